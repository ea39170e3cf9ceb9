using System.Runtime.InteropServices;

namespace ForgeArena.Desktop.Native;

/// <summary>
/// Whether the X display can give the window OpenGL, asked before the window library tries: without the GLX extension,
/// or without a double-buffered colour format a window can use (an 8-bit screen), the library crashes instead of
/// saying why.
/// </summary>
internal static class GlxCheck
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private const int XRenderable = 0x8012;
    private const int DrawableType = 0x8010;
    private const int WindowBit = 0x1;
    private const int RenderType = 0x8011;
    private const int RgbaBit = 0x1;
    private const int DoubleBuffer = 5;

    /// <summary>Why the display named by DISPLAY cannot give the window OpenGL, or null when it can.</summary>
    public static string? Unusable(string display, TimeSpan patience)
    {
        var quiet = QuietStandardError.Hold();
        var asking = Task.Run(() => Ask(display));
        bool answered;
        using (quiet)
            answered = asking.Wait(patience);
        return answered ? asking.Result : $"the display '{display}' did not say within {patience.TotalSeconds:0} s whether it has OpenGL";
    }

    private static string? Ask(string display)
    {
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X library ({X11}) is missing, so no window can be opened on '{display}'";
        }
        if (connection == IntPtr.Zero)
            return $"cannot reach the display '{display}' named by DISPLAY";
        try
        {
            if (XQueryExtension(connection, "GLX", out _, out _, out _) == 0)
                return $"the display '{display}' has no OpenGL for the window (its X server offers no GLX)";
            try
            {
                if (glXQueryVersion(connection, out var major, out var minor) == 0 || major < 1 || (major == 1 && minor < 3))
                    return $"the display '{display}' offers too old an OpenGL (GLX 1.3 or later is needed)";
                int[] wanted = [XRenderable, 1, DrawableType, WindowBit, RenderType, RgbaBit, DoubleBuffer, 1, 0];
                var formats = glXChooseFBConfig(connection, XDefaultScreen(connection), wanted, out var count);
                if (formats != IntPtr.Zero)
                    _ = XFree(formats);
                if (count <= 0)
                    return $"the display '{display}' has no picture format the window can use (double-buffered colour; an 8-bit screen has none)";
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return $"the OpenGL library ({Gl}) is missing, so no window can be opened on '{display}'";
            }
            return null;
        }
        finally
        {
            // Closing a display always answers 0: the X library reports its failures through its handlers.
            _ = XCloseDisplay(connection);
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);

    [DllImport(X11)]
    private static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, out int opcode,
        out int firstEvent, out int firstError);

    [DllImport(Gl)]
    private static extern int glXQueryVersion(IntPtr display, out int major, out int minor);

    [DllImport(Gl)]
    private static extern IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);
}
