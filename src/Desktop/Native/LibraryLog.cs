using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ForgeArena.Desktop.Native;

/// <summary>
/// The window library's own log lines, written to stderr as the library would, except the few the game says better
/// in a line of its own: a missing sound device, a picture that could not be saved (the game names the reason), and
/// the library's own F12 capture that the game drops on purpose.
/// </summary>
internal static unsafe class LibraryLog
{
    private const int LineBytes = 1024;

    private static readonly string[] Dropped =
    [
        "AUDIO: Failed to initialize playback device",
        "SYSTEM: [%s] Screenshot could not be saved",
        "FILEIO: [%s] Failed to export image",
    ];

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _format;

    /// <summary>From now on the library's lines of <paramref name="least"/> and worse pass through here.</summary>
    public static void Route(TraceLogLevel least)
    {
        _format = FindFormatter();
        Raylib.SetTraceLogLevel(least);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>True for a line (its format, before the values go in) that the game replaces with its own.</summary>
    internal static bool IsDropped(string format) => Array.IndexOf(Dropped, format) >= 0;

    internal static string Prefix(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var pattern = Marshal.PtrToStringUTF8((nint)format);
            if (pattern == null || IsDropped(pattern))
                return;
            var text = pattern;
            if (_format != null)
            {
                var line = stackalloc byte[LineBytes];
                var length = _format(line, LineBytes, format, args);
                if (length >= 0)
                    text = Marshal.PtrToStringUTF8((nint)line) ?? pattern;
            }
            Console.Error.WriteLine(Prefix(level) + text);
        }
        catch (Exception)
        {
            // Nothing may escape into the library; a lost log line is the lesser harm.
        }
    }

    /// <summary>The C library's formatter of a line from its values, or null where it cannot be found.</summary>
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        var names = OperatingSystem.IsWindows() ? new[] { "ucrtbase.dll", "msvcrt.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "libSystem.B.dylib" }
            : new[] { "libc.so.6", "libc.so" };
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "vsnprintf", out var export))
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)export;
        }
        return null;
    }
}
