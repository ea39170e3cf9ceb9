/*
 * Checks the kill figure of a level by hurting enemies by hand and reading the journal, which is
 * attached before the engine starts.
 */
using ForgeArena.Game.Reporting;
using ForgeArena.Tests.Game.Arena;

namespace ForgeArena.Tests.Game.Reporting;

public class LevelRecorderTests
{
    [Fact]
    public void KillsAreTheDeathsOfTheLevelsEnemiesAcrossWavesEachCountedOnce()
    {
        var fixture = new ArenaFixture();
        using var h = new GameHarness(ArenaFixture.Scenes(fixture, withCore: false, [2, 2]), startScene: 2, start: false);
        var journal = RunJournal.Attach(h.Engine);
        h.Engine.Start(2);
        h.RunSeconds(2.2f);
        var enemies = fixture.Enemies[0];

        enemies[0].TakeDamage(1f);
        // The repeated hit on enemy 0 must add nothing, so enemies 0, 1 and 2 make 3 kills.
        enemies[0].TakeDamage(1f);
        enemies[1].TakeDamage(1f);
        h.RunSeconds(0.7f);
        enemies[2].TakeDamage(1f);
        // The player's death settles the level as lost before enemy 3 is hurt.
        fixture.Player.TakeDamage(1f);
        h.RunSeconds(0.2f);
        // Deaths after the level's outcome do not change its figures.
        enemies[3].TakeDamage(1f);
        h.Run(2);

        var level = Assert.Single(journal.LevelsPlayed);
        Assert.Equal((RunJournal.Lost, 3), (level.Outcome, level.Kills));
    }
}
