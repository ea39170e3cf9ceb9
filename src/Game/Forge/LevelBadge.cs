using ForgeArena.Game.Core;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>Shows the number of the level the forge screen is set for.</summary>
/// <remarks>The forge controller settles the level in its own first activation, which may come after this one (it
/// takes the game core's level then), so the badge follows the level each frame and writes its text only when the
/// number changes.</remarks>
public sealed class LevelBadge : Component, IFrameUpdate
{
    public ForgeUIManager Forge = null!;
    public Label Text = null!;

    private int _shown = -1;

    protected override void OnFirstActivation() => OnFrame();

    public void OnFrame()
    {
        var level = GameFlow.Of(Engine).ShownLevelOr(Forge.CurrentLevel + 1);
        if (level == _shown)
            return;
        _shown = level;
        Text.Text = $"LEVEL {level}";
    }
}
