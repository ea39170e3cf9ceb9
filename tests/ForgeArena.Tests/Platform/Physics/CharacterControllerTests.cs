/*
 * Walks a capsule-shaped character controller into walls, corners, a sphere, another controller
 * and a body that already overlaps it. Each test builds a scene with the helpers from
 * PhysicsFixtures and attaches a Walker that moves the controller at a set velocity and hands back
 * its position after each move. The positions are collected in a path, so a breach in any single
 * step fails the test, not just a wrong end point. A step lasts 0.02 s, so 150 steps make 3 s.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

public class CharacterControllerTests
{
    private const float Radius = 0.5f;

    /// <summary>A floor, a wall whose face is the plane x = 1, and optionally a second wall whose face is z = 5.</summary>
    private static (EngineHarness Harness, CharacterController Controller, List<Vector3> Path) Walk(Vector3 velocity,
        bool corner, int steps = 150)
    {
        CharacterController controller = null!;
        var path = new List<Vector3>();
        var h = Scene(scene =>
        {
            Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            Box(scene, "wall", new Vector3(1.5f, 1f, 0f), new Vector3(1f, 4f, 40f));
            if (corner)
                Box(scene, "end wall", new Vector3(0f, 1f, 5.5f), new Vector3(40f, 4f, 1f));
            var walker = scene.CreateObject("walker");
            // With a height of 2 and the centre one unit up, the capsule's lowest point is the
            // object's own position, so y = 0 means standing on the floor.
            controller = walker.Attach<CharacterController>(c => { c.Radius = Radius; c.Height = 2f; c.Center = Vector3.UnitY; });
            walker.Attach<Walker>(w =>
            {
                w.Velocity = velocity;
                w.AfterMove = self => path.Add(self.Transform.Position);
            });
        });
        h.Run(steps);
        return (h, controller, path);
    }

    [Fact]
    public void WalkingDiagonallyIntoAWallSlidesAlongIt()
    {
        var (_, controller, path) = Walk(new Vector3(3f, 0f, 3f), corner: false);

        // The wall's face is at x = 1 and the radius is 0.5, so the centre may not pass 0.5; the
        // small extra allows for rounding.
        Assert.All(path, p => Assert.True(p.X <= 1f - Radius + 1e-3f, $"inside the wall at {p}"));
        Assert.All(path, p => Assert.True(p.Y >= -1e-3f, $"inside the floor at {p}"));
        var end = path[^1];
        // Checks the other side: the walker must stay close to the wall while sliding, not be
        // thrown back from it.
        Assert.True(end.X > 0.45f, $"not along the wall: {end}");
        Assert.True(end.Z > 8.5f, $"did not slide: {end}"); // 3 units/s for 3 s along the wall
        Assert.True(controller.IsGrounded);
    }

    /// <summary>
    /// The uneven speeds make one wall get hit well before the other. In 400 steps, or 8 s, even 1
    /// unit/s covers the 4.5 units to the end wall.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(1f, 8f)]
    [InlineData(8f, 1f)]
    public void WalkingIntoACornerStopsThereWithoutShaking(float vx, float vz)
    {
        var (_, _, path) = Walk(new Vector3(vx, 0f, vz), corner: true, steps: 400);

        Assert.All(path, p => Assert.True(p.X <= 1f - Radius + 1e-3f && p.Z <= 5f - Radius + 1e-3f, $"inside a wall at {p}"));
        var end = path[^1];
        // The end height is used on both sides, so only x and z are compared with the corner at
        // (0.5, 4.5).
        Near(new Vector3(1f - Radius, end.Y, 5f - Radius), end, 0.03f);
        // Compares positions nine steps apart, which shows trembling that a look at the end point
        // alone would miss.
        Assert.True(Vector3.Distance(path[^1], path[^10]) < 1e-3f, "the controller still moves in the corner");
    }

    [Fact]
    public void ARoundThingInTheWayIsAWallNotARampToClimb()
    {
        var path = new List<Vector3>();
        var h = Scene(scene =>
        {
            Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            // The centre lies at floor level, so a dome rises in the path that the capsule's round
            // bottom could ride up. The 0.2 offset in z breaks the symmetry and leaves the
            // negative side as the way round.
            scene.CreateObject("boulder").Attach<SphereCollider>(c => { c.Radius = 1f; c.Center = new Vector3(3f, 0f, 0.2f); });
            var walker = scene.CreateObject("walker");
            walker.Attach<CharacterController>(c => { c.Radius = Radius; c.Height = 2f; c.Center = Vector3.UnitY; });
            walker.Attach<Walker>(w => { w.Velocity = new Vector3(4f, 0f, 0f); w.AfterMove = s => path.Add(s.Transform.Position); });
        });
        h.Run(100);

        // The height is checked at every step, since a walker that climbed the boulder and came
        // down again would end at the right height.
        Assert.All(path, p => Assert.True(MathF.Abs(p.Y) < 0.02f, $"lifted off the ground at {p}"));
        Assert.True(path[^1].Z < 0f, $"did not slide round the boulder: {path[^1]}");
    }

    [Fact]
    public void ControllersBlockOneAnother()
    {
        CharacterController still = null!;
        var path = new List<Vector3>();
        var h = Scene(scene =>
        {
            var other = scene.CreateObject("still");
            other.Transform.Position = new Vector3(3f, 0f, 0f);
            still = other.Attach<CharacterController>(c => c.Center = Vector3.UnitY);
            var walker = scene.CreateObject("walker");
            walker.Attach<CharacterController>(c => c.Center = Vector3.UnitY);
            walker.Attach<Walker>(w => { w.Velocity = new Vector3(4f, 0f, 0f); w.AfterMove = s => path.Add(s.Transform.Position); });
        });
        h.Run(60);

        // The other controller stands at x = 3 and the two radii add up to 1, so contact comes at
        // x = 2. Unblocked, 60 steps at 4 units/s would reach 4.8.
        Assert.All(path, p => Assert.True(p.X <= 2f + 1e-3f, $"walked into the other controller at {p}"));
        // Rules out a walker that kept within the limit by stopping early or never moving.
        Assert.True(path[^1].X > 1.9f);
        Assert.Equal(3f, still.Transform.Position.X, 3);
    }

    /// <summary>A walker's body that has come to overlap the controller, as a crowd pressing in does.</summary>
    [Theory]
    [InlineData(-4f)]
    [InlineData(0f)]
    [InlineData(4f)]
    public void AWalkerThatHasWalkedIntoTheCapsuleHoldsItOnlyOnItsOwnSide(float vx)
    {
        var path = new List<Vector3>();
        var h = Scene(scene =>
        {
            Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            var crowd = scene.CreateObject("crowd");
            // Two radii of 0.5 need a distance of 1 but the centres are 0.7 apart, so the bodies
            // overlap by 0.3 from the first step.
            crowd.Transform.Position = new Vector3(0.7f, 0f, 0f);
            crowd.Attach<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 2f; c.Center = Vector3.UnitY; });
            // A kinematic body is not pushed by contacts, so only the walker can resolve the
            // overlap.
            Body(crowd, RigidbodyType.Kinematic, gravity: false);
            var walker = scene.CreateObject("walker");
            walker.Attach<CharacterController>(c => { c.Radius = Radius; c.Height = 2f; c.Center = Vector3.UnitY; });
            // Sideways along z as well, so every case asks to move somewhere.
            walker.Attach<Walker>(w => { w.Velocity = new Vector3(vx, 0f, 2f); w.AfterMove = s => path.Add(s.Transform.Position); });
        });
        h.Run(10);

        // Ten steps last 0.2 s, so 2 units/s along z gives 0.4 when free; more than 0.3 shows that
        // the overlap does not pin the walker.
        Assert.True(path[^1].Z > 0.3f, $"held in place by the body inside it: {path[^1]}");
        // Walking towards the body may never bring the centres closer than the 0.7 they began
        // with. Otherwise the walker must cover at least nine tenths of its free way in x: at -4
        // that is -4 * 0.2 * 0.9 = -0.72, and at 0 it must not be drawn in.
        if (vx > 0f)
        {
            var apart = new Vector2(0.7f, 0f);
            Assert.All(path, p => Assert.True((apart - new Vector2(p.X, p.Z)).Length() >= 0.7f - 1e-3f, $"pushed deeper into the body: {p}"));
        }
        else
            Assert.True(path[^1].X <= vx * 0.2f * 0.9f + 1e-3f, $"not free to step away: {path[^1]}");
    }
}
