using System.Runtime.InteropServices;

namespace ForgeArena.Desktop.Native;

/// <summary>
/// Whether the X display can give the window OpenGL, asked before the window library tries: without the GLX extension,
/// without a true-colour visual a window can use (an 8-bit screen) or without the GL library, the window library
/// crashes instead of saying why.
/// </summary>
internal static class GlxCheck
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private const int TrueColor = 4;
    private static readonly int[] ColourDepths = [24, 32, 30, 16, 15];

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
            // Asked of the X server alone: a question to the GL library would start the graphics driver for this
            // connection, a tenth of a second on a software driver, and the window starts it again.
            if (!HasColourVisual(connection))
                return $"the display '{display}' has no picture format the window can use (true colour; an 8-bit screen has none)";
            if (!NativeLibrary.TryLoad(Gl, out _))
                return $"the OpenGL library ({Gl}) is missing, so no window can be opened on '{display}'";
            return null;
        }
        finally
        {
            // Closing a display always answers 0: the X library reports its failures through its handlers.
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>Whether the default screen offers a true-colour visual deep enough for an OpenGL window.</summary>
    private static bool HasColourVisual(IntPtr connection)
    {
        var screen = XDefaultScreen(connection);
        foreach (var depth in ColourDepths)
        {
            if (XMatchVisualInfo(connection, screen, depth, TrueColor, out _) != 0)
                return true;
        }
        return false;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct VisualInfo
    {
        public IntPtr Visual;
        public IntPtr VisualId;
        public int Screen;
        public int Depth;
        public int Class;
        public IntPtr RedMask;
        public IntPtr GreenMask;
        public IntPtr BlueMask;
        public int ColormapSize;
        public int BitsPerRgb;
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(X11)]
    private static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, out int opcode,
        out int firstEvent, out int firstError);

    [DllImport(X11)]
    private static extern int XMatchVisualInfo(IntPtr display, int screen, int depth, int visualClass, out VisualInfo info);
}
