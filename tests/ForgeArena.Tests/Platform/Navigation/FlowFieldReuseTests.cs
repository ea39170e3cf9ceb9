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
}
