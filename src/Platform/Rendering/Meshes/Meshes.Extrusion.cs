using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Rendering;

public static partial class Meshes
{
    /// <summary>
    /// A slab cut from a closed outline (x right, y up; either turning sense; no holes, no self crossings), standing in
    /// the XY plane from z = -depth/2 (the front, seen by a camera looking along +Z) to z = +depth/2. Side corners
    /// sharper than <paramref name="smoothAngle"/> degrees stay crisp.
    /// </summary>
    public static MeshData Extrude(IReadOnlyList<Vector2> outline, float depth, float smoothAngle = DefaultSmoothAngle)
    {
        var polygon = CounterClockwise(outline);
        var half = depth * 0.5f;
        var builder = new MeshBuilder();

        var triangles = PolygonTriangulator.Triangulate(polygon);
        for (var side = -1; side <= 1; side += 2)
        {
            var normal = new Vector3(0f, 0f, side);
            var start = builder.VertexCount;
            foreach (var p in polygon)
                builder.AddVertex(new Vector3(p, side * half), normal);
            for (var i = 0; i < triangles.Count; i += 3)
                builder.AddFacingNormals(start + triangles[i], start + triangles[i + 1], start + triangles[i + 2]);
        }

        var count = polygon.Length;
        var edgeNormals = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var d = polygon[(i + 1) % count] - polygon[i];
            edgeNormals[i] = d.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(d.Y, -d.X)) : Vector2.UnitX;
        }
        var smoothCos = MathF.Cos(smoothAngle * GameMath.Deg2Rad);
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            var startNormal = JoinNormal(edgeNormals[i], edgeNormals[(i + count - 1) % count], smoothCos);
            var endNormal = JoinNormal(edgeNormals[i], edgeNormals[next], smoothCos);
            var a = builder.AddVertex(new Vector3(polygon[i], -half), new Vector3(startNormal, 0f));
            var b = builder.AddVertex(new Vector3(polygon[next], -half), new Vector3(endNormal, 0f));
            var c = builder.AddVertex(new Vector3(polygon[next], half), new Vector3(endNormal, 0f));
            var d = builder.AddVertex(new Vector3(polygon[i], half), new Vector3(startNormal, 0f));
            builder.AddQuadFacingNormals(a, b, c, d);
        }
        return builder.Build();
    }

    /// <summary>
    /// A cushion blown up from a closed outline (x right, y up) that every straight line from
    /// <paramref name="centre"/> (default: the middle of its area) crosses once, as hearts, stars and tails do. It is
    /// <paramref name="depth"/> thick at the centre and rounds down to a soft edge at the outline, in the XY plane.
    /// The rings inside are rounded more the nearer they are to the centre, so that corners of the outline do not
    /// run as creases all the way across.
    /// </summary>
    public static MeshData Puffy(IReadOnlyList<Vector2> outline, float depth, int rings = 8, Vector2? centre = null)
    {
        var polygon = CounterClockwise(outline);
        if (rings < 2)
            throw new ArgumentOutOfRangeException(nameof(rings), rings, "At least two rings.");
        var middle = centre ?? Outlines.Centroid(polygon);
        var half = depth * 0.5f;
        var count = polygon.Length;
        var builder = new MeshBuilder();

        var roundedRings = RoundedRings(polygon, rings);

        // Ring 0 is the outline itself, shared by both faces; rings 1.. climb toward the two poles.
        for (var i = 0; i < count; i++)
            builder.AddVertex(new Vector3(polygon[i], 0f), Vector3.Zero);
        var faceStart = new int[2];
        for (var face = 0; face < 2; face++)
        {
            faceStart[face] = builder.VertexCount;
            var side = face == 0 ? -1f : 1f;
            for (var k = 1; k < rings; k++)
            {
                var (s, c) = MathF.SinCos(MathF.PI * 0.5f * k / rings);
                var ring = roundedRings[k];
                for (var i = 0; i < count; i++)
                    builder.AddVertex(new Vector3(middle + (ring[i] - middle) * c, side * half * s), Vector3.Zero);
            }
            builder.AddVertex(new Vector3(middle, side * half), Vector3.Zero);
        }

        for (var face = 0; face < 2; face++)
        {
            int Ring(int k, int i) => k == 0 ? i : faceStart[face] + (k - 1) * count + i;
            var pole = faceStart[face] + (rings - 1) * count;
            for (var i = 0; i < count; i++)
            {
                var next = (i + 1) % count;
                for (var k = 0; k + 1 < rings; k++)
                {
                    if (face == 0)
                    {
                        builder.AddTriangle(Ring(k, i), Ring(k, next), Ring(k + 1, next));
                        builder.AddTriangle(Ring(k, i), Ring(k + 1, next), Ring(k + 1, i));
                    }
                    else
                    {
                        builder.AddTriangle(Ring(k, i), Ring(k + 1, next), Ring(k, next));
                        builder.AddTriangle(Ring(k, i), Ring(k + 1, i), Ring(k + 1, next));
                    }
                }
                if (face == 0)
                    builder.AddTriangle(Ring(rings - 1, i), Ring(rings - 1, next), pole);
                else
                    builder.AddTriangle(Ring(rings - 1, i), pole, Ring(rings - 1, next));
            }
        }
        return builder.BuildClosedSmooth();
    }

    // Copies of the outline, each relaxed a little more than the one before (neighbour averaging).
    private static Vector2[][] RoundedRings(Vector2[] polygon, int rings)
    {
        var count = polygon.Length;
        var result = new Vector2[rings][];
        var current = (Vector2[])polygon.Clone();
        var scratch = new Vector2[count];
        result[0] = (Vector2[])current.Clone();
        var passesPerRing = Math.Max(1, count / (2 * rings));
        for (var k = 1; k < rings; k++)
        {
            for (var pass = 0; pass < passesPerRing * k; pass++)
            {
                for (var i = 0; i < count; i++)
                    scratch[i] = current[i] * 0.5f + (current[(i + count - 1) % count] + current[(i + 1) % count]) * 0.25f;
                (current, scratch) = (scratch, current);
            }
            result[k] = (Vector2[])current.Clone();
        }
        return result;
    }

    private static Vector2 JoinNormal(Vector2 own, Vector2 neighbour, float smoothCos) =>
        Vector2.Dot(own, neighbour) >= smoothCos ? Vector2.Normalize(own + neighbour) : own;

    private static Vector2[] CounterClockwise(IReadOnlyList<Vector2> outline)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var points = new List<Vector2>(outline.Count);
        foreach (var p in outline)
        {
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-12f)
                points.Add(p);
        }
        if (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-12f)
            points.RemoveAt(points.Count - 1);
        if (points.Count < 3)
            throw new ArgumentException("An outline needs at least three distinct points.", nameof(outline));
        if (PolygonTriangulator.SignedArea(points) < 0f)
            points.Reverse();
        return points.ToArray();
    }
}
