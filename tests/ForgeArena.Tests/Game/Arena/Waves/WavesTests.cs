/*
 * Follows an enemy set from its delayed release through its waves to the win screen, and checks
 * that the saved level picks which set is released. The timing checks come in pairs, one just
 * before a delay ends and one just after, so changing a delay breaks them.
 */
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Arena.Waves;

public class WavesTests
{
    [Fact]
    public void ASetOfThreeTwoAndFourPlaysWaveAfterWaveToTheWinScreen()
    {
        var fixture = new ArenaFixture();
        using var h = new GameHarness(ArenaFixture.Scenes(fixture, withCore: false, [3, 2, 4]), startScene: 2);
        var set = fixture.Sets[0];
        var enemies = fixture.Enemies[0];

        h.RunSeconds(1.9f);
        Assert.False(set.Object.IsShown);
        h.RunSeconds(0.2f);
        h.Run(1);
        Assert.Equal(3, set.Remaining);
        Assert.Equal(9f, set.EnemyTotal);

        enemies[0].TakeDamage(1f);
        // Progress is measured over the whole set, 3 + 2 + 4 = 9 enemies, not over the current
        // wave.
        Assert.Equal(1f / 9f, set.Progress.FillAmount, 5);
        enemies[1].TakeDamage(1f);
        enemies[2].TakeDamage(1f);
        // curWave moves on with the last kill, but the next wave of two is released about half a
        // second later, so Remaining stays 0 in between.
        Assert.Equal(1, set.curWave);
        Assert.Equal(0, set.Remaining);
        h.RunSeconds(0.45f);
        Assert.Equal(0, set.Remaining);
        h.RunSeconds(0.1f);
        Assert.Equal(2, set.Remaining);
        h.Run(1);

        enemies[3].TakeDamage(1f);
        enemies[4].TakeDamage(1f);
        h.RunSeconds(0.6f);
        foreach (var enemy in enemies.Skip(5))
            enemy.TakeDamage(1f);
        Assert.Equal(3, set.curWave);
        Assert.Equal(1f, set.Progress.FillAmount, 5);
        h.RunSeconds(0.95f);
        Assert.False(fixture.WinScreen.IsShown);
        h.RunSeconds(0.1f);
        Assert.True(fixture.WinScreen.IsShown);
        Assert.False(fixture.GameCanvas.IsShown);
        Assert.False(fixture.Player.CanMove);
    }

    [Fact]
    public void LevelThreeFromTheGameCoreReleasesTheThirdSet()
    {
        var fixture = new ArenaFixture();
        var store = new PreferencesStore(null);
        // Levels count from one, so level 3 releases Sets[2], whose single wave holds two enemies.
        store.SetInt(SavedKeys.CurrentLevel, 3);
        using var h = new GameHarness(ArenaFixture.Scenes(fixture, withCore: true, [1], [1], [2], [1]), store);
        h.RunSeconds(1.1f);
        GameCore.Instance!.LoadShootScene();
        h.RunSeconds(2.2f);
        Assert.Equal([false, false, true, false], fixture.Sets.Select(s => s.Object.IsShown));
        Assert.Equal(2, fixture.Sets[2].Remaining);
    }
}
