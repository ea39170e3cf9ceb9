/*
 * Checks the conversions between Euler angles in degrees and quaternions, the look rotation, and
 * stepping from one rotation towards another. Rotations are mostly compared by the angle between
 * them or by where they send the forward axis, because different Euler angles can describe the
 * same rotation. The Euler round trip is split into three tests: pitches short of straight up or
 * down, where the angles themselves return, pitches at or beyond it, where just the rotation does,
 * and the vertical case, where Z is reported as zero. The look tests treat directions parallel to
 * the up vector as valid input.
 */
using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Mathematics;

public class RotationsTests
{
    private const float AngleTolerance = 0.01f;

    /// <summary>
    /// Forward is +Z before turning. A positive Y turns it towards +X and a positive X tips it
    /// down, so (45, 90, 0) first gives (0, -0.707, 0.707) and then (0.707, -0.707, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 90f, 0f, 0f, -1f, 0f)]
    [InlineData(45f, 90f, 0f, 0.7071068f, -0.7071068f, 0f)]
    public void FromEulerTurnsForwardAsTheWorldConventionSays(float x, float y, float z, float fx, float fy, float fz)
    {
        AssertClose(new Vector3(fx, fy, fz), Rotations.Forward(Rotations.FromEuler(x, y, z)));
    }

    [Fact]
    public void FromEulerAppliesZThenXThenY()
    {
        // A quaternion product applies its right-hand factor first, so the Z turn written last
        // happens first.
        Quaternion composed = Rotations.AboutAxis(40f, Vector3.UnitY)
            * Rotations.AboutAxis(25f, Vector3.UnitX)
            * Rotations.AboutAxis(-70f, Vector3.UnitZ);

        Assert.True(Rotations.Angle(composed, Rotations.FromEuler(25f, 40f, -70f)) < AngleTolerance);
    }

    /// <summary>
    /// These pitches stay between -90 and 90, so the same angles come back apart from whole turns:
    /// -45 returns as 315. The tiny negative Y must not round up to 360 when it is wrapped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 135f, -60f)]
    [InlineData(80f, -170f, 10f)]
    [InlineData(-89f, 300f, 359f)]
    [InlineData(30f, 0f, 180f)]
    [InlineData(0f, -0.00001f, 0f)]
    [InlineData(0f, 720f, -360f)]
    public void ToEulerGivesBackTheAnglesWrappedInto0To360(float x, float y, float z)
    {
        Vector3 euler = Rotations.ToEuler(Rotations.FromEuler(x, y, z));

        AssertInTurn(euler);
        Assert.InRange(GameMath.ShortestTurn(x, euler.X), -AngleTolerance, AngleTolerance);
        Assert.InRange(GameMath.ShortestTurn(y, euler.Y), -AngleTolerance, AngleTolerance);
        Assert.InRange(GameMath.ShortestTurn(z, euler.Z), -AngleTolerance, AngleTolerance);
    }

    /// <summary>
    /// A pitch past vertical has a twin within ±90: (120, 30, 60) is the same rotation as (60, 210,
    /// 240). At exactly ±90, Y and Z turn about the same line and cannot be told apart.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 0f)]
    [InlineData(90f, 45f, 30f)]
    [InlineData(-90f, 10f, -20f)]
    [InlineData(270f, 200f, 50f)]
    [InlineData(120f, 30f, 60f)]
    [InlineData(-150f, -100f, 200f)]
    public void ToEulerGivesAnEqualRotationWhenTheAnglesThemselvesCannotComeBack(float x, float y, float z)
    {
        Quaternion rotation = Rotations.FromEuler(x, y, z);
        Vector3 euler = Rotations.ToEuler(rotation);

        AssertInTurn(euler);
        Assert.True(Rotations.Angle(rotation, Rotations.FromEuler(euler)) < AngleTolerance, $"got {euler}");
    }

