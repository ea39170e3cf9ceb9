using System.Diagnostics;
using System.Globalization;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Reporting;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Soak;

/// <summary>
/// The whole game played by the built-in player, headless at 60 frames per second, for a thousand levels in one
/// engine: the levels played, won and lost, the exceptions, and the memory (managed heap and the process's resident
/// set) at the start, in the middle and at the end. Memory that keeps climbing, or any exception, is a fault.
/// </summary>
internal static class SoakRun
{
    private const float FrameTime = 1f / 60f;

    public static int Run(string[] args)
    {
        var target = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 1000;
        var setup = new GameSetup { Content = GameContent.Load(GameContent.DefaultFolder), Autoplay = true };
        var engine = new Engine(new EngineOptions
        {
            BuildList = GameScenes.Create(setup),
            Preferences = new PreferencesStore(null),
            Seed = 1,
            LogWriter = TextWriter.Null,
        });
        var journal = RunJournal.Attach(engine);
        engine.InputDriver = new AutoPlayer(engine);
        engine.Start(0);

        var wall = Stopwatch.StartNew();
        var startRss = Print("start", engine, journal, wall);
        var middleShown = false;
        double middleRss = startRss;
        // A level the built-in player cannot end in ten minutes of game time counts as stuck.
        var levelsSeen = 0;
        var lastLevelEnded = 0.0;
        while (journal.LevelsPlayed.Count < target)
        {
            engine.Tick(FrameTime);
            if (journal.LevelsPlayed.Count != levelsSeen)
            {
                levelsSeen = journal.LevelsPlayed.Count;
                lastLevelEnded = engine.Time.ElapsedSeconds;
            }
            if (!middleShown && levelsSeen >= target / 2)
            {
                middleShown = true;
                middleRss = Print("middle", engine, journal, wall);
            }
            if (engine.Time.ElapsedSeconds - lastLevelEnded > 600)
            {
                Console.WriteLine($"soak: stuck for ten minutes of game time after {levelsSeen} levels");
                break;
            }
        }
        var endRss = Print("end", engine, journal, wall);
        var growth = endRss - middleRss;
        Console.WriteLine($"soak: resident memory from the middle to the end grew {growth:0.0} MB (goal: at most 20 MB) " +
                          (growth <= 20 ? "PASS" : "FAIL"));
        Console.WriteLine($"soak: exceptions {engine.ExceptionCount} (goal: 0) {(engine.ExceptionCount == 0 ? "PASS" : "FAIL")}" +
                          (engine.FirstException is { } first ? $"; first: {first}" : ""));
        return engine.ExceptionCount == 0 && growth <= 20 && journal.LevelsPlayed.Count >= target ? 0 : 1;
    }

    private static double Print(string when, Engine engine, RunJournal journal, Stopwatch wall)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
        using var self = Process.GetCurrentProcess();
        var rss = self.WorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine(
            $"soak {when,-6}: {journal.LevelsPlayed.Count,5} levels ({journal.LevelsWon} won, {journal.LevelsLost} lost), " +
            $"{engine.ExceptionCount} exceptions, {engine.Time.ElapsedSeconds / 3600:0.0} game hours in {wall.Elapsed.TotalSeconds:0} s, " +
            $"managed heap {heap:0.0} MB, resident {rss:0.0} MB");
        return rss;
    }
}
