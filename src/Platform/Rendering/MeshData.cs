using System.Numerics;

namespace ForgeArena.Platform.Rendering;

/// <summary>
/// A triangle mesh made in code: positions, normals, triangle indices and optional vertex colours.
/// </summary>
/// <remarks>
/// Winding: each triangle (a, b, c) is clockwise as seen from outside, in the left-handed world (Y up, +Z forward,
/// +X right), so its outward face normal is <c>Vector3.Cross(b - a, c - a)</c>. The data never changes after
/// construction; renderers may upload it once and keep it by reference.
/// </remarks>
public sealed class MeshData
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly int[] _indices;
    private readonly Color4[]? _colors;

    /// <summary>Copies the arrays; throws when their sizes disagree or an index is out of range.</summary>
    public MeshData(Vector3[] positions, Vector3[] normals, int[] indices, Color4[]? colors = null)
        : this(Copy(positions, nameof(positions)), Copy(normals, nameof(normals)), Copy(indices, nameof(indices)),
            colors == null ? null : (Color4[])colors.Clone(), validate: true)
    {
    }

    // Takes the arrays as they are, for the generators here that build them fresh.
    internal MeshData(Vector3[] positions, Vector3[] normals, int[] indices, Color4[]? colors, bool validate)
    {
        if (validate)
            Validate(positions, normals, indices, colors);
        _positions = positions;
        _normals = normals;
        _indices = indices;
        _colors = colors;
        (BoundsMin, BoundsMax) = MeasureBounds(positions);
    }

    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>Per-vertex colours, multiplied with the part colour; empty when the mesh has none.</summary>
    public ReadOnlySpan<Color4> Colors => _colors;

    public bool HasColors => _colors != null;
    public int VertexCount => _positions.Length;
    public int TriangleCount => _indices.Length / 3;
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 BoundsSize => BoundsMax - BoundsMin;

    /// <summary>This mesh moved, turned or scaled by a row-vector matrix; normals follow and a mirroring matrix
    /// keeps the triangles facing out.</summary>
    public MeshData Transformed(Matrix4x4 matrix)
    {
        var positions = new Vector3[_positions.Length];
        var normals = new Vector3[_normals.Length];
        var normalMatrix = NormalMatrix(matrix);
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = Vector3.Transform(_positions[i], matrix);
            normals[i] = SafeNormalize(Vector3.TransformNormal(_normals[i], normalMatrix));
        }
        var indices = (int[])_indices.Clone();
        if (matrix.GetDeterminant() < 0f)
            FlipWinding(indices);
        return new MeshData(positions, normals, indices, _colors == null ? null : (Color4[])_colors.Clone(), validate: false);
    }

    /// <summary>This mesh with every vertex coloured <paramref name="color"/>.</summary>
    public MeshData WithColor(Color4 color)
    {
        var colors = new Color4[_positions.Length];
        Array.Fill(colors, color);
        return new MeshData(_positions, _normals, _indices, colors, validate: false);
    }

    /// <summary>Several meshes as one; meshes without colours count as white where others have colours.</summary>
    public static MeshData Combine(params MeshData[] meshes)
    {
        ArgumentNullException.ThrowIfNull(meshes);
        var builder = new MeshBuilder();
        var anyColors = meshes.Any(m => m.HasColors);
        foreach (var mesh in meshes)
        {
            var start = builder.VertexCount;
            for (var i = 0; i < mesh.VertexCount; i++)
                builder.AddVertex(mesh._positions[i], mesh._normals[i], anyColors ? mesh.ColorAt(i) : null);
            for (var i = 0; i < mesh._indices.Length; i += 3)
                builder.AddTriangle(start + mesh._indices[i], start + mesh._indices[i + 1], start + mesh._indices[i + 2]);
        }
        return builder.Build();
    }

    private Color4 ColorAt(int vertex) => _colors?[vertex] ?? Color4.White;

    // Inverse transpose for row vectors; falls back to the matrix itself when it cannot be inverted.
    private static Matrix4x4 NormalMatrix(Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;

    internal static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }

    internal static void FlipWinding(int[] indices)
    {
        for (var i = 0; i < indices.Length; i += 3)
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
    }

    private static (Vector3 Min, Vector3 Max) MeasureBounds(Vector3[] positions)
    {
        if (positions.Length == 0)
            return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    private static T[] Copy<T>(T[] array, string name)
    {
        ArgumentNullException.ThrowIfNull(array, name);
        return (T[])array.Clone();
    }

    private static void Validate(Vector3[] positions, Vector3[] normals, int[] indices, Color4[]? colors)
    {
        if (normals.Length != positions.Length)
            throw new ArgumentException($"There are {positions.Length} positions but {normals.Length} normals.", nameof(normals));
        if (colors != null && colors.Length != positions.Length)
            throw new ArgumentException($"There are {positions.Length} positions but {colors.Length} colours.", nameof(colors));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"{indices.Length} indices do not make whole triangles.", nameof(indices));
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException($"Index {index} is outside the {positions.Length} vertices.", nameof(indices));
        }
    }
}
