using System.Diagnostics;

namespace Skimmer.Engine.Diagnostics;

/// <summary>The steps of a world's frame that <see cref="FramePhases"/> times, in frame order.</summary>
public enum FramePhase
{
    Input,
    Services,
    Update,
    Timers,
    Physics,
    Removal,
}

/// <summary>
/// Time spent in each step of the last frame, for the bench. A world records into it only when
/// one is attached, so an unmeasured frame pays for nothing but a null check.
/// </summary>
public sealed class FramePhases
{
    public const int Count = (int)FramePhase.Removal + 1;

    private readonly long[] _ticks = new long[Count];
    private long _mark;

    /// <summary>Microseconds the last frame spent in <paramref name="phase"/>.</summary>
    public double Micros(FramePhase phase) => _ticks[(int)phase] * 1e6 / Stopwatch.Frequency;

    internal void Begin()
    {
        Array.Clear(_ticks);
        _mark = Stopwatch.GetTimestamp();
    }

    internal void End(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _ticks[(int)phase] += now - _mark;
        _mark = now;
    }
}
