/*
 * Solves the ray-circle quadratic for a round 2D collider, taking the centre and scale from
 * Placement and relying on the caller for a unit direction.
 */
using System.Numerics;

namespace ForgeArena.Platform.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    internal override bool Intersect(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        var (centre, _, scale) = Placement();
        // The larger axis wins, so an unevenly scaled object still has a round shape: 0.5 at scale
        // (2, -3) gives 1.5.
        var radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var toOrigin = origin - centre;
        var c = toOrigin.LengthSquared() - radius * radius;
        if (c <= 0f)
        {
            distance = 0f;
            normal = -direction;
            return true;
        }
        var b = Vector2.Dot(toOrigin, direction);
        var discriminant = b * b - c;
        // The origin is outside here, so a positive b means the ray heads away from the circle.
        if (b > 0f || discriminant < 0f)
        {
            distance = 0f;
            normal = default;
            return false;
        }
        // The smaller root is the entry point: starting 3 before the centre with radius 1, b = -3
        // and c = 8 give 3 - 1 = 2.
        distance = -b - MathF.Sqrt(discriminant);
        normal = Vector2.Normalize(toOrigin + direction * distance);
        return true;
    }
}
