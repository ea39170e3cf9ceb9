using System.Numerics;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>A rectangle in window pixels, y down from the top-left corner, as raylib draws.</summary>
internal readonly record struct WindowRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Turns a screen rectangle (y up from the bottom) into window pixels.</summary>
    public static WindowRect FromScreen(PixelRect rect, int screenHeight) =>
        new(rect.X, screenHeight - rect.Top, rect.Width, rect.Height);

    public WindowRect Grown(float by) => new(X - by, Y - by, Width + 2f * by, Height + 2f * by);

    public WindowRect Moved(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };
}
