using System.Diagnostics;

namespace ForgeArena.Perf.Processes;

/// <summary>The display the window measurements use: the session's own, or a virtual one started for them.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    public string Name { get; }

    /// <summary>The display to open windows on; null when there is none and no virtual display server is installed.</summary>
    public static VirtualDisplay? Open()
    {
        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own))
            return new VirtualDisplay(own, null);
        for (var number = 90; number < 110; number++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
                continue;
            Process server;
            try
            {
                server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x1024x24 -nolisten tcp")
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                })!;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return null;
            }
            for (var wait = 0; wait < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); wait++)
                Thread.Sleep(50);
            return new VirtualDisplay($":{number}", server);
        }
        return null;
    }

    public void Dispose()
    {
        if (_server == null || _server.HasExited)
            return;
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
