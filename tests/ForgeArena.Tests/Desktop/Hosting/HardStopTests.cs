/*
 * Kills the built game repeatedly in four parallel lanes, and reads the preferences file after the
 * kills to see that it is intact and that progress has not gone back. A lane keeps one file for
 * all its runs, so a later run starts from what an earlier kill left. Once the lanes are done, a
 * short normal run per lane must load that file with an empty log.
 */
using System.Text.Json;
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Desktop.Hosting;

/// <summary>The real program killed outright at random moments of play: the saved progress is never damaged nor lost.</summary>
public sealed class HardStopTests : IDisposable
{
    private const int Lanes = 4;
    private const int KillsPerLane = 5;

    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [LinuxFact]
    public async Task TwentyKillsDuringPlayLeaveAFileTheNextStartReadsWhole()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => KillRepeatedly(lane))).ToArray();
        await Task.WhenAll(lanes);

        foreach (var lane in Enumerable.Range(0, Lanes))
        {
            var prefs = PrefsOf(lane);
            var report = Path.Combine(_folder, $"after-{lane}.json");
            var (code, _, stderr) = GameProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "60", "--prefs", prefs, "--report", report);
            Assert.True(code == 0, stderr);
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            Assert.Empty(json.RootElement.GetProperty("log").EnumerateArray());
        }
    }

    private string PrefsOf(int lane) => Path.Combine(_folder, $"prefs-{lane}.json");

    private void KillRepeatedly(int lane)
    {
        // The fixed seed repeats the same delays in every test run, though where a kill falls in
        // play still depends on the machine's speed.
        var random = new Random(15 + lane);
        var prefs = PrefsOf(lane);
        var level = 1;
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            var game = GameProcess.Start("--headless", "--autoplay", "--seconds", "100000", "--seed", $"{lane * 100 + kill}",
                "--prefs", prefs);
            Thread.Sleep(random.Next(300, 2500));
            game.Kill();
            // The process is already dead, but Finish is still needed to drain its output, drop it
            // from the shared table and dispose of it.
            GameProcess.Finish(game, TimeSpan.FromSeconds(30));

            // A kill before the first save leaves no file, which is no loss; the level to beat
            // stays as it was.
            if (!File.Exists(prefs))
                continue;
            var problems = new List<string>();
            // The store is disposed at the end of this pass, before the next game opens the same
            // file.
            using var store = new PreferencesStore(prefs, problems.Add);
            Assert.Empty(problems);
            var saved = store.GetInt(SavedKeys.CurrentLevel, SavedKeys.CurrentLevelDefault);
            // The level may stand still or rise but not fall: after a 3, reading 3 or 4 passes and
            // 2 fails.
            Assert.True(saved >= level, $"lane {lane}, kill {kill}: level {saved} after {level}");
            level = saved;
        }
    }
}
