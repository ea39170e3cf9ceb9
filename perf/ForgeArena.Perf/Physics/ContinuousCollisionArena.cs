/*
 * Runs the arena as bodies of one Jitter2 world, with trigger reports worked out through the
 * broad-phase filter. The constructor draws walls, crates, triggers and shots from one seeded
 * generator, so the order of the draws fixes the layout. Frame sets the shots' velocities and
 * steps the world; during the step the filter fills Overlaps and the crates' BeginCollide events
 * add to Tally. KeepBouncing then works out the velocities for the next frame, and CompareOverlaps
 * turns the overlap set into entries and exits.
 */
using System.Numerics;
using ForgeArena.Platform;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using static ForgeArena.Perf.Physics.ArenaLayout;

namespace ForgeArena.Perf.Physics;

/// <summary>
/// The arena in a bare library world with its shots as continuous-collision rigid bodies kept bouncing at full speed,
/// triggers as a broad-phase overlap test whose entries and exits are found by comparing steps, and no sleeping. Not a
/// rival: shown beside the others as what the library's own projectile bodies cost.
/// </summary>
internal sealed class ContinuousCollisionArena : IArena
{
    private readonly World _world = new() { SolveMode = SolveMode.Deterministic, AllowDeactivation = false };
    private readonly TriggerOverlapFilter _filter = new();
    private readonly RigidBody[] _shots = new RigidBody[Projectiles];
    /// <summary>
    /// The velocity a shot is meant to have, at the same index as its body in _shots. The solver's
    /// own result is read to find a bounce and is then overwritten from here.
    /// </summary>
    private readonly Vector3[] _wanted = new Vector3[Projectiles];
    private readonly List<(Vector3 Centre, Vector3 Size)> _walls;
    private readonly SeededRandom _random = new(RespawnSeed);
    private readonly HashSet<(ulong, ulong)> _lastOverlaps = new();

    public ContinuousCollisionArena()
    {
        var random = new SeededRandom(BuildSeed);
        _world.BroadPhaseFilter = _filter;
        Box(Floor.Centre, Floor.Size, MotionType.Static);
        Box(Roof.Centre, Roof.Size, MotionType.Static);
        // WallLayout is a lazy iterator that draws as it is enumerated, so the list fixes one set
        // of walls before the crates draw. Enumerating it again would give other walls and shift
        // the later positions.
        _walls = WallLayout(random).ToList();
        foreach (var (centre, size) in _walls)
            Box(centre, size, MotionType.Static);
        for (var i = 0; i < Crates; i++)
        {
            var crate = Box(CratePosition(random), new Vector3(1f), MotionType.Dynamic);
            crate.SetMassInertia(CrateMass);
            crate.BeginCollide += CountContacts;
        }
        for (var i = 0; i < Triggers; i++)
        {
            var zone = _world.CreateRigidBody();
            var shape = new SphereShape(TriggerRadius);
            zone.AddShape(shape);
            zone.Position = FloorPoint(random, 1f);
            zone.MotionType = MotionType.Static;
            _filter.Triggers.Add(shape);
        }
        for (var i = 0; i < Projectiles; i++)
        {
            var shot = _world.CreateRigidBody();
            shot.AddShape(new SphereShape(ProjectileRadius));
            shot.Position = ShotPoint(random, _walls);
            shot.Velocity = _wanted[i] = FlatDirection(random) * ProjectileSpeed;
            shot.AffectedByGravity = false;
            shot.Damping = (0f, 0f);
            shot.Restitution = 1f;
            shot.Friction = 0f;
            // At 80 m/s a shot covers 1.6 m in a 0.02 s step, more than the 0.5 m thickness of an
            // inner wall, so a test at the end positions alone could miss the wall.
            shot.EnableCcd = true;
            shot.SetMassInertia(ProjectileMass);
            _filter.Projectiles.Add(shot);
            _shots[i] = shot;
        }
    }

    public string Name => "bare Jitter2, continuous-collision shots";
    public Tally Tally { get; } = new();

    public void Frame()
    {
        // The filter adds to this set during Step, so it has to be empty beforehand or ended
        // overlaps would stay in it.
        _filter.Overlaps.Clear();
        for (var i = 0; i < _shots.Length; i++)
            _shots[i].Velocity = _wanted[i];
        // False keeps the step on the calling thread, which lets the filter's sets and the tally
        // be changed without locks.
        _world.Step(Step, false);
        Tally.Escapes += KeepBouncing();
        CompareOverlaps();
    }

    private void CompareOverlaps()
    {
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
        _lastOverlaps.UnionWith(_filter.Overlaps);
    }

    private void CountContacts(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        for (var i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) != 0)
                Tally.Contacts++;
        }
    }

    /// <summary>Turns each shot the solver deflected into an elastic bounce; returns how many had escaped.</summary>
    private int KeepBouncing()
    {
        var escaped = 0;
        for (var i = 0; i < _shots.Length; i++)
        {
            var shot = _shots[i];
            if (Outside(shot.Position))
            {
                shot.Position = ShotPoint(_random, _walls);
                _wanted[i] = FlatDirection(_random) * ProjectileSpeed;
                escaped++;
                continue;
            }
            // The change the step made to the velocity serves as the bounce normal. A change below
            // 0.01 m/s (1e-4 when squared) counts as no hit.
            var change = (Vector3)shot.Velocity - _wanted[i];
            if (change.LengthSquared() < 1e-4f)
                continue;
            var normal = Vector3.Normalize(change);
            // Mirroring keeps the speed: a wanted (80, 0, 0) stopped dead by a wall gives normal
            // (-1, 0, 0) and into -80, so it becomes (-80, 0, 0). With into at zero or above, the
            // change does not oppose the flight and nothing is turned.
            var into = Vector3.Dot(_wanted[i], normal);
            if (into < 0f)
                _wanted[i] -= 2f * into * normal;
        }
        return escaped;
    }

    private RigidBody Box(Vector3 centre, Vector3 size, MotionType motion)
    {
        var body = _world.CreateRigidBody();
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
        body.Position = centre;
        body.MotionType = motion;
        return body;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>The triggers: an overlap test in the broad phase that never makes a contact.</summary>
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
            // True lets the pair go on to contact generation. Without a trigger in the pair, just
            // shot against shot is refused.
            if (!aTrigger && !bTrigger)
                return !(Projectiles.Contains(a.RigidBody) && Projectiles.Contains(b.RigidBody));
            if (aTrigger && bTrigger || Projectiles.Contains(a.RigidBody) || Projectiles.Contains(b.RigidBody))
                return false;
            if (NarrowPhase.Overlap(a, b, a.RigidBody.Orientation, b.RigidBody.Orientation, a.RigidBody.Position,
                    b.RigidBody.Position))
                Overlaps.Add((a.ShapeId, b.ShapeId));
            // Refused even when overlapping, so a trigger pushes nothing; the recorded pair is its
            // whole effect.
            return false;
        }
    }
}
