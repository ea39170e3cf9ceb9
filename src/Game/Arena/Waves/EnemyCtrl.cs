using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Waves;

/// <summary>
/// The level's outcome: two seconds after the level starts it releases the level's wave set, one of its children;
/// a second after the set reports its last wave beaten it freezes the player, stops the gun and shows the win screen,
/// whose continue button completes the level.
/// </summary>
public sealed class EnemyCtrl : Component
{
    public const float SpawnDelay = 2f;
    public const float ClearDelay = 1f;

    /// <summary>0-based index of the wave set to release; the game core's level replaces it when there is one.</summary>
    internal int CurrentLevel;

    public SceneObject? Unlocks;
    public SceneObject Unlock = null!;
    public SceneObject Unlock2 = null!;
    public SceneObject WinScreen = null!;
    public SceneObject GameCanavs = null!;
    public TopDownPlayer player = null!;
    public ShootCtrl shootCtrl = null!;

    /// <summary>Raised when the win screen is shown, for the run report and the built-in player.</summary>
    public event Action? Won;

    /// <summary>Raised at the start of the level with the level's wave set, for what the screen shows of it.</summary>
    public event Action<EnemySet>? WaveSetChosen;

    public int LevelIndex => CurrentLevel;

    /// <summary>The wave set of the level being played, from the start of the level on; none for a level without one.</summary>
    public EnemySet? WaveSet { get; private set; }

    protected override void OnFirstActivation()
    {
        CurrentLevel = GameFlow.Of(Engine).LevelOr(CurrentLevel + 1) - 1;
        if (Unlocks.IsPresent())
        {
            Unlocks.Show();
            Unlock.Show();
            Unlock2.Show();
        }
        WaveSet = CurrentLevel >= 0 && CurrentLevel < Transform.ChildCount
            ? Transform.GetChild(CurrentLevel).Object.Find<EnemySet>()
            : null;
        if (WaveSet != null)
        {
            WaveSet.Cleared += _ => CallLater(nameof(Clear), ClearDelay);
            WaveSetChosen?.Invoke(WaveSet);
        }
        CallLater(nameof(SpawnEnemies), SpawnDelay);
    }

    private void SpawnEnemies() => Transform.GetChild(CurrentLevel).Object.Show();

    /// <summary>Whether the level has been won: the win screen is up.</summary>
    public bool IsWon { get; private set; }

    public void Clear()
    {
        // A level is decided once: a hero knocked out before the win screen came up has lost it, whatever falls after.
        if (IsWon || !player.IsAlive)
            return;
        IsWon = true;
        player.CanMove = false;
        shootCtrl.Clear();
        GameCanavs.Hide();
        WinScreen.Show();
        Won?.Invoke();
    }

    public void next() => GameFlow.Of(Engine).LevelComplete();
}
