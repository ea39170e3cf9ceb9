/*
 * Checks which physics colliders a bake turns into obstacles: a scene with a floor, a turned wall,
 * a crate with a body and a trigger is baked from its PhysicsWorld, and the grid is then probed at
 * points that tell them apart.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Tests.Platform.Navigation;

public class PhysicsObstaclesTests
{
    [Fact]
    public void StaticCollidersBecomeObstaclesWhileBodiesTriggersAndFloorsDoNot()
    {
        using var h = new EngineHarness(s =>
        {
            var floor = s.CreateObject("floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.Attach<BoxCollider>(b => b.Size = new Vector3(40, 1, 40));
            var wall = s.CreateObject("wall");
            wall.Transform.Position = new Vector3(0, 1, 0);
            // The quarter turn lays the 12-unit length along Z, from -6 to 6. Were the rotation
            // ignored, (0, 0, 3) would be open and (3, 0, 0) blocked, the reverse of what is
            // asserted.
            wall.Transform.EulerAngles = new Vector3(0, 90, 0);
            wall.Attach<BoxCollider>(b => b.Size = new Vector3(12, 2, 0.4f));
            var crate = s.CreateObject("crate");
            crate.Transform.Position = new Vector3(5, 0.5f, 5);
            crate.Attach<BoxCollider>();
            crate.Attach<Rigidbody>();
            var zone = s.CreateObject("zone");
            zone.Attach<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 3; });
        });
        var world = PhysicsWorld.For(h.Engine);
        var navigation = NavigationSystem.For(h.Engine);
        navigation.Bake(new NavBounds(-10, -10, 10, 10), world, new NavSettings { CellSize = 0.5f, AgentRadius = 0.4f });

        var grid = navigation.Grid!;
        Assert.False(grid.IsWalkable(new Vector3(0, 0, 3)));
        Assert.False(grid.IsWalkable(new Vector3(0, 0, -5)));
        Assert.True(grid.IsWalkable(new Vector3(3, 0, 0)));
        Assert.True(grid.IsWalkable(new Vector3(5, 0, 5)));
        Assert.True(grid.IsWalkable(new Vector3(-3, 0, 2)));
    }
}
