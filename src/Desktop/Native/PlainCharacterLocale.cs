using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ForgeArena.Desktop.Native;

/// <summary>
/// Keeps the plain "C" character locale while the window opens, on Linux. A process starts in it, but the window
/// library, finding it, takes the character locale from the environment (for typing text through the X input
/// method), and under a UTF-8 locale Xlib then reads that locale's table of composed characters, several thousand
/// lines: about 40 ms of the window's opening. The game reads keys and never typed characters, so it has no use for
/// the table. The environment is given back as soon as the window is open.
/// </summary>
internal static class PlainCharacterLocale
{
    private const string Everything = "LC_ALL";

    [DllImport("libc", EntryPoint = "getenv")]
    private static extern IntPtr GetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    /// <summary>The locale the C library's environment names for everything, if any (Linux).</summary>
    internal static string? Named() => OperatingSystem.IsLinux() ? Marshal.PtrToStringUTF8(GetEnvironment(Everything)) : null;

    /// <summary>Runs <paramref name="open"/> with the C library's environment naming the "C" locale for everything,
    /// then puts the environment back as it was.</summary>
    public static void While(Action open)
    {
        ArgumentNullException.ThrowIfNull(open);
        string? saved;
        try
        {
            if (!OperatingSystem.IsLinux())
                throw new DllNotFoundException();
            saved = Marshal.PtrToStringUTF8(GetEnvironment(Everything));
            if (SetEnvironment(Everything, "C", 1) != 0)
            {
                // The environment stayed as it was: the window opens the slower way and there is nothing to put back.
                open();
                return;
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            open();
            return;
        }
        try
        {
            open();
        }
        finally
        {
            // Only out of memory makes these fail; the game then keeps the plain locale, which it reads keys in anyway.
            var restored = saved == null ? UnsetEnvironment(Everything) : SetEnvironment(Everything, saved, 1);
            Debug.Assert(restored == 0, "The character locale could not be given back.");
        }
    }
}
