using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Perf;

/// <summary>
/// The arena's chasing enemies: agents with a kinematic capsule each, chasing a target that circles the arena over
/// the grid baked from the level's static colliders at the first frame.
/// </summary>
internal static class ArenaAgents
{
    public const float TargetRadius = 18f;

    public static Action<Scene, SeededRandom> Add(int count, float half) => (scene, random) =>
    {
        var target = scene.CreateObject("target");
        target.Attach<Circler>();
        var agents = new NavAgent[count];
        for (var i = 0; i < count; i++)
        {
            var enemy = scene.CreateObject($"enemy {i}");
            enemy.Transform.Position = new Vector3(random.Range(-half + 2f, half - 2f), 0f, random.Range(-half + 2f, half - 2f));
            enemy.Attach<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
            enemy.Attach<Rigidbody>(r => r.IsKinematic = true);
            agents[i] = enemy.Attach<NavAgent>(a => { a.Radius = 0.4f; a.StoppingDistance = 1.5f; });
            enemy.Attach<Chaser>(c => c.Target = target.Transform);
        }
        scene.CreateObject("navigation").Attach<Baker>(b => { b.Half = half; b.Agents = agents; });
    };

    /// <summary>Where the chased target is at a time: a walking pace round the arena's middle.</summary>
    public static Vector3 TargetAt(float seconds)
    {
        var (sin, cos) = MathF.SinCos(seconds * 0.25f);
        return new Vector3(cos * TargetRadius, 0f, sin * TargetRadius);
    }

    private sealed class Circler : Component, IFrameUpdate
    {
        public void OnFrame() => Transform.Position = TargetAt(Time.TimeSinceStart);
    }

    /// <summary>Sets its agent's destination to the target every frame, as a chasing enemy does.</summary>
    private sealed class Chaser : Component, IFrameUpdate
    {
        public Transform Target = null!;
        private NavAgent _agent = null!;

        protected internal override void OnCreate() => _agent = Find<NavAgent>()!;
        public void OnFrame() => _agent.SetDestination(Target.Position);
    }

    /// <summary>Bakes once every collider is in the world, and moves agents that stand in a wall out of it.</summary>
    private sealed class Baker : Component
    {
        public float Half;
        public NavAgent[] Agents = [];

        protected internal override void OnFirstActivation()
        {
            var grid = NavigationSystem.For(Engine).Bake(new NavBounds(-Half, -Half, Half, Half), PhysicsWorld.For(Engine),
                new NavSettings { CellSize = 0.5f, AgentRadius = 0.4f });
            foreach (var agent in Agents)
            {
                if (!grid.IsWalkable(agent.Transform.Position) &&
                    grid.TryNearestWalkablePoint(agent.Transform.Position, out var free, out _))
                    agent.Warp(free);
            }
        }
    }
}
