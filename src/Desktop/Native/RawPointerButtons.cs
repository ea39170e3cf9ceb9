using System.Runtime.InteropServices;
using ForgeArena.Desktop.Input;

namespace ForgeArena.Desktop.Native;

/// <summary>
/// Every press and release of the pointer's buttons, one by one as the X server reports them, on a connection of our
/// own. The window library only keeps each button's state at its polls, so a press and its release that arrive
/// between two polls (a touchpad's tap, a quick click) leave no trace there; the X input extension's raw events keep
/// them apart. Raw events come from the whole display: whoever reads them decides whether they were meant for the
/// game's window.
/// </summary>
internal sealed class RawPointerButtons : IPointerButtonEvents, IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;
    private const int EventBytes = 192;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventBytes);
    private bool _disposed;

    private RawPointerButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A reader on the display DISPLAY names, or null where there is no X display or its input extension is too
    /// old (the game then sees what the window library sees).</summary>
    public static RawPointerButtons? Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return null;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || !Selected(display))
            {
                _ = XCloseDisplay(display);
                return null;
            }
            return new RawPointerButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static unsafe bool Selected(IntPtr display)
    {
        // From 2.1 on the server sends raw events to the root window even while another client holds a grab, as the
        // window library does from a press to its release.
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0)
            return false;
        var bits = stackalloc byte[3];
        bits[0] = 0;
        bits[1] = 0;
        bits[2] = 0;
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = (IntPtr)bits };
        var ok = XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1) == 0;
        _ = XFlush(display);
        return ok;
    }

    /// <summary>Takes the next press or release the server has sent, if any: the button as the window library numbers
    /// it (0 left, 1 right, 2 middle; the wheel is skipped) and whether it went down.</summary>
    public bool Next(out int button, out bool pressed)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode)
                continue;
            var type = Marshal.ReadInt32(_event, CookieEventType);
            if (type is not (RawButtonPress or RawButtonRelease) || XGetEventData(_display, _event) == 0)
                continue;
            var data = Marshal.ReadIntPtr(_event, CookieData);
            var detail = data != IntPtr.Zero ? Marshal.ReadInt32(data, RawDetail) : 0;
            XFreeEventData(_display, _event);
            if (detail is < 1 or > 3)
                continue;
            // The server's buttons are 1 left, 2 middle, 3 right.
            button = detail switch { 1 => 0, 3 => 1, _ => 2 };
            pressed = type == RawButtonPress;
            return true;
        }
        button = 0;
        pressed = false;
        return false;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent,
        out int firstError);

    [DllImport(X11)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern int XPending(IntPtr display);

    [DllImport(X11)]
    private static extern int XNextEvent(IntPtr display, IntPtr ev);

    [DllImport(X11)]
    private static extern int XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(XInput)]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(XInput)]
    private static extern int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
