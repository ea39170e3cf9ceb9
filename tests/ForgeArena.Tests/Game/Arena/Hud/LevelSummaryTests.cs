/*
 * Plays level 1 in the shooting scene through a GameHarness and reads the stars and figures off
 * LevelSummary. Both tests run one frame before taking the EnemySet from the first child of the
 * EnemyCtrl's object, then use KillWave to clear waves in order. One carries on to the win, the
 * other knocks the hero out during the second wave.
 */
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Hud;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using Xunit;

namespace ForgeArena.Tests.Game.Arena.Hud;

public class LevelSummaryTests
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    private static GameHarness Shoot(int weapon) =>
        new(GameScenes.Create(new GameSetup { Content = Content, Level = 1, Weapon = weapon }), startScene: SceneNames.ShootIndex);

    /// <summary>
    /// Waits up to 600 frames for the wave's holders to be shown, then strikes the EnemyHealth on
    /// each holder's first child for a full bar. Waves must be killed in order, since a later one
    /// comes out only after the earlier has fallen.
    /// </summary>
    private static void KillWave(GameHarness h, EnemySet set, int wave)
    {
        h.RunUntil(() => set.Waves[wave].Enemies.TrueForAll(e => e.IsShown), maxFrames: 600);
        foreach (var holder in set.Waves[wave].Enemies)
            holder.Transform.GetChild(0).Object.Find<EnemyHealth>()?.TakeDamage(1f);
    }

    /// <summary>
    /// The win screen lights the stars earned and lists all three with what each asks for; a heavy hit counts the
    /// blows it lands at once.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3)]
    [InlineData(2, 1, 0, 2)]
    [InlineData(0, 2, 0, 3)]
    [InlineData(0, 0, 1, 2)]
    [InlineData(0, 3, 0, 2)]
    public void TheWinScreenListsTheThreeStarsWithWhatEachNeedsAndTellsKillsAndTime(int weapon, int blows, int heavyHits, int stars)
    {
        using var h = Shoot(weapon);
        var outcome = h.Engine.Scenes.FindFirst<EnemyCtrl>()!;
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        var summary = outcome.Find<LevelSummary>()!;
        h.Run(1);
        var set = outcome.Transform.GetChild(0).Object.Find<EnemySet>()!;
        for (var i = 0; i < blows; i++)
            hero.TakeDamage(EnemyAttack.DamagePerBlow);
        for (var i = 0; i < heavyHits; i++)
            EnemyAttack.Land(hero, 3);
        KillWave(h, set, 0);
        KillWave(h, set, 1);
        h.RunUntil(() => summary.Award.Won, maxFrames: 200);

        // One heavy hit adds three, so the row with heavyHits 1 gives taken 3 and loses the clean
        // star, just as three single blows do.
        var taken = blows + heavyHits * 3;
        Assert.Equal(stars, summary.Award.Count);
        Assert.Equal(taken, summary.Award.Blows);
        Assert.Equal(stars, summary.Stars.Count(s => s.Color == LevelSummary.StarLit));
        Assert.Equal(["Clear every wave", "Forge the order: Cupid Rifle", $"Clean fight: {LevelStars.CleanFightBlows} blows or fewer (took {taken})"],
            summary.StarNeeds.Select(l => l.Text));
        Assert.Equal(Enumerable.Range(0, 3).Select(summary.Award.Lit), summary.StarMarks.Select(m => m.Color == LevelSummary.StarLit));
        // Only the start of the time is compared, so the exact second of the win may vary.
        Assert.StartsWith($"{set.Transform.ChildCount} enemies beaten in 0:0", summary.WinFigures.Text);
    }

    [Fact]
    public void TheFailScreenTellsTheWaveReachedAndTheEnemiesLeft()
    {
        using var h = Shoot(0);
        var outcome = h.Engine.Scenes.FindFirst<EnemyCtrl>()!;
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        var summary = outcome.Find<LevelSummary>()!;
        h.Run(1);
        var set = outcome.Transform.GetChild(0).Object.Find<EnemySet>()!;
        KillWave(h, set, 0);
        h.RunUntil(() => set.Waves[1].Enemies.TrueForAll(e => e.IsShown), maxFrames: 600);

        hero.TakeDamage(1f);
        h.Run(1);

        // No enemy of the second wave has been struck, so the number left is its full count; wave
        // index 1 is shown as 2.
        var left = set.Waves[1].Enemies.Count;
        Assert.Equal($"Reached wave 2 of {set.Waves.Count}, {left} enemies left", summary.FailFigures.Text);
        Assert.Equal(0, summary.Award.Count);
    }
}
