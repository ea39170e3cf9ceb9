/*
 * Builds particle effects in code and attaches them to a scene object the caller supplies. The
 * public Add methods describe their emitters as plain data, pass them to EffectRecipes.Attach and
 * return the ParticleEffect it gives back. AddGlow does more: it first hangs a child object under
 * the caller's object, with a renderer for the blade model and a clip that turns it. That model is
 * built once, when the static field is initialised, and each glow refers to the same instance.
 * Looping emitters are fed by a rate per second, while the merge flash has a rate of zero and gets
 * its particles from bursts alone.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Effects;

/// <summary>
/// The forge's own effects: sparks and embers while the parts merge, the glow and turning rays behind the forged
/// weapon, the white-hot flash of the merge and embers drifting over the whole screen.
/// </summary>
public static class ForgeEffects
{
    /// <summary>Seconds the rays behind a forged weapon take for one turn.</summary>
    public const float RayTurnSeconds = 14f;

    /// <summary>Rays for the glow behind a forged weapon: thin glowing tapered blades in the XY plane, facing -Z.</summary>
    public static readonly Model Rays = BuildRays();

    /// <summary>Sparks spraying up and out and embers rising, looping while the object is active.</summary>
    public static ParticleEffect AddForgeSparks(SceneObject obj) => EffectRecipes.Attach(obj,
        new Emitter
        {
            Name = "forge sparks", Shape = EmitterShape.Cone, Radius = 0.2f, ConeAngle = 55f, ShapeRotation = EffectRecipes.Upward,
            PerSecond = 110f, Capacity = 220, Lifetime = new FloatRange(0.35f, 0.7f), StartSpeed = new FloatRange(3f, 6.5f),
            StartSize = new FloatRange(0.04f, 0.08f), GravityScale = 0.9f, Drag = 1f,
            StartColor = new ColorRange(Palette.Lemon, Palette.Ember), ColorOverLife = Gradient.FadeOut,
            Kind = ParticleKind.Spark, Blend = ParticleBlend.Additive, VelocityStretch = 0.06f,
        },
        new Emitter
        {
            Name = "forge embers", Shape = EmitterShape.Sphere, Radius = 0.5f, PerSecond = 30f, Capacity = 80,
            Lifetime = new FloatRange(0.6f, 1.1f), StartSpeed = new FloatRange(0.3f, 0.9f), GravityScale = -0.15f,
            StartSize = new FloatRange(0.07f, 0.14f), StartColor = new ColorRange(Palette.Flame, Palette.Ember),
            SizeOverLife = EffectRecipes.Shrink, ColorOverLife = Gradient.FadeOut, Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
        },
        new Emitter
        {
            Name = "forge heat", Shape = EmitterShape.Sphere, Radius = 0.15f, PerSecond = 14f, Capacity = 20,
            Lifetime = new FloatRange(0.25f, 0.4f), StartSpeed = 0f, StartSize = new FloatRange(1.2f, 1.7f),
            StartColor = Palette.Clear(Palette.Flame, 0.45f), ColorOverLife = EffectRecipes.SoftInOut,
            Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
        });

    /// <summary>
    /// The glow behind a forged weapon: a soft halo in <paramref name="tint"/> (warm gold when none), twinkles, and the
    /// <see cref="Rays"/> turning slowly on a child object "Rays" a little behind.
    /// </summary>
    public static ParticleEffect AddGlow(SceneObject obj, Color4? tint = null)
    {
        // Checked here because CreateChild is called on the object before EffectRecipes.Attach
        // receives it.
        ArgumentNullException.ThrowIfNull(obj);
        // The tint reaches the halo and one end of the twinkles' colour range. The core stays
        // white-hot and the rays keep the colours given in BuildRays, so a new tint does not
        // recolour the whole glow.
        var color = tint ?? Palette.Sunny;
        // The rays get an object of their own so that the turning clip moves only them; on the
        // object itself it would spin the weapon and the emitters too. Each call creates another
        // child, so call this once per object or the rays double up.
        var rays = obj.CreateChild("Rays");
        // The blades face -Z, so a viewer on that side sees positive Z as further back. At 0.4 the
        // rays lie behind the object's origin and also behind the halo and core, whose emitters
        // are offset by 0.3.
        rays.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
        // This is the shared static model, so a change made to it for one glow would show in the
        // others as well. Vary the child's transform or renderer instead.
        rays.Attach<ModelRenderer>(r => r.Model = Rays);
        // A full turn ends in the orientation it began with, so the clip can start over without a
        // visible jump; an end angle such as 350 would make the rays snap. At 360 degrees in 14
        // seconds the turn averages about 26 degrees a second. Because wide and narrow rays
        // alternate, the picture already repeats every 60 degrees, about every 2.3 seconds.
        rays.Attach<ClipAnimation>(a => a.AddClip("Turn", new Pose(true,
            Track.EulerAngles("", Keyframe.At(0f, Vector3.Zero), Keyframe.At(RayTurnSeconds, new Vector3(0f, 0f, 360f))))));
        // The returned effect holds the three emitters only; the rays belong to the child object
        // and have to be handled there. Halo and core each release a particle about every 0.67
        // seconds and let it live longer than that, so neighbours overlap and the glow does not
        // blink out between them. The halo has about 1.5 x 1.6 = 2.4 particles alive at once, well
        // under its capacity of 6. Raise the capacity along with the rate or lifetime.
        return EffectRecipes.Attach(obj,
            new Emitter
            {
                Name = "halo", Shape = EmitterShape.Point, PerSecond = 1.5f, Capacity = 6, Lifetime = 1.6f, StartSpeed = 0f,
                StartSize = new FloatRange(2.6f, 3f), StartColor = Palette.Clear(color, 0.24f), ColorOverLife = EffectRecipes.SoftInOut,
                SimulationSpace = SimulationSpace.Local, Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
                ShapeOffset = new Vector3(0f, 0f, 0.3f),
            },
            new Emitter
            {
                Name = "core", Shape = EmitterShape.Point, PerSecond = 1.5f, Capacity = 6, Lifetime = 1.2f, StartSpeed = 0f,
                StartSize = new FloatRange(1f, 1.2f), StartColor = Palette.Clear(Palette.WhiteHot, 0.16f), ColorOverLife = EffectRecipes.SoftInOut,
                SimulationSpace = SimulationSpace.Local, Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
                ShapeOffset = new Vector3(0f, 0f, 0.3f),
            },
            new Emitter
            {
                Name = "glow twinkles", Shape = EmitterShape.Sphere, Radius = 1.1f, RadiusThickness = 0.5f, PerSecond = 5f,
                Capacity = 16, Lifetime = new FloatRange(0.5f, 0.9f), StartSpeed = 0f, StartSize = new FloatRange(0.14f, 0.24f),
                Spin = new FloatRange(-60f, 60f), StartColor = new ColorRange(Palette.White, color),
                SizeOverLife = EffectRecipes.PopInOut, Kind = ParticleKind.Star, Blend = ParticleBlend.Additive,
            });
    }

    /// <summary>A single white-hot burst: a flash, a ring thrown outward and a spray of sparks. It plays each time the
    /// object is activated and does not loop.</summary>
    public static ParticleEffect AddMergeFlash(SceneObject obj) => EffectRecipes.Attach(obj,
        new Emitter
        {
            Name = "flash", Looping = false, Duration = 0.5f, PerSecond = 0f, Bursts = { new Burst(0f, 2) }, Capacity = 4,
            Shape = EmitterShape.Point, Lifetime = 0.35f, StartSpeed = 0f, StartSize = new FloatRange(2.2f, 2.6f),
            StartColor = Palette.Clear(Palette.WhiteHot, 0.8f), SizeOverLife = new Curve((0f, 0.5f), (0.2f, 1f), (1f, 1.2f)), ColorOverLife = Gradient.FadeOut,
            Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
        },
        new Emitter
        {
            Name = "shock ring", Looping = false, Duration = 0.5f, PerSecond = 0f, Bursts = { new Burst(0f, 1) }, Capacity = 2,
            Shape = EmitterShape.Point, Lifetime = 0.4f, StartSpeed = 0f, StartSize = 3f, StartColor = Palette.Lemon,
            SizeOverLife = new Curve((0f, 0.1f), (1f, 1f)), ColorOverLife = Gradient.FadeOut,
            Kind = ParticleKind.Ring, Blend = ParticleBlend.Additive,
        },
        new Emitter
        {
            Name = "flash sparks", Looping = false, Duration = 0.5f, PerSecond = 0f, Bursts = { new Burst(0f, 70) }, Capacity = 80,
            Shape = EmitterShape.Sphere, Radius = 0.15f, Lifetime = new FloatRange(0.4f, 0.8f), StartSpeed = new FloatRange(4f, 9f),
            StartSize = new FloatRange(0.05f, 0.1f), Drag = 3f, GravityScale = 0.3f,
            StartColor = new ColorRange(Palette.White, Palette.Flame), ColorOverLife = Gradient.FadeOut,
            Kind = ParticleKind.Spark, Blend = ParticleBlend.Additive, VelocityStretch = 0.05f,
        },
        new Emitter
        {
            Name = "flash stars", Looping = false, Duration = 0.5f, PerSecond = 0f, Bursts = { new Burst(0.05f, 12) }, Capacity = 12,
            Shape = EmitterShape.Sphere, Radius = 0.3f, Lifetime = new FloatRange(0.5f, 0.8f), StartSpeed = new FloatRange(1.5f, 3f),
            StartSize = new FloatRange(0.2f, 0.32f), Drag = 2.5f, Spin = new FloatRange(-180f, 180f),
            StartColor = new ColorRange(Palette.Lemon, Palette.White), SizeOverLife = EffectRecipes.PopInOut,
            Kind = ParticleKind.Star, Blend = ParticleBlend.Additive,
        });

    /// <summary>Embers drifting up through a <paramref name="width"/> by <paramref name="depth"/> area around the
    /// object, for the forge screen's air.</summary>
    public static ParticleEffect AddAmbientEmbers(SceneObject obj, float width = 7f, float depth = 3f) => EffectRecipes.Attach(obj,
        new Emitter
        {
            Name = "drifting embers", Shape = EmitterShape.Box, BoxSize = new Vector3(width, depth, 0.2f), ShapeRotation = EffectRecipes.Upward,
            PerSecond = 7f, Capacity = 50, Lifetime = new FloatRange(3.5f, 5.5f), StartSpeed = new FloatRange(0.3f, 0.6f),
            Spread = 0.2f, StartSize = new FloatRange(0.05f, 0.11f), StartColor = new ColorRange(Palette.Flame, Palette.Ember),
            ColorOverLife = EffectRecipes.SoftInOut, Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
        },
        new Emitter
        {
            Name = "drifting motes", Shape = EmitterShape.Box, BoxSize = new Vector3(width, depth, 0.2f), ShapeRotation = EffectRecipes.Upward,
            PerSecond = 3f, Capacity = 20, Lifetime = new FloatRange(4f, 6f), StartSpeed = new FloatRange(0.15f, 0.3f),
            Spread = 0.3f, StartSize = new FloatRange(0.3f, 0.5f), StartColor = Palette.Clear(Palette.Flame, 0.18f),
            ColorOverLife = EffectRecipes.SoftInOut, Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
        });

    /// <summary>
    /// Places the blades evenly round the origin, one cone part each, and joins them into one
    /// model. It runs from the initialiser of the static Rays field, so an exception here would
    /// surface as a type initialisation failure on first use of the class.
    /// </summary>
    private static Model BuildRays()
    {
        var b = new ModelBuilder("Rays");
        const int count = 12;
        // The count should stay even: wide and narrow rays alternate by index, and with an odd
        // count the first and last rays, which are neighbours on the circle, would both be wide.
        for (var i = 0; i < count; i++)
        {
            // Degrees, counted from straight up. Twelve rays give steps of 30, so ray 3 stands at
            // 90. The float literal keeps the division from truncating if the count stops dividing
            // 360.
            var angle = i * 360f / count;
            // MathF works in radians, while the part's rotation below takes the angle in degrees,
            // so both forms are needed.
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            var wide = i % 2 == 0;
            var length = wide ? 2.2f : 1.6f;
            // The vector (-sin, cos) is the Y axis turned by the angle about Z, which matches the
            // part's own rotation, so each blade points straight away from the centre. Ray 0
            // points along (0, 1) and ray 3 along (-1, 0). The distance is half the length plus a
            // gap of 0.25, so both kinds begin at the same radius: a wide ray is centred at 1.35
            // and spans 0.25 to 2.45, a narrow one is centred at 1.05 and spans 0.25 to 1.85.
            var middle = new Vector3(-sin, cos, 0f) * (0.25f + length * 0.5f);
            // A flattened cone: wide at the middle, tapering to a point outward.
            b.Part(new ModelPart(ShapeKind.Cone, middle, new Vector3(0f, 0f, angle), new Vector3(wide ? 0.42f : 0.26f, length, 0.01f),
                Palette.Clear(wide ? Palette.Lemon : Palette.WhiteHot, wide ? 0.32f : 0.24f), glow: 1f));
        }
        return b.Build();
    }
}
