/*
 * Runs the game headless as a process of its own, gives its preferences file some trouble, and
 * judges the run by its exit code, its standard error and what the file holds. Runs meant to end
 * by themselves get a short --seconds. Runs that must outlast the test's steps get 100000 and are
 * ended with signal 15, so their expected code is 143. SavedLevel is polled to learn when progress
 * has reached the file, and ReadUntil watches from a background task that the file stays whole.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text.Json;
using ForgeArena.Game.Core;

namespace ForgeArena.Tests.Desktop.Hosting;

/// <summary>The real program's saves on a full disk, beside another copy of itself, and on a file it may not read.</summary>
public sealed class SaveFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test, so no two tests share this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-saves-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// Trimming the final newline keeps Split from adding an empty last entry, so lines[^1] is the
    /// last line printed. Empty output still gives one empty string, not an empty array.
    /// </summary>
    private static string[] GameLines(string stderr) => stderr.TrimEnd('\n').Split('\n');

    /// <summary>
    /// Doubled braces are literal in an interpolated string: level 1 gives {"PreferencesFormat": 1,
    /// "CurrentLevel": 1, "Tut": 0}.
    /// </summary>
    private string SeedWithLevel(int level)
    {
        var seed = Directory.CreateDirectory(In("seed")).FullName;
        File.WriteAllText(Path.Combine(seed, "preferences.json"), $"{{\"PreferencesFormat\": 1, \"CurrentLevel\": {level}, \"Tut\": 0}}\n");
        return seed;
    }

    [FullDiskFact]
    public void OnAFullDiskTheRunPlaysOnAndItsLastLineSaysTheProgressIsLost()
    {
        var disk = In("disk");
        // The report stays outside the disk folder, so it can be written although the disk is
        // full.
        var report = In("report.json");
        var game = SmallDisk.StartGame(disk, SeedWithLevel(1), null, "--headless", "--autoplay", "--seconds", "60",
            "--seed", "2", "--prefs", Path.Combine(disk, "preferences.json"), "--report", report);

        var (code, _, stderr) = GameProcess.Finish(game, GameProcess.Hung);

        Assert.True(code == 1, $"exit {code}: {stderr}");
        var lines = GameLines(stderr);
        // Exactly one line may carry both phrases, so a run that repeated the notice at each
        // failed attempt would not pass.
        Assert.Single(lines, line => line.Contains("could not be saved") && line.Contains("tried again"));
        Assert.Contains("progress could not be saved", lines[^1]);
        Assert.Contains("No space left on device", lines[^1]);
        Assert.Contains("lost", lines[^1]);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // A won level shows that the run played on and that there was progress to lose.
        Assert.True(json.RootElement.GetProperty("levelsWon").GetInt32() >= 1, stderr);
    }

    [FullDiskFact]
    public void ASaveThatFailedOnAFullDiskIsTriedAgainAndLandsOnceThereIsRoom()
    {
        var disk = In("disk");
        var prefs = Path.Combine(disk, "preferences.json");
        var game = SmallDisk.StartGame(disk, SeedWithLevel(1), null, "--headless", "--autoplay", "--seconds", "100000",
            "--seed", "2", "--prefs", prefs);

        // The failure has to be seen before room is made; otherwise the first save might simply
        // succeed and no second attempt would be tested.
        GameProcess.WaitForErrorLine(game, line => line.Contains("could not be saved"));
        SmallDisk.Free(game, disk);
        // The seed starts at level 1, so 2 or more on the disk can only come from a save that
        // landed. Checking HasExited ends the wait early if the game dies, and the exit code below
        // then tells why.
        GameProcess.WaitUntil(() => game.HasExited || SavedLevel(SmallDisk.Inside(game, prefs)) >= 2, GameProcess.Hung);
        Assert.Equal(0, Kill(game.Id, 15));
        var (code, _, stderr) = GameProcess.Finish(game, GameProcess.Hung);

        // 143 is 128 + 15, the usual code of a process ended by SIGTERM.
        Assert.True(code == 143, $"exit {code}: {stderr}");
        Assert.DoesNotContain(GameLines(stderr), line => line.Contains("lost"));
    }

    [LinuxFact]
    public void ASecondCopyPlaysInMemoryWithOneLineAndNeverTouchesTheFirstOnesProgress()
    {
        var prefs = In("prefs.json");
        var first = GameProcess.Start("--headless", "--autoplay", "--seconds", "100000", "--seed", "3", "--prefs", prefs);
        // The first copy must already have saved before the others start, so that it is the one
        // that owns the progress. SavedLevel gives 0 until the file exists.
        GameProcess.WaitUntil(() => first.HasExited || SavedLevel(prefs) >= 2, GameProcess.Hung);

        // Readers look at the file all the while the copies play: it is always whole.
        using var reading = new CancellationTokenSource();
        var reader = Task.Run(() => ReadUntil(prefs, reading.Token));
        var seconds = 30;
        // ToList starts all three copies at once, with seeds 10, 11 and 12. A lazy Select would
        // start each one only after the one before had finished.
        var others = Enumerable.Range(0, 3).Select(i => GameProcess.Start("--headless", "--autoplay", "--seconds", $"{seconds}",
            "--seed", $"{10 + i}", "--prefs", prefs)).ToList();
        var outcomes = others.Select(other => GameProcess.Finish(other, GameProcess.Hung)).ToList();
        reading.Cancel();
        var (reads, problems) = reader.Result;
        // Taken after the other copies are done and while the first still runs; the level on file
        // may not be lower than this at the end.
        var reached = SavedLevel(prefs);
        Assert.Equal(0, Kill(first.Id, 15));
        var (firstCode, _, firstErr) = GameProcess.Finish(first, GameProcess.Hung);

        foreach (var (code, _, stderr) in outcomes)
        {
            Assert.True(code == 0, stderr);
            // Assert.Single returns the only line, so a second line of any kind fails too.
            Assert.Contains("another copy of the game", Assert.Single(GameLines(stderr)));
        }
        Assert.True(firstCode == 143, firstErr);
        // Without a successful read the empty problem list would prove nothing.
        Assert.True(reads > 0);
        Assert.Empty(problems);
        Assert.True(SavedLevel(prefs) >= reached);
    }

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void AFileThisUserMayNotReadIsLeftAloneAndTheRunPlaysInMemory()
    {
        var prefs = In("prefs.json");
        var content = "{\"PreferencesFormat\": 1, \"CurrentLevel\": 7}\n";
        File.WriteAllText(prefs, content);
        // Only reading is forbidden. Writing stays possible, so a game that overwrote the file
        // would be caught by the content check below.
        File.SetUnixFileMode(prefs, UnixFileMode.UserWrite);
        // The superuser reads any file; without its right to pass over file modes it is kept out like anyone else.
        string[] launcher = geteuid() == 0
            ? ["setpriv", "--bounding-set=-dac_override,-dac_read_search"]
            : [];

        var game = GameProcess.StartThrough(launcher, null, "--headless", "--autoplay", "--seconds", "40", "--seed", "2",
            "--prefs", prefs);
        var (code, _, stderr) = GameProcess.Finish(game, GameProcess.Hung);

        Assert.True(code == 0, stderr);
        Assert.Contains("may not be read", Assert.Single(GameLines(stderr)));
        // The test needs the read right back to compare the content itself.
        File.SetUnixFileMode(prefs, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(content, File.ReadAllText(prefs));
        // A leftover temporary or backup file would show up here. The names are sorted because
        // GetFiles promises no order.
        Assert.Equal(["prefs.json", "prefs.json.lock"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Reads in a tight loop until told to stop and counts only the reads that brought bytes. An
    /// empty file caught in the middle of a write would be noted as "0 bytes that are not JSON".
    /// </summary>
    private static (int Reads, List<string> Problems) ReadUntil(string path, CancellationToken stop)
    {
        var reads = 0;
        var problems = new List<string>();
        while (!stop.IsCancellationRequested)
        {
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (IOException)
            {
                continue;
            }
            reads++;
            try
            {
                using var json = JsonDocument.Parse(bytes);
                if (json.RootElement.ValueKind != JsonValueKind.Object)
                    problems.Add($"read {reads}: not an object");
            }
            catch (JsonException)
            {
                problems.Add($"read {reads}: {bytes.Length} bytes that are not JSON");
            }
        }
        return (reads, problems);
    }

    /// <summary>
    /// Gives 0 when the file is missing, unreadable or not JSON, and 1 when it parses but names no
    /// level, so a wait for 2 or more is met only by a level really saved.
    /// </summary>
    private static int SavedLevel(string path)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            return json.RootElement.TryGetProperty(SavedKeys.CurrentLevel, out var level) ? level.GetInt32() : 1;
        }
        catch (Exception failure) when (failure is IOException or JsonException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Process.Kill sends SIGKILL on Linux, which no program can handle; this call lets the test
    /// send 15 instead.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int process, int signal);

    [DllImport("libc")]
    private static extern uint geteuid();
}
