/*
 * Checks the life of a particle effect: stopping, finishing, replaying, removing itself, firing
 * bursts and repeating from a seed. Each test attaches an effect to an EffectsWorld, directly or
 * through a cloned template, advances it by seconds or frames and reads its particle count and
 * playing flags. Run lengths are chosen against the emitter's Duration and Lifetime, so changing
 * one of these numbers means checking the others.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Tests.Platform.Particles;

public class ParticleEffectTests
{
    private static ParticleEffect AddEffect(Scene scene, params Emitter[] emitters) =>
        scene.CreateObject("effect").Attach<ParticleEffect>(e => e.Emitters.AddRange(emitters));

    [Fact]
    public void StopEndsBirthsWhileParticlesInFlightLiveOutTheirLives()
    {
        ParticleEffect effect = null!;
        using var world = new EffectsWorld(s => effect = AddEffect(s, new Emitter { PerSecond = 60f, Lifetime = 1f }));
        world.RunSeconds(0.5f);
        var inFlight = effect.ParticleCount;
        Assert.True(effect.IsPlaying);
        // 60 a second for half a second is about 30; the range leaves room for rounding at frame
        // edges.
        Assert.InRange(inFlight, 20, 40);

        effect.Stop();
        // An explicit stop clears IsPlaying at once, even with particles in flight, unlike a run
        // that ends by itself.
        Assert.False(effect.IsPlaying);
        Assert.False(effect.IsEmitting);
        world.Run(1);
        // The oldest particle is only about half way through its 1 s life, so an unchanged count
        // means no births and no early deaths.
        Assert.Equal(inFlight, effect.ParticleCount);

        world.RunSeconds(1f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void AFinishedRunStaysPlayingUntilItsLastParticleDiesAndPlayStartsItAgain()
    {
        ParticleEffect effect = null!;
        using var world = new EffectsWorld(s => effect = AddEffect(s, new Emitter
        {
            Looping = false, Duration = 0.2f, PerSecond = 0f, Bursts = { new Burst(0f, 5) }, Lifetime = 0.5f,
        }));
        // 0.3 s is past the 0.2 s run but short of the 0.5 s lifetime, which separates emitting
        // from playing.
        world.RunSeconds(0.3f);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        Assert.Equal(5, effect.ParticleCount);

        effect.Play();
        world.Run(1);
        // The burst of 5 fires again beside the 5 still alive, so Play must not clear the old
        // particles.
        Assert.Equal(10, effect.ParticleCount);

        world.RunSeconds(0.6f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void AnEffectClonedForAHitRemovesItselfOnceItsParticlesHaveDied()
    {
        using var world = new EffectsWorld(_ => { });
        var hit = new Template("hit", root => root.Attach<ParticleEffect>(e =>
        {
            e.DestroyWhenFinished = true;
            e.Emitters.Add(new Emitter { Looping = false, Duration = 0.1f, PerSecond = 0f, Bursts = { new Burst(0f, 8) }, Lifetime = 0.4f });
        }));
        var clone = world.Engine.Clone(hit, new Vector3(2f, 0f, 0f), Quaternion.Identity);
        world.RunSeconds(0.3f);
        Assert.Equal(8, clone.Find<ParticleEffect>()!.ParticleCount);
        // The clone was placed at x = 2, so particles near the origin would mean that its position
        // was ignored.
        Assert.All(clone.Find<ParticleEffect>()!.GetParticles(0).ToArray(), p => Assert.True(p.Position.X > 1.5f));

        // Brings the total to 0.6 s, past the 0.4 s lifetime of the burst.
        world.RunSeconds(0.3f);
        Assert.True(clone.IsDestroyed);
    }

    /// <summary>
    /// In the third row the cycles fall due at 0.9, 1.0 and 1.1 s, and only the first lies inside
    /// the 1 s run, giving 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 7, 1, 0.1f, 256, 7)]      // one burst at the start
    [InlineData(0.2f, 4, 3, 0.1f, 256, 12)]   // three cycles a tenth of a second apart
    [InlineData(0.9f, 4, 3, 0.1f, 256, 4)]    // only the cycle inside the one-second run fires
    [InlineData(1.5f, 9, 1, 0.1f, 256, 0)]    // past the run's end
    [InlineData(0f, 50, 1, 0.1f, 20, 20)]     // the pool is full at 20
    public void ABurstBirthsItsCountPerCycleWithinTheRun(float time, int count, int cycles, float interval, int pool, int expected)
    {
        ParticleEffect effect = null!;
        using var world = new EffectsWorld(s => effect = AddEffect(s, new Emitter
        {
            Looping = false, Duration = 1f, PerSecond = 0f, Lifetime = 5f, Capacity = pool,
            Bursts = { new Burst(time, count, cycles, interval) },
        }));
        // Particles live 5 s, so after 2 s none has died and the count equals the births.
        world.RunSeconds(2f);
        Assert.Equal(expected, effect.ParticleCount);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        Assert.Equal(Positions(seed: 11), Positions(seed: 11));
        Assert.NotEqual(Positions(seed: 11), Positions(seed: 12));
    }

    /// <summary>
    /// Builds a fresh world for each call, so two calls share nothing but the seed. Ranged speeds
    /// and lifetimes bring random draws into the result.
    /// </summary>
    private static Vector3[] Positions(int seed)
    {
        ParticleEffect effect = null!;
        using var world = new EffectsWorld(s => effect = AddEffect(s, new Emitter
        {
            Shape = EmitterShape.Sphere, Radius = 0.5f, Spread = 0.3f, StartSpeed = new FloatRange(1f, 4f),
            Lifetime = new FloatRange(0.5f, 2f), GravityScale = 0.5f, Drag = 0.4f, PerSecond = 40f,
            Bursts = { new Burst(0f, 10) },
        }), seed);
        world.RunSeconds(1f);
        return effect.GetParticles(0).ToArray().Select(p => p.Position).ToArray();
    }
}
