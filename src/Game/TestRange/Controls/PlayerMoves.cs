using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// Turns <see cref="m_player"/> like a virtual stick: while a finger moves (away from a touch screen, the mouse with
/// its left button held), the further it is from where it touched down, the faster the turn; the tilt stays within 30 degrees either way. Turns in the frame pass and in every
/// physics step, so one moving finger turns at the sum of both.
/// </summary>
public sealed class PlayerMoves : Component, IFrameUpdate, IPhysicsStepUpdate
{
    public const float TiltLimit = 30f;
    public const string MousePressLogLine = "Mouse0";

    public SceneObject m_player = null!;
    public Touch initTouch;
    public Camera? cam;
    public float rotX;
    public float rotY;
    public Vector3 origRot;
    public float rotSpeed = 0.5f;
    public float dir = -1f;
    private readonly MouseFinger _finger = new();
    private readonly Touch[] _mouse = new Touch[1];

    protected override void OnFirstActivation()
    {
        origRot = m_player.Transform.EulerAngles;
        rotX = origRot.X;
        rotY = origRot.Y;
    }

    public void OnFrame() => touchControl();

    private void touchControl()
    {
        if (Fingers().Length == 1)
        {
            var touch = Fingers()[0];
            switch (touch.Phase)
            {
                case TouchPhase.Up:
                    initTouch = default;
                    break;
                case TouchPhase.Moved:
                    Turn(touch);
                    break;
                case TouchPhase.Down:
                    initTouch = touch;
                    break;
            }
        }
        if (Input.MousePressed(0))
            Log.Detail(MousePressLogLine);
    }

    public void OnPhysicsStep()
    {
        foreach (var touch in Fingers())
        {
            if (touch.Phase == TouchPhase.Down)
                initTouch = touch;
            else if (touch.Phase == TouchPhase.Moved)
                Turn(touch);
            else if (touch.Phase == TouchPhase.Up)
                initTouch = default;
        }
    }

    // Every finger on a touch screen; elsewhere the mouse's stand-in finger, if its button is down.
    private ReadOnlySpan<Touch> Fingers()
    {
        if (Input.IsTouchPlatform)
            return Input.Touches;
        if (_finger.Read(Input, Time) is not { } touch)
            return [];
        _mouse[0] = touch;
        return _mouse;
    }

    // Time.FrameSeconds is the frame time in the frame pass and the fixed step inside a physics step.
    private void Turn(Touch touch)
    {
        var dx = initTouch.Position.X - touch.Position.X;
        var dy = initTouch.Position.Y - touch.Position.Y;
        rotX -= dy * Time.FrameSeconds * rotSpeed * dir;
        rotY += dx * Time.FrameSeconds * rotSpeed * dir;
        rotX = Math.Clamp(rotX, -TiltLimit, TiltLimit);
        m_player.Transform.EulerAngles = new Vector3(rotX, rotY, 0f);
    }
}
