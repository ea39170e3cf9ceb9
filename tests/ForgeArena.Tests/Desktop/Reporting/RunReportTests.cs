/*
 * Writes run reports to a temporary folder and reads them back as JSON. WriteTo signals its
 * outcome through its return value: null on success, a message on failure. The tests cover the
 * JSON's shape, replacing an earlier report, a path that cannot be written and a clock value JSON
 * has no number for.
 */
using System.Text.Json;
using ForgeArena.Desktop.Reporting;

namespace ForgeArena.Tests.Desktop.Reporting;

public sealed class RunReportTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-report-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AWrittenReportReadsBackAsCamelCaseJson()
    {
        var report = new RunReport { Frames = 600, GameSeconds = 10.0, WallSeconds = 0.25, ExceptionCount = 2, FirstException = "boom" };
        report.Scenes.AddRange(["Game Core", "Forge Screen"]);
        report.Log.Add("preferences: none yet");
        report.Extra["levelsWon"] = 3;
        // The outer key is written as "savedValues", while "BestWave" inside the nested dictionary
        // keeps its capital; the checks below depend on both.
        report.Extra["SavedValues"] = new Dictionary<string, int> { ["BestWave"] = 4 };
        // The "nested" folder does not exist yet, so WriteTo has to create it.
        var path = Path.Combine(_folder, "nested", "run.json");

        var error = report.WriteTo(path);

        Assert.Null(error);
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        var root = json.RootElement;
        Assert.Equal(600, root.GetProperty("frames").GetInt64());
        Assert.Equal(10.0, root.GetProperty("gameSeconds").GetDouble());
        Assert.Equal(0.25, root.GetProperty("wallSeconds").GetDouble());
        Assert.Equal(["Game Core", "Forge Screen"], root.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()));
        Assert.Equal("preferences: none yet", root.GetProperty("log")[0].GetString());
        // The two flat exception properties are written as one "exceptions" object with "count"
        // and "first".
        Assert.Equal(2, root.GetProperty("exceptions").GetProperty("count").GetInt32());
        Assert.Equal("boom", root.GetProperty("exceptions").GetProperty("first").GetString());
        Assert.Equal(3, root.GetProperty("levelsWon").GetInt32());
        Assert.Equal(4, root.GetProperty("savedValues").GetProperty("BestWave").GetInt32());
        // A newline and two spaces before the first-level key show that the file is indented.
        Assert.Contains("\n  \"frames\"", File.ReadAllText(path));
    }

    [Fact]
    public void WritingAgainReplacesTheOldReportAndLeavesNoTemporaryFile()
    {
        var path = Path.Combine(_folder, "run.json");
        new RunReport { Frames = 1 }.WriteTo(path);

        var error = new RunReport { Frames = 2 }.WriteTo(path);

        Assert.Null(error);
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(2, json.RootElement.GetProperty("frames").GetInt64());
        // Listing the whole folder also catches any temporary file left beside the report.
        Assert.Equal(["run.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void AReportThatCannotBeWrittenGivesAMessageInsteadOfThrowing()
    {
        // A regular file stands where the report's parent folder should be, so the write must
        // fail.
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");

        var error = new RunReport().WriteTo(Path.Combine(blocker, "run.json"));

        Assert.NotNull(error);
        Assert.StartsWith("could not write the run report to ", error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void AClockThatIsNotANumberIsWrittenAsNull()
    {
        var path = Path.Combine(_folder, "run.json");

        // JSON has no NaN literal, so the value must become null for the report to be written and
        // parsed.
        Assert.Null(new RunReport { GameSeconds = double.NaN }.WriteTo(path));

        using var json = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("gameSeconds").ValueKind);
    }
}
