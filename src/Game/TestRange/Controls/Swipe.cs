using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// Recognises a tap and the four swipes from the first finger or mouse button 0, with a 125-pixel dead zone. Each
/// flag holds for one frame. A press held past a swipe measures again from where the pointer is, so a long drag
/// gives one swipe for every 125 pixels it travels.
/// </summary>
public sealed class Swipe : Component, IFrameUpdate
{
    public const float DeadZone = 125f;

    private bool tap;
    private bool swipeLeft;
    private bool swipeRight;
    private bool swipeUp;
    private bool swipeDown;
    private bool isDraging;
    private Vector2 startTouch;
    private Vector2 swipeDelta;

    public Vector2 SwipeDelta => swipeDelta;
    public bool SwipeLeft => swipeLeft;
    public bool SwipeRight => swipeRight;
    public bool SwipeUp => swipeUp;
    public bool SwipeDown => swipeDown;

    /// <summary>A press or touch began this frame.</summary>
    public bool Tap => tap;

    /// <summary>A press or touch is being measured.</summary>
    public bool IsDragging => isDraging;

    /// <summary>Where the measuring started, in pixels.</summary>
    public Vector2 StartTouch => startTouch;

    public void OnFrame()
    {
        tap = swipeLeft = swipeRight = swipeUp = swipeDown = false;

        if (Input.MousePressed(0))
        {
            isDraging = true;
            tap = true;
            startTouch = Input.PointerPosition;
        }
        else if (Input.MouseReleased(0))
        {
            isDraging = false;
            Reset();
        }

        if (Input.TouchCount > 0)
        {
            var touch = Input.TouchAt(0);
            if (touch.Phase == TouchPhase.Down)
            {
                tap = true;
                isDraging = true;
                startTouch = touch.Position;
            }
            else if (touch.Phase is TouchPhase.Up or TouchPhase.Canceled)
            {
                isDraging = false;
                Reset();
            }
        }

        swipeDelta = Vector2.Zero;
        var pointer = Vector2.Zero;
        var measuring = false;
        if (isDraging)
        {
            if (Input.TouchCount > 0)
            {
                pointer = Input.TouchAt(0).Position;
                measuring = true;
            }
            else if (Input.MouseHeld(0))
            {
                pointer = Input.PointerPosition;
                measuring = true;
            }
            if (measuring)
                swipeDelta = pointer - startTouch;
        }

        if (swipeDelta.Length() > DeadZone)
        {
            if (MathF.Abs(swipeDelta.X) > MathF.Abs(swipeDelta.Y))
            {
                if (swipeDelta.X < 0f)
                    swipeLeft = true;
                else
                    swipeRight = true;
            }
            else if (swipeDelta.Y < 0f)
            {
                swipeDown = true;
            }
            else
            {
                swipeUp = true;
            }
            // Measure the rest of a held drag from here, not from the screen origin.
            startTouch = pointer;
            swipeDelta = Vector2.Zero;
        }
    }

    private void Reset()
    {
        startTouch = Vector2.Zero;
        swipeDelta = Vector2.Zero;
    }
}
