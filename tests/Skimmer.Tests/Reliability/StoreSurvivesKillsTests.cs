using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Skimmer.Economy;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Storage;
using Xunit.Abstractions;

namespace Skimmer.Tests.Reliability;

/// <summary>
/// The one test with real processes and real time: the game runs headless in a child process and
/// is killed without warning, again and again on one profile. Every kill must leave a store that
/// opens, passes SQLite's integrity check and holds the last record the run reported. The test's
/// own kills are fixed; SKIMMER_KILLS=100 adds kills at random moments (a seeded delay, every
/// other one while the record is written every frame) for the long form.
/// </summary>
public sealed class StoreSurvivesKillsTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan PatienceForOutput = TimeSpan.FromSeconds(20);

    private readonly TempFolder _profile = new();

    public void Dispose() => _profile.Dispose();

    [Fact]
    public async Task The_store_survives_a_kill_at_any_moment_with_its_last_reported_record()
    {
        // Progress lines to wait for before each kill; 0 kills as soon as the process is started,
        // which lands while the store is being created or opened.
        int[] killAfterLines = [0, 1, 0, 2, 3, 0, 5, 8, 13];
        var extra = int.TryParse(Environment.GetEnvironmentVariable("SKIMMER_KILLS"), out var asked) ? Math.Max(0, asked - killAfterLines.Length) : 0;
        var random = new Random(10);
        var kills = killAfterLines.Select(lines => (Lines: lines, DelayMs: 0, Climb: false))
            .Concat(Enumerable.Range(0, extra).Select(i => (Lines: -1, DelayMs: random.Next(0, 3000), Climb: i % 2 == 0)))
            .ToList();
        var survived = 0;
        var previousRecord = 0f;
        foreach (var kill in kills)
        {
            var reported = await RunAndKillAsync(kill.Lines, kill.DelayMs, kill.Climb);
            var stored = OpenAndCheck();
            Assert.True(stored >= reported, $"Kill {survived + 1}: the store holds {stored}, the run had reported {reported}.");
            Assert.True(stored >= previousRecord, $"Kill {survived + 1}: the record went back from {previousRecord} to {stored}.");
            previousRecord = stored;
            survived++;
        }

        output.WriteLine($"Survived {survived} kills; record {previousRecord} after the last.");
        Assert.Equal(kills.Count, survived);
        Assert.True(previousRecord > 0, "The runs never wrote a record.");
    }

    /// <summary>
    /// Starts the game, kills it after the given number of progress lines (or, for -1, after a delay of
    /// real time), and returns the last record it reported.
    /// </summary>
    private async Task<float> RunAndKillAsync(int progressLines, int delayMs, bool climb)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Skimmer.KillHost.dll"), "--profile", _profile.Path, "--seconds", "3600" })
        {
            start.ArgumentList.Add(arg);
        }

        if (climb)
        {
            start.ArgumentList.Add("--climb");
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game process did not start.");
        var reported = 0f;
        try
        {
            if (progressLines < 0)
            {
                // Lines read before the kill are read again below with the rest.
                await Task.Delay(delayMs);
            }
            else if (progressLines > 0)
            {
                using var patience = new CancellationTokenSource(PatienceForOutput);
                var seen = 0;
                while (seen < progressLines)
                {
                    var line = await process.StandardOutput.ReadLineAsync(patience.Token)
                        ?? throw new InvalidOperationException($"The game ended before its progress line {seen + 1}: {await process.StandardError.ReadToEndAsync()}");
                    if (TryParseRecord(line, out var record))
                    {
                        reported = record;
                        seen++;
                    }
                }
            }
        }
        finally
        {
            // Kill sends SIGKILL on Linux: no handler, no flush, no dispose runs in the child.
            process.Kill();
            await process.WaitForExitAsync();
        }

        // Lines the run printed before the kill landed count too; a cut-off last line does not.
        var rest = await process.StandardOutput.ReadToEndAsync();
        var lines = rest.Split('\n');
        for (var i = 0; i < lines.Length - 1; i++)
        {
            if (TryParseRecord(lines[i], out var record))
            {
                reported = record;
            }
        }

        return reported;
    }

    private float OpenAndCheck()
    {
        var path = _profile.File(SettingsStore.FileName);
        if (File.Exists(path))
        {
            AssertIntact(path);
        }

        var log = new Log();
        using var store = SettingsStore.Open(_profile.Path, log);
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Information);
        Assert.Equal(path, store.FilePath);
        return store.GetFloat(StoredKeys.RecordDistance);
    }

    private static void AssertIntact(string path)
    {
        // Read-write, so a WAL left by the kill is recovered before the check, as the game's next launch would.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        Assert.Equal("ok", check.ExecuteScalar() as string);
    }

    private static bool TryParseRecord(string line, out float record)
    {
        record = 0;
        return line.StartsWith("record ", StringComparison.Ordinal)
            && float.TryParse(line.AsSpan("record ".Length), NumberStyles.Float, CultureInfo.InvariantCulture, out record);
    }
}
