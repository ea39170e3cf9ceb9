using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// Turns swipes into lane steps of one unit: left and right across the lanes, up forward, down back. A step that
/// would leave the track (<see cref="Min"/> to <see cref="Max"/>) is not taken, so the next swipe the other way is
/// answered at once.
/// </summary>
public sealed class SwipeTest : Component, IFrameUpdate
{
    public Swipe swipeControls = null!;
    public Transform? player;
    private Vector3 desiredPosition;

    /// <summary>The lowest lane position a step may reach; unbounded unless the scene sets it.</summary>
    public Vector3 Min = new(float.NegativeInfinity);

    /// <summary>The highest lane position a step may reach.</summary>
    public Vector3 Max = new(float.PositiveInfinity);

    /// <summary>The lane position the swipes add up to; the runner follows it.</summary>
    public Vector3 DesiredPosition => desiredPosition;

    public void OnFrame()
    {
        if (swipeControls.SwipeLeft)
            Step(new Vector3(-1f, 0f, 0f));
        if (swipeControls.SwipeRight)
            Step(new Vector3(1f, 0f, 0f));
        if (swipeControls.SwipeUp)
            Step(new Vector3(0f, 0f, 1f));
        if (swipeControls.SwipeDown)
            Step(new Vector3(0f, 0f, -1f));
    }

    private void Step(Vector3 by)
    {
        var next = desiredPosition + by;
        if (next.X >= Min.X && next.X <= Max.X && next.Y >= Min.Y && next.Y <= Max.Y && next.Z >= Min.Z && next.Z <= Max.Z)
            desiredPosition = next;
    }
}
