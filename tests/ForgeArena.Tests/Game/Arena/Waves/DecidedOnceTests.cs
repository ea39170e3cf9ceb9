/*
 * Plays levels in the shooting scene and knocks the hero out at different moments to see what can
 * still happen. The first test kills the waves through the EnemySet and checks that neither the
 * Won event nor the win screen follows a knock-out, whether it comes before the first kill or in
 * the wait after the last. The second lets enemies walk up to the fallen hero and checks that the
 * gun stays silent.
 */
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Arena.Waves;

/// <summary>A level is decided once: a knocked-out hero never sees the win screen, whatever falls after.</summary>
public class DecidedOnceTests
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeroKnockedOutBeforeTheWinScreenHasLostTheLevel(bool outAfterTheLastKill)
    {
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = 3, Weapon = 3 }),
            startScene: SceneNames.ShootIndex);
        var outcome = h.Engine.Scenes.FindFirst<EnemyCtrl>()!;
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        var won = 0;
        outcome.Won += () => won++;
        h.RunSeconds(2.2f);
        var set = outcome.WaveSet!;
        if (!outAfterTheLastKill)
            hero.TakeDamage(1f);

        for (var wave = 0; wave < set.Waves.Count; wave++)
        {
            // Waits for the next wave to come out before striking it; the second condition ends
            // the wait when no wave is left.
            h.RunUntil(() => set.Remaining > 0 || set.curWave >= set.Waves.Count, maxFrames: 120);
            foreach (var holder in set.Waves[wave].Enemies)
                holder.FindInChildren<EnemyHealth>(includeInactive: true)!.TakeDamage(5f);
            h.Run(1);
        }
        if (outAfterTheLastKill)
        {
            // Half of ClearDelay puts the knock-out after the last kill but before the win would
            // be shown.
            h.RunSeconds(EnemyCtrl.ClearDelay * 0.5f);
            hero.TakeDamage(1f);
        }
        h.RunSeconds(EnemyCtrl.ClearDelay + TopDownPlayer.FailDelay + 1f);

        // Confirms that the waves were all cleared, so the missing win comes from the knock-out
        // and not from an unfinished set.
        Assert.Equal(set.Waves.Count, set.curWave);
        Assert.Equal(0, won);
        Assert.False(outcome.IsWon);
        Assert.False(outcome.WinScreen.IsShown);
        Assert.True(hero.FailScreen.IsShown);
    }

    [Fact]
    public void AnEnemyComingNearAKnockedOutHeroDoesNotStartTheGunAgain()
    {
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = 1, Weapon = 0 }),
            startScene: SceneNames.ShootIndex);
        h.RunSeconds(2.2f);
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        hero.TakeDamage(1f);
        var gun = h.Engine.Scenes.FindFirst<ForgeArena.Game.Arena.Weapons.ShootCtrl>()!.Gun;
        // The first wave walks up to the hero and into its range.
        h.RunUntil(() => hero.Target.Count > 0, maxFrames: 60 * 20);
        h.RunSeconds(1f);
        // Target fills even though the hero is out, so a filled list alone must not start the gun.
        Assert.False(gun.IsShooting);
    }
}
