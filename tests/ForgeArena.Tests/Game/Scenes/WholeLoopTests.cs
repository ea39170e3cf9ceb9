/*
 * Runs the real scenes with the built-in player at the controls and reads the outcome from a
 * journal. In both tests the player and the journal are put in place before the engine starts, so
 * they cover the run from the title scene on. One test checks what a single won level leaves
 * behind; the other plays twice from one seed and compares the results.
 */
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Reporting;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Scenes;

/// <summary>The whole game, played by the built-in player from launch: forge, fight, win, and back to the forge.</summary>
public class WholeLoopTests
{
    [Fact]
    public void FromLaunchTheFirstLevelIsForgedWonAndTheForgeOpensOnTheSecond()
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = content }), seed: 5, start: false);
        h.Engine.InputDriver = new AutoPlayer(h.Engine);
        var journal = RunJournal.Attach(h.Engine);
        h.Engine.Start(SceneNames.TitleIndex);

        // The level is recorded before the forge opens again, so both conditions are needed. The
        // limit is 5400 frames.
        h.RunUntil(() => journal.LevelsPlayed.Count == 1 && h.Engine.Scenes.ActiveScene.Name == SceneNames.Forge,
            maxFrames: 60 * 90);

        Assert.Equal([SceneNames.Title, SceneNames.Forge, SceneNames.Shoot, SceneNames.Forge], h.Engine.Scenes.History);
        var target = content.Levels[0].Target;
        var forge = Assert.Single(journal.Forges);
        Assert.Equal((int)target, forge.WeaponNumber);
        var level = journal.LevelsPlayed[0];
        Assert.Equal((1, RunJournal.Won, target.ToString(), (int)target), (level.Level, level.Outcome, level.Weapon, level.WeaponNumber));
        Assert.True(level.Kills > 0);
        // The fallback passed here is 1, so reading 2 proves that the progress was really saved.
        Assert.Equal(2, h.Store.GetInt(SavedKeys.CurrentLevel, 1));
        Assert.Equal(2, GameCore.Instance!.CurrentLevel);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameTwoLevels()
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        (string Scenes, string Levels, string Forges) Play()
        {
            var h = new GameHarness(GameScenes.Create(new GameSetup { Content = content }), seed: 9, start: false);
            h.Engine.InputDriver = new AutoPlayer(h.Engine);
            var journal = RunJournal.Attach(h.Engine);
            h.Engine.Start(SceneNames.TitleIndex);
            h.RunUntil(() => journal.LevelsPlayed.Count == 2, maxFrames: 60 * 150);
            // Joined strings compare by content, whereas the lists themselves would compare by
            // reference and differ between two runs.
            return (string.Join(",", h.Engine.Scenes.History), string.Join(";", journal.LevelsPlayed), string.Join(";", journal.Forges));
        }

        var first = Play();
        var second = Play();
        Assert.Equal(first, second);
    }
}
