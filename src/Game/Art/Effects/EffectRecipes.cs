using ForgeArena.Platform;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Game.Art.Effects;

/// <summary>Building blocks the forge's particle recipes share.</summary>
internal static class EffectRecipes
{
    /// <summary>Shape rotation that turns an emitter's forward (+Z) straight up.</summary>
    public static readonly System.Numerics.Vector3 Upward = new(-90f, 0f, 0f);

    /// <summary>Grows in quickly, holds, and shrinks away.</summary>
    public static readonly Curve PopInOut = new((0f, 0f), (0.12f, 1.15f), (0.25f, 1f), (0.8f, 0.9f), (1f, 0f));

    /// <summary>Swells slowly, then bursts bigger just before it vanishes, as a bubble does.</summary>
    public static readonly Curve BubblePop = new((0f, 0.2f), (0.2f, 0.8f), (0.85f, 1f), (0.93f, 1.35f), (1f, 0f));

    public static readonly Curve Shrink = Curve.Linear(1f, 0f);

    /// <summary>Fades in, holds, and fades out over the last fifth of life.</summary>
    public static readonly Gradient SoftInOut =
        new((0f, Color4.White.WithAlpha(0f)), (0.15f, Color4.White), (0.8f, Color4.White), (1f, Color4.White.WithAlpha(0f)));

    /// <summary>Adds a particle effect with <paramref name="emitters"/> to <paramref name="obj"/>; it plays when the
    /// object is active.</summary>
    public static ParticleEffect Attach(SceneObject obj, params Emitter[] emitters)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.Attach<ParticleEffect>(effect => effect.Emitters.AddRange(emitters));
    }
}
