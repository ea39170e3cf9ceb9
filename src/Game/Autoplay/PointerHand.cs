using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Autoplay;

/// <summary>
/// The built-in player's finger: a tap goes down at a screen point, stays down a few frames and lifts there. It is
/// written as mouse button 0 and, on a touch platform, also as the first finger, as the window reports a person.
/// </summary>
internal sealed class PointerHand
{
    /// <summary>Frames a tap stays down; the lift comes in the frame after them.</summary>
    public const int HoldFrames = 4;

    private const int Finger = 0;

    private Vector2 _point;
    private int _framesLeft;
    private bool _wasDown;

    /// <summary>A tap is under way: pressing, or lifting in the coming frame.</summary>
    public bool IsBusy => _framesLeft > 0 || _wasDown;

    /// <summary>Where the pointer rests: the last tap's point.</summary>
    public Vector2 Point => _point;

    public void Tap(Vector2 screenPoint)
    {
        _point = screenPoint;
        _framesLeft = HoldFrames;
    }

    /// <summary>Writes this frame of the pointer into the input model.</summary>
    public void Write(InputState input)
    {
        var down = _framesLeft > 0;
        if (down)
            _framesLeft--;
        input.PointerPosition = _point;
        input.SetMouseButton(0, down);
        input.SetMouseButton(1, false);
        input.SetMouseButton(2, false);
        input.ClearTouches();
        if (input.IsTouchPlatform && (down || _wasDown))
        {
            var phase = !down ? TouchPhase.Up : _wasDown ? TouchPhase.Still : TouchPhase.Down;
            input.AddTouch(new Touch(Finger, phase, _point, Vector2.Zero));
        }
        _wasDown = down;
    }
}
