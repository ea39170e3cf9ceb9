using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>The four calls the shared touch dispatch makes; each takes a screen point in pixels with z 0.</summary>
public interface ITouchHandlers
{
    void TouchDownAt(Vector3 position);
    void TouchMovedAt(Vector3 position);
    void TouchUpAt(Vector3 position);
    void TouchCanceled(Vector3 position);
}

/// <summary>
/// Turns the first finger (on a touch platform) or mouse button 0 (elsewhere) into handler calls, once per frame.
/// With the mouse, "moved" is reported in every held frame, moved or not; on a touch platform only when the finger
/// moved, and the tracking flag is left to the handlers.
/// </summary>
/// <remarks>A press that lands on the interface (a panel button) belongs to the interface: it starts nothing here.</remarks>
public static class TouchActions
{
    public static void HandleTouchActions(InputState input, ref bool mouseTracking, ITouchHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(handlers);
        if (input.IsTouchPlatform)
        {
            if (input.TouchCount == 0)
                return;
            var touch = input.TouchAt(0);
            var at = new Vector3(touch.Position, 0f);
            switch (touch.Phase)
            {
                case TouchPhase.Down when !input.PointerOverInterface:
                    handlers.TouchDownAt(at);
                    break;
                case TouchPhase.Moved:
                    handlers.TouchMovedAt(at);
                    break;
                case TouchPhase.Up:
                    handlers.TouchUpAt(at);
                    break;
                case TouchPhase.Canceled:
                    handlers.TouchCanceled(at);
                    break;
            }
            return;
        }

        var mouse = new Vector3(input.PointerPosition, 0f);
        if (input.MousePressed(0) && !mouseTracking)
        {
            if (input.PointerOverInterface)
                return;
            handlers.TouchDownAt(mouse);
            mouseTracking = true;
        }
        else if (input.MouseReleased(0))
        {
            handlers.TouchUpAt(mouse);
            mouseTracking = false;
        }
        else if (mouseTracking)
        {
            handlers.TouchMovedAt(mouse);
        }
    }
}
