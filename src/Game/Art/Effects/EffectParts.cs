using ForgeArena.Platform.Audio;
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Game.Art.Effects;

/// <summary>Building blocks of the combat effects: one-shot bursts, flashes and rings.</summary>
internal static class EffectParts
{
    /// <summary>Shape rotation that points an emitter's forward (+Z) straight up.</summary>
    public static readonly Vector3 Up = new(-90f, 0f, 0f);

    /// <summary>Shape rotation that points an emitter's forward straight down.</summary>
    public static readonly Vector3 Down = new(90f, 0f, 0f);

    public static readonly Curve Pop = new((0f, 0.3f), (0.15f, 1.15f), (0.3f, 1f), (1f, 0.6f));
    public static readonly Curve Shrink = new((0f, 1f), (0.7f, 0.8f), (1f, 0f));
    public static readonly Curve Grow = Curve.Linear(0.35f, 1f);
    public static readonly Gradient HoldThenFade = new((0f, Color4.White), (0.7f, Color4.White), (1f, Color4.White.WithAlpha(0f)));

    /// <summary>An emitter that births <paramref name="count"/> particles at once and nothing after.</summary>
    public static Emitter Burst(int count, FloatRange lifetime, float delay = 0f) => new()
    {
        Looping = false,
        Duration = 0.1f,
        StartDelay = delay,
        PerSecond = 0f,
        Bursts = { new Burst(0f, count) },
        Capacity = Math.Max(1, count),
        Lifetime = lifetime,
        Shape = EmitterShape.Sphere,
        Radius = 0.05f,
    };

    /// <summary>A soft glow that swells and fades: the bright heart of a hit or a shot.</summary>
    public static Emitter Flash(Color4 color, float size, float life = 0.14f, Vector3 offset = default, ParticleBlend blend = ParticleBlend.Alpha)
    {
        var e = Burst(1, life);
        e.StartSpeed = 0f;
        e.StartSize = size;
        e.StartColor = color;
        e.SizeOverLife = Grow;
        e.ColorOverLife = Gradient.FadeOut;
        e.Kind = ParticleKind.SoftGlow;
        e.Blend = blend;
        e.ShapeOffset = offset;
        return e;
    }

    /// <summary>A ring that opens out and fades.</summary>
    public static Emitter Ring(Color4 color, float size, float life = 0.3f, Vector3 offset = default, ParticleBlend blend = ParticleBlend.Alpha)
    {
        var e = Burst(1, life);
        e.StartSpeed = 0f;
        e.StartSize = size;
        e.StartColor = color;
        e.SizeOverLife = Curve.Linear(0.2f, 1f);
        e.ColorOverLife = Gradient.FadeOut;
        e.Kind = ParticleKind.Ring;
        e.Blend = blend;
        e.ShapeOffset = offset;
        return e;
    }

    /// <summary>Bits flung out in every direction, slowed by drag and pulled by gravity.</summary>
    public static Emitter Spray(ParticleKind kind, ColorRange color, int count, FloatRange speed, FloatRange size, FloatRange life,
        float gravity, float drag, ParticleBlend blend = ParticleBlend.Alpha)
    {
        var e = Burst(count, life);
        e.Kind = kind;
        e.Blend = blend;
        e.StartColor = color;
        e.StartSpeed = speed;
        e.StartSize = size;
        e.GravityScale = gravity;
        e.Drag = drag;
        e.SizeOverLife = Pop;
        e.ColorOverLife = HoldThenFade;
        return e;
    }

    /// <summary>Like <see cref="Spray"/>, but thrown up out of a cone.</summary>
    public static Emitter Fountain(ParticleKind kind, ColorRange color, int count, FloatRange speed, FloatRange size, FloatRange life,
        float gravity, float coneAngle = 35f, ParticleBlend blend = ParticleBlend.Alpha)
    {
        var e = Spray(kind, color, count, speed, size, life, gravity, 0.6f, blend);
        e.Shape = EmitterShape.Cone;
        e.ConeAngle = coneAngle;
        e.Radius = 0.1f;
        e.ShapeRotation = Up;
        return e;
    }

    /// <summary>A spinning bit: random start angle and spin.</summary>
    public static Emitter Spinning(this Emitter e, float degreesPerSecond = 360f)
    {
        e.StartRotation = new FloatRange(0f, 360f);
        e.Spin = new FloatRange(-degreesPerSecond, degreesPerSecond);
        return e;
    }

    public static Emitter At(this Emitter e, Vector3 offset)
    {
        e.ShapeOffset = offset;
        return e;
    }

    /// <summary>A template whose one effect plays once where it is cloned and removes itself when done.</summary>
    public static Template OneShot(string name, Func<Emitter[]> emitters, SoundClip? sound = null) => new(name, root =>
    {
        root.Attach<ParticleEffect>(effect =>
        {
            effect.DestroyWhenFinished = true;
            effect.Emitters.AddRange(emitters());
        });
        if (sound != null)
            root.Attach<SoundCue>(cue => cue.Sound = sound);
    });
}
