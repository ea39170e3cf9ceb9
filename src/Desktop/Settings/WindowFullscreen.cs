using Raylib_cs;

namespace ForgeArena.Desktop.Settings;

/// <summary>
/// Fullscreen as players expect it: the window spreads borderless over its monitor at the desktop's own mode, so the
/// monitor does not switch modes and other windows keep their places; leaving puts the window back where it was.
/// </summary>
internal static class WindowFullscreen
{
    public static bool IsOn => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    public static void Set(bool on)
    {
        if (on == IsOn)
            return;
        // A window in the monitor's exclusive mode (which this game no longer asks for) leaves it the same way.
        if (Raylib.IsWindowFullscreen())
            Raylib.ToggleFullscreen();
        else
            Raylib.ToggleBorderlessWindowed();
    }

    public static void Toggle() => Set(!IsOn);
}
