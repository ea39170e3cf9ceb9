/*
 * Cuts a polygon into triangles by repeatedly removing a corner whose triangle is convex and holds
 * no other remaining corner. Triangulate keeps the surviving indices in one shrinking list and
 * asks IsEar about one corner at a time. The tests expect counter-clockwise input; the sign of
 * SignedArea tells a caller which way an outline runs.
 */
using System.Numerics;

namespace ForgeArena.Platform.Rendering;

/// <summary>Ear clipping for simple polygons (no holes, no self crossings), counter-clockwise in x-right, y-up.</summary>
internal static class PolygonTriangulator
{
    /// <summary>Triangles as index triples into <paramref name="polygon"/>, each counter-clockwise.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var remaining = Enumerable.Range(0, polygon.Count).ToList();
        var triangles = new List<int>((polygon.Count - 2) * 3);
        // Bounds the number of tries, so the loop ends even when no remaining corner passes as an
        // ear.
        var guard = polygon.Count * polygon.Count;
        var i = 0;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var count = remaining.Count;
            int prev = remaining[(i + count - 1) % count], cur = remaining[i % count], next = remaining[(i + 1) % count];
            if (IsEar(polygon, remaining, prev, cur, next))
            {
                triangles.Add(prev);
                triangles.Add(cur);
                triangles.Add(next);
                // With i unchanged, the corner after the removed one is tried next.
                remaining.RemoveAt(i % count);
            }
            else
            {
                i++;
            }
        }
        // A polygon that is not simple leaves a remainder; close it as a fan rather than drop it.
        for (var k = 1; k + 1 < remaining.Count; k++)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[k]);
            triangles.Add(remaining[k + 1]);
        }
        return triangles;
    }

    /// <summary>
    /// Positive for counter-clockwise, negative for clockwise: a unit square gives 1 or -1.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }

    private static bool IsEar(IReadOnlyList<Vector2> polygon, List<int> remaining, int prev, int cur, int next)
    {
        Vector2 a = polygon[prev], b = polygon[cur], c = polygon[next];
        // Only a left turn can be an ear; reflex and almost straight corners are refused.
        if (Cross(b - a, c - b) <= 1e-9f)
            return false;
        foreach (var index in remaining)
        {
            if (index == prev || index == cur || index == next)
                continue;
            if (Inside(polygon[index], a, b, c))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Points on an edge count as inside, so a corner merely touching the candidate triangle blocks
    /// it.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
