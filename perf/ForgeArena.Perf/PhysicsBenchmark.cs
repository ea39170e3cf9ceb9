using System.Diagnostics;
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ForgeArena.Perf;

/// <summary>
/// The arena's physical load, one 0.02 s step per frame: a floor, a roof, 40 wall boxes (four of them closing the arena),
/// 300 projectiles at 80 m/s bouncing about, 50 loose crates, 200 trigger volumes and 200 agents chasing a moving
/// target. Run through our world (swept projectiles, reports delivered to components, agents on the grid baked from
/// the static colliders) and, side by side, through a bare Jitter2 world with the projectiles as continuous-collision
/// bodies, the triggers as a broad-phase overlap test and the agents as kinematic capsules walking straight at the
/// target. Then the cost of 50 to 400 agents.
/// </summary>
internal static class PhysicsBenchmark
{
    private const float Step = 0.02f;
    private const float Half = 30f;
    private const int Walls = 40, Projectiles = 300, Crates = 50, Triggers = 200;
    private const float ProjectileSpeed = 80f;
    private const int WarmupFrames = 200, MeasuredFrames = 1500, BareMeasuredFrames = 600;

    private const int Agents = 200;
    private const float AgentSpeed = 3.5f;

    private readonly record struct Figures(double MedianMs, double P99Ms, double BytesPerFrame, int Gen0);

    public static void Run()
    {
        Run(ArenaAgents.Add(Agents, Half));
        RunScaling();
    }

    /// <param name="addAgents">Adds the navigation agents to the arena; null leaves them out.</param>
    public static void Run(Action<Scene, SeededRandom>? addAgents)
    {
        var physicsOnly = MeasureOurs(null);
        var bareOnly = MeasureBare(keepBouncing: true, agentCount: 0);
        Print("physics, our world (swept projectiles)", physicsOnly);
        Print($"physics, bare Jitter2 (continuous-collision projectiles kept bouncing at {ProjectileSpeed} m/s)", bareOnly);
        PrintRatio("physics alone", bareOnly, physicsOnly);
        if (addAgents != null)
        {
            var ours = MeasureOurs(addAgents);
            var bare = MeasureBare(keepBouncing: true, Agents);
            Print($"physics + navigation, our world, {Agents} agents", ours);
            Print($"physics, bare Jitter2, {Agents} kinematic capsules walking straight", bare);
            PrintRatio($"with {Agents} agents", bare, ours);
        }

        // Left to the solver, a continuous-collision sphere loses nearly all its speed at the first wall it meets,
        // so a measurement taken after a warm-up times a world of resting spheres.
        var resting = MeasureBare(keepBouncing: false, agentCount: 0);
        Print("physics, bare Jitter2, projectiles left to the solver (after warm-up)", resting);
    }

    /// <summary>Physics plus navigation for 50 to 400 agents; the cost an agent adds should not grow with their number.</summary>
    private static void RunScaling()
    {
        var baseline = MeasureOurs(null).MedianMs;
        foreach (var count in new[] { 50, 100, 200, 400 })
        {
            var f = MeasureOurs(ArenaAgents.Add(count, Half));
            Console.WriteLine($"physics + navigation, {count} agents: median {f.MedianMs:0.000} ms/frame, p99 {f.P99Ms:0.000} ms, " +
                              $"{(f.MedianMs - baseline) * 1000.0 / count:0.00} us per agent over the bare arena, " +
                              $"{f.BytesPerFrame:0.##} bytes allocated/frame");
        }
    }

    private static Figures MeasureOurs(Action<Scene, SeededRandom>? addAgents)
    {
        var list = new BuildList().Add(0, SceneData.FromAction("Arena", scene => BuildArena(scene, addAgents)));
        var engine = new Engine(new EngineOptions { BuildList = list, PhysicsStep = Step });
        engine.Start();
        var figures = Measure(() => engine.Tick(Step));
        engine.Shutdown();
        return figures;
    }

