/*
 * Runs TestController in a small scene built in code and checks the level table, the weapon model
 * shown and the choice of spawn points. Start clears the static spawn memory, fills a preferences
 * store and loads the scene, whose builder writes everything it creates into a Spawns object. The
 * tests then read that object instead of searching the scene. Because the builder runs again on a
 * reload, one Spawns object can follow a whole series of loads.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Core;
using ForgeArena.Game.TestRange;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.TestRange;

public class TestControllerTests
{
    /// <summary>
    /// On every scene load the two lists grow, while the controller, gun and models are replaced by
    /// the new scene's own.
    /// </summary>
    private sealed class Spawns
    {
        public readonly List<EnemyHealth> Enemies = new();
        public readonly List<int> Points = new();
        public TestController Controller = null!;
        public Gun Gun = null!;
        public SceneObject[] Models = [];
    }

    private static SceneData RangeScene(Spawns spawns, int models = 4) => SceneData.FromAction("Range", scene =>
    {
        var points = Enumerable.Range(0, 15).Select(i =>
        {
            var p = scene.CreateObject($"point {i}");
            // Point i stands at x = i, so an enemy's x position, rounded, gives back the index of
            // the point it was spawned at.
            p.Transform.Position = new Vector3(i, 0f, 0f);
            return p;
        }).ToArray();
        var enemy = new Template("enemy", o =>
        {
            // Enemies are made hidden, so one that is shown later must have been switched on by
            // the code that spawned it.
            o.Hide();
            spawns.Enemies.Add(o.Attach<EnemyHealth>(h => h.SpawnEffect = new Template("puff", _ => { })));
        });
        var guns = scene.CreateObject("guns");
        spawns.Gun = guns.Attach<Gun>();
        spawns.Models = Enumerable.Range(0, models).Select(i => guns.CreateChild($"model {i}")).ToArray();
        spawns.Controller = scene.CreateObject("controller").Attach<TestController>(c =>
        {
            c.m_guns = guns;
            c.m_ForgedGunPrefabs = spawns.Models;
            c.m_EnemyPrefabs = enemy;
            c.m_EnemyPrefabsPos = points;
        });
        // Subscribing after Attach is early enough to catch the opening batch: the reload test
        // counts six recorded points for each load.
        spawns.Controller.EnemySpawned += h => spawns.Points.Add((int)MathF.Round(h.Transform.Position.X));
    });

    /// <summary>
    /// A null level or weapon leaves its key out of the store, which tests what the controller does
    /// when nothing was saved.
    /// </summary>
    private static GameHarness Start(Spawns spawns, int? level, int? weapon = null, int seed = 1, int models = 4)
    {
        TestController.ForgetSpawnPoints();
        var store = new PreferencesStore(null);
        if (level is { } l)
            store.SetInt(SavedKeys.LevelNum, l);
        if (weapon is { } w)
            store.SetInt(SavedKeys.GunNum, w);
        var scenes = new BuildList().Add(0, RangeScene(spawns, models));
        return new GameHarness(scenes, store, seed: seed);
    }

    /// <summary>
    /// A missing level and level 11 both fall back to 0.3 damage and an empty batch. In those rows
    /// the speed is not compared, because Assert.All passes on an empty list.
    /// </summary>
    [Theory]
    [InlineData(null, 0.3f, 0, 0f)]
    [InlineData(1, 0.5f, 2, 0f)]
    [InlineData(2, 0.3f, 4, 0.5f)]
    [InlineData(7, 0.3f, 6, 0.5f)]
    [InlineData(11, 0.3f, 0, 0f)]
    public void TheLevelTableSetsTheDamageAndTheBatch(int? level, float damage, int enemies, float speed)
    {
        var spawns = new Spawns();
        using var h = Start(spawns, level);

        Assert.Equal(damage, spawns.Gun.damage);
        Assert.Equal(enemies, spawns.Enemies.Count);
        Assert.All(spawns.Enemies, e => Assert.Equal(speed, e.Speed));
        Assert.All(spawns.Enemies, e => Assert.True(e.Object.IsShown));
        h.Run(2);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    /// <summary>
    /// With four models, 9 is outside 0 to 3, so model 0 is shown and the number is logged. A saved
    /// 0 shows the same model without a log line.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 2, false)]
    [InlineData(9, 4, 0, true)]
    [InlineData(0, 8, 0, false)]
    public void OnlyTheSavedWeaponsModelIsShownAndADamagedNumberReadsAsTheFirst(int weapon, int models, int shown, bool logged)
    {
        var spawns = new Spawns();
        using var h = Start(spawns, level: null, weapon, models: models);

        for (var i = 0; i < models; i++)
            Assert.Equal(i == shown, spawns.Models[i].IsShown);
        Assert.Equal(logged ? 1 : 0, h.Engine.Log.Lines.Count(line => line.Contains($"saved weapon {weapon}")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(44)]
    public void SpawnPointsNeverRepeatInARowAcrossReloadsAndTheFirstOfARunIsNeverPointZero(int seed)
    {
        var spawns = new Spawns();
        using var h = Start(spawns, level: 4, seed: seed);
        Assert.NotEqual(0, spawns.Points[0]);
        // The list of points runs on over the reloads, so the final comparison of neighbours also
        // covers the last spawn before a reload and the first one after it.
        for (var reload = 0; reload < 3; reload++)
        {
            for (var i = 0; i < 40; i++)
                spawns.Controller.spawnEnemy();
            h.Engine.Scenes.Load("Range");
            h.Run(1);
        }

        // Level 4 opens with six enemies. Three rounds of 6 + 40 spawns plus the batch of the last
        // reload make 144.
        Assert.Equal(3 * 46 + 6, spawns.Points.Count);
        Assert.All(spawns.Points, p => Assert.InRange(p, 0, 14));
        for (var i = 1; i < spawns.Points.Count; i++)
            Assert.NotEqual(spawns.Points[i - 1], spawns.Points[i]);
    }

    [Fact]
    public void ARepeatIsDrawnAgainOverZeroToThirteen()
    {
        TestController.ForgetSpawnPoints();
        var random = new SeededRandom(5);
        var drawn = new List<int>();
        for (var i = 0; i < 2000; i++)
            drawn.Add(TestController.generateRandomNumber(random, 1, 15));

        // The bounds asked for are 1 and 15, so a 0 can only come from the second draw made after
        // a repeat.
        Assert.Contains(0, drawn);
        Assert.Contains(14, drawn);
        Assert.Equal(TestController.LastSpawnPoint, drawn[^1]);
    }
}
