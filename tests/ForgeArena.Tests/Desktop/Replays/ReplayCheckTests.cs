/*
 * Plays hand-made and deliberately damaged replay files through the launcher and checks the exit
 * code and the line on the error output. Header, Frame and Text build the lines, Checked adds the
 * running checks that layout 3 asks for, and Play writes the bytes to disk and launches them.
 * Other tests record a real run first and then damage its file. The launcher runs inside the test
 * process, and the shared collection keeps these tests from running in parallel with the others in
 * it.
 */
using System.Text;
using System.Text.Json;
using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.Hosting;
using ForgeArena.Game.Content;

namespace ForgeArena.Tests.Desktop.Replays;

/// <summary>What a replay file is checked for before it plays: every field, every line's check, the level data it was recorded with.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayCheckTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-replay-check-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string In(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// Standard output is dropped; the tests judge a launch by its exit code and error text.
    /// </summary>
    private static (int Code, string Err) Launch(params string[] args)
    {
        var stderr = new StringWriter();
        var code = GameLauncher.Run(args, new StringWriter(), stderr);
        return (code, stderr.ToString());
    }

    /// <summary>
    /// Taken from the same default content folder the game ships with, so a header carrying it gets
    /// past the level data comparison.
    /// </summary>
    private static readonly string LevelData = GameContent.Load(GameContent.DefaultFolder).Digest;

    /// <summary>
    /// Layout 2 leaves the level data out and layout 3 carries it. Leaving levelData null gives the
    /// real digest; a test passes another to provoke a mismatch.
    /// </summary>
    private static string Header(int format = 3, string? levelData = null) =>
        "{\"kind\":\"forge-arena replay\",\"format\":" + format + ",\"version\":\"" + CommandLineParser.VersionText + "\",\"seed\":4," +
        (format >= 3 ? "\"levelData\":\"" + (levelData ?? LevelData) + "\"," : "") +
        "\"options\":{\"scene\":\"Game\",\"autoplay\":\"off\",\"touch\":\"off\",\"headless\":\"on\"},\"preferences\":{}}";

    private const string Frame = """{"dt":0.016666668,"i":{"w":540,"h":960,"p":0,"x":0,"y":0,"m":[0,0,0],"t":[],"a":{},"b":{}}}""";

    /// <summary>The lines as this game writes them from layout 3 on: each ends with its check, taken on from the line above.</summary>
    private static byte[] Checked(params byte[][] lines)
    {
        var file = new List<byte>();
        // The check is carried from line to line, so a line's value depends on all the lines above
        // it. That is what lets a lost or moved line be noticed.
        var check = LineChecks.First;
        foreach (var line in lines)
        {
            // The closing brace is cut off here and comes back as part of the appended end, so
            // each line passed in must end with its brace and have no line break.
            var body = line[..^1];
            check = LineChecks.Next(check, body);
            var end = new byte[LineChecks.Length];
            LineChecks.Append(end, check);
            file.AddRange(body);
            file.AddRange(end);
            file.Add((byte)'\n');
        }
        return [.. file];
    }

    private static byte[] Text(string line) => Encoding.UTF8.GetBytes(line);

    private (int Code, string Line) Play(byte[] content)
    {
        File.WriteAllBytes(In("check.replay"), content);
        var (code, stderr) = Launch("--headless", "--replay", In("check.replay"), "--report", In("r.json"));
        var lines = stderr.TrimEnd('\n').Split('\n');
        // Exit code 2 is a refusal, which must be exactly one line. For other codes the whole
        // error text is returned, and the caller judges it.
        return (code, code == 2 ? Assert.Single(lines) : stderr);
    }

    /// <summary>
    /// Each case is a label, the bad line and a part of the expected reason. The lines are bytes
    /// because encoding a string as UTF-8 cannot yield the broken sequences some cases need. The
    /// axis value 1e39 is a proper JSON number but lies beyond the float range of about 3.4e38, so
    /// it turns into infinity.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFields => new()
    {
        { "a frame time as text", Text(Frame.Replace("0.016666668", "\"NaN\"")), "'dt' must be a frame time" },
        { "a frame time of null", Text(Frame.Replace("0.016666668", "null")), "'dt' must be a frame time" },
        { "a frame time of true", Text(Frame.Replace("0.016666668", "true")), "'dt' must be a frame time" },
        { "a negative frame time", Text(Frame.Replace("0.016666668", "-0.01")), "'dt' must be a frame time" },
        { "a pointer as text", Text(Frame.Replace("\"x\":0", "\"x\":\"NaN\"")), "is not a finite number" },
        { "an axis of infinity", Text(Frame.Replace("\"a\":{}", "\"a\":{\"Horizontal\":1e39}")), "is not a finite number" },
        { "a button of null", Text(Frame.Replace("\"b\":{}", "\"b\":{\"Fire1\":null}")), "not a whole number from 0 to 7" },
        { "a screen of no width", Text(Frame.Replace("\"w\":540", "\"w\":0")), "not a whole number from 1" },
        { "a touch of five numbers", Text(Frame.Replace("\"t\":[]", "\"t\":[[0,0,1,1,0]]")), "a touch must be six numbers" },
        { "no input", Text("""{"dt":0.016666668}"""), "the field 'i' is missing" },
        { "an axis name not UTF-8", [.. Text(Frame.Replace("\"a\":{}", "\"a\":{\"")), 0xFF, 0xFE, .. Text("\":1}}}")], "it is not UTF-8 text" },
        { "a button name not UTF-8", [.. Text(Frame.Replace("\"b\":{}", "\"b\":{\"F")), 0xC3, 0x28, .. Text("\":1}}}")], "it is not UTF-8 text" },
        { "a host event's name not UTF-8", [.. Text("{\"host\":\"setting\",\"name\":\""), 0xED, 0xA0, 0x80, .. Text("\",\"value\":1}")], "it is not UTF-8 text" },
        { "a host event's time as text", Text("""{"host":"paused-frame","dt":"NaN"}"""), "a host event does not take 'dt' as it stands" },
        { "a host event's value of true", Text("""{"host":"setting","name":"Settings.Volume","value":true}"""), "a host event does not take 'value'" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void EveryFieldOfEveryLineIsCheckedAndABadOneRefusesTheFileWithOneLine(string label, byte[] bad, string expected)
    {
        // The bad line is third and a good frame follows it, so it cannot pass for a last line cut
        // short. The same content is tried without checks and with them.
        byte[] unchecked_ = [.. Text(Header(format: 2)), (byte)'\n', .. Text(Frame), (byte)'\n', .. bad, (byte)'\n', .. Text(Frame), (byte)'\n'];
        // The checks are computed over the bad bytes themselves, so they match and the refusal has
        // to come from the field.
        var checkedFile = Checked(Text(Header()), Text(Frame), bad, Text(Frame));

        foreach (var content in new[] { unchecked_, checkedFile })
        {
            var (code, line) = Play(content);
            Assert.True(code == 2, $"{label}: exit {code}, {line}");
            Assert.Contains("line 3 is not a recorded frame or host event", line);
            Assert.Contains(expected, line);
        }
        // Looked at after both plays: neither refusal may leave a report behind.
        Assert.False(File.Exists(In("r.json")));
    }

    [Fact]
    public void ARecordedRunCarriesItsLevelDataAndVersionAndPlaysCheckedWithoutAWord()
    {
        var (recorded, _) = Launch("--headless", "--autoplay", "--seconds", "20", "--seed", "3", "--prefs", In("prefs.json"),
            "--record", In("run.replay"));
        var replayed = Launch("--headless", "--replay", In("run.replay"));

        Assert.Equal(0, recorded);
        Assert.Equal((0, ""), replayed);
        using var header = JsonDocument.Parse(File.ReadLines(In("run.replay")).First());
        Assert.Equal(3, header.RootElement.GetProperty("format").GetInt32());
        Assert.Equal(LevelData, header.RootElement.GetProperty("levelData").GetString());
        Assert.Equal(CommandLineParser.VersionText, header.RootElement.GetProperty("version").GetString());
        // The header is among these lines, so it carries a check as well.
        Assert.All(File.ReadLines(In("run.replay")), line => Assert.Matches("""\,"sum":"[0-9a-f]{8}"\}$""", line));
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "a changed digit", "line 40 is not a recorded frame or host event (its check does not match" },
        { "a lost line", "line 40 is not a recorded frame or host event (its check does not match" },
        { "two lines swapped", "line 40 is not a recorded frame or host event (its check does not match" },
        { "a changed seed", "is not a replay of this game (its check does not match" },
        { "a line without its check", "line 40 is not a recorded frame or host event (it carries no check" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamageInsideAValidRecordingIsRefusedWithOneLine(string damage, string expected)
    {
        Launch("--headless", "--autoplay", "--seconds", "10", "--seed", "3", "--prefs", In("prefs.json"), "--record", In("run.replay"));
        var lines = File.ReadAllLines(In("run.replay")).ToList();
        switch (damage)
        {
            case "a changed digit":
                // A width of 541 is as valid as 540, so the field rules let it through and the
                // check has to catch it.
                lines[39] = lines[39].Replace("\"w\":540", "\"w\":541");
                break;
            case "a lost line":
                lines.RemoveAt(39);
                break;
            case "two lines swapped":
                (lines[39], lines[40]) = (lines[40], lines[39]);
                break;
            case "a changed seed":
                lines[0] = lines[0].Replace("\"seed\":3", "\"seed\":4");
                break;
            default:
                // Cuts the check off and closes the object again: still a well-formed frame, but
                // layout 3 does not accept a line without its check.
                lines[39] = lines[39][..lines[39].IndexOf(",\"sum\"", StringComparison.Ordinal)] + "}";
                break;
        }

        var (code, line) = Play(Encoding.UTF8.GetBytes(string.Join('\n', lines) + "\n"));

        Assert.Equal(2, code);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void AReplayOfOtherLevelDataIsRefusedWithOneLine()
    {
        // It has the length of the real digest, and Checked computes matching checks for it, which
        // leaves the level data as the one thing to refuse.
        var other = new string('0', LevelData.Length);

        var (code, line) = Play(Checked(Text(Header(levelData: other)), Text(Frame)));

        Assert.Equal(2, code);
        Assert.Contains("was recorded with other level data", line);
    }

    [Fact]
    public void AReplayOfAnEarlierLayoutStillPlaysAndSaysItCarriesNoChecks()
    {
        // Layout 2 is not refused for lacking checks: it plays with exit code 0 and a single
        // notice.
        var (code, stderr) = Play(Text(Header(format: 2) + "\n" + Frame + "\n" + Frame + "\n"));

        Assert.Equal(0, code);
        Assert.Contains("from before replays checked their lines", Assert.Single(stderr.TrimEnd('\n').Split('\n')));
        using var report = JsonDocument.Parse(File.ReadAllText(In("r.json")));
        Assert.Equal(2, report.RootElement.GetProperty("frames").GetInt64());
    }

    [Fact]
    public void JunkWithoutALineBreakIsRefusedAtTheLineLimitNotTakenForAFrameCutShort()
    {
        // Four times the line limit, with each line break replaced by a space, makes one endless
        // line. The fixed seed gives the same bytes on each run.
        var junk = new byte[4 * ReplayLineReader.MaxLineBytes];
        new Random(5).NextBytes(junk);
        junk.AsSpan().Replace((byte)'\n', (byte)' ');

        var (code, line) = Play([.. Checked(Text(Header()), Text(Frame)), .. junk]);

        Assert.Equal(2, code);
        Assert.Contains("line 3 is longer than 64 KB", line);
    }
}
