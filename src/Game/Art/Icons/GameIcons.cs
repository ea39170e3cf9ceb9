/*
 * Builds the interface icons as shared static values, each assembled once, when the class is
 * initialised, by chaining simple shapes onto a new InterfaceIcon. Simple icons list their
 * coordinates in place; the star, heart, gear, retry ring and rays go through private Make methods
 * that work out their points with trigonometry. Because y runs down, angles that grow turn
 * clockwise on screen and -90 degrees points up. The Make methods read only their arguments and
 * constants, never another icon, so the order of the fields doesn't matter.
 */
using System.Numerics;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Art.Icons;

/// <summary>The game's interface icons, laid out in a unit square (-0.5..0.5, y down).</summary>
public static class GameIcons
{
    /// <summary>
    /// The star's points reach 0.5 above its middle but only about 0.40 below, so the 0.04 shift
    /// down nearly centres it: y then runs from -0.46 to about 0.44.
    /// </summary>
    public static readonly InterfaceIcon Star = new InterfaceIcon("Star").Polygon(MakeStar(new Vector2(0f, 0.04f)));

    public static readonly InterfaceIcon Heart = MakeHeart();

    /// <summary>
    /// The triangle reaches further right than left so that its centre of area, at x = -0.03, falls
    /// close to the icon's middle.
    /// </summary>
    public static readonly InterfaceIcon Play = new InterfaceIcon("Play")
        .Polygon(new(-0.27f, -0.4f), new(0.45f, 0f), new(-0.27f, 0.4f));

    /// <summary>
    /// The bars span x from -0.3 to -0.09 and from 0.09 to 0.3, mirror images with a gap of 0.18
    /// between them.
    /// </summary>
    public static readonly InterfaceIcon Pause = new InterfaceIcon("Pause")
        .Block(-0.3f, -0.38f, 0.21f, 0.76f)
        .Block(0.09f, -0.38f, 0.21f, 0.76f);

    public static readonly InterfaceIcon Retry = MakeRetry();

    public static readonly InterfaceIcon Check = new InterfaceIcon("Check")
        .Bar(new Vector2(-0.36f, 0.03f), new Vector2(-0.1f, 0.29f), 0.15f)
        .Bar(new Vector2(-0.1f, 0.29f), new Vector2(0.38f, -0.29f), 0.15f);

