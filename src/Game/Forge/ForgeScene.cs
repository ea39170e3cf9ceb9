/*
 * Assembles the forge screen. The interface comes first because the stage needs its reveal banner,
 * then the controller is attached with references to both, and after that the interface is wired
 * to the controller.
 */
using ForgeArena.Game.Core;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>Scene 1, the forge screen: the forge in the middle, the recipe's entries below, the target above.</summary>
internal sealed class ForgeScene(IReadOnlyList<ForgeUIManager.Level> levels, int? startLevel) : SceneData
{
    public override string Name => SceneNames.Forge;

    public override void Build(Scene scene)
    {
        var hud = ForgeHud.Build(scene);
        var stage = ForgeStage.Build(scene, hud.RevealBannerObject);

        var manager = scene.CreateObject("Forge Screen").Attach<ForgeUIManager>(m =>
        {
            // startLevel counts from 1 and is clamped into the list: with 10 levels, 3 gives index
            // 2, 0 gives 0 and 99 gives 9, while null starts at 0. When a start level is given the
            // list must not be empty, since Math.Clamp throws if its maximum is below its minimum.
            m.CurrentLevel = startLevel is { } level ? Math.Clamp(level - 1, 0, levels.Count - 1) : 0;
            m.levels = levels.ToList();
            m.Guns = hud.Guns;
            m.Elements = hud.Elements;
            m.GunObjects = stage.GunObjects;
            m.ElementObjects = stage.ElementObjects;
            m.ForgedObjects = stage.ForgedObjects;
            m.m_ForgeEffect = stage.ForgeEffect;
            m.m_ForgeEffectGlow = stage.Glow;
            m.m_ForgeEffect2 = stage.ElementEffects;
            m.Shadow = stage.Shadows;
            m.TargetText = hud.TargetText;
            m.white = hud.White;
            m.Laser = stage.Laser;
            m.Screenfx = hud.ScreenFx;
            m.Shake = stage.Shake;
            m.director = stage.Director;
        });
        hud.Wire(manager);
        WorkbenchButton.Build(scene, manager);
        ForgeTutorial.Build(scene);
        SceneSounds.Add(scene, Art.Sounds.GameSounds.ForgeMusic);
    }
}
