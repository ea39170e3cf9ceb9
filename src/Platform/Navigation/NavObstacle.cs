using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Navigation;

public enum NavObstacleShape
{
    Box,
    Cylinder,
}

/// <summary>
/// A static thing agents walk around, in world space: an upright box turned about Y, or an upright cylinder.
/// Only the part between the ground and the agent's height blocks; a floor slab below step height does not.
/// </summary>
public readonly record struct NavObstacle
{
    public NavObstacleShape Shape { get; init; }
    public Vector3 Center { get; init; }

    /// <summary>Half size along the box's own axes (boxes only).</summary>
    public Vector3 HalfExtents { get; init; }

    /// <summary>Turn about the world Y axis in degrees, as in Euler angles (boxes only).</summary>
    public float YawDegrees { get; init; }

    /// <summary>Radius (cylinders only).</summary>
    public float Radius { get; init; }

    /// <summary>Half height (cylinders only).</summary>
    public float HalfHeight { get; init; }

    public static NavObstacle Box(Vector3 center, Vector3 halfExtents, float yawDegrees = 0f) =>
        new() { Shape = NavObstacleShape.Box, Center = center, HalfExtents = Vector3.Abs(halfExtents), YawDegrees = yawDegrees };

    /// <summary>A box from a world rotation; only its turn about Y is kept.</summary>
    public static NavObstacle Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) =>
        Box(center, halfExtents, Rotations.ToEuler(rotation).Y);

    public static NavObstacle Cylinder(Vector3 center, float radius, float halfHeight) =>
        new() { Shape = NavObstacleShape.Cylinder, Center = center, Radius = MathF.Abs(radius), HalfHeight = MathF.Abs(halfHeight) };

    internal float Bottom => Center.Y - (Shape == NavObstacleShape.Box ? HalfExtents.Y : HalfHeight);
    internal float Top => Center.Y + (Shape == NavObstacleShape.Box ? HalfExtents.Y : HalfHeight);

    /// <summary>Distance on the ground plane from a point to the footprint; 0 inside.</summary>
    internal float FootprintDistance(float x, float z)
    {
        var dx = x - Center.X;
        var dz = z - Center.Z;
        if (Shape == NavObstacleShape.Cylinder)
            return MathF.Max(0f, MathF.Sqrt(dx * dx + dz * dz) - Radius);

        // Into the box's own axes: the inverse turn about Y.
        var yaw = YawDegrees * GameMath.Deg2Rad;
        var (sin, cos) = MathF.SinCos(yaw);
        var localX = dx * cos - dz * sin;
        var localZ = dx * sin + dz * cos;
        var outX = MathF.Max(0f, MathF.Abs(localX) - HalfExtents.X);
        var outZ = MathF.Max(0f, MathF.Abs(localZ) - HalfExtents.Z);
        return MathF.Sqrt(outX * outX + outZ * outZ);
    }

    /// <summary>Half width of the footprint's axis-aligned bounds on the ground plane.</summary>
    internal Vector2 FootprintHalfSize()
    {
        if (Shape == NavObstacleShape.Cylinder)
            return new Vector2(Radius, Radius);
        var (sin, cos) = MathF.SinCos(YawDegrees * GameMath.Deg2Rad);
        sin = MathF.Abs(sin);
        cos = MathF.Abs(cos);
        return new Vector2(HalfExtents.X * cos + HalfExtents.Z * sin, HalfExtents.X * sin + HalfExtents.Z * cos);
    }
}
