/*
 * Builds the forge screen's interface from code and keeps handles to the pieces that change during
 * play. Build runs first and makes the ribbon, entry rows and reveal banner on one canvas and the
 * white overlay on another. The public fields are then handed to the ForgeUIManager, and Wire
 * afterwards connects buttons and displays back to it, because each side needs the other. Entries
 * are known by index throughout, so arrays, button lists and the game's enums must keep the same
 * order.
 */
using System.Numerics;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Art;
using ForgeArena.Game.Core;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>The forge screen's interface: level and target on top, the gun and element entries at the bottom.</summary>
internal sealed class ForgeHud
{
    private static readonly Color4 Ink = HudPalette.Ink;
    private static readonly Color4 Cream = HudPalette.Cream;
    private static readonly Vector2 EntrySize = new(132f, 118f);
    private static readonly Vector2 IconSize = new(116f, 76f);

    // Guns lie side-on with the barrel to the right, tipped up a little; elements show their best side, tipped
    // back a little so their tops read. Both rock slowly either way.
    private static readonly Vector3 GunPose = new(-12f, 90f, 0f);
    private static readonly Vector3 ElementPose = new(12f, 0f, 0f);
    private static readonly Vector3 TargetPose = new(-28f, 90f, 0f);
    private const float IconSway = 24f;
    private const float IconSwayPace = 48f;

    public SceneObject[] Guns = [];
    public SceneObject[] Elements = [];
    public Label TargetText = null!;
    public InterfaceImage White = null!;
    public AnimationController ScreenFx = null!;
    /// <summary>
    /// Filled by Entry in index order; Wire relies on button i belonging to entry i.
    /// </summary>
    private readonly List<Button> _gunButtons = new();
    private readonly List<Button> _elementButtons = new();
    private LevelBadge _badge = null!;
    private RevealBanner _banner = null!;
    private TargetIcon _targetIcon = null!;

    public static ForgeHud Build(Scene scene)
    {
        var hud = new ForgeHud();
        var canvas = InterfaceLayout.Canvas(scene, "Forge Canvas", content: InterfaceLayout.ForgeContent);
        hud.ScreenFx = ScreenEffect(canvas);
        hud.BuildTop(canvas);
        hud.BuildEntries(canvas);
        hud.BuildReveal(canvas);
        ForgeSettingsButton.Build(canvas);

        // The white overlay gets its own canvas with sort order 10, so it is ordered apart from
        // the rest of the interface. It is made with no size, then stretched over the canvas, and
        // starts with a clear tint.
        var fade = InterfaceLayout.Canvas(scene, "Fade Canvas", sortOrder: 10);
        hud.White = InterfaceLayout.Panel(fade, "White", InterfaceLayout.Centre, Vector2.Zero, Vector2.Zero, HudPalette.WhiteClear, 0f);
        InterfaceRect.On(hud.White.Object).Stretch();
        return hud;
    }

    /// <summary>Binds the entries' presses and the displays to the forge controller once it exists.</summary>
    public void Wire(ForgeUIManager manager)
    {
        // Each button passes its own index, so pressing the second gun calls GunSelect with 1.
        for (var i = 0; i < _gunButtons.Count; i++)
            _gunButtons[i].OnPress(nameof(ForgeUIManager.GunSelect), manager.GunSelect, i);
        for (var i = 0; i < _elementButtons.Count; i++)
            _elementButtons[i].OnPress(nameof(ForgeUIManager.ElementSelect), manager.ElementSelect, i);
        // These were attached during Build, before there was a controller, so their reference is
        // filled in here.
        _badge.Forge = manager;
        _banner.Forge = manager;
        _targetIcon.Forge = manager;
    }

    private void BuildTop(SceneObject canvas)
    {
        var (pill, level) = OrderRibbon.LevelPill(canvas);
        _badge = pill.Attach<LevelBadge>(b => b.Text = level);
        (TargetText, var medallion) = OrderRibbon.Build(canvas, "Target");
        // Starts without a model, and TargetIcon is given the icon below. The size leaves 4 units
        // of medallion free on each side.
        var weapon = ModelIcon(medallion, null, TargetPose, InterfaceLayout.Centre, new Vector2(0f, 2f),
            new Vector2(OrderRibbon.MedallionSize - 8f, OrderRibbon.MedallionSize - 8f), 0f);
        _targetIcon = medallion.Attach<TargetIcon>(t => t.Icon = weapon);
    }

