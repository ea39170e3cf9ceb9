/*
 * Checks baked grids directly, without an engine: which cells obstacles block, where paths run and
 * what can be seen from where. Each test bakes bounds, obstacles and settings into a NavGrid, then
 * queries it at chosen points or hands it to a NavPathSearch, which fills a NavPath created by the
 * caller. The bake widens obstacles by the agent radius, so expected distances from a wall include
 * that 0.4.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Tests.Platform.Navigation;

public class NavGridTests
{
    private static readonly NavBounds Arena = new(-10f, -10f, 10f, 10f);
    private static readonly NavSettings Settings = new() { CellSize = 0.5f, AgentRadius = 0.4f };

    /// <summary>A wall along X at z = 0 from x = -10 to x = 6, leaving a gap on the +X side.</summary>
    private static readonly NavObstacle Wall = NavObstacle.Box(new Vector3(-2f, 1f, 0f), new Vector3(8f, 1f, 0.1f));

    [Fact]
    public void PathGoesAroundTheWallAndNeverCrossesABlockedCell()
    {
        var grid = NavGrid.Bake(Arena, [Wall], Settings);
        var path = new NavPath();
        var start = new Vector3(-6f, 0f, -4f);
        var goal = new Vector3(-6f, 0f, 4f);

        Assert.True(new NavPathSearch(grid).FindPath(start, goal, path));

        Assert.False(path.IsPartial);
        Assert.Equal(goal, path.End);
        // Going round the end at x = 6 means 12 units across and 12 back, hence more than 24,
        // while the straight line through the wall would be only 8.
        Assert.True(path.LengthFrom(start, 0) > 2f * 12f, "the path must go round the wall's open end");
        Assert.Contains(path.Corners.ToArray(), c => c.X > 6f);
        // Corners leaves out the start, so the first leg has to be checked from there by hand.
        var previous = start;
        foreach (var corner in path.Corners)
        {
            for (var t = 0f; t <= 1f; t += 0.01f)
                Assert.True(grid.IsWalkable(Vector3.Lerp(previous, corner, t)), $"blocked at {Vector3.Lerp(previous, corner, t)}");
            previous = corner;
        }
    }

    [Fact]
    public void SmoothedPathInTheOpenIsOneStraightLeg()
    {
        var grid = NavGrid.Bake(Arena, [Wall], Settings);
        var path = new NavPath();
        new NavPathSearch(grid).FindPath(new Vector3(-8f, 0f, -8f), new Vector3(8f, 0f, -3f), path);
        Assert.Equal([new Vector3(8f, 0f, -3f)], path.Corners.ToArray());
    }

    /// <summary>
    /// In the second row the wall face at 0.1 plus the radius of 0.4 reaches z = 0.5, so the cell
    /// centred on 0.25 is blocked and 0.75 is the next centre. The 0.3 tolerance also lets the
    /// first row end at the edge cell's centre, 9.75.
    /// </summary>
    [Theory]
    [InlineData(30f, 5f, 10f, 5f)]         // off the grid to the east: the edge cell
    [InlineData(-3f, 0f, -3f, 0.75f)]      // inside the wall: the first open cell beside it
    [InlineData(8f, -8f, 8f, -8f)]         // already walkable: the point itself
    public void DestinationsGoToTheNearestWalkableCell(float x, float z, float expectedX, float expectedZ)
    {
        var grid = NavGrid.Bake(Arena, [Wall], Settings);

        Assert.True(grid.TryNearestWalkablePoint(new Vector3(x, 0f, z), out var point, out _));

        Assert.True(grid.IsWalkable(point));
        Assert.Equal(expectedX, point.X, 0.3f);
        Assert.Equal(expectedZ, point.Z, 0.3f);
    }

    [Theory]
    [InlineData(0f, 1f, 0.2f, true)]     // a wall standing on the ground blocks
    [InlineData(0f, 0.1f, 0.1f, false)]  // a floor slab below step height does not
    [InlineData(45f, 1f, 0.2f, true)]    // turned walls block along their turned footprint
    public void ObstaclesBlockByTheirFootprintAndHeight(float yaw, float centerY, float halfHeight, bool blocks)
    {
        var box = NavObstacle.Box(new Vector3(0f, centerY, 0f), new Vector3(3f, halfHeight, 0.1f), yaw);
        var grid = NavGrid.Bake(Arena, [box], Settings);
        // A point 2.5 along the box's turned length, inside its half length of 3.
        var along = Vector3.Transform(new Vector3(2.5f, 0f, 0f), Rotations.FromEuler(0f, yaw, 0f));

        Assert.Equal(blocks, !grid.IsWalkable(along));
        // Swapping X and Z with one sign changed gives a perpendicular, so this segment runs 3.75
        // units out on both sides and crosses the box through its middle.
        Assert.Equal(blocks, !grid.HasLineOfSight(new Vector3(-along.Z, 0f, along.X) * 1.5f, new Vector3(along.Z, 0f, -along.X) * 1.5f));
        Assert.True(grid.IsWalkable(new Vector3(0f, 0f, 8f)));
    }

    [Fact]
    public void LineOfSightThroughOpenGroundAgreesWithTheCellByCellWalk()
    {
        // The fixed seed repeats the same obstacles and segments on each run, so a mismatch can be
        // reproduced.
        var random = new SeededRandom(7);
        var obstacles = Enumerable.Range(0, 12).Select(_ => NavObstacle.Box(
            new Vector3(random.Range(-9f, 9f), 1f, random.Range(-9f, 9f)), new Vector3(random.Range(0.2f, 3f), 1f, 0.2f),
            random.Range(0f, 180f))).ToArray();
        var grid = NavGrid.Bake(Arena, obstacles, Settings);
        // Points reach half a unit past the bounds, so segments that start or end off the grid are
        // compared too.
        Vector3 Point() => new(random.Range(-10.5f, 10.5f), 0f, random.Range(-10.5f, 10.5f));

        var open = 0;
        for (var i = 0; i < 5000; i++)
        {
            // Long and short segments, and some along the cells' own lines, where corners are met exactly.
            var from = i % 5 == 0 ? grid.CellCenter(random.Range(0, grid.CellCount)) : Point();
            var to = i % 3 == 0 ? from + (Point() - from) * 0.1f : Point();
            var seen = grid.HasLineOfSight(from, to);
            Assert.Equal(grid.HasLineOfSightCellByCell(from, to), seen);
            open += seen ? 1 : 0;
        }
        // Two methods that gave one constant answer would also agree; at least 500 seen and 500
        // blocked segments show that both outcomes were compared.
        Assert.InRange(open, 500, 4500);
    }

    [Fact]
    public void CylindersBlockAroundTheirAxis()
    {
        var grid = NavGrid.Bake(Arena, [NavObstacle.Cylinder(new Vector3(2f, 1f, 2f), 1f, 1f)], Settings);
        // The point is 1.2 from the axis, outside the cylinder's radius of 1 but inside 1 + 0.4;
        // the next one, at 2, is clear of both.
        Assert.False(grid.IsWalkable(new Vector3(2f, 0f, 3.2f)));
        Assert.True(grid.IsWalkable(new Vector3(2f, 0f, 4f)));
    }
}
