/*
 * Paints a label by asking it for a layout at the current size and scale, placing the block of
 * lines vertically and each line horizontally, then passing every line to DrawDecorated. That
 * method also takes text with no label behind it, and draws shadow, outline and fill in that order
 * so the fill ends on top. Ring builds outlines from shifted copies of the text.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>Draws labels line by line, with their shadow and outline under the text.</summary>
internal sealed class LabelPainter
{
    private readonly TextFonts _fonts;

    public LabelPainter(TextFonts fonts) => _fonts = fonts;

    public void Draw(Label label, InterfaceRect rect, int screenHeight)
    {
        var bounds = WindowRect.FromScreen(rect.DrawRect, screenHeight);
        var scale = MathF.Abs(rect.DrawScale.Y);
        var layout = label.GetLayout(_fonts, bounds.Width, bounds.Height, scale);
        var color = DrawColors.AsShown(label.Color, rect);
        if (layout.LineCount == 0 || color.A <= 0f || layout.PixelSize < 1f)
            return;

        // Text taller than the box gives a negative offset when centred, so it sticks out equally
        // above and below.
        var top = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => bounds.Y,
            VerticalAlignment.Bottom => bounds.Bottom - layout.Height,
            _ => bounds.Y + (bounds.Height - layout.Height) * 0.5f,
        };
        var shadow = label.ShadowDistance > 0f
            ? DrawColors.Companion(label.ShadowColor, rect, color)
            : default;
        var outline = label.OutlineWidth > 0f
            ? DrawColors.Companion(label.OutlineColor, rect, color)
            : default;
        var fill = DrawColors.ToRaylib(color);

        for (var i = 0; i < layout.LineCount; i++)
        {
            var line = layout.GetLine(i);
            var x = label.Alignment switch
            {
                HorizontalAlignment.Left => bounds.X,
                HorizontalAlignment.Right => bounds.Right - line.Width,
                _ => bounds.X + (bounds.Width - line.Width) * 0.5f,
            };
            // Rounding each line from the unrounded top keeps the error from adding up: a top of
            // 10.4 and a line height of 20.3 give 10, 31 and 51.
            var at = new Vector2(MathF.Round(x), MathF.Round(top + i * layout.LineHeight));
            var text = layout.Text.AsSpan(line.Start, line.Length);
            DrawDecorated(text, at, layout.PixelSize, label.Bold, fill,
                label.ShadowDistance * scale, shadow, label.OutlineWidth * scale, outline);
        }
    }

    /// <summary>One line of text with an optional drop shadow and an outline made of copies around it.</summary>
    public void DrawDecorated(ReadOnlySpan<char> text, Vector2 topLeft, float size, bool bold, Color fill,
        float shadowDistance, Color shadow, float outlineWidth, Color outline)
    {
        if (shadowDistance > 0f)
        {
            var drop = topLeft + new Vector2(0f, shadowDistance);
            // The shadow gets the ring too, so it matches the full shape of the outlined text.
            if (outlineWidth > 0f)
                Ring(text, drop, size, bold, shadow, outlineWidth);
            _fonts.Draw(text, drop, size, bold, shadow);
        }
        if (outlineWidth > 0f)
            Ring(text, topLeft, size, bold, outline, outlineWidth);
        _fonts.Draw(text, topLeft, size, bold, fill);
    }

    private void Ring(ReadOnlySpan<char> text, Vector2 at, float size, bool bold, Color color, float width)
    {
        // Wider rings need more copies to keep neighbours close: at width 3, 12 copies lie about
        // 1.6 pixels apart. A line with a shadow and an outline that wide costs 26 draws.
        var copies = width <= 1.5f ? 8 : width <= 3f ? 12 : 16;
        for (var i = 0; i < copies; i++)
        {
            var a = i * MathF.Tau / copies;
            _fonts.Draw(text, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * width, size, bold, color);
        }
    }
}
