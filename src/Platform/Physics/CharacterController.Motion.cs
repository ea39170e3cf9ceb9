using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// Moving the capsule: push out of whatever it touches (gathering the touched surfaces as planes), clip the wanted
/// move against those planes, then sweep, advance to just short of the hit, add its plane and clip again, a few
/// times; push out once more at the end. Two planes leave the crease between them, three stop the move.
/// A surface steeper than walkable ground counts as an upright wall: the capsule slides along it but never up it,
/// so walking into a barrel or a crate does not lift it off the ground.
/// </summary>
public sealed partial class CharacterController
{
    private const int MaxSweeps = 4;
    private const int MaxPlanes = 8;
    private const int DepenetrationPasses = 4;
    private const float GroundNormalY = 0.7f;

    private CapsuleShape? _probe;
    private float _probeRadius;
    private float _probeHalfLength;

    /// <summary>Moves by <paramref name="displacement"/> as far as the world allows; returns what was touched.</summary>
    public ControllerCollisions Move(Vector3 displacement)
    {
        var world = World;
        if (!InWorld || world == null)
        {
            Transform.Position += displacement;
            return Collisions = ControllerCollisions.None;
        }

        var (radius, halfLength) = Dimensions(Transform.WorldScale);
        var probe = Probe(radius, halfLength);
        var offset = Center * Transform.WorldScale;
        var start = Transform.Position + offset;
        var position = start;
        Span<Vector3> planes = stackalloc Vector3[MaxPlanes];
        var planeCount = 0;
        var skin = MathF.Max(SkinWidth, 1e-4f);

        world.ClearControllerInside();
        Depenetrate(world, probe, radius, halfLength, skin, ref position, planes, ref planeCount);
        var move = Clip(displacement, planes[..planeCount]);
        for (var sweep = 0; sweep < MaxSweeps; sweep++)
        {
            var length = move.Length();
            if (length < 1e-6f)
                break;
            if (!Sweep(world, radius, halfLength, position, move, out var hit))
            {
                position += move;
                break;
            }
            var direction = move / length;
            var travel = MathF.Max(0f, hit.Distance - skin);
            position += direction * MathF.Min(travel, length);
            if (hit.Normal.LengthSquared() < 0.5f)
                break; // touching already, with no direction to slide in
            Nudge(hit, direction, length);
            AddPlane(planes, ref planeCount, AsWall(hit.Normal));
            move = Clip(direction * MathF.Max(0f, length - travel), planes[..planeCount]);
        }
        Depenetrate(world, probe, radius, halfLength, skin, ref position, planes, ref planeCount);
        world.ClearControllerInside();

        Transform.Position = position - offset;
        var dt = Engine.Time.StepSeconds;
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        return Collisions = Classify(planes[..planeCount]);
    }

    private bool Sweep(PhysicsWorld world, float radius, float halfLength, Vector3 position, Vector3 move,
        out RaycastHit hit)
    {
        hit = default;
        var length = move.Length();
        var tree = world.Jitter.DynamicTree;
        var orientation = JQuaternion.Identity;
        JVector at = position;
        JVector direction = move / length;
        world.BeginControllerQuery(AttachmentRoot);
        var found = tree.SweepCastCapsule(radius, halfLength, orientation, at, direction, length,
            world.ControllerSweepPre, null, out var proxy, out _, out var pointB, out var normal, out var lambda);
        world.EndControllerQuery();
        if (!found || proxy is not ColliderShape shape)
            return false;
        hit = new RaycastHit(pointB, -(Vector3)normal, lambda, shape.Owner);
        return true;
    }

