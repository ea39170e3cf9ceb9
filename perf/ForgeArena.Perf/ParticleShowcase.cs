/*
 * Builds a fixed particle load for measuring. Start creates an engine whose single scene is filled
 * by Build, mostly through Place, which puts one object with one or more emitters at a spot. Two
 * small components keep the load going: Circle moves the sparkler, which emits by distance
 * travelled, and Replay restarts the burst, which emits only when played. LiveParticles then reads
 * from the running engine how many particles the scene really holds.
 */
using System.Numerics;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Lines;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;

namespace ForgeArena.Perf;

/// <summary>A scene of assorted effects that keeps about 2,000 particles alive, one of each particle kind.</summary>
internal static class ParticleShowcase
{
    /// <summary>
    /// Returns an engine that has been started but not ticked, so the effects still need frames to
    /// fill up. The fixed seed keeps the random choices alike from run to run, which makes timings
    /// comparable.
    /// </summary>
    public static Engine Start()
    {
        var list = new BuildList().Add(0, SceneData.FromAction("Particles", Build));
        var engine = new Engine(new EngineOptions { BuildList = list, Seed = 5 });
        // The hearts and coins in the scene use these added kinds, so they are registered before
        // the engine starts.
        ToyParticles.AddTo(ParticleKinds.For(engine));
        engine.Start();
        return engine;
    }

