using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;
using ForgeArena.Platform;

namespace ForgeArena.Game.Reporting;

/// <summary>
/// What happened in a run, for the run report: forges, saved values, the level at each scene load, and every
/// shooting level played to its end.
/// </summary>
public sealed class RunJournal
{
    /// <param name="Level">The level forged for, where the forge knows it.</param>
    /// <param name="Place">Where the forge was made: the forge screen or the workbench.</param>
    public sealed record Forge(string Gun, string Element, string Weapon, int WeaponNumber, double Seconds, int? Level = null,
        string Place = ForgeScreen);

    public const string ForgeScreen = "forge screen";
    public const string Workbench = "workbench";
    public sealed record SavedValue(string Key, int Value, double Seconds);
    public sealed record SceneLevel(string Scene, int? Level);

    /// <summary>One shooting level played to a win or a loss.</summary>
    /// <param name="Outcome"><see cref="Won"/> or <see cref="Lost"/>.</param>
    /// <param name="Seconds">From the level's scene load to the win screen's release or the player's death.</param>
    /// <param name="Health">The player's health at that moment, 0 (empty) to 1 (full).</param>
    public sealed record LevelPlayed(int Level, string Weapon, int WeaponNumber, string Outcome, double Seconds, int Kills,
        double Health)
    {
        /// <summary>Stars the level earned (none when lost) and the reason for each.</summary>
        public int Stars { get; init; }

        /// <summary>Whether the level was played again from the level map, for better stars: the game's own level stayed.</summary>
        public bool Replay { get; init; }
        public IReadOnlyList<string> StarReasons { get; init; } = [];
    }

    public const string Won = "won";
    public const string Lost = "lost";

    public List<Forge> Forges { get; } = new();
    public List<SavedValue> SavedValues { get; } = new();
    public List<SceneLevel> Levels { get; } = new();
    public List<LevelPlayed> LevelsPlayed { get; } = new();

    public int LevelsWon { get; private set; }
    public int LevelsLost { get; private set; }

    /// <summary>Makes a journal that follows the engine's saved values, scene loads, forges and shooting levels.</summary>
    public static RunJournal Attach(Engine engine)
    {
        var journal = new RunJournal();
        engine.Services.Set(journal);
        engine.Preferences.Written += (key, value) =>
            journal.SavedValues.Add(new SavedValue(key, value, Math.Round(engine.Time.ElapsedSeconds, 3)));
        var levels = new LevelRecorder(engine, journal.Add);
        engine.Scenes.SceneLoaded += scene =>
        {
            journal.Levels.Add(new SceneLevel(scene.Name, GameFlow.Of(engine) is GameCore core ? core.CurrentLevel : null));
            levels.Follow(scene);
            if (engine.Scenes.FindFirst<ForgeUIManager>() is { } forge)
                forge.Forged += (gun, element) => journal.Forges.Add(new Forge(Arsenal.Name(gun), Arsenal.Name(element),
                    Arsenal.Key(Arsenal.WeaponOf(element)), (int)element, Math.Round(engine.Time.ElapsedSeconds, 3)));
            if (engine.Scenes.FindFirst<Bench.GameController>() is { } bench)
                bench.Forged += forge => journal.Forges.Add(new Forge(forge.Gun, forge.Element,
                    Arsenal.Key((Weapon)forge.WeaponNumber), forge.WeaponNumber,
                    Math.Round(engine.Time.ElapsedSeconds, 3), forge.Level, Workbench));
        };
        return journal;
    }

    private void Add(LevelPlayed level)
    {
        LevelsPlayed.Add(level);
        if (level.Outcome == Won)
            LevelsWon++;
        else
            LevelsLost++;
    }
}
