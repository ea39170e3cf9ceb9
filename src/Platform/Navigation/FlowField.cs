using System.Numerics;

namespace ForgeArena.Platform.Navigation;

/// <summary>
/// Step costs from every cell to one target cell (Dijkstra outward from the target), with each cell's next step
/// toward it. Many agents chasing the same target read one field instead of searching a path each.
/// </summary>
public sealed class FlowField
{
    public const int Unreached = int.MaxValue;

    private readonly NavGrid _grid;
    private readonly int[] _cost;
    private readonly int[] _next;
    private readonly CostBuckets _open;

    internal FlowField(NavGrid grid, CostBuckets open)
    {
        _grid = grid;
        _cost = new int[grid.CellCount];
        _next = new int[grid.CellCount];
        _open = open;
        TargetCell = NavGrid.NoCell;
    }

    public int TargetCell { get; private set; }

    /// <summary>Bumped each time the field is rebuilt, for another target or the same.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the field was ever built; one made ahead of need leads nowhere yet.</summary>
    internal bool IsBuilt => Version > 0;

    /// <summary>The frame an agent last asked for this field; the least recently used field is rebuilt first.</summary>
    internal long LastUsedFrame { get; set; }

    public bool Reaches(int cell) => (uint)cell < (uint)_cost.Length && _cost[cell] != Unreached;

    /// <summary>Step cost from a cell to the target (<see cref="NavGrid.StraightStepCost"/> per straight step).</summary>
    public int CostAt(int cell) => (uint)cell < (uint)_cost.Length ? _cost[cell] : Unreached;

    /// <summary>The neighbour one step closer to the target; the target itself and unreached cells give NoCell.</summary>
    public int NextCell(int cell) => Reaches(cell) ? _next[cell] : NavGrid.NoCell;

    internal void Build(int targetCell)
    {
        TargetCell = targetCell;
        Version++;
        Array.Fill(_cost, Unreached);
        if (!_grid.IsWalkable(targetCell))
            return;

        var costs = _cost;
        var next = _next;
        var openSteps = _grid.OpenSteps;
        var offsets = _grid.StepOffsets;
        var open = _open;
        open.Clear();
        costs[targetCell] = 0;
        next[targetCell] = NavGrid.NoCell;
        open.Push(0, targetCell);
        while (open.Count > 0)
        {
            var cell = open.Pop(out var cost);
            if (cost > costs[cell])
                continue;
            // The allowed steps out of the cell, in direction order: straight steps are the low four bits.
            uint steps = openSteps[cell];
            while (steps != 0)
            {
                var direction = BitOperations.TrailingZeroCount(steps);
                steps &= steps - 1;
                var neighbour = cell + offsets[direction];
                var total = cost + (direction < 4 ? NavGrid.StraightStepCost : NavGrid.DiagonalStepCost);
                if (total >= costs[neighbour])
                    continue;
                costs[neighbour] = total;
                next[neighbour] = cell;
                open.Push(total, neighbour);
            }
        }
    }
}
