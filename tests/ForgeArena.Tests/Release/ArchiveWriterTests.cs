/*
 * Packs a small game folder with ArchiveWriter, once as .tar.gz and once as .zip, and reads the
 * result back with the platform's own readers. ZipEntries and TarEntries both reduce an archive to
 * a map from entry name to permission bits, so one set of asserts serves both formats. Each test
 * instance works in its own temporary folder, which Dispose deletes.
 */
using System.Formats.Tar;
using System.IO.Compression;
using ForgeArena.Release.Archives;

namespace ForgeArena.Tests.Release;

// The archives are made on Linux, where files carry whether they may be run.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ArchiveWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-archive-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string LayOutGame()
    {
        var top = Path.Combine(_folder, "ForgeArena-9.9.9-test");
        Directory.CreateDirectory(Path.Combine(top, "Assets"));
        File.WriteAllText(Path.Combine(top, "ForgeArena"), "the game");
        // Only the owner may run it on disk (744), while the archive must say 755, so copying the
        // mode as it stands would fail.
        File.SetUnixFileMode(Path.Combine(top, "ForgeArena"), (UnixFileMode)0b111_100_100);
        File.WriteAllText(Path.Combine(top, "Assets", "font.ttf"), "a font");
        return top;
    }

    [Theory]
    [InlineData(".tar.gz")]
    [InlineData(".zip")]
    public void TheFolderIsAtTheTopAndTheGameMayBeRunFromIt(string extension)
    {
        var archive = Path.Combine(_folder, "game" + extension);

        ArchiveWriter.Write(LayOutGame(), archive, DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));

        var entries = extension == ".zip" ? ZipEntries(archive) : TarEntries(archive);
        // Sorted by ordinal value, so neither the order of writing nor the machine's culture
        // matters.
        Assert.Equal(["ForgeArena-9.9.9-test/", "ForgeArena-9.9.9-test/Assets/", "ForgeArena-9.9.9-test/Assets/font.ttf",
            "ForgeArena-9.9.9-test/ForgeArena"], entries.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(0b111_101_101, entries["ForgeArena-9.9.9-test/ForgeArena"]);
        Assert.Equal(0b110_100_100, entries["ForgeArena-9.9.9-test/Assets/font.ttf"]);
        Assert.Equal(0b111_101_101, entries["ForgeArena-9.9.9-test/Assets/"]);
        // No temporary file may remain beside the finished archive.
        Assert.False(File.Exists(archive + ".tmp"));
    }

    private static Dictionary<string, int> ZipEntries(string archive)
    {
        using var zip = ZipFile.OpenRead(archive);
        // The Unix mode sits in the upper 16 bits. The mask keeps the nine permission bits and
        // drops the file type, so 0x81ED becomes 0x1ED, which is 755.
        return zip.Entries.ToDictionary(e => e.FullName, e => (e.ExternalAttributes >> 16) & 0b111_111_111);
    }

    private static Dictionary<string, int> TarEntries(string archive)
    {
        using var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        var entries = new Dictionary<string, int>();
        // Directories get a slash here to match the zip names, which relies on the tar names
        // coming without one.
        while (tar.GetNextEntry() is { } entry)
            entries[entry.EntryType == TarEntryType.Directory ? entry.Name + "/" : entry.Name] = (int)entry.Mode;
        return entries;
    }
}
