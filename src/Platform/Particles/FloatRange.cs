using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Particles;

/// <summary>A number drawn between two bounds for each new particle; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A fixed range costs no random draw.</summary>
    public float Sample(SeededRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
