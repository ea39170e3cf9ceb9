/*
 * Computes a particle's coverage and brightness from formulas alone, with no stored state. Shade
 * measures the distance from the cell's centre once and hands the point to the formula for its
 * kind; an unlisted kind gets the soft glow. Glow, spark and ring vary coverage and keep
 * brightness at 1, while the other shapes have coverage of 0 or 1 and vary brightness.
 */
using System.Numerics;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Desktop.Rendering.Particles;

/// <summary>
/// The particle pictures, as functions of a point in a cell (x right, y down, both −1..1): how much of the point is
/// covered and how bright it is. White and grey only; each particle's colour tints them. Sparks and drops lie along
/// +x, which the drawer turns along the particle's velocity.
/// </summary>
internal static class ParticleSprites
{
    public static (float Alpha, float Light) Shade(ParticleKind kind, float x, float y)
    {
        var d = MathF.Sqrt(x * x + y * y);
        return kind switch
        {
            ParticleKind.SoftGlow => (Glow(d), 1f),
            ParticleKind.Disc => Disc(x, y, d),
            ParticleKind.Square => Square(x, y),
            ParticleKind.Spark => (Spark(x, y), 1f),
            ParticleKind.Ring => (Ring(x, y, d), 1f),
            ParticleKind.Heart => Heart(x, y),
            ParticleKind.Star => Star(x, y, d),
            ParticleKind.Coin => Coin(x, y, d),
            ParticleKind.Drop => Drop(x, y),
            _ => (Glow(d), 1f),
        };
    }

    private static float Glow(float d)
    {
        // The floor at 0 matters in the cell's corners: at d = 1.41 the difference is about −1,
        // and squaring it would light them up again.
        var fall = MathF.Max(0f, 1f - d * d);
        return fall * fall * 0.8f + MathF.Exp(-d * d * 20f) * 0.2f;
    }

    private static (float, float) Disc(float x, float y, float d)
    {
        if (d > 0.9f)
            return (0f, 1f);
        return (1f, 0.8f - 0.22f * SmoothStep(0.5f, 0.9f, d) + 0.2f * Highlight(x, y, -0.3f, -0.32f, 0.28f));
    }

    private static (float, float) Square(float x, float y)
    {
        const float half = 0.72f, corner = 0.16f;
        // Measures how far the point lies beyond an inner square of half-width 0.56, which rounds
        // the corners: (0.7, 0) is inside, but (0.7, 0.7) gives 0.039, more than 0.0256.
        var qx = MathF.Max(MathF.Abs(x) - (half - corner), 0f);
        var qy = MathF.Max(MathF.Abs(y) - (half - corner), 0f);
        if (qx * qx + qy * qy > corner * corner)
            return (0f, 1f);
        return (1f, 0.96f - 0.16f * (y + 1f) * 0.5f);
    }

    private static float Spark(float x, float y)
    {
        var along = Math.Clamp(x, -0.8f, 0.8f);
        var dx = x - along;
        var d = MathF.Sqrt(dx * dx + y * y);
        // Fades the tail: 0 at x = −1, 0.5 at x = −0.2 and 1 from x = 0.6 on.
        var toward = SmoothStep(-1f, 0.6f, x);
        return (MathF.Exp(-(d / 0.1f) * (d / 0.1f)) + 0.4f * MathF.Exp(-(d / 0.28f) * (d / 0.28f))) * toward;
    }

    private static float Ring(float x, float y, float d)
    {
        var band = (d - 0.76f) / 0.08f;
        var ring = MathF.Exp(-band * band);
        var fill = d < 0.76f ? 0.12f : 0f;
        return MathF.Min(1f, ring + fill + 0.85f * Highlight(x, y, -0.32f, -0.34f, 0.16f));
    }

    private static (float, float) Heart(float x, float y)
    {
        var hx = x * 1.28f;
        // Flips y because the heart curve (x² + y² − 1)³ = x²y³ has its lobes toward positive y,
        // while the cell's y points down.
        var hy = -y * 1.28f + 0.22f;
        var r = hx * hx + hy * hy - 1f;
        if (r * r * r - hx * hx * hy * hy * hy > 0f)
            return (0f, 1f);
        return (1f, 0.82f + 0.18f * Highlight(x, y, -0.38f, -0.3f, 0.3f));
    }

    private static (float, float) Star(float x, float y, float d)
    {
        const float outer = 0.95f, inner = 0.42f;
        var sector = MathF.PI / 5f;
        var angle = MathF.Atan2(x, -y);
        // Folds the star's ten mirrored halves onto one: 36° at a tip, 0 at a notch, so sector −
        // folded is the angle from the nearest tip. A point at 80° folds to 28°, which is 8° from
        // the tip at 72°.
        var folded = MathF.Abs(Repeat(angle, 2f * sector) - sector);
        var p = new Vector2(MathF.Cos(sector - folded), MathF.Sin(sector - folded)) * d;
        var tip = new Vector2(outer, 0f);
        var notch = new Vector2(MathF.Cos(sector), MathF.Sin(sector)) * inner;
        var edge = notch - tip;
        // Positive on the centre's side of the tip-to-notch edge, about 0.23 at the centre.
        var side = edge.X * (p.Y - tip.Y) - edge.Y * (p.X - tip.X);
        if (side < 0f)
            return (0f, 1f);
        return (1f, 0.85f + 0.15f * (1f - d));
    }

    private static (float, float) Coin(float x, float y, float d)
    {
        if (d > 0.92f)
            return (0f, 1f);
        if (d > 0.74f)
            return (1f, 0.82f + 0.18f * (-(x + y) / (d * 1.4143f)));
        var light = 0.7f + 0.08f * (-(x + y) * 0.7f);
        if (MathF.Abs(d - 0.52f) < 0.045f)
            light = 0.9f;
        light += 0.3f * Highlight(x, y, -0.25f, -0.3f, 0.3f);
        return (1f, MathF.Min(light, 1f));
    }

    private static (float, float) Drop(float x, float y)
    {
        const float headX = 0.32f, headRadius = 0.55f, tipX = -0.95f;
        var hx = x - headX;
        var inHead = hx * hx + y * y <= headRadius * headRadius;
        var inTail = false;
        // Staying right of the tip keeps t positive, since Pow gives NaN for a negative base here.
        // At t = 1 the tail is as wide as the head, so they join smoothly.
        if (x > tipX && x < headX)
        {
            var t = (x - tipX) / (headX - tipX);
            inTail = MathF.Abs(y) < headRadius * MathF.Pow(t, 1.6f);
        }
        if (!inHead && !inTail)
            return (0f, 1f);
        return (1f, 0.78f + 0.22f * Highlight(x, y, 0.45f, -0.22f, 0.16f));
    }

    private static float Highlight(float x, float y, float cx, float cy, float radius)
    {
        var dx = (x - cx) / radius;
        var dy = (y - cy) / radius;
        return MathF.Exp(-(dx * dx + dy * dy));
    }

    private static float SmoothStep(float from, float to, float v)
    {
        var t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Floor brings negative v into range too, where % would keep its sign; Star needs this because
    /// Atan2 returns −π to π.
    /// </summary>
    private static float Repeat(float v, float length) => v - MathF.Floor(v / length) * length;
}
