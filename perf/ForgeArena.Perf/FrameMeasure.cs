/*
 * Warms up a frame delegate with untimed calls, then times further calls one at a time and reduces
 * the samples to a median, high percentiles and average allocation. Run does the measuring and
 * Print writes part of its result to the console. The delegate should do its work on the calling
 * thread, because allocated bytes are read for that thread only.
 */
using System.Diagnostics;

namespace ForgeArena.Perf;

/// <summary>Times frames one by one, by the wall clock and by this thread's CPU time, and counts what they allocate.</summary>
internal static class FrameMeasure
{
    public readonly record struct Result(double MedianMicroseconds, double P95Microseconds, double P99Microseconds, double BytesPerFrame,
        int Gen0Collections, double CpuMedianMicroseconds, double CpuP99Microseconds);

    public static Result Run(Action frame, int warmupFrames, int measuredFrames)
    {
        for (var i = 0; i < warmupFrames; i++)
            frame();

        // Allocated before the baseline at GetAllocatedBytesForCurrentThread, so the arrays' own
        // bytes stay out of the result.
        var samples = new double[measuredFrames];
        var cpu = new double[measuredFrames];
        var gen0 = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measuredFrames; i++)
        {
            var cpuStart = ThreadClock.Microseconds();
            var start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            cpu[i] = ThreadClock.Microseconds() - cpuStart;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        Array.Sort(cpu);
        // Indexes into the sorted samples: 3,000 frames give entries 1500, 2850 and 2970. At least
        // one measured frame is required, as index 0 does not exist in an empty array.
        return new Result(samples[measuredFrames / 2], samples[(int)(measuredFrames * 0.95)], samples[(int)(measuredFrames * 0.99)],
            (double)allocated / measuredFrames, GC.CollectionCount(0) - gen0, cpu[measuredFrames / 2], cpu[(int)(measuredFrames * 0.99)]);
    }

    public static void Print(string name, Result r) =>
        Console.WriteLine($"{name}: median {r.MedianMicroseconds:0.0} us/frame, p95 {r.P95Microseconds:0.0} us, " +
                          $"{r.BytesPerFrame:0.##} bytes allocated/frame, {r.Gen0Collections} gen-0 collections");
}
