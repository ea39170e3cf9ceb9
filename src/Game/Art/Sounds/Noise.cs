namespace ForgeArena.Game.Art.Sounds;

/// <summary>The noise the sounds are made with: a fixed sequence per seed, so every start makes the same sounds.</summary>
internal sealed class Noise(uint seed)
{
    private uint _state = seed * 747796405u + 2891336453u;

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        _state = _state * 1664525u + 1013904223u;
        var x = _state ^ (_state >> 16);
        x *= 0x7feb352dU;
        x ^= x >> 15;
        return (x >> 8) / (float)(1 << 23) - 1f;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (Next() + 1f) * 0.5f;
}
