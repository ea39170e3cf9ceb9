using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;
using L = ForgeArena.Game.SceneKit.InterfaceLayout;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// The range's interface: the title with the weapon and level, the shots, hits and kills, the crosshair, one line of
/// help, the control panel's view buttons and the button that calls in an enemy.
/// </summary>
internal sealed class RangeHud
{
    public static readonly string[] ViewCaptions = ["1 LOOK", "2 TOUCH", "3 STICK", "4 PAN", "5 LANES", "6 BOARD"];

    private static readonly Color4 Spawn = RangePalette.Spawn;

    /// <summary>What the interface needs whole on the screen: the two rows of pills on top, the help and the view
    /// buttons below, and the prompt under the crosshair between them; the interface scale may grow it to fill.</summary>
    public static readonly Vector2 Content = new(540f, 640f);

    public SceneObject Canvas = null!;
    public SceneObject Crosshair = null!;
    public Label Help = null!;
    public Label Score = null!;
    public readonly List<Button> ViewButtons = new();
    public Button SpawnButton = null!;

    /// <summary>Says that a click on the view takes the pointer back for the mouse look.</summary>
    public SceneObject ClickPrompt = null!;

    /// <summary>The side view's goal and how far it has got (coins picked up, pieces home).</summary>
    public Label Goal = null!;
    public SceneObject GoalPill = null!;

    /// <summary>Red bands along the four screen edges, flashed by a blow.</summary>
    public InterfaceImage[] BlowEdges = [];

    public static RangeHud Build(Scene scene, string title)
    {
        var hud = new RangeHud { Canvas = L.Canvas(scene, "Range Canvas", content: Content) };
        hud.BlowEdges = BuildEdges(hud.Canvas);
        hud.BuildTop(title);
        hud.BuildCrosshair();
        hud.BuildPrompt();
        hud.BuildGoal();
        // Just clear of the view buttons, whose top row ends at 148: room for three lines, the last one down by them.
        hud.Help = L.Text(hud.Canvas, "Help", "", L.Bottom, new Vector2(0f, 156f), new Vector2(512f, 68f), 19f, Color4.White,
            style: l => { l.Wrap = true; l.ShrinkToFit = true; l.VerticalAlignment = VerticalAlignment.Bottom; });
        hud.Help.Object.Attach<WidthCap>();
        L.Pop(hud.Help, 2.5f, 2f);
        return hud;
    }

    /// <summary>The panel's buttons, bound to the panel and the spawner.</summary>
    public void Wire(RangePanel panel, TestController spawner)
    {
        for (var i = 0; i < ViewCaptions.Length; i++)
        {
            var row = i / 3;
            var column = i % 3;
            var button = L.PillButton(Canvas, $"View {i + 1}", ViewCaptions[i], L.Bottom,
                new Vector2((column - 1) * 172f, 92f - row * 70f), new Vector2(160f, 56f), RangePanel.OtherFace);
            button.OnPress(nameof(RangePanel.Choose), panel.Choose, i + 1);
            ViewButtons.Add(button);
            if (i < panel.Views.Count)
                panel.Views[i].Button = button.Object.Find<InterfaceImage>();
        }
        SpawnButton = L.PillButton(Canvas, "Spawn", RangePanel.SpawnWords(touch: false), L.TopRight, new Vector2(-14f, -92f),
            new Vector2(170f, 58f), Spawn);
        SpawnButton.OnPress(nameof(TestController.spawnEnemy), spawner.spawnEnemy);
        panel.SpawnCaption = SpawnButton.Object.FindInChildren<Label>();
    }

