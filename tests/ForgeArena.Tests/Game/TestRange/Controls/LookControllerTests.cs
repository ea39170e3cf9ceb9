using System.Numerics;
using ForgeArena.Game.TestRange;
using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.TestRange.Controls;

public class LookControllerTests
{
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
        rig.Hand.ScreenWidth = 1920;
        rig.Hand.ScreenHeight = 1080;
        rig.Run(1);

        Drag(rig, new Vector2(100f, 200f), new Vector2(1060f, 740f));

        Assert.Equal(90f, look.xAngle, 3);
        Assert.Equal(45f, look.yAngle, 3);
        var forward = look.Transform.Forward;
        Assert.Equal(MathF.Sin(MathF.PI / 4f), forward.Y, 3);
        Assert.True(forward.X > 0.7f * 0.99f, $"the view turned right: {forward}");
    }

    [Fact]
    public void TwoDragsOfThirtyDegreesAddUpAndAStillFingerChangesNothing()
    {
        PlayerLook look = null!;
        using var rig = new RangeRig(s => look = s.CreateObject("head").Attach<PlayerLook>());
        rig.Hand.ScreenWidth = 1920;
        rig.Hand.ScreenHeight = 1080;
        rig.Run(1);

        Drag(rig, new Vector2(500f, 500f), new Vector2(820f, 500f));
        Drag(rig, new Vector2(200f, 300f), new Vector2(520f, 300f));
        rig.Hand.Finger(TouchPhase.Down, 900f, 900f);
        rig.Run(1);
        rig.Hand.Finger(TouchPhase.Still, 10f, 10f);
        rig.Run(3);

        Assert.Equal(60f, look.xAngle, 3);
        Assert.Equal(0f, look.yAngle, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(10f)]
    public void MouseLookTurnsOneDegreeForHalfAnAxisAtAFiftiethOfASecondAndNothingWithoutMovement(float lag)
    {
        MouseLook look = null!;
        using var rig = new RangeRig(s => look = s.CreateObject("head").Attach<MouseLook>(m =>
        {
            m.sensitivity = new Vector2(100f, 100f);
            m.inputLagPeriod = lag;
        }), frameTime: 0.02f);
        rig.Run(1);
        rig.Hand.Axes["Mouse X"] = 0.5f;
        rig.Run(1);
        Assert.Equal(1f, look.Rotation.X, 4);
        Assert.Equal(1f, look.Transform.LocalEulerAngles.Y, 3);

        rig.Hand.Axes["Mouse X"] = 0f;
        rig.Run(5);
        Assert.Equal(1f, look.Rotation.X, 4);
        Assert.Equal(0f, look.Rotation.Y, 4);
    }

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
        Assert.Equal(new Vector2(300f, 400f), moves.initTouch.Position);

        hand.Touches[1] = new Touch(1, TouchPhase.Moved, new Vector2(400f, 400f), Vector2.Zero);
        rig.Run(1);
        // The step alone turns: 100 pixels for one 0.02 s step.
        Assert.Equal(1f, moves.rotY, 3);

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
        rig.Run(3);

        Assert.Equal(1, rig.Engine.Log.Lines.Count(l => l == "Mouse0"));
    }

    private static float Pitch(SceneObject obj)
    {
        var x = obj.Transform.EulerAngles.X;
        return x > 180f ? x - 360f : x;
    }
}
