using System.Numerics;

namespace ForgeArena.Platform.Navigation;

/// <summary>
/// Walks its object over the loaded scene's walkable grid toward a destination: along a smoothed path or the shared
/// flow field, speeding up and braking at its acceleration, turning toward where it goes, stopping within its
/// stopping distance, keeping apart from other agents and never stepping onto a blocked cell. Without a baked grid it
/// walks straight. Setting the same destination (or one in the same cell) again plans nothing.
/// </summary>
public sealed partial class NavAgent : Component, IFrameUpdate
{
    /// <summary>Extra gap agents try to keep between their bodies.</summary>
    internal const float PersonalSpace = 0.1f;

    private NavigationSystem _system = null!;
    private Transform _transform = null!;
    private Vector3 _destination;
    private bool _hasDestination;
    private bool _destinationChanged;
    private Vector3 _velocity;

    /// <summary>Top speed, units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the speed changes, units per second squared (for speeding up and braking alike).</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turning speed, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent brakes to a halt once this close to its destination along its path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Radius of the agent's body, for keeping apart from other agents.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Whether the agent turns its object toward the way it moves.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>While true the agent brakes and stays put (other agents may still nudge it aside).</summary>
    public bool IsStopped { get; set; }

    /// <summary>Moves the object in the agent's place, e.g. a character controller; null moves the transform.</summary>
    public INavMover? Mover { get; set; }

    /// <summary>The last destination asked for, as given.</summary>
    public Vector3 Destination => _destination;

    public bool HasDestination => _hasDestination;

    /// <summary>Velocity over the last frame, on the ground plane.</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>Distance left along the path (to its end, when the destination cannot be reached).</summary>
    public float DistanceLeft { get; private set; }

    /// <summary>True when the destination cannot be reached and the agent heads where it gets closest.</summary>
    public bool IsPathPartial { get; private set; }

    /// <summary>How many times this agent has planned (a path search or a switch to a flow field).</summary>
    public int PlanCount { get; private set; }

    /// <summary>Position in its system's agent list; -1 while not registered.</summary>
    internal int SlotInSystem { get; set; } = -1;

    /// <summary>Heads for <paramref name="destination"/>. Cheap to call every frame: the plan is made in the agent's
    /// next frame, and only when the destination's cell changes.</summary>
    public void SetDestination(Vector3 destination)
    {
        if (!float.IsFinite(destination.X) || !float.IsFinite(destination.Y) || !float.IsFinite(destination.Z))
            throw new ArgumentOutOfRangeException(nameof(destination), destination, "A destination must be finite.");
        if (_hasDestination && destination == _destination)
            return;
        _destination = destination;
        _hasDestination = true;
        _destinationChanged = true;
    }

    /// <summary>Drops the destination; the agent brakes to a halt.</summary>
    public void ClearPath()
    {
        _hasDestination = false;
        _destinationChanged = false;
        DropPlan();
    }

    /// <summary>Puts the agent somewhere at once, keeping its destination (it plans again from there).</summary>
    public void Warp(Vector3 position)
    {
        Transform.Position = position;
        _velocity = Vector3.Zero;
        _destinationChanged = _hasDestination;
        DropPlan();
    }

    protected internal override void OnEnabled()
    {
        _system = NavigationSystem.For(Engine);
        _transform = Transform;
        _system.Register(this);
        _destinationChanged = _hasDestination;
    }

    protected internal override void OnDisabled()
    {
        DropPlan();
        _system.Unregister(this);
        _velocity = Vector3.Zero;
    }

    public void OnFrame()
    {
        var seconds = Time.FrameSeconds;
        if (!(seconds > 0f))
            return;
        _system.PrepareFrame();
        var position = _transform.Position;
        var grid = _system.Grid;
        if (_destinationChanged || (grid != null && _plannedGridVersion != _system.GridVersion))
            Resolve(grid, position);

        var desired = Vector3.Zero;
        if (_hasDestination && !IsStopped)
            desired = DesiredVelocity(grid, position);
        else
            DistanceLeft = 0f;
        Move(grid, position, desired, seconds);
    }

    /// <summary>Called by the system when a new grid is baked: everything planned on the old one is void.</summary>
    internal void ForgetPlan()
    {
        _targetCell = NavGrid.NoCell;
        _mode = PlanMode.None;
        _destinationChanged = _hasDestination;
    }
}
