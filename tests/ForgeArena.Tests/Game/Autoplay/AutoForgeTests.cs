/*
 * Sends the auto player through the real title and forge screens until a weapon is forged, with an
 * empty shooting level as the place to arrive. Play attaches the driver and the journal before it
 * starts the engine, and hands the harness to the caller, who must dispose of it. One test begins
 * with the tutorial still to be shown and the other with it marked as seen; both read the outcome
 * from the journal.
 */
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;
using ForgeArena.Game.Reporting;
using ForgeArena.Game.Title;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Autoplay;

public class AutoForgeTests
{
    /// <summary>
    /// Loaded once and shared by the tests, which only read it.
    /// </summary>
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    /// <summary>The real title card and forge screen, and an empty shooting level.</summary>
    private static BuildList Scenes() => new BuildList()
        .Add(SceneNames.TitleIndex, new TitleScene())
        .Add(SceneNames.ForgeIndex, new ForgeScene(Content.Levels, null))
        .Add(SceneNames.ShootIndex, SceneData.FromAction(SceneNames.Shoot, _ => { }));

    private static (GameHarness H, RunJournal Journal) Play(PreferencesStore store)
    {
        var h = new GameHarness(Scenes(), store, start: false);
        h.Engine.InputDriver = new AutoPlayer(h.Engine);
        var journal = RunJournal.Attach(h.Engine);
        h.Engine.Start(0);
        return (h, journal);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(10)]
    public void TheTutorialIsWavedAwayAndTheLevelsTargetIsForgedThroughTheButtons(int level)
    {
        var store = new PreferencesStore(null);
        store.SetInt(SavedKeys.CurrentLevel, level);
        var (h, journal) = Play(store);
        using var _ = h;
        // Levels count from 1 and the list from 0, so level 10 reads entry 9.
        var target = Content.Levels[level - 1].Target;
        // A negative time means that the prompts have not yet been seen to close.
        var promptsShut = -1.0;

        h.RunUntil(() =>
        {
            var prompts = h.Engine.Scenes.FindFirst<Tut>() != null;
            var manager = h.Engine.Scenes.FindFirst<ForgeUIManager>();
            // The forge screen opens at about 1 s, so waiting until 1.1 s keeps a frame before the
            // prompts appear from being taken for their closing. Only the first such frame is
            // kept.
            if (manager != null && promptsShut < 0 && !prompts && h.Engine.Time.ElapsedSeconds > 1.1)
                promptsShut = h.Engine.Time.ElapsedSeconds;
            return h.Engine.Scenes.ActiveScene.Name == SceneNames.Shoot;
        }, maxFrames: 60 * 20);

        var forge = Assert.Single(journal.Forges);
        Assert.Equal(target.ToString(), forge.Weapon);
        Assert.Equal(Arsenal.Name(Arsenal.GunOf((Weapon)target)), forge.Gun);
        // The fallbacks -1 here and 1 below differ from the expected values, so a key that was
        // never saved fails the test.
        Assert.Equal((int)target, store.GetInt(SavedKeys.GunNum, -1));
        Assert.Equal(0, store.GetInt(SavedKeys.Tut, 1));
        Assert.InRange(promptsShut, 1.1, forge.Seconds);
    }

    [Fact]
    public void ASecondRunWithTheTutorialSeenGoesStraightToThePicks()
    {
        var store = new PreferencesStore(null);
        // Zero marks the tutorial as seen, the same value the test above finds stored after its
        // run.
        store.SetInt(SavedKeys.Tut, 0);
        var (h, journal) = Play(store);
        using var _ = h;
        h.RunUntil(() => journal.Forges.Count == 1, maxFrames: 60 * 10);
        // Two picks, each after a pause of 0.4 to 0.8 s, from the forge screen opening at 1 s.
        Assert.InRange(journal.Forges[0].Seconds, 1.8, 2.7);
    }
}
