/*
 * Each frame GetInput reads the joystick, and OnFrame scales it by the sensitivity, adds it to the
 * stored rotation and clamps that to the two locks. The stick sets a turning rate, not an angle,
 * so a centred stick leaves the object turned as it is.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Arena.View;

/// <summary>
/// Turns its object (yaw and pitch) from the joystick within limits; while the finger rests in place the turning
/// fades out, and moving it again restores the full rate.
/// </summary>
public sealed class AimCtrl : Component, IFrameUpdate
{
    public const float RestRadius = 10f;
    public const float FadeRate = 0.4f;

    internal Vector2 acceleration;
    internal Vector2 sensitivity;
    internal Vector2 HorizontalLock;
    internal Vector2 VerticalLock;
    internal Joystick joystick = null!;

    public Vector2 rotation;
    public Vector2 velocity;
    public Vector2 LastMousePosition = Vector2.Zero;
    public float LagTime = 1f;

    public void OnFrame()
    {
        var input = GetInput();
        var wanted = new Vector2(input.X * sensitivity.X, input.Y * sensitivity.Y);
        // Each lock holds its minimum in X and its maximum in Y, in degrees.
        rotation.X = ClampMinFirst(rotation.X + wanted.X * Time.FrameSeconds, HorizontalLock.X, HorizontalLock.Y);
        rotation.Y = ClampMinFirst(rotation.Y + wanted.Y * Time.FrameSeconds, VerticalLock.X, VerticalLock.Y);
        Transform.LocalEulerAngles = new Vector3(rotation.Y, rotation.X, 0f);
    }

    private Vector2 GetInput()
    {
        var stick = joystick.Direction;
        // Y is negated because rotation.Y is applied as pitch about the X axis.
        var input = new Vector2(stick.X, -stick.Y);
        if (!Input.MouseHeld(0))
            return input;
        var pointer = Input.PointerPosition;
        if (Vector2.Distance(pointer, LastMousePosition) < RestRadius)
        {
            // At 0.4 a second, a full rate of 1 fades to nothing in 2.5 seconds.
            LagTime = MathF.Max(0f, LagTime - FadeRate * Time.FrameSeconds);
            return input * LagTime;
        }
        LagTime = 1f;
        // The resting point moves only here, so slow drift adds up until it reaches RestRadius.
        LastMousePosition = pointer;
        return input;
    }

    private static float ClampMinFirst(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
