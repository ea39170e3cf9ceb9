using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Rendering;

/// <summary>
/// Meshes made in code. The unit shapes fill the box from -0.5 to 0.5 on each axis; every mesh follows the winding
/// rule of <see cref="MeshData"/> (clockwise from outside in the left-handed world).
/// </summary>
public static partial class Meshes
{
    /// <summary>Round shapes get this many segments round their axis.</summary>
    public const int RoundSegments = 24;

    private const int SphereRings = 12;
    private const float DefaultSmoothAngle = 35f;

    /// <summary>The unit mesh of a built-in shape. <paramref name="aspect"/> is what <see cref="ModelPart.ShapeAspect"/>
    /// gives: height over diameter for a capsule, tube thickness over outer diameter for a torus.</summary>
    public static MeshData UnitShape(ShapeKind kind, float aspect = 1f) => UnitShape(kind, aspect, RoundSegments);

    /// <summary>The unit mesh of a built-in shape with <paramref name="segments"/> round its axis (rings and a torus's
    /// tube in proportion): fewer for a part drawn small, where the eye sees no facets.</summary>
    public static MeshData UnitShape(ShapeKind kind, float aspect, int segments) => kind switch
    {
        ShapeKind.Box => Box(),
        ShapeKind.Sphere => Sphere(Math.Max(2, segments / 2), segments),
        ShapeKind.Cylinder => Cylinder(segments),
        ShapeKind.Cone => Cone(segments),
        ShapeKind.Capsule => Capsule(aspect, segments),
        ShapeKind.Torus => Torus(aspect, segments, Math.Max(8, segments / 2)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "A mesh part carries its own mesh."),
    };

    /// <summary>Whether a shape is round, so that fewer segments make it cheaper to draw.</summary>
    public static bool IsRound(ShapeKind kind) => kind is not (ShapeKind.Box or ShapeKind.Mesh);

