/*
 * Tests three ways of turning a view: PlayerLook by dragging, MouseLook by mouse motion, and
 * PlayerMoves by a finger held away from where it landed. Helpers build a RangeRig with one
 * component, run a frame, and then feed touches, a mouse position or mouse axes frame by frame.
 * Finger and axis values stay in force until replaced, so the tests clear them or set another
 * phase when a gesture ends. Angles are checked in degrees, with a negative pitch looking up in
 * MouseLook and PlayerMoves.
 */
using System.Numerics;
using ForgeArena.Game.TestRange;
using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.TestRange.Controls;

public class LookControllerTests
{
    /// <summary>
    /// Plays a whole finger drag, one phase a frame, reaching the end in two equal moves. The
    /// touches are cleared at the end so that the lifted finger does not linger into the next drag.
    /// </summary>
    private static void Drag(RangeRig rig, Vector2 from, Vector2 to)
    {
        rig.Hand.Finger(TouchPhase.Down, from.X, from.Y);
        rig.Run(1);
        rig.Hand.Finger(TouchPhase.Moved, (from.X + to.X) * 0.5f, (from.Y + to.Y) * 0.5f);
        rig.Run(1);
        rig.Hand.Finger(TouchPhase.Moved, to.X, to.Y);
        rig.Run(1);
        rig.Hand.Finger(TouchPhase.Up, to.X, to.Y);
        rig.Run(1);
        rig.Hand.Touches.Clear();
    }

    [Fact]
    public void PlayerLookTurnsHalfAScreenWidthToNinetyDegreesAndHalfItsHeightToFortyFiveUp()
    {
        PlayerLook look = null!;
        using var rig = new RangeRig(s => look = s.CreateObject("head").Attach<PlayerLook>());
        rig.Hand.Platform = PlatformKind.Touch;
        rig.Hand.ScreenWidth = 1920;
        rig.Hand.ScreenHeight = 1080;
        rig.Run(1);

        // The drag covers 960 of 1920 pixels across and 540 of 1080 up, half of each, which gives
        // 90 and 45 degrees.
        Drag(rig, new Vector2(100f, 200f), new Vector2(1060f, 740f));

        Assert.Equal(90f, look.xAngle, 3);
        Assert.Equal(45f, look.yAngle, 3);
        var forward = look.Transform.Forward;
        Assert.Equal(MathF.Sin(MathF.PI / 4f), forward.Y, 3);
        // At 45 degrees of pitch the sideways part of the forward vector is about 0.707, just
        // above the bound of 0.693.
        Assert.True(forward.X > 0.7f * 0.99f, $"the view turned right: {forward}");
    }

    [Fact]
    public void TwoDragsOfThirtyDegreesAddUpAndAStillFingerChangesNothing()
    {
        PlayerLook look = null!;
        using var rig = new RangeRig(s => look = s.CreateObject("head").Attach<PlayerLook>());
        rig.Hand.Platform = PlatformKind.Touch;
        rig.Hand.ScreenWidth = 1920;
        rig.Hand.ScreenHeight = 1080;
        rig.Run(1);

        // Each drag covers 320 of 1920 pixels, a sixth of the width, and so a sixth of 180
        // degrees. The second starts elsewhere, which must not matter.
        Drag(rig, new Vector2(500f, 500f), new Vector2(820f, 500f));
        Drag(rig, new Vector2(200f, 300f), new Vector2(520f, 300f));
        rig.Hand.Finger(TouchPhase.Down, 900f, 900f);
        rig.Run(1);
        // The still finger is reported far from where it landed, so a look that followed position
        // and ignored the phase would turn here.
        rig.Hand.Finger(TouchPhase.Still, 10f, 10f);
        rig.Run(3);

        Assert.Equal(60f, look.xAngle, 3);
        Assert.Equal(0f, look.yAngle, 3);
    }

