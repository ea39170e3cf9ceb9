using ForgeArena.Platform;

namespace ForgeArena.Game.Core;

/// <summary>
/// The game flow of a scene started on its own: every scene keeps its own values until the player goes on, and then
/// the game goes on without a game core and without saving anything. A lost level is played again, a won one leads
/// to the forge screen of the next level, a forged weapon to the arena with it.
/// </summary>
public sealed class SceneAlone : IGameFlow
{
    /// <summary>The last designed level; after it, as in the game, a level from 5 to 10 is drawn.</summary>
    private const int LastDesignedLevel = 10;

    private readonly Engine _engine;
    private int? _level;
    private int? _sceneLevel;
    private int? _shownLevel;
    private Weapon? _weapon;

    private SceneAlone(Engine engine) => _engine = engine;

    /// <summary>The engine's stand-in flow, made the first time a scene asks for it.</summary>
    public static SceneAlone For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var flow = engine.Services.Get<SceneAlone>();
        if (flow == null)
        {
            flow = new SceneAlone(engine);
            engine.Services.Set(flow);
        }
        return flow;
    }

    public bool IsRunning => false;

    public int LevelOr(int sceneLevel)
    {
        _sceneLevel = sceneLevel;
        return _level ?? sceneLevel;
    }

    public int ShownLevelOr(int sceneLevel) => _shownLevel ?? _level ?? sceneLevel;

    public Weapon WeaponOr(Weapon sceneWeapon) => _weapon ?? sceneWeapon;

    public void LoadForgeScene() => _engine.Scenes.Load(SceneNames.ForgeIndex);

    /// <summary>Left as it is: a side scene started alone (the workbench) offers its own way on.</summary>
    public void LoadShootScene()
    {
    }

    public void RetryLevel() => _engine.Scenes.Load(SceneNames.ShootIndex);

    public void LevelComplete()
    {
        var played = LevelNow();
        _shownLevel = ShownLevelOr(played) + 1;
        _level = played >= LastDesignedLevel ? _engine.Random.Range(5, LastDesignedLevel + 1) : played + 1;
        LoadForgeScene();
    }

    public void WeaponForged(Weapon weapon)
    {
        _level = LevelNow();
        _weapon = weapon;
        _engine.Scenes.Load(SceneNames.ShootIndex);
    }

    public void HoldForgeScene()
    {
    }

    public bool IsReplaying => false;

    public void Replay(int level)
    {
    }

    public void EndReplay()
    {
    }

    /// <summary>The level being played: the one the player went on to, else the one the scene asked about.</summary>
    private int LevelNow() => _level ?? _sceneLevel ?? 1;
}
