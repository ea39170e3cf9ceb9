using ForgeArena.Platform;

namespace ForgeArena.Game.Core;

/// <summary>
/// Lives for the whole run: holds the current level, switches between the forge screen and the shooting level, and
/// advances and saves the level when one is won. Every other component reaches it through <see cref="Instance"/>
/// and, finding none, falls back to its own scene values.
/// </summary>
public sealed class GameCore : Component
{
    /// <summary>The single surviving game core, or none.</summary>
    public static GameCore? Instance { get; private set; }

    /// <summary>The level being played, 1-based; read from the saved progress when the core is created.</summary>
    public int CurrentLevel;

    /// <summary>The last designed level; completing it draws a level from 5 to 10.</summary>
    public int MaxLevel = 10;

    /// <summary>How many level recipes the game has; a saved level outside 1..this is brought back into range.</summary>
    public int DesignedLevels = 10;

    /// <summary>Raised after each level number change is saved, for the run report.</summary>
    public event Action<int>? LevelSaved;

    protected override void OnCreate()
    {
        if (!Instance.IsPresent())
        {
            Instance = this;
            Object.SurviveSceneLoads();
        }
        else
        {
            Destroy(Object);
        }

        CurrentLevel = ReadSavedLevel();
        CallLater(nameof(LoadForgeScene), 1f);
    }

    public void LoadForgeScene() => Engine.Scenes.Load(SceneNames.ForgeIndex);

    public void LoadShootScene() => Engine.Scenes.Load(SceneNames.ShootIndex);

    /// <summary>The level number the badges show: the levels reached so far, which goes on past 10.</summary>
    public int ShownLevel => Math.Max(CurrentLevel, Preferences.GetInt(SavedKeys.LevelCount, CurrentLevel));

    public void LevelComplete()
    {
        Preferences.SetInt(SavedKeys.LevelCount, ShownLevel + 1);
        CurrentLevel++;
        if (CurrentLevel > MaxLevel)
            CurrentLevel = Random.Range(5, 11);
        Preferences.SetInt(SavedKeys.CurrentLevel, CurrentLevel);
        LevelSaved?.Invoke(CurrentLevel);
        LoadForgeScene();
    }

    private int ReadSavedLevel()
    {
        var saved = Preferences.GetInt(SavedKeys.CurrentLevel, SavedKeys.CurrentLevelDefault);
        var top = Math.Max(1, DesignedLevels);
        if (saved >= 1 && saved <= top)
            return saved;
        var kept = Math.Clamp(saved, 1, top);
        if (Instance == this)
            Log.Warning($"the saved level {saved} is outside 1..{top}; playing level {kept}");
        return kept;
    }
}
