using System.Numerics;

namespace ForgeArena.Platform.Animation;

/// <summary>
/// Every animated value travels as a <see cref="Vector4"/>: positions and scales in x, y, z; rotations as the
/// quaternion's x, y, z, w; colours as r, g, b, a; the active flag as x = 1 or 0.
/// </summary>
internal static class Channels
{
    public static Vector4 From(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    public static Vector3 ToVector3(Vector4 v) => new(v.X, v.Y, v.Z);
    public static Color4 ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Vector4 Mix(AnimatedProperty property, Vector4 from, Vector4 to, float weight) => property switch
    {
        AnimatedProperty.LocalRotation => From(Quaternion.Slerp(ToQuaternion(from), ToQuaternion(to), weight)),
        // A switch cannot blend: the pose faded to decides from the start of the fade.
        AnimatedProperty.Active => to,
        _ => Vector4.Lerp(from, to, weight),
    };
}
