/*
 * Creates a GUID-named folder under the system temp directory, so tests don't share files, and
 * deletes it on dispose.
 */
using Microsoft.Data.Sqlite;

namespace Skimmer.Tests;

/// <summary>A fresh profile folder per test, removed afterwards.</summary>
public sealed class TempProfile : IDisposable
{
    public TempProfile()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "skimmer-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // Pooled connections can keep a database file open, which blocks the delete on Windows.
        SqliteConnection.ClearAllPools();
        Directory.Delete(Path, recursive: true);
    }
}
