using System.Numerics;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// Fires the confetti cannons when the win screen comes up: a little beyond the hero, as seen from the camera, so
/// they stand above the win panel on the screen, set a little wider and with bigger pieces to suit the arena's size.
/// </summary>
internal sealed class CelebrateOnShow : Component
{
    public Transform Hero = null!;
    public Transform View = null!;
    public float Beyond = 8f;
    public float Size = 1.8f;
    public float Spread = 1.25f;

    protected override void OnEnabled()
    {
        if (!Hero.Object.IsPresent())
            return;
        var away = View.Forward;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        var celebration = Engine.Clone(CombatEffects.WinCelebration, Hero.Position + away * Beyond,
            Rotations.LookingAlong(away));
        var effect = celebration.Find<ParticleEffect>();
        if (effect == null)
            return;
        foreach (var emitter in effect.Emitters)
        {
            emitter.StartSize = Scaled(emitter.StartSize, Size);
            emitter.ShapeOffset *= Spread;
        }
    }

    private static FloatRange Scaled(FloatRange range, float by) => new(range.Min * by, range.Max * by);
}
