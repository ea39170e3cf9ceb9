using System.Text.Json;

namespace ForgeArena.Tests.Desktop.Replays;

/// <summary>A recording that runs out of disk: it stops with one line, and the run plays on to its report.</summary>
public sealed class RecordingFaultTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-recording-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [FullDiskFact]
    public void RecordingOntoAFullDiskStopsWithOneLineAndTheRunPlaysOnToItsReport()
    {
        var disk = Path.Combine(_folder, "disk");
        var seed = Directory.CreateDirectory(Path.Combine(_folder, "seed")).FullName;
        var report = Path.Combine(_folder, "report.json");
        // Room for the first few seconds of the recording: the disk fills while the run plays.
        var game = SmallDisk.StartGame(disk, seed, 16 * 1024, null, "--headless", "--autoplay", "--seconds", "30", "--seed", "2",
            "--prefs", Path.Combine(_folder, "prefs.json"), "--record", Path.Combine(disk, "run.replay"), "--report", report);

        var (code, _, stderr) = GameProcess.Finish(game, GameProcess.Hung);

        Assert.True(code == 0, $"exit {code}: {stderr}");
        var line = Assert.Single(stderr.TrimEnd('\n').Split('\n'));
        Assert.Contains("recording stopped at frame", line);
        Assert.Contains("No space left on device", line);
        Assert.Contains("the run plays on", line);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(1800, json.RootElement.GetProperty("frames").GetInt64());
        Assert.Contains(json.RootElement.GetProperty("log").EnumerateArray(), entry => entry.GetString()!.Contains("recording stopped"));
    }
}
