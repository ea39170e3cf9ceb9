using System.Diagnostics;

namespace ForgeArena.Desktop.Reporting;

/// <summary>How long the process took from its start to its first finished frame: drawn in a window, simulated headless.</summary>
internal static class FirstFrameClock
{
    /// <summary>Seconds from process start to the first finished frame; null before it.</summary>
    public static double? Seconds { get; private set; }

    public static void FrameFinished()
    {
        if (Seconds != null)
            return;
        using var self = Process.GetCurrentProcess();
        Seconds = Math.Round((DateTime.Now - self.StartTime).TotalSeconds, 3);
    }
}