    public static MeshData Box()
    {
        var builder = new MeshBuilder();
        const float h = 0.5f;
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign * h;
                var u = Axis((axis + 1) % 3) * h;
                var v = Axis((axis + 2) % 3) * h;
                builder.AddFlatQuad(n - u - v, n + u - v, n + u + v, n - u + v, Vector3.Zero);
            }
        }
        return builder.Build();
    }

    public static MeshData Sphere(int rings = SphereRings, int segments = RoundSegments)
    {
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var (s, c) = MathF.SinCos(MathF.PI * i / rings);
            profile[i] = new Vector2(0.5f * s, 0.5f * c);
        }
        profile[0].X = 0f;
        profile[rings].X = 0f;
        return Lathe(profile, segments);
    }

    public static MeshData Cylinder(int segments = RoundSegments) =>
        Lathe([new(0f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f), new(0f, -0.5f)], segments);

    /// <summary>Tip at the top (y = 0.5), base at the bottom.</summary>
    public static MeshData Cone(int segments = RoundSegments) =>
        Lathe([new(0f, 0.5f), new(0.5f, -0.5f), new(0f, -0.5f)], segments);

    /// <summary>A capsule standing along Y whose height is <paramref name="aspect"/> times its diameter (at least 1),
    /// squeezed into the unit box so that a part scaled (d, d × aspect, d) has round ends.</summary>
    public static MeshData Capsule(float aspect = 2f, int segments = RoundSegments)
    {
        aspect = MathF.Max(1f, aspect);
        var halfStraight = (aspect - 1f) * 0.5f;
        var capRings = Math.Max(1, segments * SphereRings / RoundSegments / 2);
        var profile = new List<Vector2>(2 * capRings + 2);
        for (var i = 0; i <= capRings; i++)
        {
            var (s, c) = MathF.SinCos(MathF.PI * 0.5f * i / capRings);
            profile.Add(new Vector2(i == 0 ? 0f : 0.5f * s, halfStraight + 0.5f * c));
        }
        for (var i = 0; i <= capRings; i++)
        {
            var (s, c) = MathF.SinCos(MathF.PI * 0.5f * (1f + (float)i / capRings));
            profile.Add(new Vector2(i == capRings ? 0f : 0.5f * s, -halfStraight + 0.5f * c));
        }
        return Lathe(profile, segments).Transformed(Matrix4x4.CreateScale(1f, 1f / aspect, 1f));
    }

    /// <summary>A ring lying in the XZ plane whose tube is <paramref name="thickness"/> of the outer diameter thick
    /// (0.05 to 0.95), squeezed into the unit box so that a part scaled (d, d × thickness, d) has a round tube.</summary>
    public static MeshData Torus(float thickness = 0.3f, int segments = RoundSegments, int tubeSegments = 12)
    {
        thickness = Math.Clamp(thickness, 0.05f, 0.95f);
        var tube = thickness * 0.5f;
        var ring = 0.5f - tube;
        var builder = new MeshBuilder();
        for (var i = 0; i < segments; i++)
        {
            var (st, ct) = MathF.SinCos(2f * MathF.PI * i / segments);
            for (var j = 0; j < tubeSegments; j++)
            {
                var (sp, cp) = MathF.SinCos(2f * MathF.PI * j / tubeSegments);
                var normal = new Vector3(cp * ct, sp, cp * st);
                var radius = ring + tube * cp;
                builder.AddVertex(new Vector3(radius * ct, tube * sp / thickness, radius * st), normal);
            }
        }
        for (var i = 0; i < segments; i++)
        {
            for (var j = 0; j < tubeSegments; j++)
            {
                int i1 = (i + 1) % segments, j1 = (j + 1) % tubeSegments;
                builder.AddQuadFacingNormals(i * tubeSegments + j, i1 * tubeSegments + j, i1 * tubeSegments + j1, i * tubeSegments + j1);
            }
        }
        // The vertices were squeezed in y as they were placed; their normals must be squeezed the other way.
        var mesh = builder.Build();
        var normals = mesh.Normals.ToArray();
        for (var i = 0; i < normals.Length; i++)
            normals[i] = Vector3.Normalize(new Vector3(normals[i].X, normals[i].Y * thickness, normals[i].Z));
        return new MeshData(mesh.Positions.ToArray(), normals, mesh.Indices.ToArray(), null, validate: false);
    }

    /// <summary>
    /// Turns a profile about the Y axis. Each point is (distance from the axis, height); the profile runs from the
    /// top down the outside of the solid. Corners sharper than <paramref name="smoothAngle"/> degrees stay crisp.
    /// </summary>
    public static MeshData Lathe(IReadOnlyList<Vector2> profile, int segments = RoundSegments, float smoothAngle = DefaultSmoothAngle)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (profile.Count < 2)
            throw new ArgumentException("A profile needs at least two points.", nameof(profile));
        if (segments < 3)
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "At least three segments.");

        var edgeNormals = new Vector2[profile.Count - 1];
        for (var k = 0; k < edgeNormals.Length; k++)
        {
            var d = profile[k + 1] - profile[k];
            edgeNormals[k] = d.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(-d.Y, d.X)) : Vector2.UnitY;
        }

        var smoothCos = MathF.Cos(smoothAngle * GameMath.Deg2Rad);
        var builder = new MeshBuilder();
        for (var k = 0; k < edgeNormals.Length; k++)
        {
            var top = RingNormal(profile, edgeNormals, k, k, smoothCos);
            var bottom = RingNormal(profile, edgeNormals, k, k + 1, smoothCos);
            var topStart = AddRing(builder, profile[k], top, segments);
            var bottomStart = AddRing(builder, profile[k + 1], bottom, segments);
            for (var j = 0; j < segments; j++)
            {
                var j1 = (j + 1) % segments;
                builder.AddQuadFacingNormals(topStart + j, topStart + j1, bottomStart + j1, bottomStart + j);
            }
        }
        return builder.Build();
    }

    // The normal (in profile space) of edge k at its end point; smooth joints share the mean of both edges.
    private static Vector2 RingNormal(IReadOnlyList<Vector2> profile, Vector2[] edgeNormals, int edge, int point, float smoothCos)
    {
        var own = edgeNormals[edge];
        var neighbour = point == edge ? edge - 1 : edge + 1;
        if (neighbour >= 0 && neighbour < edgeNormals.Length)
        {
            var other = edgeNormals[neighbour];
            return Vector2.Dot(own, other) >= smoothCos ? Vector2.Normalize(own + other) : own;
        }
        // An end on the axis of a smooth dome looks straight along the axis.
        if (MathF.Abs(profile[point].X) < 1e-6f && MathF.Abs(own.Y) >= smoothCos)
            return new Vector2(0f, MathF.Sign(own.Y));
        return own;
    }

    private static int AddRing(MeshBuilder builder, Vector2 point, Vector2 normal, int segments)
    {
        var start = builder.VertexCount;
        for (var j = 0; j < segments; j++)
        {
            var (s, c) = MathF.SinCos(2f * MathF.PI * j / segments);
            builder.AddVertex(new Vector3(point.X * c, point.Y, point.X * s), new Vector3(normal.X * c, normal.Y, normal.X * s));
        }
        return start;
    }

    private static Vector3 Axis(int index) => index switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}
