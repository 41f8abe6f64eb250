using System.Runtime.InteropServices;

namespace Skimmer.Bench;

/// <summary>
/// The processor time of the calling thread, in microseconds. On a machine shared with other work a
/// frame's wall time grows with the load while its processor time barely moves, so the bench quotes both.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static double Micros() => ClockGetTime(ThreadCpuTime, out var t) == 0 ? t.Seconds * 1e6 + t.Nanoseconds / 1e3 : 0;
}
