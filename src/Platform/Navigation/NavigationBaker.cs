using ForgeArena.Platform.Physics;

namespace ForgeArena.Platform.Navigation;

/// <summary>Bakes a walkable grid from the scene's fixed colliders once they are all in the world.</summary>
public sealed class NavigationBaker : Component
{
    public NavBounds Bounds;
    public NavSettings Settings = new();

    protected internal override void OnFirstActivation() =>
        NavigationSystem.For(Engine).Bake(Bounds, PhysicsWorld.For(Engine), Settings);
}
