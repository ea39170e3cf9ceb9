using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Perf;

/// <summary>
/// A 60 × 60 arena with 40 wall boxes and 50, 100, 200 and 400 agents chasing a target that circles the arena, at
/// 60 frames per second: the agents' own frame time (median and 99th percentile), its cost per agent, and the
/// bytes allocated per frame once running.
/// </summary>
internal static class NavigationBenchmark
{
    private const float FrameTime = 1f / 60f;

    /// <summary>Circles the arena's middle at a walking pace.</summary>
    private sealed class Circler : Component, IFrameUpdate
    {
        public void OnFrame()
        {
            var angle = Time.TimeSinceStart * 0.25f;
            Transform.Position = new Vector3(MathF.Cos(angle) * 20f, 0f, MathF.Sin(angle) * 20f);
        }
    }

    /// <summary>Sets its agent's destination to the target every frame, as a chasing enemy does.</summary>
    private sealed class Chaser : Component, IFrameUpdate
    {
        public Transform Target = null!;
        private NavAgent _agent = null!;

        protected internal override void OnCreate() => _agent = GetComponent<NavAgent>()!;
        public void OnFrame() => _agent.SetDestination(Target.Position);
    }

    /// <summary>Times only the agents' frame calls: it runs first and last among the per-frame calls.</summary>
    private sealed class FrameClock : Component, IFrameUpdate
    {
        public long Start;
        public bool IsEnd;
        public FrameClock Begin = null!;
        public double LastMicroseconds;

        public void OnFrame()
        {
            if (!IsEnd)
                Start = System.Diagnostics.Stopwatch.GetTimestamp();
            else
                LastMicroseconds = System.Diagnostics.Stopwatch.GetElapsedTime(Begin.Start).TotalMicroseconds;
        }
    }

    public static void Run()
    {
        foreach (var count in new[] { 50, 100, 200, 400 })
            RunOne(count);
    }

    private static void RunOne(int agentCount)
    {
        FrameClock end = null!;
        var list = new BuildList().Add(0, SceneData.FromAction("Arena", scene =>
        {
            var random = new SeededRandom(11);
            var walls = new List<NavObstacle>();
            for (var i = 0; i < 40; i++)
            {
                var center = new Vector3(random.Range(-26f, 26f), 1f, random.Range(-26f, 26f));
                walls.Add(NavObstacle.Box(center, new Vector3(random.Range(0.5f, 4f), 1f, random.Range(0.2f, 1f)),
                    random.Range(0f, 180f)));
            }
            var navigation = NavigationSystem.For(scene.Engine);
            var grid = navigation.Bake(new NavBounds(-30f, -30f, 30f, 30f), walls, new NavSettings { CellSize = 0.5f, AgentRadius = 0.4f });

            var begin = scene.CreateObject("begin").AddComponent<FrameClock>();
            var target = scene.CreateObject("target");
            target.AddComponent<Circler>();
            for (var i = 0; i < agentCount; i++)
            {
                Vector3 at;
                do
                    at = new Vector3(random.Range(-29f, 29f), 0f, random.Range(-29f, 29f));
                while (!grid.IsWalkable(at));
                var enemy = scene.CreateObject($"enemy {i}");
                enemy.Transform.Position = at;
                enemy.AddComponent<NavAgent>(a => { a.Radius = 0.4f; a.StoppingDistance = 1.5f; });
                enemy.AddComponent<Chaser>(c => c.Target = target.Transform);
            }
            end = scene.CreateObject("end").AddComponent<FrameClock>(s => { s.IsEnd = true; s.Begin = begin; });
        }));
        var engine = new Engine(new EngineOptions { BuildList = list });
        engine.Start();
        var navigation = NavigationSystem.For(engine);

        const int warmup = 600, measured = 3600;
        for (var i = 0; i < warmup; i++)
            engine.Tick(FrameTime);
        var samples = new double[measured];
        var fieldsBefore = navigation.FieldBuildCount;
        var searchesBefore = navigation.PathSearchCount;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measured; i++)
        {
            engine.Tick(FrameTime);
            samples[i] = end.LastMicroseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(samples);
        var median = samples[measured / 2];
        var p99 = samples[(int)(measured * 0.99)];
        Console.WriteLine($"nav ({agentCount} agents, 60×60 arena, 40 walls): median {median:0.0} us/frame, p99 {p99:0.0} us, " +
                          $"{median / agentCount:0.00} us/agent (median), {(double)allocated / measured:0.##} bytes allocated/frame, " +
                          $"{navigation.FieldBuildCount - fieldsBefore} fields and {navigation.PathSearchCount - searchesBefore} path searches " +
                          $"in {measured} frames");
    }
}
