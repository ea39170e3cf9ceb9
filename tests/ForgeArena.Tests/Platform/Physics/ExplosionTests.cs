/*
 * Checks the speed and direction that `Blast` gives a weightless crate. One test applies an
 * impulse and reads the velocity at once. The other applies the default push and lets the world
 * step before reading it.
 */
using System.Numerics;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

public class ExplosionTests
{
    /// <summary>
    /// Speed falls linearly to zero at the radius: 10 × (1 − distance / 3), so distance 1 gives
    /// 6.667 and 3.5 gives nothing. Raising `upwards` changes only the direction, not the speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 10f * 2f / 3f)]
    [InlineData(2f, 0f, 10f / 3f)]
    [InlineData(2.999f, 0f, 10f * 0.001f / 3f)]
    [InlineData(3.5f, 0f, 0f)]
    [InlineData(1f, 1f, 10f * 2f / 3f)]
    public void AnExplosionPushesAwayFromItsCentreWeakerWithDistance(float distance, float upwards, float expectedSpeed)
    {
        Rigidbody crate = null!;
        var centre = new Vector3(0f, 1f, 0f);
        var direction = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        var h = Scene(scene => crate = Body(Box(scene, "crate", centre + direction * distance, new Vector3(0.5f)), gravity: false));
        h.Run(1);

        crate.Blast(10f, centre, 3f, upwards, PushKind.Impulse);

        var velocity = crate.Velocity;
        Assert.Equal(expectedSpeed, velocity.Length(), 3);
        if (expectedSpeed > 0f)
        {
            // The push points away from the centre lowered by `upwards`. With distance 1 and
            // `upwards` 1 that is (0.5, 0.707, 0.5).
            var expectedDirection = Vector3.Normalize(crate.Position - (centre - new Vector3(0f, upwards, 0f)));
            Near(expectedDirection, Vector3.Normalize(velocity));
        }
    }

    [Fact]
    public void AnExplosionForceActsForOneStep()
    {
        Rigidbody crate = null!;
        var h = Scene(scene => crate = Body(Box(scene, "crate", new Vector3(1f, 0f, 0f), new Vector3(0.5f)), gravity: false));
        h.Run(1);

        // The push expected below has no Y part, so the default `upwards` must not tilt it.
        crate.Blast(100f, Vector3.Zero, 2f);
        h.Run(2);

        // 100 × (1 − 1/2) newtons on 1 kg for one 0.02 s step; the world shows it in the velocity a step later.
        Near(new Vector3(1f, 0f, 0f), crate.Velocity, 1e-3f);
    }
}
