using ForgeArena.Game.Core;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>Names the weapon just forged when the presentation shows its banner.</summary>
public sealed class RevealBanner : Component
{
    public ForgeUIManager Forge = null!;
    public Label Text = null!;

    protected override void OnEnabled()
    {
        if (Arsenal.IsElement(Forge.ChosenElement))
            Text.Text = Arsenal.Name(Arsenal.WeaponOf((ElementType)Forge.ChosenElement)) + "!";
    }
}
