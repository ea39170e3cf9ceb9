/*
 * Builds a scene under the forge screen's name with one empty object.
 */
using ForgeArena.Platform;

namespace ForgeArena.Game.Scenes;

internal sealed class ForgePlaceholderScene : SceneData
{
    public override string Name => SceneNames.Forge;

    public override void Build(Scene scene)
    {
        scene.CreateObject("Forge");
    }
}
