/*
 * Builds the level map scene in code: a lit podium with a turning hero, a board of level tiles,
 * and a wardrobe card on a canvas of its own. Build makes the stage first because the wardrobe
 * dresses the hero it returns, then the board and the wardrobe, and last the buttons that call
 * into them. The layout here is fixed, while LevelMapBoard and WardrobeCard fill in texts, colours
 * and what is shown at run time. The designed level count sets both the number of tiles and the
 * levels whose stars the wardrobe adds up.
 */
using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Core;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using UI = ForgeArena.Game.SceneKit.InterfaceLayout;

namespace ForgeArena.Game.Map;

/// <summary>
/// The level map: the hero on a podium in the looks it wears, every level's tile with its best stars and time, a way
/// to the wardrobe and a way back to the forge screen.
/// </summary>
internal sealed class LevelMapScene(int designedLevels) : SceneData
{
    /// <summary>What the map's parts need on the screen: its title, the podium between, the tiles and its buttons.</summary>
    public static readonly Vector2 Content = new(540f, 760f);

    /// <summary>
    /// Five tiles of 94 with four gaps of 8 take 502 units, which fits the content width of 540.
    /// Widening a tile or adding a column has to stay within that.
    /// </summary>
    private const int Columns = 5;
    private const float TileWidth = 94f;
    private const float TileHeight = 118f;
    private const float Gap = 8f;

    public override string Name => SceneNames.LevelMap;

    public override void Build(Scene scene)
    {
        // The preview is handed to the wardrobe below, so the stage has to exist before the
        // wardrobe is built.
        var preview = BuildStage(scene);
        var canvas = UI.Canvas(scene, "Level Map Canvas", content: Content);
        var board = BuildBoard(canvas);
        // A separate canvas lets the wardrobe's dimming cover the whole map, buttons included.
        var wardrobe = BuildWardrobe(UI.Canvas(scene, "Wardrobe Canvas", sortOrder: 2, Content), preview);

        UI.PillButton(canvas, "Wardrobe", "WARDROBE", UI.Bottom, new Vector2(-128f, 28f), new Vector2(236f, 66f), HudPalette.Pill)
            .OnPress(nameof(WardrobeCard.Open), wardrobe.Open);
        UI.PillButton(canvas, "Back", "BACK", UI.Bottom, new Vector2(128f, 28f), new Vector2(236f, 66f), HudPalette.Go)
            .OnPress(nameof(LevelMapBoard.Back), board.Back);
        SceneSounds.Add(scene, GameSounds.ForgeMusic);
    }

    /// <summary>
    /// Sets up camera, light and podium, and returns the component that builds the hero as a child
    /// of its stand. Only the stand's position is decided here; looks, turning and the circling
    /// shot are left to HeroPreview.
    /// </summary>
    private static HeroPreview BuildStage(Scene scene)
    {
        var camera = scene.CreateObject("Map Camera");
        // The hero stands in the band between the title and the tiles.
        camera.Transform.Position = new Vector3(0f, 3.4f, -11.5f);
        camera.Transform.LookAt(new Vector3(0f, 0.2f, 0f));
        camera.Attach<Camera>(c =>
        {
            c.FieldOfView = 44f;
            c.SkyTopColor = MapPalette.SkyTop;
            c.SkyBottomColor = MapPalette.SkyBottom;
            c.FogStart = 25f;
            c.FogEnd = 70f;
        });
        camera.Attach<WidthInView>(w => w.HalfAngle = 15f);
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(46f, 24f, 0f);
        sun.Attach<DirectionalLight>(l => { l.Intensity = 0.8f; l.RimStrength = 0.5f; });
        var stage = scene.CreateObject("Podium");
        stage.Attach<ModelRenderer>(r =>
        {
            r.Model = new ModelBuilder("Map Podium")
                .Cylinder(new Vector3(0f, -0.1f, 0f), 9f, 0.2f, MapPalette.Stage)
                .Cylinder(new Vector3(0f, 0.2f, 0f), 2f, 0.4f, MapPalette.Podium)
                .Cylinder(new Vector3(0f, 0.42f, 0f), 1.85f, 0.06f, MapPalette.PodiumTop)
                .Torus(new Vector3(0f, 0.4f, 0f), 2f, 0.07f, MapPalette.PodiumRim, glow: 0.3f)
                .Build();
            r.CastsBlobShadow = true;
            r.BlobShadowSize = 4.5f;
        });
        var hero = scene.CreateObject("Hero Stand");
        // The podium's top disc is centred at 0.42 and 0.06 thick, so its surface lies at 0.45,
        // where the hero's feet go. A change to the podium's height must be repeated here.
        hero.Transform.Position = new Vector3(0f, 0.45f, 0f);
        return hero.Attach<HeroPreview>();
    }

