using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// What the shooter has done in this visit to the range: shots of each gun, hits on something that can be hurt,
/// enemies called in and killed, targets and boxes felled. The interface shows it and the run report adds it up.
/// </summary>
public sealed class RangeScore : Component
{
    /// <summary>What the run report calls the laser gun.</summary>
    public const string LaserName = "Laser";

    public Gun? Gun;
    public RaycastShootComplete? Laser;

    /// <summary>The forged weapon the range's gun stands for, by its name.</summary>
    public string GunName = "Gun";

    private readonly Action<EnemyHealth> _enemyDied;
    private readonly Action<Target> _targetFelled;
    private readonly Action<ShootableBox> _boxFelled;

    public RangeScore()
    {
        _enemyDied = _ => Changed(ref _enemiesKilled);
        _targetFelled = _ => Changed(ref _targetsFelled);
        _boxFelled = _ => Changed(ref _boxesFelled);
    }

    private int _gunShots, _laserShots, _hits, _enemiesSpawned, _enemiesKilled, _targetsFelled, _boxesFelled;

    public int GunShots => _gunShots;
    public int LaserShots => _laserShots;
    public int Hits => _hits;
    public int EnemiesSpawned => _enemiesSpawned;
    public int EnemiesKilled => _enemiesKilled;
    public int TargetsFelled => _targetsFelled;
    public int BoxesFelled => _boxesFelled;

    /// <summary>Raised after any count changed.</summary>
    public event Action<RangeScore>? Counted;

    protected override void OnCreate()
    {
        if (Gun != null)
            Gun.Fired += (_, struck, hit) => Shot(ref _gunShots, struck, hit);
        if (Laser != null)
            Laser.Fired += (_, struck, hit) => Shot(ref _laserShots, struck, hit);
    }

    /// <summary>Counts an enemy called in and, later, its death; the scene hands it every enemy the spawner makes.</summary>
    public void Watch(EnemyHealth enemy)
    {
        enemy.Died += _enemyDied;
        Changed(ref _enemiesSpawned);
    }

    public void Watch(Target target) => target.Felled += _targetFelled;

    public void Watch(ShootableBox box) => box.Felled += _boxFelled;

    private void Shot(ref int shots, bool struck, RaycastHit hit)
    {
        shots++;
        if (struck && Hurts(hit))
            _hits++;
        Counted?.Invoke(this);
    }

    private static bool Hurts(RaycastHit hit)
    {
        var owner = hit.Rigidbody?.Object ?? hit.Object;
        return owner.Find<EnemyHealth>() != null || hit.Object.FindInParents<Target>() != null ||
               hit.Object.Find<ShootableBox>() != null;
    }

    private void Changed(ref int count)
    {
        count++;
        Counted?.Invoke(this);
    }
}
