using System.Numerics;

namespace ForgeArena.Platform.Mathematics;

/// <summary>
/// Rotation helpers in the world frame: Y up, +Z forward, +X right. Euler angles are in degrees and
/// apply z about Z first, then x about X, then y about Y, so Euler y = 90 turns forward to the right
/// and Euler x = 90 tilts forward down. Quaternions compose as world = parent * local.
/// </summary>
public static class Rotations
{
    // Below this cosine of the X angle the Y and Z axes coincide and Z is reported as 0.
    private const double GimbalLockCosine = 1e-5;

    private const float DegenerateLengthSquared = 1e-12f;

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float x, float y, float z)
    {
        (double sx, double cx) = Math.SinCos(x * (Math.PI / 360.0));
        (double sy, double cy) = Math.SinCos(y * (Math.PI / 360.0));
        (double sz, double cz) = Math.SinCos(z * (Math.PI / 360.0));

        // Ry(y) * Rx(x) * Rz(z), expanded.
        return new Quaternion(
            (float)(cy * sx * cz + sy * cx * sz),
            (float)(sy * cx * cz - cy * sx * sz),
            (float)(cy * cx * sz - sy * sx * cz),
            (float)(cy * cx * cz + sy * sx * sz));
    }

    /// <summary>
    /// Euler angles of a rotation, each in [0, 360). X is kept within ±90 (as 0..90 or 270..360); when
    /// it is straight up or down, Z is 0 and Y carries the whole turn.
    /// </summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        double lengthSquared = x * x + y * y + z * z + w * w;
        if (lengthSquared < DegenerateLengthSquared)
        {
            return Vector3.Zero;
        }
        double s = 2.0 / lengthSquared;

        double m00 = 1.0 - s * (y * y + z * z);
        double m02 = s * (x * z + w * y);
        double m10 = s * (x * y + w * z);
        double m11 = 1.0 - s * (x * x + z * z);
        double m12 = s * (y * z - w * x);
        double m20 = s * (x * z - w * y);
        double m22 = 1.0 - s * (x * x + y * y);

        double cosX = Math.Sqrt(m10 * m10 + m11 * m11);
        double angleX = Math.Atan2(-m12, cosX);
        double angleY, angleZ;
        if (cosX > GimbalLockCosine)
        {
            angleY = Math.Atan2(m02, m22);
            angleZ = Math.Atan2(m10, m11);
        }
        else
        {
            angleY = Math.Atan2(-m20, m00);
            angleZ = 0.0;
        }

        const double toDegrees = 180.0 / Math.PI;
        return new Vector3(
            GameMath.WrapAngle((float)(angleX * toDegrees)),
            GameMath.WrapAngle((float)(angleY * toDegrees)),
            GameMath.WrapAngle((float)(angleZ * toDegrees)));
    }

    /// <summary>
    /// The rotation that turns +Z onto <paramref name="forward"/> and +Y as near to
    /// <paramref name="up"/> as it can. A zero forward gives the identity; a forward parallel to up
    /// gives the shortest turn from +Z onto forward.
    /// </summary>
    public static Quaternion LookingAlong(Vector3 forward, Vector3 up)
    {
        float forwardLengthSquared = forward.LengthSquared();
        if (forwardLengthSquared < DegenerateLengthSquared || !float.IsFinite(forwardLengthSquared))
        {
            return Quaternion.Identity;
        }
        Vector3 f = forward / MathF.Sqrt(forwardLengthSquared);
        Vector3 right = Vector3.Cross(up, f);
        float rightLengthSquared = right.LengthSquared();
        if (rightLengthSquared < DegenerateLengthSquared || !float.IsFinite(rightLengthSquared))
        {
            return FromToForward(f);
        }
        right /= MathF.Sqrt(rightLengthSquared);
        Vector3 trueUp = Vector3.Cross(f, right);

        // Rows are where +X, +Y and +Z end up.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookingAlong(Vector3 forward) => LookingAlong(forward, Vector3.UnitY);

    /// <summary>The angle in degrees of the turn that takes a to b, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        Quaternion difference = Quaternion.Conjugate(a) * b;
        double vectorLength = Math.Sqrt((double)difference.X * difference.X
            + (double)difference.Y * difference.Y + (double)difference.Z * difference.Z);
        return (float)(2.0 * Math.Atan2(vectorLength, Math.Abs((double)difference.W)) * (180.0 / Math.PI));
    }

    /// <summary>
    /// Turns from toward to by at most maxDegrees, along the shortest arc; returns to once within
    /// reach. A non-positive maxDegrees leaves from as it is.
    /// </summary>
    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        if (!(maxDegrees > 0f))
        {
            return from;
        }
        Quaternion difference = Quaternion.Conjugate(from) * to;
        if (difference.W < 0f)
        {
            difference = Quaternion.Negate(difference);
        }
        var axis = new Vector3(difference.X, difference.Y, difference.Z);
        float axisLength = axis.Length();
        float angle = 2f * MathF.Atan2(axisLength, difference.W) * GameMath.Rad2Deg;
        if (angle <= maxDegrees || axisLength == 0f)
        {
            return to;
        }
        return Quaternion.Normalize(from * AboutAxis(maxDegrees, axis / axisLength));
    }

    /// <summary>A turn of degrees about axis (right-hand rule in the maths, so +Y turns +Z to +X). A zero axis gives the identity.</summary>
    public static Quaternion AboutAxis(float degrees, Vector3 axis)
    {
        float lengthSquared = axis.LengthSquared();
        if (lengthSquared < DegenerateLengthSquared)
        {
            return Quaternion.Identity;
        }
        return Quaternion.CreateFromAxisAngle(axis / MathF.Sqrt(lengthSquared), degrees * GameMath.Deg2Rad);
    }

    public static Vector3 Forward(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    public static Vector3 Right(Quaternion q) => Vector3.Transform(Vector3.UnitX, q);

    public static Vector3 Up(Quaternion q) => Vector3.Transform(Vector3.UnitY, q);

    // Shortest turn from +Z onto a unit direction; straight back turns half round about +Y.
    private static Quaternion FromToForward(Vector3 direction)
    {
        float w = 1f + direction.Z;
        if (w < 1e-6f)
        {
            return new Quaternion(0f, 1f, 0f, 0f);
        }
        // Cross(+Z, direction) is (-direction.Y, direction.X, 0).
        return Quaternion.Normalize(new Quaternion(-direction.Y, direction.X, 0f, w));
    }
}
