using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace ForgeArena.Tests.Desktop;

/// <summary>A virtual X display of the test's own, so a test may take it away under the game.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server;

    private PrivateDisplay(Process server, string name, string? authority)
    {
        _server = server;
        Name = name;
        Authority = authority;
    }

    /// <summary>Like ":417".</summary>
    public string Name { get; }

    /// <summary>The cookie file the display asks for, or null when it lets anyone in.</summary>
    public string? Authority { get; }

    public static bool Available => File.Exists("/usr/bin/Xvfb") && File.Exists("/usr/bin/xauth");

    /// <param name="authorityFolder">Where to keep a cookie file the display will ask for; null for an open display.</param>
    public static PrivateDisplay Start(string? authorityFolder = null)
    {
        var number = Enumerable.Range(0, 100).Select(_ => Random.Shared.Next(300, 900))
            .First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        var name = $":{number}";
        string? authority = null;
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(name);
        start.ArgumentList.Add("-screen");
        start.ArgumentList.Add("0");
        start.ArgumentList.Add("800x600x24");
        start.ArgumentList.Add("-nolisten");
        start.ArgumentList.Add("tcp");
        if (authorityFolder != null)
        {
            authority = Path.Combine(authorityFolder, "Xauthority");
            var cookie = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            var xauth = new ProcessStartInfo("xauth") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { "-q", "-f", authority, "add", name, ".", cookie })
                xauth.ArgumentList.Add(arg);
            using var adding = Process.Start(xauth)!;
            adding.StandardError.ReadToEnd();
            adding.WaitForExit();
            start.ArgumentList.Add("-auth");
            start.ArgumentList.Add(authority);
        }
        var server = Process.Start(start)!;
        server.StandardError.ReadToEndAsync();
        server.StandardOutput.ReadToEndAsync();
        GameProcess.WaitUntil(() => File.Exists($"/tmp/.X11-unix/X{number}"), TimeSpan.FromSeconds(20));
        return new PrivateDisplay(server, name, authority);
    }

    /// <summary>The variables that send a game run to this display.</summary>
    public Dictionary<string, string?> Environment(string? authority = null) =>
        new() { ["DISPLAY"] = Name, ["XAUTHORITY"] = authority ?? Authority, ["WAYLAND_DISPLAY"] = null };

    /// <summary>Ends the display server at once, as a crash or a closed remote session would.</summary>
    public void Kill()
    {
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit();
    }

    /// <summary>Destroys the top-level window of that title, as another program may; false when there is none.</summary>
    public bool DestroyWindow(string title)
    {
        var display = XOpenDisplay(Name);
        if (display == IntPtr.Zero)
            return false;
        try
        {
            XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count);
            var found = false;
            for (var i = 0; i < count; i++)
            {
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, window, out var namePointer) != 0 && namePointer != IntPtr.Zero)
                {
                    var name = Marshal.PtrToStringUTF8(namePointer);
                    XFree(namePointer);
                    if (name == title)
                    {
                        XDestroyWindow(display, window);
                        found = true;
                    }
                }
            }
            if (children != IntPtr.Zero)
                XFree(children);
            XSync(display, 0);
            return found;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    public void Dispose() => Kill();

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
