/*
 * Holds a colour as four floats, with ways to make, blend and convert it. Hex text becomes one
 * 32-bit number, is cut into bytes and goes through FromBytes, which divides by 255. The struct is
 * immutable, so operations return new values, and a tintable's colour changes only by assigning
 * its Tint.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ForgeArena.Platform;

/// <summary>A colour with alpha, each channel 0..1.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1f, 1f, 1f);
    public static readonly Color4 Black = new(0f, 0f, 0f);
    public static readonly Color4 Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color4 Red = new(1f, 0f, 0f);
    public static readonly Color4 Green = new(0f, 1f, 0f);
    public static readonly Color4 Blue = new(0f, 0f, 1f);
    public static readonly Color4 Yellow = new(1f, 0.92f, 0.016f);

    /// <summary>From 0..255 channels, as colours are usually picked.</summary>
    public static Color4 FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex text such as "#FF8800" or "FF8800CC".</summary>
    public static Color4 FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
            throw new FormatException($"'{hex}' is not a colour like #RRGGBB or #RRGGBBAA.");
        // Six digits carry no alpha, so they move up one byte and get full alpha: FF8800 becomes
        // FF8800FF, the layout eight digits already have.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        // Each cast keeps the lowest byte after the shift, so FF8800FF gives 255, 136, 0, 255.
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public Color4 WithAlpha(float a) => this with { A = a };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color4 Lerp(Color4 a, Color4 b, float t)
    {
        // Without the clamp, a t of 1.5 would run past b; here it gives b.
        t = Math.Clamp(t, 0f, 1f);
        return new Color4(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Alpha multiplies too, so White leaves a colour unchanged and two half-transparent colours
    /// give alpha 0.25.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color4 operator *(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Vector4 ToVector4() => new(R, G, B, A);
}

/// <summary>Anything with a colour an animation or effect may change (a model's tint, an interface image).</summary>
public interface ITintable
{
    Color4 Tint { get; set; }
}
