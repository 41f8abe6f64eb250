/*
 * Runs a frame delegate in a timed loop and adds its wall times, the calling thread's allocated
 * bytes and the collection counts to running totals, so several Measure calls end up in one Print
 * line.
 */
using System.Diagnostics;

namespace Skimmer.Bench;

/// <summary>Times frames and counts what they allocate, then prints one block of figures.</summary>
internal sealed class FrameStats(string name, int expectedFrames)
{
    /// <summary>
    /// Sized up front, because a list growing inside Measure would add its own bytes to the
    /// allocation figure.
    /// </summary>
    private readonly Samples _micros = new(expectedFrames);
    private long _allocated;
    private int _gen0, _gen1, _gen2;
    private double _simulatedSeconds;

    public void Measure(Action frame, float frameSeconds, int frames)
    {
        var gen0 = GC.CollectionCount(0);
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            _micros.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }

        _allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        _gen0 += GC.CollectionCount(0) - gen0;
        _gen1 += GC.CollectionCount(1) - gen1;
        _gen2 += GC.CollectionCount(2) - gen2;
        _simulatedSeconds += frames * frameSeconds;
    }

    public double Mean => _micros.Mean;

    public double P99 => _micros.P99;

    /// <summary>
    /// Per minute of simulated time, not wall time: 6000 bytes over 600 frames of 1/60 s is 10 s,
    /// so 36000 B.
    /// </summary>
    public double BytesPerSimulatedMinute => _simulatedSeconds <= 0 ? 0 : _allocated / _simulatedSeconds * 60.0;

    public void Print(TextWriter output, string extra = "")
    {
        output.WriteLine(
            $"{name}: frames={_micros.Count} mean={Mean:F1}us p99={P99:F1}us alloc/min={BytesPerSimulatedMinute:F0}B gc0={_gen0} gc1={_gen1} gc2={_gen2}{extra}");
    }
}
