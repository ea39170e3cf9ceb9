/*
 * Times one physics scene in the engine's own world and in a bare Jitter2 world, and checks the
 * ratio against a goal. Run calls Compare once without agents and once for each agent count;
 * Compare builds an OurArena and a BareArena, steps both through IArena.Frame and has Summarise
 * turn the samples into a Side. The static helpers for layout and placement serve both arenas and
 * draw from the random source they are given, so the order of calls during construction decides
 * the layout. Each arena counts its events in its own Tally.
 */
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
/// 300 projectiles at 80 m/s bouncing about, 50 loose crates and 200 trigger volumes, with or without agents chasing a
/// moving target. Run through our world (swept projectiles, reports delivered to components, agents on the grid baked
/// from the static colliders) and through a bare Jitter2 world doing the same job: continuous-collision projectiles kept
/// bouncing at full speed, triggers as a broad-phase overlap test whose entries and exits are found by comparing steps,
/// new contacts counted, agents as kinematic capsules walking straight at the target. Both worlds are built first, then
/// warmed up and measured frame by frame in turn (which goes first alternates), on equal numbers of frames; escapes
/// through the walls are counted and put back on both sides.
/// </summary>
internal static class PhysicsBenchmark
{
    private const float Step = 0.02f;
    /// <summary>
    /// Half the side of the arena: the floor is 60 by 60 and the outer walls are centred on ±30.
    /// </summary>
    private const float Half = 30f;
    private const int Walls = 40, Projectiles = 300, Crates = 50, Triggers = 200;
    private const float ProjectileSpeed = 80f;
    // Long enough for code run once a frame to reach its final compiled form (about two thousand calls) on both sides.
    private const int WarmupFrames = 2200, MeasuredFrames = 600;
    private const int ScalingWarmupFrames = 100, ScalingMeasuredFrames = 300;
    private const float AgentSpeed = 3.5f;
    private const double GoalRatio = 10;

    public static readonly int[] AgentCounts = [50, 100, 200, 300, 400];

    public static void Run()
    {
        var (ours, bare) = Compare(0, WarmupFrames, MeasuredFrames);
        Print("physics alone", ours, bare);
        // Bare time over ours, so a higher number is better for our side: 2 ms against 0.1 ms
        // would give 20x and meet the goal of 10x.
        Goals.AtLeast("our physics vs bare Jitter2 with continuous-collision shots, median", bare.Median / ours.Median, GoalRatio, "x");
        Goals.AtLeast("our physics vs bare Jitter2 with continuous-collision shots, p99", bare.P99 / ours.P99, GoalRatio, "x");

        var points = new List<(int Agents, double Ours, double Bare)>();
        foreach (var count in AgentCounts)
        {
            var (withAgents, bareWithAgents) = Compare(count, ScalingWarmupFrames, ScalingMeasuredFrames);
            Print($"{count} agents", withAgents, bareWithAgents);
            points.Add((count, withAgents.Median, bareWithAgents.Median));
        }
        FrameCostPlot.Write(points);
    }

    private static void Print(string what, Side ours, Side bare)
    {
        Console.WriteLine($"physics, {what}, ours: {ours}");
        Console.WriteLine($"physics, {what}, bare Jitter2: {bare}");
        Console.WriteLine($"physics, {what}: ours is {bare.Median / ours.Median:0.0}x cheaper by median, {bare.Mean / ours.Mean:0.0}x by mean, " +
                          $"{bare.P99 / ours.P99:0.0}x by 99th percentile");
    }

    /// <summary>What one side cost and did over the measured frames.</summary>
    private sealed record Side(double Median, double Mean, double P99, double BytesPerFrame, Tally Tally, int Frames)
    {
        public override string ToString() =>
            $"median {Median:0.000} ms/frame, mean {Mean:0.000}, p99 {P99:0.000} over {Frames} frames, {BytesPerFrame:0.##} bytes/frame; " +
            $"{Tally.Entries} trigger entries, {Tally.Exits} exits, {Tally.Contacts} new contacts, {Tally.Escapes} escapes through the walls";
    }

    /// <summary>Reports a world delivered, and projectiles that left the closed arena.</summary>
    private sealed class Tally
    {
        /// <summary>
        /// Side holds a reference to this object and not a copy, so the counts it prints are final
        /// once the arena has stopped stepping.
        /// </summary>
        public int Entries, Exits, Contacts, Escapes;
        public void Clear() => Entries = Exits = Contacts = Escapes = 0;
    }

