using ForgeArena.Release.Archives;
using ForgeArena.Release.Icons;
using ForgeArena.Release.Layouts;

namespace ForgeArena.Release;

/// <summary>
/// Makes the archives: reads the version, draws the icon in every size, then for each target publishes the game,
/// lays it out and packs it, and says each archive's size. Everything it builds on the way lives in one work folder
/// under the output folder, made afresh each time.
/// </summary>
internal sealed class ReleaseBuild(string repository, ReleaseOptions options, TextWriter output)
{
    /// <summary>No archive may grow past this: players download it whole.</summary>
    public const long LargestArchive = 80L * 1024 * 1024;

    public void Run()
    {
        var work = Path.Combine(options.OutputFolder, "work");
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
        Directory.CreateDirectory(work);

        var publisher = new GamePublisher(repository, work, options.RuntimeVersion);
        var version = publisher.ReadVersion();
        output.WriteLine($"ForgeArena {version}, runtime {options.RuntimeVersion}: {string.Join(", ", options.Targets.Select(t => t.RuntimeId))}");
        var toolchain = new NativeToolchain(repository, publisher.Project, work, options.RuntimeVersion);
        foreach (var target in options.Targets)
            toolchain.Check(target);

        var icons = new IconFiles();
        var iconFile = Path.Combine(work, "ForgeArena.ico");
        File.WriteAllBytes(iconFile, icons.Ico);
        var texts = new PackageTexts(Path.Combine(AppContext.BaseDirectory, "Package"), repository, version);
        var time = DateTimeOffset.FromUnixTimeSeconds(DateTimeOffset.UtcNow.ToUnixTimeSeconds());

        var sizes = new List<(string Name, long Bytes)>();
        foreach (var target in options.Targets)
        {
            output.WriteLine($"  {target.RuntimeId}: publishing");
            var published = publisher.Publish(target, iconFile);
            var folder = Layout.Build(target, published, Path.Combine(work, "stage"), version, texts, icons);
            var archive = Path.Combine(options.OutputFolder, target.ArchiveName(version));
            ArchiveWriter.Write(folder, archive, time);
            var bytes = new FileInfo(archive).Length;
            sizes.Add((Path.GetFileName(archive), bytes));
            output.WriteLine($"  {target.RuntimeId}: {archive} ({Megabytes(bytes)})");
        }
        Directory.Delete(work, recursive: true);

        output.WriteLine();
        foreach (var (name, bytes) in sizes)
            output.WriteLine($"{name,-40} {Megabytes(bytes),9}");
        var tooLarge = sizes.Where(s => s.Bytes > LargestArchive).Select(s => s.Name).ToList();
        if (tooLarge.Count > 0)
            throw new ReleaseException($"larger than {Megabytes(LargestArchive)}: {string.Join(", ", tooLarge)}");
    }

    private static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024.0):0.0} MB";
}
