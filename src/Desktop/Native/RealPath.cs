using System.Runtime.InteropServices;

namespace ForgeArena.Desktop.Native;

/// <summary>A path that exists, as the system resolves it: every link and every "." and ".." followed.</summary>
internal static class RealPath
{
    /// <summary>The resolved path, or null when the system cannot say (nothing there, or no such call).</summary>
    public static string? Of(string path)
    {
        try
        {
            var resolved = realpath(path, IntPtr.Zero);
            if (resolved == IntPtr.Zero)
                return null;
            try
            {
                return Marshal.PtrToStringUTF8(resolved);
            }
            finally
            {
                free(resolved);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern IntPtr realpath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

    [DllImport("libc")]
    private static extern void free(IntPtr pointer);
}
