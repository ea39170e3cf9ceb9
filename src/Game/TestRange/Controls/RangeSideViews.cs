/*
 * Builds three set-pieces entirely in code and keeps the cameras and controllers that a caller
 * switches between. Build runs the three building steps once; until then the component fields are
 * null, so KeepBoardClearOf must come after it. On the track, control runs from Swipe through
 * SwipeTest to LaneRunner, which moves the runner, and LaneCoins compares that runner's position
 * with its coins. On the board, each piece's characterMovement publishes a target and BoardMover
 * moves the piece towards it. Both games share one goal label and pill.
 */
using System.Numerics;
using ForgeArena.Game.Art.Arena;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Art.Range;
using ForgeArena.Game.Art;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using Camera = ForgeArena.Platform.Rendering.Camera;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// The views beside the firing line: a camera high over the range that pans, a three-lane track off to the west with
/// a runner that follows the swipes to pick up coins, and a drag board off to the east, seen straight on through a
/// flat view, whose pieces go onto their marked spots.
/// </summary>
internal sealed class RangeSideViews
{
    /// <summary>
    /// World position from which LaneRunner and LaneCoins both measure lanes and steps; the track,
    /// trees and camera are placed from it too, so they move together.
    /// </summary>
    public static readonly Vector3 LaneOrigin = new(-70f, 0f, 0f);
    public static readonly Vector3 BoardCentre = new(70f, 5f, 0f);

    /// <summary>
    /// Sizes pieces and spots alike, and KeepBoardClearOf derives its margin from it, so a resized
    /// piece still counts in full.
    /// </summary>
    private const float PieceScale = 0.9f;

    /// <summary>
    /// LaneCoins and BoardMover each show the pill when enabled and hide it when disabled. When
    /// switching between them, disable the old one first, or its hide undoes the new one's show.
    /// </summary>
    private Label _goal = null!;
    private SceneObject _goalPill = null!;

    public Camera TopCamera = null!;
    public ViewDrag Pan = null!;
    public Camera LaneCamera = null!;
    public Swipe Swipe = null!;
    public SwipeTest Lanes = null!;
    public LaneRunner Runner = null!;
    public LaneCoins Coins = null!;
    public Camera BoardCamera = null!;
    public characterMovement[] Movers = [];
    public BoardMover BoardMover = null!;

    /// <summary>Coins on the track at a time.</summary>
    public const int CoinsPerRound = 8;

    /// <summary>How far the runner may step back and forward along the track.</summary>
    public const int StepsBack = 3;
    /// <summary>
    /// Also the last step a coin may stand on, so the runner can reach each coin. Steps 1 to 12 on
    /// three lanes give 36 squares, at least 35 once the runner's own is left out; CoinsPerRound
    /// must not exceed that, as each coin uses up a square.
    /// </summary>
    public const int StepsForward = 12;

    /// <param name="goal">Where the lanes and the board say how far their game has got.</param>
    /// <param name="goalPill">What the goal is shown on, while one of those views is chosen.</param>
    public static RangeSideViews Build(Scene scene, Label goal, SceneObject goalPill)
    {
        // The label and pill are set before the building steps because BuildLanes and BuildBoard
        // copy them into their components.
        var views = new RangeSideViews { _goal = goal, _goalPill = goalPill };
        views.BuildTop(scene);
        views.BuildLanes(scene);
        views.BuildBoard(scene);
        return views;
    }

    /// <summary>The side views' controllers, as the panel switches them.</summary>
    public Component[] LaneControllers => [Swipe, Lanes, Runner, Coins];

    public Component[] BoardControllers => [.. Movers, BoardMover];

    private void BuildTop(Scene scene)
    {
        var top = scene.CreateObject("Top Camera");
        top.Transform.Position = new Vector3(0f, 30f, 12f);
        top.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        TopCamera = top.Attach<Camera>(c => { c.FieldOfView = 55f; c.FogStart = 60f; c.FogEnd = 200f; });
        Pan = top.Attach<ViewDrag>();
    }

