namespace ForgeArena.Game.Art.Icon;

/// <summary>A square picture of the game's icon: straight (not premultiplied) RGBA bytes, top row first.</summary>
public sealed class IconImage
{
    internal IconImage(int size, byte[] rgba)
    {
        Size = size;
        Rgba = rgba;
    }

    /// <summary>Width and height in pixels.</summary>
    public int Size { get; }

    /// <summary>Four bytes a pixel, red, green, blue and alpha, row by row from the top.</summary>
    public byte[] Rgba { get; }

    /// <summary>The pixel at column <paramref name="x"/> and row <paramref name="y"/> (from the top).</summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        var i = (y * Size + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
