using ForgeArena.Platform;
using ForgeArena.Tests.Platform;

namespace ForgeArena.Tests.Game;

/// <summary>
/// An engine over a game build list, with an in-memory store, run at a fixed frame time; shut down on dispose.
/// Started at once unless <c>start</c> is false (to attach things to the engine first). A logged component exception
/// fails the test unless it expects them.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    public GameHarness(BuildList scenes, PreferencesStore? store = null, float frameTime = 1f / 60f, int seed = 1,
        int startScene = 0, IInputDriver? input = null, bool start = true)
    {
        FrameTime = frameTime;
        Store = store ?? new PreferencesStore(null);
        Engine = new Engine(new EngineOptions { BuildList = scenes, Preferences = Store, Seed = seed, InputDriver = input });
        _net = new ExceptionNet(Engine);
        if (start)
            Engine.Start(startScene);
        _net.Check();
    }

    private readonly ExceptionNet _net;

    public Engine Engine { get; }
    public PreferencesStore Store { get; }
    public float FrameTime { get; }

    /// <summary>Lets logged component exceptions pass; the test checks them itself.</summary>
    public void ExpectComponentExceptions() => _net.Expect();

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Tick();
    }

    private void Tick()
    {
        Engine.Tick(FrameTime);
        _net.Check();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails the test after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> done, int maxFrames = 20_000)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
            Tick();
        Assert.True(done(), $"still waiting after {maxFrames} frames");
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    public void Dispose() => Engine.Shutdown();
}
