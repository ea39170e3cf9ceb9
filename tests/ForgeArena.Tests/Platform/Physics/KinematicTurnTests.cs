/*
 * Turns a kinematic body by writing its transform between two steps, then checks that the next
 * step neither undoes the turn nor reads it as spin.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

public class KinematicTurnTests
{
    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 179f, 0f)]
    [InlineData(30f, -45f, 10f)]
    public void AKinematicBodyTurnedByItsTransformHoldsThatRotationAfterTheStep(float x, float y, float z)
    {
        SceneObject arm = null!;
        var h = Scene(scene =>
        {
            arm = Box(scene, "arm", Vector3.Zero, new Vector3(2f, 0.2f, 0.2f));
            // The arm starts tilted on two axes, so the turn to each wanted rotation mixes axes
            // instead of starting from identity.
            arm.Transform.EulerAngles = new Vector3(0f, 40f, 70f);
            Body(arm, RigidbodyType.Kinematic);
        });
        h.Run(1);
        var wanted = Rotations.FromEuler(x, y, z);

        arm.Transform.Rotation = wanted;
        h.Run(1);

        Assert.True(Rotations.Angle(wanted, arm.Transform.Rotation) < 0.5f,
            $"turned to {arm.Transform.EulerAngles}, wanted {new Vector3(x, y, z)}");
        // The turn is a jump, not a motion: a velocity derived from the change of rotation would
        // be far from zero here, most of all for the 179° case.
        Assert.Equal(Vector3.Zero, arm.Find<Rigidbody>()!.AngularVelocity);
    }
}
