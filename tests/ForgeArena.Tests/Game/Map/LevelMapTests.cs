using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;
using ForgeArena.Game.Map;
using ForgeArena.Game.Reporting;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Map;

/// <summary>The level map: every level reached with its best, a cleared level played again for stars, and the game's
/// own saved keys left as they were.</summary>
public class LevelMapTests
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    /// <summary>A store where levels 1 to 3 are won and level 4 is next.</summary>
    private static PreferencesStore Played()
    {
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.CurrentLevel, 4);
        store.SetInt(SavedKeys.LevelCount, 4);
        store.SetInt(SavedKeys.Tut, 0);
        store.SetInt(SavedKeys.BestStarsPrefix + 1, 3);
        store.SetInt(SavedKeys.BestTimePrefix + 1, 184);
        store.SetInt(SavedKeys.BestStarsPrefix + 2, 1);
        store.SetInt(SavedKeys.BestTimePrefix + 2, 1500);
        return store;
    }

    private static GameHarness Game(PreferencesStore store, IInputDriver? input = null)
    {
        var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content }), store, seed: 3, input: input);
        h.RunUntil(() => h.Engine.Scenes.ActiveScene.Name == SceneNames.Forge, maxFrames: 200);
        return h;
    }

    [Fact]
    public void TheMapShowsEveryLevelReachedWithItsBestAndLocksTheRest()
    {
        using var h = Game(Played());
        LevelMapWay.Enter(h.Engine);
        h.Run(3);
        var board = h.Engine.Scenes.FindFirst<LevelMapBoard>()!;

        Assert.Equal(Content.Levels.Count, board.Tiles.Length);
        Assert.Equal([LevelMapBoard.TileState.Cleared, LevelMapBoard.TileState.Cleared, LevelMapBoard.TileState.Cleared,
            LevelMapBoard.TileState.Next, LevelMapBoard.TileState.Locked], Enumerable.Range(1, 5).Select(board.StateOf));
        Assert.Equal(3, board.Tiles[0].Stars.Count(s => s.Color == ForgeArena.Game.Art.HudPalette.Progress));
        Assert.Equal(1, board.Tiles[1].Stars.Count(s => s.Color == ForgeArena.Game.Art.HudPalette.Progress));
        Assert.Equal(("0:18", "2:30", "-:--"), (board.Tiles[0].Time.Text, board.Tiles[1].Time.Text, board.Tiles[2].Time.Text));
        Assert.True(board.Tiles[3].Play.IsShown);
        Assert.True(board.Tiles[4].Lock.IsShown);
        Assert.False(board.Tiles[4].Button.Interactable);
        Assert.Equal("4 / 30", board.StarTotal.Text);

        // A locked level cannot be picked; the way back leads to the forge screen of the level the game goes on from.
        board.Pick(6);
        h.Run(2);
        Assert.Equal(SceneNames.LevelMap, h.Engine.Scenes.ActiveScene.Name);
        board.Back();
        h.Run(2);
        Assert.Equal(3, h.Engine.Scenes.FindFirst<ForgeUIManager>()!.CurrentLevel);
    }

    /// <summary>
    /// Picking a cleared level plays it again: its recipe on the forge screen, its wave set in the arena. The built-in
    /// player wins it; its better stars are kept, the run report marks it as a replay, and the game goes back to the
    /// level it goes on from. The four saved keys keep their meaning: "CurrentLevel" never moves.
    /// </summary>
    [Fact]
    public void AReplayedLevelKeepsItsBetterStarsAndNeverMovesTheCurrentLevel()
    {
        var store = Played();
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content }), store, seed: 3, start: false);
        h.Engine.InputDriver = new AutoPlayer(h.Engine);
        var journal = RunJournal.Attach(h.Engine);
        var written = new List<string>();
        h.Engine.Preferences.Written += (key, _) => written.Add(key);
        h.Engine.Start(SceneNames.TitleIndex);
        h.RunUntil(() => h.Engine.Scenes.ActiveScene.Name == SceneNames.Forge, maxFrames: 200);

        LevelMapWay.Enter(h.Engine);
        h.Run(2);
        h.Engine.Scenes.FindFirst<LevelMapBoard>()!.Pick(2);
        h.Run(2);
        Assert.True(GameFlow.Of(h.Engine).IsReplaying);
        Assert.Equal(1, h.Engine.Scenes.FindFirst<ForgeUIManager>()!.CurrentLevel);
        h.RunUntil(() => journal.LevelsPlayed.Count == 1 && h.Engine.Scenes.ActiveScene.Name == SceneNames.Forge, maxFrames: 60 * 120);
        h.Run(2);

        var played = journal.LevelsPlayed[0];
        Assert.Equal((2, RunJournal.Won, true), (played.Level, played.Outcome, played.Replay));
        Assert.Equal((int)Content.Levels[1].Target, played.WeaponNumber);
        Assert.True(played.Stars > 1, $"{played.Stars} stars");
        Assert.Equal(played.Stars, store.GetInt(SavedKeys.BestStarsPrefix + 2, 0));
        Assert.True(store.GetInt(SavedKeys.BestTimePrefix + 2, 0) < 1500);
        Assert.Equal(4, store.GetInt(SavedKeys.CurrentLevel, 0));
        Assert.Equal(4, store.GetInt(SavedKeys.LevelCount, 0));
        Assert.DoesNotContain(SavedKeys.CurrentLevel, written);
        Assert.DoesNotContain(SavedKeys.LevelCount, written);
        Assert.Equal((int)Content.Levels[1].Target, store.GetInt(SavedKeys.GunNum, -1));
        Assert.False(GameFlow.Of(h.Engine).IsReplaying);
        Assert.Equal(3, h.Engine.Scenes.FindFirst<ForgeUIManager>()!.CurrentLevel);
    }

    [Fact]
    public void PickingTheLevelTheGameGoesOnFromEndsAReplay()
    {
        using var h = Game(Played());
        GameFlow.Of(h.Engine).Replay(1);
        h.Run(2);
        Assert.Equal(0, h.Engine.Scenes.FindFirst<ForgeUIManager>()!.CurrentLevel);
        LevelMapWay.Enter(h.Engine);
        h.Run(2);
        var board = h.Engine.Scenes.FindFirst<LevelMapBoard>()!;
        Assert.Equal(LevelMapBoard.ReplayingText, board.Tiles[0].PlayCaption.Text);

        board.Pick(4);
        h.Run(2);

        Assert.False(GameFlow.Of(h.Engine).IsReplaying);
        Assert.Equal(3, h.Engine.Scenes.FindFirst<ForgeUIManager>()!.CurrentLevel);
        Assert.Equal(4, h.Store.GetInt(SavedKeys.CurrentLevel, 0));
    }

    /// <summary>A level's best keeps the most stars and the quickest time, each on its own; damaged values read as none.</summary>
    [Fact]
    public void ALevelsBestKeepsItsMostStarsAndQuickestTimeEachOnItsOwn()
    {
        using var h = Game(new PreferencesStore(null));
        var progress = Progress.For(h.Engine);
        Assert.True(progress.RecordWin(5, 2, 80.26));
        Assert.False(progress.RecordWin(5, 1, 95));
        Assert.True(progress.RecordWin(5, 1, 60));
        Assert.True(progress.RecordWin(5, 3, 99));
        Assert.Equal(new LevelRecord(5, 3, 60), progress.Record(5));

        h.Store.SetInt(SavedKeys.BestStarsPrefix + 6, 9);
        h.Store.SetInt(SavedKeys.BestTimePrefix + 6, -4);
        Assert.Equal(new LevelRecord(6, 0, null), progress.Record(6));
        Assert.Equal(3, progress.StarTotal(Content.Levels.Count));
    }
}
