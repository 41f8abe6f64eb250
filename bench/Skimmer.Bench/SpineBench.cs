/*
 * Runs the autopilot game without a window in two stages on the same instance. Steady times single
 * frames and sorts their allocations into two groups; Soak then plays on from wherever Steady
 * stopped and watches the number of live objects. Game state is read through the static
 * GameManager, while frames are advanced through the HeadlessGame that Run owns.
 */
using System.Diagnostics;
using Skimmer.GameFlow;
using Skimmer.Hosting;

namespace Skimmer.Bench;

/// <summary>
/// The full game scene flown by the autopilot: frame cost of a steady run, what frames allocate
/// (rows of blocks are the only steady allocation), and the live objects over 30 simulated minutes.
/// </summary>
public static class SpineBench
{
    public static void Run(TextWriter? output = null)
    {
        output ??= Console.Out;
        // A fresh GUID gives each run its own profile, so no saved progress or settings carry over
        // from an earlier one.
        var profile = Path.Combine(Path.GetTempPath(), "skimmer-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try so that the game is disposed before the finally block
            // deletes its profile.
            using var game = HeadlessGame.Start(new GameOptions { Profile = profile, Seed = 7, SkipLoadingScene = true, Autopilot = true });
            game.Advance(10);
            Steady(game, output, frames: 3600 * 5);
            Soak(game, output, minutes: 30);
        }
        finally
        {
            // Pooled SQLite connections keep their database files open, which can make the delete
            // below fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(profile, recursive: true);
        }
    }

    private static void Steady(HeadlessGame game, TextWriter output, int frames)
    {
        // Allocated before the loop, so it never counts towards a frame's bytes.
        var micros = new double[frames];
        long rowBytes = 0, otherBytes = 0;
        int rowFrames = 0, allocatingOtherFrames = 0, flightFrames = 0;
        var gen0 = GC.CollectionCount(0);
        for (var i = 0; i < frames; i++)
        {
            // Held across the step so that both scroll readings come from the same object.
            var course = GameManager.LevelManager;
            var scrollBefore = course.currentScrollPos;
            var stateBefore = GameManager.CurrentState;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            game.AdvanceFrames(1);
            // The clock is read before the allocation counter, which keeps that second reading out
            // of the frame time.
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            var flying = stateBefore == GameState.Playing && GameManager.CurrentState == GameState.Playing && !GameManager.Player.crashed;
            // A scroll position that moved on marks a row frame. Frames that start or end outside
            // play, or end with a crashed player, join the same group, so the other group holds
            // only undisturbed flight.
            if (course.currentScrollPos > scrollBefore || !flying)
            {
                rowFrames++;
                rowBytes += allocated;
            }
            else
            {
                flightFrames++;
                otherBytes += allocated;
                allocatingOtherFrames += allocated > 0 ? 1 : 0;
            }
        }

        Array.Sort(micros);
        var minutes = frames * HeadlessGame.FrameTime / 60.0;
        output.WriteLine(
            $"spine steady ({frames} frames, autopilot): mean={micros.Average():F1}us p99={micros[(int)(frames * 0.99) - 1]:F1}us " +
            $"alloc/min={(rowBytes + otherBytes) / minutes:F0}B gc0={GC.CollectionCount(0) - gen0}");
        // Math.Max keeps the average from dividing by zero when no frame fell in the first group.
        output.WriteLine(
            $"  frames spawning a row, or not in flight (menus, game over, restart): {rowFrames} ({rowBytes / Math.Max(1, rowFrames)} B on average); " +
            $"frames in flight without a row: {flightFrames}, of which allocating: {allocatingOtherFrames} ({otherBytes} B in all)");
    }

    private static void Soak(HeadlessGame game, TextWriter output, int minutes)
    {
        var world = game.World;
        // The extremes start at opposite ends so that the first frame replaces both; first is read
        // before any soak frame runs.
        int min = int.MaxValue, max = 0, first = world.Objects.Count;
        var restarts = 0;
        var wasDead = false;
        for (var minute = 0; minute < minutes; minute++)
        {
            for (var frame = 0; frame < 3600; frame++)
            {
                game.AdvanceFrames(1);
                var dead = GameManager.CurrentState == GameState.Dead;
                // Counts only the change into Dead: a game over that lasts 90 frames adds one, not
                // 90.
                restarts += dead && !wasDead ? 1 : 0;
                wasDead = dead;
                var live = world.Objects.Count;
                min = Math.Min(min, live);
                max = Math.Max(max, live);
            }
        }

        output.WriteLine(
            $"spine soak ({minutes} simulated minutes): live objects first={first} min={min} max={max} last={world.Objects.Count} " +
            $"components={world.ComponentCount} game overs={restarts} distance={GameManager.LevelManager.totalDistance:F0}");
    }
}
