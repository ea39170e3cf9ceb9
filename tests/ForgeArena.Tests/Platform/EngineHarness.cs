using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform;

/// <summary>
/// An engine with one scene built from a delegate, run frame by frame at a fixed frame time; a logged component
/// exception fails the test unless it expects them.
/// </summary>
internal sealed class EngineHarness : EngineRig
{
    public EngineHarness(Action<Scene> build, float frameTime = 1f / 60f, BuildList? extraScenes = null)
        : base(new EngineOptions { BuildList = (extraScenes ?? new BuildList()).Add(0, SceneData.FromAction("Main", build)) }, frameTime)
    {
        Start(0);
    }

    public List<string> Events { get; } = new();

    /// <summary>Runs frames until <paramref name="done"/> holds after one; returns the frame count then, or -1.</summary>
    public long RunUntil(Func<bool> done, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Step(FrameTime);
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