    private static void BuildArena(Scene scene, Action<Scene, SeededRandom>? addAgents)
    {
        var random = new SeededRandom(11);
        StaticBox(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half));
        StaticBox(scene, "roof", new Vector3(0f, 4.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half));
        var walls = WallLayout(random).ToList();
        foreach (var (centre, size) in walls)
            StaticBox(scene, "wall", centre, size);
        for (var i = 0; i < Crates; i++)
        {
            var crate = StaticBox(scene, $"crate {i}", CratePosition(random), new Vector3(1f));
            crate.AddComponent<Rigidbody>(r => r.Mass = 2f);
            crate.AddComponent<HitCounter>();
        }
        for (var i = 0; i < Triggers; i++)
        {
            var zone = scene.CreateObject($"zone {i}");
            zone.Transform.Position = FloorPoint(random, 1f);
            zone.AddComponent<SphereCollider>(s => { s.Radius = 1f; s.IsTrigger = true; });
            zone.AddComponent<HitCounter>();
        }
        for (var i = 0; i < Projectiles; i++)
        {
            var shot = scene.CreateObject($"shot {i}");
            shot.Transform.Position = ShotPoint(random, walls);
            var velocity = FlatDirection(random) * ProjectileSpeed;
            shot.AddComponent<Projectile>(p => { p.Velocity = velocity; p.Radius = 0.1f; p.Bounce = true; p.Bounciness = 1f; });
        }
        addAgents?.Invoke(scene, random);
    }

    /// <param name="keepBouncing">Each step, gives every projectile back its speed, turned as an elastic bounce off
    /// whatever the solver made it meet, and returns escaped ones to the arena: the load our world carries.</param>
    private static Figures MeasureBare(bool keepBouncing, int agentCount)
    {
        var random = new SeededRandom(11);
        var world = new World { SolveMode = SolveMode.Deterministic, AllowDeactivation = false };
        var filter = new TriggerOverlapFilter();
        world.BroadPhaseFilter = filter;
        BareBox(world, new Vector3(0f, -0.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half), MotionType.Static);
        BareBox(world, new Vector3(0f, 4.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half), MotionType.Static);
        var walls = WallLayout(random).ToList();
        foreach (var (centre, size) in walls)
            BareBox(world, centre, size, MotionType.Static);
        for (var i = 0; i < Crates; i++)
            BareBox(world, CratePosition(random), new Vector3(1f), MotionType.Dynamic).SetMassInertia(2f);
        for (var i = 0; i < Triggers; i++)
        {
            var zone = world.CreateRigidBody();
            var shape = new SphereShape(1f);
            zone.AddShape(shape);
            zone.Position = FloorPoint(random, 1f);
            zone.MotionType = MotionType.Static;
            filter.Triggers.Add(shape);
        }
        var shots = new RigidBody[Projectiles];
        var wanted = new Vector3[Projectiles];
        for (var i = 0; i < Projectiles; i++)
        {
            var shot = world.CreateRigidBody();
            shot.AddShape(new SphereShape(0.1f));
            shot.Position = ShotPoint(random, walls);
            shot.Velocity = wanted[i] = FlatDirection(random) * ProjectileSpeed;
            shot.AffectedByGravity = false;
            shot.Damping = (0f, 0f);
            shot.Restitution = 1f;
            shot.Friction = 0f;
            shot.EnableCcd = true;
            filter.Projectiles.Add(shot);
            shots[i] = shot;
        }
        var walkers = new RigidBody[agentCount];
        for (var i = 0; i < agentCount; i++)
        {
            var walker = world.CreateRigidBody();
            walker.AddShape(new CapsuleShape(0.4f, 1f));
            walker.Position = FloorPoint(random, 0.9f);
            walker.MotionType = MotionType.Kinematic;
            walkers[i] = walker;
        }

        var escaped = 0;
        var seconds = 0f;
        var figures = Measure(() =>
        {
            filter.Overlaps.Clear();
            seconds += Step;
            var target = ArenaAgents.TargetAt(seconds);
            for (var i = 0; i < walkers.Length; i++)
            {
                var toTarget = target - (Vector3)walkers[i].Position;
                toTarget.Y = 0f;
                walkers[i].Velocity = toTarget.LengthSquared() > 1f ? Vector3.Normalize(toTarget) * AgentSpeed : Vector3.Zero;
            }
            if (keepBouncing)
            {
                for (var i = 0; i < shots.Length; i++)
                    shots[i].Velocity = wanted[i];
            }
            world.Step(Step, false);
            if (keepBouncing)
                escaped += KeepBouncing(shots, wanted, random, walls);
        }, BareMeasuredFrames);
        var speed = shots.Average(s => ((Vector3)s.Velocity).Length());
        var outside = shots.Count(Outside);
        Console.WriteLine(keepBouncing
            ? $"physics, bare Jitter2: {escaped} projectile escapes through the closed arena's walls in {WarmupFrames + BareMeasuredFrames} steps (put back inside)"
            : $"physics, bare Jitter2, left to the solver: mean projectile speed {speed:0.0} m/s after {WarmupFrames + BareMeasuredFrames} steps, {outside} of {Projectiles} outside the arena");
        return figures;
    }

    /// <summary>Turns each projectile the solver deflected into an elastic bounce; returns how many had escaped.</summary>
    private static int KeepBouncing(RigidBody[] shots, Vector3[] wanted, SeededRandom random,
        List<(Vector3 Centre, Vector3 Size)> walls)
    {
        var escaped = 0;
        for (var i = 0; i < shots.Length; i++)
        {
            var shot = shots[i];
            if (Outside(shot))
            {
                shot.Position = ShotPoint(random, walls);
                wanted[i] = FlatDirection(random) * ProjectileSpeed;
                escaped++;
                continue;
            }
            var change = (Vector3)shot.Velocity - wanted[i];
            if (change.LengthSquared() < 1e-4f)
                continue;
            var normal = Vector3.Normalize(change);
            var into = Vector3.Dot(wanted[i], normal);
            if (into < 0f)
                wanted[i] -= 2f * into * normal;
        }
        return escaped;
    }

    private static bool Outside(RigidBody body)
    {
        var p = body.Position;
        return MathF.Abs(p.X) > Half || MathF.Abs(p.Z) > Half || p.Y < -1f || p.Y > 5f;
    }

    private static IEnumerable<(Vector3 Centre, Vector3 Size)> WallLayout(SeededRandom random)
    {
        yield return (new Vector3(Half, 2f, 0f), new Vector3(1f, 4f, 2f * Half));
        yield return (new Vector3(-Half, 2f, 0f), new Vector3(1f, 4f, 2f * Half));
        yield return (new Vector3(0f, 2f, Half), new Vector3(2f * Half, 4f, 1f));
        yield return (new Vector3(0f, 2f, -Half), new Vector3(2f * Half, 4f, 1f));
        for (var i = 4; i < Walls; i++)
        {
            var along = random.Range(0, 2) == 0;
            var length = random.Range(3f, 8f);
            yield return (FloorPoint(random, 2f), along ? new Vector3(length, 4f, 0.5f) : new Vector3(0.5f, 4f, length));
        }
    }

    /// <summary>A point at shot height clear of every wall.</summary>
    private static Vector3 ShotPoint(SeededRandom random, List<(Vector3 Centre, Vector3 Size)> walls)
    {
        while (true)
        {
            var p = FloorPoint(random, 0.5f);
            if (!walls.Any(w => Vector3.Abs(p - w.Centre) is var d && d.X < w.Size.X * 0.5f + 0.3f && d.Z < w.Size.Z * 0.5f + 0.3f))
                return p;
        }
    }

    private static Vector3 CratePosition(SeededRandom random) => FloorPoint(random, random.Range(0.5f, 3f));

    private static Vector3 FloorPoint(SeededRandom random, float height) =>
        new(random.Range(-Half + 2f, Half - 2f), height, random.Range(-Half + 2f, Half - 2f));

    private static Vector3 FlatDirection(SeededRandom random)
    {
        var angle = random.Range(0f, MathF.Tau);
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static SceneObject StaticBox(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = centre;
        obj.AddComponent<BoxCollider>(b => b.Size = size);
        return obj;
    }

    private static RigidBody BareBox(World world, Vector3 centre, Vector3 size, MotionType motion)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
        body.Position = centre;
        body.MotionType = motion;
        return body;
    }

    private static Figures Measure(Action frame, int measuredFrames = MeasuredFrames)
    {
        var r = FrameMeasure.Run(frame, WarmupFrames, measuredFrames);
        return new Figures(r.MedianMicroseconds / 1000.0, r.P99Microseconds / 1000.0, r.BytesPerFrame, r.Gen0Collections);
    }

    private static void PrintRatio(string what, Figures bare, Figures ours) =>
        Console.WriteLine($"physics, {what}: ours is {bare.MedianMs / ours.MedianMs:0.0}x cheaper by median, " +
                          $"{bare.P99Ms / ours.P99Ms:0.0}x by 99th percentile");

    private static void Print(string name, Figures f) =>
        Console.WriteLine($"{name}: median {f.MedianMs:0.000} ms/frame, p99 {f.P99Ms:0.000} ms, " +
                          $"{f.BytesPerFrame:0.##} bytes allocated/frame, {f.Gen0} gen-0 collections");

    /// <summary>Counts reports, so that delivery to components is part of the measured work.</summary>
    private sealed class HitCounter : Component, ICollisionHandler, ITriggerHandler
    {
        public int Count;
        public void OnCollisionBegin(Collision collision) => Count += collision.ContactCount;
        public void OnTriggerEnter(Collider other) => Count++;
        public void OnTriggerExit(Collider other) => Count--;
    }

    /// <summary>The bare world's triggers: an overlap test in the broad phase that never makes a contact.</summary>
    private sealed class TriggerOverlapFilter : IBroadPhaseFilter
    {
        public readonly HashSet<Shape> Triggers = new();
        public readonly HashSet<RigidBody> Projectiles = new();
        public readonly HashSet<(ulong, ulong)> Overlaps = new();

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
                return true;
            var aTrigger = Triggers.Contains(a);
            var bTrigger = Triggers.Contains(b);
            if (!aTrigger && !bTrigger)
                return !(Projectiles.Contains(a.RigidBody) && Projectiles.Contains(b.RigidBody));
            if (aTrigger && bTrigger || Projectiles.Contains(a.RigidBody) || Projectiles.Contains(b.RigidBody))
                return false;
            if (NarrowPhase.Overlap(a, b, a.RigidBody.Orientation, b.RigidBody.Orientation, a.RigidBody.Position,
                    b.RigidBody.Position))
                Overlaps.Add((a.ShapeId, b.ShapeId));
            return false;
        }
    }
}
