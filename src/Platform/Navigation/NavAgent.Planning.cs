using System.Diagnostics;
using System.Numerics;

namespace ForgeArena.Platform.Navigation;

public sealed partial class NavAgent
{
    /// <summary>How many field steps ahead an agent looks for the furthest cell it can walk to in a straight line.</summary>
    private const int FieldLookahead = 16;

    private enum PlanMode
    {
        None,
        Straight,
        Path,
        Field,
    }

    private readonly NavPath _path = new();
    private PlanMode _mode;
    private int _plannedGridVersion;
    private int _targetCell = NavGrid.NoCell;
    private Vector3 _goal;
    private int _corner;
    private int _pathCell = NavGrid.NoCell;
    private FlowField? _field;
    private int _fieldVersion;
    private int _steerCell = NavGrid.NoCell;
    private Vector3 _waypoint;
    private int _waypointCell = NavGrid.NoCell;
    private bool _waypointIsGoal;
    private int _pathRepairs;

    /// <summary>Reduces the destination to a walkable goal; plans only when the goal's cell differs from the last.</summary>
    private void Resolve(NavGrid? grid, Vector3 position)
    {
        _destinationChanged = false;
        if (!_hasDestination)
            return;
        if (grid == null)
        {
            _mode = PlanMode.Straight;
            _goal = _destination;
            IsPathPartial = false;
            return;
        }
        if (!grid.TryNearestWalkablePoint(_destination, out var goal, out var cell))
        {
            // Nothing on the grid is walkable: stay put.
            DropPlan();
            IsPathPartial = true;
            return;
        }
        goal.Y = position.Y;
        _goal = goal;
        if (cell == _targetCell && _plannedGridVersion == _system.GridVersion && _mode != PlanMode.None)
        {
            if (_mode == PlanMode.Path && !_path.IsPartial)
                _path.SetEnd(goal);
            return;
        }
        Plan(grid, position, cell);
    }

    private void Plan(NavGrid grid, Vector3 position, int cell)
    {
        var started = Stopwatch.GetTimestamp();
        PlanFor(grid, position, cell);
        _system.PlanningTicks += Stopwatch.GetTimestamp() - started;
    }

    private void PlanFor(NavGrid grid, Vector3 position, int cell)
    {
        // A shared chase stays shared when its target moves on: the first of the pack to notice builds the new field.
        // A field covers the whole grid, so only a crowd builds one; a few agents search paths of their own.
        var othersHeadingThere = Math.Max(_system.HeadingCount(cell),
            _system.HeadingCount(_targetCell) - (_targetCell == NavGrid.NoCell ? 0 : 1));
        var crowd = othersHeadingThere + 1 >= _system.SharedCrowdSize;
        var sharing = _system.HasField(cell) ||
                      (crowd && (_mode == PlanMode.Field || (_targetCell != cell && othersHeadingThere > 0)));
        _system.ChangeHeading(_targetCell, cell);
        _targetCell = cell;
        _plannedGridVersion = _system.GridVersion;
        if (sharing)
            UseField(grid, position);
        else if (!TryRepairPathEnd(grid, position))
            SearchPath(grid, position);
    }

    /// <summary>
    /// Where the system allows it, a path of the agent's own follows a target that moved on without a new search: the
    /// last leg swings round to the new goal when the corner before it sees the goal, or the path gains one more leg
    /// when its old end does. After the allowed number of repairs in a row the next move is searched afresh.
    /// </summary>
    private bool TryRepairPathEnd(NavGrid grid, Vector3 position)
    {
        if (_pathRepairs >= _system.PathEndRepairs || _mode != PlanMode.Path || _path.IsPartial || _path.Count == 0)
            return false;
        var beforeEnd = _path.Count - 2 >= _corner ? _path.Corners[^2] : position;
        if (grid.HasLineOfSight(beforeEnd, _goal))
            _path.SetEnd(_goal);
        else if (grid.HasLineOfSight(_path.End, _goal))
            _path.Add(_goal);
        else
            return false;
        _pathRepairs++;
        _system.PathRepairCount++;
        PlanCount++;
        return true;
    }

    private void UseField(NavGrid grid, Vector3 position)
    {
        PlanCount++;
        _field = _system.AcquireField(grid, _targetCell);
        _fieldVersion = _field.Version;
        _steerCell = NavGrid.NoCell;
        _mode = PlanMode.Field;
        IsPathPartial = false;
        ChooseWaypoint(grid, position, grid.CellOf(position));
    }

    private void SearchPath(NavGrid grid, Vector3 position)
    {
        PlanCount++;
        _field = null;
        _pathRepairs = 0;
        _system.PathSearch!.FindPath(position, _goal, _path);
        _mode = _path.Count > 0 ? PlanMode.Path : PlanMode.None;
        _corner = 0;
        _pathCell = grid.CellOf(position);
        IsPathPartial = _path.IsPartial;
    }

    /// <summary>Picks the furthest cell down the field that is in a straight line from the agent, or the goal itself.</summary>
    private void ChooseWaypoint(NavGrid grid, Vector3 position, int cell)
    {
        var field = _field!;
        _steerCell = cell;
        _fieldVersion = field.Version;
        var start = grid.IsWalkable(cell) ? cell : grid.NearestWalkableCell(position);
        if (!field.Reaches(start))
        {
            // The target lies where this agent cannot go: a path of its own leads where it gets closest.
            SearchPath(grid, position);
            return;
        }
        _waypointIsGoal = false;
        if (start != cell)
        {
            SetWaypoint(grid, start, position.Y);
            return;
        }
        var best = field.NextCell(start);
        if (best == NavGrid.NoCell || grid.HasLineOfSight(position, _goal))
        {
            _waypointIsGoal = true;
            return;
        }
        for (var i = 0; i < FieldLookahead; i++)
        {
            var further = field.NextCell(best);
            if (further == NavGrid.NoCell || !grid.HasLineOfSight(position, grid.CellCenter(further, position.Y)))
                break;
            best = further;
        }
        SetWaypoint(grid, best, position.Y);
    }

    private void SetWaypoint(NavGrid grid, int cell, float y)
    {
        _waypointCell = cell;
        _waypoint = grid.CellCenter(cell, y);
    }

    private void DropPlan()
    {
        _system?.ChangeHeading(_targetCell, NavGrid.NoCell);
        _targetCell = NavGrid.NoCell;
        _mode = PlanMode.None;
        _field = null;
        _path.Clear();
        DistanceLeft = 0f;
    }
}
