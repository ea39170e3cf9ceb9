/*
 * Builds the emitter settings for the yard's effects, with new Emitter objects on each call, so a
 * caller can adjust its own without touching another's. The three recipes differ in what drives
 * them. The blast is one-shot: its three emitters release everything in a burst at time 0 and do
 * not loop. The spray runs on time: 90 drops a second living up to 2.6 s is about 234 alive,
 * inside its capacity of 360. The trail runs on distance, 6 particles a metre with none per
 * second, so a shot standing still leaves none.
 */
using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;

namespace ForgeArena.Game.Demo;

/// <summary>The yard's particle recipes.</summary>
internal static class DemoEffects
{
    /// <summary>The blast: a puff of glow, a ring of confetti and a spray of stars.</summary>
    public static Emitter[] Blast() =>
    [
        new Emitter
        {
            // With PerSecond at 0 the burst is the sole source of particles, here 12 at the start.
            // Capacity is twice that, so a raised burst count needs the capacity checked with it;
            // the confetti below has 90 in 120 and the stars 24 in 32. The glow lives 0.6 s at
            // most, while confetti lasts up to 2 s because it has to fall, bounce and come to rest
            // on the ground. Both are gone well before DemoCrateBlaster's next blast at its
            // default period of 5 s.
            Looping = false, Duration = 0.5f, PerSecond = 0f, Bursts = { new Burst(0f, 12) }, Capacity = 24,
            Shape = EmitterShape.Sphere, Radius = 0.6f, Lifetime = new FloatRange(0.35f, 0.6f), StartSpeed = new FloatRange(1f, 3f),
            StartSize = new FloatRange(1.6f, 2.6f), StartColor = new ColorRange(DemoPalette.BlastLight, DemoPalette.BlastDeep),
            SizeOverLife = new Curve((0f, 0.5f), (0.3f, 1f), (1f, 1.2f)), ColorOverLife = Gradient.FadeOut,
            Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
        },
        new Emitter
        {
            Looping = false, Duration = 0.5f, PerSecond = 0f, Bursts = { new Burst(0f, 90) }, Capacity = 120,
            Shape = EmitterShape.Hemisphere, ShapeRotation = new Vector3(-90f, 0f, 0f), Radius = 0.5f,
            Lifetime = new FloatRange(1.2f, 2f), StartSpeed = new FloatRange(5f, 10f), StartSize = new FloatRange(0.16f, 0.28f),
            GravityScale = 0.7f, Drag = 1.5f, StartRotation = new FloatRange(0f, 360f), Spin = new FloatRange(-540f, 540f),
            StartColor = new ColorRange(DemoPalette.ConfettiPink, DemoPalette.ConfettiBlue),
            ColorOverLife = new Gradient((0f, Color4.White), (0.8f, Color4.White), (1f, Color4.White.WithAlpha(0f))),
            Kind = ParticleKind.Square, Blend = ParticleBlend.Alpha, CollidesWithWorld = true, Bounce = 0.4f, Friction = 0.5f,
        },
        new Emitter
        {
            Looping = false, Duration = 0.5f, PerSecond = 0f, Bursts = { new Burst(0f, 24) }, Capacity = 32,
            Shape = EmitterShape.Sphere, Radius = 0.3f, Lifetime = new FloatRange(0.6f, 1f), StartSpeed = new FloatRange(6f, 9f),
            StartSize = new FloatRange(0.35f, 0.55f), StartColor = DemoPalette.Gold, SizeOverLife = Curve.Linear(1f, 0f),
            Drag = 3f, Kind = ParticleKind.Star, Blend = ParticleBlend.Alpha, Spin = new FloatRange(-180f, 180f),
        },
    ];

    /// <summary>A fountain's arc of water, thrown at a wall and bouncing off it.</summary>
    public static Emitter Spray() => new()
    {
        Shape = EmitterShape.Cone, ConeAngle = 9f, Radius = 0.08f, PerSecond = 90f, Capacity = 360,
        Lifetime = new FloatRange(2f, 2.6f), StartSpeed = new FloatRange(6.5f, 7.5f), StartSize = new FloatRange(0.18f, 0.28f),
        GravityScale = 1f, StartColor = new ColorRange(DemoPalette.SprayDeep, DemoPalette.SprayLight),
        ColorOverLife = new Gradient((0f, Color4.White), (0.85f, Color4.White), (1f, Color4.White.WithAlpha(0f))),
        Kind = ParticleKind.Drop, Blend = ParticleBlend.Alpha, VelocityStretch = 0.03f,
        CollidesWithWorld = true, Bounce = 0.45f, Friction = 0.3f,
    };

    /// <summary>A short glowing trail behind a shot.</summary>
    public static Emitter Trail() => new()
    {
        Shape = EmitterShape.Sphere, Radius = 0.02f, PerSecond = 0f, PerMetre = 6f, Capacity = 48,
        Lifetime = new FloatRange(0.25f, 0.4f), StartSpeed = new FloatRange(0f, 0.3f), StartSize = new FloatRange(0.18f, 0.26f),
        StartColor = new ColorRange(DemoPalette.TrailLight, DemoPalette.TrailDeep), SizeOverLife = Curve.Linear(1f, 0f),
        Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
    };
}
