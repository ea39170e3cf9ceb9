using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Arena.Waves;

/// <summary>
/// The waves of one level: activates one wave at a time, counts the current wave's enemies, shows the share killed
/// on the progress bar, and releases the next wave half a second after one is cleared. Each enemy reports its death
/// here; the set tells its listeners of every death and of its last wave beaten.
/// </summary>
public sealed class EnemySet : Component
{
    public const float NextWaveDelay = 0.5f;

    /// <summary>One wave: the objects activated when it starts, each bringing one enemy to life.</summary>
#pragma warning disable CS8981 // the scene data knows the record by this name
    public struct wave
#pragma warning restore CS8981
    {
        public List<SceneObject> Enemies;

        public wave(List<SceneObject> enemies) => Enemies = enemies;
    }

    public List<wave> Waves = new();
    public int curWave;
    public int Remaining;
    private float Total;
    private int Killed;
    public InterfaceImage Progress = null!;

    public int KilledCount => Killed;
    public float EnemyTotal => Total;

    /// <summary>The set's enemies over all its waves: one holder each.</summary>
    public int EnemyCount => Transform.ChildCount;

    /// <summary>Raised after each death the set counts.</summary>
    public event Action<EnemySet>? Progressed;

    /// <summary>Raised when the last enemy of the last wave is gone.</summary>
    public event Action<EnemySet>? Cleared;

    protected override void OnFirstActivation()
    {
        SpawnWave();
        Total = Object.ChildCount;
    }

    public void SpawnWave()
    {
        var enemies = Waves[curWave].Enemies;
        for (var i = 0; i < enemies.Count; i++)
        {
            enemies[i].Show();
            Remaining++;
        }
    }

    /// <summary>Brings on one more enemy of the set in the current wave: a holder the wave itself did not list, called
    /// in by another enemy.</summary>
    public void Join(SceneObject holder)
    {
        if (holder.IsShown)
            return;
        holder.Show();
        Remaining++;
    }

    public void RemoveEnemy()
    {
        Remaining--;
        Killed++;
        Progress.FillAmount = Killed / Total;
        Progressed?.Invoke(this);
        if (Remaining != 0)
            return;
        curWave++;
        if (curWave < Waves.Count)
            CallLater(nameof(SpawnWave), NextWaveDelay);
        else
            Cleared?.Invoke(this);
    }
}