    /// <summary>
    /// Lets Compare time both worlds through the same call, picking the side by index.
    /// </summary>
    private interface IArena : IDisposable
    {
        Tally Tally { get; }
        void Frame();
    }

    private static (Side Ours, Side Bare) Compare(int agents, int warmup, int measured)
    {
        using var ours = new OurArena(agents);
        using var bare = new BareArena(agents);
        IArena[] sides = [ours, bare];
        for (var i = 0; i < warmup; i++)
        {
            ours.Frame();
            bare.Frame();
        }
        // Drops the warm-up's counts. The objects are cleared and not replaced because the
        // counting components already hold references to them.
        ours.Tally.Clear();
        bare.Tally.Clear();
        var samples = new double[2][];
        var bytes = new long[2];
        samples[0] = new double[measured];
        samples[1] = new double[measured];
        for (var i = 0; i < measured; i++)
        {
            for (var k = 0; k < 2; k++)
            {
                // Even frames run ours first and odd frames bare first, so neither side gains from
                // a fixed place in the order.
                var side = (i + k) % 2;
                // Counts the allocations of this thread alone. It is read before the clock starts
                // and again after it stops, which keeps the reading out of the timed span.
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = System.Diagnostics.Stopwatch.GetTimestamp();
                sides[side].Frame();
                samples[side][i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                bytes[side] += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        return (Summarise(samples[0], bytes[0], ours.Tally), Summarise(samples[1], bytes[1], bare.Tally));
    }

    private static Side Summarise(double[] samples, long bytes, Tally tally)
    {
        var mean = samples.Average();
        // Sorts the caller's array in place, so the samples lose their frame order. With 600
        // samples the median is entry 300 and the 99th percentile entry 594, the sixth slowest. At
        // least one sample is needed.
        Array.Sort(samples);
        return new Side(samples[samples.Length / 2], mean, samples[(int)(samples.Length * 0.99)], (double)bytes / samples.Length, tally,
            samples.Length);
    }

    /// <summary>Our engine with the arena, its reports delivered to counting components.</summary>
    private sealed class OurArena : IArena
    {
        private readonly Engine _engine;
        private readonly List<Transform> _shots = new();
        private readonly List<(Vector3 Centre, Vector3 Size)> _walls = new();
        /// <summary>
        /// Used for putting escaped shots back; Build draws the layout from a generator of its own.
        /// </summary>
        private readonly SeededRandom _random = new(23);

        public OurArena(int agents)
        {
            var addAgents = agents > 0 ? ArenaAgents.Add(agents, Half) : null;
            var list = new BuildList().Add(0, SceneData.FromAction("Arena", scene => Build(scene, addAgents)));
            // The physics step equals the time passed to Tick in Frame, so that one frame does one
            // step's work, as in BareArena.
            _engine = new Engine(new EngineOptions { BuildList = list, PhysicsStep = Step });
            _engine.Start();
        }

        public Tally Tally { get; } = new();

        public void Frame()
        {
            _engine.Tick(Step);
            for (var i = 0; i < _shots.Count; i++)
            {
                if (!Outside(_shots[i].Position))
                    continue;
                // The shot is moved to a free point and its velocity is left alone. Escapes are
                // handled inside Frame, so their cost is part of the sample on both sides.
                _shots[i].Position = ShotPoint(_random, _walls);
                Tally.Escapes++;
            }
        }

        private void Build(Scene scene, Action<Scene, SeededRandom>? addAgents)
        {
            // Same seed and same order of draws as in the BareArena constructor: walls, crates,
            // zones, then a position and a direction for each shot. A draw added or moved on one
            // side alone would give the two worlds different layouts.
            var random = new SeededRandom(11);
            // The box is 1 high and centred at -0.5, so its top lies at height 0. The roof's
            // underside is at 4, level with the top of the walls.
            StaticBox(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half));
            StaticBox(scene, "roof", new Vector3(0f, 4.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half));
            _walls.AddRange(WallLayout(random));
            foreach (var (centre, size) in _walls)
                StaticBox(scene, "wall", centre, size);
            for (var i = 0; i < Crates; i++)
            {
                var crate = StaticBox(scene, $"crate {i}", CratePosition(random), new Vector3(1f));
                // The Rigidbody turns what StaticBox made into a loose, moving crate.
                crate.Attach<Rigidbody>(r => r.Mass = 2f);
                crate.Attach<HitCounter>(h => h.Tally = Tally);
            }
            for (var i = 0; i < Triggers; i++)
            {
                var zone = scene.CreateObject($"zone {i}");
                zone.Transform.Position = FloorPoint(random, 1f);
                zone.Attach<SphereCollider>(s => { s.Radius = 1f; s.IsTrigger = true; });
                zone.Attach<HitCounter>(h => h.Tally = Tally);
            }
            for (var i = 0; i < Projectiles; i++)
            {
                var shot = scene.CreateObject($"shot {i}");
                shot.Transform.Position = ShotPoint(random, _walls);
                var velocity = FlatDirection(random) * ProjectileSpeed;
                shot.Attach<Projectile>(p => { p.Velocity = velocity; p.Radius = 0.1f; p.Bounce = true; p.Bounciness = 1f; });
                _shots.Add(shot.Transform);
            }
            // Agents come last so that their random draws do not shift the layout of the rest.
            addAgents?.Invoke(scene, random);
        }

        public void Dispose() => _engine.Shutdown();
    }

    /// <summary>A bare library world doing the same job, with the bookkeeping our world does for it.</summary>
    private sealed class BareArena : IArena
    {
        /// <summary>
        /// Without deactivation, crates that have come to rest still take part in each step.
        /// </summary>
        private readonly World _world = new() { SolveMode = SolveMode.Deterministic, AllowDeactivation = false };
        private readonly TriggerOverlapFilter _filter = new();
        private readonly RigidBody[] _shots = new RigidBody[Projectiles];
        /// <summary>
        /// The velocity each shot should have, by the same index as _shots. Its length stays at
        /// ProjectileSpeed, whatever speed the solver takes away.
        /// </summary>
        private readonly Vector3[] _wanted = new Vector3[Projectiles];
        private readonly RigidBody[] _walkers;
        private readonly List<(Vector3 Centre, Vector3 Size)> _walls;
        /// <summary>
        /// Lays out the arena in the constructor and then goes on to supply new places and
        /// directions for escaped shots.
        /// </summary>
        private readonly SeededRandom _random = new(11);
        private readonly HashSet<(ulong, ulong)> _lastOverlaps = new();
        private float _seconds;

        public BareArena(int agents)
        {
            _world.BroadPhaseFilter = _filter;
            BareBox(_world, new Vector3(0f, -0.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half), MotionType.Static);
            BareBox(_world, new Vector3(0f, 4.5f, 0f), new Vector3(2f * Half, 1f, 2f * Half), MotionType.Static);
            // WallLayout draws its random numbers while it is being enumerated. The list fixes one
            // result; enumerating it again would give other walls and shift later draws.
            _walls = WallLayout(_random).ToList();
            foreach (var (centre, size) in _walls)
                BareBox(_world, centre, size, MotionType.Static);
            for (var i = 0; i < Crates; i++)
            {
                var crate = BareBox(_world, CratePosition(_random), new Vector3(1f), MotionType.Dynamic);
                crate.SetMassInertia(2f);
                crate.BeginCollide += CountContacts;
            }
            for (var i = 0; i < Triggers; i++)
            {
                var zone = _world.CreateRigidBody();
                var shape = new SphereShape(1f);
                zone.AddShape(shape);
                zone.Position = FloorPoint(_random, 1f);
                zone.MotionType = MotionType.Static;
                // The filter recognises triggers by their shape, so a shape has to be registered
                // here before the first step or it would collide as a solid body.
                _filter.Triggers.Add(shape);
            }
            for (var i = 0; i < Projectiles; i++)
            {
                var shot = _world.CreateRigidBody();
                shot.AddShape(new SphereShape(0.1f));
                shot.Position = ShotPoint(_random, _walls);
                shot.Velocity = _wanted[i] = FlatDirection(_random) * ProjectileSpeed;
                shot.AffectedByGravity = false;
                shot.Damping = (0f, 0f);
                shot.Restitution = 1f;
                shot.Friction = 0f;
                // At 80 m/s a shot covers 1.6 m in one 0.02 s step, more than three times the 0.5
                // m thickness of the inner walls, so testing end positions alone could miss a
                // wall.
                shot.EnableCcd = true;
                _filter.Projectiles.Add(shot);
                _shots[i] = shot;
            }
            _walkers = new RigidBody[agents];
            for (var i = 0; i < agents; i++)
            {
                var walker = _world.CreateRigidBody();
                walker.AddShape(new CapsuleShape(0.4f, 1f));
                // A capsule of radius 0.4 with a straight part of 1 is 1.8 tall, so a centre at
                // 0.9 stands it on the floor.
                walker.Position = FloorPoint(_random, 0.9f);
                walker.MotionType = MotionType.Kinematic;
                _walkers[i] = walker;
            }
        }

        public Tally Tally { get; } = new();

        public void Frame()
        {
            // The filter fills this set during the step, so it has to be empty beforehand.
            _filter.Overlaps.Clear();
            _seconds += Step;
            var target = ArenaAgents.TargetAt(_seconds);
            for (var i = 0; i < _walkers.Length; i++)
            {
                var toTarget = target - (Vector3)_walkers[i].Position;
                toTarget.Y = 0f;
                // Walkers stop within 1 m of the target, measured on the ground. This also keeps
                // Normalize away from a zero vector.
                _walkers[i].Velocity = toTarget.LengthSquared() > 1f ? Vector3.Normalize(toTarget) * AgentSpeed : Vector3.Zero;
            }
            for (var i = 0; i < _shots.Length; i++)
                _shots[i].Velocity = _wanted[i];
            // The false keeps the step on this thread, so the filter's plain hash sets are used by
            // one thread and the allocation count covers the whole step.
            _world.Step(Step, false);
            // Has to follow the step, since it compares the velocities the solver left with the
            // wanted ones.
            Tally.Escapes += KeepBouncing(_shots, _wanted, _random, _walls);
            CompareOverlaps();
        }

        /// <summary>Entries and exits, as our world finds them: this step's overlaps against the last step's.</summary>
        private void CompareOverlaps()
        {
            // If the last step had pairs A and B and this one has B and C, then C is an entry and
            // A an exit; B counts as neither.
            foreach (var pair in _filter.Overlaps)
            {
                if (!_lastOverlaps.Contains(pair))
                    Tally.Entries++;
            }
            foreach (var pair in _lastOverlaps)
            {
                if (!_filter.Overlaps.Contains(pair))
                    Tally.Exits++;
            }
            _lastOverlaps.Clear();
            // Copied and not shared, because Overlaps is cleared at the start of the next frame.
            _lastOverlaps.UnionWith(_filter.Overlaps);
        }

        private void CountContacts(Arbiter arbiter)
        {
            ref var data = ref arbiter.Handle.Data;
            for (var i = 0; i < 4; i++)
            {
                // Each of the low four bits marks a contact slot in use, so a mask of binary 0101
                // adds two contacts.
                if ((data.UsageMask & (1u << i)) != 0)
                    Tally.Contacts++;
            }
        }

        public void Dispose() => _world.Dispose();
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
                // The new direction reaches the body at the start of the next Frame, which sets
                // the velocities from this array.
                wanted[i] = FlatDirection(random) * ProjectileSpeed;
                escaped++;
                continue;
            }
            var change = (Vector3)shot.Velocity - wanted[i];
            // A change shorter than 0.01 m/s counts as no hit. The test also keeps a zero vector
            // from being normalised below.
            if (change.LengthSquared() < 1e-4f)
                continue;
            // The direction in which the solver changed the velocity stands in for the surface
            // normal.
            var normal = Vector3.Normalize(change);
            var into = Vector3.Dot(wanted[i], normal);
            // Mirrors the wanted velocity and keeps its length. If (80, 0, 0) was stopped dead,
            // the normal is (-1, 0, 0) and into is -80, so the result is (-80, 0, 0). A push along
            // the direction of travel changes nothing.
            if (into < 0f)
                wanted[i] -= 2f * into * normal;
        }
        return escaped;
    }

