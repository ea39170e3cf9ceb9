/*
 * Checks the chain of tutorial prompts: which one is shown, how a press moves on to the next, and
 * that a store which has seen the chain does not show it again. Scenes links three prompts and
 * leaves them in the static _prompts, which Shown reads back as names, so Shown describes the
 * scene built last. Presses scripts the mouse button by frame number.
 */
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Core;

public class TutorialPromptTests
{
    private sealed class Presses
    {
        /// <summary>Frames in which the primary button is held.</summary>
        public readonly HashSet<long> Held = new();
        public IInputDriver Driver => new DelegateInputDriver((input, time) => input.SetMouseButton(0, Held.Contains(time.FrameCount)));
        public void Hold(long from, int frames) { for (var f = from; f < from + frames; f++) Held.Add(f); }
    }

    private static SceneObject[] _prompts = [];

    private static BuildList Scenes(bool withCore) => new BuildList()
        .Add(0, SceneData.FromAction("Start", s =>
        {
            if (withCore)
                s.CreateObject("core").Attach<GameCore>();
            // The chain is built from its end, because each prompt's Next needs the following
            // object to exist already.
            var third = s.CreateObject("third");
            third.Attach<Tut>();
            third.Hide();
            var second = s.CreateObject("second");
            second.Attach<Tut>(t => t.Next = third);
            second.Hide();
            var first = s.CreateObject("first");
            first.Attach<Tut>(t => { t.First = true; t.Next = second; });
            _prompts = [first, second, third];
        }))
        .Add(1, SceneData.FromAction("Forge", _ => { }));

    private static string Shown() => string.Join(",", _prompts.Where(p => p.IsShown).Select(p => p.Name));

    [Fact]
    public void FirstRunShowsTheChainOnePromptPerPressAndSecondRunShowsNone()
    {
        var store = new PreferencesStore(null);
        var presses = new Presses();
        // The holds cover frames 5-7, 20-22 and 35-37, while the checks come after 2, 12, 27 and
        // 42 frames, so one press falls between each check and the next.
        presses.Hold(5, 3);
        presses.Hold(20, 3);
        presses.Hold(35, 3);
        using (var h = new GameHarness(Scenes(withCore: true), store, input: presses.Driver))
        {
            h.Run(2);
            Assert.Equal("first", Shown());
            // The fallback is 1, so reading 0 proves the key was written while the first prompt
            // was still up.
            Assert.Equal(0, store.GetInt(SavedKeys.Tut, 1));
            h.Run(10);
            Assert.Equal("second", Shown());
            h.Run(15);
            Assert.Equal("third", Shown());
            h.Run(15);
            Assert.Equal("", Shown());
        }

        // A new engine over the same store stands for a second run; only the saved key carries
        // over.
        using (var again = new GameHarness(Scenes(withCore: true), store))
        {
            again.Run(3);
            Assert.Equal("", Shown());
        }
    }

    [Fact]
    public void AClickHeldForTenFramesClosesExactlyOnePrompt()
    {
        var presses = new Presses();
        presses.Hold(5, 10);
        using var h = new GameHarness(Scenes(withCore: true), input: presses.Driver);
        h.Run(30);
        // If a held button counted as a press in each frame, ten frames would run through all
        // three prompts and nothing would be shown.
        Assert.Equal("second", Shown());
    }

    [Fact]
    public void WithoutAGameCoreNoPromptShows()
    {
        using var h = new GameHarness(Scenes(withCore: false));
        h.Run(2);
        Assert.Equal("", Shown());
    }
}
