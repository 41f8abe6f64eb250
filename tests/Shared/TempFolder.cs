/*
 * Gives a test its own uniquely named directory under the system temp path and deletes it with its
 * contents on dispose.
 */
using Microsoft.Data.Sqlite;

namespace Skimmer.Testing;

/// <summary>A fresh folder (a profile, say) per test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "skimmer-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // Pooled connections keep their database files open, which on Windows would make the
        // delete fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(Path, recursive: true);
    }
}
