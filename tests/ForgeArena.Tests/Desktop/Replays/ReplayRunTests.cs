/*
 * Records runs through the launcher, replays them and compares the two reports, then feeds the
 * launcher damaged, foreign and cut-off files. The comparing tests launch twice in a fixed order,
 * since the replay reads the file the recording wrote. WithoutTimings takes out the one report
 * field that differs between equal runs. The hand-written files are put together from Header and
 * Frame. Each test has its own temporary folder, reached through In and deleted by Dispose.
 */
using System.Text.Json;
using System.Text;
using ForgeArena.Desktop.Hosting;
using ForgeArena.Desktop.Replays;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;

namespace ForgeArena.Tests.Desktop.Replays;

/// <summary>Recording a run and playing it back through the launcher, as a player would with --record and --replay.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Runs the game within the test process and keeps its error text, so a run without complaints
    /// compares equal to (0, "").
    /// </summary>
    private static (int Code, string Err) Launch(params string[] args)
    {
        var stderr = new StringWriter();
        var code = GameLauncher.Run(args, new StringWriter(), stderr);
        return (code, stderr.ToString());
    }

    private string In(string name) => Path.Combine(_folder, name);

    [Fact]
    public void AReplayGivesTheSameReportAsTheRunItRecordedTimingsAside()
    {
        // Progress from an earlier run goes into the recording too: the replay starts where the run started.
        File.WriteAllText(In("prefs.json"), "{\"CurrentLevel\": 2}");
        var recorded = Launch("--headless", "--autoplay", "--seconds", "45", "--seed", "11", "--prefs", In("prefs.json"),
            "--report", In("recorded.json"), "--record", In("run.replay"));
        // Read between the two launches, so the comparison further down shows whether the replay
        // changed the player's saved progress.
        var saved = File.ReadAllText(In("prefs.json"));
        // No preferences file is passed here: the starting level has to come out of the recording.
        var replayed = Launch("--headless", "--replay", In("run.replay"), "--report", In("replayed.json"));

        Assert.Equal((0, ""), recorded);
        Assert.Equal((0, ""), replayed);
        Assert.Equal(WithoutTimings(In("recorded.json")), WithoutTimings(In("replayed.json")));
        Assert.Equal(saved, File.ReadAllText(In("prefs.json")));
        using var report = JsonDocument.Parse(File.ReadAllText(In("replayed.json")));
        // Level 2 is the one written to the preferences before recording. Two runs that both
        // wrongly began at another level would still have equal reports, so the level is checked
        // by itself.
        Assert.Equal(2, report.RootElement.GetProperty("levelsPlayed")[0].GetProperty("level").GetInt32());
    }

    [Fact]
    public void AReplayTakesThePauseMenuEntriesAndSettingsOfTheRunAtTheirFrames()
    {
        // The host's choices as a window's controls make them, frame by frame (paused frames too): into the test range
        // from the pause menu with the menu's sounds on the way, back to the game with a setting changed, then quit.
        var frame = 0;
        // Called once a frame, paused or not, and the captured counter decides what happens. If
        // paused frames were not counted, the steps between pausing at 90 and resuming at 140
        // would not be reached.
        void Host(HostChoices host)
        {
            switch (frame++)
            {
                case 90:
                    host.SetPaused(true);
                    break;
                case 100 or 110 or 120 or 130:
                    // Moving down the menu: more of one sound than one frame may start.
                    host.Play(GameSounds.Hover);
                    break;
                case 140:
                    host.Play(GameSounds.Click);
                    host.Take(PauseEntries.TestRange);
                    host.SetPaused(false);
                    break;
                case 240:
                    host.SetPaused(true);
                    host.Settings.ScreenShake.Value = 0;
                    break;
                case 250:
                    // The same entry that led into the test range leads back out of it, which is
                    // why the scene list ends with the Forge again.
                    host.Take(PauseEntries.TestRange);
                    host.SetPaused(false);
                    break;
                case 330:
                    host.SetPaused(true);
                    break;
                case 340:
                    // Quitting at frame 340 ends the run long before its 60 seconds are up, so the
                    // replay has to stop at the same place for the reports to agree.
                    host.Quit();
                    break;
            }
        }
        // The host callback goes to the recording run alone. The replay gets none, so pauses, menu
        // entries, sounds and the setting can reach it through the file only.
        var recorded = GameLauncher.Run(["--headless", "--seconds", "60", "--seed", "5", "--prefs", In("prefs.json"),
            "--report", In("recorded.json"), "--record", In("run.replay")], new StringWriter(), new StringWriter(), null, Host);
        var replayed = Launch("--headless", "--replay", In("run.replay"), "--report", In("replayed.json"));

        Assert.Equal(0, recorded);
        Assert.Equal((0, ""), replayed);
        Assert.Equal(WithoutTimings(In("recorded.json")), WithoutTimings(In("replayed.json")));
        using var report = JsonDocument.Parse(File.ReadAllText(In("replayed.json")));
        Assert.Equal([SceneNames.Title, SceneNames.Forge, SceneNames.TestRange, SceneNames.Forge],
            report.RootElement.GetProperty("scenes").EnumerateArray().Select(scene => scene.GetString()));
        // One for each of the frames 100, 110, 120 and 130.
        Assert.Equal(4, report.RootElement.GetProperty("sounds").GetProperty(GameSounds.Hover.Name).GetInt32());
    }

    /// <summary>
    /// Drops the real time the run took and writes the rest out again, so what remains has to match
    /// to the letter, in content and in order.
    /// </summary>
    private static string WithoutTimings(string reportPath)
    {
        var report = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(reportPath))!;
        report.Remove("wallSeconds");
        return JsonSerializer.Serialize(report);
    }

    /// <summary>
    /// Layout 1 has neither level data nor line checks, so the cases below can alter the text
    /// freely and still be refused for the damage they name.
    /// </summary>
    private const string Header =
        """{"kind":"forge-arena replay","format":1,"version":"forge-arena 0.1.0","seed":4,"options":{"scene":"Game","autoplay":"off","touch":"off","headless":"on"},"preferences":{}}""";

    private const string Frame = """{"dt":0.016666668,"i":{"w":540,"h":960,"p":0,"x":0,"y":0,"m":[0,0,0],"t":[],"a":{},"b":{}}}""";

    /// <summary>
    /// Each case is a label, the file's content and a part of the expected message. Some files are
    /// unreadable as replays, others are well formed but ask for something this game lacks, such as
    /// an unknown scene or menu entry. A misspelt time field is reported as a bad 'dt', not as a
    /// stray 'td'.
    /// </summary>
    public static TheoryData<string, string, string> DamagedReplays => new()
    {
        { "empty", "", "is empty, not a replay" },
        { "a run report", "{\"frames\": 3}\n", "is not a replay of this game" },
        { "not text", "\u0001\u00ff\u00fe\n", "is not a replay of this game" },
        { "a later format", Header.Replace("\"format\":1", "\"format\":9") + "\n" + Frame + "\n", "later version of the game (replay format 9)" },
        { "a damaged frame", Header + "\n" + Frame + "\n" + Frame.Replace("\"m\":[0,0,0]", "\"m\":[0,9,0]") + "\n" + Frame + "\n", "line 3 is not a recorded frame" },
        { "a frame time of an hour", Header + "\n" + Frame.Replace("0.016666668", "3600") + "\n", "line 2 is not a recorded frame" },
        { "an unknown host event", Header + "\n" + "{\"host\":\"teleport\"}\n" + Frame + "\n", "holds the host event 'teleport', which this game cannot carry out" },
        { "an unknown menu entry", Header + "\n" + "{\"host\":\"menu\",\"name\":\"Attic\"}\n" + Frame + "\n", "holds the host event 'menu' 'Attic'" },
        { "a host event with a stray field", Header + "\n" + "{\"host\":\"pause\",\"at\":3}\n" + Frame + "\n", "line 2 is not a recorded frame or host event" },
        { "an unknown scene", Header.Replace("\"Game\"", "\"Attic\"") + "\n" + Frame + "\n", "'Attic', which is not a scene of this game" },
        { "a header without its seed", Header.Replace("\"seed\":4,", "") + "\n" + Frame + "\n", "is not a replay of this game (the field 'seed' is missing)" },
        { "a header option that is not text", Header.Replace("\"touch\":\"off\"", "\"touch\":0") + "\n" + Frame + "\n",
            "is not a replay of this game ('options' must give each option as text)" },
        { "a frame with a stray field", Header + "\n" + Frame.Replace("{\"dt\"", "{\"at\":1,\"dt\"") + "\n", "line 2 is not a recorded frame or host event (a frame does not take 'at')" },
        { "a frame with a misspelt time", Header + "\n" + Frame.Replace("\"dt\"", "\"td\"") + "\n", "line 2 is not a recorded frame or host event ('dt' must be a frame time from 0 to 1 s)" },
        { "a host event's name that is not text", Header + "\n" + "{\"host\":\"menu\",\"name\":3}\n" + Frame + "\n", "line 2 is not a recorded frame or host event (a host event does not take 'name' as it stands)" },
    };

    [Theory]
    [MemberData(nameof(DamagedReplays))]
    public void ADamagedOrForeignReplayIsRefusedWithOneLine(string label, string content, string expected)
    {
        // Latin-1 writes each character up to 255 as one byte, so the "not text" case reaches the
        // disk as the raw bytes 01 FF FE. UTF-8 would turn them into valid text.
        File.WriteAllBytes(In("bad.replay"), Encoding.Latin1.GetBytes(content));

        var (code, stderr) = Launch("--headless", "--replay", In("bad.replay"), "--report", In("r.json"));

        Assert.True(code == 2, label);
        // Whatever the damage, the player gets one line that starts with the file's path, and no
        // report is written.
        var line = Assert.Single(stderr.TrimEnd('\n').Split('\n'));
        Assert.StartsWith($"forge-arena: {In("bad.replay")}: ", line);
        Assert.Contains(expected, line);
        Assert.False(File.Exists(In("r.json")));
    }

    [Fact]
    public void ARecordingCutShortByAHardStopPlaysItsWholeFrames()
    {
        // The last piece stops after 30 characters, right behind "w":540, and has no line break.
        // Such a tail is dropped with a notice, and the two whole frames before it play.
        File.WriteAllText(In("cut.replay"), Header + "\n" + Frame + "\n" + Frame + "\n" + Frame[..30]);

        var (code, stderr) = Launch("--headless", "--replay", In("cut.replay"), "--report", In("r.json"));

        Assert.Equal(0, code);
        Assert.Contains("cut short", stderr);
        using var report = JsonDocument.Parse(File.ReadAllText(In("r.json")));
        Assert.Equal(2, report.RootElement.GetProperty("frames").GetInt64());
    }
}
