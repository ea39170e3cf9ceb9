using System.Numerics;

namespace ForgeArena.Platform.Rendering;

/// <summary>Collects vertices and triangles for the mesh generators and keeps the winding rule of
/// <see cref="MeshData"/>: clockwise from outside, outward normal = Cross(b - a, c - a).</summary>
internal sealed class MeshBuilder
{
    private const float DegenerateArea = 1e-12f;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color4> _colors = new();
    private readonly List<int> _indices = new();
    private bool _hasColors;

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Color4? color = null)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color ?? Color4.White);
        _hasColors |= color.HasValue;
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a triangle turned so that it faces the way its vertex normals point; drops slivers.</summary>
    public void AddFacingNormals(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (face.LengthSquared() < DegenerateArea)
            return;
        if (Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) < 0f)
            (b, c) = (c, b);
        AddTriangle(a, b, c);
    }

    /// <summary>Adds the quad a-b-c-d (in order round its edge) as two triangles facing its vertex normals.</summary>
    public void AddQuadFacingNormals(int a, int b, int c, int d)
    {
        AddFacingNormals(a, b, c);
        AddFacingNormals(a, c, d);
    }

    /// <summary>Adds a flat-shaded triangle facing away from <paramref name="inside"/>, a point inside the solid.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color4? color = null)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (face.LengthSquared() < DegenerateArea)
            return;
        if (Vector3.Dot(face, a - inside) < 0f)
        {
            (b, c) = (c, b);
            face = -face;
        }
        var normal = Vector3.Normalize(face);
        AddTriangle(AddVertex(a, normal, color), AddVertex(b, normal, color), AddVertex(c, normal, color));
    }

    /// <summary>Adds a flat quad a-b-c-d (in order round its edge) facing away from <paramref name="inside"/>.</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
    {
        var face = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        if (face.LengthSquared() < DegenerateArea)
            return;
        if (Vector3.Dot(face, a - inside) < 0f)
        {
            (b, d) = (d, b);
            face = -face;
        }
        var normal = Vector3.Normalize(face);
        int ia = AddVertex(a, normal), ib = AddVertex(b, normal), ic = AddVertex(c, normal), id = AddVertex(d, normal);
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    public MeshData Build() =>
        new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray(), _hasColors ? _colors.ToArray() : null, validate: false);

    /// <summary>
    /// For closed surfaces built with one consistent winding of unknown sense: turns every triangle outward (by the
    /// sign of the enclosed volume) and sets each vertex normal to the area-weighted mean of its triangles.
    /// </summary>
    public MeshData BuildClosedSmooth()
    {
        var indices = _indices.ToArray();
        if (SignedVolume(_positions, indices) < 0f)
            MeshData.FlipWinding(indices);
        var normals = new Vector3[_positions.Count];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var face = Vector3.Cross(_positions[indices[i + 1]] - _positions[indices[i]], _positions[indices[i + 2]] - _positions[indices[i]]);
            normals[indices[i]] += face;
            normals[indices[i + 1]] += face;
            normals[indices[i + 2]] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = MeshData.SafeNormalize(normals[i]);
        return new MeshData(_positions.ToArray(), normals, indices, _hasColors ? _colors.ToArray() : null, validate: false);
    }

    internal static float SignedVolume(IReadOnlyList<Vector3> positions, int[] indices)
    {
        var volume = 0f;
        for (var i = 0; i < indices.Length; i += 3)
            volume += Vector3.Dot(positions[indices[i]], Vector3.Cross(positions[indices[i + 1]], positions[indices[i + 2]]));
        return volume / 6f;
    }
}