    private static bool Outside(RigidBody body) => Outside(body.Position);

    private static bool Outside(Vector3 p)
    {
        // Sideways the limit is the centre line of the outer walls, so a shot counts as escaped
        // once its centre is halfway through one. Up and down it is the far face of the roof and
        // of the floor.
        return MathF.Abs(p.X) > Half || MathF.Abs(p.Z) > Half || p.Y < -1f || p.Y > 5f;
    }

    private static IEnumerable<(Vector3 Centre, Vector3 Size)> WallLayout(SeededRandom random)
    {
        // The first four walls close the arena and use no random numbers; the loop adds the other
        // 36 inside it.
        yield return (new Vector3(Half, 2f, 0f), new Vector3(1f, 4f, 2f * Half));
        yield return (new Vector3(-Half, 2f, 0f), new Vector3(1f, 4f, 2f * Half));
        yield return (new Vector3(0f, 2f, Half), new Vector3(2f * Half, 4f, 1f));
        yield return (new Vector3(0f, 2f, -Half), new Vector3(2f * Half, 4f, 1f));
        for (var i = 4; i < Walls; i++)
        {
            var along = random.Range(0, 2) == 0;
            var length = random.Range(3f, 8f);
            // The wall's long side lies along X or along Z. Centred at height 2 and 4 high, it
            // reaches from floor to roof.
            yield return (FloorPoint(random, 2f), along ? new Vector3(length, 4f, 0.5f) : new Vector3(0.5f, 4f, length));
        }
    }

