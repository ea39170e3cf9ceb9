/*
 * Runs the game as a process of its own with its screenshot aimed at a disk without room, then
 * judges the result from the error output and from a listing of that disk.
 */
namespace ForgeArena.Tests.Desktop.Rendering;

/// <summary>A screenshot that meets a full disk: no empty picture is left, and the line gives the true reason.</summary>
public sealed class ScreenshotFaultTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-shot-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [FullDiskWindowFact]
    public void AScreenshotOntoAFullDiskLeavesNoEmptyFileAndSaysWhy()
    {
        var disk = Path.Combine(_folder, "disk");
        var seed = Directory.CreateDirectory(Path.Combine(_folder, "seed")).FullName;
        var listing = Path.Combine(_folder, "listing.txt");
        // Preferences and listing lie outside the small disk, so its lack of room does not touch
        // them.
        var game = SmallDisk.StartGame(disk, seed, 0, listing, null, "--frames", "20", "--vsync", "off",
            "--prefs", Path.Combine(_folder, "prefs.json"), "--screenshot", Path.Combine(disk, "shot.png"));

        var (_, _, stderr) = GameProcess.Finish(game, GameProcess.Hung);

        var line = Assert.Single(stderr.Split('\n'), l => l.Contains("shot.png"));
        Assert.Contains("could not be written (No space left on device)", line);
        Assert.DoesNotContain("encoded", line);
        var onTheDisk = File.ReadAllText(listing);
        // The filler has to be listed: without it an empty listing would pass the two absence
        // checks below.
        Assert.Contains("filler", onTheDisk);
        Assert.DoesNotContain("shot.png", onTheDisk);
        Assert.DoesNotContain(".tmp", onTheDisk);
    }
}
