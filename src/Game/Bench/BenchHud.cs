/*
 * Builds the bench's interface once and keeps handles to the parts that change during play. Build
 * lays the top, the card and the banner on one canvas, then puts the white overlay and the way on
 * on a second canvas with a higher sort order. Nothing here reacts to the game: BenchScene passes
 * the icons, the plus and the overlay to GameController, and the texts, wells, banner and trays to
 * BenchBoard, which shows, hides and rewrites them. Parts that wait for a moment in play are built
 * hidden.
 */
using System.Numerics;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Art;
using ForgeArena.Game.Forge;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using UI = ForgeArena.Game.SceneKit.InterfaceLayout;

namespace ForgeArena.Game.Bench;

/// <summary>
/// The bench's interface, in the forge screen's style: the level and the order on top; at the bottom a card that
/// shows the picked gun plus the picked element, and then the weapon they made; the white overlay over everything.
/// </summary>
internal sealed class BenchHud
{
    private static readonly Color4 Ink = HudPalette.Ink;
    private static readonly Color4 Cream = HudPalette.Cream;
    /// <summary>
    /// Guns and forged weapons are turned 90 degrees about the up axis, as BenchStage turns the
    /// same models; elements keep their facing and only tip.
    /// </summary>
    private static readonly Vector3 GunIconPose = new(-12f, 90f, 0f);
    private static readonly Vector3 ElementIconPose = new(12f, 0f, 0f);
    private static readonly Vector3 ForgedIconPose = new(-20f, 90f, 0f);
    /// <summary>
    /// The size of a gun or element well. Icons are 12 units smaller each way, so 112 by 92, which
    /// keeps them inside the outline.
    /// </summary>
    private static readonly Vector2 Well = new(124f, 104f);

    /// <summary>
    /// Indexed like BenchStage.Guns, so one index means the same gun on the bench and in the card;
    /// ElementIcons pairs with BenchStage.Elements in the same way.
    /// </summary>
    public SceneObject[] GunIcons = [];
    public SceneObject[] ElementIcons = [];
    /// <summary>
    /// Indexed by the bench's combination number, not by the weapon number.
    /// </summary>
    public SceneObject[] ForgedIcons = [];
    public SceneObject Plus = null!;
    public InterfaceImage White = null!;
    public Label LevelText = null!;
    public Label OrderText = null!;
    public InterfaceModel OrderIcon = null!;

    /// <summary>Takes the ordered weapon's place in the medallion on a level with nothing to forge.</summary>
    public SceneObject NoOrderMark = null!;
    public Label Hint = null!;
    public SceneObject Banner = null!;
    public Label BannerText = null!;
    /// <summary>
    /// Gun well first, element well second. BenchBoard takes the captions in this order and hides
    /// caption 0 for a picked gun, caption 1 for a picked element.
    /// </summary>
    public SceneObject[] Wells = [];
    public SceneObject WayOnHint = null!;
    public Button WayOnButton = null!;
    public Label WayOnName = null!;

    /// <summary>What the tray says on a level with nothing to forge, and its way back.</summary>
    public SceneObject EmptyTray = null!;
    public Button BackButton = null!;

    /// <summary>
    /// The fields are null or empty until the Build steps fill them, so get an instance from here
    /// and not from the constructor.
    /// </summary>
    public static BenchHud Build(Scene scene)
    {
        var hud = new BenchHud();
        var canvas = UI.Canvas(scene, "Bench Canvas");
        hud.BuildTop(canvas);
        hud.BuildCard(canvas);
        hud.BuildBanner(canvas);
        var fade = UI.Canvas(scene, "Fade Canvas", sortOrder: 10);
        // Created with no size because Stretch sizes it on the next line, and with alpha 0 so that
        // it covers nothing visible until its colour is changed.
        hud.White = UI.Panel(fade, "White", UI.Centre, Vector2.Zero, Vector2.Zero, new Color4(1f, 1f, 1f, 0f), 0f);
        InterfaceRect.On(hud.White.Object).Stretch();
        var wayOn = UI.Rect(fade, "Way On", UI.Centre, Vector2.Zero, new Vector2(480f, 240f));
        UI.Text(wayOn, "Forged", "FORGED!", UI.Top, Vector2.Zero, new Vector2(480f, 70f), 52f, Ink, style: l => l.ShrinkToFit = true);
        // Left blank here; BenchBoard writes the weapon's name in capitals when the weapon is
        // revealed.
        hud.WayOnName = UI.Text(wayOn, "Weapon", "", UI.Top, new Vector2(0f, -72f), new Vector2(480f, 44f), 30f, HudPalette.Pill,
            style: l => l.ShrinkToFit = true);
        hud.WayOnButton = UI.PillButton(wayOn, "Fight", "FIGHT WITH IT", UI.Bottom, new Vector2(0f, 30f), new Vector2(300f, 76f),
            HudPalette.Gold);
        hud.WayOnHint = wayOn;
        // BenchBoard shows this once the forge is over and no game flow is running; inside a
        // running game it stays hidden.
        wayOn.Hide();
        return hud;
    }

