using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>The forge screen's way to the level map: its button opens the map, and it steps aside once the forge
/// screen has a pick.</summary>
public sealed class MapDoor : Component, IFrameUpdate
{
    public ForgeUIManager Forge = null!;

    public void OpenMap() => GameFlow.Visit(Engine, SceneNames.LevelMap);

    public void OnFrame()
    {
        if (Forge.ChosenGun >= 0 || Forge.ChosenElement >= 0)
            Object.Hide();
    }
}
