using System.Numerics;

namespace ForgeArena.Platform.Navigation;

/// <summary>
/// A* over a grid's cells (eight neighbours, no corner cutting), then string pulling by line of sight. Its buffers are
/// made once per grid, so a search allocates nothing. An unreachable goal gives a partial path to the reachable cell
/// closest to it.
/// </summary>
public sealed class NavPathSearch
{
    private readonly NavGrid _grid;
    private readonly int[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly CellQueue _open;
    private int[] _chain = new int[256];
    private int _search;

    public NavPathSearch(NavGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        _grid = grid;
        _cost = new int[grid.CellCount];
        _parent = new int[grid.CellCount];
        _seen = new int[grid.CellCount];
        _closed = new int[grid.CellCount];
        _open = new CellQueue(grid.CellCount);
    }

    /// <summary>Searches made so far (straight lines included).</summary>
    public int SearchCount { get; private set; }

    /// <summary>
    /// Fills <paramref name="path"/> from <paramref name="start"/> toward <paramref name="goal"/>. The goal is first moved
    /// to the nearest walkable point; a goal in sight is reached in one straight leg. False when the grid has no
    /// walkable cell (the path is then empty).
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        SearchCount++;
        path.Clear();
        if (!_grid.TryNearestWalkablePoint(goal, out var goalPoint, out var goalCell))
            return false;
        goalPoint.Y = start.Y;
        if (_grid.HasLineOfSight(start, goalPoint))
        {
            path.Add(goalPoint);
            return true;
        }

        var startCell = _grid.NearestWalkableCell(start);
        var reached = Search(startCell, goalCell);
        var end = reached == goalCell ? goalPoint : _grid.CellCenter(reached, start.Y);
        path.IsPartial = reached != goalCell;
        var length = CollectChain(reached);
        Smooth(start, end, length, path);
        return true;
    }

    private int Search(int start, int goal)
    {
        if (++_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }
        _open.Clear();
        _cost[start] = 0;
        _parent[start] = NavGrid.NoCell;
        _seen[start] = _search;
        _open.Push(_grid.EstimateCost(start, goal), start);
        var closest = start;
        var closestEstimate = _grid.EstimateCost(start, goal);

        while (_open.Count > 0)
        {
            var cell = _open.Pop(out _);
            if (_closed[cell] == _search)
                continue;
            _closed[cell] = _search;
            if (cell == goal)
                return goal;
            var estimate = _grid.EstimateCost(cell, goal);
            if (estimate < closestEstimate || (estimate == closestEstimate && _cost[cell] < _cost[closest]))
            {
                closest = cell;
                closestEstimate = estimate;
            }

            for (var direction = 0; direction < NavGrid.StepDirections; direction++)
            {
                if (!_grid.TryStep(cell, direction, out var next, out var stepCost) || _closed[next] == _search)
                    continue;
                var cost = _cost[cell] + stepCost;
                if (_seen[next] == _search && cost >= _cost[next])
                    continue;
                _seen[next] = _search;
                _cost[next] = cost;
                _parent[next] = cell;
                _open.Push(cost + _grid.EstimateCost(next, goal), next);
            }
        }
        return closest;
    }

    /// <summary>Writes the cells from the start to <paramref name="end"/> into the chain buffer; returns their count.</summary>
    private int CollectChain(int end)
    {
        var count = 0;
        for (var cell = end; cell != NavGrid.NoCell; cell = _parent[cell])
            count++;
        if (_chain.Length < count)
            Array.Resize(ref _chain, Math.Max(count, _chain.Length * 2));
        var i = count;
        for (var cell = end; cell != NavGrid.NoCell; cell = _parent[cell])
            _chain[--i] = cell;
        return count;
    }

    /// <summary>Keeps a cell as a corner only where the next one cannot be seen from the last corner kept.</summary>
    private void Smooth(Vector3 start, Vector3 end, int count, NavPath path)
    {
        var anchor = start;
        for (var i = 1; i < count; i++)
        {
            var point = i == count - 1 ? end : _grid.CellCenter(_chain[i], start.Y);
            if (_grid.HasLineOfSight(anchor, point))
                continue;
            anchor = _grid.CellCenter(_chain[i - 1], start.Y);
            path.Add(anchor);
        }
        path.Add(end);
    }
}
