using ForgeArena.Platform;

namespace ForgeArena.Tests.Game;

/// <summary>
/// An engine over a game build list, with an in-memory store, run at a fixed frame time; shut down on dispose.
/// Started at once unless <c>start</c> is false (to attach things to the engine first). A logged component exception
/// fails the test unless it expects them.
/// </summary>
internal sealed class GameHarness : EngineRig
{
    public GameHarness(BuildList scenes, PreferencesStore? store = null, float frameTime = 1f / 60f, int seed = 1,
        int startScene = 0, IInputDriver? input = null, bool start = true)
        : this(store ?? new PreferencesStore(null), scenes, frameTime, seed, input)
    {
        if (start)
            Start(startScene);
    }

    private GameHarness(PreferencesStore store, BuildList scenes, float frameTime, int seed, IInputDriver? input)
        : base(new EngineOptions { BuildList = scenes, Preferences = store, Seed = seed, InputDriver = input }, frameTime)
    {
        Store = store;
    }

    public PreferencesStore Store { get; }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails the test after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> done, int maxFrames = 20_000) =>
        Assert.True(StepUntil(done, maxFrames), $"still waiting after {maxFrames} frames");

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));
}