    /// <summary>
    /// A steady emitter holds about its rate times its mean lifetime in particles. Added up, the
    /// steady effects and the sparkler give roughly 1,800, and each replay of the burst adds up to
    /// 137 for under a second. Changing a rate or a lifetime therefore changes the load being
    /// measured, and Capacity has to leave room for the new product.
    /// </summary>
    private static void Build(Scene scene)
    {
        // Two layers share one object: soft glows in a narrow cone (250 per second for 0.85 s on
        // average, about 210 alive) and stretched sparks in a wider one (about 34 alive). The
        // negative gravity scale makes the sparks drift upward.
        Place(scene, "fire", new Vector3(-3f, 0f, 2f), new Vector3(-90f, 0f, 0f), new Emitter
        {
            Shape = EmitterShape.Cone, Radius = 0.35f, ConeAngle = 12f, PerSecond = 250f, Capacity = 400,
            Lifetime = new FloatRange(0.6f, 1.1f), StartSpeed = new FloatRange(1.2f, 2.4f), StartSize = new FloatRange(0.5f, 0.9f),
            StartColor = new ColorRange(Color4.FromHex("#FFB030"), Color4.FromHex("#FF5A1E")),
            SizeOverLife = new Curve((0f, 0.6f), (0.3f, 1f), (1f, 0.2f)),
            ColorOverLife = new Gradient((0f, Color4.White.WithAlpha(0f)), (0.15f, Color4.White.WithAlpha(0.22f)), (0.7f, Color4.FromHex("#FF402030")), (1f, Color4.FromHex("#80000000"))),
            Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
        }, new Emitter
        {
            Shape = EmitterShape.Cone, Radius = 0.3f, ConeAngle = 25f, PerSecond = 40f, Capacity = 120,
            Lifetime = new FloatRange(0.5f, 1.2f), StartSpeed = new FloatRange(2f, 4f), StartSize = new FloatRange(0.04f, 0.08f),
            StartColor = Color4.FromHex("#FFE080"), ColorOverLife = Gradient.FadeOut, GravityScale = -0.2f,
            Kind = ParticleKind.Spark, Blend = ParticleBlend.Additive, VelocityStretch = 0.06f,
        });

        // The largest share of the load: 350 per second living 2.5 s on average is about 875
        // alive, close to the capacity of 1000, so a higher rate would need a higher capacity too.
        Place(scene, "confetti", new Vector3(0f, 0f, 3f), new Vector3(-90f, 0f, 0f), new Emitter
        {
            Shape = EmitterShape.Cone, ConeAngle = 30f, PerSecond = 350f, Capacity = 1000, Lifetime = new FloatRange(2f, 3f),
            StartSpeed = new FloatRange(5f, 8f), StartSize = new FloatRange(0.14f, 0.24f), GravityScale = 0.6f, Drag = 1.2f,
            StartRotation = new FloatRange(0f, 360f), Spin = new FloatRange(-360f, 360f),
            StartColor = new ColorRange(Color4.FromHex("#FF3D7F"), Color4.FromHex("#3DD6FF")),
            ColorOverLife = new Gradient((0f, Color4.White), (0.8f, Color4.White), (1f, Color4.White.WithAlpha(0f))),
            Kind = ParticleKind.Square, Blend = ParticleBlend.Alpha,
        });

        // The size curve pops each heart in: from nothing to 1.2 times its size at 15% of its
        // life, back to 1 at 30%, then slowly down to 0.8.
        Place(scene, "hearts", new Vector3(3f, 0.5f, 2f), new Vector3(-90f, 0f, 0f), new Emitter
        {
            Shape = EmitterShape.Circle, Radius = 0.6f, PerSecond = 40f, Capacity = 120, Lifetime = new FloatRange(1.5f, 2.5f),
            StartSpeed = new FloatRange(0.2f, 0.5f), GravityScale = -0.12f, StartSize = new FloatRange(0.25f, 0.45f),
            StartRotation = new FloatRange(-20f, 20f), StartColor = new ColorRange(Color4.FromHex("#FF4D8D"), Color4.FromHex("#FF8FB8")),
            SizeOverLife = new Curve((0f, 0f), (0.15f, 1.2f), (0.3f, 1f), (1f, 0.8f)), ColorOverLife = Gradient.FadeInOut,
            Kind = ToyParticles.Heart, Blend = ParticleBlend.Alpha,
        });

        // No emitter here has a rate; each play releases 120 sparks, 1 flash and 16 stars at time
        // 0. The longest lifetime is 0.9 s, so the particles are gone before Replay plays the
        // effect again after 1 s.
        Place(scene, "burst", new Vector3(-1.5f, 2.2f, 0f), Vector3.Zero, new Emitter
        {
            Shape = EmitterShape.Sphere, Radius = 0.1f, PerSecond = 0f, Duration = 0.8f, Capacity = 300,
            Bursts = { new Burst(0f, 120) }, Lifetime = new FloatRange(0.5f, 0.9f), StartSpeed = new FloatRange(4f, 9f),
            StartSize = new FloatRange(0.05f, 0.1f), Drag = 3f, GravityScale = 0.4f,
            StartColor = new ColorRange(Color4.FromHex("#FFF2A0"), Color4.FromHex("#FF9A2E")), ColorOverLife = Gradient.FadeOut,
            Kind = ParticleKind.Spark, Blend = ParticleBlend.Additive, VelocityStretch = 0.05f,
        }, new Emitter
        {
            Shape = EmitterShape.Sphere, PerSecond = 0f, Duration = 0.8f, Bursts = { new Burst(0f, 1) }, Capacity = 4,
            Lifetime = 0.35f, StartSpeed = 0f, StartSize = 3f, SizeOverLife = Curve.Linear(0.3f, 1f),
            StartColor = Color4.FromHex("#FFD070"), ColorOverLife = Gradient.FadeOut, Kind = ParticleKind.SoftGlow,
        }, new Emitter
        {
            Shape = EmitterShape.Sphere, PerSecond = 0f, Duration = 0.8f, Bursts = { new Burst(0f, 16) }, Capacity = 40,
            Lifetime = new FloatRange(0.6f, 0.9f), StartSpeed = new FloatRange(2f, 4f), StartSize = new FloatRange(0.2f, 0.35f),
            Drag = 2f, Spin = new FloatRange(-180f, 180f), StartColor = Color4.FromHex("#FFE45C"),
            SizeOverLife = new Curve((0f, 1f), (0.7f, 1f), (1f, 0f)), Kind = ParticleKind.Star, Blend = ParticleBlend.Additive,
        });

        // A fixed lifetime of 1.4 s at 18 per second keeps about 25 coins alive, fading only in
        // the last 15% of their life.
        Place(scene, "coins", new Vector3(1.5f, 0.2f, 0f), new Vector3(-90f, 0f, 0f), new Emitter
        {
            Shape = EmitterShape.Cone, ConeAngle = 20f, PerSecond = 18f, Capacity = 80, Lifetime = 1.4f,
            StartSpeed = new FloatRange(4f, 5.5f), GravityScale = 1f, StartSize = 0.3f, Spin = new FloatRange(300f, 600f),
            StartColor = new ColorRange(Color4.FromHex("#FFD23F"), Color4.FromHex("#F0A81E")), Kind = ToyParticles.Coin,
            Blend = ParticleBlend.Alpha, ColorOverLife = new Gradient((0f, Color4.White), (0.85f, Color4.White), (1f, Color4.White.WithAlpha(0f))),
        });

        Place(scene, "bubbles", new Vector3(-3f, 1.5f, -1f), Vector3.Zero, new Emitter
        {
            Shape = EmitterShape.Sphere, Radius = 0.6f, PerSecond = 60f, Capacity = 200, Lifetime = new FloatRange(1.5f, 2.5f),
            StartSpeed = new FloatRange(0.1f, 0.4f), GravityScale = -0.05f, StartSize = new FloatRange(0.15f, 0.4f),
            StartColor = new ColorRange(Color4.FromHex("#A8F0FF"), Color4.FromHex("#E0C8FF")), ColorOverLife = Gradient.FadeInOut,
            SizeOverLife = new Curve((0f, 0.5f), (1f, 1.1f)), Kind = ParticleKind.Ring, Blend = ParticleBlend.Alpha,
        });

        // Turned the opposite way from the upward cones, so the drops leave downward from a flat 2
        // by 2 sheet (the box has no depth). About 180 are alive at once.
        Place(scene, "rain", new Vector3(3f, 4f, -1f), new Vector3(90f, 0f, 0f), new Emitter
        {
            Shape = EmitterShape.Box, BoxSize = new Vector3(2f, 2f, 0f), PerSecond = 200f, Capacity = 300, Lifetime = 0.9f,
            StartSpeed = 2f, GravityScale = 0.8f, StartSize = 0.12f, StartColor = Color4.FromHex("#5AB8FF"),
            Kind = ParticleKind.Drop, Blend = ParticleBlend.Alpha, VelocityStretch = 0.03f,
        });

        // The one effect here that sets local simulation space, so it puts that path under load as
        // well; about 220 are alive.
        Place(scene, "glow", new Vector3(0f, 1.2f, -1f), Vector3.Zero, new Emitter
        {
            Shape = EmitterShape.Sphere, Radius = 0.5f, RadiusThickness = 0f, PerSecond = 200f, Capacity = 400,
            Lifetime = new FloatRange(0.8f, 1.4f), StartSpeed = 0.3f, StartSize = new FloatRange(0.1f, 0.25f),
            StartColor = new ColorRange(Color4.FromHex("#7DFFB060"), Color4.FromHex("#40C8FF60")), ColorOverLife = Gradient.FadeInOut,
            Kind = ParticleKind.Disc, Blend = ParticleBlend.Additive, SimulationSpace = SimulationSpace.Local,
        });

        // Emits 40 particles per metre moved and none per second, so without Circle on the same
        // object it would stay empty. Circle's speed of about 3.4 to 4 m/s gives 134 to 160 births
        // per second, or some 65 alive.
        var sparkler = scene.CreateObject("sparkler");
        sparkler.Attach<Circle>();
        sparkler.Attach<ParticleEffect>(e => e.Emitters.Add(new Emitter
        {
            Shape = EmitterShape.Sphere, Radius = 0.02f, PerSecond = 0f, PerMetre = 40f, Capacity = 300,
            Lifetime = new FloatRange(0.3f, 0.6f), StartSpeed = new FloatRange(0.2f, 1.2f), StartSize = new FloatRange(0.1f, 0.2f),
            StartColor = new ColorRange(Color4.FromHex("#C07BFF"), Color4.FromHex("#FF7BE0")),
            SizeOverLife = Curve.Linear(1f, 0f), Kind = ParticleKind.SoftGlow, Blend = ParticleBlend.Additive,
        }));

        // A line, not particles: it gives the line drawing something to do and does not enter
        // LiveParticles.
        var laser = scene.CreateObject("laser").Attach<LineDisplay>();
        laser.Start = new Vector3(-4f, 0.6f, -2f);
        laser.End = new Vector3(4f, 2.5f, 4f);
        laser.Width = 0.12f;
        laser.Color = Color4.FromHex("#FF3050");
        laser.Additive = true;
    }

