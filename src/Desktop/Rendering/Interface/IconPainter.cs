/*
 * Draws each built-in icon by filling a few simple outlines through the shared ShapePainter. Draw
 * stores the placement, colour and edge settings in fields, then picks the icon's pieces. Piece,
 * Dot and Block turn unit coordinates into window pixels and fill at once, and Bar and Retry are
 * built from them. These helpers read the stored fields, so they only make sense inside a Draw
 * call. Star, ray and heart outlines are computed once, when the type is initialised.
 */
using System.Numerics;
using ForgeArena.Platform.Interface;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>
/// The built-in icons, drawn from convex pieces laid out in a unit square (-0.5..0.5, y down) scaled to
/// <c>side</c> pixels around a centre.
/// </summary>
internal sealed class IconPainter
{
    private static readonly Vector2[] StarPoints = MakeStar();
    private static readonly Vector2[][] RayWedges = MakeRays(12);
    /// <summary>
    /// Static initialisers run in textual order, and this one also writes the three heart fields
    /// below. They must stay without initialisers of their own, which would run later and overwrite
    /// the values set here.
    /// </summary>
    private static readonly Vector2[] HeartBody = MakeHeartBody(out HeartLeft, out HeartRight, out HeartRadius);
    private static readonly Vector2 HeartLeft;
    private static readonly Vector2 HeartRight;
    private static readonly float HeartRadius;

    private readonly ShapePainter _painter;
    private readonly Polygon _piece = new();
    private readonly Polygon _grown = new();
    private Vector2 _center;
    private float _side;
    private Color _color;
    private float _softEdge;
    private float _grow;

    public IconPainter(ShapePainter painter) => _painter = painter;

