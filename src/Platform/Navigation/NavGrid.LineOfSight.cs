using System.Numerics;

namespace ForgeArena.Platform.Navigation;

public sealed partial class NavGrid
{
    /// <summary>
    /// Whether the straight segment between two points on the ground plane crosses only walkable cells. A segment
    /// through the shared corner of four cells needs both side cells open, as a diagonal step does.
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to) => LineOfSight(from, to, openRectangleShortcut: true);

    /// <summary>The same answer found by walking every cell, for checking the shortcut.</summary>
    internal bool HasLineOfSightCellByCell(Vector3 from, Vector3 to) => LineOfSight(from, to, openRectangleShortcut: false);

    private bool LineOfSight(Vector3 from, Vector3 to, bool openRectangleShortcut)
    {
        if (!Bounds.Contains(from) || !Bounds.Contains(to))
            return false;
        var ax = (from.X - Bounds.MinX) / CellSize;
        var az = (from.Z - Bounds.MinZ) / CellSize;
        var bx = (to.X - Bounds.MinX) / CellSize;
        var bz = (to.Z - Bounds.MinZ) / CellSize;
        var x = Math.Clamp((int)MathF.Floor(ax), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor(az), 0, Height - 1);
        var endX = Math.Clamp((int)MathF.Floor(bx), 0, Width - 1);
        var endZ = Math.Clamp((int)MathF.Floor(bz), 0, Height - 1);
        // Every cell the walk below can look at lies in the rectangle between the two end cells: with none of them
        // blocked, the walk would find the way open.
        if (openRectangleShortcut && !AnyBlocked(Math.Min(x, endX), Math.Min(z, endZ), Math.Max(x, endX), Math.Max(z, endZ)))
            return true;
        if (!IsWalkable(x, z))
            return false;

        var dx = bx - ax;
        var dz = bz - az;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = dx > 0f ? (x + 1 - ax) * deltaX : dx < 0f ? (ax - x) * deltaX : float.PositiveInfinity;
        var nextZ = dz > 0f ? (z + 1 - az) * deltaZ : dz < 0f ? (az - z) * deltaZ : float.PositiveInfinity;

        const float cornerTolerance = 1e-5f;
        var stepsLeft = Math.Abs(endX - x) + Math.Abs(endZ - z);
        while ((x != endX || z != endZ) && stepsLeft-- > 0)
        {
            if (nextX < nextZ - cornerTolerance)
            {
                x += stepX;
                nextX += deltaX;
            }
            else if (nextZ < nextX - cornerTolerance)
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            else
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ))
                    return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                stepsLeft--;
            }
            if (!IsWalkable(x, z))
                return false;
        }
        return IsWalkable(endX, endZ);
    }
}
