/*
 * Builds the arena as a scene and lets the engine run it. The constructor hands Build to the
 * engine as the scene's action; Build draws from the seeded generator in the order walls, crates,
 * triggers, shots, and keeps the walls and the shots' transforms for later. Frame ticks the engine
 * once and then puts back shots that are outside. HitCounter components on crates and triggers add
 * what the engine reports to the shared Tally.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using static ForgeArena.Perf.Physics.ArenaLayout;

namespace ForgeArena.Perf.Physics;

/// <summary>
/// Our engine with the arena: colliders and rigid bodies on scene objects, swept shots, trigger and collision reports
/// delivered to components that count them.
/// </summary>
internal sealed class OurArena : IArena
{
    private readonly Engine _engine;
    private readonly List<Transform> _shots = new();
    private readonly List<(Vector3 Centre, Vector3 Size)> _walls = new();
    private readonly SeededRandom _random = new(RespawnSeed);

    public OurArena()
    {
        // Build uses _walls, _shots and Tally; their initialisers run before this constructor
        // body, so they are ready whenever the engine calls it.
        var list = new BuildList().Add(0, SceneData.FromAction("Arena", Build));
        _engine = new Engine(new EngineOptions { BuildList = list, PhysicsStep = Step });
        _engine.Start();
        Probe = new AllocationProbe(_engine);
        _engine.FrameProbe = Probe;
    }

    public AllocationProbe Probe { get; }

    public string Name => "ours";
    public Tally Tally { get; } = new();

    public void Frame()
    {
        _engine.Tick(Step);
        for (var i = 0; i < _shots.Count; i++)
        {
            if (!Outside(_shots[i].Position))
                continue;
            // Just the position is replaced; the velocity stays with the Projectile component.
            _shots[i].Position = ShotPoint(_random, _walls);
            Tally.Escapes++;
        }
    }

    private void Build(Scene scene)
    {
        var random = new SeededRandom(BuildSeed);
        StaticBox(scene, "floor", Floor.Centre, Floor.Size);
        StaticBox(scene, "roof", Roof.Centre, Roof.Size);
        _walls.AddRange(WallLayout(random));
        foreach (var (centre, size) in _walls)
            StaticBox(scene, "wall", centre, size);
        for (var i = 0; i < Crates; i++)
        {
            var crate = StaticBox(scene, $"crate {i}", CratePosition(random), new Vector3(1f));
            // The Rigidbody is what sets a crate apart from the floor, roof and walls made by the
            // same helper.
            crate.Attach<Rigidbody>(r => r.Mass = CrateMass);
            crate.Attach<HitCounter>(h => h.Tally = Tally);
        }
        for (var i = 0; i < Triggers; i++)
        {
            var zone = scene.CreateObject($"zone {i}");
            zone.Transform.Position = FloorPoint(random, 1f);
            zone.Attach<SphereCollider>(s => { s.Radius = TriggerRadius; s.IsTrigger = true; });
            zone.Attach<HitCounter>(h => h.Tally = Tally);
        }
        for (var i = 0; i < Projectiles; i++)
        {
            var shot = scene.CreateObject($"shot {i}");
            shot.Transform.Position = ShotPoint(random, _walls);
            // Drawn here and not inside the callback, so the order of draws does not depend on
            // when Attach runs it.
            var velocity = FlatDirection(random) * ProjectileSpeed;
            shot.Attach<Projectile>(p =>
            {
                p.Velocity = velocity;
                p.Radius = ProjectileRadius;
                p.Mass = ProjectileMass;
                p.Bounce = true;
                p.Bounciness = 1f;
            });
            _shots.Add(shot.Transform);
        }
    }

    public void Dispose() => _engine.Shutdown();

    private static SceneObject StaticBox(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = centre;
        obj.Attach<BoxCollider>(b => b.Size = size);
        return obj;
    }

    /// <summary>Counts reports, so that delivery to components is part of the measured work.</summary>
    private sealed class HitCounter : Component, ICollisionHandler, ITriggerHandler
    {
        public Tally Tally = null!;
        private bool _isTrigger;

        /// <summary>
        /// A zone gets its SphereCollider before its counter, so the look-up finds it; a crate has
        /// a BoxCollider and gets false.
        /// </summary>
        protected internal override void OnCreate() => _isTrigger = Find<SphereCollider>() is { IsTrigger: true };

        /// <summary>
        /// Adds contact points, not collisions: one report with four points adds four.
        /// </summary>
        public void OnCollisionBegin(Collision collision) => Tally.Contacts += collision.ContactCount;

        // Both sides of an overlap hear of it; the trigger's side counts it.
        public void OnTriggerEntered(Collider other)
        {
            if (_isTrigger)
                Tally.Entries++;
        }

        public void OnTriggerLeft(Collider other)
        {
            if (_isTrigger)
                Tally.Exits++;
        }
    }
}
