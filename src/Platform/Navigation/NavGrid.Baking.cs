/*
 * Builds a walkable grid from bounds and obstacles. Bake checks its input, sizes the grid and lets
 * Rasterize mark blocked cells for each obstacle. Only then may the nearest-cell, open-step and
 * blocked-count tables be filled, since all three are derived from the finished blocked cells and
 * would go stale if one changed later. AnyBlocked reads the count table to answer rectangle
 * queries for the line-of-sight shortcut.
 */
namespace ForgeArena.Platform.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Bakes a grid over <paramref name="bounds"/>: every cell whose centre is within the agent radius of an
    /// obstacle's footprint is blocked (thin walls block at least the cells they cross the middle half of).</summary>
    public static NavGrid Bake(NavBounds bounds, IReadOnlyList<NavObstacle> obstacles, NavSettings settings)
    {
        ArgumentNullException.ThrowIfNull(obstacles);
        ArgumentNullException.ThrowIfNull(settings);
        settings.Validate();
        // The comparisons are negated so that a NaN size is rejected too.
        if (!(bounds.SizeX > 0f) || !(bounds.SizeZ > 0f) || !float.IsFinite(bounds.SizeX) || !float.IsFinite(bounds.SizeZ))
            throw new ArgumentOutOfRangeException(nameof(bounds), bounds, "Bounds must have a positive finite size.");
        // The small subtraction keeps rounding noise from adding a cell: 10.00005 cells become 10,
        // while 10.2 become 11. A sliver of a bound can come out as 0, which is raised to 1 below.
        var width = (int)MathF.Ceiling(bounds.SizeX / settings.CellSize - 1e-4f);
        var height = (int)MathF.Ceiling(bounds.SizeZ / settings.CellSize - 1e-4f);
        if (width > settings.MaxCellsPerSide || height > settings.MaxCellsPerSide)
            throw new ArgumentOutOfRangeException(nameof(bounds), bounds,
                $"A {width}×{height} grid is larger than {settings.MaxCellsPerSide} cells a side; use larger cells.");

        var grid = new NavGrid(bounds, settings, Math.Max(1, width), Math.Max(1, height));
        for (var i = 0; i < obstacles.Count; i++)
            grid.Rasterize(obstacles[i]);
        grid.FindNearestWalkable();
        grid.FindOpenSteps();
        grid.CountBlocked();
        return grid;
    }

    /// <summary>
    /// Each entry is the one above it plus the blocked cells so far in this row. Row 0 and column 0
    /// stay zero, so rectangles touching the grid's edge need no special case.
    /// </summary>
    private void CountBlocked()
    {
        var stride = Width + 1;
        for (var z = 0; z < Height; z++)
        {
            var row = 0;
            for (var x = 0; x < Width; x++)
            {
                row += _blocked[z * Width + x] ? 1 : 0;
                _blockedBefore[(z + 1) * stride + x + 1] = _blockedBefore[z * stride + x + 1] + row;
            }
        }
    }

    /// <summary>Whether any cell in the rectangle of cells from (minX, minZ) to (maxX, maxZ), both included, is blocked.</summary>
    private bool AnyBlocked(int minX, int minZ, int maxX, int maxZ)
    {
        var stride = Width + 1;
        // The strips before minX and minZ are taken off, and their overlap, removed twice, is
        // added back. With only cell (0, 0) blocked, the rectangle (1, 1) to (2, 2) gives 1 - 1 -
        // 1 + 1 = 0. Corners must be ordered and on the grid.
        var count = _blockedBefore[(maxZ + 1) * stride + maxX + 1] - _blockedBefore[minZ * stride + maxX + 1]
                    - _blockedBefore[(maxZ + 1) * stride + minX] + _blockedBefore[minZ * stride + minX];
        return count != 0;
    }

    private void Rasterize(in NavObstacle obstacle)
    {
        var floor = Settings.GroundHeight;
        if (obstacle.Top <= floor + Settings.StepHeight || obstacle.Bottom >= floor + Settings.AgentHeight)
            return;

        // At least half a cell, or a thin wall could slip between centres: with cells of 1 and a
        // radius of 0.2, a wall along x = 1 is 0.5 from the centres at 0.5 and 1.5 and would block
        // neither.
        var reach = MathF.Max(Settings.AgentRadius, CellSize * 0.5f);
        var half = obstacle.FootprintHalfSize();
        // The clamped ranges come out empty for an obstacle wholly out of reach of the grid, so
        // the loops do nothing.
        var minX = Math.Max(0, (int)MathF.Floor((obstacle.Center.X - half.X - reach - Bounds.MinX) / CellSize));
        var maxX = Math.Min(Width - 1, (int)MathF.Floor((obstacle.Center.X + half.X + reach - Bounds.MinX) / CellSize));
        var minZ = Math.Max(0, (int)MathF.Floor((obstacle.Center.Z - half.Y - reach - Bounds.MinZ) / CellSize));
        var maxZ = Math.Min(Height - 1, (int)MathF.Floor((obstacle.Center.Z + half.Y + reach - Bounds.MinZ) / CellSize));
        for (var z = minZ; z <= maxZ; z++)
        {
            var centerZ = Bounds.MinZ + (z + 0.5f) * CellSize;
            for (var x = minX; x <= maxX; x++)
            {
                var centerX = Bounds.MinX + (x + 0.5f) * CellSize;
                if (obstacle.FootprintDistance(centerX, centerZ) <= reach)
                    _blocked[z * Width + x] = true;
            }
        }
    }

    /// <summary>For every cell, the walkable cell closest to its centre: spreads outward from the walkable cells,
    /// each blocked cell keeping the closest source any neighbour offers.</summary>
    private void FindNearestWalkable()
    {
        var queue = new Queue<int>();
        var walkable = 0;
        for (var i = 0; i < _blocked.Length; i++)
        {
            if (_blocked[i])
            {
                // Cell 0 is a valid index, so the array's default zero cannot stand for "none
                // found". If no cell is walkable, the queue starts empty and this value stays
                // everywhere.
                _nearestWalkable[i] = NoCell;
                continue;
            }
            _nearestWalkable[i] = i;
            walkable++;
            queue.Enqueue(i);
        }
        WalkableCount = walkable;

        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            var source = _nearestWalkable[cell];
            var x = cell % Width;
            var z = cell / Width;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var nx = x + dx;
                    var nz = z + dz;
                    if ((dx == 0 && dz == 0) || nx < 0 || nz < 0 || nx >= Width || nz >= Height)
                        continue;
                    var neighbour = nz * Width + nx;
                    if (!_blocked[neighbour])
                        continue;
                    var current = _nearestWalkable[neighbour];
                    // A cell is queued again whenever a closer source turns up, passing the better
                    // offer on. The strict comparison leaves ties alone, so distances only shrink
                    // and the loop ends.
                    if (current == NoCell || SquaredCellDistance(neighbour, source) < SquaredCellDistance(neighbour, current))
                    {
                        _nearestWalkable[neighbour] = source;
                        queue.Enqueue(neighbour);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Squares order the same as true distances and stay in whole numbers. At width 10, cells 12
    /// and 25 are (2, 1) and (5, 2), giving 9 + 1 = 10.
    /// </summary>
    private int SquaredCellDistance(int a, int b)
    {
        var dx = a % Width - b % Width;
        var dz = a / Width - b / Width;
        return dx * dx + dz * dz;
    }
}
