/*
 * Builds rectangles, rounded rectangles and circles as point lists in a caller's Polygon, and
 * trims such outlines to a half-plane or a pie slice for partial fills. The builders clear the
 * polygon, add points in order and set its Center. RadialSweep measures angles and casts rays from
 * that Center, so an outline must be built before it is cut. No state is kept here: the cuts work
 * in a scratch polygon lent by the caller and copy the result back, so scratch and shape must be
 * different objects.
 */
using System.Numerics;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>
/// Outlines of the interface's shapes in window pixels (y down), and the cuts that make partial fills. Outlines run
/// clockwise on the screen.
/// </summary>
internal static class ShapeGeometry
{
    public static void Rectangle(Polygon into, WindowRect r)
    {
        into.Clear();
        into.Add(new Vector2(r.X, r.Y));
        into.Add(new Vector2(r.Right, r.Y));
        into.Add(new Vector2(r.Right, r.Bottom));
        into.Add(new Vector2(r.X, r.Bottom));
        into.Center = r.Center;
    }

    public static void RoundedRectangle(Polygon into, WindowRect r, float radius)
    {
        // Half the shorter side is the largest radius at which opposite corners still fit; a 100
        // by 20 bar asked for 16 gets 10 and ends in half circles.
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius < 0.5f)
        {
            Rectangle(into, r);
            return;
        }
        into.Clear();
        // Passing 4 yields the count for one corner, since each Arc call below covers a single
        // quarter turn.
        var segments = SegmentsFor(radius, 4);
        Arc(into, new Vector2(r.X + radius, r.Y + radius), radius, 180f, 270f, segments);
        Arc(into, new Vector2(r.Right - radius, r.Y + radius), radius, 270f, 360f, segments);
        Arc(into, new Vector2(r.Right - radius, r.Bottom - radius), radius, 0f, 90f, segments);
        Arc(into, new Vector2(r.X + radius, r.Bottom - radius), radius, 90f, 180f, segments);
        into.Center = r.Center;
    }

    public static void Circle(Polygon into, Vector2 center, float radius)
    {
        into.Clear();
        var segments = SegmentsFor(radius, 1);
        // Stops before a full turn, because the outline closes by itself and a repeated first
        // point would add an edge of no length.
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            into.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        into.Center = center;
    }

    /// <summary>Points along an arc, angles in degrees measured clockwise on the screen from the +x axis.</summary>
    public static void Arc(Polygon into, Vector2 center, float radius, float fromDegrees, float toDegrees, int segments)
    {
        // Both ends are included, so this adds segments + 1 points. It does not clear the polygon,
        // which lets four arcs chain into one outline whose straight sides are the gaps between
        // them.
        for (var i = 0; i <= segments; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * (MathF.PI / 180f);
            into.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    /// <summary>Segments for a round edge: about one per four pixels of radius for a quarter turn, within limits.</summary>
    public static int SegmentsFor(float radius, int quarters)
    {
        // A radius of 20 gives 5 per quarter: 20 for a whole circle (quarters is 1), or 5 for each
        // corner of a rounded rectangle.
        var perQuarter = Math.Clamp((int)(radius / 4f), 2, 14);
        return perQuarter * (quarters == 1 ? 4 : 1);
    }

    /// <summary>Keeps the part of <paramref name="shape"/> where dot(normal, point) ≤ limit.</summary>
    public static void ClipHalfPlane(Polygon shape, Vector2 normal, float limit, Polygon scratch)
    {
        scratch.Clear();
        for (var i = 0; i < shape.Count; i++)
        {
            var a = shape[i];
            var b = shape[(i + 1) % shape.Count];
            var da = Vector2.Dot(normal, a) - limit;
            var db = Vector2.Dot(normal, b) - limit;
            if (da <= 0f)
                scratch.Add(a);
            // Strictly opposite signs are required, so a point lying on the line is kept once by
            // the test above and not added again as a crossing. With da = -2 and db = 6 the
            // crossing lies 0.25 of the way from a to b.
            if ((da < 0f && db > 0f) || (da > 0f && db < 0f))
                scratch.Add(a + (b - a) * (da / (da - db)));
        }
        scratch.Center = shape.Center;
        shape.CopyFrom(scratch);
        // The old centre may have been cut away, so the mean of the remaining points replaces it;
        // for a convex outline that mean lies within the shape. An empty result is skipped to
        // avoid dividing by zero.
        if (shape.Count > 0)
            shape.Center = Centroid(shape);
    }

    /// <summary>
    /// Cuts a pie of <paramref name="sweepDegrees"/> out of a convex outline around its centre, starting at
    /// <paramref name="startDegrees"/> (clockwise on the screen from +x), going clockwise or the other way.
    /// </summary>
    public static void RadialSweep(Polygon shape, float startDegrees, float sweepDegrees, bool clockwise, Polygon scratch)
    {
        // A sweep this close to a full turn keeps the whole outline, as the two cut edges would
        // all but coincide.
        if (sweepDegrees >= 359.95f || shape.Count < 3)
            return;
        var center = shape.Center;
        var direction = clockwise ? 1f : -1f;
        scratch.Clear();
        scratch.Add(center);
        scratch.Add(RayExit(shape, center, startDegrees));

        // Walk the outline in the sweep's direction from the first point past the start.
        var count = shape.Count;
        var first = 0;
        var smallest = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            // The point with the smallest swept angle comes first in the walk; from there the
            // angles grow around a convex outline, which is why the loop below may stop at the
            // first one past the sweep.
            var angle = SweepAngle(shape[i] - center, startDegrees, direction);
            if (angle < smallest)
            {
                smallest = angle;
                first = i;
            }
        }
        for (var step = 0; step < count; step++)
        {
            // Going back through the indices for a counter-clockwise sweep also leaves the
            // resulting outline in counter-clockwise order.
            var index = clockwise ? (first + step) % count : (first - step + count) % count;
            var angle = SweepAngle(shape[index] - center, startDegrees, direction);
            // A corner right on the starting ray is already there as the first RayExit point. For
            // a square swept 90 degrees clockwise from -90, the top right corner (45) is kept and
            // the bottom right (135) ends the walk.
            if (angle <= 0.001f)
                continue;
            if (angle >= sweepDegrees)
                break;
            scratch.Add(shape[index]);
        }
        scratch.Add(RayExit(shape, center, startDegrees + direction * sweepDegrees));
        scratch.Center = center;
        shape.CopyFrom(scratch);
    }

    private static float SweepAngle(Vector2 offset, float startDegrees, float direction)
    {
        var angle = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
        var swept = (angle - startDegrees) * direction;
        // The remainder keeps the sign of its left side, hence the 360 added below: from 170
        // clockwise to -170 is -340, which becomes 20.
        swept %= 360f;
        return swept < 0f ? swept + 360f : swept;
    }

    private static Vector2 RayExit(Polygon shape, Vector2 origin, float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        var ray = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var best = float.MaxValue;
        for (var i = 0; i < shape.Count; i++)
        {
            var p = shape[i];
            var edge = shape[(i + 1) % shape.Count] - p;
            var denominator = Cross(ray, edge);
            // Edges parallel to the ray, or without length, have no single crossing and would
            // divide by nearly zero.
            if (MathF.Abs(denominator) < 1e-9f)
                continue;
            var toStart = p - origin;
            var t = Cross(toStart, edge) / denominator;
            var u = Cross(toStart, ray) / denominator;
            // t is the distance along the ray and u the position along the edge. The small slack
            // on u keeps a ray through a corner from slipping between both edges by rounding.
            if (t >= 0f && u >= -1e-4f && u <= 1f + 1e-4f && t < best)
                best = t;
        }
        return best == float.MaxValue ? origin : origin + ray * best;
    }

    private static Vector2 Centroid(Polygon shape)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < shape.Count; i++)
            sum += shape[i];
        return sum / shape.Count;
    }

    /// <summary>
    /// Positive when b lies clockwise of a on the screen, because y points down.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
