using System.Numerics;

namespace ForgeArena.Platform.Rendering;

/// <summary>Closed 2D outlines (x right, y up) for <see cref="Meshes.Extrude"/> and <see cref="Meshes.Puffy"/>.</summary>
public static class Outlines
{
    /// <summary>A regular polygon of <paramref name="sides"/> corners on a circle, the first straight up.</summary>
    public static Vector2[] Circle(int sides, float radius = 0.5f)
    {
        if (sides < 3)
            throw new ArgumentOutOfRangeException(nameof(sides), sides, "At least three sides.");
        var points = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var (s, c) = MathF.SinCos(MathF.PI * 0.5f + 2f * MathF.PI * i / sides);
            points[i] = new Vector2(c, s) * radius;
        }
        return points;
    }

    /// <summary>A star of <paramref name="points"/> tips, the first straight up, corners alternating between the
    /// outer and the inner radius.</summary>
    public static Vector2[] Star(int points, float innerRadius, float outerRadius)
    {
        if (points < 3)
            throw new ArgumentOutOfRangeException(nameof(points), points, "A star needs at least three points.");
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var (s, c) = MathF.SinCos(MathF.PI * 0.5f + MathF.PI * i / points);
            outline[i] = new Vector2(c, s) * (i % 2 == 0 ? outerRadius : innerRadius);
        }
        return outline;
    }

    /// <summary>Rounds the corners of a closed outline by cutting each corner <paramref name="iterations"/> times.</summary>
    public static Vector2[] Smooth(IReadOnlyList<Vector2> outline, int iterations)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var current = outline.ToArray();
        for (var n = 0; n < iterations; n++)
        {
            var next = new Vector2[current.Length * 2];
            for (var i = 0; i < current.Length; i++)
            {
                var a = current[i];
                var b = current[(i + 1) % current.Length];
                next[2 * i] = Vector2.Lerp(a, b, 0.25f);
                next[2 * i + 1] = Vector2.Lerp(a, b, 0.75f);
            }
            current = next;
        }
        return current;
    }

    /// <summary>The centre of the enclosed area.</summary>
    public static Vector2 Centroid(IReadOnlyList<Vector2> outline)
    {
        ArgumentNullException.ThrowIfNull(outline);
        double area = 0, x = 0, y = 0;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            double cross = a.X * b.Y - b.X * a.Y;
            area += cross;
            x += (a.X + b.X) * cross;
            y += (a.Y + b.Y) * cross;
        }
        if (Math.Abs(area) < 1e-12)
            return outline.Count == 0 ? Vector2.Zero : outline[0];
        return new Vector2((float)(x / (3 * area)), (float)(y / (3 * area)));
    }

    /// <summary>Scales the points in place to <paramref name="width"/> and centres them on their bounding box.</summary>
    public static Vector2[] FitWidth(Vector2[] points, float width)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var scale = width / (max.X - min.X);
        var centre = (min + max) * 0.5f;
        for (var i = 0; i < points.Length; i++)
            points[i] = (points[i] - centre) * scale;
        return points;
    }
}
