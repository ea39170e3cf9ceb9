using ForgeArena.Platform;

namespace ForgeArena.Game.Core;

/// <summary>What happened in a run, for the run report: forges, saved values, the level at each scene load.</summary>
public sealed class RunJournal
{
    public sealed record Forge(string Gun, string Element, string Weapon, int WeaponNumber, double Seconds);
    public sealed record SavedValue(string Key, int Value, double Seconds);
    public sealed record SceneLevel(string Scene, int? Level);

    public List<Forge> Forges { get; } = new();
    public List<SavedValue> SavedValues { get; } = new();
    public List<SceneLevel> Levels { get; } = new();

    /// <summary>Makes a journal that follows the engine's saved values and scene loads.</summary>
    public static RunJournal Attach(Engine engine)
    {
        var journal = new RunJournal();
        engine.Services.Set(journal);
        engine.Preferences.Written += (key, value) =>
            journal.SavedValues.Add(new SavedValue(key, value, Math.Round(engine.Time.ElapsedSeconds, 3)));
        engine.Scenes.SceneLoaded += scene =>
            journal.Levels.Add(new SceneLevel(scene.Name, GameCore.Instance.IsPresent() ? GameCore.Instance.CurrentLevel : null));
        return journal;
    }
}
