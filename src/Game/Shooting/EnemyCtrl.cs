using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Shooting;

/// <summary>
/// The level's outcome: two seconds after the level starts it releases the level's wave set; when the set is cleared
/// it freezes the player, stops the gun and shows the win screen, whose continue button completes the level.
/// </summary>
public sealed class EnemyCtrl : Component
{
    public const float SpawnDelay = 2f;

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
    public event Action? Cleared;

    public int LevelIndex => CurrentLevel;

    protected override void OnFirstActivation()
    {
        CurrentLevel = GameFlow.Of(Engine).LevelOr(CurrentLevel + 1) - 1;
        if (Unlocks.IsPresent())
        {
            Unlocks.Show();
            Unlock.Show();
            Unlock2.Show();
        }
        CallLater(nameof(SpawnEnemies), SpawnDelay);
    }

    private void SpawnEnemies() => Transform.GetChild(CurrentLevel).Object.Show();

    public void Clear()
    {
        player.CanMove = false;
        shootCtrl.Clear();
        GameCanavs.Hide();
        WinScreen.Show();
        Cleared?.Invoke();
    }

    public void next() => GameFlow.Of(Engine).LevelComplete();
}
