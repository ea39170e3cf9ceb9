using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Forge;

/// <summary>Shows the number of the level the forge screen is set for.</summary>
public sealed class LevelBadge : Component
{
    public ForgeUIManager Forge = null!;
    public Label Text = null!;

    protected override void OnFirstActivation() => Text.Text = $"LEVEL {Forge.CurrentLevel + 1}";
}
