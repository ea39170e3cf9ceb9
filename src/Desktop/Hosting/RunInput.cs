using ForgeArena.Platform;

namespace ForgeArena.Desktop.Hosting;

/// <summary>Where a run's input comes from: the live driver, the live driver recorded, or a replay file played back.</summary>
internal sealed class RunInput(InputRecorder? recorder, ReplayPlayer? replay)
{
    /// <summary>The engine's driver for a run whose live input is <paramref name="live"/>.</summary>
    public IInputDriver Drive(IInputDriver live) =>
        replay != null ? replay.Over(live) : recorder != null ? recorder.Around(live) : live;

    /// <summary>The next frame's time: the recorded one in a replay, otherwise the host's own.</summary>
    public float FrameTime(float live) => replay?.NextFrameTime ?? live;

    /// <summary>True when a replay has played its last frame.</summary>
    public bool Finished => replay?.Finished ?? false;
}
