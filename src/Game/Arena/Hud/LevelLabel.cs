using ForgeArena.Game.Core;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>Writes the level being fought into a label: the game core's level, or the scene's own when alone.</summary>
internal sealed class LevelLabel : Component
{
    public Label Text = null!;
    public int FallbackLevel = 1;
    public string Format = "LEVEL {0}";

    // Written as the scene is built too: the frame drawn right after a scene change comes before any first activation.
    protected override void OnCreate() => Write();

    protected override void OnFirstActivation() => Write();

    private void Write()
    {
        var level = GameFlow.Of(Engine).ShownLevelOr(FallbackLevel);
        Text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, level);
    }
}
