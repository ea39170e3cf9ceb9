using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// The first finger for the touch controllers: on a touch screen touch 0 itself; elsewhere the left mouse button
/// stands in for it, with the phases a finger would have (down at the press, moved or still while held, up at the
/// release). A press that lands on the interface is the interface's and makes no finger. Read it as often as a frame
/// needs: it is worked out once per frame.
/// </summary>
public sealed class MouseFinger
{
    private bool _down;
    private Vector2 _last;
    private long _frame = -1;
    private Touch? _touch;

    /// <summary>The finger this frame, or none.</summary>
    public Touch? Read(InputState input, GameTime time)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(time);
        if (input.IsTouchPlatform)
            return input.TouchCount > 0 ? input.TouchAt(0) : null;
        if (time.FrameCount != _frame)
        {
            _frame = time.FrameCount;
            _touch = FromMouse(input);
        }
        return _touch;
    }

    private Touch? FromMouse(InputState input)
    {
        var at = input.PointerPosition;
        TouchPhase phase;
        if (!_down)
        {
            if (!input.MousePressed(0) || input.PointerOverInterface)
                return null;
            _down = true;
            phase = TouchPhase.Down;
        }
        else if (!input.MouseHeld(0))
        {
            _down = false;
            phase = TouchPhase.Up;
        }
        else
        {
            phase = at != _last ? TouchPhase.Moved : TouchPhase.Still;
        }
        var travel = phase == TouchPhase.Down ? Vector2.Zero : at - _last;
        _last = at;
        return new Touch(0, phase, at, travel);
    }
}
