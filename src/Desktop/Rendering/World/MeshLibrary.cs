using System.Numerics;
using ForgeArena.Platform.Rendering;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.World;

/// <summary>
/// The meshes on the graphics card, each made once: one per built-in shape (and proportion, for capsules and tori)
/// and one per <see cref="MeshData"/> object. Parts are matched to a mesh slot by reference, once. A round built-in
/// shape has twins with fewer segments, for parts drawn small (see <see cref="TwinFor"/>).
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    /// <summary>Segments round the axis of a round shape's twins for parts small on screen (one twin so far: more
    /// were tried, and a twin of 8 segments below 6 pixels made the crowd's draw no cheaper).</summary>
    public static readonly int[] TwinSegments = [Meshes.RoundSegments / 2];

    private readonly List<Mesh> _meshes = new();
    private readonly List<(Vector3 Centre, float Radius)> _bounds = new();
    private readonly List<int[]?> _twins = new();
    private readonly Dictionary<(ShapeKind, float), int> _shapeSlots = new();
    private readonly Dictionary<MeshData, int> _dataSlots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ModelPart, int> _partSlots = new(ReferenceEqualityComparer.Instance);

    public int Count => _meshes.Count;

    public Mesh this[int slot] => _meshes[slot];

    /// <summary>A sphere around every vertex of the mesh in <paramref name="slot"/>, in the mesh's own space.</summary>
    public (Vector3 Centre, float Radius) BoundsOf(int slot) => _bounds[slot];

    /// <summary>The slot to draw a part of <paramref name="slot"/> with at a size on screen: the round shape's twin
    /// with <see cref="TwinSegments"/>[<paramref name="twin"/>] segments, or the slot itself for other meshes.</summary>
    public int TwinFor(int slot, int twin) => _twins[slot] is { } twins ? twins[twin] : slot;

    public int SlotOf(ModelPart part)
    {
        if (_partSlots.TryGetValue(part, out var slot))
            return slot;
        slot = part.Mesh != null ? SlotOf(part.Mesh) : SlotOf(part.Shape, part.ShapeAspect);
        _partSlots.Add(part, slot);
        return slot;
    }

    public int SlotOf(MeshData data)
    {
        if (!_dataSlots.TryGetValue(data, out var slot))
        {
            slot = Add(data);
            _dataSlots.Add(data, slot);
        }
        return slot;
    }

    private int SlotOf(ShapeKind shape, float aspect)
    {
        var key = (shape, aspect);
        if (!_shapeSlots.TryGetValue(key, out var slot))
        {
            slot = Add(Meshes.UnitShape(shape, aspect));
            _shapeSlots.Add(key, slot);
            if (Meshes.IsRound(shape))
                _twins[slot] = Array.ConvertAll(TwinSegments, segments => Add(Meshes.UnitShape(shape, aspect, segments)));
        }
        return slot;
    }

    private int Add(MeshData data)
    {
        _meshes.Add(MeshUpload.Upload(data));
        _bounds.Add(Bounds(data));
        _twins.Add(null);
        return _meshes.Count - 1;
    }

    private static (Vector3 Centre, float Radius) Bounds(MeshData data)
    {
        var centre = (data.BoundsMin + data.BoundsMax) * 0.5f;
        var radiusSquared = 0f;
        foreach (var position in data.Positions)
            radiusSquared = MathF.Max(radiusSquared, Vector3.DistanceSquared(position, centre));
        return (centre, MathF.Sqrt(radiusSquared));
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes)
            Raylib.UnloadMesh(mesh);
        _meshes.Clear();
        _bounds.Clear();
        _twins.Clear();
        _shapeSlots.Clear();
        _dataSlots.Clear();
        _partSlots.Clear();
    }
}
