using System.Numerics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

/// <summary>Flat outlines of the forge's emblems (x right, y up), about one unit across.</summary>
internal static class ArtOutlines
{
    /// <summary>A "$": a thick S stroke with a bar through it, one unit tall, facing -Z.</summary>
    public static MeshData DollarSign(float depth)
    {
        var s = Meshes.Extrude(SStroke(0.2f, 0.13f), depth, smoothAngle: 40f);
        var bar = Meshes.Box().Transformed(Matrix4x4.CreateScale(0.1f, 1f, depth * 0.9f));
        return MeshData.Combine(s, bar);
    }

    /// <summary>An S stroke: two arcs of <paramref name="radius"/> stacked, drawn <paramref name="width"/> wide.</summary>
    private static Vector2[] SStroke(float radius, float width)
    {
        const int samples = 14;
        var centre = new List<Vector2>();
        var upper = new Vector2(0f, radius);
        var lower = new Vector2(0f, -radius);
        for (var i = 0; i <= samples; i++)
            centre.Add(upper + Polar(Lerp(25f, 270f, i / (float)samples), radius));
        for (var i = 1; i <= samples; i++)
            centre.Add(lower + Polar(Lerp(90f, -155f, i / (float)samples), radius));

        var left = new Vector2[centre.Count];
        var right = new Vector2[centre.Count];
        for (var i = 0; i < centre.Count; i++)
        {
            var ahead = centre[Math.Min(i + 1, centre.Count - 1)] - centre[Math.Max(i - 1, 0)];
            var normal = Vector2.Normalize(new Vector2(-ahead.Y, ahead.X)) * (width * 0.5f);
            left[i] = centre[i] + normal;
            right[i] = centre[i] - normal;
        }
        var outline = new List<Vector2>(left);
        for (var i = right.Length - 1; i >= 0; i--)
            outline.Add(right[i]);
        return outline.ToArray();
    }

    /// <summary>A cartoon wing: attached at the origin, sweeping up and out toward +X with three scalloped feathers.</summary>
    public static Vector2[] Wing()
    {
        Vector2[] corners =
        [
            new(0f, -0.08f), new(0.05f, 0.2f), new(0.35f, 0.5f), new(0.8f, 0.68f), new(1f, 0.62f),
            new(0.86f, 0.42f), new(0.98f, 0.34f), new(0.76f, 0.16f), new(0.86f, 0.04f), new(0.56f, -0.08f),
            new(0.62f, -0.2f), new(0.3f, -0.22f),
        ];
        return Outlines.Smooth(corners, 2);
    }

    /// <summary>An arrow's feather: a long leaf from the origin to one unit along +X.</summary>
    public static Vector2[] Feather()
    {
        Vector2[] corners = [new(0f, 0f), new(0.3f, 0.22f), new(0.85f, 0.2f), new(1f, 0f), new(0.85f, -0.2f), new(0.3f, -0.22f)];
        return Outlines.Smooth(corners, 2);
    }

    /// <summary>A lightning bolt one unit tall, point down.</summary>
    public static Vector2[] Bolt() =>
    [
        new(0.12f, 0.5f), new(-0.22f, 0.02f), new(0.0f, 0.02f), new(-0.14f, -0.5f), new(0.26f, 0.08f), new(0.04f, 0.08f), new(0.22f, 0.5f),
    ];

    private static Vector2 Polar(float degrees, float radius)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(cos, sin) * radius;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
