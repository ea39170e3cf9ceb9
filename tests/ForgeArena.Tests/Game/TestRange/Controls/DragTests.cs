/*
 * Tests dragging with the pointer in three settings: a characterMovement that publishes a target
 * position, a ViewDrag that moves the camera, and a BoardMover that carries pieces to their spots.
 * Each test builds a small scene in a RangeRig, runs one frame so the components are under way,
 * then changes the scripted hand and runs more frames. The hand's state lasts until it is changed,
 * so a press stays held across frames until the test releases it. Board and PiecesAndSpots build
 * the shared scenes, and Screen turns world points into pointer positions.
 */
using System.Numerics;
using ForgeArena.Game.TestRange;
using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.TestRange.Controls;

public class DragTests
{
    // An orthographic view 10 units high over a 540 x 960 screen, centred on the origin: 96 pixels a unit.
    private const float PixelsPerUnit = 96f;

    /// <summary>
    /// Puts a 1 by 1 piece at (1, 1), covering 0.5 to 1.5 on both axes, and the mover on an object
    /// of its own. The caller owns the returned rig and must dispose it.
    /// </summary>
    private static (RangeRig Rig, characterMovement Mover) Board()
    {
        characterMovement mover = null!;
        var rig = new RangeRig(s =>
        {
            RangeRig.Camera(s, new Vector3(0f, 0f, -10f), orthographic: true);
            var piece = s.CreateObject("piece");
            piece.Transform.Position = new Vector3(1f, 1f, 0f);
            piece.Attach<BoxCollider2D>(b => b.Size = new Vector2(1f, 1f));
            mover = s.CreateObject("character").Attach<characterMovement>();
        });
        rig.Run(1);
        return (rig, mover);
    }

    /// <summary>
    /// Converts a point on the world plane to pixels, with the origin at the middle of the screen:
    /// (1.2, 3) becomes (385.2, 768).
    /// </summary>
    private static Vector2 Screen(float x, float y) => new(270f + x * PixelsPerUnit, 480f + y * PixelsPerUnit);

    [Fact]
    public void AHeldClickOnAPiecePublishesThePointerPlusTheGrabOffsetInEveryFrame()
    {
        var (rig, mover) = Board();
        using var _ = rig;
        // The point is above the piece but within its width, and the press still takes hold of it.
        rig.Hand.Mouse = Screen(1.2f, 3f);
        rig.Hand.MouseHeld = true;
        rig.Run(1);
        Assert.True(mover.m_bDragging);
        Assert.Equal(new Vector2(1f, 1f), mover.m_dragDisplacement);
        // The press frame starts the drag; the target is published from the next frame on.
        Assert.False(mover.m_bPlayerForceAdded);

        rig.Run(1);
        Assert.True(mover.m_bPlayerForceAdded);
        // The pointer at (1.2, 3) plus the offset (1, 1) gives (2.2, 4).
        Assert.Equal(2.2f, mover.m_playerTargetPosition.X, 3);
        Assert.Equal(4f, mover.m_playerTargetPosition.Y, 3);
        // Wiping the target shows that the next frame writes it again even though the pointer has
        // not moved.
        mover.m_playerTargetPosition = Vector3.Zero;
        rig.Run(1);
        Assert.Equal(2.2f, mover.m_playerTargetPosition.X, 3);

        rig.Hand.MouseHeld = false;
        rig.Run(1);
        Assert.False(mover.m_bDragging);
        Assert.False(mover.m_bMouseTracking);
    }

    [Fact]
    public void ATapOnEmptySpaceStartsNoDrag()
    {
        var (rig, mover) = Board();
        using var _ = rig;
        // At X = -2 the pointer is outside the piece's width, so five held frames find nothing to
        // drag.
        rig.Hand.Mouse = Screen(-2f, 0f);
        rig.Hand.MouseHeld = true;
        rig.Run(5);
        rig.Hand.MouseHeld = false;
        rig.Run(1);

        Assert.False(mover.m_bDragging);
        Assert.False(mover.m_bPlayerForceAdded);
        Assert.Equal(Vector3.Zero, mover.m_playerTargetPosition);
    }

