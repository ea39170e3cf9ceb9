using ForgeArena.Platform;

namespace ForgeArena.Game.Core;

/// <summary>
/// Everything the game keeps between runs, under the keys of <see cref="SavedKeys"/>: the only code that reads or
/// writes them. A damaged value (one the game never writes) is reported once and read as the nearest safe one.
/// </summary>
public sealed class Progress
{
    private readonly PreferencesStore _store;
    private readonly GameLog _log;
    private int? _reportedWeapon;

    private Progress(PreferencesStore store, GameLog log)
    {
        _store = store;
        _log = log;
    }

    /// <summary>The progress kept by an engine's preferences store.</summary>
    public static Progress For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Services.Get<Progress>() is { } progress)
            return progress;
        progress = new Progress(engine.Preferences, engine.Log);
        engine.Services.Set(progress);
        return progress;
    }

    /// <summary>
    /// The level the player plays next, 1 when nothing is saved; a saved level outside 1 to
    /// <paramref name="designedLevels"/> is brought into range, with one log line when <paramref name="report"/>.
    /// </summary>
    public int ReadLevel(int designedLevels, bool report)
    {
        var saved = _store.GetInt(SavedKeys.CurrentLevel, SavedKeys.CurrentLevelDefault);
        var top = Math.Max(1, designedLevels);
        if (saved >= 1 && saved <= top)
            return saved;
        var kept = Math.Clamp(saved, 1, top);
        if (report)
            _log.Warning($"the saved level {saved} is outside 1..{top}; playing level {kept}");
        return kept;
    }

    public void SaveLevel(int level) => _store.SetInt(SavedKeys.CurrentLevel, level);

    /// <summary>The number the level badges show: the levels reached so far, never less than the level played.</summary>
    public int ShownLevel(int currentLevel) => Math.Max(currentLevel, _store.GetInt(SavedKeys.LevelCount, currentLevel));

    public void SaveShownLevel(int shown) => _store.SetInt(SavedKeys.LevelCount, shown);

    /// <summary>
    /// How far saved values show the player to have come: the levels reached, which play only ever raises (the level
    /// played falls back after the last one, the count does not); 0 for values without progress. The store keeps a
    /// backup from being overwritten by a file that shows less.
    /// </summary>
    public static long Reached(IReadOnlyDictionary<string, int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var count = values.TryGetValue(SavedKeys.LevelCount, out var saved) ? saved : 0;
        var level = values.TryGetValue(SavedKeys.CurrentLevel, out var current) ? current : 0;
        return Math.Max(0, Math.Max(count, level));
    }

    /// <summary>The weapon forged last, <see cref="Weapon.Cupid_Rifle"/> when nothing is saved.</summary>
    public Weapon Weapon
    {
        get
        {
            var saved = _store.GetInt(SavedKeys.GunNum, SavedKeys.GunNumDefault);
            if (Arsenal.IsWeapon(saved))
                return (Weapon)saved;
            // The arena and the range both read it as they are built: one line for each damaged value.
            if (_reportedWeapon != saved)
                _log.Warning($"the saved weapon {saved} is not one of the {Arsenal.WeaponCount} weapons; using weapon 0");
            _reportedWeapon = saved;
            return default;
        }
    }

    /// <summary>Saves the weapon just forged.</summary>
    public void SaveWeapon(Weapon weapon) => _store.SetInt(SavedKeys.GunNum, (int)weapon);

    /// <summary>Saves the weapon only when the store holds something else, for a value asserted every frame.</summary>
    public void KeepWeapon(Weapon weapon)
    {
        if (_store.GetInt(SavedKeys.GunNum, SavedKeys.GunNumDefault) != (int)weapon || !_store.HasKey(SavedKeys.GunNum))
            SaveWeapon(weapon);
    }

    /// <summary>A weapon number from outside (the command line): itself when it names a weapon, else weapon 0 with
    /// one log line.</summary>
    public Weapon CheckedWeapon(int number)
    {
        if (Arsenal.IsWeapon(number))
            return (Weapon)number;
        _log.Warning($"there is no weapon {number}; using weapon 0");
        return default;
    }

    /// <summary>Whether the first tutorial prompt is still to be shown.</summary>
    public bool TutorialPending => _store.GetInt(SavedKeys.Tut, SavedKeys.TutDefault) != 0;

    public void MarkTutorialShown() => _store.SetInt(SavedKeys.Tut, 0);

    /// <summary>The most stars a level has earned, 0 to 3; a damaged value reads as none.</summary>
    public int BestStars(int level)
    {
        var saved = _store.GetInt(SavedKeys.BestStarsPrefix + level, 0);
        return saved is >= 0 and <= LevelRecord.MostStars ? saved : 0;
    }

    /// <summary>A level's quickest win in seconds; none while it has not been won (or the value is damaged).</summary>
    public double? BestSeconds(int level)
    {
        var key = SavedKeys.BestTimePrefix + level;
        if (!_store.HasKey(key))
            return null;
        var tenths = _store.GetInt(key, 0);
        return tenths > 0 ? tenths / 10.0 : null;
    }

    /// <summary>A level's best so far.</summary>
    public LevelRecord Record(int level) => new(level, BestStars(level), BestSeconds(level));

    /// <summary>
    /// Keeps a win's stars and time where they beat the level's best, each on its own; true when either is new.
    /// </summary>
    public bool RecordWin(int level, int stars, double seconds)
    {
        var better = false;
        if (stars > BestStars(level))
        {
            _store.SetInt(SavedKeys.BestStarsPrefix + level, Math.Clamp(stars, 0, LevelRecord.MostStars));
            better = true;
        }
        var tenths = Math.Max(1, (int)Math.Round(seconds * 10.0));
        if (BestSeconds(level) is not { } best || tenths < (int)Math.Round(best * 10.0))
        {
            _store.SetInt(SavedKeys.BestTimePrefix + level, tenths);
            better = true;
        }
        return better;
    }

    /// <summary>Stars earned over every designed level, best of each.</summary>
    public int StarTotal(int designedLevels)
    {
        var total = 0;
        for (var level = 1; level <= designedLevels; level++)
            total += BestStars(level);
        return total;
    }

    /// <summary>The look chosen under one of the wardrobe's keys, 0 (the plain one) when nothing or a damaged value is saved.</summary>
    public int Look(string key, int choices)
    {
        var saved = _store.GetInt(key, 0);
        return saved >= 0 && saved < choices ? saved : 0;
    }

    public void SaveLook(string key, int choice) => _store.SetInt(key, choice);

    /// <summary>The test range's level (its batch of enemies and the gun's damage), read as the store holds it.</summary>
    public int RangeLevel => _store.GetInt(SavedKeys.LevelNum, SavedKeys.LevelNumDefault);
}
