using System.Numerics;
using ForgeArena.Game.Art.Arena;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Art.Range;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using Camera = ForgeArena.Platform.Rendering.Camera;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// The views beside the firing line: a camera high over the range that pans, a three-lane track off to the west with
/// a runner that follows the swipes, and a drag board off to the east seen straight on through a flat view.
/// </summary>
internal sealed class RangeSideViews
{
    public static readonly Vector3 LaneOrigin = new(-70f, 0f, 0f);
    public static readonly Vector3 BoardCentre = new(70f, 5f, 0f);

    public Camera TopCamera = null!;
    public ViewDrag Pan = null!;
    public Camera LaneCamera = null!;
    public Swipe Swipe = null!;
    public SwipeTest Lanes = null!;
    public LaneRunner Runner = null!;
    public Camera BoardCamera = null!;
    public characterMovement Mover = null!;
    public BoardMover BoardMover = null!;

    public static RangeSideViews Build(Scene scene)
    {
        var views = new RangeSideViews();
        views.BuildTop(scene);
        views.BuildLanes(scene);
        views.BuildBoard(scene);
        return views;
    }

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
        track.Transform.LocalScale = new Vector3(1.6f, 1f, 1.6f);
        for (var i = -6; i <= 24; i++)
        {
            var section = track.CreateChild("Lane");
            section.Transform.LocalPosition = new Vector3(0f, 0f, i);
            ModelRenderer.Show(section, RangeArt.LaneSection);
        }
        var meadow = scene.CreateObject("Lane Meadow");
        meadow.Transform.Position = LaneOrigin + new Vector3(0f, -0.12f, 14f);
        ModelRenderer.Show(meadow, new ModelBuilder("Meadow").Box(Vector3.Zero, new Vector3(40f, 0.1f, 70f), ArenaPalette.Meadow).Build());
        for (var i = 0; i < 16; i++)
        {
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
        Lanes = control.Attach<SwipeTest>(t => { t.swipeControls = swipe; t.player = runner.Transform; });
        var lanes = Lanes;
        Runner = control.Attach<LaneRunner>(r =>
        {
            r.Lanes = lanes;
            r.Runner = runner.Transform;
            r.Animator = animator;
            r.View = view.Transform;
            r.Origin = LaneOrigin;
        });
        view.Transform.Position = LaneOrigin + Runner.ViewOffset;
        view.Transform.LookAt(LaneOrigin + new Vector3(0f, 1.2f, 4f));
    }

    private void BuildBoard(Scene scene)
    {
        var board = scene.CreateObject("Drag Board");
        board.Transform.Position = BoardCentre;
        ModelRenderer.Show(board, RangeArt.BoardBackdrop);

        (Vector2 At, Color4 Color, bool Round)[] pieces =
        [
            (new(-1.8f, -2.6f), Palette.Sunny, false), (new(1.6f, -1f), Palette.HotPink, false),
            (new(-1.2f, 1.8f), Palette.Mint, true), (new(1.9f, 3f), Palette.Tangerine, false),
        ];
        foreach (var (at, color, round) in pieces)
        {
            var piece = board.CreateChild("Board Piece");
            piece.Transform.LocalPosition = new Vector3(at, 0f);
            piece.Transform.LocalScale = new Vector3(0.9f);
            ModelRenderer.Show(piece, round ? RangeArt.BoardCounter(color) : RangeArt.BoardPiece(color));
            if (round)
                piece.Attach<CircleCollider2D>(c => c.Radius = 0.5f);
            else
                piece.Attach<BoxCollider2D>(b => b.Size = Vector2.One);
        }

        var character = board.CreateChild("Board Character");
        character.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        character.Transform.LocalScale = new Vector3(1.1f);
        ModelRenderer.Show(character, RangeArt.BoardPiece(Palette.ElectricBlue));
        character.Attach<BoxCollider2D>(b => b.Size = Vector2.One);
        Mover = character.Attach<characterMovement>(m => m.playerBody = character.Transform);

        var marker = board.CreateChild("Target Marker");
        marker.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        ModelRenderer.Show(marker, RangeArt.TargetMarker);
        marker.Hide();
        var mover = Mover;
        BoardMover = board.Attach<BoardMover>(b =>
        {
            b.Mover = mover;
            b.Marker = marker.Transform;
            b.BoardMin = new Vector2(BoardCentre.X - 2.7f, BoardCentre.Y - 4.4f);
            b.BoardMax = new Vector2(BoardCentre.X + 2.7f, BoardCentre.Y + 4.4f);
        });

        var view = scene.CreateObject("Board Camera");
        view.Transform.Position = BoardCentre + new Vector3(0f, 0f, -12f);
        BoardCamera = view.Attach<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5.4f;
            c.FogStart = 200f;
            c.FogEnd = 400f;
            c.SkyTopColor = RangePalette.SideSkyTop;
            c.SkyBottomColor = RangePalette.SideSkyBottom;
        });
    }
}
