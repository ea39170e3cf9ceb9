/*
 * Draws one interface image a call, layering filled outlines from back to front so that later ones
 * cover earlier ones. Draw converts the rectangle to window pixels, sets the rotation on the
 * painter, picks one of three routes (fade, icon or shape) and clears the rotation again. On the
 * shape route each layer goes through Build, which overwrites one shared outline, then ApplyFill
 * where the fill amount counts, then the painter. A layer must therefore be painted before the
 * next is built, and an instance can't serve two threads at once.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>
/// Draws an interface image: soft shadow, outline, raised lip, then the shape itself with its fill and colour ramp.
/// </summary>
internal sealed class ImagePainter
{
    /// <summary>
    /// Strength handed to DrawColors.Darker for the raised lip, whatever the image's gradient.
    /// </summary>
    private const float BevelShade = 0.32f;
    private const float GradientShade = 0.28f;

    private readonly ShapePainter _painter;
    private readonly IconPainter _icons;
    private readonly Polygon _shape = new();
    /// <summary>
    /// Working space lent to the clipping calls in ApplyFill; it holds nothing between calls.
    /// </summary>
    private readonly Polygon _scratch = new();

    public ImagePainter(ShapePainter painter)
    {
        _painter = painter;
        // Icons get the same painter, so the rotation Draw sets on it is in force for them too.
        _icons = new IconPainter(painter);
    }

    public void Draw(InterfaceImage image, InterfaceRect rect, int screenHeight)
    {
        var bounds = WindowRect.FromScreen(rect.DrawRect, screenHeight);
        if (bounds.Width <= 0f || bounds.Height <= 0f)
            return;
        // The smaller axis sets the scale, so corners and outlines stay even when the rectangle is
        // stretched one way; Abs keeps lengths positive when it is mirrored.
        var scale = MathF.Min(MathF.Abs(rect.DrawScale.X), MathF.Abs(rect.DrawScale.Y));
        var color = DrawColors.AsShown(image.Color, rect);
        // The pivot's y counts up from the bottom while window y runs down: a pivot of (0.5, 0) is
        // the middle of the bottom edge.
        var pivot = new Vector2(bounds.X + bounds.Width * rect.Pivot.X, bounds.Bottom - bounds.Height * rect.Pivot.Y);
        _painter.SetRotation(rect.DrawRotation, pivot);

        // An icon wins over a fade: an image with both is drawn as an icon.
        if (image.Fade != ImageFade.None && image.Icon == null)
            DrawFade(image.Fade, bounds, color);
        else if (image.Icon is { } icon)
            DrawIcon(image, icon, rect, bounds, scale, color);
        else
            DrawShape(image, rect, bounds, scale, color);
        // The painter keeps its rotation until told otherwise, so without this a later DrawPanel
        // would come out turned.
        _painter.ClearRotation();
    }

    private static void DrawFade(ImageFade fade, WindowRect bounds, Color4 color)
    {
        var full = DrawColors.ToRaylib(color);
        // Same red, green and blue with zero alpha, so the ramp changes only in opacity and not in
        // hue.
        var none = DrawColors.ToRaylib(color.WithAlpha(0f));
        var area = new Raylib_cs.Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        // Corners in the library's order: top-left, bottom-left, top-right, bottom-right.
        switch (fade)
        {
            case ImageFade.ToTop:
                Raylib_cs.Raylib.DrawRectangleGradientEx(area, none, full, none, full);
                break;
            case ImageFade.ToBottom:
                Raylib_cs.Raylib.DrawRectangleGradientEx(area, full, none, full, none);
                break;
            case ImageFade.ToLeft:
                Raylib_cs.Raylib.DrawRectangleGradientEx(area, none, none, full, full);
                break;
            default:
                Raylib_cs.Raylib.DrawRectangleGradientEx(area, full, full, none, none);
                break;
        }
    }

    /// <summary>A plain rounded panel, for the window's own overlays.</summary>
    public void DrawPanel(WindowRect bounds, Color4 color, float cornerRadius)
    {
        ShapeGeometry.RoundedRectangle(_shape, bounds, cornerRadius);
        _painter.Fill(_shape, DrawColors.ToRaylib(color));
    }

    private void DrawShape(InterfaceImage image, InterfaceRect rect, WindowRect bounds, float scale, Color4 color)
    {
        var lip = MathF.Max(0f, image.BevelDepth * scale);
        var radius = image.CornerRadius * scale;
        // A fill amount of 0 hides lip and face but leaves shadow and outline, which ignore the
        // amount. Without a fill method the amount has no say.
        var visibleFill = image.FillMethod == FillMethod.None || image.FillAmount > 0f;

        if (image.ShadowDistance > 0f)
        {
            var drop = image.ShadowDistance * scale;
            Build(image, bounds.Moved(new Vector2(0f, drop + lip)), radius, 0f);
            // The soft edge widens with the distance: a shadow distance of 4 at scale 2 drops 8
            // pixels and blurs over 13.
            _painter.Fill(_shape, DrawColors.Companion(image.ShadowColor, rect, color), drop * 1.5f + 1f);
        }
        if (image.OutlineWidth > 0f)
        {
            var width = image.OutlineWidth * scale;
            var outline = DrawColors.Companion(image.OutlineColor, rect, color);
            if (lip > 0f)
            {
                // The outline is a whole larger shape that the face later covers, leaving a rim.
                // With a lip it is laid down twice, so the rim also runs round the lowered copy.
                Build(image, bounds.Moved(new Vector2(0f, lip)), radius, width);
                _painter.Fill(_shape, outline);
            }
            Build(image, bounds, radius, width);
            _painter.Fill(_shape, outline);
        }
        if (!visibleFill)
            return;
        if (lip > 0f)
        {
            Build(image, bounds.Moved(new Vector2(0f, lip)), radius, 0f);
            // The cut moves down with the lip, so a vertical fill leaves the same lip depth
            // showing below the face.
            ApplyFill(image, bounds.Moved(new Vector2(0f, lip)));
            _painter.Fill(_shape, DrawColors.ToRaylib(DrawColors.Darker(color, BevelShade)));
        }

        Build(image, bounds, radius, 0f);
        ApplyFill(image, bounds);
        if (image.Gradient > 0f)
        {
            var amount = Math.Clamp(image.Gradient, 0f, 1f) * GradientShade;
            // The ramp spans the full bounds, not the clipped outline, so colours stay put as the
            // fill amount changes. A gradient of 0.5 gives an amount of 0.14 each way.
            _painter.Fill(_shape, DrawColors.ToRaylib(DrawColors.Lighter(color, amount)),
                DrawColors.ToRaylib(DrawColors.Darker(color, amount)), bounds.Y, bounds.Bottom, 1f);
        }
        else
        {
            _painter.Fill(_shape, DrawColors.ToRaylib(color));
        }
    }

    private void DrawIcon(InterfaceImage image, InterfaceIcon icon, InterfaceRect rect, WindowRect bounds, float scale,
        Color4 color)
    {
        // Icons are square: the shorter side sets the size, centred in the rectangle.
        var side = MathF.Min(bounds.Width, bounds.Height);
        var center = bounds.Center;
        if (image.ShadowDistance > 0f)
        {
            var shadow = DrawColors.Companion(image.ShadowColor, rect, color);
            _icons.Draw(icon, center + new Vector2(0f, image.ShadowDistance * scale), side, shadow, 1.5f);
        }
        if (image.OutlineWidth > 0f)
        {
            var outline = DrawColors.Companion(image.OutlineColor, rect, color);
            _icons.Draw(icon, center, side, outline, 1f, image.OutlineWidth * scale);
        }
        _icons.Draw(icon, center, side, DrawColors.ToRaylib(color), 1f);
    }

    private void Build(InterfaceImage image, WindowRect bounds, float radius, float grow)
    {
        switch (image.Shape)
        {
            case ImageShape.Circle:
                // Bounds of 100 by 60 grown by 4 give a radius of 34.
                ShapeGeometry.Circle(_shape, bounds.Center, MathF.Min(bounds.Width, bounds.Height) * 0.5f + grow);
                break;
            case ImageShape.RoundedRectangle:
                // The radius grows with the bounds, so the outline's corners share their centres
                // with the face's and the rim keeps an even width.
                ShapeGeometry.RoundedRectangle(_shape, bounds.Grown(grow), radius + grow);
                break;
            default:
                // A grown square corner becomes an arc of radius grow, which keeps the rim equally
                // wide round the corner.
                if (grow > 0f)
                    ShapeGeometry.RoundedRectangle(_shape, bounds.Grown(grow), grow);
                else
                    ShapeGeometry.Rectangle(_shape, bounds);
                break;
        }
    }

    private void ApplyFill(InterfaceImage image, WindowRect bounds)
    {
        var amount = image.FillAmount;
        if (image.FillMethod == FillMethod.None || amount >= 1f)
            return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal when image.FillOrigin == FillOrigin.Right:
                // The direction and limit keep points whose dot product with the direction is at
                // most the limit. With X 100, width 200 and amount 0.25 the limit is -250, so x
                // from 250 to 300 stays; filling from the left keeps 100 to 150.
                ShapeGeometry.ClipHalfPlane(_shape, new Vector2(-1f, 0f), -(bounds.Right - amount * bounds.Width), _scratch);
                break;
            case FillMethod.Horizontal:
                ShapeGeometry.ClipHalfPlane(_shape, new Vector2(1f, 0f), bounds.X + amount * bounds.Width, _scratch);
                break;
            case FillMethod.Vertical when image.FillOrigin == FillOrigin.Top:
                ShapeGeometry.ClipHalfPlane(_shape, new Vector2(0f, 1f), bounds.Y + amount * bounds.Height, _scratch);
                break;
            case FillMethod.Vertical:
                ShapeGeometry.ClipHalfPlane(_shape, new Vector2(0f, -1f), -(bounds.Bottom - amount * bounds.Height), _scratch);
                break;
            case FillMethod.Radial360:
                // An amount of 0.25 sweeps 90 degrees from the origin's angle.
                ShapeGeometry.RadialSweep(_shape, StartAngle(image.FillOrigin), amount * 360f, image.FillClockwise, _scratch);
                break;
        }
    }

    // Angles are clockwise on the screen from +x, so "up" is -90.
    private static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => 90f,
        FillOrigin.Left => 180f,
        _ => -90f,
    };
}
