using System.Diagnostics;
using System.Numerics;

namespace ForgeArena.Platform.Mathematics;

/// <summary>
/// The game's source of random draws: xoshiro128** seeded through splitmix64, written out here so
/// that a seed replays the same sequence on every runtime and machine. Not thread-safe; not for
/// anything that needs to be unguessable. No call allocates.
/// </summary>
public sealed class SeededRandom
{
    private const float UnitExclusiveScale = 1f / (1 << 24);
    private const float UnitInclusiveScale = 1f / ((1 << 24) - 1);

    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(int seed) => Reseed(seed);

    /// <summary>Restarts the sequence that <paramref name="seed"/> gives.</summary>
    public void Reseed(int seed)
    {
        ulong mix = (ulong)(uint)seed;
        ulong first = SplitMix64(ref mix);
        ulong second = SplitMix64(ref mix);
        _s0 = (uint)first;
        _s1 = (uint)(first >> 32);
        _s2 = (uint)second;
        _s3 = (uint)(second >> 32);
        // Two successive splitmix outputs are never both zero, so the state is never all zero.
        Debug.Assert((_s0 | _s1 | _s2 | _s3) != 0);
    }

    /// <summary>A float in [0, 1): 0 can come up, 1 never does.</summary>
    public float Value => (NextUInt() >> 8) * UnitExclusiveScale;

    /// <summary>An integer in [minInclusive, maxExclusive), every one equally likely; minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }
        uint span = (uint)((long)maxExclusive - minInclusive);
        // Multiply-and-shift, redrawing the few low products that would favour some results.
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return (int)(minInclusive + (long)(product >> 32));
    }

    /// <summary>A float between the two bounds, both included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        float unit = (NextUInt() >> 8) * UnitInclusiveScale;
        float value = minInclusive + (maxInclusive - minInclusive) * unit;
        return maxInclusive >= minInclusive
            ? GameMath.Clamp(value, minInclusive, maxInclusive)
            : GameMath.Clamp(value, maxInclusive, minInclusive);
    }

    /// <summary>True with probability p: never for p ≤ 0, always for p ≥ 1.</summary>
    public bool Chance(float p) => Value < p;

    /// <summary>A point spread evenly over the disc of radius 1.</summary>
    public Vector2 InDisc()
    {
        float radius = MathF.Sqrt(Value);
        (float sin, float cos) = MathF.SinCos(Value * (2f * MathF.PI));
        return new Vector2(radius * cos, radius * sin);
    }

    /// <summary>A direction spread evenly over the sphere of radius 1.</summary>
    public Vector3 OnSphere()
    {
        float z = Range(-1f, 1f);
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        (float sin, float cos) = MathF.SinCos(Value * (2f * MathF.PI));
        return new Vector3(ring * cos, ring * sin, z);
    }

    /// <summary>A point spread evenly through the ball of radius 1.</summary>
    public Vector3 InBall() => OnSphere() * MathF.Cbrt(Value);

    private uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint shifted = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= shifted;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    private static ulong SplitMix64(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
