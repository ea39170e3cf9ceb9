using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Navigation;

public sealed partial class NavAgent
{
    private const float GoldenAngle = 2.3999632f;

    private int _serial;

    // The parent's world rotation, kept while the parent and everything above it stay as they were.
    private Transform? _parentSeen;
    private int _parentVersion;
    private Quaternion _parentRotation;

    /// <summary>Accelerates toward <paramref name="desired"/>, leans away from nearby agents, pushes out of any overlap,
    /// keeps off blocked cells, then turns toward the way it went.</summary>
    private void Move(NavGrid? grid, Vector3 position, Vector3 desired, float seconds)
    {
        var neighbours = _system.NeighbourScratch;
        var reach = PersonalSpace + 2f * Speed * seconds;
        var count = _system.FindNeighbours(this, position, reach, neighbours);
        var push = Vector3.Zero;
        var overlap = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            var other = neighbours[i];
            var otherPosition = other._transform.Position;
            var away = new Vector3(position.X - otherPosition.X, 0f, position.Z - otherPosition.Z);
            var distance = away.Length();
            var touching = Radius + other.Radius;
            var comfortable = touching + PersonalSpace;
            if (distance >= comfortable)
                continue;
            var direction = distance > 1e-4f ? away / distance : TieBreakDirection(other);
            push += direction * ((comfortable - distance) / comfortable);
            if (distance < touching)
                overlap += direction * ((touching - distance) * 0.5f);

            // Walk round a close neighbour, never into it.
            var into = -Vector3.Dot(desired, direction);
            if (into > 0f)
                desired += direction * into;
        }
        Array.Clear(neighbours, 0, count);

        if (desired != Vector3.Zero && push != Vector3.Zero)
        {
            desired += push * Speed;
            var length = desired.Length();
            if (length > Speed)
                desired *= Speed / length;
        }

        var velocity = GameMath.StepTowards(_velocity, desired, Acceleration * seconds);
        var step = KeepOffBlockedCells(grid, position, velocity * seconds);
        _velocity = step / seconds;

        var maxNudge = grid != null ? grid.CellSize * 0.5f : Radius;
        if (overlap.LengthSquared() > maxNudge * maxNudge)
            overlap *= maxNudge / overlap.Length();
        step += KeepOffBlockedCells(grid, position + step, overlap);

        if (step != Vector3.Zero)
        {
            if (Mover != null)
                Mover.Move(step);
            else
                _transform.Position = position + step;
        }
        Turn(seconds);
    }

    private void Turn(float seconds)
    {
        if (!UpdateRotation || _velocity.X * _velocity.X + _velocity.Z * _velocity.Z < 1e-4f)
            return;
        var facing = Rotations.LookingAlong(new Vector3(_velocity.X, 0f, _velocity.Z));
        // The world rotation read and written as the transform does it, with the parent's rotation kept.
        var transform = _transform;
        var maxDegrees = AngularSpeed * seconds;
        if (!KnowParent())
        {
            transform.LocalRotation = Rotations.TurnTowards(transform.LocalRotation, facing, maxDegrees);
            return;
        }
        var turned = Rotations.TurnTowards(_parentRotation * transform.LocalRotation, facing, maxDegrees);
        transform.LocalRotation = Quaternion.Conjugate(_parentRotation) * turned;
    }

    /// <summary>Whether the agent's object has a parent; if so, brings the parent's rotation kept up to date.</summary>
    private bool KnowParent()
    {
        var parent = _transform.Parent;
        if (parent == null)
            return false;
        var version = parent.Version;
        if (parent != _parentSeen || version != _parentVersion)
        {
            _parentRotation = parent.Rotation;
            _parentSeen = parent;
            _parentVersion = version;
        }
        return true;
    }

    /// <summary>The part of a step that stays on walkable cells: all of it, one axis of it (sliding along a wall), or
    /// none. An agent that stands on a blocked cell (placed there) may step anywhere to get off it.</summary>
    private static Vector3 KeepOffBlockedCells(NavGrid? grid, Vector3 position, Vector3 step)
    {
        if (grid == null || step == Vector3.Zero || grid.IsWalkable(position + step) || !grid.IsWalkable(position))
            return step;
        var alongX = new Vector3(step.X, 0f, 0f);
        if (step.X != 0f && grid.IsWalkable(position + alongX))
            return alongX;
        var alongZ = new Vector3(0f, 0f, step.Z);
        if (step.Z != 0f && grid.IsWalkable(position + alongZ))
            return alongZ;
        return Vector3.Zero;
    }

    /// <summary>Two agents on the very same spot part along a direction fixed by their order of arrival.</summary>
    private Vector3 TieBreakDirection(NavAgent other)
    {
        var angle = Math.Min(_serial, other._serial) * GoldenAngle;
        var (sin, cos) = MathF.SinCos(angle);
        var side = _serial < other._serial ? 1f : -1f;
        return new Vector3(cos * side, 0f, sin * side);
    }

    internal void EnsureSerial(int serial)
    {
        if (_serial == 0)
            _serial = serial;
    }
}