    /// <summary>
    /// Lays out title, star total, hint and tiles, and joins them to one LevelMapBoard on the
    /// canvas. The board's Refresh writes the real values over the starting texts.
    /// </summary>
    private LevelMapBoard BuildBoard(SceneObject canvas)
    {
        var ribbon = UI.Panel(canvas, "Title", UI.Top, new Vector2(0f, -18f), new Vector2(420f, 78f), HudPalette.Pill, 28f,
            i => { i.BevelDepth = 7f; i.Gradient = 0.2f; i.ShadowDistance = 5f; });
        UI.Panel(ribbon.Object, "Map", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(50f, 50f), HudPalette.Gold, 0f, i => i.Icon = GameIcons.Map);
        UI.Pop(UI.Text(ribbon.Object, "Caption", "LEVEL MAP", UI.Centre, new Vector2(18f, 2f), new Vector2(300f, 70f), 40f, Color4.White), 3f, 3f);

        var total = UI.Panel(canvas, "Star Total", UI.Top, new Vector2(0f, -104f), new Vector2(200f, 46f), HudPalette.Cream, 23f,
            i => { i.BevelDepth = 4f; i.ShadowDistance = 3f; });
        UI.Panel(total.Object, "Star", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(34f, 34f), HudPalette.Progress, 0f, i => i.Icon = GameIcons.Star);
        var starText = UI.Text(total.Object, "Count", "0 / 30", UI.Centre, new Vector2(18f, 1f), new Vector2(150f, 40f), 24f, HudPalette.Ink);
        var hint = UI.Text(canvas, "Hint", "", UI.Bottom, new Vector2(0f, 102f), new Vector2(500f, 30f), 17f, Color4.White, bold: false,
            style: l => { l.ShrinkToFit = true; UI.Pop(l, 2f, 2f); });

        var tiles = new LevelMapBoard.Tile[designedLevels];
        // Rounds up, so a part-filled last row still counts: 10 levels give 2 rows, 11 give 3.
        var rows = (designedLevels + Columns - 1) / Columns;
        // The board comes before its tiles because each tile's button is bound to its Pick method.
        var board = canvas.Attach<LevelMapBoard>(b => { b.StarTotal = starText; b.Hint = hint; });
        for (var i = 0; i < designedLevels; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // Centres the columns around zero: with a step of 102, column 0 sits at -204, column 2
            // at 0 and column 4 at 204.
            var x = (column - (Columns - 1) * 0.5f) * (TileWidth + Gap);
            // Heights are measured up from the bottom edge, so the row is counted backwards to put
            // level 1 at the top. With two rows, the first lies at 266 and the second at 140,
            // clear of the hint and the buttons.
            var y = 140f + (rows - 1 - row) * (TileHeight + Gap);
            tiles[i] = Tile(canvas, i + 1, new Vector2(x, y), board);
        }
        // Refresh goes through this array and takes index plus one as the level, so the order must
        // stay that of the levels.
        board.Tiles = tiles;
        return board;
    }

    /// <summary>
    /// Makes the parts for every state at once, lock and play badge included; the board's Show then
    /// hides those that don't apply.
    /// </summary>
    private static LevelMapBoard.Tile Tile(SceneObject canvas, int level, Vector2 at, LevelMapBoard board)
    {
        var face = UI.Panel(canvas, $"Level {level}", UI.Bottom, at, new Vector2(TileWidth, TileHeight), HudPalette.Cream, 18f, i =>
        {
            i.BevelDepth = 6f;
            i.ShadowDistance = 5f;
            // Only the colour is set here. The board gives the outline its width, 5 on the level
            // being played and 0 on the others.
            i.OutlineColor = HudPalette.Progress;
        });
        var button = face.Object.Attach<Button>();
        // The level number is one-based here, as Pick expects.
        button.OnPress(nameof(LevelMapBoard.Pick), board.Pick, level);
        var number = UI.Text(face.Object, "Number", level.ToString(System.Globalization.CultureInfo.InvariantCulture), UI.Top,
            new Vector2(0f, -6f), new Vector2(TileWidth, 48f), 40f, HudPalette.Ink);
        var stars = new InterfaceImage[LevelRecord.MostStars];
        for (var s = 0; s < stars.Length; s++)
        {
            // The offsets suit three stars, at -27, 0 and 27 with the middle one 4 units lower;
            // another star count would need a new formula to stay centred.
            stars[s] = UI.Panel(face.Object, $"Star {s}", UI.Centre, new Vector2((s - 1) * 27f, s == 1 ? -10f : -6f), new Vector2(26f, 26f),
                HudPalette.StarDim, 0f, i => { i.Icon = GameIcons.Star; i.ShadowDistance = 2f; });
        }
        var time = UI.Text(face.Object, "Time", "", UI.Bottom, new Vector2(0f, 8f), new Vector2(TileWidth, 24f), 17f, HudPalette.Ink, bold: false);
        var locked = UI.Panel(face.Object, "Lock", UI.Centre, new Vector2(0f, -18f), new Vector2(40f, 40f), MapPalette.LockedInk, 0f,
            i => i.Icon = GameIcons.Lock).Object;
        var play = UI.Panel(face.Object, "Play", UI.Top, new Vector2(0f, 14f), new Vector2(78f, 28f), HudPalette.Go, 14f,
            i => { i.BevelDepth = 3f; i.ShadowDistance = 2f; });
        var caption = UI.Text(play.Object, "Caption", LevelMapBoard.PlayText, UI.Centre, new Vector2(0f, 1f), new Vector2(78f, 28f), 17f, Color4.White);
        UI.Pop(caption, 1.5f, 1.5f);
        return new LevelMapBoard.Tile
        {
            Root = face.Object, Face = face, Number = number, Stars = stars, Time = time, Lock = locked, Play = play.Object,
            PlayCaption = caption, Button = button,
        };
    }

