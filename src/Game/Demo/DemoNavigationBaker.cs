using ForgeArena.Platform;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.Demo;

/// <summary>Bakes the yard's walkable grid from its static colliders once they are all in the world.</summary>
internal sealed class DemoNavigationBaker : Component
{
    public NavBounds Bounds;
    public float AgentRadius = 0.45f;

    protected override void OnFirstActivation() =>
        NavigationSystem.For(Engine).Bake(Bounds, PhysicsWorld.For(Engine),
            new NavSettings { CellSize = 0.25f, AgentRadius = AgentRadius });
}
