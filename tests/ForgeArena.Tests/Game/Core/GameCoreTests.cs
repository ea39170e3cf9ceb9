/*
 * Exercises GameCore, which holds the level being played, saves progress and moves between scenes.
 * Each test builds three small scenes, with the core in the first, and steps the game by frames,
 * 60 to the second. Two numbers are followed separately: the saved level, which stays within 1 to
 * 10, and the shown count, which keeps rising. Tests of random draws repeat over fixed seeds, so
 * their results do not vary between runs.
 */
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Core;

public class GameCoreTests
{
    /// <summary>
    /// The other two scenes are empty, so any scene change comes from the core or the test. The
    /// optional callback sets up the core as it is attached.
    /// </summary>
    private static BuildList Scenes(Action<GameCore>? configure = null) => new BuildList()
        .Add(0, SceneData.FromAction("Start", s => s.CreateObject("core").Attach<GameCore>(c => configure?.Invoke(c))))
        .Add(1, SceneData.FromAction("Forge", _ => { }))
        .Add(2, SceneData.FromAction("Shoot", _ => { }));

    [Fact]
    public void FirstRunPlaysLevelOneAndOpensTheForgeScreenOneSecondAfterStart()
    {
        using var h = new GameHarness(Scenes());
        Assert.Equal(1, GameCore.Instance!.CurrentLevel);
        // One frame short of a second nothing may have changed; the sixtieth opens the forge
        // screen.
        h.Run(59);
        Assert.Equal(["Start"], h.Engine.Scenes.History);
        h.Run(1);
        Assert.Equal(["Start", "Forge"], h.Engine.Scenes.History);
        // The core's object has to outlive the scene that created it.
        Assert.NotNull(h.Engine.Scenes.FindByName("core"));
    }

    /// <summary>
    /// Below the maximum the next level follows, so 7 leads to 8. At or above it, as with 10 of 10
    /// or any level with a maximum of 0, the next is drawn from 5 to 10.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 2, 2)]
    [InlineData(9, 10, 10, 10)]
    [InlineData(10, 10, 5, 10)]
    [InlineData(7, 10, 8, 8)]
    [InlineData(3, 0, 5, 10)]
    [InlineData(8, 0, 5, 10)]
    public void LevelCompleteAdvancesOrDrawsFromFiveToTenAndSaves(int level, int maxLevel, int lowest, int highest)
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            var store = new PreferencesStore(null);
            store.SetInt(SavedKeys.CurrentLevel, level);
            using var h = new GameHarness(Scenes(c => c.MaxLevel = maxLevel), store, seed: seed);
            h.Run(1);

            GameCore.Instance!.LevelComplete();
            h.Run(1);

            // The default of -1 lies outside every range, so a level that was not saved fails.
            var saved = store.GetInt(SavedKeys.CurrentLevel, -1);
            Assert.InRange(saved, lowest, highest);
            Assert.Equal(saved, GameCore.Instance.CurrentLevel);
            Assert.Equal("Forge", h.Engine.Scenes.History[^1]);
        }
    }

    [Fact]
    public void TheShownLevelCountsOnPastTenUnderItsOwnKeyWhileTheSavedLevelIsDrawn()
    {
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.CurrentLevel, 9);
        using var h = new GameHarness(Scenes(), store, seed: 3);
        var core = GameCore.Instance!;
        // No count is stored yet, so the shown level starts from the saved one.
        Assert.Equal(9, core.ShownLevel);

        // The first win reaches level 10; the later three are drawn, yet the count goes on to 13.
        for (var expected = 10; expected <= 13; expected++)
        {
            core.LevelComplete();
            Assert.Equal(expected, core.ShownLevel);
            Assert.Equal(expected, store.GetInt(SavedKeys.LevelCount, -1));
            Assert.InRange(store.GetInt(SavedKeys.CurrentLevel, -1), 5, 10);
        }
    }

    /// <summary>
    /// At the largest int a win leaves the count as it is instead of overflowing. A negative count
    /// is ignored in favour of the level: -5 with level 7 shows 7, then 8 after a win.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 3, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, 3, int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MinValue, 3, 3, 4)]
    [InlineData(-5, 7, 7, 8)]
    public void TheShownLevelStopsAtTheLargestCountAndAnOutOfRangeCountReadsAsTheLevelPlayed(int count, int level, int shown,
        int afterAWin)
    {
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.CurrentLevel, level);
        store.SetInt(SavedKeys.LevelCount, count);
        using var h = new GameHarness(Scenes(), store, seed: 3);
        var core = GameCore.Instance!;
        Assert.Equal(shown, core.ShownLevel);

        core.LevelComplete();

        Assert.Equal(afterAWin, core.ShownLevel);
        Assert.Equal(afterAWin, store.GetInt(SavedKeys.LevelCount, -1));
    }

    [Fact]
    public void DrawsCoverEveryLevelFromFiveToTen()
    {
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 200; seed++)
        {
            var store = new PreferencesStore(null);
            store.SetInt(SavedKeys.CurrentLevel, 10);
            using var h = new GameHarness(Scenes(), store, seed: seed);
            GameCore.Instance!.LevelComplete();
            seen.Add(GameCore.Instance.CurrentLevel);
        }
        // A range check alone would miss a draw that never gives 5 or 10; here each of the six
        // must turn up.
        Assert.Equal([5, 6, 7, 8, 9, 10], seen.Order());
    }

    [Fact]
    public void ASecondGameCoreRemovesItselfAndChangesNothing()
    {
        using var h = new GameHarness(Scenes());
        // One frame past the opening of the forge screen, so the first core's timer is already
        // spent.
        h.Run(61);
        var first = GameCore.Instance!;
        // A value that differs from the starting level, so a reset by the second core would show.
        first.CurrentLevel = 4;

        h.Engine.Scenes.Load(0);
        // Far longer than the one-second delay: a second core left running would have opened the
        // forge screen again.
        h.Run(200);

        Assert.Same(first, GameCore.Instance);
        Assert.Equal(4, first.CurrentLevel);
        Assert.Equal(["Start", "Forge", "Start"], h.Engine.Scenes.History);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(42, 10)]
    public void ADamagedSavedLevelIsBroughtIntoRangeWithOneLogLineAndNotWrittenBack(int stored, int played)
    {
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.CurrentLevel, stored);
        using var h = new GameHarness(Scenes(), store);
        h.Run(90);

        Assert.Equal(played, GameCore.Instance!.CurrentLevel);
        // The damaged number stays in the store; only the level in play is corrected. The default
        // of 99 would expose a removed key.
        Assert.Equal(stored, store.GetInt(SavedKeys.CurrentLevel, 99));
        Assert.Single(h.Engine.Log.Lines, l => l.Contains("saved level"));
    }
}
