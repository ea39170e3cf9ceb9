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

    private static void KillWave(GameHarness h, EnemySet set, int wave)
    {
        h.RunUntil(() => set.Waves[wave].Enemies.TrueForAll(e => e.IsShown), maxFrames: 600);
        foreach (var holder in set.Waves[wave].Enemies)
            holder.Transform.GetChild(0).Object.Find<EnemyHealth>()?.TakeDamage(1f);
    }

    [Theory]
    [InlineData(0, 1f, 3, "Level cleared  \u2022  Forged the order  \u2022  Half health kept")]
    [InlineData(2, 1f, 2, "Level cleared  \u2022  Half health kept")]
    [InlineData(0, 0.4f, 2, "Level cleared  \u2022  Forged the order")]
    public void TheWinScreenLightsTheStarsEarnedWithTheirReasonsAndTellsKillsAndTime(int weapon, float health, int stars, string reasons)
    {
        using var h = Shoot(weapon);
        var outcome = h.Engine.Scenes.FindFirst<EnemyCtrl>()!;
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        var summary = outcome.Find<LevelSummary>()!;
        h.Run(1);
        var set = outcome.Transform.GetChild(0).Object.Find<EnemySet>()!;
        hero.TakeDamage(1f - health);
        KillWave(h, set, 0);
        KillWave(h, set, 1);
        h.RunUntil(() => summary.Award.Won, maxFrames: 200);

        Assert.Equal(stars, summary.Award.Count);
        Assert.Equal(stars, summary.Stars.Count(s => s.Color == LevelSummary.StarLit));
        Assert.Equal(reasons, summary.Reasons.Text);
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

        var left = set.Waves[1].Enemies.Count;
        Assert.Equal($"Reached wave 2 of {set.Waves.Count}, {left} enemies left", summary.FailFigures.Text);
        Assert.Equal(0, summary.Award.Count);
    }
}
