using System.Runtime.CompilerServices;

namespace ForgeArena.Platform.Particles;

/// <summary>
/// Keys over a particle's life in time order, for the curves and gradients: finds the two keys around a moment and
/// how far between them it lies, holding the end keys before the first and after the last.
/// </summary>
internal sealed class LifeKeys<T>
{
    private readonly float[] _times;
    private readonly T[] _values;

    /// <param name="what">What the keys shape ("curve", "gradient"), for the messages.</param>
    public LifeKeys((float Time, T Value)[] keys, string what)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
            throw new ArgumentException($"A {what} needs at least one key.", nameof(keys));
        _times = new float[keys.Length];
        _values = new T[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException($"{char.ToUpperInvariant(what[0])}{what[1..]} keys must be in time order.", nameof(keys));
            _times[i] = keys[i].Time;
            _values[i] = keys[i].Value;
        }
    }

    /// <summary>Whether there is one key only, held over the whole life.</summary>
    public bool IsConstant => _times.Length == 1;

    /// <summary>The one key of a constant set.</summary>
    public T First => _values[0];

    /// <summary>The keys before and after <paramref name="t"/> and the share of the way from one to the other.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (T From, T To, float Amount) Around(float t)
    {
        if (t <= _times[0])
            return (_values[0], _values[0], 0f);
        var last = _times.Length - 1;
        if (t >= _times[last])
            return (_values[last], _values[last], 0f);
        var i = 1;
        while (_times[i] < t)
            i++;
        var span = _times[i] - _times[i - 1];
        return (_values[i - 1], _values[i], span > 0f ? (t - _times[i - 1]) / span : 1f);
    }
}
