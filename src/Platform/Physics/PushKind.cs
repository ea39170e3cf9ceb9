namespace ForgeArena.Platform.Physics;

/// <summary>How a push is applied: as a force spread over the next step, or as an impulse that changes velocity at once.</summary>
public enum PushKind
{
    Force,
    Impulse,
}
