using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ForgeArena.Perf.Processes;

/// <summary>The display the window measurements use: the session's own, or a virtual one started for them.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly int _number;

    private VirtualDisplay(string name, Process? server, int number)
    {
        Name = name;
        _server = server;
        _number = number;
    }

    public string Name { get; }

    /// <summary>The display to open windows on; null when there is none and no virtual display server starts.</summary>
    public static VirtualDisplay? Open()
    {
        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own))
            return new VirtualDisplay(own, null, -1);
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
        // The server picks a free display itself and names it once it takes connections, so a lock file left behind
        // by some other run never stands in the way.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        server.StandardError.ReadToEndAsync();
        var announced = server.StandardOutput.ReadLineAsync();
        if (!announced.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(announced.Result, out var number))
        {
            server.Kill();
            server.WaitForExit();
            return null;
        }
        server.StandardOutput.ReadToEndAsync();
        return new VirtualDisplay($":{number}", server, number);
    }

    public void Dispose()
    {
        if (_server == null)
            return;
        // Asked to stop, the server clears its lock file and socket; killed outright it would leave them in /tmp.
        if (!_server.HasExited && kill(_server.Id, SigTerm) != 0)
            _server.Kill();
        if (!_server.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            _server.Kill();
            _server.WaitForExit();
            foreach (var leftover in new[] { $"/tmp/.X{_number}-lock", $"/tmp/.X11-unix/X{_number}" })
                File.Delete(leftover);
        }
        _server.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