    private void BuildEntries(SceneObject canvas)
    {
        // Offsets count down from the tray's top edge: the gun row covers 46 to 164, the element
        // caption begins at 174 and the element row covers 206 to 324, inside the height of 350. A
        // taller EntrySize means moving these as well.
        var tray = InterfaceLayout.Panel(canvas, "Tray", InterfaceLayout.Bottom, new Vector2(0f, 10f), new Vector2(520f, 350f), Cream, 36f,
            i => { i.BevelDepth = 0f; i.ShadowDistance = 8f; });
        Caption(tray.Object, "Guns Caption", "PICK A GUN", -14f);
        Caption(tray.Object, "Elements Caption", "ADD AN ELEMENT", -174f);

        var gunRow = InterfaceLayout.Rect(tray.Object, "Gun Row", InterfaceLayout.Top, new Vector2(0f, -46f), new Vector2(520f, EntrySize.Y));
        gunRow.Attach<RowLayout>(r => r.Spacing = 160f);
        // The index is cast to GunType for the name and passed to GunArt for colour and model, so
        // both must list the guns in the same order. The elements below follow the same rule.
        Guns = new SceneObject[GunArt.Count];
        for (var i = 0; i < Guns.Length; i++)
            Guns[i] = Entry(gunRow, $"Gun Entry {i}", Arsenal.Name((GunType)i), GunArt.IconColor(i), GunArt.Model(i), GunPose, i, _gunButtons);

        var elementRow = InterfaceLayout.Rect(tray.Object, "Element Row", InterfaceLayout.Top, new Vector2(0f, -206f), new Vector2(520f, EntrySize.Y));
        elementRow.Attach<RowLayout>(r => r.Spacing = 160f);
        Elements = new SceneObject[ElementArt.Count];
        for (var i = 0; i < Elements.Length; i++)
            Elements[i] = Entry(elementRow, $"Element Entry {i}", Arsenal.ShownName((ElementType)i), ElementArt.IconColor(i), ElementArt.Model(i),
                ElementPose, i, _elementButtons);
    }

    private static void Caption(SceneObject tray, string name, string text, float y) =>
        InterfaceLayout.Text(tray, name, text, InterfaceLayout.Top, new Vector2(0f, y), new Vector2(500f, 30f), 20f, Ink.WithAlpha(0.7f));

    /// <summary>An entry: its card (child 0) with the model's icon, its name (child 1) and its offer marker with the
    /// button (child 2).</summary>
    private static SceneObject Entry(SceneObject row, string name, string caption, Color4 color, Model model, Vector3 pose,
        int index, List<Button> buttons)
    {
        // Children are numbered in the order they are made, so card, name and marker must keep
        // this sequence and additions belong after them.
        var entry = InterfaceLayout.Rect(row, name, InterfaceLayout.Top, new Vector2(0f, 0f), EntrySize);
        var card = InterfaceLayout.Panel(entry, "Card", InterfaceLayout.Centre, Vector2.Zero, EntrySize, Color4.White, 24f,
            i => { i.BevelDepth = 6f; i.ShadowDistance = 4f; });
        // Neighbours swing out of step, so a row does not rock as one.
        var icon = ModelIcon(card.Object, model, pose, InterfaceLayout.Top, new Vector2(0f, -6f), IconSize, index * 97f);
        var label = InterfaceLayout.Text(entry, "Name", caption, InterfaceLayout.Bottom, new Vector2(0f, 8f), new Vector2(126f, 30f), 22f, Ink);

        // The marker is 10 larger than the card both ways, which leaves 5 on each side, the width
        // of its outline.
        var marker = InterfaceLayout.Panel(entry, "Offer", InterfaceLayout.Centre, Vector2.Zero, EntrySize + new Vector2(10f, 10f), color.WithAlpha(0.14f),
            28f, i => { i.OutlineWidth = 5f; i.OutlineColor = color; });
        // The button sits on the marker, so hiding the marker also takes the button away.
        // Appending it here is what gives it the entry's index.
        buttons.Add(marker.Object.Attach<Button>());
        var picked = PickedMark(entry);
        var look = entry.Attach<OfferLook>(o => { o.Marker = marker.Object; o.Card = card; o.Name = label; o.Icon = icon; o.PickedMark = picked; });
        // Passed as a function, so the current Withdrawn state can be read later instead of being
        // fixed now.
        ColourSafeShapes.OnEntry(entry, EntrySize, () => look.Withdrawn);
        // Entries start hidden and nothing in this class shows them; that is left to whoever holds
        // Guns and Elements.
        entry.Hide();
        return entry;
    }

