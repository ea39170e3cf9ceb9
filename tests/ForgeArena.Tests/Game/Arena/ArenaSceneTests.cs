/*
 * Runs the real shooting scene, built from the game's content files, in a headless harness and
 * checks how its parts fit together. Shoot starts straight in that scene with an optional level
 * and weapon; the tests then advance game time and look up components in the live scene. Two tests
 * hand the controls to an AutoPlayer to follow the scene changes after a defeat and a win. Levels
 * count from 1 in GameSetup but from 0 in LevelIndex, Content.Levels, Content.WaveSets and the
 * children of EnemyCtrl.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform;
using Xunit;

namespace ForgeArena.Tests.Game.Arena;

public class ArenaSceneTests
{
    /// <summary>
    /// Loaded once and shared by all tests of the class, which only read it.
    /// </summary>
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    /// <summary>
    /// Each call makes its own harness, and the caller has to dispose it.
    /// </summary>
    private static GameHarness Shoot(int? level = null, int? weapon = null, PreferencesStore? store = null) =>
        new(GameScenes.Create(new GameSetup { Content = Content, Level = level, Weapon = weapon }), store, startScene: SceneNames.ShootIndex);

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    public void ThePlayedLevelHasItsWaveSetWithOneHolderPerEnemyOfTheDataFileAndNoOtherLevelIsBuilt(int played)
    {
        using var h = Shoot(level: played);
        h.Run(1);
        var outcome = h.Engine.Scenes.FindFirst<EnemyCtrl>()!;
        // Every level has a child here, built or not, so a child's index can stand for the
        // level's.
        Assert.Equal(Content.WaveSets.Count, outcome.Transform.ChildCount);
        for (var level = 0; level < Content.WaveSets.Count; level++)
        {
            var set = outcome.Transform.GetChild(level).Object.Find<EnemySet>()!;
            // A boss's wave brings the boss and what comes before it; the groups after it wait for the boss's calls.
            static int Released(WaveData wave)
            {
                // FindIndex gives -1 when there is no boss, and then all groups count. With the
                // boss second of three groups, the first two are counted and the third is left for
                // its calls.
                var boss = wave.Groups.ToList().FindIndex(g => g.Kind == "Boss");
                return wave.Groups.Take(boss < 0 ? wave.Groups.Count : boss + 1).Sum(g => g.Count);
            }
            var built = level == played - 1;
            Assert.Equal(built ? Content.WaveSets[level].Waves.Select(Released) : [], set.Waves.Select(w => w.Enemies.Count));
            // The set has a holder for every enemy in the data, including those a boss calls
            // later, so this count can exceed the sum of the waves above.
            Assert.Equal(built ? Content.WaveSets[level].EnemyCount : 0, set.Transform.ChildCount);
            var bosses = new List<BossPattern>();
            set.Object.FindAllInChildren(bosses, includeInactive: true);
            // What the waves leave out must turn up in the bosses' summons, so no enemy of the
            // data file is lost or counted twice.
            Assert.Equal(built ? Content.WaveSets[level].Waves.Sum(w => w.EnemyCount - Released(w)) : 0, bosses.Sum(b => b.Summons.Sum(g => g.Count)));
        }
    }

    [Fact]
    public void EachEnemyIsHandedItsSetAndTheBadgeCountsDownAsTheSetReportsItsDeaths()
    {
        using var h = Shoot(level: 2);
        h.Run(1);
        var outcome = h.Engine.Scenes.FindFirst<EnemyCtrl>()!;
        for (var level = 0; level < outcome.Transform.ChildCount; level++)
        {
            var set = outcome.Transform.GetChild(level).Object.Find<EnemySet>()!;
            var enemies = new List<EnemyHealth>();
            // Inactive objects are included because enemies of waves still to come are hidden.
            set.Object.FindAllInChildren(enemies, includeInactive: true);
            Assert.All(enemies, e => Assert.Same(set, e.enemySet));
        }

        var played = outcome.WaveSet!;
        // Level 2 is the child at index 1.
        Assert.Same(outcome.Transform.GetChild(1).Object.Find<EnemySet>(), played);
        var badge = h.Engine.Scenes.FindByName("Enemies Left")!.Find<ForgeArena.Platform.Interface.Label>()!;
        Assert.Equal(played.EnemyCount.ToString(System.Globalization.CultureInfo.InvariantCulture), badge.Text);
        h.RunSeconds(2.2f);
        var progressed = 0;
        // Subscribed only now, so the count covers just the deaths caused below.
        played.Progressed += _ => progressed++;
        // One hit of 2 has to kill: the checks after the loop expect one report per holder, and
        // the badge lower by the same number.
        foreach (var holder in played.Waves[0].Enemies)
            holder.FindInChildren<EnemyHealth>()!.TakeDamage(2f);
        Assert.Equal(played.Waves[0].Enemies.Count, progressed);
        Assert.Equal((played.EnemyCount - progressed).ToString(System.Globalization.CultureInfo.InvariantCulture), badge.Text);
    }

    /// <summary>
    /// The first case is in range: level 3 is child 2 and weapon 4 is gun 4. In the second, level
    /// 15 is held to the last level, child 9, while weapon 9 ends up as gun 0, not as the last gun.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 2, 4)]
    [InlineData(15, 9, 9, 0)]
    public void AStartedAloneSceneTakesItsLevelAndWeaponWithinRange(int level, int weapon, int expectedSet, int expectedWeapon)
    {
        using var h = Shoot(level, weapon);
        h.RunSeconds(2.1f);
        var outcome = h.Engine.Scenes.FindFirst<EnemyCtrl>()!;
        Assert.True(outcome.Transform.GetChild(expectedSet).Object.IsShown);
        var rack = h.Engine.Scenes.FindFirst<ShootCtrl>()!;
        Assert.Same(rack.Guns[expectedWeapon], rack.Gun);
        Assert.True(rack.GunsUI[expectedWeapon].IsShown && rack.GunsUI2[expectedWeapon].IsShown && rack.GunsUI3[expectedWeapon].IsShown);
    }

    [Fact]
    public void StartedAloneAKnockedOutHerosTryAgainReplaysTheSameLevel()
    {
        // Created without starting, so that the AutoPlayer is in place before the first frame.
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = 10, Weapon = 6 }),
            startScene: SceneNames.ShootIndex, start: false);
        h.Engine.InputDriver = new ForgeArena.Game.Autoplay.AutoPlayer(h.Engine);
        h.Engine.Start(SceneNames.ShootIndex);
        h.RunSeconds(3f);
        h.Engine.Scenes.FindFirst<TopDownPlayer>()!.TakeDamage(5f);

        // The test presses nothing itself; the AutoPlayer has to get past the fail screen. The
        // limit is ten seconds at 60 frames a second.
        h.RunUntil(() => h.Engine.Scenes.History.Count == 2, maxFrames: 60 * 10);

        Assert.Equal([SceneNames.Shoot, SceneNames.Shoot], h.Engine.Scenes.History);
        // Gives the reloaded scene two frames before its components are looked up.
        h.Run(2);
        Assert.Equal(9, h.Engine.Scenes.FindFirst<EnemyCtrl>()!.LevelIndex);
        Assert.Equal(6, h.Engine.Scenes.FindFirst<ShootCtrl>()!.CurrentGun);
    }

    [Fact]
    public void StartedAloneAWonLevelsContinueLeadsToTheNextLevelsForgeAndOnToItsFight()
    {
        // The seed is fixed so that the fight the AutoPlayer has to win runs on the same random
        // numbers each time.
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = 1, Weapon = 1 }),
            startScene: SceneNames.ShootIndex, seed: 4, start: false);
        h.Engine.InputDriver = new ForgeArena.Game.Autoplay.AutoPlayer(h.Engine);
        h.Engine.Start(SceneNames.ShootIndex);

        h.RunUntil(() => h.Engine.Scenes.History.Count == 3, maxFrames: 60 * 90);
        h.Run(2);

        Assert.Equal([SceneNames.Shoot, SceneNames.Forge, SceneNames.Shoot], h.Engine.Scenes.History);
        Assert.Equal(1, h.Engine.Scenes.FindFirst<EnemyCtrl>()!.LevelIndex);
        // The weapon of the second fight is the one the forge of level 2 aims for, not the weapon
        // 1 this run started with.
        Assert.Equal((int)Content.Levels[1].Target, h.Engine.Scenes.FindFirst<ShootCtrl>()!.CurrentGun);
        // A run started alone leaves no progress in the store, even after a won level.
        Assert.Empty(h.Store.Values);
    }

    [Fact]
    public void TheWalkableGridLeavesTheHeroAndEnemiesOutAndTheTrophyIn()
    {
        using var h = Shoot(level: 1);
        h.RunSeconds(2.5f);
        var grid = NavigationSystem.For(h.Engine).Grid!;
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        // The hero stands here with a collider of its own, yet its cell must stay walkable, as
        // must the first enemy's below; only the origin is blocked.
        Assert.True(grid.IsWalkable(hero.Transform.Position));
        Assert.False(grid.IsWalkable(Vector3.Zero));
        var outcome = h.Engine.Scenes.FindFirst<EnemyCtrl>()!;
        // The path runs from the first set to its first holder and then to the enemy inside it.
        var firstEnemy = outcome.Transform.GetChild(0).GetChild(0).GetChild(0);
        Assert.True(grid.IsWalkable(firstEnemy.Position));
    }

    [Fact]
    public void TheHerosShotsKillAnEnemyThatWalksUpToIt()
    {
        using var h = Shoot(level: 1, weapon: 0);
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        // Waits for an enemy to come into range by itself; the test moves nobody.
        h.RunUntil(() => hero.Target.Count > 0);
        var first = hero.Target[0].Object.Find<EnemyHealth>()!;
        h.RunUntil(() => first.IsDead, maxFrames: 60 * 8);
        // The hero must win this without losing half its health, so a kill that came too late
        // fails as well.
        Assert.True(hero.Fill > 0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(2)]
    public void AnEnemyPressedUpCloseIsStillHit(int weapon)
    {
        using var h = Shoot(level: 1, weapon: weapon);
        h.RunSeconds(2.2f);
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        var outcome = h.Engine.Scenes.FindFirst<EnemyCtrl>()!;
        var enemy = outcome.Transform.GetChild(0).GetChild(0).GetChild(0).Object;
        var agent = enemy.Find<NavAgent>()!;
        // Puts the enemy 1.4 units from the hero, and stopping the agent keeps it there. At that
        // distance a shot could start beyond the enemy or inside it, which is what the three
        // weapons are tried for.
        agent.Warp(hero.Transform.Position + new Vector3(0f, 0f, 1.4f));
        agent.IsStopped = true;
        var health = enemy.Find<EnemyHealth>()!;
        h.RunSeconds(1.5f);
        // A full bar is 1, so the weapon has to take more than a fifth of it within the 1.5
        // seconds.
        Assert.True(health.Fill < 0.8f, $"the enemy kept {health.Fill} of its health");
    }
}
