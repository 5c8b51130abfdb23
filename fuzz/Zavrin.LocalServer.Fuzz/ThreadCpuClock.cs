using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zavrin.LocalServer.Fuzz;

/// <summary>
/// The processor time the calling thread has used, so that an input's cost is what decoding it took and not how
/// long other work on a busy machine kept the thread waiting. Where the system cannot tell, wall time stands in.
/// </summary>
internal static partial class ThreadCpuClock
{
    private const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static TimeSpan Now()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ClockThreadCpuTime, out var time) == 0)
            return TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / 100);
        return Stopwatch.GetElapsedTime(0);
    }
}
