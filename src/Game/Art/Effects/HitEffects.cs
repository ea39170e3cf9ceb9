/*
 * Turns a hit theme into the list of emitters that draw it. One switch picks the theme's arm, and
 * each arm combines the shared builders imported from EffectParts, such as Flash, Ring, Spray and
 * Fountain, with colours from the arena palette. Adjustments are chained onto a builder's result,
 * either with Spinning or through the local WithSize helper. Nothing is attached or played here;
 * the caller receives the array and decides where it goes.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;
using static ForgeArena.Game.Art.Effects.EffectParts;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Effects;

/// <summary>The emitters of each hit theme: small (about a metre across), quick (under a second).</summary>
internal static class HitEffects
{
    /// <summary>
    /// Builds a new array on each call. The switch covers the eight named themes, and a value
    /// outside them, such as a theme newly added to the enum without an arm here, throws when the
    /// hit is requested, not when the code is compiled. A ColorRange spans two colours, so themes
    /// with more split their pieces over several sprays: Confetti uses three pairs and therefore
    /// needs at least six entries in the palette's Confetti list, and Sweets uses two pairs.
    /// </summary>
    public static Emitter[] For(HitTheme theme) => theme switch
    {
        HitTheme.Hearts =>
        [
            Flash(P.HeartPink, 1.1f),
            Ring(P.HeartLight, 1.3f, 0.25f),
            Spray(ToyParticles.Heart, new ColorRange(P.HeartPink, P.HeartLight), 9, new FloatRange(2.5f, 4.5f),
                new FloatRange(0.22f, 0.38f), new FloatRange(0.5f, 0.8f), -0.25f, 4f).Spinning(60f),
        ],
        HitTheme.Gum =>
        [
            WithSize(Spray(ParticleKind.Disc, P.GumPink, 1, 0f, 0.75f, 0.45f, 0f, 0f), new Curve((0f, 0.4f), (0.12f, 1.1f), (0.5f, 0.9f), (1f, 0f))),
            Spray(ParticleKind.Disc, new ColorRange(P.GumPink, P.GumLight), 12, new FloatRange(3f, 5.5f), new FloatRange(0.12f, 0.24f),
                new FloatRange(0.35f, 0.6f), 1.6f, 2f),
            Spray(ParticleKind.Drop, P.GumLight, 8, new FloatRange(4f, 6f), 0.12f, 0.3f, 1f, 3f),
        ],
        HitTheme.Sparks =>
        [
            Flash(P.Electric, 1.1f, 0.12f),
            Flash(P.ElectricWhite, 0.5f, 0.08f, blend: ParticleBlend.Additive),
            Ring(P.Electric, 1.3f, 0.18f),
            Spray(ParticleKind.Spark, new ColorRange(P.Electric, P.Lightning), 24, new FloatRange(6f, 12f), new FloatRange(0.07f, 0.11f),
                new FloatRange(0.14f, 0.32f), 0.3f, 5f),
            Spray(ParticleKind.Star, new ColorRange(P.Lightning, P.Electric), 5, new FloatRange(1f, 2.5f), new FloatRange(0.3f, 0.45f), 0.22f, 0f, 3f).Spinning(720f),
        ],
        HitTheme.Confetti =>
        [
            Flash(P.CandyLemon, 0.9f),
            Spray(ParticleKind.Square, new ColorRange(P.Confetti[0], P.Confetti[1]), 12, new FloatRange(3f, 6f), new FloatRange(0.15f, 0.22f),
                new FloatRange(0.7f, 1.1f), 0.7f, 2.5f).Spinning(540f),
            Spray(ParticleKind.Square, new ColorRange(P.Confetti[2], P.Confetti[3]), 12, new FloatRange(3f, 6f), new FloatRange(0.15f, 0.22f),
                new FloatRange(0.7f, 1.1f), 0.7f, 2.5f).Spinning(540f),
            Spray(ParticleKind.Star, new ColorRange(P.Confetti[4], P.Confetti[5]), 5, new FloatRange(2f, 4f), new FloatRange(0.18f, 0.28f),
                new FloatRange(0.5f, 0.8f), 0.4f, 3f).Spinning(360f),
        ],
        HitTheme.Bubbles =>
        [
            Flash(P.Bubble, 0.9f, 0.12f),
            Spray(ParticleKind.Ring, new ColorRange(P.Bubble, P.BubbleTint), 10, new FloatRange(1f, 2.5f), new FloatRange(0.22f, 0.45f),
                new FloatRange(0.5f, 0.9f), -0.15f, 2f),
            Spray(ParticleKind.SoftGlow, P.Bubble.WithAlpha(0.7f), 6, new FloatRange(0.5f, 1.5f), new FloatRange(0.2f, 0.35f),
                new FloatRange(0.3f, 0.5f), 0f, 2f, ParticleBlend.Additive),
        ],
        HitTheme.Splash =>
        [
            Ring(P.WaterLight, 1.2f, 0.3f, blend: ParticleBlend.Alpha),
            Fountain(ParticleKind.Drop, new ColorRange(P.Water, P.WaterLight), 16, new FloatRange(3f, 6f), new FloatRange(0.12f, 0.2f),
                new FloatRange(0.4f, 0.7f), 1.6f, 50f),
            Spray(ParticleKind.SoftGlow, P.WaterLight.WithAlpha(0.6f), 5, new FloatRange(0.5f, 1.2f), new FloatRange(0.4f, 0.6f),
                new FloatRange(0.3f, 0.5f), 0f, 2f),
        ],
        HitTheme.Coins =>
        [
            Flash(P.Coin, 0.9f),
            Fountain(ToyParticles.Coin, new ColorRange(P.Coin, P.CoinDark), 9, new FloatRange(3.5f, 6f), new FloatRange(0.22f, 0.3f),
                new FloatRange(0.6f, 0.9f), 1.5f, 40f).Spinning(600f),
            Spray(ParticleKind.Star, P.CandyLemon, 6, new FloatRange(2f, 4f), new FloatRange(0.16f, 0.24f), new FloatRange(0.3f, 0.5f),
                0f, 4f).Spinning(360f),
        ],
        HitTheme.Sweets =>
        [
            Flash(P.CandyRed, 0.8f),
            Spray(ParticleKind.Disc, new ColorRange(P.CandyRed, P.CandyLemon), 7, new FloatRange(3f, 5f), new FloatRange(0.16f, 0.24f),
                new FloatRange(0.6f, 0.9f), 1.2f, 2f),
            Spray(ParticleKind.Disc, new ColorRange(P.CandyMint, P.CandyGrape), 7, new FloatRange(3f, 5f), new FloatRange(0.16f, 0.24f),
                new FloatRange(0.6f, 0.9f), 1.2f, 2f),
            Spray(ParticleKind.Star, P.CandyLemon, 4, new FloatRange(1.5f, 3f), new FloatRange(0.18f, 0.26f), 0.5f, 0.3f, 3f).Spinning(360f),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "Not a hit theme."),
    };

    /// <summary>
    /// Gives an emitter its own size curve, written as pairs of life fraction and scale. The gum
    /// splat uses it to start at 0.4 of its size, overshoot to 1.1 at 12 percent of its life,
    /// settle to 0.9 by the middle and shrink to nothing at the end.
    /// </summary>
    private static Emitter WithSize(Emitter e, Curve size)
    {
        e.SizeOverLife = size;
        // The colour curve is replaced as well, which the method's name does not say, so a colour
        // curve set on the emitter beforehand is lost.
        e.ColorOverLife = HoldThenFade;
        // Returned so that the call can stand directly inside a theme's list.
        return e;
    }
}
