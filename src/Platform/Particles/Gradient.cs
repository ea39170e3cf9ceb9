namespace ForgeArena.Platform.Particles;

/// <summary>
/// Colour keys over a particle's life (0 at birth, 1 at death), blended in between and held past the ends.
/// It multiplies the particle's start colour. Immutable, so emitters and templates can share one.
/// </summary>
public sealed class Gradient
{
    private readonly float[] _times;
    private readonly Color4[] _colors;

    public static readonly Gradient White = Constant(Color4.White);

    /// <summary>Full colour at birth, transparent at death.</summary>
    public static readonly Gradient FadeOut = new((0f, Color4.White), (1f, Color4.White.WithAlpha(0f)));

    /// <summary>Quickly in, held, and out over the last part of life.</summary>
    public static readonly Gradient FadeInOut =
        new((0f, Color4.White.WithAlpha(0f)), (0.1f, Color4.White), (0.6f, Color4.White), (1f, Color4.White.WithAlpha(0f)));

    public Gradient(params (float Time, Color4 Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        _times = new float[keys.Length];
        _colors = new Color4[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("Gradient keys must be in time order.", nameof(keys));
            _times[i] = keys[i].Time;
            _colors[i] = keys[i].Color;
        }
    }

    public static Gradient Constant(Color4 color) => new((0f, color));

    public Color4 Evaluate(float t)
    {
        if (t <= _times[0])
            return _colors[0];
        var last = _times.Length - 1;
        if (t >= _times[last])
            return _colors[last];
        var i = 1;
        while (_times[i] < t)
            i++;
        var span = _times[i] - _times[i - 1];
        return Color4.Lerp(_colors[i - 1], _colors[i], span > 0f ? (t - _times[i - 1]) / span : 1f);
    }
}