    /// <summary>Draws an icon; with <paramref name="grow"/> every piece is widened by that many pixels, which drawn
    /// under the icon makes its outline.</summary>
    public void Draw(InterfaceIcon icon, Vector2 center, float side, Color color, float softEdge, float grow = 0f)
    {
        _center = center;
        _side = side;
        _color = color;
        _softEdge = softEdge;
        _grow = grow;
        switch (icon)
        {
            case InterfaceIcon.Star:
                // The points reach 0.5 up but only about 0.4 down, so the star is moved down by
                // 0.04 to sit nearly centred in the square.
                Piece(StarPoints, new Vector2(0f, 0.04f));
                break;
            case InterfaceIcon.Heart:
                Dot(HeartLeft, HeartRadius);
                Dot(HeartRight, HeartRadius);
                Piece(HeartBody, Vector2.Zero);
                break;
            case InterfaceIcon.Play:
                Piece([new(-0.27f, -0.4f), new(0.45f, 0f), new(-0.27f, 0.4f)], Vector2.Zero);
                break;
            case InterfaceIcon.Gear:
                Dot(Vector2.Zero, 0.31f);
                for (var tooth = 0; tooth < 6; tooth++)
                {
                    var (sin, cos) = MathF.SinCos(tooth * MathF.PI / 3f);
                    Bar(new Vector2(cos, sin) * 0.25f, new Vector2(cos, sin) * 0.45f, 0.2f);
                }
                break;
            case InterfaceIcon.Pause:
                Block(-0.3f, -0.38f, 0.21f, 0.76f);
                Block(0.09f, -0.38f, 0.21f, 0.76f);
                break;
            case InterfaceIcon.Retry:
                Retry();
                break;
            case InterfaceIcon.Check:
                Bar(new Vector2(-0.36f, 0.03f), new Vector2(-0.1f, 0.29f), 0.15f);
                Bar(new Vector2(-0.1f, 0.29f), new Vector2(0.38f, -0.29f), 0.15f);
                break;
            case InterfaceIcon.Cross:
                Bar(new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f), 0.16f);
                Bar(new Vector2(-0.3f, 0.3f), new Vector2(0.3f, -0.3f), 0.16f);
                break;
            case InterfaceIcon.Arrow:
                Bar(new Vector2(-0.38f, 0f), new Vector2(0.08f, 0f), 0.17f);
                Piece([new(0f, -0.32f), new(0.42f, 0f), new(0f, 0.32f)], Vector2.Zero);
                break;
            case InterfaceIcon.Rays:
                foreach (var wedge in RayWedges)
                    Piece(wedge, Vector2.Zero);
                break;
            case InterfaceIcon.Bolt:
                Piece([new(0.2f, -0.5f), new(-0.27f, 0.1f), new(0.07f, 0.1f)], Vector2.Zero);
                Piece([new(-0.07f, -0.1f), new(0.27f, -0.1f), new(-0.2f, 0.5f)], Vector2.Zero);
                break;
        }
    }

    /// <summary>A sunburst: <paramref name="count"/> wedges from the centre to the edge, each half as wide as its gap.</summary>
    private static Vector2[][] MakeRays(int count)
    {
        var wedges = new Vector2[count][];
        // Half a wedge's angle. For 12 rays the step is 30 degrees and this is 7.5, so each wedge
        // spans 15 degrees and leaves 15 empty.
        var half = MathF.PI / count / 2f;
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            wedges[i] =
            [
                Vector2.Zero,
                new Vector2(MathF.Cos(angle - half), MathF.Sin(angle - half)) * 0.5f,
                new Vector2(MathF.Cos(angle + half), MathF.Sin(angle + half)) * 0.5f,
            ];
        }
        return wedges;
    }

    private Vector2 ToWindow(Vector2 unit) => _center + unit * _side;

    private void Piece(ReadOnlySpan<Vector2> unitPoints, Vector2 shift)
    {
        _piece.Clear();
        var sum = Vector2.Zero;
        foreach (var p in unitPoints)
        {
            var w = ToWindow(p + shift);
            _piece.Add(w);
            sum += w;
        }
        // The outline is filled as a fan from this point, so it must see every corner. The mean of
        // the corners does so for convex pieces, and for the star by symmetry. An empty piece
        // would make the division give NaN.
        _piece.Center = sum / unitPoints.Length;
        if (_grow > 0f)
        {
            _painter.Grow(_piece, _grow, _grown);
            _painter.Fill(_grown, _color, _softEdge);
        }
        else
        {
            _painter.Fill(_piece, _color, _softEdge);
        }
    }

    private void Dot(Vector2 unitCenter, float unitRadius)
    {
        ShapeGeometry.Circle(_piece, ToWindow(unitCenter), unitRadius * _side + _grow);
        _painter.Fill(_piece, _color, _softEdge);
    }

    private void Block(float x, float y, float width, float height)
    {
        var rect = new WindowRect(_center.X + x * _side, _center.Y + y * _side, width * _side, height * _side);
        // The corner radius grows with the rectangle, so the outline keeps an even width round the
        // corners.
        ShapeGeometry.RoundedRectangle(_piece, rect.Grown(_grow), 0.05f * _side + _grow);
        _painter.Fill(_piece, _color, _softEdge);
    }

    /// <summary>A straight stroke with round ends.</summary>
    private void Bar(Vector2 from, Vector2 to, float width)
    {
        // The ends must differ: normalising a zero vector gives NaN.
        var along = Vector2.Normalize(to - from);
        var side = new Vector2(-along.Y, along.X) * (width * 0.5f);
        Piece([from + side, to + side, to - side, from - side], Vector2.Zero);
        Dot(from, width * 0.5f);
        Dot(to, width * 0.5f);
    }

    /// <summary>
    /// A ring 280 degrees long and open at the top, with a round cap at one end and an arrowhead at
    /// the other. With y down, growing angles run clockwise on the screen, so the gap lies between
    /// 250 and 330 degrees.
    /// </summary>
    private void Retry()
    {
        const float radius = 0.3f, width = 0.13f, from = -30f, to = 250f;
        const int segments = 24;
        var inner = radius - width * 0.5f;
        var outer = radius + width * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var a0 = (from + (to - from) * i / segments) * (MathF.PI / 180f);
            var a1 = (from + (to - from) * (i + 1) / segments) * (MathF.PI / 180f);
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Piece([d0 * outer, d1 * outer, d1 * inner, d0 * inner], Vector2.Zero);
        }
        var end = to * (MathF.PI / 180f);
        var radial = new Vector2(MathF.Cos(end), MathF.Sin(end));
        Dot(radial * radius, width * 0.5f);

        var start = from * (MathF.PI / 180f);
        radial = new Vector2(MathF.Cos(start), MathF.Sin(start));
        // Points along the circle towards smaller angles, out of the arc and into the gap. At -30
        // degrees it is about (-0.5, -0.87), so the tip lies up and to the left of the arc's
        // start.
        var back = new Vector2(MathF.Sin(start), -MathF.Cos(start));
        var tip = radial * radius + back * 0.2f;
        Piece([radial * (radius + 0.16f), tip, radial * (radius - 0.16f)], Vector2.Zero);
    }

    private static Vector2[] MakeStar()
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is up when y runs down; even points lie on the outer
            // radius, odd ones on the inner.
            var a = (-90f + i * 36f) * (MathF.PI / 180f);
            var r = i % 2 == 0 ? 0.5f : 0.23f;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }

    // Two round lobes and a point below them: the body runs from each lobe's centre to where a line from the point
    // just touches that lobe.
    private static Vector2[] MakeHeartBody(out Vector2 left, out Vector2 right, out float radius)
    {
        // The radius exceeds the lobes' 0.235 distance from the middle line, so they overlap there
        // and cover the body's flat top edge.
        radius = 0.265f;
        left = new Vector2(-0.235f, -0.12f);
        right = new Vector2(0.235f, -0.12f);
        var tip = new Vector2(0f, 0.44f);
        return [left, Tangent(left, radius, tip, -1f), tip, Tangent(right, radius, tip, 1f), right];
    }

    /// <summary>
    /// Finds the two points where lines from the given point touch the circle and returns the one
    /// further towards outwardX. The radius to a touch point meets its line at a right angle, so
    /// its angle off the centre line has cosine radius / distance. For the left lobe that is 0.265
    /// / 0.607, about 64 degrees, and the chosen point is near (-0.41, 0.08). The given point must
    /// lie outside the circle, or Acos gives NaN.
    /// </summary>
    private static Vector2 Tangent(Vector2 center, float radius, Vector2 from, float outwardX)
    {
        var toFrom = from - center;
        var baseAngle = MathF.Atan2(toFrom.Y, toFrom.X);
        var spread = MathF.Acos(radius / toFrom.Length());
        var a = new Vector2(MathF.Cos(baseAngle + spread), MathF.Sin(baseAngle + spread)) * radius + center;
        var b = new Vector2(MathF.Cos(baseAngle - spread), MathF.Sin(baseAngle - spread)) * radius + center;
        return (a.X - b.X) * outwardX > 0f ? a : b;
    }
}
