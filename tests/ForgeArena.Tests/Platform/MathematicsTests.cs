/*
 * Checks the math helpers: Euler and look rotations, angle wrapping and damping, and the seeded
 * random generator. Rotations are mostly judged by where they send forward or by the angle between
 * two quaternions, because several Euler triples can describe one rotation. The damping tests feed
 * each result and the ref velocity back into the next call, as a frame loop does. The random tests
 * use fixed seeds, so a run repeats its draws exactly. The test classes share no state.
 */
using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform;

public class RotationsTests
{
    /// <summary>
    /// In degrees, the unit that Rotations.Angle and GameMath.DeltaAngle are compared in here.
    /// </summary>
    private const float AngleTolerance = 0.01f;

    /// <summary>
    /// Positive X tips forward downwards and positive Y swings it from +Z towards +X. In the last
    /// row a pitch of 45 gives (0, -0.707, 0.707), and the yaw of 90 then carries the Z part onto
    /// +X.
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
        // Quaternion products act from right to left, so the Z turn written last is applied first.
        // The three unequal angles make a swapped order show up as a different rotation.
        Quaternion composed = Rotations.AngleAxis(40f, Vector3.UnitY)
            * Rotations.AngleAxis(25f, Vector3.UnitX)
            * Rotations.AngleAxis(-70f, Vector3.UnitZ);

