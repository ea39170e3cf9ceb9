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

/// <summary>Which file a path reaches: the same device and file number mean the same file, under any name or link.</summary>
public readonly record struct FileIdentity(ulong Device, ulong Number);

public static class FileKinds
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint WantType = 0x1;
    private const uint WantNumber = 0x100;
    private const int ModeOffset = 28;
    private const int NumberOffset = 32;
    private const int DeviceMajorOffset = 136;
    private const int DeviceMinorOffset = 140;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int LinkType = 0xA000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>The kind of what <paramref name="path"/> names, following symbolic links.</summary>
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux() && Status(path, followLinks: true, out var status) is { } found)
        {
            if (!found)
                return FileKind.Missing;
            return (status.Mode & TypeMask) == RegularType ? FileKind.Regular : FileKind.Other;
        }
        if (Directory.Exists(path))
            return FileKind.Other;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>True when <paramref name="path"/> itself is a symbolic link, whatever it points at (or whether it points at anything).</summary>
    public static bool IsLink(string path)
    {
        if (OperatingSystem.IsLinux() && Status(path, followLinks: false, out var status) is { } found)
            return found && (status.Mode & TypeMask) == LinkType;
        try
        {
            return new FileInfo(path) is { Exists: true, LinkTarget: not null } || new DirectoryInfo(path) is { Exists: true, LinkTarget: not null };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The file <paramref name="path"/> reaches (following links), or null when nothing is there or the system cannot say.</summary>
    public static FileIdentity? IdentityOf(string path)
    {
        if (!OperatingSystem.IsLinux() || Status(path, followLinks: true, out var status) is not true)
            return null;
        return new FileIdentity(((ulong)status.DeviceMajor << 32) | status.DeviceMinor, status.Number);
    }

    private readonly record struct StatusRecord(int Mode, ulong Number, uint DeviceMajor, uint DeviceMinor);

    /// <returns>True with the record when something is there, false when nothing is, null when the system cannot say.</returns>
    // The extended status record has one layout on every Linux architecture, unlike the classic one.
    private static bool? Status(string path, bool followLinks, out StatusRecord status)
    {
        status = default;
        var record = new byte[256];
        int result;
        try
        {
            result = Statx(CurrentFolder, path, followLinks ? 0 : DoNotFollowLinks, WantType | WantNumber, record);
        }
        catch (Exception failure) when (failure is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchEntry or NotAFolder ? false : null;
        }
        status = new StatusRecord(
            BitConverter.ToUInt16(record, ModeOffset),
            BitConverter.ToUInt64(record, NumberOffset),
            BitConverter.ToUInt32(record, DeviceMajorOffset),
            BitConverter.ToUInt32(record, DeviceMinorOffset));
        return true;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask,
        [Out] byte[] record);
}
