using ForgeArena.Platform;

namespace ForgeArena.Desktop.Replays;

/// <summary>Where a run's input comes from: the live driver, the live driver recorded, or a replay file played back.</summary>
internal sealed class RunInput(InputRecorder? recorder, ReplayPlayer? replay)
{
    /// <summary>The engine's driver for a run whose live input is <paramref name="live"/>.</summary>
    public IInputDriver Drive(IInputDriver live) =>
        replay != null ? replay.Over(live) : recorder != null ? recorder.Around(live) : live;

    /// <summary>The next frame's time: the recorded one in a replay, otherwise the host's own.</summary>
    public float FrameTime(float live) => replay?.NextFrameTime ?? live;

    /// <summary>True when a replay has played its last frame and carried out its last host event.</summary>
    public bool Finished => replay?.Finished ?? false;

    /// <summary>True when the run is a replay: the host's choices come from the file, not from the player.</summary>
    public bool Replaying => replay != null;

    /// <summary>Writes a host event into the recording, when the run is recorded.</summary>
    public void RecordHost(string kind, string? name = null, int value = 0, float time = 0f) =>
        recorder?.Host(kind, name, value, time);

    /// <summary>The next recorded host event due now, in a replay.</summary>
    public bool TakeHostEvent(out HostEvent hostEvent)
    {
        hostEvent = default;
        return replay != null && replay.TakeHostEvent(out hostEvent);
    }
}
