using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Bench;

/// <summary>Touches and mouse presses: a press on a bench object picks it; nothing is dragged.</summary>
public sealed partial class GameController
{
    public const float PickRayLength = 1000f;

    /// <summary>The first finger on a touch platform, mouse button 0 elsewhere, turned into the four touch calls.</summary>
    public void HandleTouchActions()
    {
        if (Input.IsTouchPlatform)
        {
            if (Input.TouchCount == 0)
                return;
            var touch = Input.TouchAt(0);
            var at = new Vector3(touch.Position, 0f);
            switch (touch.Phase)
            {
                case TouchPhase.Down:
                    TouchDownAt(at);
                    break;
                case TouchPhase.Up:
                    TouchUpAt(at);
                    break;
                case TouchPhase.Moved:
                    TouchMovedAt(at);
                    break;
                case TouchPhase.Canceled:
                    TouchCanceled(at);
                    break;
            }
            return;
        }

        if (Input.MousePressed(0))
            TouchDownAt(new Vector3(Input.PointerPosition, 0f));
        else if (Input.MouseReleased(0))
            TouchUpAt(new Vector3(Input.PointerPosition, 0f));
    }

    /// <summary>Picks the nearest bench object under a screen point, by its tag.</summary>
    public void TouchDownAt(Vector3 position)
    {
        if (!TryPickAt(new Vector2(position.X, position.Y), out var hit, out var isElement))
            return;
        Place(hit, isElement);
    }

    public void TouchMovedAt(Vector3 position)
    {
    }

    public void TouchUpAt(Vector3 position)
    {
    }

    public void TouchCanceled(Vector3 position)
    {
    }

    /// <summary>The bench object a press at a screen point would pick, if any; also used to show what is under the
    /// pointer.</summary>
    public bool TryPickAt(Vector2 screen, out SceneObject picked, out bool isElement)
    {
        picked = null!;
        isElement = false;
        var camera = Camera.Primary(Engine);
        if (camera == null)
            return false;
        var ray = camera.RayThrough(screen);
        if (!PhysicsWorld.For(Engine).Raycast(ray.Origin, ray.Direction, PickRayLength, out var hit))
            return false;
        var tag = hit.Object.Tag;
        if (ElementNumber(tag) >= 0)
            isElement = true;
        else if (GunNumber(tag) < 0)
            return false;
        picked = hit.Object;
        return true;
    }
}
