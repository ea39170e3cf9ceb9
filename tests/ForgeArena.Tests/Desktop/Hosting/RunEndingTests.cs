/*
 * Checks both ends of a run: output paths are tested before play begins, and a stop signal during
 * play still leaves a report and preferences. The path tests call GameLauncher.Run in this
 * process, while the signal tests need a real child and use GameProcess, with the C library's kill
 * to send the signal. Files go into a temporary folder that Dispose deletes, and the refusal test
 * also uses its listing to show that nothing was left behind.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using ForgeArena.Desktop.Hosting;

namespace ForgeArena.Tests.Desktop.Hosting;

/// <summary>How a run ends: outputs checked before it starts, and a stop asked from outside still saves and reports.</summary>
public sealed class RunEndingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-ending-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Several cases turn on Linux limits. A name of 256 + 5 = 261 characters exceeds the 255
    /// allowed; seventeen folders of 250 are fine one by one, but with their slashes pass the 4096
    /// allowed for a path. Forty "../" climb beyond the root, where ".." stays at the root.
    /// "missing/../run.replay" looks like a plain file once tidied as text, but the system cannot
    /// walk through a folder that does not exist.
    /// </summary>
    public static TheoryData<string, string> UnwritableOutputs => new()
    {
        { "--report", "/proc/forge-arena-report.json" },
        { "--report", "blocker/run.json" },
        { "--report", "blocker/deeper/run.json" },
        { "--report", "." },
        { "--report", "/dev/null" },
        { "--screenshot", "/proc/forge-arena-shot.png" },
        { "--report", "run.json/" },
        { "--report", new string('r', 256) + ".json" },
        { "--report", string.Join('/', Enumerable.Repeat(new string('d', 250), 17)) + "/run.json" },
        { "--report", "missing/" + string.Concat(Enumerable.Repeat("../", 40)) + "forge-arena-climbed-out/run.json" },
        { "--record", "missing/../run.replay" },
    };

    [LinuxTheory]
    [MemberData(nameof(UnwritableOutputs))]
    public void AnOutputThatCannotBeWrittenIsRefusedBeforeTheRun(string option, string path)
    {
        // A plain file by this name makes the "blocker/..." cases fail, as no folder can be
        // created beneath it.
        File.WriteAllText(Path.Combine(_folder, "blocker"), "a file where a folder should be");
        var prefs = Path.Combine(_folder, "prefs.json");
        // Path.Combine does not resolve "..", so the awkward paths reach the launcher as written,
        // and the message must quote them the same way.
        var full = Path.IsPathRooted(path) || path == "." ? path : Path.Combine(_folder, path);
        // The screenshot case is a window run, yet it too must be refused with code 2, not with
        // the code for an unreachable display.
        string[] window = option == "--screenshot" ? [] : ["--headless"];
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        var code = GameLauncher.Run([.. window, "--frames", "100000", option, full, "--prefs", prefs], stdout, stderr);

        Assert.Equal(2, code);
        var line = Assert.Single(stderr.ToString().TrimEnd('\n').Split('\n'));
        Assert.StartsWith($"forge-arena: {option} '{full}' ", line);
        Assert.DoesNotContain("forge-arena: forge-arena:", line);
        // Only the blocker may remain: no preferences, no half-made folders and no file left from
        // trying out the path.
        Assert.Equal(["blocker"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName));
        Assert.False(Directory.Exists("/forge-arena-climbed-out"));
    }

    [LinuxFact]
    public void AReportOfTheLongestNameAFileMayHaveIsWritten()
    {
        // 250 + 5 = 255 characters, the longest name common Linux file systems take. A temporary
        // name made by adding ".tmp" to it would be 259 and fail.
        var report = Path.Combine(_folder, new string('n', 250) + ".json");

        var code = GameLauncher.Run(["--headless", "--frames", "10", "--report", report, "--prefs", Path.Combine(_folder, "p.json")],
            new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(10, json.RootElement.GetProperty("frames").GetInt64());
        Assert.DoesNotContain(Directory.GetFiles(_folder), file => file.EndsWith(".tmp", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns 0 on success and -1 on failure, as the C library does.
    /// </summary>
    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int HardLink(string existing, string link);

    [LinuxFact]
    public void AHardLinkOfThePreferencesFileIsRefusedAsAnOutput()
    {
        var prefs = Path.Combine(_folder, "prefs.json");
        File.WriteAllText(prefs, "{\"CurrentLevel\": 6}");
        var linked = Path.Combine(_folder, "also-prefs.replay");
        // Two names now lead to one file, so comparing paths would not reveal that the recording
        // would overwrite the saved progress.
        Assert.Equal(0, HardLink(prefs, linked));
        var stderr = new StringWriter();

        var code = GameLauncher.Run(["--headless", "--frames", "10", "--record", linked, "--prefs", prefs], new StringWriter(), stderr);

        Assert.Equal(2, code);
        Assert.Contains("is also the preferences file", Assert.Single(stderr.ToString().TrimEnd('\n').Split('\n')));
        Assert.Equal("{\"CurrentLevel\": 6}", File.ReadAllText(prefs));
    }

    /// <summary>
    /// Process.Kill ends a child on Linux with a signal it cannot handle; this call can send the
    /// ones the game is meant to answer. It returns 0 when the signal was sent.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int process, int signal);

    /// <summary>
    /// The game as a shell would start it in the foreground: a test run started as a background job ignores SIGINT,
    /// and a child keeps what its parent ignores.
    /// </summary>
    private static readonly string[] DefaultSignals = ["env", "--default-signal=HUP,INT,TERM"];

    [LinuxFact]
    public void AStopSignalFinishesTheFrameSavesReportsAndExitsWithTheSignalsCode()
    {
        (string Name, int Number, int Code)[] signals = [("TERM", 15, 143), ("INT", 2, 130), ("HUP", 1, 129)];
        // ToList starts the three games at once and just once; left lazy, each loop below would
        // start them afresh. The expected codes are 128 plus the signal's number, such as 128 + 15
        // = 143.
        var runs = signals.Select(signal =>
        {
            var report = Path.Combine(_folder, signal.Name + ".json");
            var prefs = Path.Combine(_folder, signal.Name + "-prefs.json");
            var process = GameProcess.StartThrough(DefaultSignals, null, "--headless", "--autoplay", "--seconds", "100000",
                "--seed", "5", "--report", report, "--prefs", prefs);
            return (signal, process, report, prefs);
        }).ToList();

        foreach (var run in runs)
        {
            // Signal once the run is in play and has saved something.
            GameProcess.WaitUntil(() => File.Exists(run.prefs) || run.process.HasExited, GameProcess.Hung);
            // The signal reaches the game itself, because env replaces itself with the command it
            // runs and the process id stays the same.
            Assert.Equal(0, Kill(run.process.Id, run.signal.Number));
        }

        foreach (var run in runs)
        {
            var (code, _, stderr) = GameProcess.Finish(run.process, GameProcess.Hung);
            Assert.True(run.signal.Code == code, $"SIG{run.signal.Name}: exit {code}, {stderr}");
            // The run was set to last 100000 seconds, so a complete report here comes from the
            // stop, not from the run's own end.
            using var json = JsonDocument.Parse(File.ReadAllText(run.report));
            Assert.True(json.RootElement.GetProperty("frames").GetInt64() > 0);
            using var saved = JsonDocument.Parse(File.ReadAllText(run.prefs));
            Assert.Equal(JsonValueKind.Object, saved.RootElement.ValueKind);
        }
    }

    [LinuxFact]
    public void AStopSignalAsTheGameStartsStillEndsTheRunWithItsReport()
    {
        var report = Path.Combine(_folder, "early.json");
        var game = GameProcess.StartThrough(DefaultSignals, null, "--headless", "--autoplay", "--seconds", "100000",
            "--report", report, "--prefs", Path.Combine(_folder, "early-prefs.json"));

        // The game's own code is being loaded: its first moments, before the level data, the scenes or a frame.
        var maps = $"/proc/{game.Id}/maps";
        // HasExited ends the wait early if the game dies while starting, instead of polling until
        // the ten minutes are up.
        GameProcess.WaitUntil(() => game.HasExited || Mapped(maps, "ForgeArena.Platform.dll"), GameProcess.Hung);
        Assert.Equal(0, Kill(game.Id, 15));
        var (code, _, stderr) = GameProcess.Finish(game, GameProcess.Hung);

        Assert.True(code == 143, $"exit {code}: {stderr}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // Zero frames is as good as one: the stop may be seen before the first frame or at its
        // end.
        Assert.True(json.RootElement.GetProperty("frames").GetInt64() <= 1);
    }

    /// <summary>
    /// Linux lists the files mapped into a process in its maps file, so a library's name shows up
    /// there once it is loaded. A failed read counts as "not yet", and the caller polls again.
    /// </summary>
    private static bool Mapped(string maps, string library)
    {
        try
        {
            return File.ReadAllText(maps).Contains(library, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }
}
