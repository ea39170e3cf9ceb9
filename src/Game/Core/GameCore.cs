using ForgeArena.Platform;

namespace ForgeArena.Game.Core;

/// <summary>
/// Lives for the whole run: holds the current level, switches between the forge screen and the shooting level, and
/// advances and saves the level when one is won. It registers itself in the engine's services; scenes reach it as
/// their <see cref="IGameFlow"/> through <see cref="GameFlow.Of"/>, which stands in for it when a scene was started
/// alone.
/// </summary>
public sealed class GameCore : Component, IGameFlow
{
    // The core of the game run on this flow of control, so that two games run side by side (in tests) keep apart.
    private static readonly AsyncLocal<GameCore?> Current = new();

    /// <summary>The surviving game core of the game run here, or none; for readers outside the game, which itself
    /// asks <see cref="GameFlow.Of"/>.</summary>
    public static GameCore? Instance => Current.Value is { } core && core.IsPresent() ? core : null;

    /// <summary>The level being played, 1-based; read from the saved progress when the core is created.</summary>
    public int CurrentLevel;

    /// <summary>The last designed level; completing it draws a level from 5 to 10.</summary>
    public int MaxLevel = 10;

    /// <summary>How many level recipes the game has; a saved level outside 1..this is brought back into range.</summary>
    public int DesignedLevels = 10;

    /// <summary>The level played again for better stars, while a replay runs; <see cref="CurrentLevel"/> stays as it is.</summary>
    public int? ReplayLevel { get; private set; }

    private Progress Progress => Progress.For(Engine);

    protected override void OnCreate()
    {
        var survivor = !Engine.Services.Get<GameCore>().IsPresent();
        if (survivor)
        {
            Engine.Services.Set(this);
            Current.Value = this;
            Object.SurviveSceneLoads();
        }
        else
        {
            Destroy(Object);
        }

        CurrentLevel = Progress.ReadLevel(DesignedLevels, report: survivor);
        CallLater(nameof(LoadForgeScene), 1f);
    }

    protected override void OnDestroy()
    {
        if (Current.Value == this)
            Current.Value = null;
    }

    public void LoadForgeScene() => Engine.Scenes.Load(SceneNames.ForgeIndex);

    public void LoadShootScene() => Engine.Scenes.Load(SceneNames.ShootIndex);

    public void RetryLevel() => LoadShootScene();

    /// <summary>The level number the badges show: the levels reached so far, which goes on past 10.</summary>
    public int ShownLevel => Progress.ShownLevel(CurrentLevel);

    public void LevelComplete()
    {
        // A replay won goes back to the level the game goes on from, which it never moves.
        if (ReplayLevel != null)
        {
            ReplayLevel = null;
            LoadForgeScene();
            return;
        }
        // The count stops at the largest number it can hold rather than wrapping round to a negative one.
        Progress.SaveShownLevel(ShownLevel == int.MaxValue ? int.MaxValue : ShownLevel + 1);
        CurrentLevel++;
        if (CurrentLevel > MaxLevel)
            CurrentLevel = Random.Range(5, 11);
        Progress.SaveLevel(CurrentLevel);
        LoadForgeScene();
    }

    bool IGameFlow.IsRunning => true;

    /// <summary>The level being played: the one played again while a replay runs.</summary>
    public int PlayedLevel => ReplayLevel ?? CurrentLevel;

    int IGameFlow.LevelOr(int sceneLevel) => PlayedLevel;

    int IGameFlow.ShownLevelOr(int sceneLevel) => ReplayLevel ?? ShownLevel;

    public bool IsReplaying => ReplayLevel != null;

    public void Replay(int level)
    {
        if (level < 1 || level > DesignedLevels)
            return;
        ReplayLevel = level == CurrentLevel ? null : level;
        LoadForgeScene();
    }

    public void EndReplay()
    {
        if (ReplayLevel == null)
            return;
        ReplayLevel = null;
        LoadForgeScene();
    }

    Weapon IGameFlow.WeaponOr(Weapon sceneWeapon) => Progress.Weapon;

    public void WeaponForged(Weapon weapon)
    {
        Progress.SaveWeapon(weapon);
        LoadShootScene();
    }

    public void HoldForgeScene() => CancelCallsLater(nameof(LoadForgeScene));
}
