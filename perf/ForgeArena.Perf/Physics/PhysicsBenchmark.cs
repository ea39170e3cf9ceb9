namespace ForgeArena.Perf.Physics;

/// <summary>
/// The arena's physical load (see <see cref="ArenaLayout"/>), one 0.02 s step per frame, run through our world and
/// through a tuned bare library world doing the same work, with the library's continuous-collision shots beside them.
/// Every side is built first, then warmed up and measured frame by frame in turn (the order rotating), on equal numbers
/// of frames. The goal is the cost of our layer over the library: ours at most 1.15 times the tuned bare world by median
/// and by 99th percentile. Shots that got through the walls are counted and put back on every side.
/// </summary>
internal static class PhysicsBenchmark
{
    // Long enough for code run once a frame to reach its final compiled form (about two thousand calls) on every side.
    private const int WarmupFrames = 2200, MeasuredFrames = 600;
    private const double GoalRatio = 1.15;
    private const int GoalEscapes = 5;

    public static void Run()
    {
        using var ours = new OurArena();
        using var tuned = new TunedBareArena();
        using var continuous = new ContinuousCollisionArena();
        IArena[] sides = [ours, tuned, continuous];
        var results = SideBySide.Measure(sides, WarmupFrames, MeasuredFrames, () => ours.Probe.Counting = true);
        ours.Probe.Counting = false;
        ours.Probe.Print("physics, ours");
        foreach (var (side, result) in sides.Zip(results))
            Console.WriteLine($"physics, {side.Name}: {result}");
        var (o, t, c) = (results[0], results[1], results[2]);
        Console.WriteLine($"physics: ours costs {o.Median / t.Median:0.00}x the tuned bare world by median, {o.Mean / t.Mean:0.00}x by mean, " +
                          $"{o.P99 / t.P99:0.00}x by 99th percentile; the continuous-collision world costs {c.Median / o.Median:0.0}x ours by median");
        Goals.AtMost("our physics over a tuned bare Jitter2 world, median", o.Median / t.Median, GoalRatio, "x");
        Goals.AtMost("our physics over a tuned bare Jitter2 world, p99", o.P99 / t.P99, GoalRatio, "x");
        Goals.AtMost($"shots through the walls in {MeasuredFrames} frames, ours", o.Tally.Escapes, GoalEscapes, "shots");
        Goals.AtMost("bytes allocated per physics frame, ours", o.BytesPerFrame, 0, "B");
    }
}