        Assert.True(Rotations.Angle(composed, Rotations.FromEuler(25f, 40f, -70f)) < AngleTolerance);
    }

    /// <summary>
    /// Pitches stay short of 90 either way, where the angles can be recovered up to whole turns.
    /// The row with -0.00001 guards the top edge: adding 360 to it rounds to exactly 360 in float,
    /// which AssertInTurn rejects.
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
        // DeltaAngle compares around the circle, so an input of -45 matches a result of 315 and
        // 720 matches 0.
        Assert.InRange(GameMath.DeltaAngle(x, euler.X), -AngleTolerance, AngleTolerance);
        Assert.InRange(GameMath.DeltaAngle(y, euler.Y), -AngleTolerance, AngleTolerance);
        Assert.InRange(GameMath.DeltaAngle(z, euler.Z), -AngleTolerance, AngleTolerance);
    }

    /// <summary>
    /// From a pitch of 90 onwards another triple describes the same turn, for example (120, 30, 60)
    /// and (60, 210, 240). So the rotation rebuilt from the result is compared, not the angles.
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
    /// Looking straight up or down, yaw and roll turn about the same line and cannot be told apart.
    /// ToEuler must return Z as exactly 0 there, and a pitch of 89.9999 must already count as
    /// vertical.
    /// </summary>
    [Theory]
    [InlineData(90f, 45f, 30f)]
    [InlineData(-90f, 10f, -20f)]
    [InlineData(89.9999f, 10f, -20f)]
    public void ToEulerReportsNoZWhenLookingStraightUpOrDown(float x, float y, float z)
    {
        Vector3 euler = Rotations.ToEuler(Rotations.FromEuler(x, y, z));

        Assert.Equal(0f, euler.Z);
        Assert.InRange(GameMath.DeltaAngle(x, euler.X), -AngleTolerance, AngleTolerance);
    }

    /// <summary>
    /// The rows include directions that are not unit length, and vertical or nearly vertical ones,
    /// where world up gives little or no sideways axis to build from.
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
        Quaternion rotation = Rotations.LookRotation(direction);

        Assert.InRange(rotation.Length(), 0.9999f, 1.0001f);
        AssertClose(Vector3.Normalize(direction), Rotations.Forward(rotation));
        // A vertical look leaves the up vector level with Y at 0, so the small slack only absorbs
        // rounding.
        Assert.True(Rotations.Up(rotation).Y >= -1e-4f, "the look turned upside down");
    }

    /// <summary>
    /// In the first three rows up lies along or against forward, so their cross product is zero.
    /// Forward must still come out exact; the roll is left open.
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

        AssertClose(forward, Rotations.Forward(Rotations.LookRotation(forward, up)));
    }

    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(30f, -120f)]
    [InlineData(-60f, 45f)]
    [InlineData(-20f, 180f)]
    public void LookRotationWithWorldUpMatchesTheEulerPitchAndYawWithoutRoll(float x, float y)
    {
        // A direction carries no roll, so only a rotation with Z at 0 can be rebuilt from its
        // forward vector.
        Quaternion expected = Rotations.FromEuler(x, y, 0f);

        Quaternion look = Rotations.LookRotation(Rotations.Forward(expected));

        Assert.True(Rotations.Angle(expected, look) < AngleTolerance);
    }

    [Fact]
    public void LookRotationOfNothingIsTheIdentity()
    {
        // Normalizing a zero vector yields NaN, so this input needs a defined answer of its own.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
    }

    [Theory]
    [InlineData(90f, 30f, 30f)]
    [InlineData(90f, 120f, 90f)]
    [InlineData(-170f, 100f, 100f)]
    [InlineData(45f, 0f, 0f)]
    public void RotateTowardsTurnsByAtMostTheStepAlongTheShortArc(float targetYaw, float maxDegrees, float expectedTurn)
    {
        Quaternion from = Rotations.FromEuler(0f, 10f, 0f);
        Quaternion to = Rotations.FromEuler(0f, 10f + targetYaw, 0f);

        Quaternion turned = Rotations.RotateTowards(from, to, maxDegrees);

        Assert.InRange(Rotations.Angle(from, turned), expectedTurn - AngleTolerance, expectedTurn + AngleTolerance);
        // Checking what remains catches a turn the wrong way. For -170 with a step of 100, 70 must
        // be left; going the long way would also measure 100 from the start but leave 90.
        float remaining = Rotations.Angle(from, to) - expectedTurn;
        Assert.InRange(Rotations.Angle(turned, to), remaining - AngleTolerance, remaining + AngleTolerance);
    }

    private static void AssertInTurn(Vector3 euler)
    {
        // InRange includes its limits, so the top sits just under 360: a full turn has to be
        // reported as 0.
        Assert.InRange(euler.X, 0f, 359.9999f);
        Assert.InRange(euler.Y, 0f, 359.9999f);
        Assert.InRange(euler.Z, 0f, 359.9999f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}

public class GameMathTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(725f, 5f)]
    [InlineData(-720f, 0f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(-0.000001f, 0f)]
    public void WrapAngleBringsAnglesInto0To360(float degrees, float expected)
    {
        float wrapped = GameMath.WrapAngle(degrees);

        Assert.InRange(wrapped, 0f, 359.9999f);
        Assert.Equal(expected, wrapped, 0.0001f);
    }

    /// <summary>
    /// Results lie above -180 and up to 180. An exact half turn is +180 whichever way it is asked
    /// for, and 0 to 190 becomes -170.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 10f)]
    [InlineData(10f, 0f, -10f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 190f, -170f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 30f, 30f)]
    [InlineData(-30f, 30f, 60f)]
    public void DeltaAngleIsTheShortestSignedTurn(float current, float target, float expected)
    {
        Assert.Equal(expected, GameMath.DeltaAngle(current, target), 0.0001f);
    }

    /// <summary>
    /// The later rows strain the damping: a start velocity of 300 towards the target, a frame ten
    /// times the smooth time, a smooth time of zero, and a start already on the target but moving
    /// at 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0.3f, 1f / 60f)]
    [InlineData(10f, -5f, 0f, 0.1f, 1f / 30f)]
    [InlineData(0f, 10f, 300f, 0.2f, 1f / 60f)]
    [InlineData(0f, 10f, 0f, 0.05f, 0.5f)]
    [InlineData(0f, 10f, 0f, 0f, 1f / 60f)]
    [InlineData(3f, 3f, 20f, 0.2f, 1f / 60f)]
    public void SmoothDampSettlesOnTheTargetWithoutPassingIt(float start, float target, float startVelocity,
        float smoothTime, float deltaTime)
    {
        float value = start;
        float velocity = startVelocity;
        float side = MathF.Sign(target - start);

        for (int frame = 0; frame < 600; frame++)
        {
            value = GameMath.SmoothDamp(value, target, ref velocity, smoothTime, deltaTime);
            // The product turns negative once the value is past the target. When start equals
            // target, side is 0 and the product proves nothing, so the value must then stay
            // exactly on the target.
            Assert.True(side * (target - value) >= 0f && (side != 0f || value == target),
                $"passed the target at frame {frame}: {value}");
        }

        Assert.Equal(target, value, 0.001f);
        Assert.Equal(0f, velocity, 0.01f);
    }

    [Fact]
    public void SmoothDampOfAPointKeepsUnderItsTopSpeedAndStopsOnTheTarget()
    {
        // The target is 50 away, so at a top speed of 5 the trip takes at least 10 of the 20
        // simulated seconds.
        var target = new Vector3(40f, 0f, -30f);
        Vector3 position = Vector3.Zero;
        Vector3 velocity = Vector3.Zero;
        const float maxSpeed = 5f;
        const float deltaTime = 1f / 60f;

        for (int frame = 0; frame < 1200; frame++)
        {
            Vector3 next = GameMath.SmoothDamp(position, target, ref velocity, 0.5f, deltaTime, maxSpeed);
            Assert.True(Vector3.Distance(position, next) <= maxSpeed * deltaTime * 1.01f, $"too fast at frame {frame}");
            // The offsets to the target before and after the step point opposite ways only if the
            // step went past it.
            Assert.True(Vector3.Dot(target - position, target - next) >= 0f, $"passed the target at frame {frame}");
            position = next;
        }

        Assert.True(Vector3.Distance(target, position) < 0.001f, $"stopped at {position}");
    }

    /// <summary>
    /// The damped angle is not wrapped: from 350 to 10 the short turn is +20, so it ends at 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(-170f, 170f, -190f)]
    public void SmoothDampAngleTakesTheShortWayRound(float start, float target, float expectedEnd)
    {
        float angle = start;
        float velocity = 0f;
        float side = MathF.Sign(expectedEnd - start);

        for (int frame = 0; frame < 300; frame++)
        {
            float next = GameMath.SmoothDampAngle(angle, target, ref velocity, 0.2f, 1f / 60f);
            Assert.True(side * (next - angle) >= 0f, $"turned the long way at frame {frame}");
            Assert.True(side * (expectedEnd - next) >= 0f, $"passed the target at frame {frame}");
            angle = next;
        }

        Assert.Equal(expectedEnd, angle, 0.001f);
    }
}

