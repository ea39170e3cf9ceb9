using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Scenes;

/// <summary>Scene 0: the title card and the game core, which opens the forge screen a second later.</summary>
internal sealed class TitleScene : SceneData
{
    public override string Name => SceneNames.Title;

    public override void Build(Scene scene)
    {
        scene.CreateObject("Game Core").AddComponent<GameCore>(core => core.MaxLevel = 10);
    }
}