    /// <summary>
    /// Builds the card with one row per kind of look, then hands the WardrobeCard every part it
    /// updates.
    /// </summary>
    private WardrobeCard BuildWardrobe(SceneObject canvas, HeroPreview preview)
    {
        // The card stands over a dimmed map, which it holds back from presses while open.
        var dim = UI.Fill(canvas, "Wardrobe");
        dim.Attach<InterfaceImage>(i => { i.Color = HudPalette.Dim; i.BlocksPointer = true; });
        var card = UI.Panel(dim, "Wardrobe Card", UI.Bottom, new Vector2(0f, 56f), new Vector2(500f, 340f), HudPalette.Cream, 30f,
            i => { i.BevelDepth = 8f; i.ShadowDistance = 8f; i.BlocksPointer = true; }).Object;
        var banner = UI.Panel(card, "Banner", UI.Top, new Vector2(0f, 22f), new Vector2(320f, 66f), HudPalette.Pill, 22f,
            i => { i.BevelDepth = 6f; i.Gradient = 0.2f; });
        UI.Panel(banner.Object, "Hanger", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(44f, 44f), HudPalette.Gold, 0f, i => i.Icon = GameIcons.Hanger);
        UI.Pop(UI.Text(banner.Object, "Title", "WARDROBE", UI.Centre, new Vector2(18f, 2f), new Vector2(240f, 60f), 34f, Color4.White), 3f, 3f);
        var stars = UI.Text(card, "Stars", "", UI.Top, new Vector2(0f, -52f), new Vector2(460f, 26f), 18f, HudPalette.Ink, bold: false);

        // The component sits on the canvas, not on the part it hides, and must exist before the
        // arrow buttons bind to it.
        var wardrobe = canvas.Attach<WardrobeCard>();
        // WardrobeCard keeps three shown looks, for hat, suit and trail in that order, so the
        // kinds must match it in number and order.
        var names = new Label[Wardrobe.Kinds.Count];
        var needs = new Label[Wardrobe.Kinds.Count];
        var locks = new SceneObject[Wardrobe.Kinds.Count];
        for (var kind = 0; kind < Wardrobe.Kinds.Count; kind++)
        {
            // Rows are 56 high and 62 apart, leaving 6 between them: they start at -88, -150 and
            // -212.
            var row = UI.Rect(card, Wardrobe.Kinds[kind].Title, UI.Top, new Vector2(0f, -88f - kind * 62f), new Vector2(470f, 56f));
            UI.Text(row, "Kind", Wardrobe.Kinds[kind].Title, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(120f, 40f), 18f, HudPalette.Pill,
                style: l => { l.Alignment = HorizontalAlignment.Left; l.ShrinkToFit = true; });
            UI.PillButton(row, "Previous", "<", new Vector2(0f, 0.5f), new Vector2(128f, 0f), new Vector2(48f, 48f), HudPalette.Button)
                .OnPress(nameof(WardrobeCard.Previous), wardrobe.Previous, kind);
            // Name, need and lock start blank or unset; ShowRow fills them each time the card
            // opens or an arrow is pressed.
            names[kind] = UI.Text(row, "Name", "", UI.Centre, new Vector2(52f, 8f), new Vector2(200f, 30f), 21f, HudPalette.Ink,
                style: l => l.ShrinkToFit = true);
            needs[kind] = UI.Text(row, "Needs", "", UI.Centre, new Vector2(52f, -16f), new Vector2(200f, 22f), 15f, HudPalette.Ink, bold: false);
            locks[kind] = UI.Panel(row, "Lock", UI.Centre, new Vector2(-62f, 8f), new Vector2(24f, 24f), MapPalette.LockedInk, 0f,
                i => i.Icon = GameIcons.Lock).Object;
            UI.PillButton(row, "Next", ">", new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(48f, 48f), HudPalette.Button)
                .OnPress(nameof(WardrobeCard.Next), wardrobe.Next, kind);
        }
        UI.PillButton(card, "Done", "DONE", UI.Bottom, new Vector2(0f, -26f), new Vector2(200f, 60f), HudPalette.Go)
            .OnPress(nameof(WardrobeCard.Close), wardrobe.Close);
        // The dimming is what opens and closes, taking the card inside it along. Handing over the
        // inner card would leave the dimming up and the map blocked.
        wardrobe.Card = dim;
        wardrobe.Preview = preview;
        wardrobe.Names = names;
        wardrobe.Needs = needs;
        wardrobe.Locks = locks;
        wardrobe.Stars = stars;
        // Replaces the component's default of 10, so the stars that unlock looks come from the
        // same levels the board shows.
        wardrobe.DesignedLevels = designedLevels;
        return wardrobe;
    }
}