    /// <summary>A point at shot height clear of every wall.</summary>
    private static Vector3 ShotPoint(SeededRandom random, List<(Vector3 Centre, Vector3 Size)> walls)
    {
        // Tries points until one is free, so the number of random draws depends on the walls, and
        // the loop ends only if free space exists.
        while (true)
        {
            var p = FloorPoint(random, 0.5f);
            // The margin of 0.3 is the shot's radius of 0.1 plus some room: for a wall 0.5 thick,
            // the point must be at least 0.55 from its centre line on that axis or lie beyond its
            // ends. Height is not tested because walls fill it.
            if (!walls.Any(w => Vector3.Abs(p - w.Centre) is var d && d.X < w.Size.X * 0.5f + 0.3f && d.Z < w.Size.Z * 0.5f + 0.3f))
                return p;
        }
    }

    /// <summary>
    /// The height is drawn before X and Z. From 0.5 to 3, a crate 1 m high starts between floor and
    /// roof.
    /// </summary>
    private static Vector3 CratePosition(SeededRandom random) => FloorPoint(random, random.Range(0.5f, 3f));

    /// <summary>
    /// Stays 2 m inside the centre lines of the outer walls, so X and Z lie between -28 and 28.
    /// </summary>
    private static Vector3 FloorPoint(SeededRandom random, float height) =>
        new(random.Range(-Half + 2f, Half - 2f), height, random.Range(-Half + 2f, Half - 2f));

