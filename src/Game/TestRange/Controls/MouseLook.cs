using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// Turns its object by the mouse axes: "Mouse X" yaws, "Mouse Y" pitches, each scaled by <see cref="sensitivity"/>
/// from the pointer's motion in pixels into degrees, so a move turns the view as far at any frame rate and a move
/// and its opposite come back to where they started. The pitch stops short of straight up and down, so the view
/// never turns over. The angles start from zero.
/// </summary>
public sealed class MouseLook : Component, IFrameUpdate
{
    public const string AxisX = "Mouse X";
    public const string AxisY = "Mouse Y";

    /// <summary>How far, in degrees, the view may tilt up or down.</summary>
    public const float PitchLimit = 85f;

    public Vector2 acceleration;
    public Vector2 sensitivity;
    public float inputLagPeriod;
    private Vector2 rotation;
    private Vector2 velocity;
    private Vector2 lastInputEvent;
    private float ipnutLagTimer;

    /// <summary>The accumulated angles: x the yaw, y the pitch.</summary>
    public Vector2 Rotation => rotation;

    /// <summary>The last input that was not zero, or the input at the end of a lag period.</summary>
    public Vector2 LastInputEvent => lastInputEvent;

    /// <summary>The smoothed turn, kept for the scene; the view turns by the wanted amount.</summary>
    public Vector2 Velocity => velocity;

    public void OnFrame()
    {
        var input = GetInput();
        var wanted = new Vector2(input.X * sensitivity.X, input.Y * sensitivity.Y);
        var dt = Time.FrameSeconds;
        velocity = new Vector2(
            GameMath.StepTowards(velocity.X, wanted.X, acceleration.X * dt),
            GameMath.StepTowards(velocity.Y, wanted.Y, acceleration.Y * dt));
        rotation.Y = Math.Clamp(rotation.Y + wanted.Y, -PitchLimit, PitchLimit);
        rotation.X += wanted.X;
        Transform.LocalEulerAngles = new Vector3(rotation.Y, rotation.X, 0f);
    }

    private Vector2 GetInput()
    {
        ipnutLagTimer += Time.FrameSeconds;
        var input = new Vector2(Input.Axis(AxisX), Input.Axis(AxisY));
        if (IsZero(input.X) && IsZero(input.Y) && ipnutLagTimer < inputLagPeriod)
            return input;
        lastInputEvent = input;
        ipnutLagTimer = 0f;
        return input;
    }

    // The engine's approximate-equality test against 0.
    private static bool IsZero(float v) => MathF.Abs(v) < MathF.Max(MathF.Abs(v) * 0.000001f, 8f * float.Epsilon);
}
