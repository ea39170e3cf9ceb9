namespace ForgeArena.Platform.Animation;

/// <summary>A value at a time (seconds into its pose); <see cref="Ease"/> shapes the way in from the key before.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear);

/// <summary>Shorthand for keys: <c>Keyframe.At(0.5f, new Vector3(0, 1, 0), Ease.QuadOut)</c>.</summary>
public static class Keyframe
{
    public static Keyframe<T> At<T>(float time, T value, Ease ease = Ease.Linear) => new(time, value, ease);

    /// <summary>Checks a key list as given by scene code: at least one key, times finite and in order.</summary>
    internal static Keyframe<T>[] Checked<T>(Keyframe<T>[] keys, string paramName)
    {
        ArgumentNullException.ThrowIfNull(keys, paramName);
        if (keys.Length == 0)
            throw new ArgumentException("A track needs at least one key.", paramName);
        for (var i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || keys[i].Time < 0f)
                throw new ArgumentException($"Key {i} has time {keys[i].Time}; key times are seconds, 0 or more.", paramName);
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException($"Key {i} comes before key {i - 1}; keys must be in time order.", paramName);
        }
        return (Keyframe<T>[])keys.Clone();
    }

    /// <summary>
    /// The keys around <paramref name="time"/>: the value there is that of <paramref name="from"/> moved toward
    /// <paramref name="to"/> by <paramref name="amount"/> (already eased). Before the first key and after the last the
    /// end key holds; two keys at the same time make a jump; a time within the tolerance of a key is at that key.
    /// </summary>
    internal static void Locate<T>(Keyframe<T>[] keys, float time, out int from, out int to, out float amount)
    {
        var key = 0;
        Locate(keys, time, ref key, out from, out to, out amount);
    }

    /// <inheritdoc cref="Locate{T}(Keyframe{T}[], float, out int, out int, out float)"/>
    /// <param name="key">A guess at the key, such as the one found the frame before; set to the one found.</param>
    internal static void Locate<T>(Keyframe<T>[] keys, float time, ref int key, out int from, out int to, out float amount)
    {
        var last = keys.Length - 1;
        var reach = time + AnimationTime.KeyTolerance;
        if (reach < keys[0].Time)
        {
            from = to = 0;
            amount = 0f;
            return;
        }
        // The last key at or before the time: most frames, the one found the frame before.
        var lo = key;
        if ((uint)lo > (uint)last || !(keys[lo].Time <= reach) || (lo < last && keys[lo + 1].Time <= reach))
        {
            lo = 0;
            var hi = last;
            while (lo < hi)
            {
                var mid = (lo + hi + 1) >>> 1;
                if (keys[mid].Time <= reach)
                    lo = mid;
                else
                    hi = mid - 1;
            }
            key = lo;
        }
        if (lo == last)
        {
            from = to = last;
            amount = 0f;
            return;
        }
        from = lo;
        to = lo + 1;
        var span = keys[to].Time - keys[from].Time;
        amount = Easing.Apply(keys[to].Ease, (time - keys[from].Time) / span);
    }
}
