using System.Diagnostics;
using System.Text.Json;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Perf.Processes;
using ForgeArena.Platform;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Perf.Arena;

/// <summary>
/// Level 10 fought by the built-in player with the weapon the level's order asks for, headless at 60 frames per second,
/// measured only on fights it wins: seeds are tried in turn and the first five won are kept (the level's balance decides
/// which). In this process: the cost per frame of those five fights fought again on warm code, and the bytes allocated
/// per frame in the frames that cloned nothing. Then the published game in fresh processes, one per won seed, from the
/// first frame of the fight to the win: game seconds per wall second. A measured fight that is not won fails.
/// </summary>
internal static class LevelTenBenchmark
{
    private const int Level = 10;
    private const int Weapon = 6;
    private const float FrameTime = 1f / 60f;
    private const double MaxGameSeconds = 240;
    private const int WonSeeds = 5;
    private const int LastSeedTried = 60;
    private const int SettlingFrames = 10;

    private sealed record Fight(int Seed, bool Won, double GameSeconds, double WallSeconds, List<double> FrameMicroseconds,
        AllocationProbe? Allocations);

    public static void Run()
    {
        var seeds = InProcess();
        FreshProcesses(seeds);
    }

    /// <summary>The seeds whose fights were won here; their fights fought again are measured.</summary>
    private static List<int> InProcess()
    {
        // Looking for won seeds warms the code up: the measured fights run on what the runtime made of the first ones.
        var seeds = new List<int>();
        for (var seed = 1; seed <= LastSeedTried && seeds.Count < WonSeeds; seed++)
        {
            if (Play(seed, countAllocations: false).Won)
                seeds.Add(seed);
        }
        var fights = new List<Fight>();
        foreach (var seed in seeds)
        {
            var fight = Play(seed, countAllocations: true);
            fights.Add(fight);
            Console.WriteLine($"level-10, warm process, seed {seed}: {(fight.Won ? "won" : "not won")} in {fight.GameSeconds:0.0} game s over " +
                              $"{fight.WallSeconds:0.000} wall s, {fight.GameSeconds / fight.WallSeconds:0} times real time");
        }
        var frames = fights.SelectMany(f => f.FrameMicroseconds).Order().ToList();
        var median = frames.Count > 0 ? frames[frames.Count / 2] : double.PositiveInfinity;
        var p99 = frames.Count > 0 ? frames[(int)(frames.Count * 0.99)] : double.PositiveInfinity;
        var multiple = fights.Sum(f => f.GameSeconds) / fights.Sum(f => f.WallSeconds);
        Console.WriteLine($"level-10, warm process: {fights.Count(f => f.Won)} of {fights.Count} measured fights won (seeds {string.Join(", ", seeds)}), " +
                          $"{frames.Count} frames: median {median:0.0} us/frame, p99 {p99:0.0} us, {multiple:0} times real time over all of them");
        var probes = fights.Select(f => f.Allocations!).ToList();
        foreach (var probe in probes.Where(p => p.AllocatingFrames > 0).Take(1))
            probe.Print("level-10");
        var quietFrames = probes.Sum(p => p.QuietFrames);
        var quietBytes = quietFrames == 0 ? double.PositiveInfinity : (double)probes.Sum(p => p.QuietBytes) / quietFrames;
        Console.WriteLine($"level-10: {quietBytes:0.##} bytes allocated/frame over {quietFrames} frames without a clone in the measured fights");
        Goals.AtLeast("level 10 fights measured in process that were won", fights.Count(f => f.Won), WonSeeds, "fights");
        Goals.AtMost("simulation + AI, level 10 won fights, median per frame (warm)", median / 1000, 0.1, "ms");
        Goals.AtMost("bytes allocated per frame without a clone, level 10", quietBytes, 0, "B");
        return seeds;
    }

