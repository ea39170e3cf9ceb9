using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Forge;

/// <summary>Names the weapon just forged when the presentation shows its banner.</summary>
public sealed class RevealBanner : Component
{
    public ForgeUIManager Forge = null!;
    public Label Text = null!;

    protected override void OnEnabled()
    {
        if (Forge.ChosenElement is >= 0 and < ForgeUIManager.ElementCount)
            Text.Text = ForgeUIManager.DisplayName((ForgeUIManager.ForgedType)Forge.ChosenElement) + "!";
    }
}
