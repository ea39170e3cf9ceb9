namespace ForgeArena.Perf.Processes;

/// <summary>
/// Process start to the first drawn frame of the published game, headless and in a window, on the title and straight
/// into the arena: the median of several fresh processes, as the game's own run report gives it.
/// </summary>
internal static class StartupBenchmark
{
    private const int Runs = 7;
    private const double GoalSeconds = 0.3;

    public static void Run()
    {
        Measure("headless, title", $"--headless --frames 1 --prefs \"{PublishedGame.ScratchPreferences}\"", null);
        Measure("headless, arena", $"--headless --frames 1 --scene shoot --prefs \"{PublishedGame.ScratchPreferences}\"", null);
        // A virtual display on a machine shared with other runs can be gone, or taken, by the time the game connects to
        // it: then the window is measured again on a new one.
        for (var attempt = 1; ; attempt++)
        {
            using var display = VirtualDisplay.Open();
            if (display == null)
            {
                Console.WriteLine("startup: no display and no virtual display server: the window cannot be measured");
                Goals.AtMost("process start to first drawn frame, window", double.PositiveInfinity, GoalSeconds, "s");
                return;
            }
            try
            {
                var title = Measure("window, title", $"--frames 1 --prefs \"{PublishedGame.ScratchPreferences}\"", display.Name);
                var arena = Measure("window, arena", $"--frames 1 --scene shoot --prefs \"{PublishedGame.ScratchPreferences}\"", display.Name);
                Goals.AtMost("process start to first drawn frame, window, title", title, GoalSeconds, "s");
                Goals.AtMost("process start to first drawn frame, window, arena", arena, GoalSeconds, "s");
                return;
            }
            catch (PublishedGame.NoDisplayException e) when (attempt < DisplayAttempts)
            {
                Console.WriteLine($"startup: {e.Message}; measuring the window again on a new virtual display");
            }
        }
    }

    private const int DisplayAttempts = 3;

    private static double Measure(string what, string arguments, string? display)
    {
        var firstFrames = new List<double>();
        var processes = new List<double>();
        PublishedGame.Run(arguments, display); // the first start after publishing reads the files from disk
        for (var i = 0; i < Runs; i++)
        {
            var (report, process) = PublishedGame.Run(arguments, display);
            firstFrames.Add(report.GetProperty("firstFrameSeconds").GetDouble());
            processes.Add(process);
        }
        var median = Median(firstFrames);
        Console.WriteLine($"startup, {what}: first frame after {median * 1000:0} ms (median of {Runs}; " +
                          $"{string.Join(", ", firstFrames.Select(s => $"{s * 1000:0}"))} ms), whole process {Median(processes) * 1000:0} ms");
        return median;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
