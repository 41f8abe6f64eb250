using System.Diagnostics;

namespace Skimmer.Engine.Diagnostics;

/// <summary>The steps of a world's frame that <see cref="FramePhases"/> times, in frame order.</summary>
public enum FramePhase
{
    Input,
    Services,
    Update,
    Scheduler,
    Tweens,
    Audio,
    Physics,
    Removal,
}

/// <summary>
/// Time spent and bytes allocated in each step of the last frame, for the bench. A world records into it only when
/// one is attached, so an unmeasured frame pays for nothing but a null check.
/// </summary>
public sealed class FramePhases
{
    public const int Count = (int)FramePhase.Removal + 1;

    private readonly long[] _ticks = new long[Count];
    private readonly long[] _bytes = new long[Count];
    private long _mark;
    private long _bytesMark;

    /// <summary>Microseconds the last frame spent in <paramref name="phase"/>.</summary>
    public double Micros(FramePhase phase) => _ticks[(int)phase] * 1e6 / Stopwatch.Frequency;

    /// <summary>Bytes the last frame allocated in <paramref name="phase"/>, on the world's thread.</summary>
    public long Bytes(FramePhase phase) => _bytes[(int)phase];

    internal void Begin()
    {
        Array.Clear(_ticks);
        Array.Clear(_bytes);
        _mark = Stopwatch.GetTimestamp();
        _bytesMark = GC.GetAllocatedBytesForCurrentThread();
    }

    internal void End(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        _ticks[(int)phase] += now - _mark;
        _bytes[(int)phase] += bytes - _bytesMark;
        _mark = now;
        _bytesMark = bytes;
    }
}