    private void BuildTop(string title)
    {
        var pill = L.Panel(Canvas, "Title Pill", L.TopLeft, new Vector2(14f, -14f), new Vector2(250f, 64f), HudPalette.Pill, 22f,
            i => { i.BevelDepth = 5f; i.ShadowDistance = 4f; });
        L.Text(pill.Object, "Title", "TEST RANGE", L.Top, new Vector2(0f, -6f), new Vector2(240f, 30f), 22f, Color4.White);
        L.Text(pill.Object, "Weapon", title, L.Bottom, new Vector2(0f, 6f), new Vector2(240f, 24f), 15f, HudPalette.Progress,
            style: l => l.ShrinkToFit = true);
        var board = L.Panel(Canvas, "Score Back", L.TopRight, new Vector2(-14f, -14f), new Vector2(250f, 64f), HudPalette.Dim, 18f);
        Score = L.Text(board.Object, "Score", "", L.Centre, Vector2.Zero, new Vector2(240f, 56f), 17f, Color4.White,
            style: l => { l.Wrap = true; l.ShrinkToFit = true; });
    }

    private void BuildPrompt()
    {
        // Over the crosshair: the held guns are below it, raised toward it by a large interface.
        var pill = L.Panel(Canvas, "Click Prompt", L.Centre, new Vector2(0f, 80f), new Vector2(330f, 44f), HudPalette.Dim, 22f);
        L.Text(pill.Object, "Words", "CLICK THE VIEW TO LOOK AROUND", L.Centre, Vector2.Zero, new Vector2(310f, 36f), 17f,
            Color4.White, style: l => l.ShrinkToFit = true);
        ClickPrompt = pill.Object;
        ClickPrompt.Hide();
    }

    private void BuildGoal()
    {
        var pill = L.Panel(Canvas, "Goal Pill", L.TopLeft, new Vector2(14f, -92f), new Vector2(250f, 58f), HudPalette.Pill, 29f,
            i => { i.BevelDepth = 4f; i.ShadowDistance = 3f; });
        Goal = L.Text(pill.Object, "Goal", "", L.Centre, Vector2.Zero, new Vector2(234f, 50f), 20f, HudPalette.Progress,
            style: l => { l.Wrap = true; l.ShrinkToFit = true; });
        GoalPill = pill.Object;
        GoalPill.Hide();
    }

    /// <summary>One red band along each edge of the screen, thickest in the middle of its side.</summary>
    private static InterfaceImage[] BuildEdges(SceneObject canvas)
    {
        (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Size)[] sides =
        [
            (new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, 44f)),
            (new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 44f)),
            (new(0f, 0f), new(0f, 1f), new(0f, 0.5f), new(44f, 0f)),
            (new(1f, 0f), new(1f, 1f), new(1f, 0.5f), new(44f, 0f)),
        ];
        var edges = new InterfaceImage[sides.Length];
        for (var i = 0; i < sides.Length; i++)
        {
            var (min, max, pivot, size) = sides[i];
            var obj = canvas.CreateChild("Blow Edge");
            var rect = InterfaceRect.On(obj);
            rect.AnchorBottomLeft = min;
            rect.AnchorTopRight = max;
            rect.Pivot = pivot;
            rect.SizeBeyondAnchors = size;
            edges[i] = obj.Attach<InterfaceImage>(e => { e.Color = HudPalette.EnemyHealth.WithAlpha(0.5f); e.Enabled = false; });
        }
        return edges;
    }

    private void BuildCrosshair()
    {
        Crosshair = L.Rect(Canvas, "Crosshair", L.Centre, Vector2.Zero, new Vector2(44f, 44f));
        foreach (var (at, size) in (ReadOnlySpan<(Vector2, Vector2)>)[
                     (new(0f, 13f), new(4f, 12f)), (new(0f, -13f), new(4f, 12f)), (new(13f, 0f), new(12f, 4f)), (new(-13f, 0f), new(12f, 4f))])
            L.Panel(Crosshair, "Tick", L.Centre, at, size, Color4.White, 2f, i => { i.OutlineWidth = 1.5f; i.OutlineColor = HudPalette.Ink; });
        L.Panel(Crosshair, "Dot", L.Centre, Vector2.Zero, new Vector2(6f, 6f), HudPalette.EnemyHealth, 0f, i => i.Shape = ImageShape.Circle);
    }
}
