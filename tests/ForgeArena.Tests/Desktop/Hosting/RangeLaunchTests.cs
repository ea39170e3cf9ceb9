/*
 * Starts the launcher straight in the shooting range, headless and autoplayed, and reads the JSON
 * report to see that shots, hits and kills were counted. The fixed seed and play time make the
 * counts repeatable, yet most are checked only as lower bounds.
 */
using System.Text.Json;
using ForgeArena.Desktop.Hosting;

namespace ForgeArena.Tests.Desktop.Hosting;

[Collection(WindowCollection.Name)]
public sealed class RangeLaunchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-range-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AnAutoplayedRangeRunReportsShotsHitsAndKillsWithoutSavingTheStandIns()
    {
        var report = Path.Combine(_folder, "r.json");
        var prefs = Path.Combine(_folder, "prefs.json");
        var code = GameLauncher.Run(["--headless", "--autoplay", "--scene", "range", "--level", "4", "--weapon", "3",
            "--seconds", "30", "--seed", "5", "--report", report, "--prefs", prefs], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        // Naming the scene on the command line skips the title and the forge, so the range is the
        // only scene listed.
        Assert.Equal(["Orvel Shoot Scene"], root.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(0, root.GetProperty("exceptions").GetProperty("count").GetInt32());
        var range = root.GetProperty("range");
        Assert.True(range.GetProperty("shotsByGun").GetProperty("Pinata_Pistol").GetInt32() > 0);
        Assert.True(range.GetProperty("shotsByGun").GetProperty("Laser").GetInt32() > 0);
        Assert.True(range.GetProperty("hits").GetInt32() > 0);
        Assert.True(range.GetProperty("enemiesKilled").GetInt32() >= 6);
        Assert.True(range.GetProperty("targetsFelled").GetInt32() > 0);
        Assert.True(range.GetProperty("boxesFelled").GetInt32() > 0);
        // The preferences file may be missing or present; the test fails only if it holds the text
        // LevelNum, which would mean the level given on the command line had been saved as
        // progress.
        Assert.False(File.Exists(prefs) && File.ReadAllText(prefs).Contains("LevelNum"));
    }
}
