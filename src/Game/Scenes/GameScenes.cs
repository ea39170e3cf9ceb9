using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes.Arena;
using ForgeArena.Game.Scenes.Bench;
using ForgeArena.Game.Scenes.Forge;
using ForgeArena.Game.Scenes.PhysicsDemo;
using ForgeArena.Game.Scenes.TestRange;
using ForgeArena.Game.Scenes.Title;
using ForgeArena.Platform;

namespace ForgeArena.Game.Scenes;

/// <summary>The game's build list: scene 0 the title and game core, 1 the forge screen, 2 the shooting level;
/// the workbench and the physics demo yard by name.</summary>
public static class GameScenes
{
    public static BuildList Create(GameSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        return new BuildList()
            .Add(SceneNames.TitleIndex, new TitleScene())
            .Add(SceneNames.ForgeIndex, new ForgeScene(setup.Content, setup.Level))
            .Add(SceneNames.ShootIndex, new ShootScene(setup.Content, setup.Level, setup.Weapon))
            .Add(new BenchScene(setup.Level))
            .Add(new PhysicsDemoScene())
            .Add(new RangeScene(setup.Level, setup.Weapon));
    }
}
