/*
 * Saves a weapon number, enters a one-enemy shooting level through the core scene, and checks
 * which gun the rack holds and whether a warning is logged.
 */
using ForgeArena.Game.Core;
using ForgeArena.Platform;
using ForgeArena.Tests.Game.Arena;

namespace ForgeArena.Tests.Game.Arena.Weapons;

public class RackTests
{
    /// <summary>
    /// 42 and -1 lie outside the 8 weapons, so both give gun 0 and one log line; 2 is kept
    /// silently.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(42, 0, true)]
    [InlineData(-1, 0, true)]
    public void TheRackShowsTheSavedWeaponAndFallsBackToTheFirstOnADamagedNumber(int saved, int shown, bool logged)
    {
        var fixture = new ArenaFixture();
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.GunNum, saved);
        using var h = new GameHarness(ArenaFixture.Scenes(fixture, withCore: true, [1]), store);
        h.RunSeconds(1.1f);
        GameCore.Instance!.LoadShootScene();
        h.Run(2);

        Assert.Same(fixture.Rack.Guns[shown], fixture.Rack.Gun);
        Assert.True(fixture.Rack.GunsUI[shown].IsShown && fixture.Rack.GunsUI2[shown].IsShown && fixture.Rack.GunsUI3[shown].IsShown);
        Assert.Equal(logged ? 1 : 0, h.Engine.Log.Lines.Count(line => line.Contains("is not one of the 8 weapons")));
    }
}
