using System.Numerics;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Game.Autoplay;

/// <summary>
/// How far each walkable cell of a grid is from the nearest blocked cell or the grid's edge, in world units: the
/// room a player standing there has before being pressed against a wall.
/// </summary>
internal sealed class ClearanceMap
{
    private const float Diagonal = 1.41421356f;

    private float[] _distance = [];

    public NavGrid? Grid { get; private set; }

    /// <summary>Measures the grid; the buffer is kept for the next grid of the same size.</summary>
    public void Measure(NavGrid grid)
    {
        Grid = grid;
        if (_distance.Length != grid.CellCount)
            _distance = new float[grid.CellCount];
        var width = grid.Width;
        var height = grid.Height;
        var far = (float)(width + height);
        for (var cell = 0; cell < _distance.Length; cell++)
            _distance[cell] = grid.IsWalkable(cell) ? far : 0f;

        // Two sweeps of a chamfer distance; cells beyond the edge count as blocked.
        for (var z = 0; z < height; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var cell = z * width + x;
                if (_distance[cell] == 0f)
                    continue;
                var best = _distance[cell];
                best = MathF.Min(best, At(x - 1, z, width, height) + 1f);
                best = MathF.Min(best, At(x, z - 1, width, height) + 1f);
                best = MathF.Min(best, At(x - 1, z - 1, width, height) + Diagonal);
                best = MathF.Min(best, At(x + 1, z - 1, width, height) + Diagonal);
                _distance[cell] = best;
            }
        }
        for (var z = height - 1; z >= 0; z--)
        {
            for (var x = width - 1; x >= 0; x--)
            {
                var cell = z * width + x;
                if (_distance[cell] == 0f)
                    continue;
                var best = _distance[cell];
                best = MathF.Min(best, At(x + 1, z, width, height) + 1f);
                best = MathF.Min(best, At(x, z + 1, width, height) + 1f);
                best = MathF.Min(best, At(x + 1, z + 1, width, height) + Diagonal);
                best = MathF.Min(best, At(x - 1, z + 1, width, height) + Diagonal);
                _distance[cell] = best;
            }
        }
        for (var cell = 0; cell < _distance.Length; cell++)
            _distance[cell] *= grid.CellSize;
    }

    /// <summary>The room around a point: 0 on a blocked cell or off the grid.</summary>
    public float At(Vector3 point)
    {
        var grid = Grid;
        if (grid == null || !grid.Bounds.Contains(point))
            return 0f;
        return _distance[grid.CellOf(point)];
    }

    private float At(int x, int z, int width, int height) =>
        x < 0 || z < 0 || x >= width || z >= height ? 0f : _distance[z * width + x];
}
