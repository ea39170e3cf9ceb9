/*
 * Runs the launcher in process with --export-sounds and checks its exit code, output files and
 * error text. Each test gets its own temporary folder, since xUnit creates the class anew for each
 * test and disposes it afterwards.
 */
using ForgeArena.Desktop.Hosting;
using ForgeArena.Game.Art.Sounds;

namespace ForgeArena.Tests.Desktop.Audio;

[Collection(WindowCollection.Name)]
public sealed class SoundExportTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-sounds-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ExportWritesEverySoundAsAWavNamedAsTheReportNamesItAndExits()
    {
        var into = Path.Combine(_folder, "out");

        var code = GameLauncher.Run(["--export-sounds", into], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        var written = Directory.GetFiles(into).Select(Path.GetFileName).Order().ToArray();
        // Both sides are sorted because the file system promises no order; a missing or an extra
        // file fails the comparison.
        Assert.Equal(GameSounds.Catalogue.Clips.Select(c => c.Name + ".wav").Order(), written);
        var forge = File.ReadAllBytes(Path.Combine(into, "music-forge.wav"));
        // The expected size is 44 bytes plus two per sample, so 1000 samples would make 2044
        // bytes.
        Assert.Equal(44 + GameSounds.ForgeMusic.Samples.Length * 2, forge.Length);
    }

    [Fact]
    public void ExportIntoAPlaceThatCannotBeAFolderSaysSoInOneLine()
    {
        // A regular file stands where a parent folder is needed, so "sub" cannot be created
        // beneath it.
        var blocker = Path.Combine(_folder, "file");
        File.WriteAllText(blocker, "");
        var stderr = new StringWriter();

        var code = GameLauncher.Run(["--export-sounds", Path.Combine(blocker, "sub")], new StringWriter(), stderr);

        Assert.NotEqual(0, code);
        Assert.Single(stderr.ToString().TrimEnd('\n').Split('\n'));
    }
}
