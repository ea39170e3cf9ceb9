/*
 * Checks the one interface through which scenes ask for level and weapon and report what happened,
 * with and without a GameCore. With a core, GameFlow.Of returns the core itself, which answers
 * from saved values. Without one, it returns a stand-alone flow that starts from the values a
 * scene passes in, keeps progress in memory and saves nothing. Scene changes requested through it
 * show after the next frame.
 */
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Core;

public class GameFlowTests
{
    private static BuildList Scenes(bool withCore) => new BuildList()
        .Add(0, SceneData.FromAction("Start", s =>
        {
            if (withCore)
                s.CreateObject("core").Attach<GameCore>();
        }))
        .Add(1, SceneData.FromAction("Forge", _ => { }))
        .Add(2, SceneData.FromAction("Shoot", _ => { }));

    [Fact]
    public void AScenePlayedAloneKeepsItsOwnValuesAndSavesNothingButAlwaysGoesOn()
    {
        using var h = new GameHarness(Scenes(withCore: false));
        var flow = GameFlow.Of(h.Engine);

        Assert.False(flow.IsRunning);
        // With nothing known yet, the caller's own value comes back.
        Assert.Equal(4, flow.LevelOr(4));
        Assert.Equal(4, flow.ShownLevelOr(4));
        Assert.Equal(Weapon.Soap_Pistol, flow.WeaponOr(Weapon.Soap_Pistol));

        // Lost: the same level again. Won: the forge screen of the next one, which then leads to its fight.
        flow.RetryLevel();
        h.Run(1);
        Assert.Equal("Shoot", h.Engine.Scenes.History[^1]);
        Assert.Equal(4, flow.LevelOr(4));
        flow.LevelComplete();
        h.Run(1);
        Assert.Equal("Forge", h.Engine.Scenes.History[^1]);
        // LevelComplete takes no level, so the 5 follows from the 4 the scene gave earlier.
        Assert.Equal((5, 5), (flow.LevelOr(4), flow.ShownLevelOr(4)));
        flow.WeaponForged(Weapon.Fish_Shotgun);
        h.Run(1);
        Assert.Equal("Shoot", h.Engine.Scenes.History[^1]);
        // The fallbacks differ from the expected values on purpose: once the flow has a level and
        // a weapon, they are ignored.
        Assert.Equal((5, Weapon.Fish_Shotgun), (flow.LevelOr(1), flow.WeaponOr(Weapon.Cupid_Rifle)));

        Assert.Empty(h.Store.Values);
        Assert.Null(GameCore.Instance);
        // One engine keeps one stand-alone flow; a new one for each call would lose the progress
        // between scenes.
        Assert.Same(flow, GameFlow.Of(h.Engine));
    }

    [Fact]
    public void AfterTheLastDesignedLevelAloneGoesOnAtADrawnLevelWhileTheBadgeCountsOn()
    {
        using var h = new GameHarness(Scenes(withCore: false));
        var flow = GameFlow.Of(h.Engine);
        // Asking also tells the flow which level is being played, so this call has to come before
        // the win.
        Assert.Equal(10, flow.LevelOr(10));

        flow.LevelComplete();
        h.Run(1);

        Assert.InRange(flow.LevelOr(10), 5, 10);
        Assert.Equal(11, flow.ShownLevelOr(10));
    }

    [Fact]
    public void WhileTheCoreIsPresentItAnswersAndAfterItIsGoneTheSceneStandsAlone()
    {
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.CurrentLevel, 3);
        // Weapons are saved by number: 6 reads back as Money_Shotgun, and forging Gummy_Rifle
        // below stores 1.
        store.SetInt(SavedKeys.GunNum, 6);
        using var h = new GameHarness(Scenes(withCore: true), store);
        var flow = GameFlow.Of(h.Engine);

        Assert.True(flow.IsRunning);
        Assert.Same(GameCore.Instance, flow);
        Assert.Equal(3, flow.LevelOr(1));
        Assert.Equal(Weapon.Money_Shotgun, flow.WeaponOr(Weapon.Cupid_Rifle));

        flow.WeaponForged(Weapon.Gummy_Rifle);
        h.Run(1);
        Assert.Equal(1, store.GetInt(SavedKeys.GunNum, -1));
        Assert.Equal("Shoot", h.Engine.Scenes.History[^1]);

        h.Engine.Destroy(GameCore.Instance!.Object);
        // The flow stops using a destroyed core at once, before another frame runs; the static
        // Instance is checked only after one.
        Assert.False(GameFlow.Of(h.Engine).IsRunning);
        h.Run(1);
        Assert.Null(GameCore.Instance);
    }

    /// <summary>
    /// Instance is static, yet each of the parallel games must see its own core.
    /// </summary>
    [Fact]
    public void GamesRunSideBySideEachHaveTheirOwnCore()
    {
        var levels = new int[4];
        Parallel.For(0, levels.Length, i =>
        {
            var store = new PreferencesStore(null);
            store.SetInt(SavedKeys.CurrentLevel, i + 2);
            using var h = new GameHarness(Scenes(withCore: true), store);
            // Checked after every frame, because a core leaking in from another game might show
            // only briefly. Thirty frames end before the forge screen would open.
            for (var frame = 0; frame < 30; frame++)
            {
                h.Run(1);
                Assert.Same(GameFlow.Of(h.Engine), GameCore.Instance);
            }
            // Each game writes only its own slot, so no lock is needed.
            levels[i] = GameCore.Instance!.CurrentLevel;
        });
        Assert.Equal([2, 3, 4, 5], levels);
    }
}
