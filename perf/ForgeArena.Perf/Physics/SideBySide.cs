/*
 * Times several arenas against each other in the same loop. Measure runs the warm-up frames, calls
 * the optional callback, clears the tallies so they cover the measured frames alone, then times
 * every side once per round and reduces the samples to one SideResult a side.
 */
using System.Diagnostics;

namespace ForgeArena.Perf.Physics;

/// <summary>What one side cost and did over the measured frames.</summary>
internal sealed record SideResult(double Median, double Mean, double P99, double BytesPerFrame, Tally Tally, int Frames)
{
    public override string ToString() =>
        $"median {Median:0.000} ms/frame, mean {Mean:0.000}, p99 {P99:0.000} over {Frames} frames, {BytesPerFrame:0.##} bytes/frame; " +
        $"{Tally.Entries} trigger entries, {Tally.Exits} exits, {Tally.Contacts} new contacts, {Tally.Escapes} shots through the walls";
}

/// <summary>Runs arenas frame by frame in turn, the first of each round rotating, and times each side's frames.</summary>
internal static class SideBySide
{
    public static SideResult[] Measure(IArena[] sides, int warmup, int measured, Action? measuring = null)
    {
        for (var i = 0; i < warmup; i++)
        {
            foreach (var side in sides)
                side.Frame();
        }
        measuring?.Invoke();
        foreach (var side in sides)
            side.Tally.Clear();
        var samples = sides.Select(_ => new double[measured]).ToArray();
        var bytes = new long[sides.Length];
        for (var i = 0; i < measured; i++)
        {
            for (var k = 0; k < sides.Length; k++)
            {
                // With three sides, round 0 runs 0, 1, 2 and round 1 runs 1, 2, 0.
                var which = (i + k) % sides.Length;
                // Counts this thread's allocations; it is read outside the timed span.
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                sides[which].Frame();
                samples[which][i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                bytes[which] += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        var results = new SideResult[sides.Length];
        for (var k = 0; k < sides.Length; k++)
        {
            var mean = samples[k].Average();
            Array.Sort(samples[k]);
            // Needs the sorted samples: of 600, index 300 is the median and index 594 the 99th
            // percentile, with five slower frames above it. The Tally is the side's own object, so
            // later frames would still change it.
            results[k] = new SideResult(samples[k][measured / 2], mean, samples[k][(int)(measured * 0.99)], (double)bytes[k] / measured,
                sides[k].Tally, measured);
        }
        return results;
    }
}
