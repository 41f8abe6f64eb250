using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skimmer.Desktop.Window;

namespace Skimmer.Bench;

/// <summary>
/// Times each step of a window frame apart. A software renderer draws when it is flushed, not when it is
/// asked, so each step ends with a flush and a wait for the renderer to finish; the steps then add up to
/// more than an unmeasured frame, but show where the frame goes. Next to the wall time, the processor time
/// of all threads, which a busy machine changes much less.
/// </summary>
internal sealed partial class StepTimer : IDisposable
{
    private static readonly int Steps = Enum.GetValues<FrameStep>().Length;
    private readonly double[] _wall = new double[Steps];
    private readonly double[] _processor = new double[Steps];
    private readonly double[] _frameWall = new double[Steps];
    private readonly double[] _frameProcessor = new double[Steps];
    private readonly Process _process = Process.GetCurrentProcess();
    private int _frames;
    private long _mark;
    private double _processorMark;

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();

    public void Begin()
    {
        Array.Clear(_frameWall);
        Array.Clear(_frameProcessor);
        Rlgl.DrawRenderBatchActive();
        Finish();
        _mark = Stopwatch.GetTimestamp();
        _processorMark = ProcessorMillis();
    }

    public void Done(FrameStep step)
    {
        Rlgl.DrawRenderBatchActive();
        Finish();
        var now = Stopwatch.GetTimestamp();
        var processor = ProcessorMillis();
        _frameWall[(int)step] += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _frameProcessor[(int)step] += processor - _processorMark;
        _mark = now;
        _processorMark = processor;
    }

    /// <summary>Keeps the frame's figures, or drops them (a frame out of flight).</summary>
    public void End(bool keep)
    {
        if (!keep)
        {
            return;
        }
        _frames++;
        for (var i = 0; i < Steps; i++)
        {
            _wall[i] += _frameWall[i];
            _processor[i] += _frameProcessor[i];
        }
    }

    private double ProcessorMillis()
    {
        _process.Refresh();
        return _process.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>Each step's mean wall time a frame, and in brackets the processor time of all threads.</summary>
    public string Summary()
    {
        var frames = Math.Max(1, _frames);
        return string.Join(" ", Enum.GetValues<FrameStep>().Select(step =>
            $"{step.ToString().ToLowerInvariant()}={_wall[(int)step] / frames:F2}ms ({_processor[(int)step] / frames:F1})"));
    }

    public void Dispose() => _process.Dispose();
}
