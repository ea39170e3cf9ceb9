namespace ForgeArena.Platform;

/// <summary>Called once per frame, after first activations and before delayed calls and routines.</summary>
public interface IFrameUpdate
{
    void OnFrame();
}

/// <summary>Called once per frame after every per-frame call, delayed call and routine of the frame.</summary>
public interface IAfterFrameUpdate
{
    void OnAfterFrame();
}

/// <summary>Called before every fixed physics step.</summary>
public interface IPhysicsStepUpdate
{
    void OnPhysicsStep();
}
