using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Perf;

/// <summary>
/// A 60 × 60 arena with 40 wall boxes and 5 to 400 agents chasing a target that circles the arena, at 60 frames per
/// second: the agents' own frame time (median, mean and 99th percentile) and its cost per agent, with the engine's shared
/// navigation and, on the same agents in the same run, with a path of each agent's own (the rival): searched when the
/// agent first chases, and when the target enters another cell mended at its end (the last leg swung round to the new
/// goal, or one leg added) while a straight line allows, searched afresh when none does.
/// </summary>
internal static class NavigationBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const float AgentSpeed = 3.5f;

    /// <summary>Circles the arena's middle at a walking pace.</summary>
    private sealed class Circler : Component, IFrameUpdate
    {
        public void OnFrame()
        {
            // A quarter radian a second at radius 20 is 5 units a second, faster than the agents'
            // 3.5, so the target keeps moving into new cells and the chase does not settle. A lap
            // takes about 25 seconds.
            var angle = Time.TimeSinceStart * 0.25f;
            Transform.Position = new Vector3(MathF.Cos(angle) * 20f, 0f, MathF.Sin(angle) * 20f);
        }
    }

    /// <summary>Sets its agent's destination to the target every frame, as a chasing enemy does.</summary>
    private sealed class Chaser : Component, IFrameUpdate
    {
        public Transform Target = null!;
        private NavAgent _agent = null!;

        /// <summary>
        /// Looks up the agent once, so the NavAgent has to be on the object already; Build attaches
        /// it before the Chaser.
        /// </summary>
        protected internal override void OnCreate() => _agent = Find<NavAgent>()!;
        public void OnFrame() => _agent.SetDestination(Target.Position);
    }

    /// <summary>Times only the agents' frame calls: it runs first and last among the per-frame calls.</summary>
    private sealed class FrameClock : Component, IFrameUpdate
    {
        public long Start;
        public bool IsEnd;
        /// <summary>
        /// Set on the closing clock only. The opening clock leaves it null and does not read it,
        /// since its IsEnd is false.
        /// </summary>
        public FrameClock Begin = null!;
        public double LastMicroseconds;

        public void OnFrame()
        {
            // The opening clock stamps the time and the closing one measures from that stamp in
            // the same tick. The target and the chasers are created between the two, so their
            // frame calls belong to the interval as well.
            if (!IsEnd)
                Start = System.Diagnostics.Stopwatch.GetTimestamp();
            else
                LastMicroseconds = System.Diagnostics.Stopwatch.GetElapsedTime(Begin.Start).TotalMicroseconds;
        }
    }

    // Mended as often as a straight line allows: fewer searches than mending a few times and then searching afresh.
    private const int PathEndRepairs = int.MaxValue;
    private static readonly Dictionary<int, double> GoalRatios = new() { [200] = 3, [400] = 5 };
    private static readonly int[] AgentCounts = [5, 50, 100, 200, 400];

    public static void Run()
    {
        foreach (var count in AgentCounts)
        {
            var (shared, own) = Compare(count);
            Console.WriteLine($"nav, {count} agents, shared fields: {shared}");
            Console.WriteLine($"nav, {count} agents, own paths mended at the end: {own}");
            Console.WriteLine($"nav, {count} agents: planning with shared fields is {own.PlanningMean / shared.PlanningMean:0.0}x cheaper " +
                              $"than own mended paths by mean; whole navigation {own.Mean / shared.Mean:0.0}x by mean, " +
                              $"{own.Median / shared.Median:0.0}x by median (steering alike on both sides), " +
                              $"{own.P99 / shared.P99:0.0}x by 99th percentile");
            if (GoalRatios.TryGetValue(count, out var goal))
                Goals.AtLeast($"shared navigation vs per-agent paths mended at the end, {count} agents, planning per frame, mean",
                    own.PlanningMean / shared.PlanningMean, goal, "x");
        }
    }

    private sealed record Figures(double Median, double Mean, double P99, double PlanningMean, double BytesPerFrame, int Agents, int Fields,
        int Searches, int Repairs)
    {
        public override string ToString() =>
            $"median {Median:0.0} us/frame, mean {Mean:0.0}, p99 {P99:0.0}, of which planning {PlanningMean:0.0} (mean); " +
            $"per agent {Median / Agents:0.00} us (median), " +
            $"{Mean / Agents:0.00} us (mean); {BytesPerFrame:0.##} bytes/frame; {Fields} fields built, {Searches} path searches, {Repairs} path ends mended";
    }

    private sealed class Chase
    {
        public required Engine Engine;
        public required FrameClock End;
        public required NavigationSystem Navigation;
        public int Agents;
    }

    /// <summary>Both chases built, warmed up and measured frame by frame in turn, the first of each pair alternating.</summary>
    private static (Figures Shared, Figures Own) Compare(int agentCount)
    {
        var sides = new[] { Build(agentCount, ownPaths: false), Build(agentCount, ownPaths: true) };
        const int warmup = 600, measured = 2400;
        for (var i = 0; i < warmup; i++)
        {
            foreach (var side in sides)
                side.Engine.Tick(FrameTime);
        }
        var samples = new[] { new double[measured], new double[measured] };
        var bytes = new long[2];
        var fields = sides.Select(s => s.Navigation.FieldBuildCount).ToArray();
        var searches = sides.Select(s => s.Navigation.PathSearchCount).ToArray();
        var repairs = sides.Select(s => s.Navigation.PathRepairCount).ToArray();
        var planning = sides.Select(s => s.Navigation.PlanningTicks).ToArray();
        for (var i = 0; i < measured; i++)
        {
            for (var k = 0; k < 2; k++)
            {
                var which = (i + k) % 2;
                var before = GC.GetAllocatedBytesForCurrentThread();
                sides[which].Engine.Tick(FrameTime);
                bytes[which] += GC.GetAllocatedBytesForCurrentThread() - before;
                samples[which][i] = sides[which].End.LastMicroseconds;
            }
        }
        var result = new Figures[2];
        for (var k = 0; k < 2; k++)
        {
            var mean = samples[k].Average();
            Array.Sort(samples[k]);
            var planningMean = (sides[k].Navigation.PlanningTicks - planning[k]) * 1e6 / System.Diagnostics.Stopwatch.Frequency / measured;
            result[k] = new Figures(samples[k][measured / 2], mean, samples[k][(int)(measured * 0.99)], planningMean, (double)bytes[k] / measured,
                agentCount, sides[k].Navigation.FieldBuildCount - fields[k], sides[k].Navigation.PathSearchCount - searches[k],
                sides[k].Navigation.PathRepairCount - repairs[k]);
            sides[k].Engine.Shutdown();
        }
        return (result[0], result[1]);
    }

    private static Chase Build(int agentCount, bool ownPaths)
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
            // The rival: the same agents, steering and avoiding alike, each on a path of its own (no crowd is ever big
            // enough to share), mended at its end as the target moves on.
            if (ownPaths)
            {
                navigation.SharedCrowdSize = int.MaxValue;
                navigation.PathEndRepairs = PathEndRepairs;
            }
            var grid = navigation.Bake(new NavBounds(-30f, -30f, 30f, 30f), walls, new NavSettings { CellSize = 0.5f, AgentRadius = 0.4f });

            var begin = scene.CreateObject("begin").Attach<FrameClock>();
            var target = scene.CreateObject("target");
            target.Attach<Circler>();
            for (var i = 0; i < agentCount; i++)
            {
                Vector3 at;
                do
                    at = new Vector3(random.Range(-29f, 29f), 0f, random.Range(-29f, 29f));
                while (!grid.IsWalkable(at));
                var enemy = scene.CreateObject($"enemy {i}");
                enemy.Transform.Position = at;
                enemy.Attach<NavAgent>(a => { a.Radius = 0.4f; a.StoppingDistance = 1.5f; a.Speed = AgentSpeed; });
                enemy.Attach<Chaser>(c => c.Target = target.Transform);
            }
            end = scene.CreateObject("end").Attach<FrameClock>(s => { s.IsEnd = true; s.Begin = begin; });
        }));
        var engine = new Engine(new EngineOptions { BuildList = list });
        engine.Start();
        return new Chase { Engine = engine, End = end, Navigation = NavigationSystem.For(engine), Agents = agentCount };
    }
}
