/*
 * Keeps the shots out of the physics world and moves them by hand, while crates, level boxes and
 * triggers are its bodies. Frame steps the world, which moves the crates and counts their new
 * contacts, then sweeps the shots against the new positions, then compares crate and trigger
 * overlaps. The Kind in a body's tag steers the pair filter, the sweep filter and the trigger
 * search. The constructor draws walls, crates, triggers and shots in that order, which fixes the
 * layout.
 */
using System.Numerics;
using ForgeArena.Platform;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static ForgeArena.Perf.Physics.ArenaLayout;

namespace ForgeArena.Perf.Physics;

/// <summary>
/// The arena in a bare library world, written as a user of the library who knows it would write it: shots moved by
/// sphere sweeps through the tree (bouncing on the hit normal and pushing the crate they strike), bodies allowed to
/// sleep, the tree keeping only pairs that can make contacts (its own filter, by the bodies' tags), and trigger
/// overlaps found by asking the tree around each awake crate and comparing with the last step. Only the crates move
/// among the bodies, so only they can enter or leave a trigger; a sleeping crate keeps its overlaps.
/// </summary>
internal sealed class TunedBareArena : IArena
{
    /// <summary>What each body is, kept in its tag.</summary>
    private enum Kind { Level, Crate, Trigger }

    private const int MaxHitsPerStep = 4;
    /// <summary>
    /// Gap left between a shot and the surface it hit, in metres, so that the next sweep does not
    /// begin touching it.
    /// </summary>
    private const float Skin = 1e-3f;

    private readonly World _world = new() { SolveMode = SolveMode.Deterministic, AllowDeactivation = true };
    private readonly Vector3[] _shotPositions = new Vector3[Projectiles];
    private readonly Vector3[] _shotVelocities = new Vector3[Projectiles];
    private readonly RigidBody[] _crates = new RigidBody[Crates];
    private readonly RigidBodyShape[] _crateShapes = new RigidBodyShape[Crates];
    private readonly List<(Vector3 Centre, Vector3 Size)> _walls;
    private readonly SeededRandom _random = new(RespawnSeed);
    private readonly List<IDynamicTreeProxy> _candidates = new(64);
    private readonly DynamicTree.SweepCastFilterPre _solidOnly = proxy =>
        proxy is RigidBodyShape { RigidBody.Tag: not Kind.Trigger };
    /// <summary>
    /// Drops a hit at distance zero without a normal. Such a hit would neither move nor turn the
    /// shot, and would use up its passes on the spot.
    /// </summary>
    private readonly DynamicTree.SweepCastFilterPost _notStartingInside = result =>
        result.Lambda > 0f || ((Vector3)result.Normal).LengthSquared() > 0f;
    // Overlaps of each crate with the triggers (by trigger number), this step's and the last.
    private readonly List<int>[] _overlaps = new List<int>[Crates];
    private readonly List<int> _found = new(16);
    private readonly Dictionary<RigidBody, int> _triggerNumber = new(Triggers);

    public TunedBareArena()
    {
        var random = new SeededRandom(BuildSeed);
        _world.DynamicTree.Filter = KeepsPair;
        Box(Floor.Centre, Floor.Size, MotionType.Static, Kind.Level);
        Box(Roof.Centre, Roof.Size, MotionType.Static, Kind.Level);
        _walls = WallLayout(random).ToList();
        foreach (var (centre, size) in _walls)
            Box(centre, size, MotionType.Static, Kind.Level);
        for (var i = 0; i < Crates; i++)
        {
            var crate = Box(CratePosition(random), new Vector3(1f), MotionType.Dynamic, Kind.Crate);
            _crateShapes[i] = crate.Shapes[0];
            crate.SetMassInertia(CrateMass);
            crate.BeginCollide += CountContacts;
            _crates[i] = crate;
            _overlaps[i] = new List<int>(8);
        }
        for (var i = 0; i < Triggers; i++)
        {
            var zone = _world.CreateRigidBody();
            zone.AddShape(new SphereShape(TriggerRadius));
            zone.Position = FloorPoint(random, 1f);
            zone.MotionType = MotionType.Static;
            zone.Tag = Kind.Trigger;
            _triggerNumber.Add(zone, i);
        }
        for (var i = 0; i < Projectiles; i++)
        {
            _shotPositions[i] = ShotPoint(random, _walls);
            _shotVelocities[i] = FlatDirection(random) * ProjectileSpeed;
        }
    }

    public string Name => "tuned bare Jitter2";
    public Tally Tally { get; } = new();

    public void Frame()
    {
        _world.Step(Step, false);
        MoveShots();
        FindTriggerOverlaps();
    }

