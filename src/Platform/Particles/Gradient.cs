using System.Runtime.CompilerServices;

namespace ForgeArena.Platform.Particles;

/// <summary>
/// Colour keys over a particle's life (0 at birth, 1 at death), blended in between and held past the ends.
/// It multiplies the particle's start colour. Immutable, so emitters and templates can share one.
/// </summary>
public sealed class Gradient
{
    private readonly LifeKeys<Color4> _keys;

    /// <summary>What a gradient of one key gives everywhere, worked out once as every moment would work it out.</summary>
    private readonly Color4 _constant;

    public static readonly Gradient White = Constant(Color4.White);

    /// <summary>Full colour at birth, transparent at death.</summary>
    public static readonly Gradient FadeOut = new((0f, Color4.White), (1f, Color4.White.WithAlpha(0f)));

    /// <summary>Quickly in, held, and out over the last part of life.</summary>
    public static readonly Gradient FadeInOut =
        new((0f, Color4.White.WithAlpha(0f)), (0.1f, Color4.White), (0.6f, Color4.White), (1f, Color4.White.WithAlpha(0f)));

    public Gradient(params (float Time, Color4 Color)[] keys)
    {
        _keys = new LifeKeys<Color4>(keys, "gradient");
        _constant = Color4.Lerp(_keys.First, _keys.First, 0f);
    }

    public static Gradient Constant(Color4 color) => new((0f, color));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color4 Evaluate(float t)
    {
        if (_keys.IsConstant)
            return _constant;
        var (from, to, amount) = _keys.Around(t);
        return Color4.Lerp(from, to, amount);
    }
}
