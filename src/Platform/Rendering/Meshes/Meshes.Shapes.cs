using System.Numerics;

namespace ForgeArena.Platform.Rendering;

public static partial class Meshes
{
    /// <summary>A faceted star in the XY plane, the first tip straight up, ridged toward both faces, with its
    /// centre <paramref name="depth"/> thick.</summary>
    public static MeshData Star(int points = 5, float inner = 0.22f, float outer = 0.5f, float depth = 0.25f)
    {
        var outline = Outlines.Star(points, inner, outer);
        var builder = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            var apex = new Vector3(0f, 0f, side * depth * 0.5f);
            for (var i = 0; i < outline.Length; i++)
            {
                var a = new Vector3(outline[i], 0f);
                var b = new Vector3(outline[(i + 1) % outline.Length], 0f);
                builder.AddFlatTriangle(apex, a, b, Vector3.Zero);
            }
        }
        return builder.Build();
    }

    /// <summary>A straight prism with <paramref name="sides"/> flat sides standing along Y, in the unit box.</summary>
    public static MeshData Prism(int sides = 6) =>
        Extrude(Outlines.Circle(sides), 1f, smoothAngle: 0f).Transformed(Matrix4x4.CreateRotationX(MathF.PI * 0.5f));

    /// <summary>A ramp in the unit box: flat underneath, rising from the -Z edge to a full-height +Z face.</summary>
    public static MeshData Wedge()
    {
        Vector2[] side = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f)];
        // The triangle is drawn in (z, y) and extruded along x: swap the x and z axes.
        var swapXZ = new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1);
        return Extrude(side, 1f, smoothAngle: 0f).Transformed(swapXZ);
    }

    /// <summary>A box of <paramref name="size"/> with its edges and corners rounded by <paramref name="radius"/>
    /// (at most half the smallest side), centred on the origin.</summary>
    public static MeshData RoundedBox(Vector3 size, float radius, int segments = 4)
    {
        var halfSize = Vector3.Abs(size) * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(halfSize.X, MathF.Min(halfSize.Y, halfSize.Z)));
        segments = Math.Max(1, segments);
        var inner = halfSize - new Vector3(radius);
        var coordinates = new[] { BandCoordinates(inner.X, radius, segments), BandCoordinates(inner.Y, radius, segments), BandCoordinates(inner.Z, radius, segments) };
        var builder = new MeshBuilder();
        for (var axis = 0; axis < 3; axis++)
        {
            int uAxis = (axis + 1) % 3, vAxis = (axis + 2) % 3;
            var us = coordinates[uAxis];
            var vs = coordinates[vAxis];
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var start = builder.VertexCount;
                foreach (var u in us)
                {
                    foreach (var v in vs)
                    {
                        var p = Axis(axis) * (sign * Component(halfSize, axis)) + Axis(uAxis) * u + Axis(vAxis) * v;
                        var core = Vector3.Clamp(p, -inner, inner);
                        var normal = MeshData.SafeNormalize(p - core);
                        builder.AddVertex(core + normal * radius, normal);
                    }
                }
                for (var i = 0; i + 1 < us.Length; i++)
                {
                    for (var j = 0; j + 1 < vs.Length; j++)
                    {
                        int a = start + i * vs.Length + j, b = a + vs.Length;
                        builder.AddQuadFacingNormals(a, b, b + 1, a + 1);
                    }
                }
            }
        }
        return builder.Build();
    }

    // Coordinates along one axis of a rounded box face: down the near rounding, across, and up the far rounding.
    private static float[] BandCoordinates(float inner, float radius, int segments)
    {
        var values = new float[2 * (segments + 1)];
        for (var i = 0; i <= segments; i++)
        {
            var s = MathF.Sin(MathF.PI * 0.5f * (segments - i) / segments);
            values[i] = -inner - radius * s;
            values[values.Length - 1 - i] = inner + radius * s;
        }
        return values;
    }

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
