/*
 * Checks that projectiles meet what lies in their path at any tested speed, and that bouncing ones
 * pass on momentum. The first test fires at a thin wall and reads the reports on both sides; the
 * second fires at a free crate and reads both velocities.
 */
using System.Numerics;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

public class ProjectileTests
{
    [Theory]
    [InlineData(5f)]
    [InlineData(100f)]
    [InlineData(400f)]
    [InlineData(2000f)]
    public void AFastProjectileStopsAtAThinWallAndReportsThePointOnItsFace(float speed)
    {
        ReportLog shotLog = null!, wallLog = null!;
        Projectile shot = null!;
        var h = Scene(scene =>
        {
            var wall = Box(scene, "wall", new Vector3(10f, 0f, 0f), new Vector3(0.2f, 4f, 4f));
            wallLog = wall.Attach<ReportLog>();
            var bullet = scene.CreateObject("bullet");
            bullet.Transform.Position = new Vector3(0f, 0.5f, 0f);
            shot = bullet.Attach<Projectile>(p => { p.Velocity = new Vector3(speed, 0f, 0f); p.Radius = 0.05f; });
            shotLog = bullet.Attach<ReportLog>();
        });

        // Enough steps for 12 m, two more than the wall is away, plus five spare. At 2000 m/s the
        // division gives 0.3, cut to 0, so the spare steps do all the work; one step there covers
        // 40 m, against a wall 0.2 m thick.
        h.Run((int)(12f / speed / Step) + 5);

        Assert.Equal(["hit wall"], shotLog.Events);
        Assert.Equal(["hit bullet"], wallLog.Events);
        var contact = Assert.Single(shotLog.FirstContacts);
        // The wall's near face is at 10 − 0.1 = 9.9. The point lies on that face, not at the
        // projectile's centre.
        Near(new Vector3(9.9f, 0.5f, 0f), contact.Point, 1e-2f);
        Near(-Vector3.UnitX, contact.Normal, 1e-3f);
        Assert.True(shot.Transform.Position.X < 9.9f, $"the projectile went through to {shot.Transform.Position}");
    }

    [Fact]
    public void ABouncingProjectileComesBackAndPushesACrate()
    {
        Projectile shot = null!;
        Rigidbody crate = null!;
        var h = Scene(scene =>
        {
            var box = Box(scene, "crate", new Vector3(6f, 0f, 0f), new Vector3(1f));
            crate = Body(box, gravity: false);
            var bullet = scene.CreateObject("bullet");
            shot = bullet.Attach<Projectile>(p =>
            {
                p.Velocity = new Vector3(100f, 0f, 0f);
                p.Bounce = true;
                p.Bounciness = 1f;
                p.Mass = 0.1f;
            });
        });

        h.Run(10);

        // Bounciness 1 returns nearly the full 100 m/s, although the crate is free to move.
        Assert.True(shot.Velocity.X < -99f, $"velocity {shot.Velocity}");
        Assert.True(crate.Velocity.X > 0.5f, $"crate velocity {crate.Velocity}");
    }
}
