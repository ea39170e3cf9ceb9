namespace ForgeArena.Platform.Particles;

/// <summary>
/// A small curve over a particle's life (0 at birth, 1 at death): keys joined by straight lines, flat before the
/// first key and after the last. Immutable, so emitters and templates can share one.
/// </summary>
public sealed class Curve
{
    private readonly LifeKeys<float> _keys;

    public static readonly Curve One = Constant(1f);

    public Curve(params (float Time, float Value)[] keys) => _keys = new LifeKeys<float>(keys, "curve");

    public static Curve Constant(float value) => new((0f, value));

    public static Curve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        var (from, to, amount) = _keys.Around(t);
        return from + (to - from) * amount;
    }
}
