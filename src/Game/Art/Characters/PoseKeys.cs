using System.Numerics;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Game.Art.Characters;

/// <summary>
/// Shorthand for the character poses: every track is relative to the joint's rest, so keys read as "turn the arm
/// forward by 40°" or "lift the hips by 6 cm" whatever the rig's proportions.
/// </summary>
internal static class PoseKeys
{
    public static Keyframe<Vector3> K(float time, float x, float y, float z, Ease ease = Ease.QuadInOut) =>
        new(time, new Vector3(x, y, z), ease);

    /// <summary>Turns in Euler degrees on top of the rest rotation.</summary>
    public static Track Turn(string path, params Keyframe<Vector3>[] keys) => Track.EulerAngles(path, keys).Relative();

    /// <summary>Offsets added to the rest position, in metres.</summary>
    public static Track Move(string path, params Keyframe<Vector3>[] keys) => Track.Position(path, keys).Relative();

    /// <summary>Factors multiplying the rest scale.</summary>
    public static Track Stretch(string path, params Keyframe<Vector3>[] keys) => Track.Scale(path, keys).Relative();

    /// <summary>A pitch (about X) swinging from <paramref name="a"/> to <paramref name="b"/> and back over one loop.</summary>
    public static Track Swing(string path, float seconds, float a, float b, float y = 0f, float z = 0f) =>
        Turn(path, K(0f, a, y, z), K(seconds * 0.5f, b, y, z), K(seconds, a, y, z));

    /// <summary>A fixed turn held for the whole pose.</summary>
    public static Track Hold(string path, float seconds, float x, float y = 0f, float z = 0f) =>
        Turn(path, K(0f, x, y, z), K(seconds, x, y, z));
}
