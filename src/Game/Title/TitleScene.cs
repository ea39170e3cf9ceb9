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
        scene.CreateObject("Game Core").Attach<GameCore>(core => core.MaxLevel = 10);

        var cameraObject = scene.CreateObject("Title Camera");
        cameraObject.Transform.Position = new Vector3(0f, 2.2f, -7f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1.2f, 0f));
        cameraObject.Attach<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.SkyTopColor = TitlePalette.SkyTop;
            c.SkyBottomColor = TitlePalette.SkyBottom;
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

    private static void BuildCard(Scene scene)
    {
        var canvas = InterfaceLayout.Canvas(scene, "Title Canvas");
        var rays = InterfaceLayout.Panel(canvas, "Rays", InterfaceLayout.Centre, new Vector2(0f, 150f), new Vector2(520f, 520f), TitlePalette.Gold.WithAlpha(0.16f), 0f,
            i => { i.Shape = ImageShape.Circle; i.Icon = GameIcons.Star; });
        rays.Object.Attach<Rotation>(r => r.RotationSpeed = 25f);

        var title = InterfaceLayout.Text(canvas, "Title", "ForgeArena", InterfaceLayout.Centre, new Vector2(0f, 170f), new Vector2(520f, 120f), 84f, TitlePalette.Gold);
        InterfaceLayout.Pop(title, 5f, 6f);
        var tagline = InterfaceLayout.Text(canvas, "Tagline", "Forge it.  Fire it.", InterfaceLayout.Centre, new Vector2(0f, 90f), new Vector2(480f, 50f),
            34f, TitlePalette.Cream);
        InterfaceLayout.Pop(tagline, 2.5f, 3f);
        InterfaceLayout.Text(canvas, "Hint", "heating up the forge…", InterfaceLayout.Bottom, new Vector2(0f, 70f), new Vector2(480f, 40f), 24f,
            TitlePalette.Cream.WithAlpha(0.95f), bold: false, style: l => InterfaceLayout.Pop(l, 2f, 2f));
    }
}
