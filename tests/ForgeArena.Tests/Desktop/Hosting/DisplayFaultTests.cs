/*
 * Starts the built game against a private display that is broken from the outset or breaks in
 * mid-run, then checks the exit code, the error output and the files left behind. Faults at the
 * start must end with code 3 and one line of advice; losses during play must end with code 1 and
 * still leave a report and preferences. Both theories start the process with GameProcess.Start and
 * pass it to GameProcess.Finish, which collects the output and disposes of the process. The files
 * of a test go into a temporary folder that Dispose deletes.
 */
using System.Text.Json;

namespace ForgeArena.Tests.Desktop.Hosting;

/// <summary>The window run when the display cannot be reached, goes away, or loses the game's window.</summary>
[Collection(WindowCollection.Name)]
public sealed class DisplayFaultTests : IDisposable
{
    /// <summary>
    /// This limits a single wait, not the whole test: the "window destroyed" case can spend it
    /// three times over, on the preferences, the window and the exit.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-display-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The sound library may speak up about a machine without a sound card; the game's own lines start with its name.
    private static string[] GameLines(string stderr) =>
        stderr.Split('\n').Where(line => line.StartsWith("forge-arena:", StringComparison.Ordinal)).ToArray();

    [PrivateDisplayTheory]
    [InlineData("stale display")]
    [InlineData("refused authorisation")]
    [InlineData("missing Wayland socket")]
    [InlineData("no OpenGL")]
    [InlineData("an 8-bit screen")]
    public void ADisplayThatCannotBeReachedOrCannotDrawExitsThreeWithTheHint(string fault)
    {
        // Two of the faults lie in the display server itself; the others get a working server and
        // are spoiled by the environment chosen below.
        using var display = fault switch
        {
            "no OpenGL" => PrivateDisplay.Start(_folder, glx: false),
            "an 8-bit screen" => PrivateDisplay.Start(_folder, screen: "800x600x8"),
            _ => PrivateDisplay.Start(_folder),
        };
        // A null value removes the variable for the child, so a session inherited from the test
        // run cannot stand in for the one that is meant to fail.
        var environment = fault switch
        {
            "stale display" => new Dictionary<string, string?> { ["DISPLAY"] = ":987", ["WAYLAND_DISPLAY"] = null },
            "missing Wayland socket" => new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "wayland-987" },
            "refused authorisation" => display.Environment(authority: Path.Combine(_folder, "no-such-cookie")),
            _ => display.Environment(),
        };

        var (code, _, stderr) = GameProcess.Finish(
            GameProcess.Start(environment, "--frames", "5", "--prefs", Path.Combine(_folder, "prefs.json")), Patience);

        Assert.True(code == 3, $"exit {code}: {stderr}");
        // This takes the whole of standard error, not just the game's own lines, so any extra line
        // fails the test.
        var line = Assert.Single(stderr.TrimEnd('\n').Split('\n'));
        Assert.Contains("xvfb-run", line);
        Assert.Contains("--headless", line);
        if (fault is "no OpenGL" or "an 8-bit screen")
            Assert.Contains("no OpenGL for the window", line);
    }

    [PrivateDisplayTheory]
    [InlineData("connection lost", "the connection to the display was lost")]
    [InlineData("window destroyed", "window was destroyed from outside")]
    public void LosingTheDisplayMidRunSavesReportsAndExitsNonZero(string fault, string expected)
    {
        using var display = PrivateDisplay.Start();
        var prefs = Path.Combine(_folder, "prefs.json");
        var report = Path.Combine(_folder, "report.json");
        var game = GameProcess.Start(display.Environment(), "--autoplay", "--seconds", "100000", "--vsync", "off",
            "--prefs", prefs, "--report", report);

        // The preferences file shows that the run is under way; breaking the display sooner would
        // test the start instead.
        GameProcess.WaitUntil(() => File.Exists(prefs), Patience);
        if (fault == "connection lost")
            display.Kill();
        else
            GameProcess.WaitUntil(() => display.DestroyWindow("ForgeArena"), Patience);
        var (code, _, stderr) = GameProcess.Finish(game, Patience);

        Assert.True(code == 1, $"exit {code}: {stderr}");
        Assert.Contains(expected, Assert.Single(GameLines(stderr)));
        // Parsing throws on a half-written file, so this also proves that the report was
        // completed.
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.True(json.RootElement.GetProperty("frames").GetInt64() > 0);
        using var saved = JsonDocument.Parse(File.ReadAllText(prefs));
        Assert.Equal(JsonValueKind.Object, saved.RootElement.ValueKind);
    }
}
