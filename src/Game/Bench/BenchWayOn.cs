using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Bench;

/// <summary>
/// The ways onto and off the workbench that the pause menu offers. A bench started on its own, with no game core, ends behind
/// the white screen after its forge; from there the way on starts the game at the bench's level and opens its
/// shooting level with the weapon just forged. Before a forge, or with the game running, it goes back to the game.
/// </summary>
public static class BenchWayOn
{
    /// <summary>Whether the workbench is the scene being played.</summary>
    public static bool IsAtBench(Engine engine) => engine.Scenes.FindFirst<GameController>() != null;

    /// <summary>Whether the bench has forged and waits behind the white screen for a way on.</summary>
    public static bool IsWaiting(Engine engine) =>
        engine.Scenes.FindFirst<GameController>() is { IsForgeOver: true } && !GameFlow.Of(engine).IsRunning;

    /// <summary>Opens the workbench. A game core about to open the forge screen (its first second) is stopped, so
    /// the bench is not left a moment later.</summary>
    public static void Enter(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameFlow.Visit(engine, SceneNames.Bench);
    }

    public static void Leave(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var bench = engine.Scenes.FindFirst<GameController>();
        var flow = GameFlow.Of(engine);
        if (flow.IsRunning)
        {
            flow.LoadForgeScene();
            return;
        }
        if (bench is not { IsForgeOver: true })
        {
            engine.Scenes.Load(SceneNames.TitleIndex);
            return;
        }
        var core = engine.CreateObject("Game Core").Attach<GameCore>();
        core.HoldForgeScene();
        if (bench.m_CurrentLevelNum >= 1 && bench.m_CurrentLevelNum <= core.DesignedLevels)
            core.CurrentLevel = bench.m_CurrentLevelNum;
        core.LoadShootScene();
    }
}
