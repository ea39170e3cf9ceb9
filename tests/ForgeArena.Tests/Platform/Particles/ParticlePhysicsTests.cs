/*
 * Fires a particle stream at a wall for sixty frames and checks what the collision callback was
 * told. StrikeLog sits on the emitting object and turns each callback into one note holding the
 * frame, the struck name and the points. The test reads those notes only after the run has ended.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Tests.Platform.Particles;

public class ParticlePhysicsTests
{
    private sealed class StrikeLog : Component, IParticleCollisionHandler
    {
        public readonly List<(long Frame, string Struck, Vector3[] Points)> Notes = new();
        private readonly List<ParticleCollisionEvent> _events = new();

        public void OnParticleHit(SceneObject struck)
        {
            // The event list is refilled by each callback, so the points are copied into an array
            // that the note can keep.
            Find<ParticleEffect>()!.CopyCollisions(struck, _events);
            Notes.Add((Time.FrameCount, struck.Name, _events.Select(e => e.Intersection).ToArray()));
        }
    }

    [Fact]
    public void ParticlesStrikeTheWallsColliderOncePerFrameWithPointsOnItsFace()
    {
        StrikeLog log = null!;
        using var h = new EngineHarness(s =>
        {
            var wall = s.CreateObject("wall");
            wall.Transform.Position = new Vector3(0f, 1f, 5f);
            wall.Attach<BoxCollider>(b => b.Size = new Vector3(6f, 4f, 0.4f));
            var gun = s.CreateObject("stream");
            gun.Transform.Position = new Vector3(0f, 1f, 0f);
            gun.Attach<ParticleEffect>(e => e.Emitters.Add(new Emitter
            {
                StartSpeed = 20f, Lifetime = 2f, PerSecond = 60f, Spread = 5f, CollidesWithWorld = true, LifetimeLoss = 1f,
            }));
            log = gun.Attach<StrikeLog>();
        });
        PhysicsWorld.For(h.Engine);
        h.Run(60);

        // Assert.All passes on an empty list, so this check keeps a stream that hits nothing from
        // passing.
        Assert.NotEmpty(log.Notes);
        Assert.All(log.Notes.GroupBy(n => n.Frame), g => Assert.Single(g));
        Assert.All(log.Notes, n =>
        {
            Assert.Equal("wall", n.Struck);
            // The wall is centred at z = 5 and 0.4 thick, so its near face lies at 5 - 0.2 = 4.8,
            // compared to two decimals.
            Assert.All(n.Points, p => Assert.Equal(4.8f, p.Z, 2));
        });
    }
}
