using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Timing;

/// <summary>
/// Delayed calls and timed sequences on the world's clock. Stopping sequences leaves delayed
/// calls alone; destroying the owner drops both.
/// </summary>
public sealed class Scheduler(World world)
{
    // Room for the calls a course in flight keeps pending (every turning obstacle asks for one a
    // frame), so the list does not grow, and allocate, in the middle of a run.
    private readonly List<DelayedCall> _calls = new(4096);
    private readonly List<Coroutine> _routines = new(256);
    private bool _runningCalls;

    private Clock Clock => world.Clock;

    public int PendingCalls => _calls.Count;

    public int RunningSequences => _routines.Count;

    public void Invoke(Component? owner, Action call, float seconds)
    {
        MarkOwner(owner);
        _calls.Add(new DelayedCall(owner, call, Clock.Time + Math.Max(0f, seconds), Clock.FrameCount));
    }

    public void CancelInvokes(Component owner, Action? call) => RemoveCalls(owner, call);

    public bool IsInvoking(Component owner, Action call)
    {
        foreach (var c in _calls)
        {
            if (!c.Done && c.Owner == owner && c.Call.Equals(call))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs the sequence's first step now, then resumes it as its waits end.</summary>
    public Coroutine StartCoroutine(Component? owner, IEnumerator<Wait> routine)
    {
        MarkOwner(owner);
        var coroutine = new Coroutine(owner, routine);
        if (owner is not null && !owner.IsRunning)
        {
            world.Log.Warning($"Sequence not started: {owner} is inactive.");
            coroutine.IsRunning = false;
            return coroutine;
        }

        if (Step(coroutine))
        {
            _routines.Add(coroutine);
        }

        return coroutine;
    }

    public void StopCoroutine(Coroutine coroutine) => coroutine.IsRunning = false;

    public void StopCoroutines(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.IsRunning = false;
            }
        }
    }

    /// <summary>Drops a destroyed component's calls and sequences; one that never scheduled any costs nothing.</summary>
    internal void Forget(Component owner)
    {
        if (!owner.HasScheduledWork)
        {
            return;
        }

        StopCoroutines(owner);
        RemoveCalls(owner, null);
    }

    private static void MarkOwner(Component? owner)
    {
        if (owner is not null)
        {
            owner.HasScheduledWork = true;
        }
    }

    // In place, without the predicate a RemoveAll would need to capture the owner. While due calls
    // run, a call that cancels others only marks them done, so the list does not shift under the loop.
    private void RemoveCalls(Component owner, Action? call)
    {
        if (_runningCalls)
        {
            for (var i = 0; i < _calls.Count; i++)
            {
                var c = _calls[i];
                if (!c.Done && c.Owner == owner && (call is null || c.Call.Equals(call)))
                {
                    _calls[i] = c with { Done = true };
                }
            }

            return;
        }

        var kept = 0;
        for (var i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Owner == owner && (call is null || c.Call.Equals(call)))
            {
                continue;
            }

            _calls[kept++] = c;
        }

        _calls.RemoveRange(kept, _calls.Count - kept);
    }

    internal void Advance()
    {
        RunDueCalls();
        ResumeSequences();
    }

    private void RunDueCalls()
    {
        var count = _calls.Count;
        var ran = false;
        _runningCalls = true;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Done || call.DueAt > Clock.Time || call.ScheduledFrame >= Clock.FrameCount)
            {
                continue;
            }

            _calls[i] = call with { Done = true };
            ran = true;
            try
            {
                call.Call();
            }
            catch (Exception ex)
            {
                world.Log.Exception(ex, $"delayed call of {call.Owner?.ToString() ?? "world"}");
            }
        }

        _runningCalls = false;
        if (ran)
        {
            _calls.RemoveAll(static c => c.Done);
        }
    }

    private void ResumeSequences()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning || Clock.FrameCount <= routine.ResumeAfterFrame)
            {
                continue;
            }

            var now = routine.Realtime ? Clock.UnscaledTime : Clock.Time;
            if (now >= routine.ResumeAt)
            {
                routine.IsRunning = Step(routine);
            }
        }

        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool Step(Coroutine routine)
    {
        bool more;
        try
        {
            more = routine.Routine.MoveNext();
        }
        catch (Exception ex)
        {
            world.Log.Exception(ex, $"sequence of {routine.Owner?.ToString() ?? "world"}");
            more = false;
        }

        if (!more || !routine.IsRunning)
        {
            routine.IsRunning = false;
            return false;
        }

        var wait = routine.Routine.Current;
        routine.Realtime = wait.Kind == WaitKind.Realtime;
        routine.ResumeAfterFrame = Clock.FrameCount;
        routine.ResumeAt = (routine.Realtime ? Clock.UnscaledTime : Clock.Time) + (wait.Kind == WaitKind.NextFrame ? 0 : wait.Duration);
        return true;
    }

    private readonly record struct DelayedCall(Component? Owner, Action Call, double DueAt, long ScheduledFrame, bool Done = false);
}
