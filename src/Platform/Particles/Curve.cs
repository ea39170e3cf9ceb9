using System.Runtime.CompilerServices;

namespace ForgeArena.Platform.Particles;

/// <summary>
/// A small curve over a particle's life (0 at birth, 1 at death): keys joined by straight lines, flat before the
/// first key and after the last. Immutable, so emitters and templates can share one.
/// </summary>
public sealed class Curve
{
    private readonly LifeKeys<float> _keys;

    /// <summary>What a curve of one key gives everywhere, worked out once as every moment would work it out.</summary>
    private readonly float _constant;

    public static readonly Curve One = Constant(1f);

    public Curve(params (float Time, float Value)[] keys)
    {
        _keys = new LifeKeys<float>(keys, "curve");
        _constant = Blend(_keys.First, _keys.First, 0f);
    }

    public static Curve Constant(float value) => new((0f, value));

    public static Curve Linear(float from, float to) => new((0f, from), (1f, to));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Evaluate(float t)
    {
        if (_keys.IsConstant)
            return _constant;
        var (from, to, amount) = _keys.Around(t);
        return Blend(from, to, amount);
    }

    private static float Blend(float from, float to, float amount) => from + (to - from) * amount;
}
