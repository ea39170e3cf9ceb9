/*
 * Checks the angle helpers and the damping functions. Wrapping and shortest turns are compared
 * with worked values, while damping is simulated frame by frame, feeding each result and the
 * velocity back into the next call. Each simulated step must not pass the target, and the last
 * must have settled on it. The velocity is passed by reference and carries the motion between
 * calls, so a caller has to keep one for each damped value.
 */
using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Mathematics;

public class GameMathTests
{
    /// <summary>
    /// The tiny negative angle is the awkward one: adding 360 to it rounds to exactly 360 in a
    /// float, which is outside the range and has to come back as 0.
    /// </summary>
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
    /// A half turn is equally short both ways and is reported as +180, whichever way the inputs
    /// suggest.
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
        Assert.Equal(expected, GameMath.ShortestTurn(current, target), 0.0001f);
    }

    /// <summary>
    /// The cases include a starting velocity of 300 that would overshoot, a frame ten times longer
    /// than the smoothing time, a smoothing time of zero, and a start already on the target but
    /// moving.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 0.3f, 1f / 60f)]
    [InlineData(10f, -5f, 0f, 0.1f, 1f / 30f)]
    [InlineData(0f, 10f, 300f, 0.2f, 1f / 60f)]
    [InlineData(0f, 10f, 0f, 0.05f, 0.5f)]
    [InlineData(0f, 10f, 0f, 0f, 1f / 60f)]
    [InlineData(3f, 3f, 20f, 0.2f, 1f / 60f)]
    public void DampingSettlesOnTheTargetWithoutPassingIt(float start, float target, float startVelocity,
        float smoothTime, float seconds)
    {
        float value = start;
        float velocity = startVelocity;
        // Is 1 or -1 for the direction of approach, so one inequality serves both. It is 0 when
        // the start is the target, and then the value must stay exactly there despite its
        // velocity.
        float side = MathF.Sign(target - start);

        for (int frame = 0; frame < 600; frame++)
        {
            value = GameMath.DampTowards(value, target, ref velocity, smoothTime, seconds);
            Assert.True(side * (target - value) >= 0f && (side != 0f || value == target),
                $"passed the target at frame {frame}: {value}");
        }

        Assert.Equal(target, value, 0.001f);
        Assert.Equal(0f, velocity, 0.01f);
    }

    [Fact]
    public void DampingAPointKeepsUnderItsTopSpeedAndStopsOnTheTarget()
    {
        var target = new Vector3(40f, 0f, -30f);
        Vector3 position = Vector3.Zero;
        Vector3 velocity = Vector3.Zero;
        const float maxSpeed = 5f;
        const float seconds = 1f / 60f;

        // The target is 50 away, at least 10 seconds at top speed; 1200 frames are 20 seconds and
        // leave time to slow down.
        for (int frame = 0; frame < 1200; frame++)
        {
            Vector3 next = GameMath.DampTowards(position, target, ref velocity, 0.5f, seconds, maxSpeed);
            Assert.True(Vector3.Distance(position, next) <= maxSpeed * seconds * 1.01f, $"too fast at frame {frame}");
            // The dot product turns negative once the remaining offsets before and after a step
            // point opposite ways, which means the target was passed.
            Assert.True(Vector3.Dot(target - position, target - next) >= 0f, $"passed the target at frame {frame}");
            position = next;
        }

        Assert.True(Vector3.Distance(target, position) < 0.001f, $"stopped at {position}");
    }

    /// <summary>
    /// The result is not wrapped: going from 350 to 10 climbs through 360 and ends at 370, so the
    /// angle has no jump on the way.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(-170f, 170f, -190f)]
    public void DampingAnAngleTakesTheShortWayRound(float start, float target, float expectedEnd)
    {
        float angle = start;
        float velocity = 0f;
        float side = MathF.Sign(expectedEnd - start);

        for (int frame = 0; frame < 300; frame++)
        {
            float next = GameMath.DampAngleTowards(angle, target, ref velocity, 0.2f, 1f / 60f);
            Assert.True(side * (next - angle) >= 0f, $"turned the long way at frame {frame}");
            Assert.True(side * (expectedEnd - next) >= 0f, $"passed the target at frame {frame}");
            angle = next;
        }

        Assert.Equal(expectedEnd, angle, 0.001f);
    }
}
