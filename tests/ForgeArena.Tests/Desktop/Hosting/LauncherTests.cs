/*
 * Calls the launcher inside the test process with a command line and string writers, then checks
 * the exit code, the two outputs and the files written. The tests go from refused command lines,
 * through help and version, to whole headless runs whose JSON report is read back. Report and
 * preferences paths point into a temporary folder that Dispose deletes, so a run starts without
 * saved progress unless the test writes some first.
 */
using System.Text.Json;
using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.Hosting;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Desktop.Hosting;

/// <summary>
/// Tests of one xUnit collection do not run at the same time as each other, which matters here
/// because one of them changes the environment of the whole process.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LauncherTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-launch-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// No child process is involved, so the game sees this process's environment variables, and an
    /// exception that escapes the launcher fails the test directly.
    /// </summary>
    private static (int Code, string Out, string Err) Launch(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = GameLauncher.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// The bare --headless case differs from the headless runs accepted below in giving no --frames
    /// or --seconds.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "zero")]
    [InlineData("--headless")]
    [InlineData("--scene", "attic", "--headless", "--frames", "1")]
    public void BadCommandLinePrintsOneLineExitsTwoAndWritesNothing(params string[] args)
    {
        var report = Path.Combine(_folder, "r.json");
        var prefs = Path.Combine(_folder, "prefs.json");
        // Both files are asked for on the bad command line, so their absence afterwards shows that
        // the refusal came before any writing.
        var (code, stdout, stderr) = Launch([.. args, "--report", report, "--prefs", prefs]);

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Single(stderr.TrimEnd('\n').Split('\n'));
        Assert.False(File.Exists(report));
        Assert.False(File.Exists(prefs));
    }

    /// <summary>
    /// Exactly one line break may end the text: "x\n" passes, while "x" and "x\n\n" fail.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void HelpAndVersionEndWithALineBreak(string option)
    {
        var (code, stdout, _) = Launch(option);

        Assert.Equal(0, code);
        Assert.EndsWith("\n", stdout);
        Assert.False(stdout.EndsWith("\n\n", StringComparison.Ordinal));
    }

    [Fact]
    public void HeadlessRunWritesAReportWithTheTitleThenTheForgeScreen()
    {
        var report = Path.Combine(_folder, "r.json");
        var (code, _, _) = Launch("--headless", "--frames", "120", "--report", report,
            "--prefs", Path.Combine(_folder, "prefs.json"), "--seed", "3");

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(CommandLineParser.VersionNumber, root.GetProperty("version").GetString());
        Assert.Equal(120, root.GetProperty("frames").GetInt64());
        // A headless frame counts as a sixtieth of a second of game time, whatever the real speed:
        // 120 / 60 = 2.0, compared to three decimals.
        Assert.Equal(2.0, root.GetProperty("gameSeconds").GetDouble(), 3);
        Assert.Equal(["Title", "Forge"], root.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(0, root.GetProperty("exceptions").GetProperty("count").GetInt32());
    }

    [Fact]
    public void AnAutoplayedRunReportsEachLevelPlayedWithItsWeaponOutcomeAndFigures()
    {
        var report = Path.Combine(_folder, "r.json");
        var prefs = Path.Combine(_folder, "prefs.json");
        // Seed and length belong together: in 40 game seconds this seed wins level 1 and finishes
        // no second level. Changing either can upset the scenes and figures asserted below.
        var (code, _, _) = Launch("--headless", "--autoplay", "--seconds", "40", "--seed", "2", "--report", report, "--prefs", prefs);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        // Just the first four scenes are compared, so what the run goes on to after returning to
        // the forge is left open.
        Assert.Equal(["Title", "Forge", "Shoot", "Forge"], root.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()).Take(4));
        Assert.Equal(1, root.GetProperty("levelsWon").GetInt32());
        Assert.Equal(0, root.GetProperty("levelsLost").GetInt32());
        var level = Assert.Single(root.GetProperty("levelsPlayed").EnumerateArray());
        Assert.Equal(1, level.GetProperty("level").GetInt32());
        Assert.Equal("Cupid_Rifle", level.GetProperty("weapon").GetString());
        Assert.Equal(0, level.GetProperty("weaponNumber").GetInt32());
        Assert.Equal("won", level.GetProperty("outcome").GetString());
        Assert.InRange(level.GetProperty("seconds").GetDouble(), 3.0, 35.0);
        Assert.True(level.GetProperty("kills").GetInt32() > 0);
        Assert.InRange(level.GetProperty("health").GetDouble(), 0.0, 1.0);
        Assert.Equal(0, root.GetProperty("forges")[0].GetProperty("weaponNumber").GetInt32());
        // Winning level 1 saves the next one to play, hence 2. The match is on raw text, so it
        // also depends on the space after the colon.
        Assert.Contains("\"CurrentLevel\": 2", File.ReadAllText(prefs));
        Assert.Equal(0, root.GetProperty("exceptions").GetProperty("count").GetInt32());
    }

    [Fact]
    public void DamagedPreferencesAreSetAsideAndTheGameStartsAnyway()
    {
        var prefs = Path.Combine(_folder, "prefs.json");
        // The text breaks off where a value should follow, so it cannot be parsed as JSON.
        File.WriteAllText(prefs, "{ \"CurrentLevel\": ");
        var report = Path.Combine(_folder, "r.json");

        var (code, _, stderr) = Launch("--headless", "--frames", "90", "--prefs", prefs, "--report", report);

        Assert.Equal(0, code);
        // There must be exactly one shelved copy, holding the damaged text unchanged, so the
        // player's data is moved rather than dropped.
        Assert.Equal("{ \"CurrentLevel\": ", File.ReadAllText(Assert.Single(DamagedFileShelf.Shelved(prefs))));
        // With a condition, Assert.Single counts just the matching lines; other lines on standard
        // error are allowed.
        Assert.Single(stderr.Split('\n'), line => line.Contains("set aside"));
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Contains(json.RootElement.GetProperty("log").EnumerateArray(), l => l.GetString()!.Contains("set aside"));
    }

    [LinuxFact]
    public void WithoutADisplayTheWindowRunSaysSoAndExitsNonZero()
    {
        // The launcher reads this process's own environment, so both variables are cleared here
        // and put back in the finally block, even when an assertion fails; otherwise later tests
        // would find no display.
        var saved = Environment.GetEnvironmentVariable("DISPLAY");
        var savedWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            var (code, _, stderr) = Launch("--frames", "1");
            Assert.NotEqual(0, code);
            Assert.Contains("xvfb-run", stderr);
            Assert.Contains("--headless", stderr);
            Assert.Single(stderr.TrimEnd('\n').Split('\n'));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", savedWayland);
        }
    }
}
