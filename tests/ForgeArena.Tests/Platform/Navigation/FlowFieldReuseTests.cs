using System.Numerics;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Tests.Platform.Navigation;

public class FlowFieldReuseTests
{
    private static readonly NavBounds Arena = new(-15f, -15f, 15f, 15f);

    [Fact]
    public void FieldsMadeWithTheGridLeadNowhereUntilBuiltAndTheLeastRecentlyUsedIsRebuiltFirst()
    {
        NavigationSystem system = null!;
        NavGrid grid = null!;
        using var h = new EngineHarness(scene =>
        {
            system = NavigationSystem.For(scene.Engine);
            grid = system.Bake(Arena, [], new NavSettings { CellSize = 0.5f, AgentRadius = 0.4f });
        });
        h.Run(1);
        Assert.False(system.HasField(NavGrid.NoCell));

        var targets = Enumerable.Range(0, system.SharedFieldCount + 1)
            .Select(i => grid.CellOf(new Vector3(-10f + 4f * i, 0f, 0f))).ToArray();
        Assert.All(targets, t => Assert.False(system.HasField(t)));

        var fields = new List<FlowField>();
        for (var i = 0; i < system.SharedFieldCount; i++)
        {
            fields.Add(system.AcquireField(grid, targets[i]));
            h.Run(1);
        }
        Assert.Equal(system.SharedFieldCount, fields.Distinct().Count());
        Assert.All(targets[..^1], t => Assert.True(system.HasField(t)));
        Assert.Same(fields[1], system.AcquireField(grid, targets[1]));

        var rebuilt = system.AcquireField(grid, targets[^1]);

        Assert.Same(fields[0], rebuilt);
        Assert.False(system.HasField(targets[0]));
        Assert.Equal(targets[^1], rebuilt.TargetCell);
        Assert.Equal(0, rebuilt.CostAt(targets[^1]));
    }

    /// <summary>
    /// A field searches only as far as the cells asked about need; asked cell by cell from the first or from the last,
    /// after a cell it cannot reach or before, it gives every cell the same cost and next step, walls, pocket and all.
    /// </summary>
    [Fact]
    public void AFieldAskedInEitherOrderGivesEveryCellTheSameCostAndStep()
    {
        NavigationSystem system = null!;
        NavGrid grid = null!;
        var walls = new List<NavObstacle>
        {
            NavObstacle.Box(new Vector3(0f, 1f, 0f), new Vector3(8f, 1f, 0.5f)),
            NavObstacle.Box(new Vector3(-6f, 1f, 6f), new Vector3(0.5f, 1f, 10f), 30f),
        };
        // A closed pocket: its inside is never reached.
        foreach (var (x, z, sx, sz) in new[] { (10f, 8f, 4f, 0.4f), (10f, 12f, 4f, 0.4f), (8f, 10f, 0.4f, 4f), (12f, 10f, 0.4f, 4f) })
            walls.Add(NavObstacle.Box(new Vector3(x, 1f, z), new Vector3(sx, 1f, sz)));
        var h = new EngineHarness(scene =>
        {
            system = NavigationSystem.For(scene.Engine);
            system.SharedFieldCount = 2;
            grid = system.Bake(Arena, walls, new NavSettings { CellSize = 0.5f, AgentRadius = 0.4f });
        });
        h.Run(1);
        var target = grid.CellOf(new Vector3(2f, 0f, -5f));
        var forwards = system.AcquireField(grid, target);
        var costs = Enumerable.Range(0, grid.CellCount).Select(c => (forwards.CostAt(c), forwards.NextCell(c))).ToArray();
        h.Run(1);
        var backwards = system.AcquireField(grid, grid.CellOf(new Vector3(-12f, 0f, 12f)));
        Assert.NotSame(forwards, backwards);
        backwards.Build(target);

        // The pocket first (the whole reachable grid searched to know it is not), then every cell from the last.
        Assert.False(backwards.Reaches(grid.CellOf(new Vector3(10f, 0f, 10f))));
        for (var c = grid.CellCount - 1; c >= 0; c--)
            Assert.Equal(costs[c], (backwards.CostAt(c), backwards.NextCell(c)));
        Assert.Contains(costs, c => c.Item1 == FlowField.Unreached);
        Assert.Contains(costs, c => c.Item1 > 200);
    }
}