    private void BuildLanes(Scene scene)
    {
        var track = scene.CreateObject("Lane Track");
        track.Transform.Position = LaneOrigin;
        // The scale equals LaneRunner's default LaneWidth and StepLength of 1.6, so one section is
        // one step long. Sections -6 to 24 stand at -9.6 to 38.4 from the origin, beyond the
        // runner's -4.8 to 19.2 at both ends.
        track.Transform.LocalScale = new Vector3(1.6f, 1f, 1.6f);
        for (var i = -6; i <= 24; i++)
        {
            var section = track.CreateChild("Lane");
            section.Transform.LocalPosition = new Vector3(0f, 0f, i);
            ModelRenderer.Show(section, RangeArt.LaneSection);
        }
        var meadow = scene.CreateObject("Lane Meadow");
        // The box is 0.1 high, so lowering it by 0.12 keeps its top under the track's zero height.
        meadow.Transform.Position = LaneOrigin + new Vector3(0f, -0.12f, 14f);
        ModelRenderer.Show(meadow, new ModelBuilder("Meadow").Box(Vector3.Zero, new Vector3(40f, 0.1f, 70f), ArenaPalette.Meadow).Build());
        for (var i = 0; i < 16; i++)
        {
            // Trees alternate sides at 5, 6.5 or 8 units from the middle, well outside the outer
            // lanes at 1.6.
            var side = i % 2 == 0 ? -1f : 1f;
            var tree = scene.CreateObject("Tree");
            tree.Transform.Position = LaneOrigin + new Vector3(side * (5f + (i % 3) * 1.5f), 0f, -6f + i * 3.2f);
            tree.Transform.EulerAngles = new Vector3(0f, i * 47f, 0f);
            ModelRenderer.Show(tree, (i % 3) switch { 0 => ArenaArt.RoundTree, 1 => ArenaArt.PineTree, _ => ArenaArt.Bush }, 2f);
        }

        var runner = scene.CreateObject("Lane Runner");
        runner.Transform.Position = LaneOrigin;
        PlayerArt.Build(runner);
        var animator = runner.Attach<AnimationController>(a => a.Graph = CharacterAnimations.Player());

        var view = scene.CreateObject("Lane Camera");
        LaneCamera = view.Attach<Camera>(c => { c.FieldOfView = 58f; c.FogStart = 30f; c.FogEnd = 90f; });
        var control = scene.CreateObject("Lane Control");
        Swipe = control.Attach<Swipe>();
        var swipe = Swipe;
        Lanes = control.Attach<SwipeTest>(t =>
        {
            t.swipeControls = swipe;
            t.player = runner.Transform;
            // These limits are in lanes and steps, not world units; LaneRunner multiplies by 1.6,
            // so a wanted (1, 0, 5) becomes 1.6 across and 8 forward of the origin.
            t.Min = new Vector3(-1f, 0f, -StepsBack);
            t.Max = new Vector3(1f, 0f, StepsForward);
        });
        var lanes = Lanes;
        Runner = control.Attach<LaneRunner>(r =>
        {
            r.Lanes = lanes;
            r.Runner = runner.Transform;
            r.Animator = animator;
            r.View = view.Transform;
            r.Origin = LaneOrigin;
            r.MaxBack = StepsBack;
            r.MaxForward = StepsForward;
        });
        var laneRunner = Runner;
        var coins = new SceneObject[CoinsPerRound];
        for (var i = 0; i < coins.Length; i++)
        {
            coins[i] = scene.CreateObject("Lane Coin");
            // Staggered starting angles keep the coins from turning in unison. Positions are left
            // out because LaneCoins sets them at each layout, without touching the rotation.
            coins[i].Transform.EulerAngles = new Vector3(0f, i * 40f, 0f);
            ModelRenderer.Show(coins[i], RangeArt.LaneCoin, 1.4f);
        }
        Coins = control.Attach<LaneCoins>(c =>
        {
            c.Runner = laneRunner;
            c.Coins = coins;
            c.LastStep = StepsForward;
            c.Goal = _goal;
            c.GoalPill = _goalPill;
            c.PickupSound = GameSounds.LaneCoin;
            c.RoundSound = GameSounds.RoundDone;
        });
        // Repeats the pose LaneRunner gives the camera each frame, so the view is right before the
        // runner first updates. Change both together, or the camera jumps.
        view.Transform.Position = LaneOrigin + Runner.ViewOffset;
        view.Transform.LookAt(LaneOrigin + new Vector3(0f, 1.2f, 4f));
    }

