/*
 * Runs the game in a separate process for 120 frames, then reads its screenshot back through
 * ScreenshotImage to show that something was drawn.
 */
namespace ForgeArena.Tests.Desktop.Hosting;

[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void HundredTwentyFramesInARealWindowSaveAScreenshotThatIsNotBlank()
    {
        var shot = Path.Combine(_folder, "shot.png");
        var (code, _, stderr) = GameProcess.Run(TimeSpan.FromSeconds(90),
            "--frames", "120", "--screenshot", shot, "--prefs", Path.Combine(_folder, "prefs.json"), "--vsync", "off");

        Assert.True(code == 0, stderr);
        using var image = new ScreenshotImage(shot);
        Assert.True(image.Width >= 64 && image.Height >= 64);
        // Samples lie 8 pixels apart and keep 5 bits per channel, so near-identical shades count
        // as one. The 64 by 64 minimum above guarantees at least 64 samples.
        Assert.True(image.DistinctColoursSampled() > 3, "the screenshot is blank");
        // With or without a sound device, the sound and window libraries print no lines of their own about it.
        Assert.DoesNotContain("ALSA lib", stderr);
        Assert.DoesNotContain("WARNING: AUDIO", stderr);
    }
}
