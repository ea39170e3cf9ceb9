using System.Runtime;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Arena;

/// <summary>
/// The real arena with 400 enemies of all three kinds let in through all eight gates at once, chasing the hero while
/// it circles and fires: median and 99th percentile cost of whole frames at 60 frames per second.
/// </summary>
internal static class ArenaStressBenchmark
{
    private const int Enemies = 400;
    private const float FrameTime = 1f / 60f;
    private const double Budget = 1_000_000.0 / 60.0;
    private const int WarmupFrames = 360;
    private const int MeasuredFrames = 1200;

    public static void Run()
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        var crowd = GameContent.FromParts(content.Levels, [Crowd()]);

        // A crowd this size is reached minutes into a fight, long after the runtime has compiled the frame's code at its
        // final tier. Fought twice untimed first (code run once a frame takes two thousand frames to get there), the
        // measured fight finds it so; what the runtime still compiles while it is measured is printed beside the figures.
        FightOnce(crowd, measure: false);
        FightOnce(crowd, measure: false);
        WaitForCompilerToSettle();
        // And without the untimed fights' garbage waiting to be collected in the middle of the measured one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        FightOnce(crowd, measure: true);
    }

    private static void FightOnce(GameContent crowd, bool measure)
    {
        var engine = new Engine(new EngineOptions
        {
            BuildList = GameScenes.Create(new GameSetup { Content = crowd, Level = 1, Weapon = 0 }),
            Preferences = new PreferencesStore(null),
            Seed = 1,
            InputDriver = new CirclingDriver(),
        });
        engine.Start(SceneNames.ShootIndex);
        engine.Tick(FrameTime);
        // The hero has to outlast the crowd: the point is the chase, not the fight.
        engine.Scenes.FindFirst<TopDownPlayer>()!.Fill = float.MaxValue;

        // The wave comes in two seconds after the start, in clumps at the gates; measure once it has spread out.
        var alive = 0;
        var compiledBefore = 0L;
        var probe = new AllocationProbe(engine);
        var times = new PhaseTimes(probe);
        engine.FrameProbe = times;
        var figures = FrameMeasure.Run(() =>
        {
            if (engine.Time.FrameCount == WarmupFrames + 1)
            {
                alive = CountAlive(engine);
                compiledBefore = JitInfo.GetCompiledMethodCount();
                probe.Counting = true;
                times.Recording = true;
            }
            engine.Tick(FrameTime);
        }, WarmupFrames, MeasuredFrames);
        var compiled = JitInfo.GetCompiledMethodCount() - compiledBefore;
        var left = CountAlive(engine);
        engine.Shutdown();
        if (!measure)
            return;

        var median = figures.MedianMicroseconds;
        var p99 = figures.P99Microseconds;
        Console.WriteLine($"arena-stress: {alive} enemies chasing at the start, {left} after 20 s; " +
                          $"wall clock: median {median / 1000:0.00} ms/frame, p99 {p99 / 1000:0.00} ms " +
                          $"({median / Budget:P0} and {p99 / Budget:P0} of a 60-fps frame); " +
                          $"game thread's CPU time: median {figures.CpuMedianMicroseconds / 1000:0.00} ms, p99 {figures.CpuP99Microseconds / 1000:0.00} ms; " +
                          $"{figures.BytesPerFrame:0} bytes allocated/frame with clones, {figures.Gen0Collections} gen-0 collections; " +
                          $"{compiled} methods compiled while measuring");
        probe.Print("arena-stress");
        times.PrintSlowest("arena-stress", 4);
        // The wall clock's slowest frames on a machine shared with other builds are mostly time spent waiting for a
        // core (see the slow frames above); the goal is held against what the frames cost the game's thread.
        var p99Cost = ThreadClock.IsAvailable ? figures.CpuP99Microseconds : p99;
        Goals.AtMost($"{Enemies} chasing enemies, p99 per frame ({(ThreadClock.IsAvailable ? "CPU time" : "wall clock")})", p99Cost / 1000, 4, "ms");
        Goals.AtMost($"bytes allocated per frame without a clone, {Enemies} enemies", probe.BytesPerQuietFrame, 0, "B");
    }

    /// <summary>The runtime finishes the optimised code it has queued on threads of its own, after the fight that asked for it.</summary>
    private static void WaitForCompilerToSettle()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            Thread.Sleep(500);
            var now = JitInfo.GetCompiledMethodCount();
            if (now == compiled)
                return;
            compiled = now;
        }
    }

    private static int CountAlive(Engine engine) => engine.Scenes.FindFirst<EnemySet>()?.Remaining ?? 0;

    private static WaveSetData Crowd()
    {
        string[] kinds = ["Grunt", "Runner", "Brute", "Grunt"];
        var groups = new List<WaveGroup>();
        var gates = WaveVocabulary.Gates.ToArray();
        for (var i = 0; i < Enemies / 25; i++)
            groups.Add(new WaveGroup(kinds[i % kinds.Length], 25, gates[i % gates.Length]));
        return new WaveSetData([new WaveData(groups)]);
    }
}
