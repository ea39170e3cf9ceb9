/*
 * Checks what happens when particles strike the world: who is told, with which points, and what
 * the strike does to the particle. SplitFloor stands in for physics and answers segment casts with
 * one of two objects, so a single plane yields two struck objects. StrikeLog sits on the effect's
 * own object, and when notified it copies that object's collisions out of the effect and records
 * them with the frame number. The tests run for a set time and then examine the notes or the
 * surviving particles.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Tests.Platform.Particles;

public class ParticleCollisionTests
{
    /// <summary>A floor at height 0: the left half belongs to one object, the right half to another.</summary>
    private sealed class SplitFloor(SceneObject left, SceneObject right) : IParticleCollisionWorld
    {
        public bool SegmentCast(Vector3 from, Vector3 to, SceneObject? passThrough, out ParticleHit hit)
        {
            hit = default;
            // Counts only downward crossings that start on or above the floor and end below it.
            // This also keeps the divisor in the next step above zero.
            if (from.Y < 0f || to.Y >= 0f)
                return false;
            // The fraction of the segment above the floor locates the hit: from height 0.3 to -0.1
            // it is 0.3 / 0.4 = 0.75 of the way.
            var point = Vector3.Lerp(from, to, from.Y / (from.Y - to.Y));
            hit = new ParticleHit(point, Vector3.UnitY, point.X < 0f ? left : right);
            return true;
        }
    }

    /// <summary>Writes down each notification with the frame and that frame's points on the struck object.</summary>
    private sealed class StrikeLog : Component, IParticleCollisionHandler
    {
        public readonly List<(long Frame, string Struck, ParticleCollisionEvent[] Events)> Notes = new();
        /// <summary>
        /// Starts with a bogus event at height 99, so a copy that appended instead of replacing
        /// would break the check that hits lie at height 0.
        /// </summary>
        private readonly List<ParticleCollisionEvent> _events = [new(Vector3.One * 99f, Vector3.Zero, Vector3.Zero)];

        public void OnParticleHit(SceneObject struck)
        {
            Find<ParticleEffect>()!.CopyCollisions(struck, _events);
            // ToArray takes a snapshot, because the same list is filled again on the next
            // notification.
            Notes.Add((Time.FrameCount, struck.Name, _events.ToArray()));
        }
    }

    [Fact]
    public void EachStruckObjectIsToldOncePerFrameWithThatFramesPoints()
    {
        ParticleEffect effect = null!;
        StrikeLog log = null!;
        using var world = new EffectsWorld(s =>
        {
            var floor = new SplitFloor(s.CreateObject("left"), s.CreateObject("right"));
            var source = s.CreateObject("rain");
            source.Transform.Position = new Vector3(0f, 1f, 0f);
            // The quarter turn about X aims the emitter down at the floor; its box reaches to both
            // sides of x = 0, so both halves are struck.
            source.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            effect = source.Attach<ParticleEffect>(e =>
            {
                e.CollisionWorld = floor;
                e.Emitters.Add(new Emitter
                {
                    Shape = EmitterShape.Box, BoxSize = new Vector3(2f, 2f, 0f), StartSpeed = 6f, Lifetime = 2f,
                    PerSecond = 0f, Bursts = { new Burst(0f, 40, 4, 0.05f) }, CollidesWithWorld = true, LifetimeLoss = 1f,
                });
            });
            log = source.Attach<StrikeLog>();
        });
        world.RunSeconds(1f);

        // 40 particles in 4 cycles make 160, and a full lifetime loss ends each at its first
        // strike, so each one adds exactly one event.
        Assert.Equal(160, log.Notes.Sum(n => n.Events.Length));
        // Two notes with the same frame and struck object would mean that strikes were reported
        // singly instead of gathered.
        Assert.All(log.Notes.GroupBy(n => (n.Frame, n.Struck)), g => Assert.Single(g));
        Assert.Contains(log.Notes, n => n.Struck == "left");
        Assert.Contains(log.Notes, n => n.Struck == "right");
        Assert.All(log.Notes, n =>
        {
            Assert.NotEmpty(n.Events);
            Assert.All(n.Events, e =>
            {
                Assert.Equal(0f, e.Intersection.Y, 4);
                Assert.Equal(n.Struck == "left", e.Intersection.X < 0f);
                Assert.True(e.Velocity.Y < 0f);
            });
        });
        // The lifetime of 2 s outlasts the 1 s run, so an empty effect shows that the strikes
        // ended the particles.
        Assert.Equal(0, effect.ParticleCount);
    }

    [Theory]
    [InlineData(0f, 1f)]   // no lifetime lost: they bounce and stay above the floor
    [InlineData(1f, 0f)]   // all of it lost: each one ends where it struck
    public void StrikesBounceParticlesAndCostThemLifetime(float lifetimeLoss, float expectedShareAlive)
    {
        ParticleEffect effect = null!;
        using var world = new EffectsWorld(s =>
        {
            var floor = new SplitFloor(s.CreateObject("left"), s.CreateObject("right"));
            var source = s.CreateObject("fountain");
            source.Transform.Position = new Vector3(0f, 0.5f, 0f);
            effect = source.Attach<ParticleEffect>(e =>
            {
                e.CollisionWorld = floor;
                e.Emitters.Add(new Emitter
                {
                    Shape = EmitterShape.Sphere, Looping = false, StartSpeed = 3f, Lifetime = 3f, GravityScale = 1f, PerSecond = 0f,
                    Bursts = { new Burst(0f, 30) }, CollidesWithWorld = true, Bounce = 0.5f, LifetimeLoss = lifetimeLoss,
                });
            });
        });
        // Half the 3 s lifetime, so a particle missing at the end was lost to a strike and not to
        // age.
        world.RunSeconds(1.5f);

        Assert.Equal(30 * expectedShareAlive, effect.ParticleCount);
        foreach (var p in effect.GetParticles(0))
            Assert.True(p.Position.Y >= 0f);
    }
}
