using System.Numerics;

namespace ForgeArena.Platform.Navigation;

/// <summary>
/// Step costs from every cell to one target cell (Dijkstra outward from the target), with each cell's next step
/// toward it. Many agents chasing the same target read one field instead of searching a path each. The search runs
/// only as far as the cells asked about need: a crowd close to its target never pays for the far side of the grid,
/// and what it finds is the same as a search over the whole grid would, cell for cell.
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

    public bool Reaches(int cell) => (uint)cell < (uint)_cost.Length && Settle(cell) != Unreached;

    /// <summary>Step cost from a cell to the target (<see cref="NavGrid.StraightStepCost"/> per straight step).</summary>
    public int CostAt(int cell) => (uint)cell < (uint)_cost.Length ? Settle(cell) : Unreached;

    /// <summary>The neighbour one step closer to the target; the target itself and unreached cells give NoCell.</summary>
    public int NextCell(int cell) => Reaches(cell) ? _next[cell] : NavGrid.NoCell;

    /// <summary>Searches on until the cell's cost is final (nothing cheaper is left to look at); gives the cost.</summary>
    private int Settle(int cell)
    {
        var costs = _cost;
        var open = _open;
        if (open.Count == 0 || open.PeekCost() > costs[cell])
            return costs[cell];
        var next = _next;
        var openSteps = _grid.OpenSteps;
        var offsets = _grid.StepOffsets;
        while (open.Count > 0 && open.PeekCost() <= costs[cell])
        {
            var from = open.Pop(out var cost);
            if (cost > costs[from])
                continue;
            // The allowed steps out of the cell, in direction order: straight steps are the low four bits.
            uint steps = openSteps[from];
            while (steps != 0)
            {
                var direction = BitOperations.TrailingZeroCount(steps);
                steps &= steps - 1;
                var neighbour = from + offsets[direction];
                var total = cost + (direction < 4 ? NavGrid.StraightStepCost : NavGrid.DiagonalStepCost);
                if (total >= costs[neighbour])
                    continue;
                costs[neighbour] = total;
                next[neighbour] = from;
                open.Push(total, neighbour);
            }
        }
        return costs[cell];
    }

    internal void Build(int targetCell)
    {
        TargetCell = targetCell;
        Version++;
        Array.Fill(_cost, Unreached);
        // Only the target goes in: the search runs on as cells are asked about.
        _open.Clear();
        if (!_grid.IsWalkable(targetCell))
            return;
        _cost[targetCell] = 0;
        _next[targetCell] = NavGrid.NoCell;
        _open.Push(0, targetCell);
    }
}
