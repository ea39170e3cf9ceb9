/*
 * Runs agents through an engine harness frame by frame and checks where they end up, how close
 * they come to each other and how often they plan. Each test builds its scene in the harness
 * callback, usually baking a grid and adding agents through AddAgent, then steps frames and reads
 * positions or the navigation system's counters. Chaser sets the destination again on each frame,
 * so repeated requests are covered as well as new ones, while Walker moves the target.
 * NavigationSystem.For hands back the engine's system after the harness is built, so the counters
 * belong to that run.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Tests.Platform.Navigation;

public class NavAgentTests
{
    private static readonly NavBounds Arena = new(-15f, -15f, 15f, 15f);
    private static readonly NavSettings Settings = new() { CellSize = 0.5f, AgentRadius = 0.4f };

    /// <summary>Sets its agent's destination to a target's position every frame, as a chasing enemy does.</summary>
    private sealed class Chaser : Component, IFrameUpdate
    {
        /// <summary>
        /// When set, it wins over Point; a chaser without a target falls back to the fixed Point.
        /// </summary>
        public Transform? Target;
        public Vector3 Point;

        public void OnFrame() => Find<NavAgent>()!.SetDestination(Target?.Position ?? Point);
    }

    /// <summary>Walks at a constant velocity until a time, then stands.</summary>
    private sealed class Walker : Component, IFrameUpdate
    {
        public Vector3 Velocity;
        public float Until;

        public void OnFrame()
        {
            // Velocity is scaled by frame time, so the distance depends on time and not on the
            // number of frames: 2 units a second until 6 s is about 12 units, taking a walker from
            // x = -8 to about x = 4.
            if (Time.TimeSinceStart < Until)
                Transform.Position += Velocity * Time.FrameSeconds;
        }
    }

    /// <summary>
    /// The agent is attached along with the chaser because the chaser's OnFrame looks it up on the
    /// same object and would fail on null. The aim callback decides whether the chaser follows a
    /// transform or a fixed point.
    /// </summary>
    private static NavAgent AddAgent(Scene scene, Vector3 at, Action<Chaser> aim, float radius = 0.4f, float stopping = 0f)
    {
        var obj = scene.CreateObject("agent");
        obj.Transform.Position = at;
        var agent = obj.Attach<NavAgent>(a => { a.Radius = radius; a.StoppingDistance = stopping; });
        obj.Attach(aim);
        return agent;
    }

    [Fact]
    public void TwentyAgentsReachAMovingTargetWithoutOverlapping()
    {
        var agents = new List<NavAgent>();
        Transform target = null!;
        // The second vector holds half extents, so this wall spans x -6 to 6 and stands between
        // the agents and the player.
        var wall = NavObstacle.Box(new Vector3(0f, 1f, 0f), new Vector3(6f, 1f, 0.25f));
        using var h = new EngineHarness(scene =>
        {
            NavigationSystem.For(scene.Engine).Bake(Arena, [wall], Settings);
            var player = scene.CreateObject("player");
            player.Transform.Position = new Vector3(-8f, 0f, 8f);
            player.Attach<Walker>(w => { w.Velocity = new Vector3(2f, 0f, 0f); w.Until = 6f; });
            target = player.Transform;
            // The agents start at x -9.5 to 9.5 in two staggered rows. Neighbours are about 1.41
            // apart, more than the 0.8 at which two radii of 0.4 touch, so an overlap measured
            // later comes from walking.
            for (var i = 0; i < 20; i++)
                agents.Add(AddAgent(scene, new Vector3(-9.5f + i, 0f, -8f + (i % 2)), c => c.Target = target, stopping: 1f));
        });
        var grid = NavigationSystem.For(h.Engine).Grid!;

        var worstOverlap = 0f;
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            h.Run(1);
            for (var i = 0; i < agents.Count; i++)
            {
                var p = agents[i].Transform.Position;
                Assert.True(grid.IsWalkable(p), $"agent {i} on a blocked cell at {p}");
                // Starting at i + 1 visits each pair once and keeps an agent from being compared
                // with itself.
                for (var j = i + 1; j < agents.Count; j++)
                {
                    var touching = agents[i].Radius + agents[j].Radius;
                    var gap = Vector3.Distance(p, agents[j].Transform.Position) - touching;
                    // A negative gap is an overlap, taken as a share of the two radii: at a
                    // distance of 0.7 the gap is -0.1 and the share 0.1 / 0.8 = 0.125, within the
                    // 0.15 limit. Separated pairs give a negative share, which cannot raise the
                    // starting 0.
                    worstOverlap = MathF.Max(worstOverlap, -gap / touching);
                }
            }
        }

        Assert.Equal(0, h.Engine.ExceptionCount);
        Assert.True(worstOverlap < 0.15f, $"agents overlapped by {worstOverlap:P0} of their radii");
        // Twenty bodies cannot all stand within the stopping distance of 1, so the limit of 4
        // leaves room for those held back by the crowd.
        Assert.All(agents, a => Assert.True(Vector3.Distance(a.Transform.Position, target.Position) < 4f,
            $"an agent stayed {Vector3.Distance(a.Transform.Position, target.Position)} away"));
    }

    /// <summary>
    /// Three chasers must make do with path searches, while twelve must cause at least one field to
    /// be built. The crowd size at which this switches lies between the two and is not pinned here.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(12, true)]
    public void OnlyACrowdSharesAFlowFieldAndBothReachTheTarget(int chasers, bool sharesFields)
    {
        var agents = new List<NavAgent>();
        Transform target = null!;
        var wall = NavObstacle.Box(new Vector3(0f, 1f, 0f), new Vector3(10f, 1f, 0.25f));
        using var h = new EngineHarness(scene =>
        {
            NavigationSystem.For(scene.Engine).Bake(Arena, [wall], Settings);
            var player = scene.CreateObject("player");
            player.Transform.Position = new Vector3(-6f, 0f, 8f);
            player.Attach<Walker>(w => { w.Velocity = new Vector3(2f, 0f, 0f); w.Until = 6f; });
            target = player.Transform;
            for (var i = 0; i < chasers; i++)
                agents.Add(AddAgent(scene, new Vector3(-6f + i, 0f, -8f), c => c.Target = target, stopping: 1f));
        });
        var system = NavigationSystem.For(h.Engine);

        h.Run(60 * 15);

        Assert.Equal(sharesFields, system.FieldBuildCount > 0);
        if (!sharesFields)
            Assert.True(system.PathSearchCount > 0);
        Assert.All(agents, a => Assert.True(Vector3.Distance(a.Transform.Position, target.Position) < 4f,
            $"an agent stayed {Vector3.Distance(a.Transform.Position, target.Position)} away"));
    }

    [Fact]
    public void UnreachableDestinationLeavesTheAgentWhereItGetsClosest()
    {
        // A closed box of four walls around x 3..7, z -4..4; its inside is walkable but cut off. The target sits
        // nearer the west wall, so the closest the agent can get is just outside that wall.
        NavObstacle[] box =
        [
            NavObstacle.Box(new Vector3(5f, 1f, 4f), new Vector3(2.2f, 1f, 0.2f)),
            NavObstacle.Box(new Vector3(5f, 1f, -4f), new Vector3(2.2f, 1f, 0.2f)),
            NavObstacle.Box(new Vector3(3f, 1f, 0f), new Vector3(0.2f, 1f, 4.2f)),
            NavObstacle.Box(new Vector3(7f, 1f, 0f), new Vector3(0.2f, 1f, 4.2f)),
        ];
        NavAgent agent = null!;
        using var h = new EngineHarness(scene =>
        {
            NavigationSystem.For(scene.Engine).Bake(Arena, box, Settings);
            agent = AddAgent(scene, new Vector3(-8f, 0f, 0f), c => c.Point = new Vector3(4f, 0f, 0f));
        });

        h.Run(60 * 8);

        Assert.Equal(0, h.Engine.ExceptionCount);
        Assert.True(agent.IsPathPartial);
        Assert.True(agent.Velocity.Length() < 0.01f, "the agent should have come to rest");
        var p = agent.Transform.Position;
        // The wall's west face is at 3 - 0.2 = 2.8 and the radius of 0.4 keeps the agent's centre
        // at about 2.4 or less.
        Assert.InRange(p.X, 1.9f, 2.5f);   // just outside the west wall
        Assert.InRange(p.Z, -0.5f, 0.5f);
        // The chaser repeats the same point on each of the 480 frames, so a partial path must
        // count as an answer and not set off another plan.
        Assert.Equal(1, agent.PlanCount);
    }

    [Fact]
    public void DestinationOffTheGridEndsAtTheNearestWalkableCell()
    {
        NavAgent agent = null!;
        using var h = new EngineHarness(scene =>
        {
            NavigationSystem.For(scene.Engine).Bake(Arena, [], Settings);
            agent = AddAgent(scene, Vector3.Zero, c => c.Point = new Vector3(40f, 0f, 3f));
        });

        h.Run(60 * 8);

        // X is pulled in from 40 to the edge at 15, with a tolerance that also accepts the edge
        // cell's centre at 14.75. Z must keep the requested 3: the nearest cell centres, 2.75 and
        // 3.25, would miss the 0.1 tolerance.
        Assert.Equal(15f, agent.Transform.Position.X, 0.3f);
        Assert.Equal(3f, agent.Transform.Position.Z, 0.1f);
        Assert.True(agent.DistanceLeft < 0.05f);
    }

    [Fact]
    public void SettingTheDestinationEveryFramePlansOnlyWhenItsCellChanges()
    {
        NavAgent agent = null!;
        Chaser chaser = null!;
        var wall = NavObstacle.Box(new Vector3(0f, 1f, 0f), new Vector3(6f, 1f, 0.25f));
        using var h = new EngineHarness(scene =>
        {
            NavigationSystem.For(scene.Engine).Bake(Arena, [wall], Settings);
            // With half-unit cells counted from -15, this point lies in the cell x 0 to 0.5, z 5
            // to 5.5. The later point (0.2, 5.2) stays in that cell and (3, 5) leaves it.
            agent = AddAgent(scene, new Vector3(0f, 0f, -5f), c => c.Point = new Vector3(0.1f, 0f, 5.1f));
            chaser = agent.Find<Chaser>()!;
        });
        var system = NavigationSystem.For(h.Engine);

        h.Run(120);
        Assert.Equal(1, agent.PlanCount);
        Assert.Equal(1, system.PathSearchCount);

        chaser.Point = new Vector3(0.2f, 0f, 5.2f);  // the same cell
        h.Run(60);
        Assert.Equal(1, agent.PlanCount);

        chaser.Point = new Vector3(3f, 0f, 5f);      // another cell
        h.Run(60);
        Assert.Equal(2, agent.PlanCount);
    }

    [Fact]
    public void WithPathEndRepairsATargetMovingWithinSightMendsThePathUntilTheRepairsRunOut()
    {
        NavAgent agent = null!;
        Chaser chaser = null!;
        var wall = NavObstacle.Box(new Vector3(0f, 1f, 0f), new Vector3(6f, 1f, 0.25f));
        using var h = new EngineHarness(scene =>
        {
            var navigation = NavigationSystem.For(scene.Engine);
            // Allows two mended path ends in a row; the test makes three moves so that the third
            // has to go to a full search.
            navigation.PathEndRepairs = 2;
            navigation.Bake(Arena, [wall], Settings);
            agent = AddAgent(scene, new Vector3(0f, 0f, -5f), c => c.Point = new Vector3(0.1f, 0f, 5.1f));
            chaser = agent.Find<Chaser>()!;
        });
        var system = NavigationSystem.For(h.Engine);
        h.Run(30);
        Assert.Equal(1, system.PathSearchCount);

        chaser.Point = new Vector3(1.5f, 0f, 5.1f);   // seen from the path's last corner: mended
        h.Run(2);
        chaser.Point = new Vector3(2.5f, 0f, 6f);
        h.Run(2);
        Assert.Equal((1, 2), (system.PathSearchCount, system.PathRepairCount));

        chaser.Point = new Vector3(3.5f, 0f, 6f);     // a third move in a row: searched afresh
        h.Run(2);
        Assert.Equal((2, 2), (system.PathSearchCount, system.PathRepairCount));

        h.Run(60 * 8);
        Assert.True(NavPath.GroundDistance(agent.Transform.Position, new Vector3(3.5f, 0f, 6f)) < 0.3f);
    }

    [Fact]
    public void AnAgentWhoseParentMovesWalksOnFromWhereTheParentPutIt()
    {
        NavAgent agent = null!;
        Transform holder = null!;
        using var h = new EngineHarness(scene =>
        {
            holder = scene.CreateObject("holder").Transform;
            var obj = scene.CreateObject("agent");
            obj.Transform.SetParent(holder);
            // The huge turning speed lets the agent face its way within one frame, which the last
            // assertion needs because it runs one frame after the parent turned.
            agent = obj.Attach<NavAgent>(a => { a.Speed = 3f; a.AngularSpeed = 100000f; });
            // No grid is baked in this test, so the agent must head for the point without one, and
            // this single call has to last through both runs.
            agent.SetDestination(new Vector3(40f, 0f, 0f));
        });

        h.Run(60);
        // The holder carries its child along: an agent that had walked to (3, 0, 0) is swung to
        // about (0, 0, 2), from where the way to x = 40 is still almost straight along X.
        holder.Position = new Vector3(0f, 0f, 5f);
        holder.Rotation = Rotations.LookingAlong(Vector3.UnitX);
        // Read after the parent has moved, so the difference below holds the agent's own step and
        // not the carry.
        var before = agent.Transform.Position;
        h.Run(1);

        // Stepping from where the parent left it (not from where it stood before the parent moved), facing its way.
        var moved = agent.Transform.Position - before;
        Assert.InRange(moved.Length(), 0.04f, 3f * h.FrameTime + 1e-4f);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), Vector3.UnitX) > 0.99f, $"stepped {moved}");
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f, $"faces {agent.Transform.Forward}");
    }
}
