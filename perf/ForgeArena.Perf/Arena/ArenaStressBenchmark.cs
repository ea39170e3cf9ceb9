using System.Runtime;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Perf.Arena;

/// <summary>
/// The real arena with a crowd of all three kinds let in through all eight gates at once, chasing the hero while it
/// circles and fires, from 50 to 1,600 enemies: median and 99th percentile cost of whole frames at 60 frames per
/// second (the game thread's CPU time), and the median frame's cost per enemy, which should stay flat as the crowd
/// grows. The curve is drawn into docs/.
/// </summary>
internal static class ArenaStressBenchmark
{
    private static readonly int[] Crowds = [50, 100, 200, 400, 800, 1600];
    private const float FrameTime = 1f / 60f;
    private const double Budget = 1_000_000.0 / 60.0;
    private const int WarmupFrames = 360;
    private const int MeasuredFrames = 1200;
    private const double FlatWithin = 1.5;

    private sealed record Figures(int Enemies, int Alive, FrameMeasure.Result Frames, double QuietBytes, long Compiled)
    {
        public double Median => ThreadClock.IsAvailable ? Frames.CpuMedianMicroseconds : Frames.MedianMicroseconds;
        public double P99 => ThreadClock.IsAvailable ? Frames.CpuP99Microseconds : Frames.P99Microseconds;
        public double PerEnemy => Median / Alive;
    }

    public static void Run()
    {
        // A crowd this size is reached minutes into a fight, long after the runtime has compiled the frame's code at its
        // final tier. Fought twice untimed first (code run once a frame takes two thousand frames to get there), the
        // measured fights find it so; what the runtime still compiles while they are measured is printed beside them.
        FightOnce(400, measure: false);
        FightOnce(400, measure: false);
        var curve = new List<Figures>();
        foreach (var enemies in Crowds)
        {
            WaitForCompilerToSettle();
            // And without the earlier fights' garbage waiting to be collected in the middle of this one.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            curve.Add(FightOnce(enemies, measure: true)!);
        }

        var clock = ThreadClock.IsAvailable ? "CPU time" : "wall clock";
        foreach (var f in curve.Where(f => f.Enemies is 400 or 800))
            Goals.AtMost($"{f.Enemies} chasing enemies, p99 per frame ({clock})", f.P99 / 1000, f.Enemies == 400 ? 2 : 4, "ms");
        var perEnemy = curve.Select(f => f.PerEnemy).ToArray();
        Console.WriteLine($"arena-stress: median frame per enemy {string.Join(", ", curve.Select(f => $"{f.PerEnemy:0.00} us at {f.Enemies}"))}");
        Goals.AtMost($"cost per enemy from {Crowds[0]} to {Crowds[^1]} enemies, largest over smallest", perEnemy.Max() / perEnemy.Min(), FlatWithin, "x");
        Goals.AtMost("bytes allocated per frame without a clone, 400 enemies", curve.First(f => f.Enemies == 400).QuietBytes, 0, "B");
        var plot = CrowdCurvePlot.Write(curve.Select(f => (f.Enemies, f.Median / 1000, f.P99 / 1000, f.PerEnemy)).ToList());
        Console.WriteLine($"arena-stress: crowd curve drawn into {plot}");
    }

    private static Figures? FightOnce(int enemies, bool measure)
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        var crowd = GameContent.FromParts(content.Levels, [CrowdWave.Of(enemies)]);
        var engine = new Engine(new EngineOptions
        {
            BuildList = GameScenes.Create(new GameSetup { Content = crowd, Level = 1, Weapon = 0 }),
            Preferences = new PreferencesStore(null),
            Seed = 1,
            InputDriver = new CirclingDriver(),
        });
        ToyParticles.AddTo(ParticleKinds.For(engine));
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
        probe.Counting = false;
        engine.Shutdown();
        if (!measure)
            return null;

        var result = new Figures(enemies, alive, figures, probe.BytesPerQuietFrame, compiled);
        Console.WriteLine($"arena-stress, {enemies} enemies: {alive} chasing at the start, {left} after 20 s; " +
                          $"wall clock: median {figures.MedianMicroseconds / 1000:0.00} ms/frame, p99 {figures.P99Microseconds / 1000:0.00} ms " +
                          $"({figures.MedianMicroseconds / Budget:P0} and {figures.P99Microseconds / Budget:P0} of a 60-fps frame); " +
                          $"game thread's CPU time: median {figures.CpuMedianMicroseconds / 1000:0.00} ms, p99 {figures.CpuP99Microseconds / 1000:0.00} ms; " +
                          $"{result.PerEnemy:0.00} us per enemy; {figures.BytesPerFrame:0} bytes allocated/frame with clones, " +
                          $"{figures.Gen0Collections} gen-0 collections; {compiled} methods compiled while measuring");
        probe.Print($"arena-stress, {enemies} enemies");
        times.PrintMeans($"arena-stress, {enemies} enemies");
        times.PrintSlowest($"arena-stress, {enemies} enemies", 2);
        return result;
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
}
