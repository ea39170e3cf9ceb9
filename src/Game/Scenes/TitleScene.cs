using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Scenes;

internal sealed class TitleScene : SceneData
{
    public override string Name => SceneNames.Title;

    public override void Build(Scene scene)
    {
        scene.CreateObject("Title Card").AddComponent<TitleCard>(c => c.NextScene = SceneNames.ForgeIndex);
    }
}
