using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using ForgeArena.Perf.Processes;

namespace ForgeArena.Perf.Rendering;

/// <summary>
/// Drawing the arena with a chasing crowd of 1, 100, 400 and 1,000 enemies in the game's window, on whatever graphics
/// driver the display has (here the software one of a virtual display): each crowd in a process of its own (see
/// <see cref="CrowdDrawBenchmark"/>), with a small library of ours loaded before it that counts the draw calls and the
/// vertices they submit in every frame as the graphics library sees them. Goals: draw calls per frame at most 60 with
/// 1,000 enemies, and the world's draw at 400 enemies at most twice what it costs with one.
/// </summary>
internal static partial class DrawingBenchmark
{
    private const int Frames = 120;
    private const int GoalDraws = 60;
    private const double GoalGrowth = 2;

    public static void Run()
    {
        var counter = BuildCounter();
        using var display = VirtualDisplay.Open();
        if (display == null || counter == null)
        {
            Console.WriteLine($"drawing: {(display == null ? "no display and no virtual display server" : "no C compiler for the draw counter")}: not measured");
            Goals.AtMost("draw calls per frame, 1,000 enemies", double.PositiveInfinity, GoalDraws, "draws");
            return;
        }
        var worldDraw = new Dictionary<int, double>();
        var draws = new Dictionary<int, double>();
        foreach (var enemies in CrowdDrawBenchmark.Crowds)
        {
            var counts = Path.Combine(Path.GetTempPath(), $"forge-arena-draws-{Environment.ProcessId}-{enemies}.txt");
            var output = RunCrowd(enemies, display.Name, counter, counts);
            var frames = File.ReadAllLines(counts).TakeLast(Frames).Select(line => line.Split(' ').Select(long.Parse).ToArray()).ToList();
            File.Delete(counts);
            var match = WorldDrawLine().Match(output);
            worldDraw[enemies] = match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.PositiveInfinity;
            draws[enemies] = Median(frames.Select(f => (double)f[0]));
            Console.WriteLine($"drawing, {enemies} enemies: {draws[enemies]:0} draw calls, {Median(frames.Select(f => (double)f[1])) / 1e6:0.00} million " +
                              $"vertices, {Median(frames.Select(f => (double)f[2])):0} copies drawn per frame (medians of {frames.Count} frames); " +
                              output.Trim());
        }
        Goals.AtMost("draw calls per frame, 1,000 enemies", draws[1000], GoalDraws, "draws");
        Goals.AtMost("world draw, 400 enemies over 1 enemy, software renderer", worldDraw[400] / worldDraw[1], GoalGrowth, "x");
    }

    private static string RunCrowd(int enemies, string display, string counter, string counts)
    {
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(DrawingBenchmark).Assembly.Location);
        foreach (var arg in new[] { "window-crowd", "--crowd", enemies.ToString(CultureInfo.InvariantCulture), "--frames", Frames.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        start.Environment["LD_PRELOAD"] = counter;
        start.Environment["DRAW_COUNTER_FILE"] = counts;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"window-crowd {enemies} ended with {process.ExitCode}: {errors.Result}");
        return output;
    }

    /// <summary>Compiles the draw counter into a temporary folder; null without a C compiler.</summary>
    private static string? BuildCounter()
    {
        var source = Path.Combine(PublishedGame.RepositoryRoot(), "perf", "ForgeArena.Perf", "Rendering", "DrawCounter", "draw_counter.c");
        var library = Path.Combine(Path.GetTempPath(), $"forge-arena-draw-counter-{Environment.ProcessId}.so");
        var start = new ProcessStartInfo("gcc") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-shared", "-fPIC", "-O2", "-o", library, source, "-ldl" })
            start.ArgumentList.Add(arg);
        try
        {
            using var gcc = Process.Start(start)!;
            gcc.StandardError.ReadToEnd();
            gcc.WaitForExit();
            if (gcc.ExitCode != 0)
                return null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => File.Delete(library);
        return library;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }

    [GeneratedRegex(@"world draw median ([0-9.]+) ms")]
    private static partial Regex WorldDrawLine();
}
