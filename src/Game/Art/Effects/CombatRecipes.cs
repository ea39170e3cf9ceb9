/*
 * Describes the particles of the fight's effects as sets of emitters, which CombatEffects wraps in
 * templates or attaches to objects. A recipe takes a basic burst, flash, ring, spray or fountain
 * from EffectParts and then overrides single fields, so the overrides must come after the helper
 * call that fills in the defaults. Emitters are mutable and made anew on each call, so changing
 * one does not touch another effect. Offsets are relative to the object that carries the effect:
 * the ground at the feet for spawn, slam and player hit, but a point high above the enemy for its
 * death.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;
using static ForgeArena.Game.Art.Effects.EffectParts;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Effects;

/// <summary>The emitters of the shots, spawns, deaths, the player's hurt flash and the win celebration.</summary>
internal static class CombatRecipes
{
    /// <summary>
    /// The offsets and the spark cone run along +Z, the barrel's direction. Nothing here lives
    /// longer than 0.16 s, so rapid shots stay distinct.
    /// </summary>
    public static Emitter[] Muzzle(Color4 color)
    {
        var sparks = Spray(ParticleKind.Spark, new ColorRange(color, P.Lightning), 8, new FloatRange(6f, 11f), new FloatRange(0.06f, 0.09f),
            new FloatRange(0.08f, 0.16f), 0f, 6f);
        // Replaces the sphere that Spray starts with; without this the sparks would fly back
        // toward the shooter too.
        sparks.Shape = EmitterShape.Cone;
        sparks.ConeAngle = 22f;
        return
        [
            Flash(color, 0.8f, 0.09f, new Vector3(0f, 0f, 0.1f)),
            Flash(P.Shine, 0.4f, 0.06f, new Vector3(0f, 0f, 0.05f), ParticleBlend.Additive),
            Ring(color, 0.6f, 0.12f, new Vector3(0f, 0f, 0.12f)),
            sparks,
        ];
    }

    /// <summary>
    /// Births go by distance and not by time, so the glow is evenly spaced at whatever speed the
    /// shot flies, and a resting shot leaves none. With 6 per metre and lives up to 0.28 s, the
    /// capacity of 40 is enough up to about 24 m/s.
    /// </summary>
    public static Emitter Trail(Color4 color) => new()
    {
        PerSecond = 0f,
        PerMetre = 6f,
        Capacity = 40,
        Lifetime = new FloatRange(0.18f, 0.28f),
        StartSpeed = 0f,
        StartSize = new FloatRange(0.16f, 0.24f),
        StartColor = color.WithAlpha(0.85f),
        SizeOverLife = Shrink,
        ColorOverLife = Gradient.FadeOut,
        Kind = ParticleKind.SoftGlow,
        Blend = ParticleBlend.Alpha,
        Shape = EmitterShape.Point,
    };

    /// <summary>
    /// Plays in stages: the swirl gathers first, the column starts at 0.25 s, ring and flash come
    /// at 0.5 s and the puff at 0.55 s. The swirl's negative start speed is what pulls its stars
    /// inward from the rim.
    /// </summary>
    public static Emitter[] EnemySpawn()
    {
        // Sparks drawn in from a ring on the ground toward the middle, rising as they go.
        var swirl = new Emitter
        {
            Looping = false, Duration = 0.6f, PerSecond = 70f, Capacity = 60,
            Shape = EmitterShape.Circle, Radius = 1.3f, RadiusThickness = 0f, ShapeRotation = Up, ShapeOffset = new Vector3(0f, 0.1f, 0f),
            StartSpeed = new FloatRange(-2.4f, -1.6f), GravityScale = -0.25f, Lifetime = new FloatRange(0.45f, 0.65f),
            StartSize = new FloatRange(0.2f, 0.32f), StartColor = new ColorRange(P.GateStone, P.PortalCore),
            SizeOverLife = Shrink, ColorOverLife = Gradient.FadeInOut, Kind = ParticleKind.Star, Blend = ParticleBlend.Alpha,
            Spin = new FloatRange(-360f, 360f),
        };
        // About 20 glows (40 per second for 0.5 s), within the capacity of 30; negative gravity
        // makes them rise from rest.
        var column = new Emitter
        {
            Looping = false, Duration = 0.5f, StartDelay = 0.25f, PerSecond = 40f, Capacity = 30,
            Shape = EmitterShape.Circle, Radius = 0.5f, ShapeRotation = Up, StartSpeed = 0f, GravityScale = -0.45f,
            Lifetime = new FloatRange(0.5f, 0.8f), StartSize = new FloatRange(0.25f, 0.45f), StartColor = P.PortalGlow.WithAlpha(0.8f),
            SizeOverLife = Shrink, ColorOverLife = Gradient.FadeInOut, Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Alpha,
        };
        var puff = Spray(ParticleKind.SoftGlow, new ColorRange(P.Puff, P.PuffShade), 10, new FloatRange(1.5f, 2.8f),
            new FloatRange(0.7f, 1.0f), new FloatRange(0.45f, 0.7f), -0.1f, 4f);
        puff.StartDelay = 0.55f;
        // The upper half of a sphere, turned upward, keeps the puff from being blown into the
        // ground.
        puff.Shape = EmitterShape.Hemisphere;
        puff.ShapeRotation = Up;
        puff.ShapeOffset = new Vector3(0f, 0.3f, 0f);
        var ring = Ring(P.PortalCore, 3.2f, 0.5f, new Vector3(0f, 0.15f, 0f));
        ring.StartDelay = 0.5f;
        // The flash is built in place, so Delayed sets its start to match the ring's.
        return [swirl, column, ring, puff, Delayed(Flash(P.PortalCore, 2.4f, 0.3f, new Vector3(0f, 0.8f, 0f)), 0.5f)];
    }

    public static Emitter[] EnemyDeath(Color4 bodyColor)
    {
        // The clone hangs DeathDrop above the feet, so this is 0.8 - 5 = -4.2 from the clone, or
        // 0.8 m above the ground. The shower gets no offset and starts at the clone, so a change
        // to DeathDrop also changes how far it must fall within its life of about a second.
        var body = new Vector3(0f, 0.8f - CombatEffects.DeathDrop, 0f);
        var puff = Spray(ParticleKind.SoftGlow, new ColorRange(P.Puff, P.PuffShade), 12, new FloatRange(2f, 3.5f),
            new FloatRange(0.8f, 1.2f), new FloatRange(0.5f, 0.8f), -0.05f, 4.5f).At(body);
        // Replaces the shrinking Pop curve: the smoke reaches full size at a quarter of its life
        // and keeps swelling to 1.15 while it fades.
        puff.SizeOverLife = new Curve((0f, 0.4f), (0.25f, 1f), (1f, 1.15f));
        var stars = Spray(ParticleKind.Star, new ColorRange(P.Star, P.CandyLemon), 9, new FloatRange(4f, 7f), new FloatRange(0.25f, 0.4f),
            new FloatRange(0.6f, 0.9f), 0.8f, 2.5f).Spinning(400f).At(body);
        // Together with the ring, these discs carry the enemy's own colour; the other emitters
        // look the same for all kinds.
        var bits = Spray(ParticleKind.Disc, new ColorRange(bodyColor, P.Puff), 8, new FloatRange(3f, 5f), new FloatRange(0.12f, 0.2f),
            new FloatRange(0.5f, 0.8f), 1.4f, 2f).At(body);
        // Glitter raining from the clone's height down onto the spot.
        var shower = new Emitter
        {
            Looping = false, Duration = 0.4f, PerSecond = 60f, Capacity = 40,
            Shape = EmitterShape.Circle, Radius = 0.9f, ShapeRotation = Down, StartSpeed = new FloatRange(0f, 0.3f),
            GravityScale = 0.9f, Drag = 0.4f, Lifetime = new FloatRange(0.9f, 1.1f), StartSize = new FloatRange(0.16f, 0.26f),
            StartColor = new ColorRange(P.Star, P.GoldDark), ColorOverLife = HoldThenFade, SizeOverLife = Shrink,
            Kind = ParticleKind.Star, Blend = ParticleBlend.Alpha, Spin = new FloatRange(-300f, 300f),
        };
        return [Flash(P.Shine, 2.2f, 0.2f, body, ParticleBlend.Additive), Ring(bodyColor, 2.6f, 0.35f, body), puff, stars, bits, shower];
    }

    public static Emitter[] PlayerHit()
    {
        // Measured from the player's feet. The hearts start half a metre higher, at 1.5 m, and
        // drift up through negative gravity.
        var chest = new Vector3(0f, 1.0f, 0f);
        return
        [
            Flash(P.Hurt.WithAlpha(0.7f), 2.0f, 0.22f, chest),
            Ring(P.Hurt, 2.4f, 0.3f, chest),
            Spray(ParticleKind.Spark, new ColorRange(P.Hurt, P.HeroPack), 12, new FloatRange(4f, 7f), new FloatRange(0.07f, 0.1f),
                new FloatRange(0.15f, 0.25f), 0.5f, 4f).At(chest),
            Spray(ToyParticles.Heart, P.Hurt, 3, new FloatRange(1.5f, 2.5f), new FloatRange(0.28f, 0.36f), new FloatRange(0.35f, 0.45f), -0.5f, 2f).At(chest + new Vector3(0f, 0.5f, 0f)),
        ];
    }

    public static Emitter[] WinCelebration()
    {
        var emitters = new List<Emitter>();
        // Runs twice, with side -1 and then 1, for the left and right cannon.
        for (var side = -1; side <= 1; side += 2)
        {
            var muzzle = new Vector3(side * 5f, 0.3f, 0f);
            // A pitch of -90 would be straight up, so -70 leans the shot 20° off the vertical. The
            // yaw has the opposite sign to the side: the left cannon gets +25 and the right one
            // -25, which turns both toward the middle.
            var aim = new Vector3(-70f, -side * 25f, 0f);
            for (var pair = 0; pair < 3; pair++)
            {
                // One emitter per colour pair, taking entries 0-1, 2-3 and 4-5, so P.Confetti
                // needs at least six. Each fires 40 pieces three times, 0.8 s apart; as a piece
                // lives at least 2.5 s, all 120 are in the air together and have to fit the
                // capacity of 140.
                emitters.Add(new Emitter
                {
                    Looping = false, Duration = 2.4f, PerSecond = 0f, Capacity = 140,
                    Bursts = { new Burst(0f, 40, 3, 0.8f) },
                    Shape = EmitterShape.Cone, ConeAngle = 14f, Radius = 0.2f, ShapeRotation = aim, ShapeOffset = muzzle,
                    StartSpeed = new FloatRange(9f, 14f), GravityScale = 0.35f, Drag = 1.4f,
                    Lifetime = new FloatRange(2.5f, 3.5f), StartSize = new FloatRange(0.14f, 0.24f),
                    StartColor = new ColorRange(P.Confetti[pair * 2], P.Confetti[pair * 2 + 1]),
                    StartRotation = new FloatRange(0f, 360f), Spin = new FloatRange(-540f, 540f),
                    ColorOverLife = HoldThenFade, Kind = ParticleKind.Square, Blend = ParticleBlend.Alpha,
                });
            }
            var puff = Flash(P.Shine, 1.6f, 0.25f, muzzle);
            // Flash comes with a single burst, a duration of 0.1 s and room for one particle. All
            // three are replaced so that the puff repeats with the confetti at 0, 0.8 and 1.6 s.
            puff.Bursts.Clear();
            puff.Bursts.Add(new Burst(0f, 1, 3, 0.8f));
            puff.Duration = 2.4f;
            puff.Capacity = 3;
            emitters.Add(puff);
        }
        for (var i = 0; i < 3; i++)
        {
            // The bursts stand at X -3, 0 and 3 and at heights 5, 6 and 5, so the middle one is
            // highest.
            var stars = Spray(ParticleKind.Star, new ColorRange(P.Star, P.CandyLemon), 16, new FloatRange(4f, 7f), new FloatRange(0.3f, 0.5f),
                new FloatRange(0.8f, 1.2f), 0.5f, 2.5f).Spinning(300f).At(new Vector3((i - 1) * 3f, 5f + (i % 2), 2f));
            // Starts at 0.5, 1.1 and 1.7 s. It must be set before the glow below copies it.
            stars.StartDelay = 0.5f + i * 0.6f;
            emitters.Add(stars);
            var glow = Flash(P.CandyLemon, 3f, 0.3f, stars.ShapeOffset);
            glow.StartDelay = stars.StartDelay;
            emitters.Add(glow);
        }
        return emitters.ToArray();
    }

    /// <summary>Goo hitting the ground: a wet flash, a ring of splash and lime droplets flung out and falling back.</summary>
    public static Emitter[] GooSplat()
    {
        // The 70° cone and strong gravity throw the drops wide and low.
        var drops = Fountain(ParticleKind.Drop, new ColorRange(P.Goo, P.GooDark), 22, new FloatRange(5f, 9f), new FloatRange(0.18f, 0.3f),
            new FloatRange(0.45f, 0.7f), 1.6f, 70f);
        var blobs = Spray(ParticleKind.Disc, new ColorRange(P.Goo, P.LobRing), 10, new FloatRange(3f, 6f), new FloatRange(0.3f, 0.5f),
            new FloatRange(0.5f, 0.8f), 1.2f, 2f).At(new Vector3(0f, 0.3f, 0f));
        var ring = Ring(P.Goo, 4.5f, 0.35f, new Vector3(0f, 0.1f, 0f));
        // Lays the ring flat on the ground, as for the slam.
        ring.ShapeRotation = Up;
        return [Flash(P.Goo, 3f, 0.2f, new Vector3(0f, 0.4f, 0f)), ring, drops, blobs];
    }

    /// <summary>Goo of a beaten lobber bursting in the air: a puff and a few sparkles.</summary>
    public static Emitter[] GooFizzle() =>
    [
        Flash(P.Goo, 1.4f, 0.16f),
        Spray(ParticleKind.Star, new ColorRange(P.Goo, P.Shine), 8, new FloatRange(2f, 4f), new FloatRange(0.15f, 0.25f),
            new FloatRange(0.3f, 0.5f), 0.4f, 3f).Spinning(300f),
    ];

    /// <summary>The boss's fists striking the ground: a shock ring, a dust cloud and flying pebbles.</summary>
    public static Emitter[] SlamShock(float radius)
    {
        // Ring, flash and dust scale with the radius: for 3 m the ring's size is 6.6, the flash's
        // 3.6 and the dust's starting circle 1.5. The pebbles do not scale.
        var ring = Ring(P.SlamRing, radius * 2.2f, 0.4f, new Vector3(0f, 0.15f, 0f));
        ring.ShapeRotation = Up;
        var dust = Spray(ParticleKind.SoftGlow, new ColorRange(P.Puff, P.PuffShade), 24, new FloatRange(4f, 8f), new FloatRange(1f, 1.6f),
            new FloatRange(0.6f, 0.9f), -0.05f, 3.5f);
        // A flat circle instead of the sphere sends the dust outward along the ground.
        dust.Shape = EmitterShape.Circle;
        dust.Radius = radius * 0.5f;
        dust.ShapeRotation = Up;
        var pebbles = Fountain(ParticleKind.Square, new ColorRange(P.RockDark, P.RockLight), 16, new FloatRange(6f, 11f), new FloatRange(0.2f, 0.35f),
            new FloatRange(0.6f, 0.9f), 2f, 55f).Spinning(500f);
        return [Flash(P.SlamRing, radius * 1.2f, 0.2f, new Vector3(0f, 0.5f, 0f)), ring, dust, pebbles];
    }

    /// <summary>
    /// Changes the given emitter and returns the same one, so that it can be used inside a list.
    /// </summary>
    private static Emitter Delayed(Emitter e, float seconds)
    {
        e.StartDelay = seconds;
        return e;
    }
}
