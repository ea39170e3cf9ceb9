using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// Turns its object by dragging the first finger (away from a touch screen, the mouse with its left button held): the
/// whole screen width turns the view 180 degrees, the whole height tilts it 90. Each drag goes on from where the last
/// one left the angles; nothing clamps them.
/// </summary>
public sealed class PlayerLook : Component, IFrameUpdate
{
    public const float DegreesPerScreenWidth = 180f;
    public const float DegreesPerScreenHeight = 90f;

    public Vector3 FirstPoint;
    public Vector3 SecondPoint;
    public float xAngle;
    public float yAngle;
    public float xAngleTemp;
    public float yAngleTemp;
    public bool m_bMouseTracking;
    public bool m_bDragging;
    private readonly MouseFinger _finger = new();

    protected override void OnFirstActivation()
    {
        xAngle = 0f;
        yAngle = 0f;
        Transform.Rotation = Rotations.FromEuler(0f, 0f, 0f);
    }

    public void OnFrame()
    {
        if (_finger.Read(Input, Time) is not { } touch)
            return;
        if (touch.Phase == TouchPhase.Down)
        {
            FirstPoint = new Vector3(touch.Position, 0f);
            xAngleTemp = xAngle;
            yAngleTemp = yAngle;
        }
        if (touch.Phase == TouchPhase.Moved)
        {
            SecondPoint = new Vector3(touch.Position, 0f);
            xAngle = xAngleTemp + (SecondPoint.X - FirstPoint.X) * DegreesPerScreenWidth / Input.ScreenWidth;
            yAngle = yAngleTemp + (SecondPoint.Y - FirstPoint.Y) * DegreesPerScreenHeight / Input.ScreenHeight;
            Transform.Rotation = Rotations.FromEuler(-yAngle, xAngle, 0f);
        }
    }
}
