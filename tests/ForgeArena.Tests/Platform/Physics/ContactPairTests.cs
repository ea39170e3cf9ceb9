/*
 * Checks that changing a body's kind while the scene runs changes what it collides with. Each test
 * builds a floor and a unit crate, runs 20 steps so the pairs settle for the first kind, then
 * makes the change and reads the crate's height. One direction has to start stopping at the floor,
 * the other has to cease doing so.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

/// <summary>Bodies that change kind after their shapes are in the world still meet what they should.</summary>
public class ContactPairTests
{
    [Theory]
    [InlineData("kinematic turned dynamic")]
    [InlineData("rigid body added later")]
    public void ABodyThatTurnsDynamicLandsOnTheFloorAndReportsTheHit(string how)
    {
        // Stays null in the "rigid body added later" case, and that null picks the branch below.
        Rigidbody? body = null;
        SceneObject crate = null!;
        ReportLog log = null!;
        var h = Scene(scene =>
        {
            Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            crate = Box(scene, "crate", new Vector3(0f, 0.6f, 0f), Vector3.One);
            log = crate.Attach<ReportLog>();
            if (how == "kinematic turned dynamic")
                body = Body(crate, RigidbodyType.Kinematic);
        });
        // Long enough at rest for the tree to have settled which pairs it keeps; the crate hovers just above the floor.
        h.Run(20);
        if (body != null)
            body.BodyType = RigidbodyType.Dynamic;
        else
            Body(crate);
        h.Run(150);

        // The floor's top is at y = 0, so a unit crate rests with its centre at 0.5, after falling
        // 0.1 from its start.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Contains("hit floor", log.Events);
    }

    [Fact]
    public void ADynamicBodyTurnedKinematicNoLongerStopsAtTheFloor()
    {
        Rigidbody body = null!;
        SceneObject crate = null!;
        var h = Scene(scene =>
        {
            Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
            crate = Box(scene, "crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
            body = Body(crate);
        });
        h.Run(20);
        body.BodyType = RigidbodyType.Kinematic;
        crate.Attach<Walker>(w => w.Velocity = new Vector3(0f, -1f, 0f));
        // 50 steps of 0.02 s at 1 m/s carry the crate from 0.5 to about −0.5; one held by the
        // floor would stay near 0.5.
        h.Run(50);

        Assert.True(crate.Transform.Position.Y < -0.4f, $"the kinematic crate stopped at {crate.Transform.Position.Y}");
    }
}
