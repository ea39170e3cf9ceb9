using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Effects;

/// <summary>An engine with a chosen seed and one scene from a delegate, run at 1/60 s frames.</summary>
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
        Engine.Start(0);
    }

    public Engine Engine { get; }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Engine.Tick(FrameTime);
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / FrameTime));
}
