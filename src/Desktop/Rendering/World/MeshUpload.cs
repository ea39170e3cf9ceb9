/*
 * Turns mesh data into a raylib mesh that the caller owns and releases with UnloadMesh. Upload
 * picks between an indexed layout and a spread-out one by vertex count, fills the arrays and sends
 * them to the graphics card, so the window must already be open.
 */
using ForgeArena.Platform.Rendering;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.World;

/// <summary>Copies a <see cref="MeshData"/> into raylib-owned memory and onto the graphics card.</summary>
internal static unsafe class MeshUpload
{
    /// <summary>
    /// 65,536, because 16-bit indices run from 0 to 65,535.
    /// </summary>
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    public static Mesh Upload(MeshData data)
    {
        var indexed = data.VertexCount <= MaxIndexedVertices;
        // For example, 70,000 vertices in 100,000 triangles become 300,000 unshared vertices.
        var vertexCount = indexed ? data.VertexCount : data.TriangleCount * 3;
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = data.TriangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4)),
        };

        var positions = data.Positions;
        var normals = data.Normals;
        var colors = data.Colors;
        var indices = data.Indices;
        for (var v = 0; v < vertexCount; v++)
        {
            // Meshes too big for 16-bit indices are spread out, one vertex per triangle corner.
            var source = indexed ? v : indices[v];
            var p = positions[source];
            var n = normals[source];
            mesh.Vertices[v * 3] = p.X;
            mesh.Vertices[v * 3 + 1] = p.Y;
            mesh.Vertices[v * 3 + 2] = p.Z;
            mesh.Normals[v * 3] = n.X;
            mesh.Normals[v * 3 + 1] = n.Y;
            mesh.Normals[v * 3 + 2] = n.Z;
            var c = colors.IsEmpty ? ForgeArena.Platform.Color4.White : colors[source];
            mesh.Colors[v * 4] = RaylibMatrices.ToByte(c.R);
            mesh.Colors[v * 4 + 1] = RaylibMatrices.ToByte(c.G);
            mesh.Colors[v * 4 + 2] = RaylibMatrices.ToByte(c.B);
            mesh.Colors[v * 4 + 3] = RaylibMatrices.ToByte(c.A);
        }
        // Without indices raylib draws the vertices in order, three per triangle, which matches
        // the spread-out layout. With them, the vertex limit keeps the cast to ushort from losing
        // anything.
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
            for (var i = 0; i < indices.Length; i++)
                mesh.Indices[i] = (ushort)indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
