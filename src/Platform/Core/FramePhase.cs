namespace ForgeArena.Platform;

/// <summary>The parts of a frame, in the order they run.</summary>
public enum FramePhase
{
    Input,
    Physics,
    FirstActivations,
    FrameUpdates,
    DelayedCalls,
    Routines,
    AfterFrameUpdates,
    SceneChange,
    Destruction,
    Preferences,
    End,
}

/// <summary>Told as each part of a frame begins, for measuring where a frame's time or memory goes.</summary>
public interface IFrameProbe
{
    void Enter(FramePhase phase);
}
