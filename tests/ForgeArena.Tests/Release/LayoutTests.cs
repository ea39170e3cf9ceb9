/*
 * Builds the Linux layout from a made-up publish folder and checks which files reach the result.
 * The publish and stage folders both lie in a temporary folder that belongs to one test instance
 * and is deleted with its contents on dispose.
 */
using ForgeArena.Release;
using ForgeArena.Release.Icons;
using ForgeArena.Release.Layouts;

namespace ForgeArena.Tests.Release;

public sealed class LayoutTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-layout-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheLinuxFolderHoldsTheGameWithoutTheBuildsDebuggingSymbols()
    {
        var published = Directory.CreateDirectory(Path.Combine(_folder, "published")).FullName;
        // The upper-case extension and the nested folder check that symbols are dropped whatever
        // their case and depth.
        foreach (var name in new[] { "forge-arena", "forge-arena.dbg", "ForgeArena.Game.pdb", "libraylib.so", "Content/levels.json", "Content/notes.PDB" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(published, name))!);
            File.WriteAllText(Path.Combine(published, name), name);
        }
        var repository = Repository.Root();
        var texts = new PackageTexts(Path.Combine(AppContext.BaseDirectory, "Package"), repository, "1.2.3");

        var top = Layout.Build(ReleaseTarget.All.Single(t => t.RuntimeId == "linux-x64"), published, Path.Combine(_folder, "stage"), "1.2.3", texts, new IconFiles());

        var files = Directory.GetFiles(top, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(top, f)).ToList();
        // The program is published as "forge-arena" but must appear under this name in the layout.
        Assert.Contains("ForgeArena", files);
        Assert.Contains("libraylib.so", files);
        // The listed paths use the platform's separator, so the expected one is combined rather
        // than written with a slash.
        Assert.Contains(Path.Combine("Content", "levels.json"), files);
        Assert.DoesNotContain(files, f => f.EndsWith(".dbg", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase));
    }
}
