using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform;

/// <summary>
/// An engine with one scene built from a delegate, run frame by frame at a fixed frame time; a logged component
/// exception fails the test unless it expects them.
/// </summary>
internal sealed class EngineHarness
{
    public EngineHarness(Action<Scene> build, float frameTime = 1f / 60f, BuildList? extraScenes = null)
    {
        FrameTime = frameTime;
        var list = extraScenes ?? new BuildList();
        list.Add(0, SceneData.FromAction("Main", build));
        Engine = new Engine(new EngineOptions { BuildList = list });
        _net = new ExceptionNet(Engine);
        Engine.Start(0);
        _net.Check();
    }

    private readonly ExceptionNet _net;

    public Engine Engine { get; }
    public float FrameTime { get; }
    public List<string> Events { get; } = new();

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

    /// <summary>Runs frames until <paramref name="done"/> holds; returns the frame count then, or -1.</summary>
    public long RunUntil(Func<bool> done, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Tick();
            if (done())
                return Engine.Time.FrameCount;
        }
        return -1;
    }
}

/// <summary>Writes every call it receives into a shared list, tagged with its name.</summary>
internal sealed class Recorder : Component, IFrameUpdate, IAfterFrameUpdate, IPhysicsStepUpdate
{
    public List<string> Events = null!;
    public string Label = "r";
    public Action<Recorder>? OnFrameAction;
    public Action<Recorder>? OnCreateAction;

    private void Add(string what) => Events.Add($"{Label}.{what}");

    protected internal override void OnCreate() { Add("create"); OnCreateAction?.Invoke(this); }
    protected internal override void OnEnabled() => Add("enable");
    protected internal override void OnDisabled() => Add("disable");
    protected internal override void OnFirstActivation() => Add("first");
    protected internal override void OnDestroy() => Add("destroy");
    public void OnFrame() { Add("frame"); OnFrameAction?.Invoke(this); }
    public void OnAfterFrame() => Add("after");
    public void OnPhysicsStep() => Add("step");

    public void Ping() => Add($"ping@{Time.FrameCount}");
}
