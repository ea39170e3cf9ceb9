using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// Closed-form overlap tests of a sphere against spheres, capsules and boxes. Range and reach volumes are spheres, and
/// a crowd puts dozens of bodies in each; the general convex test costs several times as much per pair.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Whether a sphere at <paramref name="centre"/> overlaps <paramref name="other"/>; false in
    /// <paramref name="known"/> when the other shape has no closed-form test here.
    /// </summary>
    private static bool SphereOverlaps(Vector3 centre, float radius, ColliderShape other, RigidBody otherBody, out bool known)
    {
        known = true;
        Quaternion orientation = otherBody.Orientation;
        Vector3 position = otherBody.Position;
        var otherCentre = position + Vector3.Transform((Vector3)other.Translation, orientation);
        switch (other.OriginalShape)
        {
            case SphereShape sphere:
            {
                var reach = radius + sphere.Radius;
                return Vector3.DistanceSquared(centre, otherCentre) <= reach * reach;
            }
            case CapsuleShape capsule:
            {
                var axis = Vector3.Transform(Vector3.UnitY, orientation) * (capsule.Length * 0.5f);
                var closest = ClosestOnSegment(otherCentre - axis, otherCentre + axis, centre);
                var reach = radius + capsule.Radius;
                return Vector3.DistanceSquared(centre, closest) <= reach * reach;
            }
            case BoxShape box:
            {
                var local = Vector3.Transform(centre - otherCentre, Quaternion.Conjugate(orientation));
                var half = (Vector3)box.Size * 0.5f;
                var clamped = Vector3.Clamp(local, -half, half);
                return Vector3.DistanceSquared(local, clamped) <= radius * radius;
            }
            default:
                known = false;
                return false;
        }
    }

    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f)
            return a;
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }
}
