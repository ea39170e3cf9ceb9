/*
 * Picks a set of continuously running emitters by element number and attaches it to an object as
 * one particle effect. Add checks the number, one private recipe per element makes the emitters,
 * and EffectRecipes.Attach puts them on the object. The recipes share three patterns, for floating
 * shapes, small glints and falling confetti, and override a field or two where an element should
 * move differently. Emitters are new for each call, while the size and fade curves are shared
 * static values that must be left unchanged.
 */
using System.Numerics;
using ForgeArena.Game.Art.Models;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;

namespace ForgeArena.Game.Art.Effects;

/// <summary>
/// The element's own looping effect shown around a forged weapon while it is presented, by element number: hearts,
/// gum bubbles, sparks, confetti, soap bubbles, water drops, coins and sweets. Centred on the effect's object,
/// filling about a metre and a half around it.
/// </summary>
public static class ElementEffects
{
    /// <summary>
    /// Has to agree with the switch in Add, whose numbers run from 0 to 7.
    /// </summary>
    public const int Count = 8;

    /// <summary>Adds the element's effect to <paramref name="obj"/>, playing whenever the object is active.</summary>
    public static ParticleEffect Add(SceneObject obj, int element)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // The number goes through ElementArt.Checked first, because the last arm takes whatever is
        // not 0 to 6. A new element needs its own arm above that one, or it would show sweets.
        var emitters = ElementArt.Checked(element) switch
        {
            0 => Hearts(),
            1 => GumBubbles(),
            2 => Sparks(),
            3 => Confetti(),
            4 => SoapBubbles(),
            5 => WaterDrops(),
            6 => Coins(),
            _ => Sweets(),
        };
        return EffectRecipes.Attach(obj, emitters);
    }

    /// <summary>
    /// At 7 per second and lives up to 2.4 s, about 17 hearts float at once, well within the 60
    /// that Floaters allows.
    /// </summary>
    private static Emitter[] Hearts() =>
    [
        Floaters("hearts", ToyParticles.Heart, new ColorRange(Palette.HeartRed, Palette.CandyPink), 7f, new FloatRange(0.16f, 0.3f)),
        Twinkles("heart twinkles", new ColorRange(Palette.Blush, Palette.White)),
    ];

    private static Emitter[] GumBubbles()
    {
        var bubbles = Floaters("gum bubbles", ParticleKind.Disc, new ColorRange(Palette.Blush, Palette.CandyPink), 6f, new FloatRange(0.16f, 0.34f));
        // Replaces the gentle PopInOut of Floaters. A bubble living 2 s swells until 1.7 s, jumps
        // to 1.35 times its size at about 1.86 s and is gone at 2 s.
        bubbles.SizeOverLife = EffectRecipes.BubblePop;
        var glints = Floaters("gum glints", ParticleKind.Ring, new ColorRange(Palette.Blush, Palette.White), 4f, new FloatRange(0.12f, 0.24f));
        glints.SizeOverLife = EffectRecipes.BubblePop;
        return [bubbles, glints];
    }

    /// <summary>
    /// Three layers: sharp streaks, soft glows that flicker in place and slow twinkles.
    /// </summary>
    private static Emitter[] Sparks() =>
    [
        new Emitter
        {
            // The steady rate is zero; the sparks come in bursts of 10 every 0.22 s, which gives a
            // crackle instead of an even stream. High speed with strong drag makes them dart out
            // and stop short.
            Name = "sparks", Shape = EmitterShape.Sphere, Radius = 0.7f, RadiusThickness = 0.3f, PerSecond = 0f,
            Bursts = { new Burst(0f, 10, 0, 0.22f) }, Capacity = 120, Lifetime = new FloatRange(0.18f, 0.35f),
            StartSpeed = new FloatRange(2.5f, 5f), StartSize = new FloatRange(0.04f, 0.07f), Drag = 4f,
            StartColor = new ColorRange(Palette.CyanGlow, Palette.White), ColorOverLife = Gradient.FadeOut,
            Kind = ParticleKind.Spark, Blend = ParticleBlend.Additive, VelocityStretch = 0.07f,
        },
        new Emitter
        {
            Name = "arc flickers", Shape = EmitterShape.Sphere, Radius = 0.8f, PerSecond = 9f, Capacity = 24,
            Lifetime = new FloatRange(0.12f, 0.25f), StartSpeed = 0f, StartSize = new FloatRange(0.3f, 0.55f),
            StartColor = new ColorRange(Palette.ElectricBlue, Palette.CyanGlow), ColorOverLife = Gradient.FadeOut,
            Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
        },
        Twinkles("chip twinkles", new ColorRange(Palette.CyanGlow, Palette.Lemon)),
    ];

    /// <summary>
    /// The three streams behave alike and differ only in colour. A colour range has just two ends,
    /// so several streams are needed for a mixed shower, 24 pieces per second in total.
    /// </summary>
    private static Emitter[] Confetti() =>
    [
        ConfettiStream("confetti warm", new ColorRange(Palette.HotPink, Palette.Sunny)),
        ConfettiStream("confetti cool", new ColorRange(Palette.Mint, Palette.SkyBlue)),
        ConfettiStream("confetti lilac", new ColorRange(Palette.Lilac, Palette.Tangerine)),
    ];

    /// <summary>
    /// Rings draw the bubbles' outlines, and fainter discs add a sheen. The two are born
    /// independently, so a disc does not belong to a particular ring; both get the popping curve so
    /// that they vanish in the same way.
    /// </summary>
    private static Emitter[] SoapBubbles()
    {
        var bubbles = Floaters("soap bubbles", ParticleKind.Ring, new ColorRange(Palette.Lavender, Palette.Aqua), 8f, new FloatRange(0.18f, 0.42f));
        bubbles.SizeOverLife = EffectRecipes.BubblePop;
        var shine = Floaters("soap shine", ParticleKind.Disc, new ColorRange(Palette.Clear(Palette.Aqua, 0.25f), Palette.Clear(Palette.Lavender, 0.25f)), 5f, new FloatRange(0.2f, 0.35f));
        shine.SizeOverLife = EffectRecipes.BubblePop;
        return [bubbles, shine];
    }

    private static Emitter[] WaterDrops() =>
    [
        new Emitter
        {
            // A small fountain that starts 0.4 below the centre. Under ordinary gravity scaled by
            // 0.9, a drop leaving at 3.6 m/s climbs about 0.7 m in 0.4 s and then falls, so its
            // life of 0.7 to 1 s shows both the rise and the drop. Speed, gravity and lifetime
            // should be tuned together.
            Name = "drops", Shape = EmitterShape.Cone, Radius = 0.4f, ConeAngle = 35f, ShapeOffset = new Vector3(0f, -0.4f, 0f),
            ShapeRotation = EffectRecipes.Upward, PerSecond = 22f, Capacity = 80, Lifetime = new FloatRange(0.7f, 1f),
            StartSpeed = new FloatRange(2.6f, 3.6f), StartSize = new FloatRange(0.09f, 0.15f), GravityScale = 0.9f,
            StartColor = new ColorRange(Palette.SkyBlue, Palette.Aqua), ColorOverLife = EffectRecipes.SoftInOut,
            Kind = ParticleKind.Drop, Blend = ParticleBlend.Alpha, VelocityStretch = 0.04f,
        },
        Floaters("water bubbles", ParticleKind.Ring, new ColorRange(Palette.Aqua, Palette.White), 5f, new FloatRange(0.08f, 0.16f)),
    ];

    private static Emitter[] Coins() =>
    [
        new Emitter
        {
            // Same idea as the water fountain, but narrower, slower in rate and with larger
            // pieces. At 9 per second and up to 1.3 s of life, about 12 coins are visible at once.
            // The spin range is wholly positive, so the coins all turn the same way, unlike the
            // stars and confetti, whose ranges span both directions.
            Name = "coins", Shape = EmitterShape.Cone, Radius = 0.3f, ConeAngle = 30f, ShapeOffset = new Vector3(0f, -0.3f, 0f),
            ShapeRotation = EffectRecipes.Upward, PerSecond = 9f, Capacity = 40, Lifetime = new FloatRange(1f, 1.3f),
            StartSpeed = new FloatRange(3f, 3.8f), StartSize = new FloatRange(0.2f, 0.28f), GravityScale = 0.75f,
            Spin = new FloatRange(240f, 480f), StartColor = new ColorRange(Palette.Gold, Palette.GoldPale),
            ColorOverLife = EffectRecipes.SoftInOut, Kind = ToyParticles.Coin, Blend = ParticleBlend.Alpha,
        },
        Twinkles("gold twinkles", new ColorRange(Palette.Lemon, Palette.White)),
    ];

    private static Emitter[] Sweets()
    {
        var stars = Floaters("candy stars", ParticleKind.Star, new ColorRange(Palette.HotPink, Palette.Sunny), 6f, new FloatRange(0.18f, 0.3f));
        // Floaters sets only a small starting tilt and no spin, so of these three shapes just the
        // stars keep turning.
        stars.Spin = new FloatRange(-90f, 90f);
        var drops = Floaters("candy drops", ParticleKind.Disc, new ColorRange(Palette.Mint, Palette.Lilac), 6f, new FloatRange(0.12f, 0.22f));
        var hearts = Floaters("candy hearts", ToyParticles.Heart, new ColorRange(Palette.CandyPink, Palette.Blush), 3f, new FloatRange(0.15f, 0.24f));
        // Together 15 shapes per second (6 + 6 + 3), with hearts the rarest.
        return [stars, drops, hearts];
    }

    /// <summary>Shapes that bob up slowly around the weapon, each popping in and out.</summary>
    private static Emitter Floaters(string name, ParticleKind kind, ColorRange colors, float rate, FloatRange size) => new()
    {
        Name = name, Shape = EmitterShape.Box, BoxSize = new Vector3(2f, 0.5f, 1.1f), ShapeOffset = new Vector3(0f, -0.1f, 0.3f),
        ShapeRotation = EffectRecipes.Upward,
        PerSecond = rate, Capacity = 60, Lifetime = new FloatRange(1.6f, 2.4f), StartSpeed = new FloatRange(0.25f, 0.55f),
        Spread = 0.25f, StartSize = size, StartRotation = new FloatRange(-20f, 20f), StartColor = colors,
        SizeOverLife = EffectRecipes.PopInOut, ColorOverLife = EffectRecipes.SoftInOut, Kind = kind, Blend = ParticleBlend.Alpha,
    };

    /// <summary>Small glints that flash here and there around the weapon.</summary>
    private static Emitter Twinkles(string name, ColorRange colors) => new()
    {
        Name = name, Shape = EmitterShape.Sphere, Radius = 0.9f, PerSecond = 6f, Capacity = 20,
        Lifetime = new FloatRange(0.4f, 0.7f), StartSpeed = 0f, StartSize = new FloatRange(0.12f, 0.22f),
        Spin = new FloatRange(-90f, 90f), StartColor = colors, SizeOverLife = EffectRecipes.PopInOut,
        Kind = ParticleKind.Star, Blend = ParticleBlend.Additive,
    };

    /// <summary>
    /// The box sits 0.9 above the centre and is turned by 90° about X, so its forward points down
    /// and the 0.8 side becomes depth. Weak gravity and drag let the pieces flutter instead of
    /// drop. With 8 per second and lives up to 2.2 s, about 18 are alive per stream, under the
    /// capacity of 50.
    /// </summary>
    private static Emitter ConfettiStream(string name, ColorRange colors) => new()
    {
        Name = name, Shape = EmitterShape.Box, BoxSize = new Vector3(2f, 0.8f, 0.1f), ShapeOffset = new Vector3(0f, 0.9f, 0f),
        ShapeRotation = new Vector3(90f, 0f, 0f), PerSecond = 8f, Capacity = 50, Lifetime = new FloatRange(1.6f, 2.2f),
        StartSpeed = new FloatRange(0.2f, 0.6f), Spread = 0.3f, GravityScale = 0.08f, Drag = 0.5f,
        StartSize = new FloatRange(0.07f, 0.13f), StartRotation = new FloatRange(0f, 360f), Spin = new FloatRange(-300f, 300f),
        StartColor = colors, ColorOverLife = EffectRecipes.SoftInOut, Kind = ParticleKind.Square, Blend = ParticleBlend.Alpha,
    };
}
