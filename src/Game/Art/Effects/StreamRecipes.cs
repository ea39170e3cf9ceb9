/*
 * Describes each gun's stream as an array of cone-shaped emitters, newly built on every call. The
 * public methods only choose numbers and colours; Dressing turns them into an emitter, and
 * Striking takes a Dressing emitter and overrides what a colliding particle needs. Speed times
 * lifetime sets how far a stream reaches, so the two have to be tuned together.
 */
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Game.Art.Effects;

/// <summary>
/// The particle streams of the three stream guns: sparks of the shock rifle, confetti of the pinata pistol and soap
/// bubbles. The first emitter of each is the one whose particles strike; the others only dress it.
/// </summary>
public static class StreamRecipes
{
    /// <summary>
    /// Dressing particles fall to a fifth of their size over their life; Striking replaces this
    /// curve.
    /// </summary>
    private static readonly Curve Shrink = Curve.Linear(1f, 0.2f);

    /// <summary>
    /// The striking sparks reach at most 24 x 0.5 = 12 units, and the shortest-lived ones 24 x
    /// 0.425 = 10.2.
    /// </summary>
    public static Emitter[] Shock() =>
    [
        Striking(ParticleKind.Spark, new ColorRange(Palette.ElectricBlue, Color4.White), rate: 11f, speed: 24f, life: 0.5f,
            size: new FloatRange(0.6f, 0.85f), cone: 3f),
        Dressing(ParticleKind.Spark, new ColorRange(Palette.ElectricBlue, Palette.SparkLight), rate: 40f,
            speed: new FloatRange(8f, 16f), life: 0.22f, size: new FloatRange(0.2f, 0.32f), cone: 18f),
        Dressing(ParticleKind.SoftGlow, Palette.ElectricBlue.WithAlpha(0.7f), rate: 25f, speed: 2f, life: 0.12f,
            size: new FloatRange(0.8f, 1.2f), cone: 5f),
    ];

    /// <summary>
    /// Slower than the shock stream but longer-lived, so the reach stays close: 21 x 0.55 = 11.55
    /// units.
    /// </summary>
    public static Emitter[] Confetti() =>
    [
        Striking(ParticleKind.Square, new ColorRange(Palette.Sunny, Palette.HotPink), rate: 10f, speed: 21f, life: 0.55f,
            size: new FloatRange(0.5f, 0.7f), cone: 4f, spin: 540f),
        Dressing(ParticleKind.Square, new ColorRange(Palette.Lime, Palette.Aqua), rate: 34f, speed: new FloatRange(10f, 18f),
            life: 0.45f, size: new FloatRange(0.25f, 0.38f), cone: 12f, spin: 720f, gravity: 0.6f),
        Dressing(ParticleKind.Star, Palette.Sunny, rate: 8f, speed: new FloatRange(6f, 12f), life: 0.3f,
            size: new FloatRange(0.35f, 0.5f), cone: 14f, spin: 360f),
    ];

    /// <summary>
    /// The slowest stream makes up for it in lifetime: 15 x 0.8 = 12 units at most.
    /// </summary>
    public static Emitter[] Bubbles() =>
    [
        Striking(ParticleKind.Ring, new ColorRange(Palette.Aqua, Color4.White), rate: 9f, speed: 15f, life: 0.8f,
            size: new FloatRange(0.9f, 1.3f), cone: 4f),
        Dressing(ParticleKind.Ring, new ColorRange(Palette.BubbleLight, Color4.White), rate: 22f,
            speed: new FloatRange(6f, 11f), life: 0.7f, size: new FloatRange(0.35f, 0.65f), cone: 14f, gravity: -0.15f),
        Dressing(ParticleKind.SoftGlow, Palette.Aqua.WithAlpha(0.5f), rate: 14f, speed: 3f, life: 0.2f,
            size: new FloatRange(0.7f, 1f), cone: 6f),
    ];

    /// <summary>
    /// Passes no gravity, so the default of zero applies and the striking particles are not pulled
    /// off their line.
    /// </summary>
    private static Emitter Striking(ParticleKind kind, ColorRange color, float rate, float speed, float life, FloatRange size,
        float cone, float spin = 0f)
    {
        var e = Dressing(kind, color, rate, speed, life, size, cone, spin);
        e.CollidesWithWorld = true;
        // A loss of 1 is the whole lifetime, so a particle ends at its first collision.
        e.LifetimeLoss = 1f;
        e.Capacity = 64;
        // Keeps striking particles at full size to the end of their reach.
        e.SizeOverLife = Curve.One;
        return e;
    }

    /// <summary>
    /// Lifetimes vary between 85 and 100 percent of the given life, so that value is the upper
    /// limit. Spin is spread to both sides: 540 gives -540 to 540, and 0 gives none. Sparks and
    /// soft glows are blended additively, other kinds with alpha. World space leaves particles
    /// already in flight on their course when the gun turns.
    /// </summary>
    private static Emitter Dressing(ParticleKind kind, ColorRange color, float rate, FloatRange speed, float life, FloatRange size,
        float cone, float spin = 0f, float gravity = 0f) => new()
    {
        PerSecond = rate,
        Capacity = 96,
        Lifetime = new FloatRange(life * 0.85f, life),
        StartSpeed = speed,
        StartSize = size,
        StartColor = color,
        Spin = new FloatRange(-spin, spin),
        Shape = EmitterShape.Cone,
        ConeAngle = cone,
        Radius = 0.08f,
        GravityScale = gravity,
        SizeOverLife = Shrink,
        ColorOverLife = Gradient.FadeOut,
        Kind = kind,
        Blend = kind == ParticleKind.SoftGlow || kind == ParticleKind.Spark ? ParticleBlend.Additive : ParticleBlend.Alpha,
        SimulationSpace = SimulationSpace.World,
    };
}
