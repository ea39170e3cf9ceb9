using ForgeArena.Game.Bench;
using ForgeArena.Game.Map;
using ForgeArena.Game.TestRange;
using ForgeArena.Platform;

namespace ForgeArena.Game.Scenes;

/// <summary>
/// An entry on the host's pause menu that changes the game: its id (what a replay records when it is taken), its
/// label where the player is now, what taking it does, and where it is offered (everywhere when not said).
/// </summary>
public sealed record PauseEntry(string Id, Func<Engine, string> Label, Action<Engine> Take, Func<Engine, bool>? Offered = null)
{
    public bool IsOffered(Engine engine) => Offered?.Invoke(engine) ?? true;
}

/// <summary>The game's own pause-menu entries: the trips to the level map, the workbench and the test range, and back
/// from each.</summary>
public static class PauseEntries
{
    public const string BackToTheGame = "Back to the game";

    public static readonly PauseEntry Workbench = new("Workbench",
        engine => BenchWayOn.IsAtBench(engine) ? BackToTheGame : "Workbench",
        engine =>
        {
            if (BenchWayOn.IsAtBench(engine))
                BenchWayOn.Leave(engine);
            else
                BenchWayOn.Enter(engine);
        });

    public static readonly PauseEntry TestRange = new("TestRange",
        engine => RangeWayOut.IsAtRange(engine) ? BackToTheGame : "Test range",
        engine =>
        {
            if (RangeWayOut.IsAtRange(engine))
                RangeWayOut.Leave(engine);
            else
                RangeWayOut.Enter(engine);
        });

    public static readonly PauseEntry LevelMap = new("LevelMap",
        engine => LevelMapWay.IsAtMap(engine) ? BackToTheGame : "Level map",
        engine =>
        {
            if (LevelMapWay.IsAtMap(engine))
                LevelMapWay.Leave(engine);
            else
                LevelMapWay.Enter(engine);
        });

    /// <summary>In the order the menu shows them.</summary>
    public static readonly IReadOnlyList<PauseEntry> All = [LevelMap, Workbench, TestRange];
}
