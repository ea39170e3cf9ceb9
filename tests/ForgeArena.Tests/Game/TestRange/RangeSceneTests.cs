using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Game.TestRange;
using ForgeArena.Platform;
using ForgeArena.Tests.Game.TestRange;
using ForgeArena.Tests.Platform;

namespace ForgeArena.Tests.Game.TestRange;

public class RangeSceneTests
{
    private static Engine Start(PreferencesStore store, int? level, int? weapon, bool autoplay = false, IInputDriver? hand = null)
    {
        TestController.ForgetSpawnPoints();
        var content = GameContent.Load(GameContent.DefaultFolder);
        var scenes = GameScenes.Create(new GameSetup { Content = content, Level = level, Weapon = weapon });
        var engine = new Engine(new EngineOptions { BuildList = scenes, Preferences = store, Seed = 7 });
        engine.InputDriver = hand;
        if (autoplay)
            engine.InputDriver = new AutoPlayer(engine, new DelegateInputDriver((i, _) => { i.ScreenWidth = 540; i.ScreenHeight = 960; }));
        engine.Start(SceneNames.TestRange);
        return engine;
    }

    private static void Run(Engine engine, float seconds)
    {
        var net = new ExceptionNet(engine);
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            engine.Tick(1f / 60f);
            net.Check();
        }
    }

    [Fact]
    public void TheBuiltInPlayerShootsEverythingCallsInEnemiesKillsThemAndTriesEveryView()
    {
        var engine = Start(new PreferencesStore(null), level: 4, weapon: 2, autoplay: true);
        var score = engine.Scenes.FindFirst<RangeScore>()!;
        var panel = engine.Scenes.FindFirst<RangePanel>()!;
        var chosen = new HashSet<int>();
        panel.ViewChosen += p => chosen.Add(p.Chosen);
        var warnings = new List<string>();
        engine.Log.LineWritten += (level, line) => { if (level is LogLevel.Warning or LogLevel.Error) warnings.Add(line); };
        try
        {
            Run(engine, 29.5f);

            Assert.Equal(0, engine.ExceptionCount);
            Assert.Empty(warnings);
            Assert.True(score.GunShots > 0 && score.LaserShots > 0 && score.Hits > 0,
                $"shots {score.GunShots}, laser {score.LaserShots}, hits {score.Hits}");
            Assert.True(score.EnemiesSpawned > 6, "the Spawn button called in more than the level's batch");
            Assert.Equal(score.EnemiesSpawned, score.EnemiesKilled);
            Assert.True(score.TargetsFelled > 0 && score.BoxesFelled > 0);
            Assert.Equal([1, 2, 3, 4, 5, 6], chosen.Order());
        }
        finally
        {
            engine.Shutdown();
        }
    }

    [Fact]
    public void CalledInEnemiesChaseTheShooterAndDieQuietly()
    {
        var engine = Start(new PreferencesStore(null), level: null, weapon: null);
        var warnings = new List<string>();
        engine.Log.LineWritten += (level, line) => { if (level is LogLevel.Warning or LogLevel.Error) warnings.Add(line); };
        try
        {
            var spawner = engine.Scenes.FindFirst<TestController>()!;
            var enemies = new List<EnemyHealth>();
            spawner.EnemySpawned += enemies.Add;
            spawner.spawnEnemy();
            spawner.spawnEnemy();
            var shooter = engine.Scenes.FindByName("Range Shooter")!.Transform.Position;
            var before = enemies.Select(e => Vector3.Distance(e.Transform.Position, shooter)).ToArray();
            Run(engine, 3f);

            for (var i = 0; i < enemies.Count; i++)
                Assert.True(Vector3.Distance(enemies[i].Transform.Position, shooter) < before[i] - 3f, "it came closer");
            foreach (var enemy in enemies)
                enemy.TakeDamage(1f);
            Run(engine, 1f);

            Assert.All(enemies, e => Assert.False(e.Object.IsPresent()));
            Assert.Equal(0, engine.ExceptionCount);
            Assert.Empty(warnings);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    [Fact]
    public void OnlyTheChosenViewsControllersActOnlyItsCameraLooksAndTheGunsFireOnlyInFirstPerson()
    {
        var hand = new ScriptedHand();
        var engine = Start(new PreferencesStore(null), level: null, weapon: 0, hand: hand);
        try
        {
            var panel = engine.Scenes.FindFirst<RangePanel>()!;
            var gun = engine.Scenes.FindFirst<Gun>()!;
            for (var number = panel.Views.Count; number >= 1; number--)
            {
                hand.Buttons[RangePanel.KeyButtons[number - 1]] = true;
                Run(engine, 1f / 60f);
                hand.Buttons[RangePanel.KeyButtons[number - 1]] = false;
                // The mouse look's guns are taken up once the pointer is held, a frame or two after it is asked for.
                Run(engine, 3f / 60f);

                Assert.Equal(number, panel.Chosen);
                for (var other = 0; other < panel.Views.Count; other++)
                    Assert.All(panel.Views[other].Controllers, c => Assert.Equal(other == number - 1, c.Enabled));
                Assert.Same(panel.Views[number - 1].Camera, ForgeArena.Platform.Rendering.Camera.Primary(engine));
                Assert.Equal(number <= 3, gun.Enabled);
            }
        }
        finally
        {
            engine.Shutdown();
        }
    }

    [Fact]
    public void AClickOnTheSpawnButtonCallsInAnEnemyWithoutFiringEitherGun()
    {
        var hand = new ScriptedHand();
        var engine = Start(new PreferencesStore(null), level: null, weapon: 0, hand: hand);
        try
        {
            var score = engine.Scenes.FindFirst<RangeScore>()!;
            Run(engine, 0.5f);
            var spawn = ScreenButtons.Find(engine, nameof(TestController.spawnEnemy))!;
            hand.Mouse = ScreenButtons.PressPoint(spawn);
            foreach (var held in (ReadOnlySpan<bool>)[true, true, false])
            {
                hand.MouseHeld = held;
                hand.Buttons["Fire1"] = held;
                Run(engine, 1f / 60f);
            }
            Run(engine, 0.5f);

            Assert.Equal(1, score.EnemiesSpawned);
            Assert.Equal(0, score.GunShots);
            Assert.Equal(0, score.LaserShots);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    [Fact]
    public void ALevelAndWeaponGivenForTheRunStandInForTheSavedOnesWithoutBeingSaved()
    {
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.GunNum, 1);
        var engine = Start(store, level: 7, weapon: 5);
        try
        {
            var controller = engine.Scenes.FindFirst<TestController>()!;
            Assert.Equal(7, controller.lvlNum);
            Assert.Equal(5, controller.gunNum);
            Assert.Equal(6, engine.Scenes.FindFirst<RangeScore>()!.EnemiesSpawned);
            Assert.True(controller.m_ForgedGunPrefabs[5].IsShown);
            Assert.False(store.HasKey(SavedKeys.LevelNum));
            Assert.Equal(1, store.GetInt(SavedKeys.GunNum, 0));
        }
        finally
        {
            engine.Shutdown();
        }
    }
}
