using System.Numerics;

namespace ForgeArena.Platform.Navigation;

/// <summary>The corners of a smoothed path, start excluded, destination last. Its buffer is reused between plans.</summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[16];

    public int Count { get; private set; }

    /// <summary>True when the destination could not be reached and the path ends where it gets closest.</summary>
    public bool IsPartial { get; internal set; }

    public Vector3 this[int index] => _corners[index];

    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, Count);

    public Vector3 End => Count > 0 ? _corners[Count - 1] : default;

    internal void Clear()
    {
        Count = 0;
        IsPartial = false;
    }

    internal void Add(Vector3 corner)
    {
        if (Count == _corners.Length)
            Array.Resize(ref _corners, Count * 2);
        _corners[Count++] = corner;
    }

    internal void SetEnd(Vector3 end)
    {
        if (Count > 0)
            _corners[Count - 1] = end;
    }

    /// <summary>Length from <paramref name="from"/> through the corners starting at <paramref name="firstCorner"/>.</summary>
    public float LengthFrom(Vector3 from, int firstCorner)
    {
        var length = 0f;
        var previous = from;
        for (var i = Math.Max(0, firstCorner); i < Count; i++)
        {
            length += GroundDistance(previous, _corners[i]);
            previous = _corners[i];
        }
        return length;
    }

    internal static float GroundDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