    public static readonly InterfaceIcon Cross = new InterfaceIcon("Cross")
        .Bar(new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f), 0.16f)
        .Bar(new Vector2(-0.3f, 0.3f), new Vector2(0.3f, -0.3f), 0.16f);

    /// <summary>
    /// The shaft runs on to x = 0.08, past the head's base at x = 0, so the two overlap and no seam
    /// shows.
    /// </summary>
    public static readonly InterfaceIcon Arrow = new InterfaceIcon("Arrow")
        .Bar(new Vector2(-0.38f, 0f), new Vector2(0.08f, 0f), 0.17f)
        .Polygon(new(0f, -0.32f), new(0.42f, 0f), new(0f, 0.32f));

    /// <summary>
    /// The second triangle is the first turned half a turn about the centre, each point negated,
    /// and they overlap between y = -0.1 and 0.1. Move a point in one and its opposite must move
    /// too, or the bolt loses its symmetry.
    /// </summary>
    public static readonly InterfaceIcon Bolt = new InterfaceIcon("Bolt")
        .Polygon(new(0.2f, -0.5f), new(-0.27f, 0.1f), new(0.07f, 0.1f))
        .Polygon(new(-0.07f, -0.1f), new(0.27f, -0.1f), new(-0.2f, 0.5f));

    /// <summary>A sunburst: twelve wedges from the centre to the edge, each half as wide as its gap.</summary>
    public static readonly InterfaceIcon Rays = MakeRays(12);

    public static readonly InterfaceIcon Gear = MakeGear();

    /// <summary>A padlock: a shackle over a block with a keyhole.</summary>
    public static readonly InterfaceIcon Lock = new InterfaceIcon("Lock")
        .Bar(new Vector2(-0.2f, -0.02f), new Vector2(-0.2f, -0.2f), 0.1f)
        .Bar(new Vector2(0.2f, -0.02f), new Vector2(0.2f, -0.2f), 0.1f)
        .Bar(new Vector2(-0.2f, -0.2f), new Vector2(0f, -0.36f), 0.1f)
        .Bar(new Vector2(0f, -0.36f), new Vector2(0.2f, -0.2f), 0.1f)
        .Block(-0.34f, -0.04f, 0.68f, 0.48f);

    /// <summary>A folded map with a path of dots to a flag.</summary>
    public static readonly InterfaceIcon Map = new InterfaceIcon("Map")
        .Polygon(new(-0.46f, -0.3f), new(-0.16f, -0.4f), new(-0.16f, 0.32f), new(-0.46f, 0.42f))
        .Polygon(new(-0.12f, -0.4f), new(0.14f, -0.3f), new(0.14f, 0.42f), new(-0.12f, 0.32f))
        .Polygon(new(0.18f, -0.3f), new(0.46f, -0.4f), new(0.46f, 0.32f), new(0.18f, 0.42f))
        .Bar(new Vector2(0.3f, -0.02f), new Vector2(0.3f, -0.62f), 0.06f)
        .Polygon(new(0.32f, -0.62f), new(0.52f, -0.53f), new(0.32f, -0.44f));

    /// <summary>A coat hanger: the wardrobe.</summary>
    public static readonly InterfaceIcon Hanger = new InterfaceIcon("Hanger")
        .Bar(new Vector2(0f, -0.1f), new Vector2(-0.44f, 0.22f), 0.09f)
        .Bar(new Vector2(0f, -0.1f), new Vector2(0.44f, 0.22f), 0.09f)
        .Bar(new Vector2(-0.44f, 0.22f), new Vector2(0.44f, 0.22f), 0.09f)
        .Bar(new Vector2(0f, -0.1f), new Vector2(0f, -0.24f), 0.08f)
        .Bar(new Vector2(0f, -0.24f), new Vector2(0.1f, -0.34f), 0.08f)
        .Bar(new Vector2(0.1f, -0.34f), new Vector2(0.02f, -0.44f), 0.08f);

    /// <summary>A chevron pointing along +x, as the charge lane's arrows are.</summary>
    public static readonly InterfaceIcon Chevron = new InterfaceIcon("Chevron")
        .Bar(new Vector2(-0.22f, -0.36f), new Vector2(0.2f, 0f), 0.18f)
        .Bar(new Vector2(0.2f, 0f), new Vector2(-0.22f, 0.36f), 0.18f);

    /// <summary>A king's crown: a band with three points, a jewel on each.</summary>
    public static readonly InterfaceIcon Crown = new InterfaceIcon("Crown")
        .Block(-0.4f, 0.12f, 0.8f, 0.22f)
        .Polygon(new(-0.4f, 0.14f), new(-0.4f, -0.22f), new(-0.16f, 0.02f))
        .Polygon(new(-0.2f, 0.14f), new(0f, -0.34f), new(0.2f, 0.14f))
        .Polygon(new(0.16f, 0.02f), new(0.4f, -0.22f), new(0.4f, 0.14f))
        .Dot(new(-0.4f, -0.26f), 0.07f)
        .Dot(new(0f, -0.38f), 0.07f)
        .Dot(new(0.4f, -0.26f), 0.07f);

    private static Vector2[] MakeStar(Vector2 shift)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (-90f + i * 36f) * (MathF.PI / 180f);
            // Even points are tips and odd ones the notches between them, 36 degrees apart, which
            // gives five arms.
            var r = i % 2 == 0 ? 0.5f : 0.23f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r + shift;
        }
        return points;
    }

    // Two round lobes and a point below them: the body runs from each lobe's centre to where a line from the point
    // just touches that lobe.
    private static InterfaceIcon MakeHeart()
    {
        // Each lobe's centre is 0.235 from the middle line, less than the radius, so the lobes
        // overlap there, and 0.235 + 0.265 takes them exactly to the square's sides.
        const float radius = 0.265f;
        var left = new Vector2(-0.235f, -0.12f);
        var right = new Vector2(0.235f, -0.12f);
        var tip = new Vector2(0f, 0.44f);
        return new InterfaceIcon("Heart")
            .Dot(left, radius)
            .Dot(right, radius)
            .Polygon(left, Tangent(left, radius, tip, -1f), tip, Tangent(right, radius, tip, 1f), right);
    }

    /// <summary>
    /// Finds where a line from the given point touches the circle. There are two such places, and
    /// the sign of outwardX picks the one further left (-1) or right (1). The point must lie
    /// outside the circle, otherwise Acos gets a ratio above 1 and gives NaN.
    /// </summary>
    private static Vector2 Tangent(Vector2 center, float radius, Vector2 from, float outwardX)
    {
        var toFrom = from - center;
        var baseAngle = MathF.Atan2(toFrom.Y, toFrom.X);
        // The radius meets the tangent at a right angle, so this is the angle at the circle's
        // centre between the point and either touching place. For the left lobe the distance is
        // about 0.607, the spread about 64 degrees, and the outer place about (-0.41, 0.08).
        var spread = MathF.Acos(radius / toFrom.Length());
        var a = new Vector2(MathF.Cos(baseAngle + spread), MathF.Sin(baseAngle + spread)) * radius + center;
        var b = new Vector2(MathF.Cos(baseAngle - spread), MathF.Sin(baseAngle - spread)) * radius + center;
        return (a.X - b.X) * outwardX > 0f ? a : b;
    }

    private static InterfaceIcon MakeGear()
    {
        var gear = new InterfaceIcon("Gear").Dot(Vector2.Zero, 0.31f);
        for (var tooth = 0; tooth < 6; tooth++)
        {
            var (sin, cos) = MathF.SinCos(tooth * MathF.PI / 3f);
            // Each tooth starts at 0.25, inside the hub's radius of 0.31, so it joins without a
            // gap. The returned icon is dropped, so the loop relies on Bar changing the gear in
            // place.
            gear.Bar(new Vector2(cos, sin) * 0.25f, new Vector2(cos, sin) * 0.45f, 0.2f);
        }
        return gear;
    }

    /// <summary>An open ring with a round end and an arrowhead at the other.</summary>
    private static InterfaceIcon MakeRetry()
    {
        const float radius = 0.3f, width = 0.13f, from = -30f, to = 250f;
        const int segments = 24;
        var retry = new InterfaceIcon("Retry");
        var inner = radius - width * 0.5f;
        var outer = radius + width * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var a0 = (from + (to - from) * i / segments) * (MathF.PI / 180f);
            // The same formula as a0 with i + 1, so each piece ends exactly where the next begins.
            // The 280 degree sweep gives pieces of about 11.7 degrees and leaves 80 degrees open
            // at the top.
            var a1 = (from + (to - from) * (i + 1) / segments) * (MathF.PI / 180f);
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            retry.Polygon(d0 * outer, d1 * outer, d1 * inner, d0 * inner);
        }
        var end = to * (MathF.PI / 180f);
        var radial = new Vector2(MathF.Cos(end), MathF.Sin(end));
        // A dot of half the ring's width caps the end flush with both edges.
        retry.Dot(radial * radius, width * 0.5f);

        var start = from * (MathF.PI / 180f);
        radial = new Vector2(MathF.Cos(start), MathF.Sin(start));
        // The ring's tangent in the direction of falling angle, so the arrowhead points away from
        // the ring into the opening, its tip near (0.16, -0.32).
        var back = new Vector2(MathF.Sin(start), -MathF.Cos(start));
        var tip = radial * radius + back * 0.2f;
        return retry.Polygon(radial * (radius + 0.16f), tip, radial * (radius - 0.16f));
    }

    private static InterfaceIcon MakeRays(int count)
    {
        var rays = new InterfaceIcon("Rays");
        // Half of one wedge's angle: for 12 rays it is 7.5 degrees, so a wedge spans 15 of the 30
        // degrees between ray centres.
        var half = MathF.PI / count / 2f;
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            rays.Polygon(
                Vector2.Zero,
                new Vector2(MathF.Cos(angle - half), MathF.Sin(angle - half)) * 0.5f,
                new Vector2(MathF.Cos(angle + half), MathF.Sin(angle + half)) * 0.5f);
        }
        return rays;
    }
}
