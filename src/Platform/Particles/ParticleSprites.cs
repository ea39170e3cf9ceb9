/*
 * Computes coverage and brightness for a point in a particle's cell, with x right, y down and both
 * from -1 to 1. Soft pictures fade their coverage and keep the light at 1, while solid ones return
 * coverage 0 or 1 and shade the light. ParticleKind passes the two-argument methods on as shades;
 * the overloads taking d expect the point's distance from the centre.
 */
using System.Numerics;

namespace ForgeArena.Platform.Particles;

/// <summary>
/// The pictures of the engine's own particle kinds, and helpers for drawing more. Sparks and drops lie along +x, which
/// the window turns along the particle's velocity.
/// </summary>
public static class ParticleSprites
{
    internal static (float, float) SoftGlow(float x, float y) => (Glow(MathF.Sqrt(x * x + y * y)), 1f);

    internal static (float, float) Disc(float x, float y) => Disc(x, y, MathF.Sqrt(x * x + y * y));

    internal static (float, float) Spark(float x, float y) => (SparkCover(x, y), 1f);

    internal static (float, float) Ring(float x, float y) => (Ring(x, y, MathF.Sqrt(x * x + y * y)), 1f);

    internal static (float, float) Star(float x, float y) => Star(x, y, MathF.Sqrt(x * x + y * y));

    private static float Glow(float d)
    {
        // Held at 0 beyond the unit circle; otherwise squaring would make the cell's corners glow
        // again.
        var fall = MathF.Max(0f, 1f - d * d);
        return fall * fall * 0.8f + MathF.Exp(-d * d * 20f) * 0.2f;
    }

    private static (float, float) Disc(float x, float y, float d)
    {
        if (d > 0.9f)
            return (0f, 1f);
        // Light falls from 0.8 to 0.58 at the rim, and the highlight at the upper left brings it
        // up to 1.
        return (1f, 0.8f - 0.22f * SmoothStep(0.5f, 0.9f, d) + 0.2f * Highlight(x, y, -0.3f, -0.32f, 0.28f));
    }

    internal static (float, float) Square(float x, float y)
    {
        const float half = 0.72f, corner = 0.16f;
        // Distance past an inner square of half-width 0.56, which rounds the corners: (0.7, 0) is
        // inside, but (0.7, 0.7) is outside.
        var qx = MathF.Max(MathF.Abs(x) - (half - corner), 0f);
        var qy = MathF.Max(MathF.Abs(y) - (half - corner), 0f);
        if (qx * qx + qy * qy > corner * corner)
            return (0f, 1f);
        return (1f, 0.96f - 0.16f * (y + 1f) * 0.5f);
    }

    private static float SparkCover(float x, float y)
    {
        // The nearest point on a line from -0.8 to 0.8 gives the streak rounded ends. The fade
        // along x then dims the tail and leaves the head, at +x, bright.
        var along = Math.Clamp(x, -0.8f, 0.8f);
        var dx = x - along;
        var d = MathF.Sqrt(dx * dx + y * y);
        var toward = SmoothStep(-1f, 0.6f, x);
        return (MathF.Exp(-(d / 0.1f) * (d / 0.1f)) + 0.4f * MathF.Exp(-(d / 0.28f) * (d / 0.28f))) * toward;
    }

    private static float Ring(float x, float y, float d)
    {
        var band = (d - 0.76f) / 0.08f;
        var ring = MathF.Exp(-band * band);
        var fill = d < 0.76f ? 0.12f : 0f;
        // Band, fill and highlight can add up to more than 1, hence the cap.
        return MathF.Min(1f, ring + fill + 0.85f * Highlight(x, y, -0.32f, -0.34f, 0.16f));
    }

    private static (float, float) Star(float x, float y, float d)
    {
        const float outer = 0.95f, inner = 0.42f;
        var sector = MathF.PI / 5f;
        // Measured from straight up, since y points down, so one tip of the star is at the top.
        var angle = MathF.Atan2(x, -y);
        // Folds all ten half-points onto one wedge, where angle 0 is a tip and 36 degrees a notch,
        // so a single edge test serves the whole star.
        var folded = MathF.Abs(Repeat(angle, 2f * sector) - sector);
        var p = new Vector2(MathF.Cos(sector - folded), MathF.Sin(sector - folded)) * d;
        var tip = new Vector2(outer, 0f);
        var notch = new Vector2(MathF.Cos(sector), MathF.Sin(sector)) * inner;
        var edge = notch - tip;
        // The cross product tells which side of the tip-to-notch edge the point is on; the centre
        // gives a positive value, so negative is outside.
        var side = edge.X * (p.Y - tip.Y) - edge.Y * (p.X - tip.X);
        if (side < 0f)
            return (0f, 1f);
        return (1f, 0.85f + 0.15f * (1f - d));
    }

    internal static (float, float) Drop(float x, float y)
    {
        const float headX = 0.32f, headRadius = 0.55f, tipX = -0.95f;
        var hx = x - headX;
        var inHead = hx * hx + y * y <= headRadius * headRadius;
        var inTail = false;
        if (x > tipX && x < headX)
        {
            var t = (x - tipX) / (headX - tipX);
            // A power above 1 keeps the tail thin near the tip: halfway along, its half-width is
            // about 0.18 of the 0.55 it reaches at the head.
            inTail = MathF.Abs(y) < headRadius * MathF.Pow(t, 1.6f);
        }
        if (!inHead && !inTail)
            return (0f, 1f);
        return (1f, 0.78f + 0.22f * Highlight(x, y, 0.45f, -0.22f, 0.16f));
    }

    /// <summary>A soft round highlight centred on (<paramref name="cx"/>, <paramref name="cy"/>): 1 there, fading
    /// out over about <paramref name="radius"/>.</summary>
    public static float Highlight(float x, float y, float cx, float cy, float radius)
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
    /// Floor wraps negative values upwards too, which the % operator would not: -10 with length 72
    /// gives 62.
    /// </summary>
    private static float Repeat(float v, float length) => v - MathF.Floor(v / length) * length;
}
