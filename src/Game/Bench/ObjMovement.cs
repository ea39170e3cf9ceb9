using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Bench;

/// <summary>
/// Swings a bench object back and forth while it waits to be picked. Each axis with a speed runs between
/// −<see cref="beginAngles"/> and <see cref="endAngles"/> − <see cref="beginAngles"/>, one sweep every
/// endAngles / |speed| seconds, in step with the game clock; the whole rotation is overwritten each frame.
/// </summary>
public sealed class ObjMovement : Component, IFrameUpdate
{
    public Transform? objectToRotate;
    public bool rotateThisObject = true;
    public Vector3 rotatingSpeed;
    public Vector3 beginAngles;
    public Vector3 endAngles;
    public Vector3 angles;

    protected override void OnFirstActivation()
    {
        angles = Vector3.Zero;
        if (rotateThisObject)
            objectToRotate = Transform;
    }

    public void OnFrame()
    {
        if (!rotateThisObject)
            return;
        var time = Time.TimeSinceStart;
        if (rotatingSpeed.X != 0f)
            angles.X = Sweep(time, rotatingSpeed.X, endAngles.X, beginAngles.X);
        if (rotatingSpeed.Y != 0f)
            angles.Y = Sweep(time, rotatingSpeed.Y, endAngles.Y, beginAngles.Y);
        if (rotatingSpeed.Z != 0f)
            angles.Z = Sweep(time, rotatingSpeed.Z, endAngles.Z, beginAngles.Z);
        objectToRotate!.EulerAngles = angles;
    }

    /// <summary>The swing of one axis at a time: a triangle wave from −begin up to end − begin and back.</summary>
    public static float Sweep(float time, float speed, float end, float begin)
    {
        var v = time * speed;
        var span = 2f * end;
        var r = Math.Clamp(v - MathF.Floor(v / span) * span, MathF.Min(0f, span), MathF.Max(0f, span));
        return end - MathF.Abs(r - end) - begin;
    }
}