    [Fact]
    public void OnATouchScreenLiftingEndsTheDragButLeavesTheTrackingFlag()
    {
        var (rig, mover) = Board();
        using var _ = rig;
        rig.Hand.Platform = PlatformKind.Touch;
        var at = Screen(1f, 2f);
        rig.Hand.Finger(TouchPhase.Down, at.X, at.Y);
        rig.Run(1);
        // The finger lifts where it landed, so the phase is the only thing that changes between
        // the two frames.
        rig.Hand.Finger(TouchPhase.Up, at.X, at.Y);
        rig.Run(1);

        Assert.False(mover.m_bDragging);
        Assert.False(mover.m_bMouseTracking);
    }

    [Fact]
    public void ViewDragPressedWithoutMovingLeavesTheCameraWhereItWas()
    {
        ViewDrag drag = null!;
        using var rig = new RangeRig(s =>
        {
            var camera = RangeRig.Camera(s, new Vector3(3f, 20f, -2f));
            // A pitch of 90 degrees makes the camera look straight down at the ground.
            camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            drag = camera.Object.Attach<ViewDrag>();
        });
        rig.Run(1);
        rig.Hand.Mouse = new Vector2(123f, 456f);
        rig.Hand.MouseHeld = true;
        // Ten held frames would let even a small drift per frame add up and show.
        rig.Run(10);
        rig.Hand.MouseHeld = false;
        rig.Run(1);

        Assert.True(Vector3.Distance(new Vector3(3f, 20f, -2f), drag.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void ViewDragKeepsTheGrabbedGroundPointUnderThePointer()
    {
        ViewDrag drag = null!;
        using var rig = new RangeRig(s =>
        {
            var camera = RangeRig.Camera(s, new Vector3(0f, 20f, 0f));
            camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            drag = camera.Object.Attach<ViewDrag>();
        });
        rig.Run(1);
        var camera = ForgeArena.Platform.Rendering.Camera.Primary(rig.Engine)!;
        rig.Hand.Mouse = new Vector2(270f, 480f);
        rig.Hand.MouseHeld = true;
        rig.Run(1);
        // The depth of 20 equals the camera's height, so the point lies on the ground at Y = 0. It
        // is taken after the press frame; once the camera has moved, the new pointer position must
        // map to the same world point.
        var grabbed = camera.FromScreen(new Vector3(270f, 480f, 20f));
        rig.Hand.Mouse = new Vector2(400f, 300f);
        rig.Run(1);

        var under = camera.FromScreen(new Vector3(400f, 300f, 20f));
        Assert.True(Vector3.Distance(grabbed, under) < 1e-3f, $"{grabbed} vs {under}");
        Assert.Equal(20f, drag.Transform.Position.Y, 3);
    }

    /// <summary>
    /// Lays out two pieces whose spots lie on opposite sides: piece 0 goes from (-1, -1) to (1.5,
    /// 2) and piece 1 from (1, -1) to (-1.5, 2). Here the mover sits on the piece itself, unlike in
    /// Board. The caller disposes the rig.
    /// </summary>
    private static (RangeRig Rig, BoardMover Board) PiecesAndSpots()
    {
        BoardMover board = null!;
        var rig = new RangeRig(s =>
        {
            RangeRig.Camera(s, new Vector3(0f, 0f, -10f), orthographic: true);
            var root = s.CreateObject("board");
            var pieces = new BoardMover.Piece[2];
            (Vector2 Piece, Vector2 Spot)[] layout = [(new(-1f, -1f), new(1.5f, 2f)), (new(1f, -1f), new(-1.5f, 2f))];
            for (var i = 0; i < pieces.Length; i++)
            {
                var spot = root.CreateChild("spot");
                spot.Transform.LocalPosition = new Vector3(layout[i].Spot, 0f);
                var piece = root.CreateChild("piece");
                piece.Transform.LocalPosition = new Vector3(layout[i].Piece, 0f);
                piece.Attach<BoxCollider2D>(b => b.Size = Vector2.One);
                pieces[i] = new BoardMover.Piece { Mover = piece.Attach<characterMovement>(), Spot = spot.Transform };
            }
            // No places to lay out from: the pieces stay where the test put them.
            board = root.Attach<BoardMover>(b => { b.Pieces = pieces; b.BoardMin = new Vector2(-4f); b.BoardMax = new Vector2(4f); });
        });
        rig.Run(1);
        return (rig, board);
    }

    /// <summary>
    /// Drags between two world points: a press, 20 equal moves, a hold and a release. The 30 held
    /// frames give the piece time to reach the pointer, and the 30 after the release let it settle
    /// before the test looks at it.
    /// </summary>
    private static void Carry(RangeRig rig, Vector2 from, Vector2 to)
    {
        rig.Hand.Mouse = Screen(from.X, from.Y);
        rig.Hand.MouseHeld = true;
        rig.Run(1);
        for (var i = 1; i <= 20; i++)
        {
            rig.Hand.Mouse = Screen(from.X + (to.X - from.X) * i / 20f, from.Y + (to.Y - from.Y) * i / 20f);
            rig.Run(1);
        }
        rig.Run(30);
        rig.Hand.MouseHeld = false;
        rig.Run(30);
    }

    [Fact]
    public void ADraggedPieceFollowsThePointerAloneAndSettlesOnItsSpot()
    {
        var (rig, board) = PiecesAndSpots();
        using var _ = rig;
        var first = board.Pieces[0].Mover.Transform;
        var second = board.Pieces[1].Mover.Transform;

        // The release is 0.2 off the spot on both axes, yet the piece must end exactly at (1.5,
        // 2), so it has to be drawn onto the spot. Piece 1 must not have moved at all.
        Carry(rig, new Vector2(-1.1f, -0.9f), new Vector2(1.3f, 2.2f));

        Assert.Equal(new Vector3(1.5f, 2f, 0f), first.Position);
        Assert.Equal(new Vector3(1f, -1f, 0f), second.Position);
        Assert.True(board.Pieces[0].Home);
        Assert.Equal(1, board.HomeCount);
    }

    [Fact]
    public void APieceLetGoAwayFromItsSpotOrOnAnotherPiecesSpotIsNotHome()
    {
        var (rig, board) = PiecesAndSpots();
        using var _ = rig;

        // Piece 0 is dropped on the spot of piece 1, and piece 1 then in the open at (0, 0.5).
        Carry(rig, new Vector2(-1f, -1f), new Vector2(-1.5f, 2f));
        Carry(rig, new Vector2(1f, -1f), new Vector2(0f, 0.5f));

        Assert.Equal(0, board.HomeCount);
        // The positions prove that both pieces were carried, so the count of 0 does not come from
        // drags that failed.
        Assert.Equal(-1.5f, board.Pieces[0].Mover.Transform.Position.X, 2);
        Assert.Equal(0f, board.Pieces[1].Mover.Transform.Position.X, 2);
    }

    [Fact]
    public void APressBelowAPieceDoesNotPickItUpThoughTheDragRayFindsIt()
    {
        var (rig, board) = PiecesAndSpots();
        using var _ = rig;

        // The press shares the piece's X but is 2.5 units away in Y. The mover reports a drag, as
        // the flag below shows, while the board leaves the piece in place.
        Carry(rig, new Vector2(-1f, 1.5f), new Vector2(1.5f, 2f));

        Assert.True(board.Pieces[0].Mover.m_bPlayerForceAdded);
        Assert.Equal(new Vector3(-1f, -1f, 0f), board.Pieces[0].Mover.Transform.Position);
        Assert.Equal(0, board.HomeCount);
    }

    [Fact]
    public void WithEveryPieceHomeTheBoardIsLaidOutAnew()
    {
        var (rig, board) = PiecesAndSpots();
        using var _ = rig;
        // The places are set after the first frame, so the opening layout that the two carries
        // rely on stays as built. Five places serve two pieces and two spots, leaving one free.
        board.Places = [new(-2f, -2f), new(-2f, 2f), new(2f, -2f), new(2f, 2f), new(0f, 3f)];
        board.NextLayoutDelay = 0.25f;

        Carry(rig, new Vector2(-1f, -1f), new Vector2(1.5f, 2f));
        Carry(rig, new Vector2(1f, -1f), new Vector2(-1.5f, 2f));
        Assert.Equal(1, board.Finished);
        rig.Run(20);

        Assert.Equal(0, board.HomeCount);
        // Pieces and spots go into one list, so the distinct count also catches a piece laid on a
        // spot. Positions are compared exactly with the places, without a tolerance.
        var taken = board.Pieces.SelectMany(p => new[] { p.Mover.Transform.LocalPosition, p.Spot.LocalPosition })
            .Select(v => new Vector2(v.X, v.Y)).ToList();
        Assert.Equal(taken.Count, taken.Distinct().Count());
        Assert.All(taken, at => Assert.Contains(at, board.Places));
    }
}
