/*
 * Feeds RecentFrameTimes made-up end times and frame lengths, so no real clock is involved, and
 * checks its mean, worst and count.
 */
using ForgeArena.Desktop.FrameTiming;

namespace ForgeArena.Tests.Desktop.FrameTiming;

public sealed class RecentFrameTimesTests
{
    [Fact]
    public void MeanAndWorstCoverOnlyTheLastSecond()
    {
        var frames = new RecentFrameTimes();
        var now = 0.0;
        // A slow start (a 200 ms stall), then a steady 50 frames a second.
        now += 0.2;
        frames.Add(now, 0.2f);
        for (var i = 0; i < 50; i++)
        {
            now += 0.02;
            frames.Add(now, 0.02f);
        }
        // The clock ends at about 1.2, a second after the stall. Were the stall still counted, the
        // mean would be 1.2 / 51, about 0.0235, and the worst 0.2.
        Assert.InRange(frames.Mean, 0.0199f, 0.0201f);
        Assert.Equal(0.02f, frames.Worst, 4);
    }

    [Fact]
    public void AStallWithinTheSecondIsTheWorstAndRaisesTheMean()
    {
        var frames = new RecentFrameTimes();
        var now = 0.0;
        for (var i = 0; i < 10; i++)
        {
            now += 0.01;
            frames.Add(now, 0.01f);
        }
        now += 0.1;
        frames.Add(now, 0.1f);

        Assert.Equal(0.1f, frames.Worst, 4);
        // Ten frames of 10 ms and one of 100 ms make 0.2 s over 11 frames, or 18.2 ms, which is 55
        // frames a second.
        Assert.Equal(0.2f / 11f, frames.Mean, 4);
        Assert.Equal("55 fps\nmean 18.2 ms\nworst 100.0 ms\n7 draws",
            FrameTimingOverlay.Describe(frames.Mean, frames.Worst, 7));
    }

    [Fact]
    public void AFullStoreDropsTheOldestFrames()
    {
        var frames = new RecentFrameTimes(capacity: 4);
        for (var i = 1; i <= 6; i++)
            frames.Add(i * 0.001, i);
        // Frames 3, 4, 5 and 6 remain, with mean 18 / 4 = 4.5. The end times span only 5 ms, so it
        // is capacity and not age that drops the first two.
        Assert.Equal(4, frames.Count);
        Assert.Equal(6f, frames.Worst);
        Assert.Equal(4.5f, frames.Mean, 4);
    }
}
