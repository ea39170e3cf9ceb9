namespace ForgeArena.Platform.Shake;

/// <summary>
/// One-dimensional gradient noise: smooth, about −1..1, zero at whole numbers, the same for the same seed and
/// position on every machine.
/// </summary>
internal static class SmoothNoise
{
    public static float Sample(int seed, float x)
    {
        var cell = (int)MathF.Floor(x);
        var f = x - cell;
        var a = Slope(seed, cell) * f;
        var b = Slope(seed, cell + 1) * (f - 1f);
        var fade = f * f * f * (f * (f * 6f - 15f) + 10f);
        return (a + (b - a) * fade) * 2f;
    }

    /// <summary>A slope in −1..1 hashed from the seed and the whole number.</summary>
    private static float Slope(int seed, int cell)
    {
        var h = (uint)cell * 0x9E3779B1u ^ (uint)seed * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }
}
