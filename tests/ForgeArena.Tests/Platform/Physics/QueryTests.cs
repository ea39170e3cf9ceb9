/*
 * Checks ray casts, sphere casts and overlaps against boxes at known places. Each test runs one
 * step before it queries the world, and the expected distances follow from the box faces.
 */
using System.Numerics;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

public class QueryTests
{
    [Theory]
    [InlineData(0f, 0f, -10f, 0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(10f, 0.5f, 0f, -1f, 0f, 0f, 1f, 0.5f, 0f)]
    [InlineData(0.3f, 10f, 0.2f, 0f, -1f, 0f, 0.3f, 1f, 0.2f)]
    public void ARayHitsTheBoxFaceItMeets(float ox, float oy, float oz, float dx, float dy, float dz,
        float px, float py, float pz)
    {
        var h = Scene(scene => Box(scene, "box", Vector3.Zero, new Vector3(2f)));
        h.Run(1);

        var origin = new Vector3(ox, oy, oz);
        Assert.True(World(h).Raycast(origin, new Vector3(dx, dy, dz), 100f, out var hit));

        var point = new Vector3(px, py, pz);
        Near(point, hit.Point);
        // Each ray meets its face head-on, so the normal is the ray's direction reversed.
        Near(-new Vector3(dx, dy, dz), hit.Normal);
        Assert.Equal(Vector3.Distance(origin, point), hit.Distance, 3);
        Assert.Equal("box", hit.Object.Name);
    }

    [Fact]
    public void ARayGivesTheNearestSolidColliderPastTriggersAndSwitchedOffOnes()
    {
        var h = Scene(scene =>
        {
            Box(scene, "far", new Vector3(0f, 0f, 10f), new Vector3(2f));
            Box(scene, "near", new Vector3(0f, 0f, 6f), new Vector3(2f));
            Box(scene, "zone", new Vector3(0f, 0f, 3f), new Vector3(2f), trigger: true);
            // Nearest of the four, spanning z = 1 to 2, so the ray meets it first, then the zone
            // (2 to 4), near (5 to 7) and far (9 to 11).
            Box(scene, "off", new Vector3(0f, 0f, 1.5f), new Vector3(1f)).Find<BoxCollider>()!.Enabled = false;
        });
        h.Run(1);
        var world = World(h);

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var hit));
        Assert.Equal("near", hit.Object.Name);
        Assert.Equal(5f, hit.Distance, 3);
        // The near box begins at 5, just past this reach.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, 4.9f, out _));
        // The filter refuses the near box, and the ray goes on to the next one instead of ending
        // there.
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var past, c => c.Object.Name != "near"));
        Assert.Equal("far", past.Object.Name);
    }

    [Fact]
    public void OverlapAndSphereCastFindTheBoxAndTheRigidBodyBehindIt()
    {
        Rigidbody crate = null!;
        var h = Scene(scene => crate = Body(Box(scene, "crate", new Vector3(0f, 0f, 5f), new Vector3(2f)), gravity: false));
        h.Run(1);
        var world = World(h);

        Assert.True(world.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 10f, out var hit));
        // The crate's face is at z = 4 and the sphere's radius is 0.5, so its centre travels 3.5.
        // The distance is that travel, while the point lies on the face.
        Assert.Equal(3.5f, hit.Distance, 2);
        Near(new Vector3(0f, 0f, 4f), hit.Point, 1e-2f);
        Assert.Same(crate, hit.Rigidbody);
        var found = new List<Collider>();
        // 3.6 + 0.7 reaches 4.3, past the face at 4; the next query reaches only 3.9 and finds
        // nothing.
        Assert.Equal(1, world.OverlapSphere(new Vector3(0f, 0f, 3.6f), 0.7f, found));
        Assert.Equal(0, world.OverlapSphere(new Vector3(0f, 0f, 3.2f), 0.7f, found));
    }
}