    /// <summary>
    /// Z is fixed at exactly 0 here, leaving Y to carry the combined turn. 89.9999 is close enough
    /// to vertical to be treated the same way.
    /// </summary>
    [Theory]
    [InlineData(90f, 45f, 30f)]
    [InlineData(-90f, 10f, -20f)]
    [InlineData(89.9999f, 10f, -20f)]
    public void ToEulerReportsNoZWhenLookingStraightUpOrDown(float x, float y, float z)
    {
        Vector3 euler = Rotations.ToEuler(Rotations.FromEuler(x, y, z));

        Assert.Equal(0f, euler.Z);
        Assert.InRange(GameMath.ShortestTurn(x, euler.X), -AngleTolerance, AngleTolerance);
    }

    /// <summary>
    /// The directions need not have unit length. Straight up and down are parallel to the default
    /// up, which leaves the sideways axis undefined, and (0.0001, 1, 0) comes close to that.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 2f, 3f)]
    [InlineData(-4f, -1f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 5f, 0f)]
    [InlineData(0.0001f, 1f, 0f)]
    public void LookRotationTurnsForwardOntoTheDirection(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        Quaternion rotation = Rotations.LookingAlong(direction);

        Assert.InRange(rotation.Length(), 0.9999f, 1.0001f);
        AssertClose(Vector3.Normalize(direction), Rotations.Forward(rotation));
        // The turned up vector may lie level, as when looking straight up, but must not point
        // below the horizon beyond rounding.
        Assert.True(Rotations.Up(rotation).Y >= -1e-4f, "the look turned upside down");
    }

    /// <summary>
    /// In the first three cases up is parallel or opposite to forward and says nothing about roll.
    /// Forward must still be met exactly, with some other up chosen.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, -1f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f)]
    public void LookRotationKeepsForwardExactWhateverTheUp(float x, float y, float z, float ux, float uy, float uz)
    {
        var forward = new Vector3(x, y, z);
        var up = new Vector3(ux, uy, uz);

        AssertClose(forward, Rotations.Forward(Rotations.LookingAlong(forward, up)));
    }

    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(30f, -120f)]
    [InlineData(-60f, 45f)]
    [InlineData(-20f, 180f)]
    public void LookRotationWithWorldUpMatchesTheEulerPitchAndYawWithoutRoll(float x, float y)
    {
        Quaternion expected = Rotations.FromEuler(x, y, 0f);

        // Just the forward direction is passed on, so pitch and yaw have to be recovered from it,
        // and the roll comes out as zero.
        Quaternion look = Rotations.LookingAlong(Rotations.Forward(expected));

        Assert.True(Rotations.Angle(expected, look) < AngleTolerance);
    }

    /// <summary>
    /// A zero vector has no direction and cannot be normalised, so the identity is returned rather
    /// than NaN.
    /// </summary>
    [Fact]
    public void LookRotationOfNothingIsTheIdentity()
    {
        Assert.Equal(Quaternion.Identity, Rotations.LookingAlong(Vector3.Zero));
    }

    /// <summary>
    /// A limit of 120 on a turn of 90 stops at the target, and a limit of 0 does not move at all.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 30f)]
    [InlineData(90f, 120f, 90f)]
    [InlineData(-170f, 100f, 100f)]
    [InlineData(45f, 0f, 0f)]
    public void RotateTowardsTurnsByAtMostTheStepAlongTheShortArc(float targetYaw, float maxDegrees, float expectedTurn)
    {
        Quaternion from = Rotations.FromEuler(0f, 10f, 0f);
        Quaternion to = Rotations.FromEuler(0f, 10f + targetYaw, 0f);

        Quaternion turned = Rotations.TurnTowards(from, to, maxDegrees);

        Assert.InRange(Rotations.Angle(from, turned), expectedTurn - AngleTolerance, expectedTurn + AngleTolerance);
        // The angle already turned does not show which way it went, but the angle left does. For a
        // target 170 away and a step of 100, the short way leaves 70, while the opposite way would
        // leave 90.
        float remaining = Rotations.Angle(from, to) - expectedTurn;
        Assert.InRange(Rotations.Angle(turned, to), remaining - AngleTolerance, remaining + AngleTolerance);
    }

    /// <summary>
    /// A full 360 counts as a failure, since it should have been wrapped to 0.
    /// </summary>
    private static void AssertInTurn(Vector3 euler)
    {
        Assert.InRange(euler.X, 0f, 359.9999f);
        Assert.InRange(euler.Y, 0f, 359.9999f);
        Assert.InRange(euler.Z, 0f, 359.9999f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
