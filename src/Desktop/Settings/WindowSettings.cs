using ForgeArena.Platform.Settings;
using Raylib_cs;

namespace ForgeArena.Desktop.Settings;

/// <summary>Puts the display settings on the window whenever they change: fullscreen and vertical sync. (At start the
/// host opens the window with them.)</summary>
internal static class WindowSettings
{
    public static void Follow(PlayerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Changed += Apply;

        void Apply(Setting setting)
        {
            if (setting == settings.Fullscreen)
                WindowFullscreen.Set(setting.IsOn);
            else if (setting == settings.VSync && Raylib.IsWindowState(ConfigFlags.VSyncHint) != setting.IsOn)
            {
                if (setting.IsOn)
                    Raylib.SetWindowState(ConfigFlags.VSyncHint);
                else
                    Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }
}
