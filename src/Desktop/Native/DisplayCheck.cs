namespace ForgeArena.Desktop.Native;

/// <summary>
/// Whether a window can be opened at all, asked before the window library tries and fails loudly: a display to open
/// it on, and OpenGL on that display.
/// </summary>
internal static class DisplayCheck
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static bool Missing(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return false;
        // The window library speaks X11 only; a Wayland desktop serves it through its X server.
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
        {
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            why = string.IsNullOrEmpty(wayland)
                ? "no display to open a window on (DISPLAY is not set)"
                : "no X display to open a window on (DISPLAY is not set, and the window needs X11 or the desktop's X server)";
            return true;
        }
        why = X11Connection.Unreachable(x11, Patience) ?? GlxCheck.Unusable(x11, Patience) ?? "";
        return why.Length > 0;
    }
}
