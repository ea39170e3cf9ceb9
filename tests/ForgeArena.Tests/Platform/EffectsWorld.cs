using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform;

/// <summary>An engine with a chosen seed and one scene from a delegate, run at 1/60 s frames; a logged component exception fails the test.</summary>
internal sealed class EffectsWorld
{
    public const float FrameTime = 1f / 60f;

    public EffectsWorld(Action<Scene> build, int seed = 1)
    {
        Engine = new Engine(new EngineOptions
        {
            Seed = seed,
            BuildList = new BuildList().Add(0, SceneData.FromAction("Effects", build)),
        });
        _net = new ExceptionNet(Engine);
        Engine.Start(0);
        _net.Check();
    }

    private readonly ExceptionNet _net;

    public Engine Engine { get; }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(FrameTime);
            _net.Check();
        }
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / FrameTime));
}
