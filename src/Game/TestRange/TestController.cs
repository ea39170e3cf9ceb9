using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// Sets the range up when it is created: shows the forged model of the saved weapon, sets the gun's damage from
/// the saved level and calls in that level's batch of enemies, each at a spawn point other than the one used last.
/// </summary>
/// <remarks>
/// The spawn-point memory is class-wide: it starts at 0 when the game starts and outlives every reload of the
/// range, so no two spawns in a row share a point for the whole run. It is kept per flow of control that runs a
/// game, so two games run side by side (in tests) do not share it.
/// </remarks>
public sealed class TestController : Component
{
    public const int FirstSpawnPoint = 1;
    public const int SpawnPointsUsed = 15;

    public int gunNum;
    public int lvlNum;
    public SceneObject m_guns = null!;
    public SceneObject[] m_ForgedGunPrefabs = [];
    public int m_enemyCount;
    public Template m_EnemyPrefabs = null!;
    public SceneObject[] m_EnemyPrefabsPos = [];
    private static readonly AsyncLocal<SpawnPointMemory?> Memory = new();

    /// <summary>Stands in for "LevelNum" for this run without writing it (a level given on the command line).</summary>
    public int? LevelStandIn;

    /// <summary>Stands in for "GunNum" for this run without writing it.</summary>
    public int? WeaponStandIn;

    /// <summary>Raised for every enemy called in.</summary>
    public event Action<EnemyHealth>? EnemySpawned;

    /// <summary>The spawn-point index drawn last, for the whole run.</summary>
    public static int LastSpawnPoint => SpawnPoints.lastRandomNumber;

    private static SpawnPointMemory SpawnPoints => Memory.Value ??= new SpawnPointMemory();

    protected override void OnCreate()
    {
        lvlNum = LevelStandIn ?? Progress.For(Engine).RangeLevel;
        gunNum = WeaponStandIn ?? (int)Progress.For(Engine).Weapon;
        setDamage();
        for (var i = 0; i < m_ForgedGunPrefabs.Length; i++)
            m_ForgedGunPrefabs[i].SetShown(i == gunNum);
    }

    /// <summary>The level table: the gun's damage, and how many enemies are called in.</summary>
    public void setDamage()
    {
        var gun = m_guns.Find<Gun>()!;
        if (lvlNum == 1)
        {
            m_enemyCount = 2;
            SpawnBatch();
            gun.damage = 0.5f;
        }
        else
        {
            gun.damage = 0.3f;
        }
        if (lvlNum is 2 or 3 or 5 or 6 or 8 or 9)
        {
            m_enemyCount = 4;
            SpawnBatch();
        }
        if (lvlNum is 4 or 7 or 10)
        {
            m_enemyCount = 6;
            SpawnBatch();
        }
    }

    // The batch size is read again after every call.
    private void SpawnBatch()
    {
        var calls = 0;
        do
        {
            spawnEnemy();
            calls++;
        }
        while (calls < m_enemyCount);
    }

    /// <summary>Calls in one enemy at a freshly drawn spawn point.</summary>
    public void spawnEnemy()
    {
        generateRandomNumber(Random, FirstSpawnPoint, SpawnPointsUsed);
        var point = m_EnemyPrefabsPos[SpawnPoints.result].Transform;
        var enemy = Engine.Clone(m_EnemyPrefabs, point.Position, point.Rotation);
        enemy.Show();
        var health = enemy.Find<EnemyHealth>()!;
        health.Speed = lvlNum == 1 ? 0f : 0.5f;
        EnemySpawned?.Invoke(health);
    }

    /// <summary>
    /// Draws a spawn-point index in [min, max) that differs from the one drawn last; a repeat is drawn again over
    /// 0 to 13 until it differs. Records the index class-wide and returns it.
    /// </summary>
    public static int generateRandomNumber(SeededRandom random, int min, int max)
    {
        ArgumentNullException.ThrowIfNull(random);
        var memory = SpawnPoints;
        var r = random.Range(min, max);
        memory.result = r;
        if (r == memory.lastRandomNumber)
            generateRandomNumber(random, 0, 14);
        memory.lastRandomNumber = memory.result;
        return memory.lastRandomNumber;
    }

    /// <summary>Forgets the spawn-point memory, as a fresh start of the game would.</summary>
    internal static void ForgetSpawnPoints() => Memory.Value = new SpawnPointMemory();

    private sealed class SpawnPointMemory
    {
        public int lastRandomNumber;
        public int result;
    }
}
