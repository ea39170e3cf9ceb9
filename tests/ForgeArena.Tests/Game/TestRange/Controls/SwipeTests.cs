using System.Numerics;
using ForgeArena.Game.TestRange;
using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.TestRange.Controls;

public class SwipeTests
{
    private sealed class Seen
    {
        public readonly List<string> Flags = new();
    }

    private static (RangeRig Rig, Swipe Swipe, SwipeTest Lanes, Seen Seen) Build()
    {
        Swipe swipe = null!;
        SwipeTest lanes = null!;
        var rig = new RangeRig(s =>
        {
            var obj = s.CreateObject("swipe");
            swipe = obj.Attach<Swipe>();
            lanes = obj.Attach<SwipeTest>(t => t.swipeControls = swipe);
        });
        var seen = new Seen();
        rig.Run(1);
        return (rig, swipe, lanes, seen);
    }

    private static void Step(RangeRig rig, Swipe swipe, Seen seen)
    {
        rig.Run(1);
        if (swipe.Tap) seen.Flags.Add("tap");
        if (swipe.SwipeLeft) seen.Flags.Add("left");
        if (swipe.SwipeRight) seen.Flags.Add("right");
        if (swipe.SwipeUp) seen.Flags.Add("up");
        if (swipe.SwipeDown) seen.Flags.Add("down");
    }

    private static void MouseDrag(RangeRig rig, Swipe swipe, Seen seen, Vector2 from, Vector2 by, int steps = 1)
    {
        rig.Hand.Mouse = from;
        rig.Hand.MouseHeld = true;
        Step(rig, swipe, seen);
        for (var i = 1; i <= steps; i++)
        {
            rig.Hand.Mouse = from + by * (i / (float)steps);
            Step(rig, swipe, seen);
        }
        rig.Hand.MouseHeld = false;
        Step(rig, swipe, seen);
    }

    [Theory]
    [InlineData(100f, 80f, "right")]
    [InlineData(90f, 80f, null)]
    [InlineData(-130f, 20f, "left")]
    [InlineData(100f, -100f, "down")]
    [InlineData(0f, 126f, "up")]
    [InlineData(125f, 0f, null)]
    public void ADragPastTheDeadZoneGivesOneSwipeAlongItsLongerAxis(float dx, float dy, string? expected)
    {
        var (rig, swipe, _, seen) = Build();
        using var _ = rig;
        MouseDrag(rig, swipe, seen, new Vector2(300f, 400f), new Vector2(dx, dy));

        Assert.Equal(expected == null ? ["tap"] : new[] { "tap", expected }, seen.Flags);
        Assert.False(swipe.IsDragging);
        Assert.Equal(Vector2.Zero, swipe.StartTouch);
        Assert.Equal(Vector2.Zero, swipe.SwipeDelta);
    }

    [Fact]
    public void ALongHeldDragGivesOneSwipeForEveryDeadZoneItTravels()
    {
        var (rig, swipe, _, seen) = Build();
        using var _ = rig;
        MouseDrag(rig, swipe, seen, new Vector2(50f, 500f), new Vector2(400f, 0f), steps: 40);

        Assert.Equal(["tap", "right", "right", "right"], seen.Flags);
    }

    [Fact]
    public void AFingerSwipesLikeTheMouseAndNothingHappensWithoutAPress()
    {
        var (rig, swipe, _, seen) = Build();
        using var _ = rig;
        rig.Hand.Platform = PlatformKind.Touch;
        Step(rig, swipe, seen);
        Assert.Empty(seen.Flags);
        Assert.Equal(Vector2.Zero, swipe.SwipeDelta);

        rig.Hand.Finger(TouchPhase.Down, 300f, 300f);
        Step(rig, swipe, seen);
        rig.Hand.Finger(TouchPhase.Moved, 300f, 150f);
        Step(rig, swipe, seen);
        rig.Hand.Finger(TouchPhase.Up, 300f, 150f);
        Step(rig, swipe, seen);

        Assert.Equal(["tap", "down"], seen.Flags);
    }

    [Fact]
    public void ThreeRightSwipesAndOneUpLeaveTheLanePositionAtThreeAcrossOneForward()
    {
        var (rig, swipe, lanes, seen) = Build();
        using var _ = rig;
        for (var i = 0; i < 3; i++)
            MouseDrag(rig, swipe, seen, new Vector2(100f, 300f), new Vector2(200f, 10f));
        MouseDrag(rig, swipe, seen, new Vector2(100f, 300f), new Vector2(0f, 200f));
        rig.Run(1);

        Assert.Equal(new Vector3(3f, 0f, 1f), lanes.DesiredPosition);
    }
}
