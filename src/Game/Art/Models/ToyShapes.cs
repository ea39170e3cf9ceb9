using System.Numerics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

/// <summary>The game's own mesh shapes: hearts, fish fins and coins, with the outlines they grow from.</summary>
public static class ToyShapes
{
    /// <summary>A puffy heart one unit wide, facing -Z (toward a camera looking along +Z), point down.</summary>
    public static MeshData Heart(float depth = 0.45f) => Meshes.Puffy(HeartOutline(), depth, rings: 7);

    /// <summary>A thin, softly rounded fish fin or tail, attached at the origin and one unit long toward +X.</summary>
    public static MeshData Fin(float thickness = 0.1f) =>
        Meshes.Puffy(FishTailOutline(), thickness, rings: 5, centre: new Vector2(0.3f, 0f));

    /// <summary>A coin one unit across lying flat (its faces up and down), with a raised rim and bevelled edge.</summary>
    public static MeshData Coin(float thickness = 0.14f)
    {
        var h = thickness * 0.5f;
        var face = h * 0.6f;
        Vector2[] profile =
        [
            new(0f, face), new(0.36f, face), new(0.39f, h), new(0.46f, h), new(0.5f, h * 0.55f),
            new(0.5f, -h * 0.55f), new(0.46f, -h), new(0.39f, -h), new(0.36f, -face), new(0f, -face),
        ];
        return Meshes.Lathe(profile, 40, smoothAngle: 30f);
    }

    /// <summary>A heart one unit wide, centred on its bounding box, the point at the bottom: two round lobes joined
    /// by straight sides down to the point, with the notch and the point softened.</summary>
    public static Vector2[] HeartOutline(int lobeSamples = 20)
    {
        const float lobeRadius = 0.3f, lobeSpacing = 0.2f, tipDepth = 0.72f, sideSamples = 6;
        var notchY = MathF.Sqrt(lobeRadius * lobeRadius - lobeSpacing * lobeSpacing);
        var centre = new Vector2(lobeSpacing, 0f);
        var tip = new Vector2(0f, -tipDepth);
        var toTip = tip - centre;
        var tangentAngle = MathF.Atan2(toTip.Y, toTip.X) + MathF.Acos(lobeRadius / toTip.Length());
        var notchAngle = MathF.Atan2(notchY, -lobeSpacing);

        // The right half from the notch over the lobe and down to the point; the left half mirrors it.
        var right = new List<Vector2>();
        for (var i = 0; i < lobeSamples; i++)
        {
            var angle = notchAngle + (tangentAngle - notchAngle) * i / lobeSamples;
            var (s, c) = MathF.SinCos(angle);
            right.Add(centre + new Vector2(c, s) * lobeRadius);
        }
        var tangentPoint = centre + new Vector2(MathF.Cos(tangentAngle), MathF.Sin(tangentAngle)) * lobeRadius;
        for (var i = 0; i < sideSamples; i++)
            right.Add(Vector2.Lerp(tangentPoint, tip, i / sideSamples));

        var points = new List<Vector2>(right);
        points.Add(tip);
        for (var i = right.Count - 1; i >= 1; i--)
            points.Add(right[i] with { X = -right[i].X });
        return Outlines.FitWidth(Outlines.Smooth(points, 1), 1f);
    }

    /// <summary>A forked fish tail: attached at the origin, spreading toward +X to one unit long.</summary>
    public static Vector2[] FishTailOutline()
    {
        Vector2[] corners =
        [
            new(0f, 0.1f), new(0.35f, 0.28f), new(0.8f, 0.55f), new(1f, 0.5f), new(0.72f, 0.05f),
            new(0.72f, -0.05f), new(1f, -0.5f), new(0.8f, -0.55f), new(0.35f, -0.28f), new(0f, -0.1f),
        ];
        return Outlines.Smooth(corners, 2);
    }
}
