/*
 * Tests a ray against a rotated, scaled rectangle. In the box's own frame each axis gives the
 * stretch of the ray that lies between two opposite edges; the ray hits where both stretches
 * overlap, and the last edge entered gives the normal.
 */
using System.Numerics;

namespace ForgeArena.Platform.Physics;

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Full width and height, before the object's scale.</summary>
    public Vector2 Size = Vector2.One;

    internal override bool Intersect(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        var (centre, angle, scale) = Placement();
        var half = Vector2.Abs(Size * scale) * 0.5f;
        // Into the box's own frame, where it is axis-aligned and centred.
        var o = Rotate(origin - centre, -angle);
        var d = Rotate(direction, -angle);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterNormal = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var oa = axis == 0 ? o.X : o.Y;
            var da = axis == 0 ? d.X : d.Y;
            var ha = axis == 0 ? half.X : half.Y;
            // Parallel to these edges, the ray either misses outright or is not limited by this
            // axis; dividing would be meaningless.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -ha || oa > ha)
                {
                    distance = 0f;
                    normal = default;
                    return false;
                }
                continue;
            }
            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            // Assumes entry through the low edge. With oa = 3, da = -1, ha = 1, t1 = 4 and t2 = 2
            // swap, so entry is at 2 with normal +1.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                enterNormal = axis == 0 ? new Vector2(sign, 0f) : new Vector2(0f, sign);
            }
            exit = MathF.Min(exit, t2);
        }
        normal = Rotate(enterNormal, angle);
        // Either one axis is left before the other is entered, or the box lies wholly behind the
        // origin.
        if (enter > exit || exit < 0f)
        {
            distance = 0f;
            return false;
        }
        if (enter < 0f)
        {
            // Starting inside: hit at once, facing back along the ray.
            distance = 0f;
            normal = -direction;
            return true;
        }
        distance = enter;
        return true;
    }
}