    private static Vector3 FlatDirection(SeededRandom random)
    {
        var angle = random.Range(0f, MathF.Tau);
        // Of unit length and level, so that multiplying by ProjectileSpeed gives exactly that
        // speed along the ground.
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static SceneObject StaticBox(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = centre;
        obj.Attach<BoxCollider>(b => b.Size = size);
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

    /// <summary>Counts reports, so that delivery to components is part of the measured work.</summary>
    private sealed class HitCounter : Component, ICollisionHandler, ITriggerHandler
    {
        public Tally Tally = null!;
        public void OnCollisionBegin(Collision collision) => Tally.Contacts += collision.ContactCount;

        // Both sides of an overlap hear of it; the trigger's side counts it.
        public void OnTriggerEntered(Collider other)
        {
            // Crates carry this component too but have a BoxCollider, so the pattern fails for
            // them, as it does for null.
            if (Find<SphereCollider>() is { IsTrigger: true })
                Tally.Entries++;
        }

        public void OnTriggerLeft(Collider other)
        {
            if (Find<SphereCollider>() is { IsTrigger: true })
                Tally.Exits++;
        }
    }

    /// <summary>The bare world's triggers: an overlap test in the broad phase that never makes a contact.</summary>
    private sealed class TriggerOverlapFilter : IBroadPhaseFilter
    {
        public readonly HashSet<Shape> Triggers = new();
        public readonly HashSet<RigidBody> Projectiles = new();
        public readonly HashSet<(ulong, ulong)> Overlaps = new();

        /// <summary>
        /// Returning true passes the pair on to collision handling and false drops it. Two shots
        /// ignore each other, and a trigger ignores shots and other triggers. For a trigger and
        /// another body the shapes are tested here, an overlap is recorded for CompareOverlaps, and
        /// the pair is dropped so that no contact arises.
        /// </summary>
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
