using ForgeArena.Platform;
using ForgeArena.Platform.Settings;

namespace ForgeArena.Game.Forge;

/// <summary>The settings button's press: asks the window to open the settings screen (a run without a window has none).</summary>
public sealed class OpenSettings : Component
{
    public void Open() => PlayerSettings.For(Engine).ScreenRequested = true;
}
