using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// The ways into and out of the test range that the pause menu offers. Out of it, the game running goes on at its
/// forge screen; a range started on its own leads to the title, where a game begins.
/// </summary>
public static class RangeWayOut
{
    /// <summary>Whether the test range is the scene being played.</summary>
    public static bool IsAtRange(Engine engine) => engine.Scenes.ActiveScene.Name == SceneNames.TestRange;

    /// <summary>Opens the range. A game core about to open the forge screen (the title's first seconds) is stopped,
    /// so the range is not left a moment later.</summary>
    public static void Enter(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameFlow.Visit(engine, SceneNames.TestRange);
    }

    public static void Leave(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var flow = GameFlow.Of(engine);
        if (flow.IsRunning)
            flow.LoadForgeScene();
        else
            engine.Scenes.Load(SceneNames.TitleIndex);
    }
}
