using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>The forge screen's way to the workbench: its button opens the bench, and it steps aside once the forge
/// screen has a pick.</summary>
public sealed class WorkbenchDoor : Component, IFrameUpdate
{
    public ForgeUIManager Forge = null!;

    public void OpenWorkbench() => GameFlow.Visit(Engine, SceneNames.Bench);

    public void OnFrame()
    {
        if (Forge.ChosenGun >= 0 || Forge.ChosenElement >= 0)
            Object.Hide();
    }
}
