using System.Runtime.InteropServices;

namespace ForgeArena.Desktop.Native;

/// <summary>
/// The window's link to the X server, watched from our side: the window library crashes when the display named by
/// DISPLAY cannot be reached, and the X library ends the process at once when the connection or the window goes.
/// </summary>
internal static class X11Connection
{
    private const string Library = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;
    private const int ErrorCodeOffset = 32;

    // Held here so the collector never frees a handler the X library still calls.
    private static IoErrorHandler? _ioHandler;
    private static ErrorHandler? _errorHandler;
    private static IntPtr _previousIoHandler;
    private static IntPtr _previousErrorHandler;
    private static bool _watching;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    /// <summary>Why the display named by DISPLAY cannot take a window, or null when a connection opens.</summary>
    public static string? Unreachable(string display, TimeSpan patience)
    {
        // Quiet before the attempt starts: the X library prints its own reasons the moment it fails.
        var quiet = QuietStandardError.Hold();
        var attempt = Task.Run(() =>
        {
            try
            {
                var connection = XOpenDisplay(IntPtr.Zero);
                if (connection == IntPtr.Zero)
                    return $"cannot reach the display '{display}' named by DISPLAY (it is not running, or its XAUTHORITY does not let this user in)";
                // Closing a display always answers 0: the X library reports its failures through the handlers above.
                _ = XCloseDisplay(connection);
                return null;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return $"the X library ({Library}) is missing, so no window can be opened on '{display}'";
            }
        });
        bool answered;
        using (quiet)
            answered = attempt.Wait(patience);
        return answered
            ? attempt.Result
            : $"the display '{display}' named by DISPLAY did not answer within {patience.TotalSeconds:0} s";
    }

    /// <summary>
    /// From now on a lost connection calls <paramref name="connectionLost"/>, which must end the process, and an error
    /// about a window that no longer exists calls <paramref name="windowGone"/>; other X errors are passed to
    /// <paramref name="otherError"/> and the game goes on.
    /// </summary>
    public static void Watch(Action connectionLost, Action windowGone, Action<int> otherError)
    {
        _ioHandler = _ =>
        {
            connectionLost();
            return 0;
        };
        _errorHandler = (_, errorEvent) =>
        {
            var code = Marshal.ReadByte(errorEvent, ErrorCodeOffset);
            if (code is BadWindow or BadDrawable)
                windowGone();
            else
                otherError(code);
            return 0;
        };
        try
        {
            _previousIoHandler = XSetIOErrorHandler(_ioHandler);
            _previousErrorHandler = XSetErrorHandler(_errorHandler);
            _watching = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not an X window after all: nothing to watch.
        }
    }

    /// <summary>Gives the X library back the handlers it had before <see cref="Watch"/>, once the window is closed.</summary>
    public static void StopWatching()
    {
        if (!_watching)
            return;
        _watching = false;
        XSetIOErrorHandlerPointer(_previousIoHandler);
        XSetErrorHandlerPointer(_previousErrorHandler);
    }

    [DllImport(Library)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Library)]
    private static extern IntPtr XSetIOErrorHandler(IoErrorHandler handler);

    [DllImport(Library)]
    private static extern IntPtr XSetErrorHandler(ErrorHandler handler);

    [DllImport(Library, EntryPoint = "XSetIOErrorHandler")]
    private static extern IntPtr XSetIOErrorHandlerPointer(IntPtr handler);

    [DllImport(Library, EntryPoint = "XSetErrorHandler")]
    private static extern IntPtr XSetErrorHandlerPointer(IntPtr handler);
}
