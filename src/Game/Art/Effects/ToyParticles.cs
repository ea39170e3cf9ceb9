using ForgeArena.Platform.Particles;

namespace ForgeArena.Game.Art.Effects;

/// <summary>The game's own particle pictures: hearts and spinning coins.</summary>
public static class ToyParticles
{
    /// <summary>Gives the game's kinds their places on an engine's particle sheet; the game does it as it starts.</summary>
    public static void AddTo(ParticleKinds kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Add(Heart);
        kinds.Add(Coin);
    }

    public static readonly ParticleKind Heart = new("Heart", HeartShade);

    /// <summary>A disc with a rim that flips about its upright axis as it spins.</summary>
    public static readonly ParticleKind Coin = new("Coin", CoinShade, ParticleFacing.FlipUpright);

    private static (float, float) HeartShade(float x, float y)
    {
        var hx = x * 1.28f;
        var hy = -y * 1.28f + 0.22f;
        var r = hx * hx + hy * hy - 1f;
        // The heart is where (x² + y² − 1)³ − x²y³ is at most 0; the centre gives about −0.86, so
        // it is filled.
        if (r * r * r - hx * hx * hy * hy * hy > 0f)
            return (0f, 1f);
        return (1f, 0.82f + 0.18f * ParticleSprites.Highlight(x, y, -0.38f, -0.3f, 0.3f));
    }

    private static (float, float) CoinShade(float x, float y)
    {
        var d = MathF.Sqrt(x * x + y * y);
        if (d > 0.92f)
            return (0f, 1f);
        // The rim band, brightest at negative x and y; d exceeds 0.74 here, so the division cannot
        // hit zero.
        if (d > 0.74f)
            return (1f, 0.82f + 0.18f * (-(x + y) / (d * 1.4143f)));
        var light = 0.7f + 0.08f * (-(x + y) * 0.7f);
        if (MathF.Abs(d - 0.52f) < 0.045f)
            light = 0.9f;
        light += 0.3f * ParticleSprites.Highlight(x, y, -0.25f, -0.3f, 0.3f);
        return (1f, MathF.Min(light, 1f));
    }
}
