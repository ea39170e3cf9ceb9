/*
 * Assembles the workbench scene and connects its parts. The interface and the 3D stage are built
 * first, because the rest only passes their objects on. The controller is attached next, since the
 * hover, the reveal fit and the board on the same object each hold a reference to it. The two
 * buttons come last and call the board.
 */
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform;

namespace ForgeArena.Game.Bench;

/// <summary>
/// The workbench: the level's guns and elements lie on a bench; tapping a gun and an element puts them in the slots,
/// forges them on the turntable and opens the shooting level with the new weapon.
/// </summary>
internal sealed class BenchScene(IReadOnlyList<ForgeUIManager.Level> recipes, int? startLevel) : SceneData
{
    public override string Name => SceneNames.Bench;

    public override void Build(Scene scene)
    {
        var hud = BenchHud.Build(scene);
        var stage = BenchStage.Build(scene);
        var bench = scene.CreateObject("Workbench Controller").Attach<GameController>(b =>
        {
            // Without a start level the bench opens on level 1.
            b.m_CurrentLevelNum = startLevel ?? 1;
            b.m_GunPrefabs = stage.Guns;
            b.m_ElementPrefabs = stage.Elements;
            b.m_ForgedGunPrefabs = stage.Forged;
            b.m_DisableGunPrefabs = stage.GreyGuns;
            b.m_DisableElementPrefabs = stage.GreyElements;
            b.m_InitObjPos = stage.PlaceObjects;
            b.m_SelectedObjPos = stage.Slots;
            b.m_ForgedObjPos = stage.ForgedAnchor;
            b.m_ForgeEffect = stage.Flash;
            b.m_ForgeEffectGlow = stage.Glow;
            b.m_ForgeEffect2 = stage.RevealEffects;
            b.camAnim = stage.CameraClip;
            b.camerashake = stage.Shake;
            b.white = hud.White;
            b.Plus = hud.Plus;
            // The icon arrays share their indexes with the stage's arrays above: guns and elements
            // by type, forged weapons by combination. Reordering one side alone would show the
            // wrong icon.
            b.GunUI = hud.GunIcons;
            b.ElementUI = hud.ElementIcons;
            b.ForgedUI = hud.ForgedIcons;
        });
        bench.Object.Attach<BenchHover>(h => h.Bench = bench);
        bench.Object.Attach<RevealFit>(f =>
        {
            f.Bench = bench;
            f.Forged = stage.Forged;
            f.Lengths = stage.ForgedLengths;
            // Must be the scale BuildForged gives the weapons, because the lengths passed here are
            // measured before scaling.
            f.FullScale = BenchStage.ForgedFullScale;
            f.ViewDistance = stage.CloseUpDistance;
            f.FieldOfView = BenchStage.CameraFieldOfView;
        });
        // Forged icons get no placing sound; the flash and the glow carry the forge's own sounds.
        foreach (var slotted in hud.GunIcons.Concat(hud.ElementIcons))
            slotted.Attach<SoundCue>(c => c.Sound = GameSounds.BenchPlace);
        stage.Flash.Attach<SoundCue>(c => c.Sound = GameSounds.ForgeMerge);
        stage.Glow.Attach<SoundCue>(c => c.Sound = GameSounds.ForgeReveal);
        SceneSounds.Add(scene, GameSounds.ForgeMusic);
        bench.Object.Attach<BenchBoard>(b =>
        {
            b.Bench = bench;
            b.Orders = new BenchOrders(recipes);
            b.LevelText = hud.LevelText;
            b.OrderText = hud.OrderText;
            b.OrderIcon = hud.OrderIcon;
            b.NoOrderMark = hud.NoOrderMark;
            b.Hint = hud.Hint;
            b.Banner = hud.Banner;
            b.BannerText = hud.BannerText;
            b.Wells = hud.Wells;
            b.WayOnHint = hud.WayOnHint;
            b.EmptyTray = hud.EmptyTray;
            b.WayOnName = hud.WayOnName;
            // Child 0 is the caption, which WellPanel adds before any icon.
            b.WellCaptions = hud.Wells.Select(w => w.GetChild(0)).ToArray();
        });
        // The board was attached just above, so this lookup finds it.
        var board = bench.Object.Find<BenchBoard>()!;
        hud.WayOnButton.OnPress(nameof(BenchBoard.GoOn), board.GoOn);
        hud.BackButton.OnPress(nameof(BenchBoard.GoOn), board.GoOn);
    }
}
