using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Hud;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.View;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Arena.World;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena;

/// <summary>
/// Scene 2, the shooting level: the walled arena, the hero with the forged weapon, the waves of every level waiting
/// at their gates, the in-level interface and the win and fail screens.
/// </summary>
internal sealed class ArenaScene(GameContent content, int? startLevel, int? startWeapon) : SceneData
{
    public override string Name => SceneNames.Shoot;

    public override void Build(Scene scene)
    {
        var levelIndex = LevelIndex(scene);
        var hud = ArenaHud.Build(scene, levelIndex + 1);
        var world = ArenaWorld.Build(scene);

        var (camera, follow) = ArenaCameraRig.Build(scene, hud.Joystick);
        // The wardrobe's looks: presentation only, the fight is the same in any of them.
        var look = HeroLook.Chosen(Progress.For(scene.Engine), content.Levels.Count);
        var (player, rig) = ArenaPlayer.Build(scene, hud.Joystick, hud.FailScreen, hud.GameCanvas, look);
        follow.Target = player.Transform;
        follow.View = camera;
        follow.SideReach = ArenaWorld.InnerHalf + 2f;

        var rack = WeaponRack.Build(scene.CreateObject("Weapon Rack"), rig, hud.Markers.Icons, hud.Markers.Names, hud.Markers.Badges, ForgedWeapon(scene), look.Trail);
        var played = GameFlow.Of(scene.Engine).LevelOr(levelIndex + 1) - 1;
        var enemies = ArenaEnemies.Build(scene, content.WaveSets, world, hud.Progress, hud.BossBar, played);
        var outcome = enemies.Attach<EnemyCtrl>(c =>
        {
            c.CurrentLevel = levelIndex;
            c.Unlocks = hud.Unlocks;
            c.Unlock = hud.Unlock;
            c.Unlock2 = hud.Unlock2;
            c.WinScreen = hud.WinScreen;
            c.GameCanavs = hud.GameCanvas;
            c.player = player;
            c.shootCtrl = rack;
        });
        hud.Wire(outcome, player, camera.Transform, content.Levels.Select(l => (int)l.Target).ToArray());
        SceneSounds.Add(scene, Art.Sounds.GameSounds.ArenaMusic);
        scene.CreateObject("Kill Hit-Stop").Attach<KillHitStop>(k => k.Enemies = enemies);
        scene.CreateObject("Damage Numbers").Attach<DamageNumbers>(d =>
        {
            d.Enemies = enemies;
            d.Camera = camera.Transform;
            d.Color = Art.HudPalette.Progress;
        });
    }

    private int LevelIndex(Scene scene)
    {
        if (startLevel is not { } level)
            return 0;
        var sets = content.WaveSets.Count;
        if (level > sets)
            scene.Engine.Log.Warning($"level {level} has no wave set; fighting level {sets}, the last one");
        return Math.Clamp(level, 1, sets) - 1;
    }

    /// <summary>The weapon the game forged last; for a scene started alone, the one the command line names, or the first.</summary>
    private Weapon ForgedWeapon(Scene scene)
    {
        var alone = startWeapon is { } number ? Progress.For(scene.Engine).CheckedWeapon(number) : default;
        return GameFlow.Of(scene.Engine).WeaponOr(alone);
    }
}
