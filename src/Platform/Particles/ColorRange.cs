using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Particles;

/// <summary>A start colour drawn between two colours for each new particle; a single colour converts to a fixed one.</summary>
public readonly record struct ColorRange(Color4 A, Color4 B)
{
    public static implicit operator ColorRange(Color4 color) => new(color, color);

    public Color4 Sample(SeededRandom random) => A == B ? A : Color4.Lerp(A, B, random.Value);
}