    /// <summary>
    /// The emitters passed together become layers of one effect and share its position and
    /// rotation. Replay is chosen by the name "burst", so renaming that effect would leave it
    /// without its restarts.
    /// </summary>
    private static void Place(Scene scene, string name, Vector3 position, Vector3 euler, params Emitter[] emitters)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        obj.Attach<ParticleEffect>(e => e.Emitters.AddRange(emitters));
        if (name == "burst")
            obj.Attach<Replay>();
    }

    /// <summary>Carries its object round a circle, to leave a trail.</summary>
    private sealed class Circle : Component, IFrameUpdate
    {
        public void OnFrame()
        {
            // Height and depth share the sine, so the path is a tilted ellipse around (0, 3, 1): x
            // spans -1.6 to 1.6, y 2.4 to 3.6 and z -0.2 to 2.2. At 2.5 radians per second one lap
            // takes about 2.5 s.
            var (sin, cos) = MathF.SinCos(Time.TimeSinceStart * 2.5f);
            Transform.Position = new Vector3(cos * 1.6f, 3f + sin * 0.6f, 1f + sin * 1.2f);
        }
    }

    /// <summary>Plays a one-shot effect again every second.</summary>
    private sealed class Replay : Component, IFrameUpdate
    {
        private float _wait = 1f;

        public void OnFrame()
        {
            _wait -= Time.FrameSeconds;
            if (_wait > 0f)
                return;
            // Set afresh rather than increased by 1, so any overshoot is dropped and the gap
            // between plays is one second rounded up to a whole frame.
            _wait = 1f;
            Find<ParticleEffect>()!.Play();
        }
    }

    /// <summary>
    /// Sums the current counts of the engine's particle effects, so the result varies from frame to
    /// frame with the burst and is 0 when there are no effects.
    /// </summary>
    public static int LiveParticles(Engine engine)
    {
        var set = engine.Set<ParticleEffect>();
        var count = 0;
        for (var i = 0; i < set.Count; i++)
            count += set[i].ParticleCount;
        return count;
    }
}
