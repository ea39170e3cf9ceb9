/*
 * Builds the level's whole interface in code and then ties it to the running game, in two steps.
 * Build creates the canvases and their panels, labels and spare marks, and keeps what is needed
 * later in fields. Wire, which needs those fields filled, then hands them to the components that
 * watch the enemies, the hero and the camera, and adds the two end-screen buttons. After that this
 * class does no work per frame: the attached components drive the pieces. Screens, arrows, lanes
 * and the intro are built hidden, so showing one in play creates nothing new.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Art;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// The level's interface: the in-level canvas (level, wave progress, weapon card, joystick), the banner that
/// opens the level, and the win and fail screens with their buttons.
/// </summary>
internal sealed class ArenaHud
{
    public SceneObject GameCanvas = null!;
    /// <summary>
    /// BuildTop sets its fill to zero and makes it grow from the left, so a FillAmount of 0.25
    /// covers 73 of its 292 units.
    /// </summary>
    public InterfaceImage Progress = null!;

    /// <summary>The boss's health, under the progress bar; its panel shows while a boss is on.</summary>
    public InterfaceImage BossBar = null!;
    /// <summary>
    /// Kept by BuildBossBar only so that Wire can give it to BossHealthBar.
    /// </summary>
    private SceneObject _bossPanel = null!;
    /// <summary>
    /// Set by BuildJoystick and read by BuildMovementHint, so the joystick has to be built before
    /// the hint.
    /// </summary>
    public Joystick Joystick = null!;
    public WeaponMarkers Markers = null!;
    /// <summary>
    /// The intro's root, which carries the show animation. Unlock is the title on its ribbon and
    /// Unlock2 the line below the title; BuildIntro hides each of the three by itself.
    /// </summary>
    public SceneObject Unlocks = null!;
    public SceneObject Unlock = null!;
    public SceneObject Unlock2 = null!;
    public SceneObject WinScreen = null!;
    public SceneObject FailScreen = null!;
    private EnemiesLeftLabel _enemiesLeft = null!;
    public InterfaceImage[] Edges = [];
    private SceneObject _feedback = null!;
    /// <summary>
    /// A fixed stock of arrows on the feedback canvas, handed to OffscreenArrows in Wire. The
    /// charge arrows and lanes below work the same way, each with its own component.
    /// </summary>
    private InterfaceRect[] _arrows = [];
    private InterfaceRect[] _chargeArrows = [];
    private LaneOverlay.LaneMarks[] _lanes = [];
    private SceneObject _winPanel = null!;
    /// <summary>
    /// Index 1 is the large star in the middle; 0 and 2 stand to its left and right. The same index
    /// in _starMarks and _starNeeds is the row for that star, so the three arrays must keep one
    /// order.
    /// </summary>
    private readonly InterfaceImage[] _stars = new InterfaceImage[3];
    private readonly InterfaceImage[] _starMarks = new InterfaceImage[3];
    private readonly Label[] _starNeeds = new Label[3];
    private SceneObject _newBest = null!;
    private Label _winFigures = null!;
    private Label _failFigures = null!;
    private SceneObject _failPanel = null!;
    /// <summary>
    /// The turning rays behind the win card. They are the card's sibling, not its child, so Wire
    /// has to name them as a follower for them to move along with it.
    /// </summary>
    private InterfaceRect _rays = null!;

    /// <summary>
    /// Creates everything that can exist without the hero or the enemies. The result is not ready
    /// for play until Wire has run, since the watchers and both end-screen buttons are still
    /// missing.
    /// </summary>
    public static ArenaHud Build(Scene scene, int fallbackLevel)
    {
        var hud = new ArenaHud();
        hud.GameCanvas = InterfaceLayout.Canvas(scene, "Game Canvas", content: InterfaceLayout.ArenaContent);
        hud.BuildTop(hud.GameCanvas, fallbackLevel);
        hud.Markers = WeaponMarkers.Build(hud.GameCanvas);
        // Must come before BuildMovementHint, which copies the Joystick field into its component;
        // the other way round the hint would hold null.
        hud.BuildJoystick(hud.GameCanvas);
        hud.BuildMovementHint(hud.GameCanvas, fallbackLevel);
        // The sort orders stack the canvases: edge glows, arrows and lanes at 1, the intro above
        // them at 2, and the end screens at 5 over everything. Win and fail share a number, so
        // nothing here ranks one over the other if both were shown.
        hud._feedback = InterfaceLayout.Canvas(scene, "Feedback Canvas", sortOrder: 1);
        hud.Edges = BuildEdges(hud._feedback);
        hud._arrows = BuildArrows(hud._feedback);
        hud._lanes = BuildLanes(hud._feedback);
        hud._chargeArrows = BuildChargeArrows(hud._feedback);
        hud.BuildIntro(InterfaceLayout.Canvas(scene, "Intro Canvas", sortOrder: 2, InterfaceLayout.ArenaContent), fallbackLevel);
        hud.WinScreen = hud.BuildWin(InterfaceLayout.Canvas(scene, "Win Canvas", sortOrder: 5, InterfaceLayout.ArenaContent), fallbackLevel);
        hud.FailScreen = hud.BuildFail(InterfaceLayout.Canvas(scene, "Fail Canvas", sortOrder: 5, InterfaceLayout.ArenaContent));
        return hud;
    }

    /// <summary>Binds the win screen's continue button and the fail screen's retry button.</summary>
    public void Wire(EnemyCtrl outcome, TopDownPlayer player, Transform view, int[] orderedWeapons)
    {
        // The label was attached in BuildTop, and Build is given no EnemyCtrl, so its source is
        // filled in only now. Call Wire once for each HUD: a second call would attach every
        // watcher again and lay a second button over each first one.
        _enemiesLeft.Outcome = outcome;
        GameCanvas.Attach<BossHealthBar>(b => { b.Outcome = outcome; b.Panel = _bossPanel; });
        GameCanvas.Attach<BlowEdgeFlash>(f => { f.Hero = player; f.Edges = Edges; });
        // The component sits on the game canvas but its arrows are children of the feedback
        // canvas, so it is given that canvas to place them on. The lane overlay and the charge
        // warnings below follow the same pattern.
        GameCanvas.Attach<OffscreenArrows>(a =>
        {
            a.Hero = player;
            a.Enemies = outcome.Object;
            a.Canvas = _feedback.Find<Canvas>()!;
            a.Arrows = _arrows;
        });
        GameCanvas.Attach<LaneOverlay>(o =>
        {
            o.Enemies = outcome.Object;
            o.Canvas = _feedback.Find<Canvas>()!;
            o.Lanes = _lanes;
        });
        GameCanvas.Attach<ChargeWarnings>(w =>
        {
            w.Hero = player;
            w.Enemies = outcome.Object;
            w.Canvas = _feedback.Find<Canvas>()!;
            w.Arrows = _chargeArrows;
            w.Warning = GameSounds.ChargeWarning;
        });
        // Attached to the EnemyCtrl's own object and not to a canvas, so it lives as long as that
        // object does. It gets the win and fail pieces together, which is why BuildWin and
        // BuildFail keep them in fields.
        outcome.Object.Attach<LevelSummary>(l =>
        {
            l.Outcome = outcome;
            l.Player = player;
            l.OrderedWeapons = orderedWeapons;
            l.Stars = _stars;
            l.StarMarks = _starMarks;
            l.StarNeeds = _starNeeds;
            l.NewBest = _newBest;
            l.WinFigures = _winFigures;
            l.FailFigures = _failFigures;
        });
        // The object behind view has to yield a Camera. The exclamation mark only quiets the
        // compiler: a null would pass unnoticed here and reach both KeepClearOfHero components.
        var camera = view.Object.Find<ForgeArena.Platform.Rendering.Camera>()!;
        // The rays go along as a follower, so that they stay behind the card wherever it is moved.
        // The fail card below has no rays and so names no follower.
        _winPanel.Attach<KeepClearOfHero>(k => { k.Card = InterfaceRect.On(_winPanel); k.Followers = [_rays]; k.Hero = player.Transform; k.View = camera; });
        _failPanel.Attach<KeepClearOfHero>(k => { k.Card = InterfaceRect.On(_failPanel); k.Hero = player.Transform; k.View = camera; });
        // BuildWin attached this without a hero or a view, since it knows neither; both are set
        // here while the win screen is still hidden.
        var celebration = WinScreen.Find<CelebrateOnShow>()!;
        celebration.Hero = player.Transform;
        celebration.View = view;
        // The buttons are made here and not with their cards because their handlers are methods of
        // outcome and player, which Build never sees.
        var next = InterfaceLayout.PillButton(_winPanel, "Continue", "CONTINUE", InterfaceLayout.Bottom, new Vector2(0f, 48f), new Vector2(300f, 76f),
            HudPalette.Go);
        next.OnPress(nameof(EnemyCtrl.next), outcome.next);
        ArrowOn(next.Object);
        InterfaceLayout.PillButton(_failPanel, "Retry", "TRY AGAIN", InterfaceLayout.Bottom, new Vector2(0f, 48f), new Vector2(300f, 76f),
            HudPalette.Retry).OnPress(nameof(TopDownPlayer.retry), player.retry);
    }

    /// <summary>
    /// Builds the strip along the top: the level pill, the progress track with a badge at its left
    /// end and a goal at its right, and then the boss bar beneath.
    /// </summary>
    private void BuildTop(SceneObject canvas, int fallbackLevel)
    {
        var pill = InterfaceLayout.Panel(canvas, "Level Pill", InterfaceLayout.TopLeft, new Vector2(16f, -18f), new Vector2(140f, 50f), HudPalette.Pill, 25f,
            i => { i.BevelDepth = 5f; i.ShadowDistance = 4f; });
        // With the pivot on its own top left corner, the offset of 16 and -18 puts that corner 16
        // units in from the left and 18 below the top, whatever size the pill is given.
        pill.Rect.Pivot = new Vector2(0f, 1f);
        var level = InterfaceLayout.Text(pill.Object, "Level", "LEVEL 1", InterfaceLayout.Centre, new Vector2(0f, 1f), new Vector2(140f, 50f), 24f, Color4.White);
        pill.Object.Attach<LevelLabel>(l => { l.Text = level; l.FallbackLevel = fallbackLevel; });

        var track = InterfaceLayout.Panel(canvas, "Progress Track", InterfaceLayout.Top, new Vector2(52f, -43f), new Vector2(300f, 30f), HudPalette.Track, 15f,
            i => { i.OutlineWidth = 3f; i.OutlineColor = Color4.White; });
        // Eight units smaller than the track each way (292 by 22 in 300 by 30), which leaves an
        // even rim of 4. The rounding drops by the same 4, from 15 to 11, so the curves of bar and
        // track stay parallel; change size and rounding together.
        Progress = InterfaceLayout.Panel(track.Object, "Progress", InterfaceLayout.Centre, Vector2.Zero, new Vector2(292f, 22f), HudPalette.Progress, 11f, i =>
        {
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.Gradient = 0.25f;
        });
        Progress.FillAmount = 0f;
        // Anchored to the middle of the track's left end, as the goal is to its right end, so both
        // stay on the ends if the track is made longer or shorter.
        var skull = InterfaceLayout.Panel(track.Object, "Badge", new Vector2(0f, 0.5f), new Vector2(-6f, 0f), new Vector2(44f, 44f), HudPalette.EnemyHealth, 0f,
            i => { i.Shape = ImageShape.Circle; i.OutlineWidth = 3f; i.OutlineColor = Color4.White; i.BevelDepth = 3f; });
        // The badge counts the enemies still to beat: a number reads as what is left, where a cross read as "close".
        var left = InterfaceLayout.Text(skull.Object, "Enemies Left", "", InterfaceLayout.Centre, new Vector2(0f, 1f), new Vector2(40f, 30f), 20f, Color4.White,
            style: l => l.ShrinkToFit = true);
        // Only the text is known yet. Its Outcome follows in Wire, which is why the component is
        // kept in a field.
        _enemiesLeft = skull.Object.Attach<EnemiesLeftLabel>(l => l.Text = left);
        var flag = InterfaceLayout.Panel(track.Object, "Goal", new Vector2(1f, 0.5f), new Vector2(6f, 0f), new Vector2(40f, 40f), HudPalette.Progress, 0f,
            i => { i.Shape = ImageShape.Circle; i.OutlineWidth = 3f; i.OutlineColor = Color4.White; });
        InterfaceLayout.Panel(flag.Object, "Glyph", InterfaceLayout.Centre, Vector2.Zero, new Vector2(24f, 24f), Color4.White, 0f, i => i.Icon = GameIcons.Star);
        // The two sizes repeat those of the Progress image above and must be changed along with
        // them.
        ColourSafeShapes.OnBar(Progress.Object, 292f, 22f, null, HudPalette.Progress);
        BuildBossBar(canvas);
    }

    /// <summary>A wide bar with the boss's name and a crown, under the progress bar and the weapon card (which in a portrait
    /// window stands under the bar's right end).</summary>
    private void BuildBossBar(SceneObject canvas)
    {
        var panel = InterfaceLayout.Panel(canvas, "Boss Bar", InterfaceLayout.Top, new Vector2(0f, -176f), new Vector2(480f, 64f), HudPalette.Ink.WithAlpha(0.82f), 20f,
            i => { i.OutlineWidth = 3f; i.OutlineColor = Color4.White; i.ShadowDistance = 4f; });
        _bossPanel = panel.Object;
        var name = InterfaceLayout.Text(_bossPanel, "Name", BossName, InterfaceLayout.Top, new Vector2(14f, -2f), new Vector2(440f, 26f), 19f, Color4.White);
        InterfaceLayout.Pop(name, 2f, 2f);
        // The crown stands at a fixed place and does not follow the name. Its right edge is at
        // -112 + 12 = -100 and the name is centred on 14, so a name wider than about 228 units
        // would run into it. Check this when BossName or its text size changes.
        InterfaceLayout.Panel(_bossPanel, "Crown", InterfaceLayout.Top, new Vector2(-112f, -3f), new Vector2(24f, 24f), HudPalette.Progress, 0f,
            i => i.Icon = GameIcons.Crown);
        var track = InterfaceLayout.Panel(_bossPanel, "Track", InterfaceLayout.Bottom, new Vector2(0f, 10f), new Vector2(452f, 22f), HudPalette.Track, 11f);
        // Leaves a rim of 3 units inside the 452 by 22 track, with the rounding smaller by the
        // same 3.
        BossBar = InterfaceLayout.Panel(track.Object, "Health", InterfaceLayout.Centre, Vector2.Zero, new Vector2(446f, 16f), HudPalette.EnemyHealth, 8f, i =>
        {
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.Gradient = 0.3f;
        });
        // Takes the track as its object but the size of the health image, 446 by 16, so this call
        // has to follow any change to that image.
        ColourSafeShapes.OnBar(track.Object, 446f, 16f, GameIcons.Crown, HudPalette.EnemyHealth);
    }

    /// <summary>The name over the boss's health bar.</summary>
    public const string BossName = "KING GRUMBLE";

    /// <summary>Red glows along the four screen edges, fading smoothly inward; hidden until a blow or low health.</summary>
    private static InterfaceImage[] BuildEdges(SceneObject canvas)
    {
        // How far each glow reaches into the picture, in canvas units; its length comes from the
        // anchors instead.
        const float depth = 110f;
        var edges = new List<InterfaceImage>();
        (Vector2 Min, Vector2 Max, Vector2 Pivot, bool Across, ImageFade Fade)[] sides =
        [
            (new(0f, 1f), new(1f, 1f), new(0.5f, 1f), false, ImageFade.ToBottom),
            (new(0f, 0f), new(1f, 0f), new(0.5f, 0f), false, ImageFade.ToTop),
            (new(0f, 0f), new(0f, 1f), new(0f, 0.5f), true, ImageFade.ToRight),
            (new(1f, 0f), new(1f, 1f), new(1f, 0.5f), true, ImageFade.ToLeft),
        ];
        // Each row pins a strip to one edge. For the top one the anchors run from (0, 1) to (1,
        // 1), giving full width and no height; the size adds 110 of height, and the pivot at the
        // top makes it grow downward into the picture. The fade points the same way, inward.
        foreach (var (min, max, pivot, across, fade) in sides)
        {
            var obj = canvas.CreateChild("Edge");
            var rect = InterfaceRect.On(obj);
            rect.AnchorBottomLeft = min;
            rect.AnchorTopRight = max;
            rect.Pivot = pivot;
            rect.Offset = Vector2.Zero;
            // Only the axis on which the anchors meet gets a size. The other is already stretched
            // along the whole edge, so its zero means exactly as long as the screen, at any window
            // shape.
            rect.SizeBeyondAnchors = across ? new Vector2(depth, 0f) : new Vector2(0f, depth);
            // Only this image is switched off below, while its object stays active, so an edge is
            // shown by setting Enabled and not by showing the object.
            var image = obj.Attach<InterfaceImage>(i =>
            {
                i.Color = HudPalette.EnemyHealth.WithAlpha(0.85f);
                i.Fade = fade;
            });
            // Nothing shows before the first blow, not even in the level's first frame.
            image.Enabled = false;
            edges.Add(image);
        }
        return edges.ToArray();
    }

    /// <summary>Room for four lanes drawn over the picture at once, each in four pieces with two edges and three chevrons.</summary>
    private static LaneOverlay.LaneMarks[] BuildLanes(SceneObject canvas)
    {
        // Four is the limit on lanes marked at once. To allow more, raise only this number: the
        // loop and the array given to LaneOverlay follow its length.
        var lanes = new LaneOverlay.LaneMarks[4];
        InterfaceRect Piece(SceneObject root, string name, Color4 color, InterfaceIcon? icon = null)
        {
            // One unit large in the canvas's corner, a mere starting state: LaneOverlay receives
            // the pieces and they have no useful size or place until it sets them.
            var rect = InterfaceLayout.Panel(root, name, InterfaceLayout.BottomLeft, Vector2.Zero, Vector2.One, color, 0f, i => i.Icon = icon).Rect;
            // Placed and turned about its middle.
            rect.Pivot = new Vector2(0.5f, 0.5f);
            return rect;
        }
        for (var n = 0; n < lanes.Length; n++)
        {
            // The root fills the canvas, so a piece anchored to its bottom left corner is placed
            // in the coordinates of the whole canvas.
            var root = InterfaceLayout.Fill(canvas, "Charge Lane");
            // ToArray makes the pieces now, once; a bare Select would create new ones each time it
            // was read. A lane takes 4 + 2 + 3 = 9 pieces, so the four lanes add 36.
            lanes[n] = new LaneOverlay.LaneMarks
            {
                Root = root,
                Wash = Enumerable.Range(0, 4).Select(_ => Piece(root, "Wash", ArenaPalette.ChargeLane.WithAlpha(0.2f))).ToArray(),
                Edges = Enumerable.Range(0, 2).Select(_ => Piece(root, "Edge", ArenaPalette.ChargeLane.WithAlpha(0.9f))).ToArray(),
                Chevrons = Enumerable.Range(0, 3).Select(_ => Piece(root, "Chevron", ArenaPalette.ChargeLane.WithAlpha(0.85f), GameIcons.Chevron)).ToArray(),
            };
            // Hiding the root puts away all nine pieces at once, so they need no hiding of their
            // own.
            root.Hide();
        }
        return lanes;
    }

    /// <summary>Big pulsing arrows for chargers that aim from out of the picture: a red arrow on a white disc.</summary>
    private static InterfaceRect[] BuildChargeArrows(SceneObject canvas)
    {
        // Room for three warnings at a time, each a disc with an arrow inside.
        var arrows = new InterfaceRect[3];
        for (var i = 0; i < arrows.Length; i++)
        {
            var disc = InterfaceLayout.Panel(canvas, "Charge Warning", InterfaceLayout.BottomLeft, Vector2.Zero, new Vector2(84f, 84f), Color4.White, 0f, d =>
            {
                d.Shape = ImageShape.Circle;
                d.ShadowDistance = 4f;
                d.OutlineWidth = 4f;
                d.OutlineColor = ArenaPalette.ChargeLane;
            });
            InterfaceLayout.Panel(disc.Object, "Arrow", InterfaceLayout.Centre, Vector2.Zero, new Vector2(62f, 62f), ArenaPalette.ChargeLane, 0f,
                a => a.Icon = GameIcons.Arrow).Rect.Pivot = new Vector2(0.5f, 0.5f);
            // The disc's rectangle is the one handed out. The arrow is its child, so moving,
            // turning or scaling the disc carries the arrow with it, and the round disc looks the
            // same at any angle.
            arrows[i] = disc.Rect;
            // Turning and pulsing then happen about the centre, and a position given to the disc
            // is that of its middle.
            arrows[i].Pivot = new Vector2(0.5f, 0.5f);
            disc.Object.Hide();
        }
        return arrows;
    }

    /// <summary>
    /// Makes six small arrows, hidden and all in the same corner, for OffscreenArrows to place. Six
    /// is the most that can show at one time.
    /// </summary>
    private static InterfaceRect[] BuildArrows(SceneObject canvas)
    {
        var arrows = new InterfaceRect[6];
        for (var i = 0; i < arrows.Length; i++)
        {
            var arrow = InterfaceLayout.Panel(canvas, "Enemy Arrow", InterfaceLayout.BottomLeft, Vector2.Zero, new Vector2(46f, 46f),
                HudPalette.EnemyHealth, 0f, a =>
                {
                    a.Icon = GameIcons.Arrow;
                    a.ShadowDistance = 3f;
                });
            arrows[i] = arrow.Object.Find<InterfaceRect>()!;
            // Placed at the edge and turned about its middle, not its corner.
            arrows[i].Pivot = new Vector2(0.5f, 0.5f);
            arrow.Object.Hide();
        }
        return arrows;
    }

    /// <summary>
    /// Builds the ring and the handle inside it, then the components that read and show them. It
    /// sets Joystick, which the movement hint depends on.
    /// </summary>
    private void BuildJoystick(SceneObject canvas)
    {
        var ring = InterfaceLayout.Panel(canvas, "Joystick", InterfaceLayout.Bottom, new Vector2(0f, 36f), new Vector2(190f, 190f), Color4.White.WithAlpha(0.16f), 0f, i =>
        {
            i.Shape = ImageShape.Circle;
            i.OutlineWidth = 5f;
            i.OutlineColor = Color4.White.WithAlpha(0.45f);
        });
        var handle = InterfaceLayout.Panel(ring.Object, "Handle", InterfaceLayout.Centre, Vector2.Zero, new Vector2(78f, 78f), Color4.White.WithAlpha(0.7f), 0f, i =>
        {
            i.Shape = ImageShape.Circle;
            i.BevelDepth = 5f;
            i.ShadowDistance = 4f;
        });
        Joystick = ring.Object.Attach<Joystick>(j => { j.Handle = handle.Rect; j.HandleRange = 0.5f; j.DeadZone = 0.08f; });
        canvas.Attach<JoystickKeys>(k => k.joystick = Joystick);
        // The ring is passed as its image but the handle as a whole object. The ring's object
        // carries the Joystick component itself, so hiding that object would take the control away
        // along with its picture.
        canvas.Attach<JoystickShownWhileHeld>(v => { v.Joystick = Joystick; v.Ring = ring; v.Handle = handle.Object; });
    }

    /// <summary>
    /// The text starts empty and is left to MovementHint, which gets the joystick as well. The
    /// words may vary in length, hence the shrinking to fit the 450 units inside the pill.
    /// </summary>
    private void BuildMovementHint(SceneObject canvas, int fallbackLevel)
    {
        var pill = InterfaceLayout.Panel(canvas, "Movement Hint", InterfaceLayout.Bottom, new Vector2(0f, 250f), new Vector2(480f, 50f),
            HudPalette.Pill.WithAlpha(0.9f), 25f, i => i.ShadowDistance = 4f);
        var text = InterfaceLayout.Text(pill.Object, "Text", "", InterfaceLayout.Centre, new Vector2(0f, 1f), new Vector2(450f, 40f), 22f, Color4.White,
            style: l => l.ShrinkToFit = true);
        pill.Object.Attach<MovementHint>(m => { m.Joystick = Joystick; m.Text = text; m.FallbackLevel = fallbackLevel; });
    }

    /// <summary>
    /// Builds the banner that opens the level: a ribbon with the level's title and one line of
    /// text, all scaled together by a clip on the root.
    /// </summary>
    private void BuildIntro(SceneObject canvas, int fallbackLevel)
    {
        Unlocks = InterfaceLayout.Rect(canvas, "Level Intro", InterfaceLayout.Centre, new Vector2(0f, 170f), new Vector2(440f, 150f));
        var ribbon = InterfaceLayout.Panel(Unlocks, "Ribbon", InterfaceLayout.Centre, Vector2.Zero, new Vector2(420f, 120f), HudPalette.Pill, 28f,
            i => { i.BevelDepth = 8f; i.Gradient = 0.2f; i.ShadowDistance = 6f; });
        var title = InterfaceLayout.Text(ribbon.Object, "Title", "LEVEL 1", InterfaceLayout.Centre, new Vector2(0f, 16f), new Vector2(400f, 60f), 50f, Color4.White);
        InterfaceLayout.Pop(title, 3f, 3f);
        ribbon.Object.Attach<LevelLabel>(l => { l.Text = title; l.FallbackLevel = fallbackLevel; });
        Unlock = title.Object;
        var line = InterfaceLayout.Text(ribbon.Object, "Line", "Clear every wave!", InterfaceLayout.Centre, new Vector2(0f, -32f), new Vector2(400f, 34f), 24f,
            HudPalette.Progress);
        Unlock2 = line.Object;
        // The root grows from 0.3 to 1.08 in 0.22 seconds, settles at 1 by 0.34, holds until 2.1
        // and shrinks to nothing at 2.4. The clip changes only the scale: at its end the banner is
        // out of sight but its object has not been hidden. A longer stay means moving the last two
        // keys and the clip's length together.
        Unlocks.Attach<ClipAnimation>(c =>
        {
            c.AddClip("Show", new Pose(2.4f, false,
                Track.Scale("", Keyframe.At(0f, new Vector3(0.3f)), Keyframe.At(0.22f, new Vector3(1.08f), Ease.QuadOut),
                    Keyframe.At(0.34f, new Vector3(1f), Ease.QuadIn), Keyframe.At(2.1f, new Vector3(1f)),
                    Keyframe.At(2.4f, new Vector3(0f), Ease.QuadIn))));
            c.DefaultClip = "Show";
        });
        // Each is hidden by itself, so showing the root alone gives a ribbon without words; the
        // title and the line must be shown too.
        Unlocks.Hide();
        Unlock.Hide();
        Unlock2.Hide();
    }

    /// <summary>
    /// Builds the win screen, keeps its changing parts in fields for Wire and returns the screen
    /// hidden. The continue button is not part of it yet.
    /// </summary>
    private SceneObject BuildWin(SceneObject canvas, int fallbackLevel)
    {
        var screen = InterfaceLayout.Fill(canvas, "Win Screen");
        // Covers the whole screen to dim the arena, and blocks the pointer so that presses beside
        // the card do not reach what lies beneath.
        screen.Attach<InterfaceImage>(i => { i.Color = HudPalette.Dim; i.BlocksPointer = true; });
        // The card and its rays stand in a holder that may shrink them a little where the hero leaves too little room.
        var holder = InterfaceLayout.Fill(screen, "Card Holder");
        var rays = InterfaceLayout.Panel(holder, "Rays", InterfaceLayout.Centre, new Vector2(0f, -60f), new Vector2(760f, 760f), HudPalette.Progress.WithAlpha(0.3f), 0f,
            i => i.Icon = GameIcons.Rays);
        rays.Object.Attach<Rotation>(r => r.RotationSpeed = 24f);
        _rays = rays.Rect;
        _winPanel = InterfaceLayout.Panel(holder, "Panel", InterfaceLayout.Centre, new Vector2(0f, -150f), new Vector2(420f, 470f), HudPalette.Cream, 36f,
            i => { i.BevelDepth = 8f; i.ShadowDistance = 8f; }).Object;
        var banner = InterfaceLayout.Panel(_winPanel, "Banner", InterfaceLayout.Top, new Vector2(0f, 26f), new Vector2(380f, 92f), HudPalette.Go, 26f,
            i => { i.BevelDepth = 8f; i.Gradient = 0.2f; });
        var title = InterfaceLayout.Text(banner.Object, "Title", "VICTORY!", InterfaceLayout.Centre, new Vector2(0f, 2f), new Vector2(360f, 80f), 54f, Color4.White);
        InterfaceLayout.Pop(title, 3.5f, 3f);
        var level = InterfaceLayout.Text(_winPanel, "Level", "LEVEL 1 COMPLETE", InterfaceLayout.Centre, new Vector2(0f, 100f), new Vector2(380f, 40f), 26f, HudPalette.Ink);
        // The level's number takes the place of {0}, so level 7 reads "LEVEL 7 COMPLETE".
        _winPanel.Attach<LevelLabel>(l => { l.Text = level; l.FallbackLevel = fallbackLevel; l.Format = "LEVEL {0} COMPLETE"; });
        for (var s = 0; s < 3; s++)
        {
            var big = s == 1;
            // The stars stand at -96, 0 and 96. The middle one is larger, 92 against 74, and sits
            // 10 lower, so the tops still line up: 8 + 46 = 54 beside 18 + 37 = 55. Growing it
            // without lowering it would push it into the figures above.
            _stars[s] = InterfaceLayout.Panel(_winPanel, $"Star {s}", InterfaceLayout.Centre, new Vector2((s - 1) * 96f, big ? 8f : 18f), new Vector2(big ? 92f : 74f, big ? 92f : 74f),
                HudPalette.Progress, 0f, i => { i.Icon = GameIcons.Star; i.ShadowDistance = 4f; });
        }
        _winFigures = InterfaceLayout.Text(_winPanel, "Figures", "", InterfaceLayout.Centre, new Vector2(0f, 68f), new Vector2(380f, 30f), 21f,
            HudPalette.Ink, bold: false);
        // What each star asks for, earned or not, one line each under the stars.
        for (var s = 0; s < 3; s++)
        {
            // Rows stand at -46, -74 and -102: steps of 28 for rows 26 high, which leaves 2 units
            // between them.
            var row = InterfaceLayout.Rect(_winPanel, $"Star Need {s}", InterfaceLayout.Centre, new Vector2(0f, -46f - s * 28f), new Vector2(380f, 26f));
            // Every mark starts dim, so a star counts as unearned until its mark is changed.
            _starMarks[s] = InterfaceLayout.Panel(row, "Mark", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(22f, 22f), HudPalette.StarDim, 0f,
                i => i.Icon = GameIcons.Star);
            // Beside its mark, within the card: the longest need is shrunk to fit.
            _starNeeds[s] = InterfaceLayout.Text(row, "Needs", "", new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(326f, 26f), 17f,
                HudPalette.Ink, bold: s == 0, style: l =>
                {
                    l.Alignment = HorizontalAlignment.Left;
                    l.ShrinkToFit = true;
                });
        }
        // A win that beats an earlier one says so, on a ribbon over the card's corner.
        var best = InterfaceLayout.Panel(_winPanel, "New Best", InterfaceLayout.TopRight, new Vector2(18f, 14f), new Vector2(150f, 44f), HudPalette.Retry, 22f,
            i => { i.BevelDepth = 5f; i.ShadowDistance = 4f; });
        best.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, -12f);
        InterfaceLayout.Pop(InterfaceLayout.Text(best.Object, "Caption", "NEW BEST!", InterfaceLayout.Centre, new Vector2(0f, 1f), new Vector2(150f, 44f), 22f,
            Color4.White), 2f, 2f);
        // Hidden by default, so a win shows no ribbon unless LevelSummary, which gets it in Wire,
        // brings it out.
        best.Object.Hide();
        _newBest = best.Object;
        // Put on the card and not on its holder, so the clip's scale and any shrinking of the
        // holder multiply instead of overwriting each other. The rays, being outside the card, do
        // not pop with it.
        Pop(_winPanel);
        screen.Attach<CelebrateOnShow>();
        screen.Attach<SoundCue>(c => c.Sound = GameSounds.WinJingle);
        screen.Hide();
        return screen;
    }

    /// <summary>
    /// Follows the win screen's layout, with the same kind of holder so that KeepClearOfHero can
    /// treat both cards alike. It has no stars or rays, and its retry button is added in Wire.
    /// </summary>
    private SceneObject BuildFail(SceneObject canvas)
    {
        var screen = InterfaceLayout.Fill(canvas, "Fail Screen");
        screen.Attach<InterfaceImage>(i => { i.Color = HudPalette.FailDim; i.BlocksPointer = true; });
        var failHolder = InterfaceLayout.Fill(screen, "Card Holder");
        _failPanel = InterfaceLayout.Panel(failHolder, "Panel", InterfaceLayout.Centre, new Vector2(0f, 40f), new Vector2(420f, 440f), HudPalette.Cream, 36f,
            i => { i.BevelDepth = 8f; i.ShadowDistance = 8f; }).Object;
        var banner = InterfaceLayout.Panel(_failPanel, "Banner", InterfaceLayout.Top, new Vector2(0f, 26f), new Vector2(380f, 92f), HudPalette.EnemyHealth, 26f,
            i => { i.BevelDepth = 8f; i.Gradient = 0.2f; });
        var title = InterfaceLayout.Text(banner.Object, "Title", "KNOCKED OUT!", InterfaceLayout.Centre, new Vector2(0f, 2f), new Vector2(360f, 80f), 46f, Color4.White,
            style: l => l.ShrinkToFit = true);
        InterfaceLayout.Pop(title, 3.5f, 3f);
        InterfaceLayout.Text(_failPanel, "Hint", "Keep moving and let\nyour weapon do the work!", InterfaceLayout.Centre, new Vector2(0f, 62f), new Vector2(380f, 80f), 24f,
            HudPalette.Ink, bold: false, style: l => l.Wrap = true);
        InterfaceLayout.Panel(_failPanel, "Heart", InterfaceLayout.Centre, new Vector2(0f, -2f), new Vector2(54f, 54f), HudPalette.EnemyHealth, 0f,
            i => { i.Icon = GameIcons.Heart; i.ShadowDistance = 3f; });
        // LevelSummary receives this empty label in Wire; the text shrinks if it is wider than 390
        // units.
        _failFigures = InterfaceLayout.Text(_failPanel, "Figures", "", InterfaceLayout.Centre, new Vector2(0f, -58f), new Vector2(390f, 30f), 21f,
            HudPalette.Ink, style: l => l.ShrinkToFit = true);
        Pop(_failPanel);
        screen.Attach<SoundCue>(c => c.Sound = GameSounds.FailSting);
        screen.Hide();
        return screen;
    }

    /// <summary>
    /// Anchored to the middle of the button's right end and set 22 units inward, so it keeps its
    /// distance from that end at any button width.
    /// </summary>
    private static void ArrowOn(SceneObject button)
    {
        InterfaceLayout.Panel(button, "Arrow", new Vector2(1f, 0.5f), new Vector2(-22f, 2f), new Vector2(26f, 26f), Color4.White, 0f,
            i => i.Icon = GameIcons.Play);
    }

    /// <summary>
    /// Brings a card in by scale: from 0.4 to 1.08 at 0.22 seconds, then back to 1 at 0.35. The
    /// last key has to be 1, since the card stays at that size. Not to be confused with
    /// InterfaceLayout.Pop, which is used on the labels.
    /// </summary>
    private static void Pop(SceneObject panel) => panel.Attach<ClipAnimation>(c =>
    {
        c.AddClip("Pop", new Pose(0.35f, false,
            Track.Scale("", Keyframe.At(0f, new Vector3(0.4f)), Keyframe.At(0.22f, new Vector3(1.08f), Ease.QuadOut),
                Keyframe.At(0.35f, new Vector3(1f), Ease.QuadIn))));
        c.DefaultClip = "Pop";
    });
}
