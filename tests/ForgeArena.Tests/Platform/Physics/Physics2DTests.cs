/*
 * Checks 2D ray casts against a box and a circle in the XY plane. The scene is built once and
 * queried from several starting points without running a step.
 */
using System.Numerics;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

public class Physics2DTests
{
    [Fact]
    public void ARayCastStraightDownHitsTheTopOfTheBoxBelow()
    {
        var h = Scene(scene =>
        {
            var ground = scene.CreateObject("ground");
            ground.Transform.Position = new Vector3(0f, -3f, 25f); // Z plays no part
            ground.Attach<BoxCollider2D>(b => b.Size = new Vector2(4f, 1f));
            var ball = scene.CreateObject("ball");
            ball.Transform.Position = new Vector3(5f, -3f, 0f);
            ball.Attach<CircleCollider2D>(c => c.Radius = 1f);
        });

        var hit = Physics2D.Raycast(h.Engine, new Vector2(0.5f, 10f), -Vector2.UnitY);

        Assert.NotNull(hit);
        Assert.Equal("ground", hit.Value.Object.Name);
        // The ground's top is at −3 + 0.5 = −2.5, which is 12.5 below the ray's start at y = 10.
        Assert.Equal(new Vector2(0.5f, -2.5f), hit.Value.Point);
        Assert.Equal(Vector2.UnitY, hit.Value.Normal);
        Assert.Equal(12.5f, hit.Value.Distance, 4);
        Assert.Equal("ball", Physics2D.Raycast(h.Engine, new Vector2(5f, 10f), -Vector2.UnitY)!.Value.Object.Name);
        // A reach of 12 ends half a metre above the ground.
        Assert.Null(Physics2D.Raycast(h.Engine, new Vector2(0.5f, 10f), -Vector2.UnitY, distance: 12f));
        // At x = −9 the ray passes left of both the ground (−2 to 2) and the ball (4 to 6).
        Assert.Null(Physics2D.Raycast(h.Engine, new Vector2(-9f, 10f), -Vector2.UnitY));
    }
}