public class SeededRandomTests
{
    [Fact]
    public void TheSameSeedReplaysTheSameDraws()
    {
        var first = new SeededRandom(42);
        // Starts on another seed, so the draws can match only if Reseed replaces it.
        var second = new SeededRandom(7);
        second.Reseed(42);

        for (int draw = 0; draw < 1000; draw++)
        {
            // Mixing the kinds of draw also shows that each uses up the generator equally in both;
            // otherwise the later draws would drift apart.
            Assert.Equal(first.Range(0, 1000), second.Range(0, 1000));
            Assert.Equal(first.Range(-2f, 2f), second.Range(-2f, 2f));
            Assert.Equal(first.OnUnitSphere(), second.OnUnitSphere());
        }
    }

    // Pinned so that a change to the generator, which would change every seeded run, shows up here.
    [Theory]
    [InlineData(12345, new[] { 538, 581, 478, 941, 295, 117, 336, 802 })]
    [InlineData(-7, new[] { 393, 353, 118, 380, 392, 493, 886, 598 })]
    public void ASeedGivesTheSameNumbersOnEveryMachine(int seed, int[] expected)
    {
        var random = new SeededRandom(seed);

        // The expected array only sets how many draws are made; ToArray runs the lazy Select once,
        // in order.
        int[] drawn = expected.Select(_ => random.Range(0, 1000)).ToArray();

        Assert.Equal(expected, drawn);
    }

    /// <summary>
    /// The last two rows sit at the ends of int, where arithmetic on the bounds could overflow.
    /// </summary>
    [Theory]
    [InlineData(5, 11)]
    [InlineData(-3, 2)]
    [InlineData(0, 1)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    public void RangeDrawsEveryWholeNumberBelowTheTopAndNothingElse(int min, int maxExclusive)
    {
        var random = new SeededRandom(1);
        var seen = new HashSet<int>();

        for (int draw = 0; draw < 10_000; draw++)
        {
            int value = random.Range(min, maxExclusive);
            Assert.InRange(value, min, maxExclusive - 1);
            seen.Add(value);
        }

        // All values were in range, so a matching count means that each possible one was drawn.
        // With at most 6 candidates, 10,000 draws leave practically no chance of a miss.
        Assert.Equal(maxExclusive - min, seen.Count);
    }

    /// <summary>
    /// Equal or reversed bounds return min instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(3, 1)]
    public void RangeOfAnEmptySpanIsItsBottom(int min, int maxExclusive)
    {
        Assert.Equal(min, new SeededRandom(9).Range(min, maxExclusive));
    }

    [Fact]
    public void ShapeDrawsStayOnOrInsideTheirShapes()
    {
        var random = new SeededRandom(3);

        for (int draw = 0; draw < 10_000; draw++)
        {
            // 0.99999994 is the largest float below 1, so Value may be 0 but must not reach 1.
            Assert.InRange(random.Value, 0f, 0.99999994f);
            Assert.InRange(random.Range(-2f, 5f), -2f, 5f);
            Assert.InRange(random.InsideUnitCircle().Length(), 0f, 1.0001f);
            Assert.InRange(random.OnUnitSphere().Length(), 0.9999f, 1.0001f);
            Assert.InRange(random.InsideUnitSphere().Length(), 0f, 1.0001f);
        }
    }
}
