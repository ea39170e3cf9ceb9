using ForgeArena.Platform;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.Scenes.Arena;

/// <summary>Bakes the arena's walkable grid from its fixed colliders once they are all in the world.</summary>
internal sealed class ArenaNavigationBaker : Component
{
    public NavBounds Bounds;
    public float AgentRadius = 0.9f;

    protected override void OnFirstActivation() =>
        NavigationSystem.For(Engine).Bake(Bounds, PhysicsWorld.For(Engine),
            new NavSettings { CellSize = 1f, AgentRadius = AgentRadius });
}
