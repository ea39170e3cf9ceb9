using System.Diagnostics;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Perf.Processes;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Arena;

/// <summary>
/// Level 10 fought to its end by the built-in player, headless at 60 frames per second: game seconds simulated per
/// wall second, and the bytes allocated per frame in the frames that cloned nothing (shots, hits, spawns and deaths
/// clone templates; every other frame should allocate nothing, and the count of those that did is given).
/// </summary>
internal static class LevelTenBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const double MaxGameSeconds = 240;

    public static void Run()
    {
        // The first fight runs mostly on freshly compiled code; fight once to warm up, then measure a second fight.
        Fight(report: false);
        Fight(report: true);
        FreshProcesses();
    }

    /// <summary>The published game run headless for 300 game seconds of level 10, in fresh processes as a player starts it.</summary>
    private static void FreshProcesses()
    {
        const int runs = 5;
        var arguments = $"--headless --autoplay --scene shoot --level 10 --seed 1 --seconds 300 --prefs \"{PublishedGame.ScratchPreferences}\"";
        PublishedGame.Run(arguments); // the first start after publishing reads the files from disk
        var multiples = new List<double>();
        var whole = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var (report, processSeconds) = PublishedGame.Run(arguments);
            var game = report.GetProperty("gameSeconds").GetDouble();
            multiples.Add(game / report.GetProperty("wallSeconds").GetDouble());
            whole.Add(game / processSeconds);
        }
        multiples.Sort();
        whole.Sort();
        Console.WriteLine($"level-10, fresh process, 300 game s: {multiples[runs / 2]:0} times real time by the run's own clock " +
                          $"(median of {runs}: {string.Join(", ", multiples.Select(m => m.ToString("0")))}), " +
                          $"{whole[runs / 2]:0} times counting the process's start and end");
        Goals.AtLeast("headless level 10, real-time multiple, fresh process", multiples[runs / 2], 300, "x");
    }

    private static void Fight(bool report)
    {
        var setup = new GameSetup { Content = GameContent.Load(GameContent.DefaultFolder), Level = 10, Weapon = 6 };
        var engine = new Engine(new EngineOptions
        {
            BuildList = GameScenes.Create(setup),
            Preferences = new PreferencesStore(null),
            Seed = 1,
        });
        engine.InputDriver = new AutoPlayer(engine);
        engine.Start(SceneNames.ShootIndex);
        for (var i = 0; i < 10; i++)
            engine.Tick(FrameTime);

        var outcome = engine.Scenes.FindFirst<EnemyCtrl>()!;
        var player = engine.Scenes.FindFirst<TopDownPlayer>()!;
        var won = false;
        outcome.Won += () => won = true;

        var probe = new AllocationProbe(engine) { Counting = report };
        engine.FrameProbe = probe;
        var frames = 0;
        var samples = new List<double>(16384);
        var wall = Stopwatch.StartNew();
        var start = engine.Time.ElapsedSeconds;
        while (!won && player.IsAlive && engine.Time.ElapsedSeconds - start < MaxGameSeconds)
        {
            var frameStart = Stopwatch.GetTimestamp();
            engine.Tick(FrameTime);
            samples.Add(Stopwatch.GetElapsedTime(frameStart).TotalMicroseconds);
            frames++;
        }
        wall.Stop();
        var gameSeconds = engine.Time.ElapsedSeconds - start;
        engine.Shutdown();
        if (!report)
            return;

        samples.Sort();
        var median = samples[samples.Count / 2];
        var p99 = samples[(int)(samples.Count * 0.99)];
        var multiple = gameSeconds / wall.Elapsed.TotalSeconds;
        Console.WriteLine($"level-10, warm process: {(won ? "won" : player.IsAlive ? "unfinished" : "lost")} in {gameSeconds:0.0} game s " +
                          $"({frames} frames) over {wall.Elapsed.TotalSeconds:0.00} wall s: {multiple:0} times real time; " +
                          $"median {median:0} us/frame, p99 {p99:0} us");
        probe.Print("level-10");
        Goals.AtMost("simulation + AI, level 10, median per frame", median / 1000, 1, "ms");
        Goals.AtMost("bytes allocated per frame without a clone, level 10", probe.BytesPerQuietFrame, 0, "B");
    }
}
