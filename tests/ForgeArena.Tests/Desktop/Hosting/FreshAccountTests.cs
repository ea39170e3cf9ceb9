/*
 * Runs the built game with an empty temporary folder as HOME and no --prefs, and checks where the
 * preferences file appears.
 */
namespace ForgeArena.Tests.Desktop.Hosting;

public sealed class FreshAccountTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("forge-arena-home-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    // The home folder is named by HOME only on Linux.
    [LinuxFact]
    public void OnAFreshAccountThePreferencesGoUnderTheHomeFolderNotTheWorkingFolder()
    {
        // XDG_DATA_HOME is removed because, when set, it takes the place of .local/share under
        // HOME and the file would land elsewhere.
        var environment = new Dictionary<string, string?> { ["HOME"] = _home, ["XDG_DATA_HOME"] = null };

        var (code, _, stderr) = GameProcess.Finish(
            GameProcess.Start(environment, "--headless", "--autoplay", "--frames", "200"), TimeSpan.FromSeconds(60));

        Assert.True(code == 0, stderr);
        Assert.True(File.Exists(Path.Combine(_home, ".local", "share", "ForgeArena", "preferences.json")), stderr);
    }
}