    /// <summary>
    /// Builds a head that turns 0.2 degrees for one unit of mouse motion. The vertical factor is
    /// negative, so moving up lowers the pitch value and raises the view. The caller disposes the
    /// rig.
    /// </summary>
    private static (RangeRig Rig, MouseLook Look) MouseLook(float frameTime, float lag = 0.1f)
    {
        MouseLook look = null!;
        var rig = new RangeRig(s => look = s.CreateObject("head").Attach<MouseLook>(m =>
        {
            m.sensitivity = new Vector2(0.2f, -0.2f);
            m.acceleration = new Vector2(600f, 600f);
            m.inputLagPeriod = lag;
        }), frameTime: frameTime);
        rig.Run(1);
        return (rig, look);
    }

    // Moves the pointer by a whole motion spread over a third of a second of frames, as a hand would.
    private static void Move(RangeRig rig, Vector2 pixels)
    {
        // The motion is split into equal shares: 10 frames at 30 a second, 20 at 60 and 48 at 144.
        // The sum stays the same, so the angle should too.
        var frames = (int)MathF.Round(1f / 3f / rig.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            rig.Hand.Axes["Mouse X"] = pixels.X / frames;
            rig.Hand.Axes["Mouse Y"] = pixels.Y / frames;
            rig.Run(1);
        }
        // The axes keep their last value until set, so without this the final share would go on
        // turning the view in later frames.
        rig.Hand.Axes["Mouse X"] = 0f;
        rig.Hand.Axes["Mouse Y"] = 0f;
        rig.Run(1);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void MouseLookTurnsByThePointersMotionTimesTheSensitivityAtAnyFrameRate(int fps)
    {
        var (rig, look) = MouseLook(1f / fps);
        using var _ = rig;

        Move(rig, new Vector2(1800f, 0f));
        // 1800 units at 0.2 degrees make a full turn, and the angle is kept as 360 rather than
        // wrapped to 0.
        Assert.Equal(360f, look.Rotation.X, 2);
        Move(rig, new Vector2(-1800f, 100f));
        Assert.Equal(0f, look.Rotation.X, 2);
        // Moving the pointer up tilts the view up by 20 degrees.
        Assert.Equal(-20f, look.Rotation.Y, 2);
        Assert.Equal(20f, MathF.Asin(look.Transform.Forward.Y) * 180f / MathF.PI, 1);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void EqualAndOppositeMovesComeBackToWhereTheyStarted(int fps)
    {
        var (rig, look) = MouseLook(1f / fps);
        using var _ = rig;
        // Starting from a turned view, at 7.4 and 2.4 degrees, shows that the moves return to the
        // starting angle and not merely to zero.
        Move(rig, new Vector2(37f, -12f));
        var start = look.Rotation;

        for (var i = 0; i < 3; i++)
        {
            Move(rig, new Vector2(200f, 0f));
            Move(rig, new Vector2(-200f, 0f));
        }

        Assert.Equal(start.X, look.Rotation.X, 3);
        Assert.Equal(start.Y, look.Rotation.Y, 3);
    }

    [Theory]
    [InlineData(5000f, -85f)]
    [InlineData(-5000f, 85f)]
    public void ThePitchStopsAtEightyFiveDegreesSoTheViewNeverTurnsOver(float up, float limit)
    {
        var (rig, look) = MouseLook(1f / 60f);
        using var _ = rig;

        // Unlimited, 5000 units up would give a pitch of -1000 degrees; it must stop at exactly
        // -85.
        Move(rig, new Vector2(0f, up));
        Assert.Equal(limit, look.Rotation.Y);
        Assert.True(look.Transform.Up.Y > 0f, "the view is still the right way up");
        // Coming back starts at once from the limit, with nothing stored beyond it.
        Move(rig, new Vector2(0f, -up / 50f));
        // For the upward case the way back is 100 units, or 20 degrees, from -85 to -65. Any
        // excess stored past the limit would swallow that motion.
        Assert.Equal(limit + 20f * Math.Sign(up), look.Rotation.Y, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    public void AFrameWithoutMotionTurnsNothingWhateverTheLagPeriod(float lag)
    {
        var (rig, look) = MouseLook(0.02f, lag);
        using var _ = rig;
        rig.Hand.Axes["Mouse X"] = 5f;
        rig.Run(1);
        // 5 units at 0.2 degrees turn 1 degree within the same frame, whatever the lag period.
        Assert.Equal(1f, look.Rotation.X, 4);
        Assert.Equal(new Vector2(5f, 0f), look.LastInputEvent);

        rig.Hand.Axes["Mouse X"] = 0f;
        // These frames last 0.1 seconds, well inside a lag period of 10, and the earlier motion
        // must still not be repeated.
        rig.Run(5);
        Assert.Equal(1f, look.Rotation.X, 4);
    }

    [Fact]
    public void AwayFromATouchScreenAMouseDragTurnsTheTouchLookAsAFingerWould()
    {
        PlayerLook look = null!;
        using var rig = new RangeRig(s => look = s.CreateObject("head").Attach<PlayerLook>());
        rig.Hand.ScreenWidth = 1920;
        rig.Hand.ScreenHeight = 1080;
        rig.Run(1);

        // The platform is left unset, and the mouse follows the same path as the finger in the
        // touch test, so the same 90 and 45 degrees are expected.
        rig.Hand.Mouse = new Vector2(100f, 200f);
        rig.Hand.MouseHeld = true;
        rig.Run(1);
        rig.Hand.Mouse = new Vector2(580f, 470f);
        rig.Run(1);
        rig.Hand.Mouse = new Vector2(1060f, 740f);
        rig.Run(1);
        rig.Hand.MouseHeld = false;
        rig.Run(1);
        // With the button up the mouse turns nothing.
        rig.Hand.Mouse = new Vector2(10f, 10f);
        rig.Run(2);

        Assert.Equal(90f, look.xAngle, 3);
        Assert.Equal(45f, look.yAngle, 3);
    }

    [Fact]
    public void AwayFromATouchScreenTheMouseHeldOffWhereItPressedTurnsTheTouchStick()
    {
        PlayerMoves moves = null!;
        using var rig = new RangeRig(s =>
        {
            var player = s.CreateObject("player");
            moves = s.CreateObject("moves").Attach<PlayerMoves>(m => m.m_player = player);
        }, frameTime: 0.02f);
        rig.Run(1);

        rig.Hand.Mouse = new Vector2(200f, 400f);
        rig.Hand.MouseHeld = true;
        rig.Run(1);
        rig.Hand.Mouse = new Vector2(300f, 400f);
        rig.Run(1);
        // 100 pixels right of the press turns 1 degree in the frame and 1 in its physics step.
        Assert.Equal(2f, moves.rotY, 3);
        // The mouse is still 100 pixels from the press but no longer moving, and that alone turns
        // nothing.
        rig.Run(3);
        Assert.Equal(2f, moves.rotY, 3);

        rig.Hand.MouseHeld = false;
        rig.Run(1);
        // Moving after the release must neither turn the player nor set a new starting point,
        // which the release has put back to zero.
        rig.Hand.Mouse = new Vector2(500f, 400f);
        rig.Run(3);
        Assert.Equal(2f, moves.rotY, 3);
        Assert.Equal(Vector2.Zero, moves.initTouch.Position);
    }

    /// <summary>
    /// Builds a player and a separate object that turns it. The starting pitch is set before
    /// PlayerMoves is attached, so it can be picked up as the initial angle. A frame of 0.02
    /// seconds holds one physics step, which the expected angles depend on.
    /// </summary>
    private static (RangeRig Rig, PlayerMoves Moves) Moves(float startPitch = 0f)
    {
        PlayerMoves moves = null!;
        var rig = new RangeRig(s =>
        {
            var player = s.CreateObject("player");
            player.Transform.EulerAngles = new Vector3(startPitch, 0f, 0f);
            moves = s.CreateObject("moves").Attach<PlayerMoves>(m => m.m_player = player);
        }, frameTime: 0.02f);
        rig.Hand.Platform = PlatformKind.Touch;
        rig.Run(1);
        return (rig, moves);
    }

    [Theory]
    [InlineData(300f, -30f)]
    [InlineData(-300f, 30f)]
    public void PlayerMovesTiltStopsAtThirtyDegrees(float fingerAbove, float limit)
    {
        var (rig, moves) = Moves();
        using var _ = rig;
        rig.Hand.Finger(TouchPhase.Down, 200f, 400f);
        rig.Run(1);
        rig.Hand.Finger(TouchPhase.Moved, 200f, 400f + fingerAbove);
        // The finger keeps its Moved phase for all 40 frames, enough to run into the limit, which
        // is compared without tolerance.
        rig.Run(40);

        Assert.Equal(limit, moves.rotX);
        Assert.Equal(limit, Pitch(moves.m_player), 2);
    }

    [Fact]
    public void PlayerMovesTurnsBothInTheFramePassAndInEveryStepButNotForAStillFinger()
    {
        var (rig, moves) = Moves();
        using var _ = rig;
        rig.Hand.Finger(TouchPhase.Down, 200f, 400f);
        rig.Run(1);
        // The finger is 50 pixels above its landing point, but its Still phase keeps the tilt at
        // 0.
        rig.Hand.Finger(TouchPhase.Still, 200f, 450f);
        rig.Run(5);
        Assert.Equal(0f, moves.rotX);

        rig.Hand.Finger(TouchPhase.Moved, 300f, 400f);
        rig.Run(1);
        // 100 pixels right at 0.5 degrees per pixel-second, for one frame and one step of 0.02 s each.
        Assert.Equal(2f, moves.rotY, 3);
    }

    [Fact]
    public void PlayerMovesStartingTiltedUpTenDegreesJumpsToTheDownwardLimitOnItsFirstTurn()
    {
        var (rig, moves) = Moves(startPitch: -10f);
        using var _ = rig;
        // The pitch of -10 degrees is read back as 350. That is above the upper limit of 30, so
        // the first turn brings it to 30, though the finger moves just one pixel sideways.
        Assert.Equal(350f, moves.rotX, 3);
        rig.Hand.Finger(TouchPhase.Down, 200f, 400f);
        rig.Run(1);
        rig.Hand.Finger(TouchPhase.Moved, 201f, 400f);
        rig.Run(1);

        Assert.Equal(30f, moves.rotX);
    }

    [Fact]
    public void PlayerMovesWithTwoFingersTurnsOnlyInTheStepsAgainstTheLatestCentre()
    {
        var (rig, moves) = Moves();
        using var _ = rig;
        var hand = rig.Hand;
        hand.Finger(TouchPhase.Down, 100f, 400f);
        rig.Run(1);
        hand.Touches.Clear();
        hand.Touches.Add(new Touch(0, TouchPhase.Still, new Vector2(100f, 400f), Vector2.Zero));
        hand.Touches.Add(new Touch(1, TouchPhase.Down, new Vector2(300f, 400f), Vector2.Zero));
        rig.Run(1);
        // The second finger landing makes its own position the new centre.
        Assert.Equal(new Vector2(300f, 400f), moves.initTouch.Position);

        // The second finger moves from the centre at 300 to 400, which makes the 100 pixels
        // measured below.
        hand.Touches[1] = new Touch(1, TouchPhase.Moved, new Vector2(400f, 400f), Vector2.Zero);
        rig.Run(1);
        // The step alone turns: 100 pixels for one 0.02 s step.
        Assert.Equal(1f, moves.rotY, 3);

        // Lifting the first finger clears the centre even though the second is still down.
        hand.Touches[0] = new Touch(0, TouchPhase.Up, new Vector2(100f, 400f), Vector2.Zero);
        hand.Touches[1] = new Touch(1, TouchPhase.Still, new Vector2(400f, 400f), Vector2.Zero);
        rig.Run(1);
        Assert.Equal(Vector2.Zero, moves.initTouch.Position);
    }

    [Fact]
    public void PlayerMovesLogsAMousePress()
    {
        var (rig, _) = Moves();
        using var __ = rig;
        rig.Hand.MouseHeld = true;
        // Three held frames must log one line, since the press counts and the holding does not.
        rig.Run(3);

        Assert.Equal(1, rig.Engine.Log.Lines.Count(l => l == "Mouse0"));
    }

    /// <summary>
    /// Brings an angle read as 0 to 360 into the range -180 to 180, so that 330 compares as -30.
    /// </summary>
    private static float Pitch(SceneObject obj)
    {
        var x = obj.Transform.EulerAngles.X;
        return x > 180f ? x - 360f : x;
    }
}
