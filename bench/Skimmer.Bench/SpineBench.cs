/*
 * Starts one headless game with a fixed seed and the autopilot, lets it run on, then passes the
 * same game to Steady and after it to Soak, so the soak carries on from the state the steady run
 * left. Both step one frame at a time, read clocks and counters around the step, and judge the
 * frame by the static GameManager state before and after it. Steady sorts frames into groups and
 * attaches a FramePhases to the world for the step costs; Soak looks for slow frames, late
 * allocations and growth in live objects.
 */
using System.Diagnostics;
using Skimmer.Engine.Diagnostics;
using Skimmer.GameFlow;
using Skimmer.Hosting;

namespace Skimmer.Bench;

/// <summary>
/// The full game scene flown by the autopilot: frame cost of a steady run (flight, frames that
/// spawn a row, the rest: menus, phase breaks, game over, restart, and frames that stood still under an advert,
/// kept apart), the cost of each step of the frame, what frames allocate, then 30 simulated minutes
/// for the live objects, the worst frames, collections and how much faster than real time the game
/// runs headless.
/// </summary>
public static class SpineBench
{
    private const double SlowFrameMicros = 2000;

    public static void Run(TextWriter? output = null)
    {
        output ??= Console.Out;
        // The random name gives each run a profile folder of its own, so two runs do not share
        // saved data.
        var profile = Path.Combine(Path.GetTempPath(), "skimmer-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = HeadlessGame.Start(new GameOptions { Profile = profile, Seed = 7, SkipLoadingScene = true, Autopilot = true });
            // Comes before any counter is read, so what this first stretch loads or compiles stays
            // out of the figures.
            game.Advance(10);
            Steady(game, output, frames: 3600 * 5);
            Soak(game, output, minutes: 30);
        }
        finally
        {
            // The game is already disposed here, since its using scope ends with the try block.
            // Pooled SQLite connections can keep a database file open after that, and on Windows
            // an open file makes the delete fail, so the pools are emptied first.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(profile, recursive: true);
        }
    }

    /// <summary>
    /// The values index the groups array in Steady, so both must keep the same order. The step line
    /// there also relies on Flight being 0 and RowSpawn 1.
    /// </summary>
    private enum Kind
    {
        Flight,
        RowSpawn,
        Other,
        StoodStill,
    }

    // Sized for the whole run, so the bench's own lists do not grow, and collect, while it measures.
    private sealed class Group(string name, int frames)
    {
        public readonly Samples Micros = new(frames);
        public readonly Samples Processor = new(frames);
        public readonly Samples Bytes = new(frames);
        /// <summary>
        /// Sums over the group's frames, not means, indexed by FramePhase value; Steady divides the
        /// times when it prints.
        /// </summary>
        public readonly double[] Phases = new double[FramePhases.Count];
        public readonly long[] PhaseBytes = new long[FramePhases.Count];

        public void Print(TextWriter output)
        {
            // The last figure counts the frames that allocated more than 0 bytes, which a small
            // mean would hide.
            output.WriteLine(
                $"  {name}: frames={Micros.Count} mean={Micros.Mean:F1}us p99={Micros.P99:F1}us max={Micros.Max:F1}us cpu mean={Processor.Mean:F1}us p99={Processor.P99:F1}us " +
                $"alloc mean={Bytes.Mean:F0}B max={Bytes.Max:F0}B allocating={Bytes.CountOver(0)}");
        }
    }

    // In a run and moving: not a plane standing still (waiting for its start speed, past a level's
    // finish), crashed, or waiting out a phase break's panel while the course holds.
    private static bool Flying() =>
        GameManager.CurrentState == GameState.Playing && !GameManager.Player.crashed && GameManager.Player.Speed > 0f
        && GameManager.instance is not { PhaseBreak: true };

