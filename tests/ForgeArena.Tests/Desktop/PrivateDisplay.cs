using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace ForgeArena.Tests.Desktop;

/// <summary>A virtual X display of the test's own, so a test may take it away under the game.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server;

    private readonly int _number;

    private PrivateDisplay(Process server, string name, string? authority, int number)
    {
        _server = server;
        _number = number;
        Name = name;
        Authority = authority;
    }

    /// <summary>Like ":417".</summary>
    public string Name { get; }

    /// <summary>The cookie file the display asks for, or null when it lets anyone in.</summary>
    public string? Authority { get; }

    public static bool Available => File.Exists("/usr/bin/Xvfb") && File.Exists("/usr/bin/xauth");

    /// <param name="authorityFolder">Where to keep a cookie file the display will ask for; null for an open display.</param>
    /// <param name="screen">The screen's size and colour depth, as the server takes it.</param>
    /// <param name="glx">False for a server without OpenGL.</param>
    public static PrivateDisplay Start(string? authorityFolder = null, string screen = "800x600x24", bool glx = true)
    {
        string? authority = null;
        string? cookie = null;
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
        // The server picks a free display itself and names it on standard output once it takes connections, so two
        // runs never race for one number and a test never connects to a server still setting up its access rules.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        if (!glx)
        {
            start.ArgumentList.Add("-extension");
            start.ArgumentList.Add("GLX");
        }
        if (authorityFolder != null)
        {
            authority = Path.Combine(authorityFolder, "Xauthority");
            cookie = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            // The server takes every cookie in its file whatever display it is filed under; the client looks its
            // display up, so the real number is filed as well once it is known.
            AddCookie(authority, ":0", cookie);
            start.ArgumentList.Add("-auth");
            start.ArgumentList.Add(authority);
        }
        var server = Process.Start(start)!;
        server.StandardError.ReadToEndAsync();
        var announced = server.StandardOutput.ReadLineAsync();
        if (!announced.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(announced.Result, out var number))
        {
            server.Kill();
            server.WaitForExit();
            throw new InvalidOperationException("the test's virtual display did not start");
        }
        server.StandardOutput.ReadToEndAsync();
        var name = $":{number}";
        if (authority != null)
            AddCookie(authority, name, cookie!);
        return new PrivateDisplay(server, name, authority, number);
    }

    private static void AddCookie(string authority, string display, string cookie)
    {
        var xauth = new ProcessStartInfo("xauth") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { "-q", "-f", authority, "add", display, ".", cookie })
            xauth.ArgumentList.Add(arg);
        using var adding = Process.Start(xauth)!;
        adding.StandardError.ReadToEnd();
        adding.WaitForExit();
    }

    /// <summary>The variables that send a game run to this display.</summary>
    public Dictionary<string, string?> Environment(string? authority = null) =>
        new() { ["DISPLAY"] = Name, ["XAUTHORITY"] = authority ?? Authority, ["WAYLAND_DISPLAY"] = null };

    /// <summary>Ends the display server at once, as a crash or a closed remote session would.</summary>
    public void Kill()
    {
        // Asked to stop, the server drops every client at once and clears its lock and socket; a server killed
        // outright would leave them behind in /tmp for every later run to step over.
        if (!_server.HasExited && kill(_server.Id, SigTerm) != 0)
            _server.Kill();
        if (!_server.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            _server.Kill();
            _server.WaitForExit();
        }
        foreach (var leftover in new[] { $"/tmp/.X{_number}-lock", $"/tmp/.X11-unix/X{_number}" })
        {
            try
            {
                File.Delete(leftover);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>Destroys the top-level window of that title, as another program may; false when there is none.</summary>
    public bool DestroyWindow(string title)
    {
        var display = XOpenDisplay(Name);
        if (display == IntPtr.Zero)
            return false;
        try
        {
            if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0)
                return false;
            var found = false;
            for (var i = 0; i < count; i++)
            {
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, window, out var namePointer) != 0 && namePointer != IntPtr.Zero)
                {
                    var name = Marshal.PtrToStringUTF8(namePointer);
                    _ = XFree(namePointer);
                    if (name == title)
                    {
                        _ = XDestroyWindow(display, window);
                        found = true;
                    }
                }
            }
            // Freeing, destroying, syncing and closing answer 1 (or 0) whatever happens: errors come as X events.
            if (children != IntPtr.Zero)
                _ = XFree(children);
            _ = XSync(display, 0);
            return found;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    public void Dispose() => Kill();

    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private const string X11 = "libX11.so.6";

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children,
        out uint count);

    [DllImport(X11)]
    private static extern int XFetchName(IntPtr display, nuint window, out IntPtr name);

    [DllImport(X11)]
    private static extern int XDestroyWindow(IntPtr display, nuint window);

    [DllImport(X11)]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);
}
