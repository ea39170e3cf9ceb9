using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>Turns swipes into lane steps of one unit: left and right across the lanes, up forward, down back.</summary>
public sealed class SwipeTest : Component, IFrameUpdate
{
    public Swipe swipeControls = null!;
    public Transform? player;
    private Vector3 desiredPosition;

    /// <summary>The lane position the swipes add up to; the runner follows it.</summary>
    public Vector3 DesiredPosition => desiredPosition;

    public void OnFrame()
    {
        if (swipeControls.SwipeLeft)
            desiredPosition += new Vector3(-1f, 0f, 0f);
        if (swipeControls.SwipeRight)
            desiredPosition += new Vector3(1f, 0f, 0f);
        if (swipeControls.SwipeUp)
            desiredPosition += new Vector3(0f, 0f, 1f);
        if (swipeControls.SwipeDown)
            desiredPosition += new Vector3(0f, 0f, -1f);
    }
}
