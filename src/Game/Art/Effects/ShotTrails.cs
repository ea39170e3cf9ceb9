using ForgeArena.Platform;
using ForgeArena.Platform.Particles;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Effects;

/// <summary>
/// The trails the wardrobe offers behind the hero's shots, in its list's order: the plain glow in the weapon's colour,
/// sparkles, hearts, a rainbow and a comet's tail. Projectiles leave them behind; streams carry them along.
/// </summary>
public static class ShotTrails
{
    public const int Glow = 0;

    private static readonly Gradient RainbowOverLife = new(
        (0f, Color4.FromHex("#FF5D73")), (0.2f, Color4.FromHex("#FFB347")), (0.4f, Color4.FromHex("#FFE45C")),
        (0.6f, Color4.FromHex("#4FE0B6")), (0.8f, Color4.FromHex("#4DA6FF")), (1f, Color4.FromHex("#B690FF").WithAlpha(0f)));

    /// <summary>The trail behind one projectile, in the weapon's colour where the look has none of its own.</summary>
    public static Emitter Behind(int trail, Color4 weapon)
    {
        var e = CombatRecipes.Trail(weapon);
        switch (trail)
        {
            case 1:
                e.Kind = ParticleKind.Star;
                e.StartColor = new ColorRange(P.Star, weapon);
                e.StartSize = new FloatRange(0.22f, 0.34f);
                e.Lifetime = new FloatRange(0.3f, 0.45f);
                e.Spin = new FloatRange(-360f, 360f);
                e.PerMetre = 4f;
                break;
            case 2:
                e.Kind = ToyParticles.Heart;
                e.StartColor = new ColorRange(P.HeartPink, P.HeartLight);
                e.StartSize = new FloatRange(0.24f, 0.32f);
                e.Lifetime = new FloatRange(0.3f, 0.4f);
                e.PerMetre = 3f;
                break;
            case 3:
                e.Kind = ParticleKind.Disc;
                e.StartColor = Color4.White;
                e.ColorOverLife = RainbowOverLife;
                e.StartSize = new FloatRange(0.2f, 0.28f);
                e.Lifetime = new FloatRange(0.35f, 0.5f);
                e.PerMetre = 8f;
                e.Capacity = 60;
                break;
            case 4:
                e.Kind = ParticleKind.SoftGlow;
                e.Blend = ParticleBlend.Additive;
                e.StartColor = new ColorRange(P.Shine, weapon);
                e.StartSize = new FloatRange(0.4f, 0.55f);
                e.Lifetime = new FloatRange(0.45f, 0.6f);
                e.PerMetre = 10f;
                e.Capacity = 70;
                break;
        }
        return e;
    }

    /// <summary>What a stream carries of the look: none for the plain one.</summary>
    public static Emitter? Along(int trail, Color4 weapon, float streamSpeed)
    {
        if (trail == Glow)
            return null;
        var e = Behind(trail, weapon);
        e.PerMetre = 0f;
        e.PerSecond = trail == 4 ? 40f : 18f;
        e.Shape = EmitterShape.Cone;
        e.ConeAngle = 8f;
        e.StartSpeed = new FloatRange(streamSpeed * 0.6f, streamSpeed * 0.9f);
        e.Capacity = 40;
        return e;
    }
}
