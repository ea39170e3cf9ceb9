/*
 * Fires projectiles and particle bullets at walls, enemies and a crate and checks damage, hit
 * effects and removal. Shot makes a template that joins a Projectile, for the movement, with a
 * Bullet, for the contact, and notes its hit effects in a Counter. Tests without an enemy use a
 * bare engine and ask for its PhysicsWorld before cloning the shot; those with one run the arena
 * fixture for 2.1 seconds first, so that the enemy is out.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Arena.Weapons;

public class ProjectileTests
{
    private sealed class Counter
    {
        public int HitEffects;
        public readonly List<SceneObject> Clones = new();
    }

    /// <summary>
    /// destroy chooses between two kinds of shot: true gives one removed on contact, false one that
    /// bounces with a bounciness of 1. The hit template's callback runs when an effect is built, so
    /// Counter gets one entry per effect, in the order they appear.
    /// </summary>
    private static Template Shot(Counter counter, bool destroy, Vector3 velocity) => new("shot", root =>
    {
        root.Attach<Projectile>(p => { p.Velocity = velocity; p.Radius = 0.1f; p.Bounce = !destroy; p.Bounciness = 1f; });
        root.Attach<Bullet>(b =>
        {
            b.DestroyBullet = destroy;
            b.HitEffect = new Template("hit", hit => { counter.HitEffects++; counter.Clones.Add(hit); });
        });
    });

    [Fact]
    public void AShotIntoAWallLeavesOneHitEffectOnTheWallAndIsRemoved()
    {
        var counter = new Counter();
        SceneObject wall = null!;
        var h = new ForgeArena.Tests.Platform.EngineHarness(s =>
        {
            wall = s.CreateObject("wall");
            wall.Transform.Position = new Vector3(0, 1, 6);
            wall.Attach<BoxCollider>(b => b.Size = new Vector3(4, 2, 0.2f));
        });
        PhysicsWorld.For(h.Engine);
        var shot = h.Engine.Clone(Shot(counter, destroy: true, new Vector3(0, 0, 40)), new Vector3(0, 1, 0), Quaternion.Identity);
        h.Run(30);

        Assert.Equal(1, counter.HitEffects);
        Assert.Same(wall.Transform, counter.Clones[0].Transform.Parent);
        // The wall is 0.2 thick around z = 6, so its near face is at 5.9; the effect's world
        // position lies there although its parent is the wall.
        Assert.Equal(5.9f, counter.Clones[0].Transform.Position.Z, 1);
        Assert.False(shot.IsPresent());
    }

    [Fact]
    public void AnUntouchedShotIsRemovedThreeSecondsAfterItAppears()
    {
        var counter = new Counter();
        var h = new ForgeArena.Tests.Platform.EngineHarness(_ => { });
        PhysicsWorld.For(h.Engine);
        var shot = h.Engine.Clone(Shot(counter, destroy: true, new Vector3(0, 0, 1)), Vector3.Zero, Quaternion.Identity);
        // 175 frames are about 2.92 s and ten more make 3.08 s, so the removal must fall between
        // them.
        h.Run(175);
        Assert.True(shot.IsPresent());
        h.Run(10);
        Assert.False(shot.IsPresent());
    }

    [Fact]
    public void ABouncingShotDamagesOnEveryContactWithAnEnemy()
    {
        var fixture = new ArenaFixture();
        using var h = new GameHarness(ArenaFixture.Scenes(fixture, withCore: false, [1]), startScene: 2);
        h.RunSeconds(2.1f);
        var enemy = fixture.Enemies[0][0];
        enemy.Transform.Parent!.Position = new Vector3(20, 0, 0);
        var wall = h.Engine.CreateObject("wall");
        wall.Transform.Position = new Vector3(20, 1, 6);
        wall.Attach<BoxCollider>(b => b.Size = new Vector3(4, 2, 0.4f));
        h.Run(2);
        var counter = new Counter();
        // The shot starts between the enemy at z = 0 and the wall, whose near face is at 5.8, and
        // flies at the wall first, so it needs the bounce to reach the enemy.
        h.Engine.Clone(Shot(counter, destroy: false, new Vector3(0, 0, 30)), new Vector3(20, 1, 2), Quaternion.Identity);
        h.Run(40);

        // The small margin absorbs float rounding. The effect count that follows includes contacts
        // with the wall, so it is not the enemy's hits alone.
        Assert.True(enemy.Fill <= 0.8f + 1e-4f, $"fill {enemy.Fill}");
        Assert.True(counter.HitEffects >= 3);
    }

    [Fact]
    public void ShotsStrikingAnEnemyInTheStepItDiesLeaveHitEffectsTheKillingOneGoingWithTheEnemy()
    {
        var fixture = new ArenaFixture();
        using var h = new GameHarness(ArenaFixture.Scenes(fixture, withCore: false, [1]), startScene: 2);
        h.RunSeconds(2.1f);
        var enemy = fixture.Enemies[0][0];
        enemy.Transform.Parent!.Position = new Vector3(20, 0, 0);
        h.Run(2);
        enemy.Fill = 0.1f;
        var counter = new Counter();
        // Side by side, so both strike in the same physics step: the first kills, the second finds a dead enemy.
        foreach (var x in (ReadOnlySpan<float>)[19.8f, 20.2f])
            h.Engine.Clone(Shot(counter, destroy: true, new Vector3(0, 0, 30)), new Vector3(x, 1, -3), Quaternion.Identity);
        h.Run(20);

        // Checks that the late shot meeting a dead enemy raises no error in the engine.
        Assert.Equal(0, h.Engine.ExceptionCount);
        Assert.True(enemy.IsDead);
        Assert.Equal(1, fixture.Sets[0].KilledCount);
        Assert.Equal(2, counter.HitEffects);
        // The killing hit hung on the enemy and went with it; the late one stays where it struck.
        Assert.False(counter.Clones[0].IsPresent());
        Assert.True(counter.Clones[1].IsPresent());
        Assert.Null(counter.Clones[1].Transform.Parent);
    }

    [Fact]
    public void AParticleBurstCostsAnEnemyOnceAndPushesACrateAwayFromThePointStruck()
    {
        var fixture = new ArenaFixture();
        using var h = new GameHarness(ArenaFixture.Scenes(fixture, withCore: false, [1]), startScene: 2);
        h.RunSeconds(2.1f);
        var enemy = fixture.Enemies[0][0];
        enemy.Transform.Parent!.Position = new Vector3(-20, 0, 6);

        var crate = h.Engine.CreateObject("crate");
        crate.Tag = GameTags.Rigid;
        crate.Transform.Position = new Vector3(-16, 0.5f, 6);
        crate.Attach<BoxCollider>();
        var body = crate.Attach<Rigidbody>(r => r.HasGravity = false);

        var hits = 0;
        // Sends one burst of 30 particles along Z from z = 0. The two streams stand 4 units apart,
        // in line with the enemy at x = -20 and the crate at x = -16, so each has its own target.
        SceneObject Stream(float x) 
        {
            var stream = h.Engine.CreateObject("stream");
            stream.Transform.Position = new Vector3(x, 0.8f, 0);
            stream.Attach<ParticleEffect>(p => p.Emitters.Add(new Emitter
            {
                PerSecond = 0f, Bursts = { new Burst(0f, 30) }, Looping = false, Duration = 0.1f, StartSpeed = 40f,
                Lifetime = 1f, Spread = 0f, CollidesWithWorld = true, LifetimeLoss = 1f,
            }));
            stream.Attach<TDBullet>(b => b.HitEffect = new Template("hit", _ => hits++));
            return stream;
        }
        Stream(-20);
        Stream(-16);
        h.Run(20);

        // Thirty particles cost a tenth of the bar in all, not a tenth per particle, and raise one
        // hit effect per stream.
        Assert.Equal(0.9f, enemy.Fill, 4);
        Assert.Equal(2, hits);
        // The burst strikes the side facing z = 0, so a push away from that point means a positive
        // Z velocity.
        Assert.True(body.Velocity.Z > 0.1f, $"crate velocity {body.Velocity}");
    }
}
