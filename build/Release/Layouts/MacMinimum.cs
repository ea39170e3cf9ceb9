using System.Buffers.Binary;

namespace ForgeArena.Release.Layouts;

/// <summary>The oldest macOS that every native file of a game folder was built for, read from their build-version
/// load commands, for the bundle's Info.plist.</summary>
internal static class MacMinimum
{
    private const uint MachO64 = 0xFEEDFACF;
    private const uint BuildVersionCommand = 0x32;
    private const uint MacPlatform = 1;

    public static string Of(string folder)
    {
        var newest = new Version(11, 0);
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(file);
            if (!name.EndsWith(".dylib", StringComparison.Ordinal) && name != "ForgeArena")
                continue;
            if (Read(file) is { } minimum && minimum > newest)
                newest = minimum;
        }
        return $"{newest.Major}.{newest.Minor}";
    }

    /// <summary>The macOS a Mach-O file needs at least, or null when it does not say.</summary>
    public static Version? Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(data) != MachO64)
            throw new ReleaseException($"{Path.GetFileName(path)} is not a 64-bit macOS program or library");
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(16));
        var at = 32;
        for (var i = 0; i < commands && at + 8 <= data.Length; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(at));
            var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(at + 4));
            if (command == BuildVersionCommand && BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(at + 8)) == MacPlatform)
            {
                var packed = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(at + 12));
                return new Version((int)(packed >> 16), (int)((packed >> 8) & 0xFF));
            }
            if (size <= 0)
                break;
            at += size;
        }
        return null;
    }
}
