/*
 * Opens the game in a window on an Xvfb display and checks the outcome through the files it
 * writes: a JSON report for the clicks, a screenshot for fullscreen. Tool runs xdotool against
 * that display, and WindowOf uses it to wait for the window, whose id the clicks need because
 * their positions are relative to it. Both tests start a display of their own and begin from the
 * file Prefs writes.
 */
using System.Diagnostics;
using System.Text.Json;

namespace ForgeArena.Tests.Desktop.Hosting;

/// <summary>The game in a real window on a display of the test's own, driven as a player's mouse would drive it.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSizeAndTapTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool CanDrive => PrivateDisplay.Available && File.Exists("/usr/bin/xdotool");

    private string Prefs()
    {
        var path = Path.Combine(_folder, "prefs.json");
        File.WriteAllText(path, """{ "PreferencesFormat": 1, "Tut": 1 }""");
        return path;
    }

    private static string Tool(PrivateDisplay display, params string[] args)
    {
        // DISPLAY is set for this child process alone, so the pointer of the desktop running the
        // tests is left alone.
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display.Name;
        using var tool = Process.Start(start)!;
        // The output is read before waiting, since a child blocked on a full pipe would never
        // exit.
        var output = tool.StandardOutput.ReadToEnd();
        tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    private static string WindowOf(PrivateDisplay display)
    {
        var id = "";
        // xdotool prints one id per line and the first is taken. No match prints nothing, which
        // leaves id empty and keeps the wait going for up to 60 seconds.
        GameProcess.WaitUntil(() => (id = Tool(display, "search", "--name", "^ForgeArena$").Split('\n')[0]) != "", TimeSpan.FromSeconds(60));
        return id;
    }

    [WindowFact]
    public void ClicksWhosePressAndReleaseFallInsideOnePollPickTheForgesEntries()
    {
        Assert.True(CanDrive, "the test needs Xvfb and xdotool");
        using var display = PrivateDisplay.Start(screen: "1280x1024x24");
        var report = Path.Combine(_folder, "report.json");
        var game = GameProcess.Start(display.Environment(), "--scene", "forge", "--level", "1", "--size", "540x960", "--seconds", "14",
            "--report", report, "--prefs", Prefs(), "--vsync", "off");
        var window = WindowOf(display);
        // A window that exists may not take clicks yet. The run's 14 seconds leave room for this
        // pause and both clicks.
        Thread.Sleep(4000);

        // xdotool's click presses and releases at once: both reach the window between two of its polls. The first gun
        // of level 1 (the rifle) and the first element (the heart) go together.
        Tool(display, "mousemove", "--window", window, "190", "705", "click", "1");
        // The pause puts the two clicks into different polls.
        Thread.Sleep(600);
        Tool(display, "mousemove", "--window", window, "110", "865", "click", "1");

        var (code, _, stderr) = GameProcess.Finish(game, TimeSpan.FromSeconds(90));
        Assert.True(code == 0, stderr);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var forge = Assert.Single(json.RootElement.GetProperty("forges").EnumerateArray());
        Assert.Equal(("Rifle", "Heart"), (forge.GetProperty("gun").GetString(), forge.GetProperty("element").GetString()));
    }

    [WindowFact]
    public void FullscreenLaysTheInterfaceOutForTheWholeMonitor()
    {
        Assert.True(CanDrive, "the test needs Xvfb and xdotool");
        using var display = PrivateDisplay.Start(screen: "1280x1024x24");
        var shot = Path.Combine(_folder, "fullscreen.png");
        var (code, _, stderr) = GameProcess.Finish(GameProcess.Start(display.Environment(), "--scene", "forge", "--level", "1",
            "--size", "640x360", "--fullscreen", "--seconds", "3", "--screenshot", shot, "--prefs", Prefs(), "--vsync", "off"),
            TimeSpan.FromSeconds(90));
        Assert.True(code == 0, stderr);

        using var image = new ScreenshotImage(shot);
        Assert.Equal((1280, 1024), (image.Width, image.Height));
        // The forge's cream tray stands at the bottom middle of the whole monitor, not of the window's old size.
        var (left, right, lowest) = (int.MaxValue, int.MinValue, int.MinValue);
        // Looks at every fourth pixel of the lower half, which is enough to find the edges of a
        // large area.
        for (var y = image.Height / 2; y < image.Height; y += 4)
        for (var x = 0; x < image.Width; x += 4)
        {
            var c = image.At(x, y);
            // Keeps only cream: red from 250, green from 240, blue 220 to 240. Pure white fails on
            // its blue of 255.
            if (c.R < 250 || c.G < 240 || c.B is < 220 or > 240)
                continue;
            (left, right, lowest) = (Math.Min(left, x), Math.Max(right, x), Math.Max(lowest, y));
        }
        // The middle of 1280 is 640, with 40 pixels allowed either way; a layout kept at 640 wide
        // in the left corner would centre near 320. With no cream found, the two start values add
        // up to -1 and the result is 0, which fails as well.
        Assert.InRange((left + right) / 2, 600, 680);
        Assert.InRange(lowest, 900, 1023);
    }
}
