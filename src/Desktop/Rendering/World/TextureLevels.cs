using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.World;

/// <summary>
/// Square RGBA textures (the blob shadows, the particle atlas) with their smaller levels made here, each pixel the
/// mean of the four above it. On a graphics driver that draws in software, having the driver make them cost a tenth
/// of a second the first time (more than the rest of the frame); made here they take a fraction of a millisecond, on
/// any thread.
/// </summary>
internal static class TextureLevels
{
    /// <summary>Levels of a texture of <paramref name="side"/> (a power of two) pixels, itself and the smaller ones.</summary>
    public static int Count(int side) => BitOperations.Log2((uint)side) + 1;

    /// <summary>The texture's RGBA bytes followed by each smaller level down to one pixel.</summary>
    public static byte[] WithSmallerLevels(byte[] pixels, int side)
    {
        if (!BitOperations.IsPow2(side) || pixels.Length != side * side * 4)
            throw new ArgumentException($"A texture of {side} × {side} RGBA pixels has {side * side * 4} bytes, a power of two on a side.", nameof(pixels));
        var total = 0;
        for (var s = side; s >= 1; s /= 2)
            total += s * s * 4;
        var levels = new byte[total];
        Array.Copy(pixels, levels, pixels.Length);
        var from = 0;
        var to = pixels.Length;
        for (var s = side / 2; s >= 1; s /= 2)
        {
            var above = s * 2;
            for (var y = 0; y < s; y++)
            {
                for (var x = 0; x < s; x++)
                {
                    var a = from + ((y * 2) * above + x * 2) * 4;
                    var b = a + above * 4;
                    for (var c = 0; c < 4; c++)
                    {
                        // Each row's pair first, then the two rows, each half rounded up: the graphics driver's own
                        // rule, so the picture is the one it made.
                        var top = (levels[a + c] + levels[a + 4 + c] + 1) >> 1;
                        var bottom = (levels[b + c] + levels[b + 4 + c] + 1) >> 1;
                        levels[to + (y * s + x) * 4 + c] = (byte)((top + bottom + 1) >> 1);
                    }
                }
            }
            from = to;
            to += s * s * 4;
        }
        return levels;
    }

    /// <summary>Puts <paramref name="levels"/> (from <see cref="WithSmallerLevels"/>) on the graphics card, filtered
    /// between levels. Needs an open window.</summary>
    public static unsafe Texture2D Upload(byte[] levels, int side)
    {
        var data = Raylib.MemAlloc((uint)levels.Length);
        Marshal.Copy(levels, 0, (nint)data, levels.Length);
        var image = new Image
        {
            Data = data,
            Width = side,
            Height = side,
            Mipmaps = Count(side),
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
