using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>The window's first size: portrait 540×960, shrunk to fit the monitor, unless --size says otherwise.</summary>
internal static class WindowSize
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static (int Width, int Height) Initial((int W, int H)? requested) =>
        requested is { } size ? (size.W, size.H) : (DefaultWidth, DefaultHeight);

    /// <summary>After the window exists the monitor is known: keep the portrait shape within 90% of its height.</summary>
    public static void FitToMonitor((int W, int H)? requested)
    {
        if (requested != null)
            return;
        var monitor = Raylib.GetCurrentMonitor();
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        if (monitorHeight <= 0 || monitorWidth <= 0)
            return;
        var scale = Math.Min(1f, Math.Min(monitorHeight * 0.9f / DefaultHeight, monitorWidth * 0.9f / DefaultWidth));
        if (scale >= 1f)
            return;
        var w = (int)(DefaultWidth * scale);
        var h = (int)(DefaultHeight * scale);
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((monitorWidth - w) / 2, (monitorHeight - h) / 2);
    }
}
