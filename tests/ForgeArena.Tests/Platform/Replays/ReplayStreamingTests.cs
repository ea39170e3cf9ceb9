/*
 * Records a replay of 400,000 frames to a temporary file, then opens and plays it while measuring
 * the managed heap. Record has to finish before the size is taken and the player opens the file.
 * Heap figures are differences from a baseline taken just before opening, and Dispose removes the
 * file afterwards.
 */
using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Replays;

/// <summary>A long replay is read a line at a time: what it keeps in memory does not grow with the file.</summary>
[Collection(MemoryBoundCollection.Name)]
public sealed class ReplayStreamingTests : IDisposable
{
    private const int Frames = 400_000;

    /// <summary>What opening and playing a replay may keep beyond its line buffers, whatever its length.</summary>
    private const long MemoryBound = 8L * 1024 * 1024;

    /// <summary>
    /// A fresh name for each instance, as Record opens the file with CreateNew, which fails if it
    /// already exists.
    /// </summary>
    private readonly string _path = Path.Combine(Path.GetTempPath(), $"forge-arena-long-{Guid.NewGuid():N}.replay");

    public void Dispose() => File.Delete(_path);

    [Fact]
    public void AReplayTenTimesLargerThanItsMemoryBoundOpensAndPlaysWithinIt()
    {
        Record();
        var size = new FileInfo(_path).Length;
        // Demands more than 40 MiB, about 105 bytes a frame, so a player that kept the whole file
        // would break the bound.
        Assert.True(size > 5 * MemoryBound, $"the file is only {size} bytes");

        // The forced collection clears what recording left behind, which would otherwise blur the
        // baseline.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        using var replay = ReplayPlayer.Open(_path);
        var opened = GC.GetTotalMemory(forceFullCollection: true) - before;
        var input = new InputState();
        var time = new GameTime();
        var peak = opened;
        for (var frame = 0; !replay.Finished; frame++)
        {
            // Host events are drained before each update, matching Record, which writes them ahead
            // of their frame.
            while (replay.TakeHostEvent(out _))
            {
            }
            replay.Update(input, time);
            // Samples at frames 50,000, 150,000, 250,000 and 350,000; a full collection in every
            // frame would be far too slow.
            if (frame % 100_000 == 50_000)
                peak = Math.Max(peak, GC.GetTotalMemory(forceFullCollection: true) - before);
        }

        Assert.Equal(Frames, replay.FrameCount);
        Assert.Null(replay.Problem);
        Assert.True(opened < MemoryBound, $"{opened} bytes kept for a file of {size} bytes once it was opened");
        Assert.True(peak < MemoryBound, $"{peak} bytes kept for a file of {size} bytes while it played");
        // The last x is 399,999, which a float still holds exactly.
        Assert.Equal(new Vector2(Frames - 1, 3f), input.PointerPosition);
    }

    private void Record()
    {
        var header = new ReplayHeader("test", 1, new Dictionary<string, string>(), new Dictionary<string, int>(), "digest");
        // Disposed on return, before the test measures the file.
        using var recorder = new InputRecorder(new FileStream(_path, FileMode.CreateNew, FileAccess.Write), header);
        var input = new InputState { ScreenWidth = 540, ScreenHeight = 960 };
        input.SetAxis("Horizontal", 0.5f);
        var time = new GameTime();
        for (var frame = 0; frame < Frames; frame++)
        {
            input.PointerPosition = new Vector2(frame, 3f);
            if (frame % 1000 == 0)
                recorder.Host("paused-frame", time: 0.25f);
            recorder.Update(input, time);
        }
    }
}
