/*
 * Turns each frame's mouse or touch state into one pointer event and carries a press from the
 * object it lands on to its release. ReadPointer reduces the input to an event, a point and a
 * finger; RoutePointer either forwards it to the press under way or starts a new one through
 * HitTest, then settles hover. Hit testing walks the draw order left by the last Layout, so a
 * layout has to come first. A press keeps the target it started with, even when the pointer slides
 * off it.
 */
using System.Numerics;
using ForgeArena.Platform.Input;

namespace ForgeArena.Platform.Interface;

public sealed partial class InterfaceSystem
{
    private bool _pressActive;
    private InterfaceRect? _pressed;
    /// <summary>
    /// Null during a press when the object only blocks the pointer, or when its control stopped
    /// being live or enabled midway; the press still runs to its end.
    /// </summary>
    private IPointerTarget? _target;
    private int _pressFinger = -1;
    private Button? _hovered;

    private enum PointerEvent { None, Down, Held, Up, Canceled, Click }

    /// <summary>The object the press under way landed on, or null.</summary>
    public InterfaceRect? PressedObject => _pressActive ? _pressed : null;

    /// <summary>The topmost shown object under a screen point that takes presses (a button, a joystick, or an image
    /// or label set to block the pointer), or null.</summary>
    public InterfaceRect? HitTest(Vector2 screenPoint)
    {
        // Walks backwards because later entries are drawn on top: with a panel at 0 and its button
        // at 1, the button is tested first.
        for (var i = _drawOrder.Count - 1; i >= 0; i--)
        {
            var rect = _drawOrder[i];
            if (rect.TakesPointer && rect.Contains(screenPoint))
                return rect;
        }
        return null;
    }

    public bool IsOverInterface(Vector2 screenPoint) => HitTest(screenPoint) != null;

    // The primary pointer is mouse button 0 on the desktop and the first finger down on a touch screen. For as long
    // as a press that landed on the interface lasts, every frame of it is marked as over the interface.
    private void RoutePointer(InputState input)
    {
        var pointer = ReadPointer(input, out var point, out var finger);
        // Only the target is dropped here, so a control that went away gets no further calls while
        // the press goes on marking the pointer as over the interface.
        if (_target is Component component && !component.IsLiveAndEnabled)
            _target = null;

        if (_pressActive)
        {
            input.PointerOverInterface = true;
            switch (pointer)
            {
                case PointerEvent.Up or PointerEvent.Click:
                    // The callback runs before EndPress, so PressedObject still names the object
                    // during it.
                    _target?.PointerUp(point);
                    EndPress();
                    break;
                case PointerEvent.Canceled or PointerEvent.None:
                    _target?.PointerCancel();
                    EndPress();
                    break;
                default:
                    _target?.PointerMove(point);
                    break;
            }
        }
        else if (pointer is PointerEvent.Down or PointerEvent.Click)
        {
            var hit = HitTest(point);
            if (hit != null)
            {
                input.PointerOverInterface = true;
                _pressActive = true;
                _pressed = hit;
                _pressFinger = finger;
                _target = hit.PointerTarget;
                _target?.PointerDown(point);
                // A click that began and ended within one frame delivers down and up together at
                // the same point.
                if (pointer == PointerEvent.Click)
                {
                    _target?.PointerUp(point);
                    EndPress();
                }
            }
        }

        // Only the topmost hit counts, so a blocking image in front of a button keeps it from
        // being hovered.
        var hover = !input.IsTouchPlatform && !_pressActive && pointer == PointerEvent.None
            ? HitTest(point)?.Button
            : null;
        SetHovered(hover);
    }

    private PointerEvent ReadPointer(InputState input, out Vector2 point, out int finger)
    {
        finger = -1;
        if (!input.IsTouchPlatform)
        {
            point = input.PointerPosition;
            var down = input.MousePressed(0);
            var held = input.MouseHeld(0);
            var up = input.MouseReleased(0);
            // Pressed and released but no longer held means both happened since the last frame;
            // testing for down alone would leave the release unreported.
            if (down && up && !held)
                return PointerEvent.Click;
            if (down)
                return PointerEvent.Down;
            if (up)
                return PointerEvent.Up;
            return held ? PointerEvent.Held : PointerEvent.None;
        }

        var touches = input.Touches;
        if (_pressActive)
        {
            for (var i = 0; i < touches.Length; i++)
            {
                if (touches[i].Finger != _pressFinger)
                    continue;
                point = touches[i].Position;
                return touches[i].Phase switch
                {
                    TouchPhase.Up => PointerEvent.Up,
                    TouchPhase.Canceled => PointerEvent.Canceled,
                    _ => PointerEvent.Held,
                };
            }
            // The pressing finger is missing from the touches, so the press is cancelled rather
            // than lifted.
            point = Vector2.Zero;
            return PointerEvent.Canceled;
        }

        if (touches.Length > 0)
        {
            point = touches[0].Position;
            finger = touches[0].Finger;
            // A first touch already past its down phase reads as held, so a finger that slides
            // onto a control does not press it.
            return touches[0].Phase == TouchPhase.Down ? PointerEvent.Down : PointerEvent.Held;
        }
        point = Vector2.Zero;
        return PointerEvent.None;
    }

    private void EndPress()
    {
        _pressActive = false;
        _pressed = null;
        _target = null;
        _pressFinger = -1;
    }

    private void SetHovered(Button? button)
    {
        if (_hovered == button)
            return;
        if (_hovered != null)
            _hovered.IsHovered = false;
        _hovered = button;
        if (button != null)
            button.IsHovered = true;
    }
}
