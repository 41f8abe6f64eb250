/*
 * Carries one sequence's enumerator and wake-up state, which Scheduler writes after each step and
 * reads to decide when to take the next.
 */
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Timing;

/// <summary>A running timed sequence; the handle stops it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component? owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component? Owner { get; }

    internal IEnumerator<Wait> Routine { get; }

    /// <summary>
    /// Measured on UnscaledTime when Realtime is set, otherwise on Time.
    /// </summary>
    internal double ResumeAt { get; set; }

    internal long ResumeAfterFrame { get; set; }

    internal bool Realtime { get; set; }

    public bool IsRunning { get; internal set; } = true;
}
