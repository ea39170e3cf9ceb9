using System.Numerics;

namespace ForgeArena.Platform.Mathematics;

/// <summary>
/// Scalar and vector helpers for per-frame game code: angle wrapping, clamps, interpolation and
/// critically damped smoothing. Angles are in degrees. Nothing here allocates.
/// </summary>
public static class GameMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Smallest smoothing time the smoothing helpers accept; shorter times are raised to it.</summary>
    public const float MinSmoothTime = 0.0001f;

    private const float ApproximateTolerance = 1e-6f;

    /// <summary>The angle brought into [0, 360).</summary>
    public static float WrapAngle(float degrees) => Wrap(degrees, 360f);

    /// <summary>The shortest signed turn from <paramref name="current"/> to <paramref name="target"/>, in (-180, 180].</summary>
    public static float ShortestTurn(float current, float target)
    {
        float delta = Wrap(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Clamps into [min, max]; unlike <see cref="Math.Clamp(float, float, float)"/> it never throws.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min : value > max ? max : value;

    /// <summary>Clamps into [min, max]; unlike <see cref="Math.Clamp(int, int, int)"/> it never throws.</summary>
    public static int Clamp(int value, int min, int max) =>
        value < min ? min : value > max ? max : value;

    public static float Saturate(float value) => Clamp(value, 0f, 1f);

    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Saturate(t);

    public static float Mix(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float FractionAlong(float a, float b, float value) =>
        a == b ? 0f : Saturate((value - a) / (b - a));

    /// <summary>Interpolates between two angles the short way round; t is clamped to [0, 1].</summary>
    public static float LerpAngle(float a, float b, float t) => a + ShortestTurn(a, b) * Saturate(t);

    /// <summary>Steps from current toward target by at most maxDelta, never past it.</summary>
    public static float StepTowards(float current, float target, float maxDelta)
    {
        float difference = target - current;
        if (MathF.Abs(difference) <= maxDelta)
        {
            return target;
        }
        return current + MathF.Sign(difference) * maxDelta;
    }

    /// <summary>
    /// Turns from current toward target the short way by at most maxDelta degrees. Within reach it
    /// returns target exactly, as given.
    /// </summary>
    public static float StepAngleTowards(float current, float target, float maxDelta)
    {
        float delta = ShortestTurn(current, target);
        if (MathF.Abs(delta) <= maxDelta)
        {
            return target;
        }
        return StepTowards(current, current + delta, maxDelta);
    }

    /// <summary>Moves a point toward target by at most maxDistance, never past it.</summary>
    public static Vector3 StepTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 difference = target - current;
        float distance = difference.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }
        return current + difference * (maxDistance / distance);
    }

    /// <summary>
    /// Critically damped spring toward target: eases in and out and never overshoots.
    /// <paramref name="velocity"/> carries the spring's speed between calls; pass the same variable
    /// each frame. A step of zero or fewer seconds leaves everything unchanged.
    /// </summary>
    public static float DampTowards(float current, float target, ref float velocity, float smoothTime,
        float seconds, float maxSpeed = float.PositiveInfinity)
    {
        if (seconds <= 0f)
        {
            return current;
        }
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float decay = SpringDecay(omega * seconds);

        float maxChange = MathF.Max(0f, maxSpeed) * smoothTime;
        float change = Clamp(current - target, -maxChange, maxChange);
        float reachableTarget = current - change;

        float temp = (velocity + omega * change) * seconds;
        velocity = (velocity - omega * temp) * decay;
        float output = reachableTarget + (change + temp) * decay;

        float toTarget = target - current;
        bool overshot = (toTarget >= 0f && output > target) || (toTarget <= 0f && output < target);
        if (overshot)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    /// <summary>
    /// <see cref="DampTowards(float, float, ref float, float, float, float)"/> for angles: heads for
    /// the target the short way round. The result continues from current and may leave [0, 360).
    /// </summary>
    public static float DampAngleTowards(float current, float target, ref float velocity, float smoothTime,
        float seconds, float maxSpeed = float.PositiveInfinity)
    {
        float nearTarget = current + ShortestTurn(current, target);
        return DampTowards(current, nearTarget, ref velocity, smoothTime, seconds, maxSpeed);
    }

    /// <summary>
    /// <see cref="DampTowards(float, float, ref float, float, float, float)"/> for points; maxSpeed
    /// limits the length of the velocity.
    /// </summary>
    public static Vector3 DampTowards(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float seconds, float maxSpeed = float.PositiveInfinity)
    {
        if (seconds <= 0f)
        {
            return current;
        }
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float decay = SpringDecay(omega * seconds);

        float maxChange = MathF.Max(0f, maxSpeed) * smoothTime;
        Vector3 change = current - target;
        float changeLength = change.Length();
        if (changeLength > maxChange)
        {
            change *= maxChange / changeLength;
        }
        Vector3 reachableTarget = current - change;

        Vector3 temp = (velocity + omega * change) * seconds;
        velocity = (velocity - omega * temp) * decay;
        Vector3 output = reachableTarget + (change + temp) * decay;

        Vector3 toTarget = target - current;
        if (Vector3.Dot(toTarget, output - target) > 0f || (toTarget == Vector3.Zero && output != target))
        {
            output = target;
            velocity = Vector3.Zero;
        }
        return output;
    }

    /// <summary>t wrapped into [0, length); 0 when length is not positive.</summary>
    public static float Wrap(float t, float length)
    {
        if (!(length > 0f))
        {
            return 0f;
        }
        float wrapped = t % length;
        if (wrapped < 0f)
        {
            wrapped += length;
        }
        // Adding length to a tiny negative remainder can round up to length itself; adding zero turns -0 into 0.
        return wrapped >= length ? 0f : wrapped + 0f;
    }

    /// <summary>t bounced back and forth between 0 and length; 0 when length is not positive.</summary>
    public static float BackAndForth(float t, float length)
    {
        if (!(length > 0f))
        {
            return 0f;
        }
        float phase = Wrap(t, length * 2f);
        return length - MathF.Abs(phase - length);
    }

    /// <summary>True when a and b differ by no more than a millionth, relative to their size or absolute near zero.</summary>
    public static bool RoughlyEqual(float a, float b)
    {
        float scale = MathF.Max(MathF.Abs(a), MathF.Abs(b));
        return MathF.Abs(b - a) <= ApproximateTolerance * MathF.Max(scale, 1f);
    }

    // Cheap stand-in for exp(-x) that stays stable for large steps.
    private static float SpringDecay(float x) => 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
}