    private void Depenetrate(PhysicsWorld world, CapsuleShape probe, float radius, float halfLength, float skin,
        ref Vector3 position, Span<Vector3> planes, ref int planeCount)
    {
        var reach = new Vector3(radius + 2f * skin, halfLength + radius + 2f * skin, radius + 2f * skin);
        var candidates = world.GatherForController(position - reach - new Vector3(skin), position + reach + new Vector3(skin));
        var identity = JQuaternion.Identity;
        for (var pass = 0; pass < DepenetrationPasses; pass++)
        {
            var pushed = false;
            for (var i = 0; i < candidates.Count; i++)
            {
                if (candidates[i] is not ColliderShape shape || !PhysicsWorld.BlocksController(shape.Owner, AttachmentRoot))
                    continue;
                var body = shape.RigidBody;
                JVector at = position;
                if (!NarrowPhase.Collision(probe, shape, identity, body.Orientation, at, body.Position,
                        out _, out _, out var towardShape, out var penetration))
                    continue;
                var distance = -penetration;
                var outward = AsWall(-(Vector3)towardShape);
                if (distance < 2f * skin)
                    AddPlane(planes, ref planeCount, outward);
                // Bodies that move themselves (walkers crowding in) do not shove the capsule out: pushed from every
                // side at once, it would be squeezed through the level's walls. One that has walked into the
                // capsule holds it only on its own side: the capsule may step away from it, and its sweeps look
                // past it, which from inside would find it at once and stop every move.
                if (body.MotionType == MotionType.Kinematic)
                {
                    if (distance < 0f)
                        world.AddControllerInside(shape);
                    continue;
                }
                if (distance < skin)
                {
                    position += outward * (skin - distance);
                    pushed = true;
                }
            }
            if (!pushed)
                break;
        }
    }

    private void Nudge(in RaycastHit hit, Vector3 direction, float length)
    {
        if (hit.Collider.Body is not { IsDynamic: true } body || hit.Rigidbody is not { } rigidbody)
            return;
        var dt = Engine.Time.StepSeconds;
        var speed = dt > 0f ? length / dt : 0f;
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-6f)
            return;
        JVector impulse = Vector3.Normalize(flat) * (speed * PushStrength * rigidbody.Mass);
        JVector at = hit.Point;
        body.Body.ApplyImpulse(impulse, at);
        body.World.MarkChanged();
    }

    private CapsuleShape Probe(float radius, float halfLength)
    {
        if (_probe == null || _probeRadius != radius || _probeHalfLength != halfLength)
        {
            _probe = new CapsuleShape(radius, 2f * halfLength);
            _probeRadius = radius;
            _probeHalfLength = halfLength;
        }
        return _probe;
    }

    /// <summary>A steep surface's normal turned level; ground and ceilings keep theirs.</summary>
    internal static Vector3 AsWall(Vector3 normal)
    {
        if (MathF.Abs(normal.Y) > GroundNormalY * normal.Length())
            return normal;
        var level = new Vector3(normal.X, 0f, normal.Z);
        return level.LengthSquared() > 1e-8f ? Vector3.Normalize(level) : normal;
    }

    private static void AddPlane(Span<Vector3> planes, ref int count, Vector3 normal)
    {
        if (normal.LengthSquared() < 1e-8f)
            return;
        normal = Vector3.Normalize(normal);
        for (var i = 0; i < count; i++)
        {
            if (Vector3.Dot(planes[i], normal) > 0.999f)
                return;
        }
        if (count < planes.Length)
            planes[count++] = normal;
    }

    /// <summary>Removes the parts of <paramref name="move"/> that would go into any plane.</summary>
    internal static Vector3 Clip(Vector3 move, ReadOnlySpan<Vector3> planes)
    {
        const float tolerance = -1e-6f;
        for (var i = 0; i < planes.Length; i++)
        {
            var into = Vector3.Dot(move, planes[i]);
            if (into >= 0f)
                continue;
            var clipped = move - planes[i] * into;
            for (var j = 0; j < planes.Length; j++)
            {
                if (j == i || Vector3.Dot(clipped, planes[j]) >= tolerance)
                    continue;
                // Against two planes at once: slide along their crease, or stop if a third is in the way too.
                var crease = Vector3.Cross(planes[i], planes[j]);
                if (crease.LengthSquared() < 1e-8f)
                    return Vector3.Zero;
                crease = Vector3.Normalize(crease);
                clipped = crease * Vector3.Dot(move, crease);
                for (var k = 0; k < planes.Length; k++)
                {
                    if (k != i && k != j && Vector3.Dot(clipped, planes[k]) < tolerance)
                        return Vector3.Zero;
                }
                return clipped;
            }
            move = clipped;
        }
        return move;
    }

    private static ControllerCollisions Classify(ReadOnlySpan<Vector3> planes)
    {
        var flags = ControllerCollisions.None;
        foreach (var n in planes)
        {
            if (n.Y > GroundNormalY)
                flags |= ControllerCollisions.Below;
            else if (n.Y < -GroundNormalY)
                flags |= ControllerCollisions.Above;
            else
                flags |= ControllerCollisions.Sides;
        }
        return flags;
    }
}
