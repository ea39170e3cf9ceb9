using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Desktop.Input;

/// <summary>Turns the left mouse button into the first finger, with the phases a touch screen would report.</summary>
internal sealed class TouchEmulation
{
    private bool _wasDown;
    private Vector2 _last;

    public void Update(InputState input, bool down, Vector2 position)
    {
        if (down)
        {
            var phase = !_wasDown ? TouchPhase.Down : position != _last ? TouchPhase.Moved : TouchPhase.Still;
            var delta = _wasDown ? position - _last : Vector2.Zero;
            input.AddTouch(new Touch(0, phase, position, delta));
        }
        else if (_wasDown)
        {
            input.AddTouch(new Touch(0, TouchPhase.Up, position, position - _last));
        }
        _wasDown = down;
        _last = position;
    }
}
