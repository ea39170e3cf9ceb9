using System.Numerics;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>A closed outline in window pixels, drawn as a fan from <see cref="Center"/>; reused from shape to shape.</summary>
internal sealed class Polygon
{
    private Vector2[] _points = new Vector2[256];

    public int Count { get; private set; }
    public Vector2 Center { get; set; }
    public Vector2 this[int index] => _points[index];

    public void Clear() => Count = 0;

    public void Add(Vector2 point)
    {
        if (Count == _points.Length)
            Array.Resize(ref _points, _points.Length * 2);
        _points[Count++] = point;
    }

    public void CopyFrom(Polygon other)
    {
        Clear();
        for (var i = 0; i < other.Count; i++)
            Add(other._points[i]);
        Center = other.Center;
    }

    /// <summary>Twice the signed area; the sign tells which way round the outline runs.</summary>
    public float SignedArea2()
    {
        var sum = 0f;
        for (var i = 0; i < Count; i++)
        {
            var a = _points[i];
            var b = _points[(i + 1) % Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }
}
