/*
 * Writes tiny Mach-O files into a temporary folder and checks the minimum macOS version derived
 * from them, for one file and for the whole folder. xUnit creates a new instance for each test, so
 * the broken library of one test cannot disturb the other.
 */
using System.Buffers.Binary;
using ForgeArena.Release;
using ForgeArena.Release.Layouts;

namespace ForgeArena.Tests.Release;

public sealed class MacMinimumTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-macho-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A 64-bit Mach-O header with one other load command and then, when given, a build-version command for macOS.
    private string MachO(string name, int? major, int minor = 0)
    {
        var data = new byte[32 + 16 + 24];
        BinaryPrimitives.WriteUInt32LittleEndian(data, 0xFEEDFACF);
        // The command count decides whether the build-version command exists: with no version it
        // is 1, and the last 24 bytes stay zero and uncounted.
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(16), major == null ? 1u : 2u);
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(32), 0x1D);
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(36), 16);
        if (major != null)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(48), 0x32);
            BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(52), 24);
            BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(56), 1);
            // The major version goes above bit 16 and the minor into bits 8 to 15, so 12.3 becomes
            // 0x000C0300.
            BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(60), (uint)(major << 16 | minor << 8));
        }
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, data);
        return path;
    }

    [Fact]
    public void TheBundleNeedsTheNewestMacOSAnyOfItsNativeFilesNeeds()
    {
        MachO("ForgeArena", 12);
        MachO("libcoreclr.dylib", 12, 3);
        MachO("libraylib.dylib", 15);
        MachO("libquiet.dylib", null);
        // Text under a library's name raises an error, as the other test shows, so this passes
        // only if the .dll is not read as a Mach-O file.
        File.WriteAllText(Path.Combine(_folder, "forge-arena.dll"), "not native");

        Assert.Equal("15.0", MacMinimum.Of(_folder));
        // A file without a build version gives null and does not stop the folder from having an
        // answer.
        Assert.Null(MacMinimum.Read(Path.Combine(_folder, "libquiet.dylib")));
    }

    [Fact]
    public void AFileThatIsNotAMacProgramIsAClearError()
    {
        File.WriteAllText(Path.Combine(_folder, "libbroken.dylib"), "text, not a program");

        var error = Assert.Throws<ReleaseException>(() => MacMinimum.Of(_folder));
        Assert.Contains("libbroken.dylib", error.Message);
    }
}
