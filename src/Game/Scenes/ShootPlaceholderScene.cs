/*
 * Gives the shoot scene its name and a single, otherwise bare object.
 */
using ForgeArena.Platform;

namespace ForgeArena.Game.Scenes;

internal sealed class ShootPlaceholderScene : SceneData
{
    public override string Name => SceneNames.Shoot;

    public override void Build(Scene scene)
    {
        scene.CreateObject("Arena");
    }
}
