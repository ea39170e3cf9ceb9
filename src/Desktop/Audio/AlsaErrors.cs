using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ForgeArena.Desktop.Audio;

/// <summary>
/// The Linux sound library prints a dozen lines of its own on stderr when it finds no sound card. The game says it
/// in one line of its own, so those lines are silenced before the sound device is opened.
/// </summary>
internal static unsafe class AlsaErrors
{
    /// <summary>Silences the sound library's error lines; does nothing where there is no such library.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        // The same library the sound device loads later: one copy per process, so the setting holds for it.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
            return;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)export;
        setHandler(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