    /// <summary>A tick on the card's corner for the entry the player picked (its card takes a gold edge too).</summary>
    private static SceneObject PickedMark(SceneObject entry)
    {
        var tick = InterfaceLayout.Panel(entry, "Picked", new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(40f, 40f), HudPalette.Go, 0f,
            i => { i.Shape = ImageShape.Circle; i.OutlineWidth = 3f; i.OutlineColor = Color4.White; i.ShadowDistance = 2f; });
        InterfaceLayout.Text(tick.Object, "Mark", "✓", InterfaceLayout.Centre, new Vector2(0f, 1f), new Vector2(40f, 40f), 28f, Color4.White);
        return tick.Object;
    }

    /// <summary>
    /// Shared by the entries and the target medallion, so they sway alike. The phase sets where in
    /// the swing an icon starts: the entries pass 0, 97, 194 and so on.
    /// </summary>
    private static InterfaceModel ModelIcon(SceneObject parent, Model? model, Vector3 pose, Vector2 anchor, Vector2 position,
        Vector2 size, float phase)
    {
        var obj = InterfaceLayout.Rect(parent, "Icon", anchor, position, size);
        return obj.Attach<InterfaceModel>(m =>
        {
            m.Model = model;
            m.Euler = pose;
            m.SwayDegrees = IconSway;
            m.SpinSpeed = IconSwayPace;
            m.SpinPhase = phase;
        });
    }

    private void BuildReveal(SceneObject canvas)
    {
        var banner = InterfaceLayout.Panel(canvas, "Reveal Banner", InterfaceLayout.Centre, new Vector2(0f, -52f), new Vector2(400f, 80f),
            HudPalette.Gold, 43f, i => { i.BevelDepth = 8f; i.ShadowDistance = 6f; });
        // The text starts empty and RevealBanner is handed the label. Names too long for the fixed
        // width shrink to fit.
        var text = InterfaceLayout.Text(banner.Object, "Name", "", InterfaceLayout.Centre, new Vector2(0f, 2f), new Vector2(400f, 70f), 40f, Color4.White,
            style: l => l.ShrinkToFit = true);
        InterfaceLayout.Pop(text, 3f, 3f);
        _banner = banner.Object.Attach<RevealBanner>(b => b.Text = text);
        // Hidden here and switched on by the timeline in ForgeStage, which also scales it up; the
        // object is kept so that ForgeScene can pass it on.
        banner.Object.Hide();
        _revealBanner = banner.Object;
    }

    private SceneObject _revealBanner = null!;

    /// <summary>The banner that names the new weapon while it is presented.</summary>
    public SceneObject RevealBannerObject => _revealBanner;

    /// <summary>A warm flash over the screen while the lasers fire.</summary>
    private static AnimationController ScreenEffect(SceneObject canvas)
    {
        var overlay = InterfaceLayout.Panel(canvas, "Heat", InterfaceLayout.Centre, Vector2.Zero, Vector2.Zero, HudPalette.HeatClear, 0f);
        InterfaceRect.On(overlay.Object).Stretch();
        var graph = new AnimationGraph().AddBool("Forge");
        // The empty track path means the object that holds the controller, so the controller has
        // to sit on the overlay itself.
        graph.AddState("Idle", new Pose(0.5f, true, Track.Tint("", Keyframe.At(0f, HudPalette.HeatClear))));
        // The pulse starts and ends on HeatLow, so repeated rounds of 0.3 s join without a jump.
        graph.AddState("Forge", new Pose(0.3f, true, Track.Tint("",
            Keyframe.At(0f, HudPalette.HeatLow),
            Keyframe.At(0.15f, HudPalette.HeatHigh, Ease.QuadOut),
            Keyframe.At(0.3f, HudPalette.HeatLow, Ease.QuadIn))));
        // The Forge flag drives both ways: the warmth comes in over 0.1 s and takes 0.25 s to
        // leave.
        graph.AddTransition("Idle", "Forge").WhenTrue("Forge").FadeOver(0.1f);
        graph.AddTransition("Forge", "Idle").WhenFalse("Forge").FadeOver(0.25f);
        graph.DefaultState = "Idle";
        return overlay.Object.Attach<AnimationController>(a => a.Graph = graph);
    }
}