    private static void Steady(HeadlessGame game, TextWriter output, int frames)
    {
        Group[] groups =
        [
            new("flight", frames), new("row spawn (in flight)", frames), new("other (menus, start-speed choice, phase breaks, game over, restart)", frames),
            new("stood still (an advert over the game)", frames),
        ];
        var phases = new FramePhases();
        // From here the world has somewhere to record its step costs; the loop reads them back
        // after each frame, before the next one replaces them.
        game.World.Phases = phases;
        var (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        long bytesInAll = 0;
        var all = new Samples(frames);
        var inFlight = new Samples(frames);
        var inFlightProcessor = new Samples(frames);
        for (var i = 0; i < frames; i++)
        {
            var course = GameManager.LevelManager;
            // Taken before the step, because a row spawn is recognised by the scroll position
            // having grown across the frame.
            var scrollBefore = course.currentScrollPos;
            var flyingBefore = Flying();
            var frameBefore = game.World.Clock.FrameCount;
            // The readings nest: bytes outermost, then processor time, then the wall clock right
            // around the step. They close in the reverse order below, so the wall time does not
            // include the cost of the other two, and the sample lists are filled after all three
            // are closed.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var processor = ThreadClock.Micros();
            var start = Stopwatch.GetTimestamp();
            game.AdvanceFrames(1);
            var micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            processor = ThreadClock.Micros() - processor;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            bytesInAll += allocated;
            // A frame under an advert runs no step of the world (its step timings are the last frame's).
            var stepped = game.World.Clock.FrameCount != frameBefore;
            // Flight must hold on both sides of the step, so the frame in which the plane crashes
            // or a phase break begins goes to the other group and does not distort the flight
            // figures.
            var flying = stepped && flyingBefore && Flying();
            // The order of the tests matters: a frame that did not step is settled first, then one
            // out of flight. A scroll position that moves during a restart is therefore not taken
            // for a row spawn.
            var kind = !stepped ? Kind.StoodStill : !flying ? Kind.Other : course.currentScrollPos > scrollBefore ? Kind.RowSpawn : Kind.Flight;
            var group = groups[(int)kind];
            all.Add(micros);
            if (flying)
            {
                inFlight.Add(micros);
                inFlightProcessor.Add(processor);
            }

            group.Micros.Add(micros);
            group.Processor.Add(processor);
            group.Bytes.Add(allocated);
            // Having stepped in the condition skips the whole loop for a halted frame, which would
            // otherwise add the previous frame's step costs a second time.
            for (var p = 0; p < FramePhases.Count && stepped; p++)
            {
                group.Phases[p] += phases.Micros((FramePhase)p);
                group.PhaseBytes[p] += phases.Bytes((FramePhase)p);
            }
        }

        // Detached before Soak runs on the same world, so the soak does not record step costs.
        game.World.Phases = null;
        var minutes = frames * HeadlessGame.FrameTime / 60.0;
        output.WriteLine(
            $"spine steady ({frames} frames, autopilot): all mean={all.Mean:F1}us p99={all.P99:F1}us; " +
            $"in flight mean={inFlight.Mean:F1}us p99={inFlight.P99:F1}us max={inFlight.Max:F1}us (cpu mean={inFlightProcessor.Mean:F1}us p99={inFlightProcessor.P99:F1}us); " +
            $"alloc/min={bytesInAll / minutes:F0}B gc0={GC.CollectionCount(0) - gen0} gc1={GC.CollectionCount(1) - gen1} gc2={GC.CollectionCount(2) - gen2}");
        foreach (var group in groups)
        {
            group.Print(output);
        }

        // At least 1, so a run that never got into flight prints zeros instead of dividing by
        // zero.
        var flightFrames = Math.Max(1, inFlight.Count);
        var line = "  steps of a frame in flight (mean us, and bytes allocated in all those frames):";
        for (var p = 0; p < FramePhases.Count; p++)
        {
            // The first two groups together hold exactly the frames in inFlight, so their sums
            // share its count as divisor. Times are divided by it, bytes are left as totals.
            line += $" {((FramePhase)p).ToString().ToLowerInvariant()}={(groups[0].Phases[p] + groups[1].Phases[p]) / flightFrames:F1}/{groups[0].PhaseBytes[p] + groups[1].PhaseBytes[p]}B";
        }

        output.WriteLine(line);
    }

    private static void Soak(HeadlessGame game, TextWriter output, int minutes)
    {
        var world = game.World;
        int min = int.MaxValue, max = 0, first = world.Objects.Count;
        var restarts = 0;
        // Holds the state of the frame before, so a game over counts once on entry however long it
        // lasts: alive, dead, dead, alive, dead gives 2.
        var wasDead = false;
        var frameTimes = new Samples(minutes * 3600);
        var frameProcessor = new Samples(minutes * 3600);
        // Building is reported as the difference from this count, while the reused and free
        // figures are the pools' own values at the end.
        var built = world.Pools.Built;
        // One slot a simulated minute, to tell allocations that stop after a while from those that
        // go on.
        var allocating = new int[minutes];
        var (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var wall = Stopwatch.StartNew();
        for (var minute = 0; minute < minutes; minute++)
        {
            for (var frame = 0; frame < 3600; frame++)
            {
                var wasFlying = Flying();
                var frameBefore = world.Clock.FrameCount;
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var processor = ThreadClock.Micros();
                var start = Stopwatch.GetTimestamp();
                game.AdvanceFrames(1);
                frameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
                frameProcessor.Add(ThreadClock.Micros() - processor);
                var flying = wasFlying && world.Clock.FrameCount != frameBefore && Flying();
                // Both sample lists are added to between the two byte readings, unlike in Steady.
                // Their full capacity of minutes * 3600 keeps those adds from allocating; a
                // smaller one would mark flight frames as allocating when a list grew.
                allocating[minute] += flying && GC.GetAllocatedBytesForCurrentThread() > bytes ? 1 : 0;
                var dead = GameManager.CurrentState == GameState.Dead;
                restarts += dead && !wasDead ? 1 : 0;
                wasDead = dead;
                var live = world.Objects.Count;
                min = Math.Min(min, live);
                max = Math.Max(max, live);
            }
        }

        wall.Stop();
        var collections = $"gc0={GC.CollectionCount(0) - gen0} gc1={GC.CollectionCount(1) - gen1} gc2={GC.CollectionCount(2) - gen2}";
        // The index is -1 when no flight frame allocated, so the line below prints minute 0 for
        // none and 30 for the last of 30.
        var lastAllocating = Array.FindLastIndex(allocating, static n => n > 0);
        // Speed is simulated over wall seconds: 30 minutes are 1800 s, so a soak that took 9 s
        // prints 200x. The wall time includes the loop's own measuring.
        output.WriteLine(
            $"spine soak ({minutes} simulated minutes): {minutes * 60 / wall.Elapsed.TotalSeconds:F0}x real time; " +
            $"flight frames allocating={allocating.Sum()} (last in minute {lastAllocating + 1}); {collections}; " +
            $"frames over {SlowFrameMicros / 1000:F0} ms={frameTimes.CountOver(SlowFrameMicros)} (by processor time={frameProcessor.CountOver(SlowFrameMicros)}) " +
            $"worst={frameTimes.Max / 1000:F2}ms (cpu {frameProcessor.Max / 1000:F2}ms) p99.9={frameTimes.Percentile(0.999):F0}us; " +
            $"live objects first={first} min={min} max={max} last={world.Objects.Count} " +
            $"components={world.ComponentCount} colliders={world.Physics.ColliderCount} pooled trees built={world.Pools.Built - built} (in the soak) reused={world.Pools.Reused} free={world.Pools.FreeCount} game overs={restarts} distance={GameManager.LevelManager.totalDistance:F0}");
    }
}
