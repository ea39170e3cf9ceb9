using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Map;

/// <summary>The ways onto and off the level map that the forge screen and the pause menu offer.</summary>
public static class LevelMapWay
{
    public static bool IsAtMap(Engine engine) => engine.Scenes.FindFirst<LevelMapBoard>() != null;

    public static void Enter(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameFlow.Visit(engine, SceneNames.LevelMap);
    }

    public static void Leave(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Scenes.FindFirst<LevelMapBoard>() is { } board)
            board.Back();
    }
}
