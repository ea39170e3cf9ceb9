using System.Numerics;

namespace ForgeArena.Platform.Navigation;

/// <summary>
/// Square cells over a rectangle of the ground plane, each walkable or blocked, baked once from obstacles.
/// Cell (x, z) has index z * Width + x; its centre is at the bounds' corner plus (x + ½, z + ½) cells.
/// </summary>
public sealed partial class NavGrid
{
    public const int NoCell = -1;

    private readonly bool[] _blocked;
    private readonly int[] _nearestWalkable;
    private readonly byte[] _openSteps;

    /// <summary>Blocked cells in each corner rectangle of the grid: entry (z + 1) * (Width + 1) + x + 1 counts those with
    /// x' &lt;= x and z' &lt;= z, so any rectangle's count takes four reads.</summary>
    private readonly int[] _blockedBefore;

    private NavGrid(NavBounds bounds, NavSettings settings, int width, int height)
    {
        Bounds = bounds;
        Settings = settings;
        CellSize = settings.CellSize;
        Width = width;
        Height = height;
        _blocked = new bool[width * height];
        _nearestWalkable = new int[width * height];
        _openSteps = new byte[width * height];
        _blockedBefore = new int[(width + 1) * (height + 1)];
    }

    public NavBounds Bounds { get; }
    public NavSettings Settings { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Height { get; }
    public int CellCount => _blocked.Length;
    public int WalkableCount { get; private set; }

    public bool IsWalkable(int cell) => (uint)cell < (uint)_blocked.Length && !_blocked[cell];

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Height && !_blocked[z * Width + x];

    /// <summary>Whether a world point lies on the grid on a walkable cell.</summary>
    public bool IsWalkable(Vector3 point) => Bounds.Contains(point) && IsWalkable(CellOf(point));

    /// <summary>The cell under a point; points off the grid take the nearest edge cell.</summary>
    public int CellOf(Vector3 point)
    {
        var x = Math.Clamp((int)MathF.Floor((point.X - Bounds.MinX) / CellSize), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor((point.Z - Bounds.MinZ) / CellSize), 0, Height - 1);
        return z * Width + x;
    }

    public int CellX(int cell) => cell % Width;
    public int CellZ(int cell) => cell / Width;

    /// <summary>The centre of a cell, at height <paramref name="y"/>.</summary>
    public Vector3 CellCenter(int cell, float y = 0f) =>
        new(Bounds.MinX + (cell % Width + 0.5f) * CellSize, y, Bounds.MinZ + (cell / Width + 0.5f) * CellSize);

    /// <summary>The walkable cell nearest to a point (itself when walkable); <see cref="NoCell"/> when none is.</summary>
    public int NearestWalkableCell(Vector3 point) => _nearestWalkable[CellOf(point)];

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/>, at the point's height: the point itself when it is on a
    /// walkable cell, else the centre of the nearest walkable cell. False (and the point unchanged) when none is.
    /// </summary>
    public bool TryNearestWalkablePoint(Vector3 point, out Vector3 walkable, out int cell)
    {
        cell = NearestWalkableCell(point);
        if (cell == NoCell)
        {
            walkable = point;
            return false;
        }
        var clamped = new Vector3(
            Math.Clamp(point.X, Bounds.MinX, Bounds.MaxX - CellSize * 1e-3f), point.Y,
            Math.Clamp(point.Z, Bounds.MinZ, Bounds.MaxZ - CellSize * 1e-3f));
        walkable = CellOf(clamped) == cell ? clamped : CellCenter(cell, point.Y);
        return true;
    }
}
