/*
 * Turns the current plan into the velocity the agent wants this frame. DesiredVelocity lets
 * KeepPlanFresh replan first, because the mode, corner and waypoint it then reads may be replaced,
 * and caps the speed by the distance left. Replanning runs through Timed, which adds the time
 * taken to the system's PlanningTicks.
 */
using System.Diagnostics;
using System.Numerics;

namespace ForgeArena.Platform.Navigation;

public sealed partial class NavAgent
{
    /// <summary>The velocity the agent wants toward its next corner or waypoint, braking to stop within its
    /// stopping distance; updates <see cref="DistanceLeft"/>.</summary>
    private Vector3 DesiredVelocity(NavGrid? grid, Vector3 position)
    {
        if (grid != null)
            KeepPlanFresh(grid, position);

        Vector3 steer;
        float remaining;
        switch (_mode)
        {
            case PlanMode.Straight:
                steer = _goal;
                remaining = NavPath.GroundDistance(position, _goal);
                break;
            case PlanMode.Path:
                var reach = MathF.Max(0.05f, grid!.CellSize * 0.35f);
                // Corners within reach count as passed; with 0.5 cells that is 0.175 units. The
                // last corner is not skipped, so the index cannot run past the end.
                while (_corner < _path.Count - 1 && NavPath.GroundDistance(position, _path[_corner]) <= reach)
                    _corner++;
                steer = _path[_corner];
                remaining = _path.LengthFrom(position, _corner);
                break;
            case PlanMode.Field when _waypointIsGoal:
                steer = _goal;
                remaining = NavPath.GroundDistance(position, _goal);
                break;
            case PlanMode.Field:
                steer = _waypoint;
                // The field's cost from the waypoint onward is turned into world length: a cost of
                // 24 on 0.5 cells adds 1.2 units.
                remaining = NavPath.GroundDistance(position, _waypoint) + grid!.CostToDistance(_field!.CostAt(_waypointCell));
                break;
            default:
                DistanceLeft = 0f;
                return Vector3.Zero;
        }

        DistanceLeft = remaining;
        var slack = remaining - StoppingDistance;
        var toSteer = new Vector3(steer.X - position.X, 0f, steer.Z - position.Z);
        var length = toSteer.Length();
        // Returning here also keeps a negative slack out of the square root and a zero length out
        // of the division.
        if (slack <= 1e-3f || length < 1e-5f)
            return Vector3.Zero;
        // Braking evenly from speed v takes v²/(2a) units, so an acceleration of 8 with 0.25 units
        // of slack caps the speed at 2.
        var speed = MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * slack));
        return toSteer * (speed / length);
    }

    /// <summary>Plans again only when the plan no longer fits: a field rebuilt for another target, a field waypoint
    /// left behind, or a path corner out of sight after being pushed aside.</summary>
    private void KeepPlanFresh(NavGrid grid, Vector3 position)
    {
        var cell = grid.CellOf(position);
        if (_mode == PlanMode.Field)
        {
            if (_field!.TargetCell != _targetCell)
                Timed(UseFieldAgain, grid, position, cell);
            else if (cell != _steerCell || _field.Version != _fieldVersion)
                Timed(ChooseWaypointAgain, grid, position, cell);
        }
        else if (_mode == PlanMode.Path && cell != _pathCell)
        {
            // Storing the cell makes the sight test run when the agent enters another cell, not on
            // every frame.
            _pathCell = cell;
            Timed(CheckPathCorner, grid, position, cell);
        }
    }

    /// <summary>
    /// These delegates capture nothing and take the agent as an argument, so replanning allocates
    /// no closure per call.
    /// </summary>
    private static readonly Action<NavAgent, NavGrid, Vector3, int> UseFieldAgain = (a, g, p, _) => a.UseField(g, p);
    private static readonly Action<NavAgent, NavGrid, Vector3, int> ChooseWaypointAgain = (a, g, p, c) => a.ChooseWaypoint(g, p, c);
    private static readonly Action<NavAgent, NavGrid, Vector3, int> CheckPathCorner = (a, g, p, _) =>
    {
        if (!g.HasLineOfSight(p, a._path[a._corner]))
            a.SearchPath(g, p);
    };

    /// <summary>Planning done as the agent walks counts with the rest of its planning.</summary>
    private void Timed(Action<NavAgent, NavGrid, Vector3, int> plan, NavGrid grid, Vector3 position, int cell)
    {
        var started = Stopwatch.GetTimestamp();
        plan(this, grid, position, cell);
        _system.PlanningTicks += Stopwatch.GetTimestamp() - started;
    }
}
