using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform;

/// <summary>An engine with a chosen seed and one scene from a delegate, run at 1/60 s frames; a logged component exception fails the test.</summary>
internal sealed class EffectsWorld : EngineRig
{
    public new const float FrameTime = 1f / 60f;

    public EffectsWorld(Action<Scene> build, int seed = 1)
        : base(new EngineOptions { Seed = seed, BuildList = new BuildList().Add(0, SceneData.FromAction("Effects", build)) }, FrameTime)
    {
        Start(0);
    }

    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / FrameTime));
}
