/*
 * Tests the path from a pointer drag to a lane position and on to the coins. Swipe turns a drag
 * into one-frame flags, SwipeTest adds them up into DesiredPosition, and LaneRunner and LaneCoins
 * move a runner and let it collect coins. MouseDrag plays a gesture through Step, which runs one
 * frame and notes the flags raised in it. The tests then compare the noted flags, the lane
 * position or the state of the coins.
 */
using System.Numerics;
using ForgeArena.Game.TestRange;
using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.TestRange.Controls;

public class SwipeTests
{
    /// <summary>
    /// Collects the flags in the order they were raised, so a test can check how often each came as
    /// well as which.
    /// </summary>
    private sealed class Seen
    {
        public readonly List<string> Flags = new();
    }

    /// <summary>
    /// Puts both components on one object and links them, then runs a frame so that they are ready
    /// for the first press.
    /// </summary>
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

    /// <summary>
    /// The flags have to be read after every single frame, because running several at once would
    /// miss those raised in between.
    /// </summary>
    private static void Step(RangeRig rig, Swipe swipe, Seen seen)
    {
        rig.Run(1);
        if (swipe.Tap) seen.Flags.Add("tap");
        if (swipe.SwipeLeft) seen.Flags.Add("left");
        if (swipe.SwipeRight) seen.Flags.Add("right");
        if (swipe.SwipeUp) seen.Flags.Add("up");
        if (swipe.SwipeDown) seen.Flags.Add("down");
    }

    /// <summary>
    /// Plays a press frame, the given number of equal moves and a release frame. With one step the
    /// pointer jumps the whole way in a single frame.
    /// </summary>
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

    /// <summary>
    /// The dead zone is 125 pixels of straight distance, to be exceeded: (100, 80) is about 128
    /// long and counts, (90, 80) is about 120 and does not, and neither does exactly 125. When both
    /// axes are equal, as in (100, -100), the vertical one wins.
    /// </summary>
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

        // The press itself always gives a tap, even when no swipe follows.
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
        // Moves of 10 pixels first exceed 125 at 130, so 400 pixels hold three swipes of 130 with
        // 10 left over.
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
        // Screen Y grows upwards, so going from 300 to 150 is a swipe down of 150 pixels.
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
        // The slight rise of 10 pixels must not count as up, since the sideways part is longer.
        for (var i = 0; i < 3; i++)
            MouseDrag(rig, swipe, seen, new Vector2(100f, 300f), new Vector2(200f, 10f));
        MouseDrag(rig, swipe, seen, new Vector2(100f, 300f), new Vector2(0f, 200f));
        rig.Run(1);

        Assert.Equal(new Vector3(3f, 0f, 1f), lanes.DesiredPosition);
    }

    /// <summary>
    /// With lanes from -1 to 1, three swipes right stop at 1 and one left gives 0; counting the
    /// lost ones would leave 2. Likewise five swipes down stop at -3 and one up gives -2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "right", "right", "right", "left" }, 0f, 0f)]
    [InlineData(new[] { "left", "left", "right" }, 0f, 0f)]
    [InlineData(new[] { "down", "down", "down", "down", "down", "up" }, 0f, -2f)]
    [InlineData(new[] { "right", "up", "right", "up" }, 1f, 2f)]
    public void ASwipePastTheEdgeOfTheTrackIsNotCountedSoTheNextOneIsAnsweredAtOnce(string[] swipes, float lane, float step)
    {
        var (rig, swipe, lanes, seen) = Build();
        using var _ = rig;
        lanes.Min = new Vector3(-1f, 0f, -3f);
        lanes.Max = new Vector3(1f, 0f, 12f);
        foreach (var way in swipes)
        {
            var by = way switch
            {
                "right" => new Vector2(200f, 0f),
                "left" => new Vector2(-200f, 0f),
                "up" => new Vector2(0f, 200f),
                _ => new Vector2(0f, -200f),
            };
            MouseDrag(rig, swipe, seen, new Vector2(270f, 480f), by);
        }

        Assert.Equal(new Vector3(lane, 0f, step), lanes.DesiredPosition);
    }

    /// <summary>
    /// Plays a round with two coins, from the first pickup to the fresh layout that follows the
    /// last one.
    /// </summary>
    [Fact]
    public void TheRunnerPicksUpTheCoinsItReachesAndAFullRoundLaysOutANewOne()
    {
        LaneCoins coins = null!;
        Swipe swipe = null!;
        var rig = new RangeRig(s =>
        {
            var control = s.CreateObject("control");
            var runner = s.CreateObject("runner");
            swipe = control.Attach<Swipe>();
            var lanes = control.Attach<SwipeTest>(t =>
            {
                t.swipeControls = swipe;
                t.Min = new Vector3(-1f, 0f, -3f);
                t.Max = new Vector3(1f, 0f, 12f);
            });
            var run = control.Attach<LaneRunner>(r => { r.Lanes = lanes; r.Runner = runner.Transform; });
            var laid = new[] { s.CreateObject("coin"), s.CreateObject("coin") };
            coins = control.Attach<LaneCoins>(c => { c.Runner = run; c.Coins = laid; c.NextRoundDelay = 0.5f; });
        });
        using var _ = rig;
        var seen = new Seen();
        rig.Run(1);
        var step = coins.Runner.StepLength;
        // The coins are moved after the first frame so that they lie at known places: one lane
        // right and one step on, and in the middle lane three steps on.
        coins.Coins[0].Transform.Position = new Vector3(coins.Runner.LaneWidth, 0.55f, step);
        coins.Coins[1].Transform.Position = new Vector3(0f, 0.55f, 3f * step);

        MouseDrag(rig, swipe, seen, new Vector2(270f, 480f), new Vector2(200f, 0f));
        MouseDrag(rig, swipe, seen, new Vector2(270f, 480f), new Vector2(0f, 200f));
        // The swipes set the goal at once, and these frames give the runner time to get there.
        rig.Run(30);
        Assert.Equal(1, coins.Collected);
        Assert.False(coins.Coins[0].IsShown);
        Assert.True(coins.Coins[1].IsShown);

        // From one lane right and one step on, a swipe left and two up lead to the second coin.
        MouseDrag(rig, swipe, seen, new Vector2(270f, 480f), new Vector2(-200f, 0f));
        MouseDrag(rig, swipe, seen, new Vector2(270f, 480f), new Vector2(0f, 200f));
        MouseDrag(rig, swipe, seen, new Vector2(270f, 480f), new Vector2(0f, 200f));
        rig.Run(30);
        Assert.Equal(1, coins.Rounds);

        // The new round comes only after its delay, and it sets the collected count back to 0 and
        // shows the coins again.
        rig.Run(30);
        Assert.Equal(0, coins.Collected);
        Assert.All(coins.Coins, c => Assert.True(c.IsShown));
        // No coin of the new round stands under the runner.
        var at = coins.Runner.Runner.Position;
        Assert.All(coins.Coins, c => Assert.False(MathF.Abs(c.Transform.Position.X - at.X) < 0.5f && MathF.Abs(c.Transform.Position.Z - at.Z) < 0.5f));
    }
}
