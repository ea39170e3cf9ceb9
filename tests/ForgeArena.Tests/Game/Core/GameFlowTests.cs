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
    public void AScenePlayedAloneKeepsItsOwnValuesSavesNothingAndGoesNowhere()
    {
        using var h = new GameHarness(Scenes(withCore: false));
        var flow = GameFlow.Of(h.Engine);

        Assert.False(flow.IsRunning);
        Assert.Equal(4, flow.LevelOr(4));
        Assert.Equal(4, flow.ShownLevelOr(4));
        Assert.Equal(Weapon.Soap_Pistol, flow.WeaponOr(Weapon.Soap_Pistol));
        flow.WeaponForged(Weapon.Fish_Shotgun);
        flow.LevelComplete();
        flow.LoadShootScene();
        h.Run(2);

        Assert.Empty(h.Store.Values);
        Assert.Equal(["Start"], h.Engine.Scenes.History);
        Assert.Null(GameCore.Instance);
    }

    [Fact]
    public void WhileTheCoreIsPresentItAnswersAndAfterItIsGoneTheSceneStandsAlone()
    {
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.CurrentLevel, 3);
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
        Assert.False(GameFlow.Of(h.Engine).IsRunning);
        h.Run(1);
        Assert.Null(GameCore.Instance);
    }

    [Fact]
    public void GamesRunSideBySideEachHaveTheirOwnCore()
    {
        var levels = new int[4];
        Parallel.For(0, levels.Length, i =>
        {
            var store = new PreferencesStore(null);
            store.SetInt(SavedKeys.CurrentLevel, i + 2);
            using var h = new GameHarness(Scenes(withCore: true), store);
            for (var frame = 0; frame < 30; frame++)
            {
                h.Run(1);
                Assert.Same(GameFlow.Of(h.Engine), GameCore.Instance);
            }
            levels[i] = GameCore.Instance!.CurrentLevel;
        });
        Assert.Equal([2, 3, 4, 5], levels);
    }
}