    private void BuildBoard(Scene scene)
    {
        var board = scene.CreateObject("Drag Board");
        board.Transform.Position = BoardCentre;
        ModelRenderer.Show(board, RangeArt.BoardBackdrop);

        (Color4 Color, bool Round)[] kinds =
        [
            (Palette.Sunny, false), (Palette.HotPink, false), (Palette.Mint, true), (Palette.Tangerine, false),
        ];
        // Four pieces need eight free places, one each for piece and spot. BoardMover leaves the
        // layout as it is when there are fewer than that.
        var pieces = new BoardMover.Piece[kinds.Length];
        Movers = new characterMovement[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            var (color, round) = kinds[i];
            var spot = board.CreateChild("Board Spot");
            spot.Transform.LocalScale = new Vector3(PieceScale);
            ModelRenderer.Show(spot, RangeArt.BoardSpot(color, round));

            var piece = board.CreateChild("Board Piece");
            piece.Transform.LocalScale = new Vector3(PieceScale);
            ModelRenderer.Show(piece, round ? RangeArt.BoardCounter(color) : RangeArt.BoardPiece(color));
            // The collider is in the piece's own units, so PieceScale shrinks it with the model to
            // 0.9 across.
            if (round)
                piece.Attach<CircleCollider2D>(c => c.Radius = 0.5f);
            else
                piece.Attach<BoxCollider2D>(b => b.Size = Vector2.One);
            // Each piece is the character of its own drag: a press on it publishes the pointer itself as the target.
            Movers[i] = piece.Attach<characterMovement>(m => m.playerBody = piece.Transform);
            pieces[i] = new BoardMover.Piece { Mover = Movers[i], Spot = spot.Transform };
        }

        BoardMover = board.Attach<BoardMover>(b =>
        {
            b.Pieces = pieces;
            b.Places = BoardPlaces();
            // Drag limits are in world units, hence the added centre, while Places are relative to
            // the board. The limits of 2.7 and 4.4 reach past the outermost places, so no spot is
            // out of a drag's range.
            b.BoardMin = new Vector2(BoardCentre.X - 2.7f, BoardCentre.Y - 4.4f);
            b.BoardMax = new Vector2(BoardCentre.X + 2.7f, BoardCentre.Y + 4.4f);
            b.Goal = _goal;
            b.GoalPill = _goalPill;
            b.HomeSound = GameSounds.PieceHome;
            b.AllHomeSound = GameSounds.RoundDone;
        });

        var view = scene.CreateObject("Board Camera");
        view.Transform.Position = BoardCentre + new Vector3(0f, 0f, -12f);
        BoardCamera = view.Attach<Camera>(c =>
        {
            c.Orthographic = true;
            // Half the visible height, so 10.8 units show. BoardClearOfInterface takes this as its
            // smallest size and only widens from it.
            c.OrthographicSize = 5.4f;
            c.FogStart = 200f;
            c.FogEnd = 400f;
            c.SkyTopColor = RangePalette.SideSkyTop;
            c.SkyBottomColor = RangePalette.SideSkyBottom;
        });
    }

    /// <summary>Keeps the board's places in sight between the interface along the top and along the bottom.</summary>
    public void KeepBoardClearOf(InterfaceRect below, InterfaceRect above)
    {
        var places = BoardPlaces();
        // Half a piece plus a 0.1 margin, 0.55 in all. With places from -2.2 to 2.6 around height
        // 5, the kept range is 2.25 to 8.15.
        var half = PieceScale * 0.5f + 0.1f;
        var low = BoardCentre.Y + places.Min(p => p.Y) - half;
        var high = BoardCentre.Y + places.Max(p => p.Y) + half;
        var camera = BoardCamera;
        // Call this once, as each call attaches another component that steers the same camera.
        BoardCamera.Object.Attach<BoardClearOfInterface>(b =>
        {
            b.View = camera;
            b.Low = low;
            b.High = high;
            b.Below = below;
            b.Above = above;
        });
    }

    // A grid over the middle of the board, clear of the interface at the top and bottom of a tall window.
    private static Vector2[] BoardPlaces()
    {
        // Columns lie 1.33 apart and rows 1.2, both wider than a 0.9 piece, so neighbours don't
        // overlap. The 20 places leave 12 empty in each layout.
        var places = new List<Vector2>();
        for (var row = 0; row < 5; row++)
        {
            for (var column = 0; column < 4; column++)
                places.Add(new Vector2(-2f + column * 4f / 3f, -2.2f + row * 1.2f));
        }
        return places.ToArray();
    }
}
