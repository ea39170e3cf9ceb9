using ForgeArena.Game.Arena;
using ForgeArena.Game.Bench;
using ForgeArena.Game.Core;
using ForgeArena.Game.Demo;
using ForgeArena.Game.Forge;
using ForgeArena.Game.Map;
using ForgeArena.Game.TestRange;
using ForgeArena.Game.Title;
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
            .Add(SceneNames.ForgeIndex, new ForgeScene(setup.Content.Levels, setup.Level))
            .Add(SceneNames.ShootIndex, new ArenaScene(setup.Content, setup.Level, setup.Weapon))
            .Add(new BenchScene(setup.Content.Levels, setup.Level))
            .Add(new PhysicsDemoScene())
            .Add(new RangeScene(setup.Level, setup.Weapon))
            .Add(new LevelMapScene(setup.Content.Levels.Count));
    }
}
