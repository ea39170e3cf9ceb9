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
/// The arena's physical load, one 0.02 s step per frame: a floor, 40 wall boxes (four of them closing the arena),
/// 300 projectiles at 80 m/s bouncing about, 50 loose crates and 200 trigger volumes. Run through our world (swept
/// projectiles, reports delivered to components) and, side by side, through a bare Jitter2 world with the
/// projectiles as continuous-collision bodies and the triggers as a broad-phase overlap test.
/// </summary>
internal static class PhysicsBenchmark
{
    private const float Step = 0.02f;
    private const float Half = 30f;
    private const int Walls = 40, Projectiles = 300, Crates = 50, Triggers = 200;
    private const float ProjectileSpeed = 80f;
    private const int WarmupFrames = 200, MeasuredFrames = 1500;

    private readonly record struct Figures(double MedianMs, double P99Ms, double BytesPerFrame, int Gen0);

    public static void Run() => Run(addAgents: null);

    /// <param name="addAgents">Adds the navigation agents (200 chasing a moving target) to the arena, when they exist.</param>
    public static void Run(Action<Scene, SeededRandom>? addAgents)
    {
        var ours = MeasureOurs(addAgents);
        var bare = MeasureBare();
        Print("physics, our world (swept projectiles)", ours);
        Print("physics, bare Jitter2 (continuous-collision projectiles)", bare);
        Console.WriteLine($"physics: ours is {bare.MedianMs / ours.MedianMs:0.0}x cheaper by median, " +
                          $"{bare.P99Ms / ours.P99Ms:0.0}x by 99th percentile");
    }

    private static Figures MeasureOurs(Action<Scene, SeededRandom>? addAgents)
    {
        var list = new BuildList().Add(0, SceneData.FromAction("Arena", scene => BuildArena(scene, addAgents)));
        var engine = new Engine(new EngineOptions { BuildList = list, PhysicsStep = Step });
        engine.Start();
        return Measure(() => engine.Tick(Step));
    }

    private static void BuildArena(Scene scene, Action<Scene, SeededRandom>? addAgents)
    {
        var random = new SeededRandom(11);
        StaticBox(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half));
        foreach (var (centre, size) in WallLayout(random))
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
            shot.Transform.Position = FloorPoint(random, 0.5f);
            var velocity = FlatDirection(random) * ProjectileSpeed;
            shot.AddComponent<Projectile>(p => { p.Velocity = velocity; p.Radius = 0.1f; p.Bounce = true; p.Bounciness = 1f; });
        }
        addAgents?.Invoke(scene, random);
    }

    private static Figures MeasureBare()
    {
        var random = new SeededRandom(11);
        var world = new World { SolveMode = SolveMode.Deterministic, AllowDeactivation = false };
        var filter = new TriggerOverlapFilter();
        world.BroadPhaseFilter = filter;
        BareBox(world, new Vector3(0f, -0.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half), MotionType.Static);
        foreach (var (centre, size) in WallLayout(random))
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
        for (var i = 0; i < Projectiles; i++)
        {
            var shot = world.CreateRigidBody();
            shot.AddShape(new SphereShape(0.1f));
            shot.Position = FloorPoint(random, 0.5f);
            shot.Velocity = FlatDirection(random) * ProjectileSpeed;
            shot.AffectedByGravity = false;
            shot.Damping = (0f, 0f);
            shot.Restitution = 1f;
            shot.Friction = 0f;
            shot.EnableCcd = true;
            filter.Projectiles.Add(shot);
        }
        var figures = Measure(() =>
        {
            filter.Overlaps.Clear();
            world.Step(Step, false);
        });
        var escaped = filter.Projectiles.Count(p => MathF.Abs(p.Position.X) > Half || MathF.Abs(p.Position.Z) > Half);
        Console.WriteLine($"physics, bare Jitter2: {escaped} of {Projectiles} projectiles escaped the closed arena");
        return figures;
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

    private static Figures Measure(Action frame)
    {
        for (var i = 0; i < WarmupFrames; i++)
            frame();
        var samples = new double[MeasuredFrames];
        var gen0 = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        return new Figures(samples[MeasuredFrames / 2], samples[(int)(MeasuredFrames * 0.99)],
            (double)allocated / MeasuredFrames, GC.CollectionCount(0) - gen0);
    }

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
