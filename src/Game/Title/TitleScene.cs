/*
 * Build fills the scene in one pass: the game core, the camera and sun, the embers and music, then
 * the card. The card is a canvas of nested panels, where a bolt, star or caption is a child of the
 * panel it sits on and so is placed relative to it. Once built, the card needs no code here to
 * run, as its movement comes from the components attached to its panels.
 */
using System.Numerics;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Game.Art;
using ForgeArena.Game.Core;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Title;

/// <summary>Scene 0: the title card and the game core, which opens the forge screen a second later.</summary>
internal sealed class TitleScene : SceneData
{
    public override string Name => SceneNames.Title;

    public override void Build(Scene scene)
    {
        // The range's level table in TestController also ends at 10; a higher level there would
        // call in no enemies.
        scene.CreateObject("Game Core").Attach<GameCore>(core => core.MaxLevel = 10);

        var cameraObject = scene.CreateObject("Title Camera");
        cameraObject.Transform.Position = new Vector3(0f, 2.2f, -7f);
        // Aimed after the position is set, because the direction depends on it: 1 unit down over 7
        // ahead is a tilt of about 8 degrees.
        cameraObject.Transform.LookAt(new Vector3(0f, 1.2f, 0f));
        cameraObject.Attach<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.SkyTopColor = Palette.ForgeSkyTop;
            c.SkyBottomColor = Palette.ForgeSkyBottom;
            // The embers rise about 9 units from the camera, well short of where the fog begins.
            c.FogStart = 30f;
            c.FogEnd = 90f;
        });
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.Attach<DirectionalLight>();

        TitleFlourish.Build(scene);
        SceneSounds.Add(scene, Art.Sounds.GameSounds.ForgeMusic);
        BuildCard(scene);
    }

    /// <summary>
    /// The card in the forge screen's look: the forge's dusk sky over its lavender stage, the logo (the game's name on
    /// the order ribbon under a medallion with the forge's bolt, a gold star spinning on its corner, rays turning
    /// behind) and, along the stage, three of the forge's cards with a heart, a bolt and a star.
    /// </summary>
    private static void BuildCard(Scene scene)
    {
        var canvas = InterfaceLayout.Canvas(scene, "Title Canvas", content: InterfaceLayout.ForgeContent);
        // Only the cap of this big circle shows. With the pivot on its bottom edge, the circle
        // starts 1040 below the canvas's bottom and its top comes to 1500 - 1040 = 460 above it.
        // Size and offset have to change together to keep that height.
        var stage = InterfaceLayout.Panel(canvas, "Stage", InterfaceLayout.Bottom, new Vector2(0f, -1040f), new Vector2(1500f, 1500f), Palette.StageTop, 0f,
            i => { i.Shape = ImageShape.Circle; i.OutlineWidth = 16f; i.OutlineColor = Palette.Stage; });
        stage.Rect.Pivot = new Vector2(0.5f, 0f);

        // Created before the medallion and ribbon so that it lies behind them. Its centre at 150
        // falls between theirs, at 262 and 130.
        var rays = InterfaceLayout.Panel(canvas, "Rays", InterfaceLayout.Centre, new Vector2(0f, 150f), new Vector2(620f, 620f), HudPalette.Gold.WithAlpha(0.18f), 0f,
            i => i.Icon = GameIcons.Rays);
        rays.Object.Attach<Rotation>(r => r.RotationSpeed = 20f);

        // The lower edge, 262 - 75 = 187, all but meets the ribbon's top edge at 130 + 55 = 185;
        // moving or resizing one opens a gap or an overlap.
        var medallion = InterfaceLayout.Panel(canvas, "Medallion", InterfaceLayout.Centre, new Vector2(0f, 262f), new Vector2(150f, 150f), HudPalette.Cream, 0f,
            i =>
            {
                i.Shape = ImageShape.Circle;
                i.Gradient = 0.15f;
                i.OutlineWidth = 7f;
                i.OutlineColor = HudPalette.RibbonEdge;
                i.ShadowDistance = 6f;
            });
        InterfaceLayout.Panel(medallion.Object, "Bolt", InterfaceLayout.Centre, new Vector2(0f, 2f), new Vector2(96f, 96f), HudPalette.Gold, 0f,
            i => { i.Icon = GameIcons.Bolt; i.OutlineWidth = 4f; i.OutlineColor = HudPalette.RibbonEdge; });

        var ribbon = InterfaceLayout.Panel(canvas, "Ribbon", InterfaceLayout.Centre, new Vector2(0f, 130f), new Vector2(500f, 110f), HudPalette.Ribbon, 26f,
            i => { i.BevelDepth = 10f; i.Gradient = 0.2f; i.ShadowDistance = 8f; });
        // The box is 30 narrower than the ribbon, and the text shrinks to fit it, so a longer name
        // stays within the ribbon's ends.
        var title = InterfaceLayout.Text(ribbon.Object, "Title", "ForgeArena", InterfaceLayout.Centre, new Vector2(0f, 2f), new Vector2(470f, 100f), 74f,
            Color4.White, style: l => l.ShrinkToFit = true);
        InterfaceLayout.Pop(title, 5f, 5f);
        var star = InterfaceLayout.Panel(ribbon.Object, "Star", InterfaceLayout.TopRight, new Vector2(-20f, -6f), new Vector2(68f, 68f), HudPalette.Gold, 0f,
            i => { i.Icon = GameIcons.Star; i.ShadowDistance = 3f; });
        // The star turns about its pivot, so a central one makes it spin in place instead of
        // swinging around a corner.
        InterfaceRect.On(star.Object).Pivot = InterfaceLayout.Centre;
        star.Object.Attach<Rotation>(r => r.RotationSpeed = 40f);

        var pill = InterfaceLayout.Panel(canvas, "Tagline Pill", InterfaceLayout.Centre, new Vector2(0f, 32f), new Vector2(330f, 56f), HudPalette.Pill, 28f,
            i => { i.BevelDepth = 5f; i.ShadowDistance = 4f; });
        InterfaceLayout.Text(pill.Object, "Tagline", "Forge it.  Fire it.", InterfaceLayout.Centre, new Vector2(0f, 1f), new Vector2(310f, 50f), 28f,
            HudPalette.Cream);

        (InterfaceIcon Icon, Color4 Card, Color4 Mark, float Tilt)[] cards =
        [
            (GameIcons.Heart, Color4.FromHex("#FFD9E2"), HudPalette.Ribbon, 8f),
            (GameIcons.Bolt, Color4.FromHex("#FFF1C7"), HudPalette.Gold, 0f),
            (GameIcons.Star, Color4.FromHex("#DDEBFF"), Color4.FromHex("#5B8DEF"), -8f),
        ];
        for (var c = 0; c < cards.Length; c++)
        {
            var (icon, face, mark, tilt) = cards[c];
            // Subtracting 1 from the index centres the row: x is -150, 0 and 150, which leaves 32
            // between cards 118 wide before they tilt. The middle card is upright and 15 higher
            // than its neighbours, whose opposite tilts make a fan.
            var card = InterfaceLayout.Panel(canvas, "Card", InterfaceLayout.Centre, new Vector2((c - 1) * 150f, c == 1 ? -150f : -165f),
                new Vector2(118f, 106f), face, 24f, i => { i.BevelDepth = 6f; i.ShadowDistance = 5f; });
            card.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
            // A child of the card, so the icon takes on its tilt.
            InterfaceLayout.Panel(card.Object, "Icon", InterfaceLayout.Centre, new Vector2(0f, 2f), new Vector2(64f, 64f), mark, 0f,
                i => { i.Icon = icon; i.ShadowDistance = 3f; });
        }

        // Fixed text: nothing here ties it to loading progress.
        InterfaceLayout.Text(canvas, "Hint", "heating up the forge…", InterfaceLayout.Bottom, new Vector2(0f, 60f), new Vector2(480f, 40f), 24f,
            HudPalette.Ink.WithAlpha(0.8f), bold: true);
    }
}
