/*
 * Records a headless run, plays it back through the launcher and compares the two reports, then
 * feeds the launcher replays that are damaged, foreign or cut short. A replay is text: a JSON
 * header on the first line, then one JSON frame per line. The bad ones are made by editing the
 * valid Header and Frame constants. A replay with a bad line is refused with code 2 and no report,
 * while one that merely stops within its last line is played up to there.
 */
using System.Text;
using System.Text.Json;
using ForgeArena.Desktop.Hosting;

namespace ForgeArena.Tests.Desktop.Hosting;

/// <summary>Recording a run and playing it back through the launcher, as a player would with --record and --replay.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Standard output is thrown away; the tests here judge by the exit code and standard error.
    /// </summary>
    private (int Code, string Err) Launch(params string[] args)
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
        // This is read after the recorded run has saved and before the replay starts, so the later
        // comparison shows that the replay left the player's progress alone.
        var saved = File.ReadAllText(In("prefs.json"));
        // No seed, length or preferences are passed: the replay has to take them from the
        // recording.
        var replayed = Launch("--headless", "--replay", In("run.replay"), "--report", In("replayed.json"));

        Assert.Equal((0, ""), recorded);
        Assert.Equal((0, ""), replayed);
        Assert.Equal(WithoutTimings(In("recorded.json")), WithoutTimings(In("replayed.json")));
        Assert.Equal(saved, File.ReadAllText(In("prefs.json")));
        using var report = JsonDocument.Parse(File.ReadAllText(In("replayed.json")));
        // Level 2 can only have come from the progress kept in the recording, as the replay was
        // not given the preferences file.
        Assert.Equal(2, report.RootElement.GetProperty("levelsPlayed")[0].GetProperty("level").GetInt32());
    }

    /// <summary>
    /// Only wallSeconds is dropped and the rest is compared as text, so any new report field that
    /// depends on the real clock must be removed here too.
    /// </summary>
    private static string WithoutTimings(string reportPath)
    {
        var report = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(reportPath))!;
        report.Remove("wallSeconds");
        return JsonSerializer.Serialize(report);
    }

    /// <summary>
    /// DamagedReplays edits this text and Frame with Replace, which changes nothing when the
    /// pattern is missing. If a value or its spacing changes here, change the patterns there as
    /// well, or those cases turn into valid replays.
    /// </summary>
    private const string Header =
        """{"kind":"forge-arena replay","format":1,"version":"forge-arena 0.1.0","seed":4,"options":{"scene":"Game","autoplay":"off","touch":"off","headless":"on"},"preferences":{}}""";

    private const string Frame = """{"dt":0.016666668,"i":{"w":540,"h":960,"p":0,"x":0,"y":0,"m":[0,0,0],"t":[],"a":{},"b":{}}}""";

    public static TheoryData<string, string, string> DamagedReplays => new()
    {
        { "empty", "", "is empty, not a replay" },
        { "a run report", "{\"frames\": 3}\n", "is not a replay of this game" },
        { "not text", "\u0001\u00ff\u00fe\n", "is not a replay of this game" },
        { "a later format", Header.Replace("\"format\":1", "\"format\":9") + "\n" + Frame + "\n", "later version of the game (replay format 9)" },
        { "a damaged frame", Header + "\n" + Frame + "\n" + Frame.Replace("\"m\":[0,0,0]", "\"m\":[0,9,0]") + "\n" + Frame + "\n", "line 3 is not a recorded frame" },
        { "a frame time of an hour", Header + "\n" + Frame.Replace("0.016666668", "3600") + "\n", "line 2 is not a recorded frame" },
        { "an unknown scene", Header.Replace("\"Game\"", "\"Attic\"") + "\n" + Frame + "\n", "'Attic', which is not a scene of this game" },
    };

    [Theory]
    [MemberData(nameof(DamagedReplays))]
    public void ADamagedOrForeignReplayIsRefusedWithOneLine(string label, string content, string expected)
    {
        File.WriteAllBytes(In("bad.replay"), Encoding.Latin1.GetBytes(content));

        var (code, stderr) = Launch("--headless", "--replay", In("bad.replay"), "--report", In("r.json"));

        Assert.True(code == 2, label);
        var line = Assert.Single(stderr.TrimEnd('\n').Split('\n'));
        Assert.StartsWith($"forge-arena: {In("bad.replay")}: ", line);
        Assert.Contains(expected, line);
        Assert.False(File.Exists(In("r.json")));
    }

    [Fact]
    public void ARecordingCutShortByAHardStopPlaysItsWholeFrames()
    {
        // The last frame stops after 30 characters with no line break, as if the writer died
        // within it; the two whole frames before it are the ones counted below.
        File.WriteAllText(In("cut.replay"), Header + "\n" + Frame + "\n" + Frame + "\n" + Frame[..30]);

        var (code, stderr) = Launch("--headless", "--replay", In("cut.replay"), "--report", In("r.json"));

        Assert.Equal(0, code);
        Assert.Contains("cut short", stderr);
        using var report = JsonDocument.Parse(File.ReadAllText(In("r.json")));
        Assert.Equal(2, report.RootElement.GetProperty("frames").GetInt64());
    }
}
