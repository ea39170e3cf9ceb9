using ForgeArena.Platform;
using ForgeArena.Tests.Platform;

namespace ForgeArena.Tests;

/// <summary>
/// The one loop every test drives an engine through: frame by frame at a fixed frame time, under the exception net,
/// which is checked after the start, at the end of every frame and once more when the engine has shut down. So a
/// component exception the frame loop caught and logged fails the test unless the test expects them, whichever way
/// it came: a frame of the rig's own, one of another length through <see cref="Step"/>, one ticked on the
/// <see cref="Engine"/> itself (the net rides on the engine's frame probe), or the shutdown. The harnesses (engine,
/// game, effects, range) are rigs; a test that only needs an engine makes one directly.
/// </summary>
/// <remarks>
/// A rig is made with <c>using</c> where it can be, so its shutdown is checked too; one a helper hands back with
/// other things is checked frame by frame all the same.
/// </remarks>
internal class EngineRig : IDisposable
{
    private readonly ExceptionNet _net;
    private bool _disposed;

    /// <summary>An engine made from <paramref name="options"/>, not started yet: attach what the test needs, then <see cref="Start(int)"/>.</summary>
    public EngineRig(EngineOptions options, float frameTime = 1f / 60f)
    {
        FrameTime = frameTime;
        Engine = new Engine(options);
        _net = new ExceptionNet(Engine);
        Engine.FrameProbe = new CheckAtFrameEnd(_net);
    }

    public Engine Engine { get; }

    public float FrameTime { get; }

    /// <summary>Lets logged component exceptions pass; the test checks them itself.</summary>
    public void ExpectComponentExceptions() => _net.Expect();

    public void Start(int buildIndex)
    {
        Engine.Start(buildIndex);
        _net.Check();
    }

    public void Start(string sceneName)
    {
        Engine.Start(sceneName);
        _net.Check();
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step(FrameTime);
    }

    /// <summary>One frame lasting <paramref name="frameTime"/> rather than the rig's own.</summary>
    public void Step(float frameTime) => Engine.Tick(frameTime);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; whether it came to hold.</summary>
    protected bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
                return true;
            Step(FrameTime);
        }
        return done();
    }

    /// <summary>Shuts the engine down and checks the net a last time: what shutting down logged counts too.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        try
        {
            if (Engine.IsStarted)
                Engine.Shutdown();
        }
        finally
        {
            _net.Check();
        }
    }

    /// <summary>Checks the net as each frame ends, so no frame goes unchecked, whoever ticked it.</summary>
    private sealed class CheckAtFrameEnd(ExceptionNet net) : IFrameProbe
    {
        public void Enter(FramePhase phase)
        {
            if (phase == FramePhase.End)
                net.Check();
        }
    }
}
