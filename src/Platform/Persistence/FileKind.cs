using System.Runtime.InteropServices;

namespace ForgeArena.Platform.Persistence;

/// <summary>What sits at a path, asked without opening it: opening a named pipe waits for a writer.</summary>
public enum FileKind
{
    Missing,
    Regular,

    /// <summary>A folder, a device (/dev/null, /dev/zero), a named pipe or a socket: never read, moved or written.</summary>
    Other,
}

public static class FileKinds
{
    private const int CurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>The kind of what <paramref name="path"/> names, following symbolic links.</summary>
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var kind = FromStatus(path);
            if (kind is not null)
                return kind.Value;
        }
        if (Directory.Exists(path))
            return FileKind.Other;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    // The extended status record has one layout on every Linux architecture, unlike the classic one.
    private static FileKind? FromStatus(string path)
    {
        var record = new byte[256];
        int result;
        try
        {
            result = Statx(CurrentFolder, path, 0, WantType, record);
        }
        catch (Exception failure) when (failure is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchEntry or NotAFolder ? FileKind.Missing : null;
        }
        var mode = BitConverter.ToUInt16(record, ModeOffset);
        return (mode & TypeMask) == RegularType ? FileKind.Regular : FileKind.Other;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask,
        [Out] byte[] record);
}
