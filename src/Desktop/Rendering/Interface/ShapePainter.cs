using System.Numerics;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>
/// Fills outlines as triangle fans through raylib's low-level batch, with a colour ramp from top to bottom and a
/// soft edge a pixel or more wide that fades to nothing, so shapes stay smooth without multisampling and shadows can
/// be blurred by widening the edge.
/// </summary>
internal sealed class ShapePainter
{
    private Vector2[] _normals = new Vector2[256];
    private float _cos = 1f;
    private float _sin;
    private Vector2 _pivot;

    /// <summary>Turns what is painted next about <paramref name="pivot"/>, counter-clockwise on the screen.</summary>
    public void SetRotation(float degrees, Vector2 pivot)
    {
        var a = degrees * (MathF.PI / 180f);
        _cos = MathF.Cos(a);
        _sin = MathF.Sin(a);
        _pivot = pivot;
    }

    public void ClearRotation()
    {
        _cos = 1f;
        _sin = 0f;
    }

    public void Fill(Polygon shape, Color color, float softEdge = 1f) => Fill(shape, color, color, 0f, 1f, softEdge);

    /// <summary>Moves every edge of <paramref name="shape"/> out by <paramref name="distance"/> pixels, into
    /// <paramref name="into"/>; sharp corners are cut at twice the distance.</summary>
    public void Grow(Polygon shape, float distance, Polygon into)
    {
        var count = shape.Count;
        into.Clear();
        if (count < 3)
            return;
        ComputeEdgeNormals(shape);
        for (var i = 0; i < count; i++)
            into.Add(shape[i] + VertexOffset(i, count) * distance);
        into.Center = shape.Center;
    }

    /// <summary>Fills with <paramref name="top"/> at <paramref name="topY"/> shading to <paramref name="bottom"/> at
    /// <paramref name="bottomY"/>.</summary>
    public void Fill(Polygon shape, Color top, Color bottom, float topY, float bottomY, float softEdge)
    {
        var count = shape.Count;
        if (count < 3 || (top.A == 0 && bottom.A == 0))
            return;
        ComputeEdgeNormals(shape);

        Rlgl.CheckRenderBatchLimit(count * 9);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        var center = shape.Center;
        var centerColor = Shade(top, bottom, topY, bottomY, center.Y);
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            var a = shape[i];
            var b = shape[j];
            var colorA = Shade(top, bottom, topY, bottomY, a.Y);
            var colorB = Shade(top, bottom, topY, bottomY, b.Y);
            Triangle(center, centerColor, a, colorA, b, colorB);

            if (softEdge <= 0f)
                continue;
            var outA = a + VertexOffset(i, count) * softEdge;
            var outB = b + VertexOffset(j, count) * softEdge;
            var clearA = colorA with { A = 0 };
            var clearB = colorB with { A = 0 };
            Triangle(a, colorA, outA, clearA, b, colorB);
            Triangle(b, colorB, outA, clearA, outB, clearB);
        }
        Rlgl.End();
    }

    private void ComputeEdgeNormals(Polygon shape)
    {
        var count = shape.Count;
        if (_normals.Length < count)
            _normals = new Vector2[Math.Max(count, _normals.Length * 2)];
        // With a positive signed area the outline turns the way for which (y, -x) of each edge points outside.
        var turnsPositive = shape.SignedArea2() > 0f;
        var last = Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            var edge = shape[(i + 1) % count] - shape[i];
            var length = edge.Length();
            if (length > 1e-5f)
            {
                edge /= length;
                last = turnsPositive ? new Vector2(edge.Y, -edge.X) : new Vector2(-edge.Y, edge.X);
            }
            _normals[i] = last;
        }
    }

    // The offset of a vertex that moves both of its edges out by one pixel, held to twice that at sharp corners.
    private Vector2 VertexOffset(int index, int count)
    {
        var next = _normals[index];
        var previous = _normals[index == 0 ? count - 1 : index - 1];
        var sum = 1f + Vector2.Dot(previous, next);
        if (sum < 0.25f)
            return next;
        var miter = (previous + next) / sum;
        var lengthSquared = miter.LengthSquared();
        return lengthSquared > 4f ? miter * (2f / MathF.Sqrt(lengthSquared)) : miter;
    }

    // raylib culls triangles that run clockwise on the screen, and the culling switch acts on the batch only when it
    // is flushed, so every triangle is sent the way round that always shows.
    private void Triangle(Vector2 p0, Color c0, Vector2 p1, Color c1, Vector2 p2, Color c2)
    {
        var turn = (p1.X - p0.X) * (p2.Y - p0.Y) - (p1.Y - p0.Y) * (p2.X - p0.X);
        Vertex(p0, c0);
        if (turn <= 0f)
        {
            Vertex(p1, c1);
            Vertex(p2, c2);
        }
        else
        {
            Vertex(p2, c2);
            Vertex(p1, c1);
        }
    }

    private void Vertex(Vector2 p, Color c)
    {
        if (_sin != 0f || _cos != 1f)
        {
            var d = p - _pivot;
            p = _pivot + new Vector2(d.X * _cos + d.Y * _sin, -d.X * _sin + d.Y * _cos);
        }
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    // Raylib's colour has no typed equality, and the object one would box on every vertex.
    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static Color Shade(Color top, Color bottom, float topY, float bottomY, float y)
    {
        if (Same(top, bottom) || bottomY <= topY)
            return top;
        var t = Math.Clamp((y - topY) / (bottomY - topY), 0f, 1f);
        return new Color(
            (byte)(top.R + (bottom.R - top.R) * t),
            (byte)(top.G + (bottom.G - top.G) * t),
            (byte)(top.B + (bottom.B - top.B) * t),
            (byte)(top.A + (bottom.A - top.A) * t));
    }
}