    /// <summary>One level-10 fight from the scene's start to the win, the hero's death or the time limit.</summary>
    private static Fight Play(int seed, bool countAllocations)
    {
        var setup = new GameSetup { Content = GameContent.Load(GameContent.DefaultFolder), Level = Level, Weapon = Weapon };
        var engine = new Engine(new EngineOptions
        {
            BuildList = GameScenes.Create(setup),
            Preferences = new PreferencesStore(null),
            Seed = seed,
        });
        // As the game sets its engine up: the toy particles' kinds are known before the arena is built.
        ToyParticles.AddTo(ParticleKinds.For(engine));
        engine.InputDriver = new AutoPlayer(engine);
        engine.Start(SceneNames.ShootIndex);
        var outcome = engine.Scenes.FindFirst<EnemyCtrl>()!;
        var player = engine.Scenes.FindFirst<TopDownPlayer>()!;
        var won = false;
        outcome.Won += () => won = true;
        var probe = countAllocations ? new AllocationProbe(engine) : null;
        var phases = countAllocations ? new PhaseTimes(probe) : null;
        engine.FrameProbe = phases;

        var samples = new List<double>(16384);
        var wall = Stopwatch.StartNew();
        while (!won && player.IsAlive && engine.Time.ElapsedSeconds < MaxGameSeconds)
        {
            // The scene's first frames make what its objects need once (first activations): steady state comes after.
            if (probe != null && engine.Time.FrameCount == SettlingFrames)
            {
                probe.Counting = true;
                if (phases != null) phases.Recording = true;
            }
            var frameStart = Stopwatch.GetTimestamp();
            engine.Tick(FrameTime);
            samples.Add(Stopwatch.GetElapsedTime(frameStart).TotalMicroseconds);
        }
        wall.Stop();
        if (probe != null)
            probe.Counting = false;
        phases?.PrintMeans($"level-10, seed {seed}");
        probe?.Print($"level-10, seed {seed}");
        var fight = new Fight(seed, won, engine.Time.ElapsedSeconds, wall.Elapsed.TotalSeconds, samples, probe);
        engine.Shutdown();
        return fight;
    }

    /// <summary>
    /// The published game, fresh processes: seeds are checked in it (the seeds won here first), then each won fight is
    /// run again to the moment of the win. The run's own clock takes in the first scene's building and the end as well as
    /// the frames; that part is measured by runs of one frame and taken off.
    /// </summary>
    private static void FreshProcesses(List<int> wonHere)
    {
        string Arguments(int seed, string stop) =>
            $"--headless --autoplay --scene shoot --level {Level} --weapon {Weapon} --seed {seed} {stop} --prefs \"{PublishedGame.ScratchPreferences}\"";

        var wins = new List<(int Seed, double Seconds)>();
        foreach (var seed in wonHere.Concat(Enumerable.Range(1, LastSeedTried).Except(wonHere)))
        {
            if (wins.Count == WonSeeds)
                break;
            var (report, _) = PublishedGame.Run(Arguments(seed, $"--seconds {MaxGameSeconds}"));
            if (Outcome(report) is ("won", var seconds))
                wins.Add((seed, seconds));
        }

        var overheads = new List<double>();
        for (var i = 0; i < WonSeeds; i++)
            overheads.Add(PublishedGame.Run(Arguments(wins.Count > 0 ? wins[0].Seed : 1, "--frames 1")).Report.GetProperty("wallSeconds").GetDouble());
        var overhead = Median(overheads);

        var multiples = new List<double>();
        var whole = new List<double>();
        var won = 0;
        foreach (var (seed, seconds) in wins)
        {
            // Stops with the frame of the win: the win comes at the first frame whose time reaches its recorded time.
            var (report, processSeconds) = PublishedGame.Run(Arguments(seed, $"--seconds {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
            var wasWon = Outcome(report).Outcome == "won";
            won += wasWon ? 1 : 0;
            var game = report.GetProperty("gameSeconds").GetDouble();
            var fightWall = report.GetProperty("wallSeconds").GetDouble() - overhead;
            multiples.Add(game / fightWall);
            whole.Add(game / processSeconds);
            Console.WriteLine($"level-10, fresh process, seed {seed}: {(wasWon ? "won" : "not won")} in {game:0.0} game s, fight {fightWall:0.000} wall s: " +
                              $"{game / fightWall:0} times real time; {game / processSeconds:0} times counting the whole process");
        }
        var median = multiples.Count > 0 ? Median(multiples) : 0;
        Console.WriteLine($"level-10, fresh process: {won} of {wins.Count} fights won; median {median:0} times real time " +
                          $"({string.Join(", ", multiples.Select(m => m.ToString("0")))}), start and end of a run {overhead * 1000:0} ms taken off; " +
                          $"whole processes {(whole.Count > 0 ? Median(whole) : 0):0} times");
        Goals.AtLeast("level 10 fights measured in fresh processes that were won", won, WonSeeds, "fights");
        Goals.AtLeast("headless level 10 won fights, real-time multiple, fresh process (median of five seeds)", median, 500, "x");
    }

    private static (string? Outcome, double Seconds) Outcome(JsonElement report)
    {
        foreach (var level in report.GetProperty("levelsPlayed").EnumerateArray())
            return (level.GetProperty("outcome").GetString(), level.GetProperty("seconds").GetDouble());
        return (null, 0);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