    private void BuildTop(SceneObject canvas)
    {
        LevelText = OrderRibbon.LevelPill(canvas).Level;
        (OrderText, var medallion) = OrderRibbon.Build(canvas, "Order");
        // Eight units less than the medallion each way, which leaves a rim of about four around
        // the icon.
        var inside = new Vector2(OrderRibbon.MedallionSize - 8f, OrderRibbon.MedallionSize - 8f);
        // Built without a model, since the order depends on the level. BenchBoard sets the model
        // when the level changes and hides the icon if there is no order.
        OrderIcon = Icon(medallion, "Icon", null, new Vector3(-28f, 90f, 0f), new Vector2(0f, 2f), inside);
        // No order: the forge's hammer laid down, in greys, in the weapon's place.
        var resting = Icon(medallion, "No Order", ForgePropsArt.Hammer, new Vector3(0f, 0f, -40f), new Vector2(0f, 2f),
            inside * 0.86f);
        // Set after Icon has applied its defaults, so the hammer sways 14 degrees instead of 24
        // and spins at 30 instead of 48.
        resting.Greyed = true;
        resting.SwayDegrees = 14f;
        resting.SpinSpeed = 30f;
        NoOrderMark = Hidden(resting.Object);
    }

    /// <summary>The card at the bottom: gun well, plus, element well; the forged weapon takes the middle at the reveal.</summary>
    private void BuildCard(SceneObject canvas)
    {
        // The wells sit 150 units to either side of the middle. The plus, the empty tray and the
        // forged weapon share the middle, so they rely on being shown at different times.
        var card = UI.Panel(canvas, "Picks Card", UI.Bottom, new Vector2(0f, 24f), new Vector2(500f, 176f), Cream, 36f,
            i => { i.BevelDepth = 0f; i.ShadowDistance = 8f; });
        Hint = UI.Text(card.Object, "Hint", BenchBoard.PickBoth, UI.Top, new Vector2(0f, -12f), new Vector2(470f, 30f), 20f,
            Ink.WithAlpha(0.7f));

        // The accent comes from gun 0 and stays the same whichever gun is picked.
        var gunWell = WellPanel(card.Object, "Gun Well", "GUN", new Vector2(-150f, -18f), GunArt.IconColor(0));
        var elementWell = WellPanel(card.Object, "Element Well", "ELEMENT", new Vector2(150f, -18f), HudPalette.ElementWell);
        Wells = [gunWell, elementWell];
        // One icon for each gun, stacked in the same spot and hidden, so a pick only has to show
        // the icon with the right index.
        GunIcons = new SceneObject[GunArt.Count];
        for (var i = 0; i < GunIcons.Length; i++)
            GunIcons[i] = Hidden(Icon(gunWell, $"Gun Icon {i}", GunArt.Model(i), GunIconPose, Vector2.Zero, Well - new Vector2(12f, 12f)).Object);
        ElementIcons = new SceneObject[ElementArt.Count];
        for (var i = 0; i < ElementIcons.Length; i++)
            ElementIcons[i] = Hidden(Icon(elementWell, $"Element Icon {i}", ElementArt.Model(i), ElementIconPose, Vector2.Zero,
                Well - new Vector2(12f, 12f)).Object);

        var plus = UI.Text(card.Object, "Plus", "+", UI.Centre, new Vector2(0f, -14f), new Vector2(80f, 80f), 72f,
            HudPalette.Gold);
        UI.Pop(plus, 4f, 3f);
        Plus = Hidden(plus.Object);

        // There is room for this tray because BenchBoard hides the hint and both wells on a level
        // without an order.
        EmptyTray = UI.Rect(card.Object, "Empty Tray", UI.Centre, new Vector2(0f, -14f), new Vector2(470f, 130f));
        UI.Text(EmptyTray, "Nothing", "THIS LEVEL HAS NO BENCH ORDER", UI.Top, new Vector2(0f, 4f), new Vector2(450f, 34f), 21f,
            Ink.WithAlpha(0.75f), style: l => l.ShrinkToFit = true);
        BackButton = UI.PillButton(EmptyTray, "Back", "BACK TO THE GAME", UI.Bottom, new Vector2(0f, 6f), new Vector2(300f, 70f),
            HudPalette.Gold);
        EmptyTray.Hide();

        // A child of the card and not of a well, so the forged icon stays visible when BenchBoard
        // hides the wells at the reveal.
        var forgedWell = UI.Rect(card.Object, "Forged Well", UI.Centre, new Vector2(0f, -14f), new Vector2(170f, 120f));
        ForgedIcons = new SceneObject[ForgedArt.Count];
        // The index stays the combination, while WeaponNumber turns it into the number ForgedArt
        // expects. Entry 6 is therefore the Candy weapon, whatever its weapon number is.
        for (var combination = 0; combination < ForgedIcons.Length; combination++)
            ForgedIcons[combination] = Hidden(Icon(forgedWell, $"Forged Icon {combination}",
                ForgedArt.Model(GameController.WeaponNumber(combination)), ForgedIconPose, Vector2.Zero, new Vector2(170f, 120f)).Object);
    }

