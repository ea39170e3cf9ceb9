/*
 * Records two frames with host events around them, parses the recording and plays it back, noting
 * how many frames had been played when each event came out. Events must return at the same place
 * among the frames, and the replay is finished only once the trailing event has been taken too.
 */
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Replays;

public class HostEventReplayTests
{
    [Fact]
    public void HostEventsComeBackBetweenTheFramesTheyFellBetweenAndThoseAfterTheLastFrameEndTheReplay()
    {
        var file = new MemoryStream();
        var recorder = new InputRecorder(file, new ReplayHeader("test", 1, new Dictionary<string, string>(), new Dictionary<string, int>()));
        var input = new InputState();
        var time = new GameTime();
        recorder.Around(null).Update(input, time);
        recorder.Host("menu", "TestRange");
        recorder.Host("paused-frame", time: 0.25f);
        recorder.Update(input, time);
        recorder.Host("setting", "Settings.ScreenShake", -3);

        var replay = ReplayPlayer.Parse(file.ToArray(), "test");
        var played = 0;
        var taken = new List<(int, HostEvent)>();
        // Drains what is due and tags it with the current value of played, so it must run before
        // each Update. The two events recorded after the first frame come out at 1, the trailing
        // one at 2.
        void TakeDue()
        {
            while (replay.TakeHostEvent(out var hostEvent))
                taken.Add((played, hostEvent));
        }
        for (; played < replay.FrameCount; played++)
        {
            TakeDue();
            replay.Update(input, time);
        }
        // Every frame played, one event still to come: no frame time beyond the file, and not finished yet.
        Assert.Equal(0f, replay.NextFrameTime);
        Assert.False(replay.Finished);
        TakeDue();

        Assert.True(replay.Finished);
        Assert.Equal(
            [(1, new HostEvent("menu", "TestRange", 0)), (1, new HostEvent("paused-frame", null, 0, 0.25f)),
             (2, new HostEvent("setting", "Settings.ScreenShake", -3))],
            taken);
    }
}
