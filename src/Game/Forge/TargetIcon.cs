using ForgeArena.Game.Art.Models;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>Shows the weapon the level asks for as a model icon on the target ribbon.</summary>
/// <remarks>The forge controller settles the level in its own first activation, which may come after this one, so the
/// icon follows the recipe each frame (a look-up, changed only when the target does).</remarks>
public sealed class TargetIcon : Component, IFrameUpdate
{
    public ForgeUIManager Forge = null!;
    public InterfaceModel Icon = null!;

    protected override void OnFirstActivation() => OnFrame();

    public void OnFrame()
    {
        if (Forge.CurrentLevel < 0 || Forge.CurrentLevel >= Forge.levels.Count)
            return;
        var model = ForgedArt.Model((int)Forge.Recipe.Target);
        if (!ReferenceEquals(Icon.Model, model))
            Icon.Model = model;
    }
}