    private static SceneObject WellPanel(SceneObject card, string name, string caption, Vector2 at, Color4 accent)
    {
        var well = UI.Panel(card, name, UI.Centre, at, Well, Color4.White, 24f, i =>
        {
            i.BevelDepth = 6f;
            i.ShadowDistance = 4f;
            i.OutlineWidth = 4f;
            i.OutlineColor = accent.WithAlpha(0.8f);
        });
        // Must stay the first child added to the well: BenchScene fetches the caption with
        // GetChild(0), and the icons are added after this method returns.
        UI.Text(well.Object, "Caption", caption, UI.Centre, Vector2.Zero, Well, 22f, accent.WithAlpha(0.75f));
        return well.Object;
    }

    private void BuildBanner(SceneObject canvas)
    {
        // The offset of 224 is the card's offset of 24 plus its height of 176 plus a gap of 24; a
        // taller card needs a higher banner.
        var banner = UI.Panel(canvas, "Reveal Banner", UI.Bottom, new Vector2(0f, 224f), new Vector2(400f, 80f),
            HudPalette.Gold, 43f, i => { i.BevelDepth = 8f; i.ShadowDistance = 6f; });
        BannerText = UI.Text(banner.Object, "Name", "", UI.Centre, new Vector2(0f, 2f), new Vector2(400f, 70f), 40f, Color4.White,
            style: l => l.ShrinkToFit = true);
        UI.Pop(BannerText, 3f, 3f);
        Banner = Hidden(banner.Object);
    }

    /// <summary>
    /// Returns the component so that a caller can still adjust it, as the hammer does; its Object
    /// is what gets shown or hidden. The model may be null when it is set later.
    /// </summary>
    private static InterfaceModel Icon(SceneObject parent, string name, Model? model, Vector3 pose, Vector2 at, Vector2 size)
    {
        var obj = UI.Rect(parent, name, UI.Centre, at, size);
        return obj.Attach<InterfaceModel>(m =>
        {
            m.Model = model;
            m.Euler = pose;
            m.SwayDegrees = 24f;
            m.SpinSpeed = 48f;
        });
    }

    /// <summary>
    /// Hands the object back so that a part can be built, hidden and stored in one expression.
    /// </summary>
    private static SceneObject Hidden(SceneObject obj)
    {
        obj.Hide();
        return obj;
    }
}