    /// <summary>Contacts are made only where a dynamic body takes part, never with a trigger or within one body.</summary>
    private static bool KeepsPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
            return World.DefaultDynamicTreeFilter(proxyA, proxyB);
        // Two static bodies are refused, as are two shapes of one body; a crate passes with
        // another crate or a level box.
        return a.RigidBody != b.RigidBody && a.RigidBody.Tag is not Kind.Trigger && b.RigidBody.Tag is not Kind.Trigger &&
               (a.RigidBody.MotionType == MotionType.Dynamic || b.RigidBody.MotionType == MotionType.Dynamic);
    }

    private void MoveShots()
    {
        for (var i = 0; i < Projectiles; i++)
        {
            var position = _shotPositions[i];
            var velocity = _shotVelocities[i];
            var remaining = Step;
            // Each pass flies to the next hit and bounces. After four hits the rest of the step's
            // travel is dropped, which bounds the work for a shot caught in a corner.
            for (var hits = 0; hits < MaxHitsPerStep && remaining > 0f; hits++)
            {
                // Reflection keeps the speed at 80 m/s, so length is above zero here and the
                // division below is defined.
                var move = velocity * remaining;
                var length = move.Length();
                JVector from = position;
                JVector direction = move / length;
                if (!_world.DynamicTree.SweepCastSphere(ProjectileRadius, from, direction, length, _solidOnly, _notStartingInside,
                        out var proxy, out _, out var pointB, out var normal, out var lambda))
                {
                    position += move;
                    break;
                }
                position += (Vector3)direction * MathF.Max(0f, lambda - Skin);
                // Time left after the flight: a hit 0.4 m into a 1.6 m move leaves three quarters
                // of it, 0.015 s of 0.02 s.
                remaining *= 1f - lambda / length;
                // Turned round to point from the surface back to the shot, so into is positive
                // while the shot is closing in.
                Vector3 outward = -(Vector3)normal;
                var into = -Vector3.Dot(velocity, outward);
                if (proxy is RigidBodyShape { RigidBody: { Tag: Kind.Crate } crate } && into > 0f)
                {
                    Tally.Contacts++;
                    // Twice the momentum along the normal, as for a full bounce: head-on 0.05 kg *
                    // 80 m/s * 2 = 8 N s, or 4 m/s for a 2 kg crate.
                    JVector impulse = -outward * (ProjectileMass * into * 2f);
                    crate.ApplyImpulse(impulse, pointB);
                }
                // A shot at (80, 0, 0) against outward (-1, 0, 0) has into 80 and leaves at (-80,
                // 0, 0). One already moving away is left alone.
                velocity += outward * (2f * MathF.Max(into, 0f));
            }
            if (Outside(position))
            {
                position = ShotPoint(_random, _walls);
                Tally.Escapes++;
            }
            _shotPositions[i] = position;
            _shotVelocities[i] = velocity;
        }
    }

    private void FindTriggerOverlaps()
    {
        for (var c = 0; c < Crates; c++)
        {
            var crate = _crates[c];
            // Skipping also leaves the crate's stored list untouched, so falling asleep inside a
            // trigger gives no exit.
            if (!crate.IsActive)
                continue;
            var shape = _crateShapes[c];
            _found.Clear();
            _candidates.Clear();
            // The tree answers by bounding box, so the list may hold the crate itself, level boxes
            // and triggers that are merely near; the tag and the exact test below sort them out.
            _world.DynamicTree.Query(_candidates, shape.WorldBoundingBox);
            foreach (var candidate in _candidates)
            {
                if (candidate is not RigidBodyShape { RigidBody: { Tag: Kind.Trigger } zone } zoneShape)
                    continue;
                if (NarrowPhase.Overlap(zoneShape, shape, zone.Orientation, crate.Orientation, zone.Position, crate.Position))
                    _found.Add(_triggerNumber[zone]);
            }
            // With triggers 3 and 7 last time and 7 and 9 now, 9 is an entry and 3 an exit.
            var last = _overlaps[c];
            foreach (var zone in _found)
            {
                if (!last.Contains(zone))
                    Tally.Entries++;
            }
            foreach (var zone in last)
            {
                if (!_found.Contains(zone))
                    Tally.Exits++;
            }
            last.Clear();
            last.AddRange(_found);
        }
    }

    private void CountContacts(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        // A set bit marks a contact slot in use: a mask of 0101 adds two.
        for (var i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) != 0)
                Tally.Contacts++;
        }
    }

    private RigidBody Box(Vector3 centre, Vector3 size, MotionType motion, Kind kind)
    {
        var body = _world.CreateRigidBody();
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
        body.Position = centre;
        body.MotionType = motion;
        body.Tag = kind;
        return body;
    }

    public void Dispose() => _world.Dispose();
}
