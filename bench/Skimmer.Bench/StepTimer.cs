using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skimmer.Desktop.Window;

namespace Skimmer.Bench;

/// <summary>
/// Times each step of a window frame apart. A software renderer draws when it is flushed, not when it is
/// asked, so each step ends with a flush and a wait for the renderer to finish; the steps then add up to
/// more than an unmeasured frame, but show where the frame goes.
/// </summary>
internal sealed partial class StepTimer : IDisposable
{
    private readonly Samples[] _steps = [.. Enum.GetValues<FrameStep>().Select(_ => new Samples())];
    private readonly Samples[] _processor = [.. Enum.GetValues<FrameStep>().Select(_ => new Samples())];
    private readonly Process _process = Process.GetCurrentProcess();
    private long _mark;
    private double _processorMark;

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Finish();
        _mark = Stopwatch.GetTimestamp();
        _processorMark = ProcessorMillis();
    }

    private double ProcessorMillis()
    {
        _process.Refresh();
        return _process.TotalProcessorTime.TotalMilliseconds;
    }

    public void Done(FrameStep step)
    {
        Rlgl.DrawRenderBatchActive();
        Finish();
        var now = Stopwatch.GetTimestamp();
        _steps[(int)step].Add(Stopwatch.GetElapsedTime(_mark, now).TotalMicroseconds);
        _mark = now;
        var processor = ProcessorMillis();
        _processor[(int)step].Add(processor - _processorMark);
        _processorMark = processor;
    }

    /// <summary>Each step's mean wall time a frame, and in brackets the processor time of all threads.</summary>
    public string Summary()
    {
        var frames = Math.Max(1, _steps[(int)FrameStep.Present].Count);
        return string.Join(" ", Enum.GetValues<FrameStep>().Select(step =>
            $"{step.ToString().ToLowerInvariant()}={_steps[(int)step].Sum / frames / 1000:F2}ms ({_processor[(int)step].Sum / frames:F1})"));
    }

    public void Dispose() => _process.Dispose();
}
