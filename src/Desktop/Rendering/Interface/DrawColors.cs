using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>Colour arithmetic for drawing: the look an interface object inherits, and shading for depth.</summary>
internal static class DrawColors
{
    public static Color ToRaylib(Color4 c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    /// <summary>A colour as its object shows it: tinted and greyed by the buttons it sits on.</summary>
    public static Color4 AsShown(Color4 color, InterfaceRect rect)
    {
        var c = color * rect.DrawTint;
        var grey = rect.DrawDesaturation;
        if (grey <= 0f)
            return c;
        var luminance = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        return new Color4(c.R + (luminance - c.R) * grey, c.G + (luminance - c.G) * grey, c.B + (luminance - c.B) * grey, c.A);
    }

    public static Color4 Lighter(Color4 c, float amount) => Color4.Lerp(c, Color4.White.WithAlpha(c.A), amount);

    public static Color4 Darker(Color4 c, float amount) => Color4.Lerp(c, Color4.Black.WithAlpha(c.A), amount);

    /// <summary>A shadow or outline colour as shown, faded with the colour it belongs to.</summary>
    public static Color Companion(Color4 c, InterfaceRect rect, Color4 owner)
    {
        var shown = AsShown(c, rect);
        return ToRaylib(shown.WithAlpha(shown.A * Math.Clamp(owner.A, 0f, 1f)));
    }
}
