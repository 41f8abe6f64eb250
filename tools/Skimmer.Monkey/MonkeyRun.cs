/*
 * Plays one seed of random input against a headless game and returns what happened as a tally.
 * Play wires the checks, the watch and the hands to the same game, then loops: the hands act, the
 * trace remembers the action, the checks judge the result. The loop stops at the first broken
 * invariant or caught exception, and WriteTrace saves the recent events while the game and its log
 * are still open. Only after the game is disposed are the database pools cleared and the profile
 * folder deleted.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Skimmer.Analytics;
using Skimmer.GameFlow;
using Skimmer.Hosting;

namespace Skimmer.Monkey;

/// <summary>What one monkey run is asked to do.</summary>
public sealed record MonkeySettings
{
    public int Events { get; init; } = 10_000;

    /// <summary>Where a failure's trace is written; null picks a folder under the system's temporary folder.</summary>
    public string? TraceDirectory { get; init; }

    /// <summary>How many of the last events a trace keeps.</summary>
    public int TraceLength { get; init; } = 1000;
}

/// <summary>
/// Plays the real game scene from one seed on a fresh profile: random events from
/// <see cref="MonkeyHands"/>, the invariants of <see cref="MonkeyChecks"/> after each. The first broken
/// invariant ends the seed's play with its trace written; the same seed replays it exactly.
/// </summary>
public static class MonkeyRun
{
    public static MonkeyTally Play(int seed, MonkeySettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var tally = new MonkeyTally { Seeds = 1 };
        // The GUID keeps two plays of the same seed from sharing a profile folder.
        var profile = Path.Combine(Path.GetTempPath(), "skimmer-monkey", $"seed-{seed}-{Guid.NewGuid():N}");

        // The remote flags outlive a game; every seed starts from a fresh process's flags, so it replays alone too.
        UserPrefs.ResetAllForTests();
        var random = new Random(seed);
        var trace = new Queue<string>();
        var basis = new GameOptions { Profile = profile, Seed = seed };
        MonkeyFailure? failure = null;
        using (var game = HeadlessGame.Start(basis))
        {
            var checks = new MonkeyChecks(game);
            var watch = new MonkeyWatch(game, tally, checks);
            var hands = new MonkeyHands(game, random, watch);
            // The hands are built on a running game, so the game starts on the plain basis and is
            // relaunched at once with the options they draw.
            var first = hands.RandomOptions(basis, allowPreview: false);
            watch.Relaunch(first);
            // The watch counted that opening launch as a relaunch; taking it back returns the
            // count to 0, so only relaunches during play remain.
            tally.Relaunches--;
            Remember(trace, settings, $"#0 launch mobile={first.Mobile} offline={first.Offline} autopilot={first.Autopilot} skipLoading={first.SkipLoadingScene}");
            for (var e = 1; e <= settings.Events && failure is null; e++)
            {
                (string Kind, string Message)? broken;
                string? detail = null;
                try
                {
                    var action = hands.Act();
                    // State and time scale are read after the action, so the brackets show its
                    // result. When Act throws, this line is skipped and the trace ends at the
                    // event before.
                    Remember(trace, settings, string.Create(CultureInfo.InvariantCulture, $"#{e} {action} [{GameManager.CurrentState}, time x{game.World.Clock.TimeScale}]"));
                    broken = checks.Check();
                }
                catch (Exception ex) when (ex is InvalidOperationException or TimeoutException)
                {
                    // Only these two exception types become a failure of the seed; others leave
                    // Play.
                    broken = ("exception", MonkeyChecks.FirstLine(ex.Message));
                    detail = ex.ToString();
                }

                tally.Events++;
                if (broken is { } b)
                {
                    var path = WriteTrace(settings, seed, e, b.Kind, b.Message, trace, detail, game);
                    failure = new MonkeyFailure(b.Kind, seed, e, b.Message, path);
                }
            }

            tally.Frames = game.Frames;
            tally.SimulatedSeconds = game.Elapsed;
        }

        if (failure is not null)
        {
            tally.Failures.Add(failure);
        }

        // Pooled SQLite connections keep their files open after closing, and on Windows an open
        // file would block the delete.
        SqliteConnection.ClearAllPools();
        TryDelete(profile);
        return tally;
    }

    private static void Remember(Queue<string> trace, MonkeySettings settings, string line)
    {
        trace.Enqueue(line);
        // The launch line counts too: with a TraceLength of 1000, event 1000 pushes out line #0.
        while (trace.Count > settings.TraceLength)
        {
            trace.Dequeue();
        }
    }

    /// <summary>
    /// Returns null when the file cannot be written, so the failure is still tallied, only without
    /// a path.
    /// </summary>
    private static string? WriteTrace(MonkeySettings settings, int seed, int e, string kind, string message, Queue<string> trace, string? detail, HeadlessGame game)
    {
        var dir = settings.TraceDirectory ?? Path.Combine(Path.GetTempPath(), "skimmer-monkey", "traces");
        var path = Path.Combine(dir, string.Create(CultureInfo.InvariantCulture, $"monkey-seed{seed}-event{e}.txt"));
        try
        {
            Directory.CreateDirectory(dir);
            using var file = new StreamWriter(path);
            file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}, event {e}: {kind}: {message}"));
            file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"replay: --seeds {seed} {seed} --events {e}"));
            file.WriteLine();
            file.WriteLine("last events:");
            foreach (var line in trace)
            {
                file.WriteLine(line);
            }

            if (detail is not null)
            {
                file.WriteLine();
                file.WriteLine(detail);
            }

            file.WriteLine();
            file.WriteLine("last log lines:");
            var lines = game.Log.Lines;
            // With 100 log lines this starts at index 60; with 12, Max holds it at 0.
            for (var i = Math.Max(0, lines.Count - 40); i < lines.Count; i++)
            {
                file.WriteLine($"{lines[i].Level}: {lines[i].Text}");
            }

            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The trace could not be written to {path}: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// A missing folder raises DirectoryNotFoundException, which is an IOException, so it too is
    /// only reported and the tally still reaches the caller.
    /// </summary>
    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The monkey's profile {dir} could not be removed: {ex.Message}");
        }
    }
}
