using System.Runtime.InteropServices;

namespace ForgeArena.Perf;

/// <summary>
/// The CPU time this thread has used. On a machine shared with other builds, a frame's wall time also holds the
/// milliseconds the thread waited for a core; its CPU time is what the frame itself cost.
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

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux();

    /// <summary>Microseconds of CPU time used by this thread so far; 0 where the clock is not available.</summary>
    public static double Microseconds()
    {
        if (!IsAvailable || ClockGetTime(ThreadCpuTime, out var time) != 0)
            return 0;
        return time.Seconds * 1e6 + time.Nanoseconds / 1e3;
    }
}
