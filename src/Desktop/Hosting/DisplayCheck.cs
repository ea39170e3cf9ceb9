namespace ForgeArena.Desktop.Hosting;

/// <summary>Whether a window can be opened at all, asked before the window library tries and fails loudly.</summary>
internal static class DisplayCheck
{
    public static bool Missing(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return false;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(x11) || !string.IsNullOrEmpty(wayland))
            return false;
        why = "no display to open a window on (DISPLAY is not set)";
        return true;
    }
}
