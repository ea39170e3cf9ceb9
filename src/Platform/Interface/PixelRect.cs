using System.Numerics;

namespace ForgeArena.Platform.Interface;

/// <summary>A rectangle in screen pixels, measured from the bottom-left corner of the screen.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static PixelRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Edges count as inside, so a press on the very rim of a control still lands on it.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>This rectangle scaled about <paramref name="origin"/>, as a grown or shrunk copy.</summary>
    public PixelRect ScaledAbout(Vector2 origin, float scale)
    {
        var min = origin + (Min - origin) * scale;
        return new PixelRect(min.X, min.Y, Width * scale, Height * scale);
    }
}
