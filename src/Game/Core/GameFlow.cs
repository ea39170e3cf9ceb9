using ForgeArena.Platform;

namespace ForgeArena.Game.Core;

/// <summary>
/// What a scene asks of the game around it: the level being played, the weapon forged, and where to go next. While
/// the game runs, the <see cref="GameCore"/> answers; a scene started on its own gets <see cref="SceneAlone"/>, which
/// keeps every scene's own values until the player goes on, saves nothing and needs no core.
/// </summary>
public interface IGameFlow
{
    /// <summary>Whether a game core runs the game around the scene.</summary>
    bool IsRunning { get; }

    /// <summary>The level being played, 1-based; alone, the scene's own <paramref name="sceneLevel"/>.</summary>
    int LevelOr(int sceneLevel);

    /// <summary>The level number the badges show; alone, the scene's own.</summary>
    int ShownLevelOr(int sceneLevel);

    /// <summary>The weapon the arena fires: the one forged last; alone, the scene's own.</summary>
    Weapon WeaponOr(Weapon sceneWeapon);

    void LoadForgeScene();

    void LoadShootScene();

    /// <summary>The level is lost: play it again from its start.</summary>
    void RetryLevel();

    /// <summary>The level is won: advance, save and go back to the forge screen.</summary>
    void LevelComplete();

    /// <summary>A weapon has been forged: save it and open the shooting level.</summary>
    void WeaponForged(Weapon weapon);

    /// <summary>Stays on the scene now being opened: the forge screen due at the start of a run is not opened.</summary>
    void HoldForgeScene();

    /// <summary>Whether a level already played is being played again for better stars.</summary>
    bool IsReplaying { get; }

    /// <summary>
    /// Plays <paramref name="level"/> again, from its forge screen: its recipe and then its wave set. The level the
    /// game goes on from is kept; winning the replay goes back to it.
    /// </summary>
    void Replay(int level);

    /// <summary>Gives up a replay and goes back to the level the game goes on from; nothing while none runs.</summary>
    void EndReplay();
}

public static class GameFlow
{
    /// <summary>
    /// Opens a side scene (the workbench, the test range) by name; a forge screen due at the start of a run is not
    /// opened over it.
    /// </summary>
    public static void Visit(Engine engine, string scene)
    {
        Of(engine).HoldForgeScene();
        engine.Scenes.Load(scene);
    }

    /// <summary>The engine's game core while one is present, else the stand-in for a scene started alone.</summary>
    public static IGameFlow Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var core = engine.Services.Get<GameCore>();
        return core.IsPresent() ? core : SceneAlone.For(engine);
    }
}
