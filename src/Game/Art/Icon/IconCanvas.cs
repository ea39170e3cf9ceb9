using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Art.Icon;

/// <summary>
/// The icon as it is painted: a square of pixels several times finer than the picture it becomes, so that edges
/// come out smooth when it is shrunk. Colours are kept multiplied by their alpha, painted back to front.
/// </summary>
internal sealed class IconCanvas
{
    private readonly Vector4[] _pixels;

    public IconCanvas(int side)
    {
        Side = side;
        _pixels = new Vector4[side * side];
    }

    /// <summary>Pixels along each edge.</summary>
    public int Side { get; }

    /// <summary>Where a pixel's centre lies, the canvas running from 0 to 1 left to right and top to bottom.</summary>
    public Vector2 UnitPoint(int x, int y) => new((x + 0.5f) / Side, (y + 0.5f) / Side);

    /// <summary>Lays <paramref name="shade"/>'s colour at each point over what is there; a clear colour leaves the
    /// pixel as it was.</summary>
    public void Paint(Func<Vector2, Color4> shade)
    {
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var color = shade(UnitPoint(x, y));
                if (color.A > 0f)
                    Over(x, y, color);
            }
        }
    }

    /// <summary>Lays <paramref name="color"/> (not multiplied by its alpha) over one pixel.</summary>
    public void Over(int x, int y, Color4 color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        ref var pixel = ref _pixels[y * Side + x];
        pixel = new Vector4(color.R * a, color.G * a, color.B * a, a) + pixel * (1f - a);
    }

    /// <summary>Puts <paramref name="color"/> in place of a pixel, whatever was there.</summary>
    public void Replace(int x, int y, Color4 color) =>
        _pixels[y * Side + x] = new Vector4(color.R * color.A, color.G * color.A, color.B * color.A, color.A);

    /// <summary>The canvas shrunk to <paramref name="size"/> pixels a side (the canvas's side a whole multiple of it),
    /// each pixel the average of the block it covers.</summary>
    public IconImage Shrink(int size)
    {
        if (size <= 0 || Side % size != 0)
            throw new ArgumentOutOfRangeException(nameof(size), size, $"The icon is shrunk by whole steps from {Side} pixels.");
        var step = Side / size;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (var dy = 0; dy < step; dy++)
                {
                    var row = (y * step + dy) * Side + x * step;
                    for (var dx = 0; dx < step; dx++)
                        sum += _pixels[row + dx];
                }
                var mean = sum / (step * step);
                var i = (y * size + x) * 4;
                var straight = mean.W > 0f ? new Vector3(mean.X, mean.Y, mean.Z) / mean.W : Vector3.Zero;
                rgba[i] = ToByte(straight.X);
                rgba[i + 1] = ToByte(straight.Y);
                rgba[i + 2] = ToByte(straight.Z);
                rgba[i + 3] = ToByte(mean.W);
            }
        }
        return new IconImage(size, rgba);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
