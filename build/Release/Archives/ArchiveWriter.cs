/*
 * Packs one folder into a single archive, choosing tar or zip from the archive's file name. Both
 * writers walk the same sorted list of entries, so the order and names inside do not depend on how
 * the file system lists them. The archive is built under a temporary name and moved into place
 * once its writer has returned, so a failure part way leaves an earlier archive untouched.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace ForgeArena.Release.Archives;

/// <summary>
/// Packs a laid-out folder, the folder itself at the top, into a gzipped tarball or a zip. Files go in name order;
/// each keeps whether it may be run (mode 755, else 644), which the tarball and the zip's Unix attributes carry to
/// Linux and to macOS's archive utility.
/// </summary>
internal static class ArchiveWriter
{
    private const UnixFileMode Runnable = (UnixFileMode)0b111_101_101;
    private const UnixFileMode Plain = (UnixFileMode)0b110_100_100;

    public static void Write(string folder, string archive, DateTimeOffset time)
    {
        var temporary = archive + ".tmp";
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
            WriteTarGz(folder, temporary, time);
        else
            WriteZip(folder, temporary, time);
        // The writer has closed its streams on returning, so the compressed data and closing
        // records are on disk before the move.
        File.Move(temporary, archive, overwrite: true);
    }

    private static void WriteTarGz(string folder, string archive, DateTimeOffset time)
    {
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax, leaveOpen: false);
        foreach (var (path, name, isFolder) in Entries(folder))
        {
            var entry = new PaxTarEntry(isFolder ? TarEntryType.Directory : TarEntryType.RegularFile, name)
            {
                Mode = isFolder || IsRunnable(path) ? Runnable : Plain,
                ModificationTime = time,
                UserName = "",
                GroupName = "",
            };
            if (!isFolder)
                entry.DataStream = File.OpenRead(path);
            tar.WriteEntry(entry);
            // The entry's stream is read during WriteEntry, so it can close only afterwards;
            // folders have none.
            entry.DataStream?.Dispose();
        }
    }

    private static void WriteZip(string folder, string archive, DateTimeOffset time)
    {
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var (path, name, isFolder) in Entries(folder))
        {
            var entry = zip.CreateEntry(isFolder ? name + "/" : name, CompressionLevel.SmallestSize);
            // Time and attributes go before Open, because in create mode the entry's header is
            // fixed once its content is written.
            entry.LastWriteTime = time;
            var mode = isFolder ? Runnable | (UnixFileMode)0x4000 : (IsRunnable(path) ? Runnable : Plain) | (UnixFileMode)0x8000;
            // Unix type and mode fill the upper 16 bits: a runnable file is 0x8000 | 0x1ED, giving
            // 0x81ED0000. The low 0x10 is the DOS folder flag.
            entry.ExternalAttributes = (int)mode << 16 | (isFolder ? 0x10 : 0);
            if (isFolder)
                continue;
            using var source = File.OpenRead(path);
            using var target = entry.Open();
            source.CopyTo(target);
        }
    }

    /// <summary>The folder and everything under it, folders before what they hold, names with forward slashes.</summary>
    private static IEnumerable<(string Path, string Name, bool IsFolder)> Entries(string folder)
    {
        // Names are relative to the parent, so stage/Game/a.txt becomes Game/a.txt; this needs a
        // folder path without a trailing separator.
        var root = Path.GetDirectoryName(Path.GetFullPath(folder))!;
        string NameOf(string path) => Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
        var pending = new Stack<string>([folder]);
        var all = new List<(string, string, bool)>();
        while (pending.Count > 0)
        {
            var current = pending.Pop();
            all.Add((current, NameOf(current), true));
            foreach (var file in Directory.GetFiles(current))
                all.Add((file, NameOf(file), false));
            foreach (var sub in Directory.GetDirectories(current))
                pending.Push(sub);
        }
        // Ordinal order puts a folder before its contents, since its name is a prefix of theirs.
        return all.OrderBy(e => e.Item2, StringComparer.Ordinal);
    }

    private static bool IsRunnable(string path) =>
        !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0;
}
