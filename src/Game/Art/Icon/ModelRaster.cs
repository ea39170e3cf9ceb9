using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Icon;

/// <summary>
/// Draws a model onto an <see cref="IconCanvas"/> without a graphics card: its triangles filled with a depth test, lit
/// as the game's model shader lights an interface icon (one sun with wrapped diffuse, sky and ground ambient, a soft
/// highlight, a rim light and glow), seen from straight ahead.
/// </summary>
internal sealed class ModelRaster
{
    private static readonly Vector3 ToEye = -Vector3.UnitZ;

    private readonly IconCanvas _canvas;
    private readonly float[] _depth;
    private readonly Dictionary<(ShapeKind, float), MeshData> _unitShapes = new();

    public ModelRaster(IconCanvas canvas)
    {
        _canvas = canvas;
        _depth = new float[canvas.Side * canvas.Side];
        Array.Fill(_depth, float.PositiveInfinity);
    }

    /// <summary>The light: the way it travels in view space (x right, y up, z away from the viewer), its colour
    /// times its intensity, the two ambient colours and the rim's strength.</summary>
    public IconLight Light { get; init; } = IconLight.Forge;

    /// <summary>Draws <paramref name="model"/>, taken by <paramref name="modelToView"/> into view space measured in
    /// canvas pixels about the canvas point <paramref name="centre"/>. Opaque parts first, then the see-through ones
    /// over them.</summary>
    public void Draw(Model model, Matrix4x4 modelToView, Vector2 centre)
    {
        ArgumentNullException.ThrowIfNull(model);
        foreach (var part in model.Parts.Where(p => p.Color.A >= 1f))
            DrawPart(part, modelToView, centre, opaque: true);
        foreach (var part in model.Parts.Where(p => p.Color.A < 1f))
            DrawPart(part, modelToView, centre, opaque: false);
    }

    private void DrawPart(ModelPart part, Matrix4x4 modelToView, Vector2 centre, bool opaque)
    {
        var mesh = part.Mesh ?? UnitShape(part.Shape, part.ShapeAspect);
        var toView = part.LocalMatrix * modelToView;
        var normalMatrix = Matrix4x4.Invert(toView, out var inverse) ? Matrix4x4.Transpose(inverse) : toView;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;

        var screen = new Vector3[positions.Length];
        var shadeNormals = new Vector3[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var view = Vector3.Transform(positions[i], toView);
            screen[i] = new Vector3(centre.X + view.X, centre.Y - view.Y, view.Z);
            shadeNormals[i] = Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix));
        }

        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var corners = new Corners(screen[a], screen[b], screen[c], shadeNormals[a], shadeNormals[b], shadeNormals[c],
                colors.IsEmpty ? Color4.White : colors[a], colors.IsEmpty ? Color4.White : colors[b],
                colors.IsEmpty ? Color4.White : colors[c]);
            FillTriangle(corners, part.Color, part.Glow, opaque);
        }
    }

    private void FillTriangle(in Corners k, Color4 partColor, float glow, bool opaque)
    {
        var area = Edge(k.A, k.B, k.C);
        if (MathF.Abs(area) < 1e-9f)
            return;
        var side = _canvas.Side;
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(k.A.X, MathF.Min(k.B.X, k.C.X))));
        var maxX = Math.Min(side - 1, (int)MathF.Ceiling(MathF.Max(k.A.X, MathF.Max(k.B.X, k.C.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(k.A.Y, MathF.Min(k.B.Y, k.C.Y))));
        var maxY = Math.Min(side - 1, (int)MathF.Ceiling(MathF.Max(k.A.Y, MathF.Max(k.B.Y, k.C.Y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                var wa = Edge(k.B, k.C, p) / area;
                var wb = Edge(k.C, k.A, p) / area;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f)
                    continue;
                var depth = wa * k.A.Z + wb * k.B.Z + wc * k.C.Z;
                var at = y * side + x;
                if (depth >= _depth[at])
                    continue;
                var normal = wa * k.NormalA + wb * k.NormalB + wc * k.NormalC;
                var vertexColor = Mix(k.ColorA, k.ColorB, k.ColorC, wa, wb, wc);
                var color = Shade(normal, partColor * vertexColor, glow);
                if (opaque)
                {
                    _depth[at] = depth;
                    _canvas.Replace(x, y, color);
                }
                else
                {
                    _canvas.Over(x, y, color);
                }
            }
        }
    }

    private Color4 Shade(Vector3 normal, Color4 albedo, float glow)
    {
        var l = Light;
        var n = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : ToEye;
        // Faces turned away show only where the depth test let them through: light them as if turned to the viewer.
        if (Vector3.Dot(n, ToEye) < 0f)
            n = -n;
        var toLight = -Vector3.Normalize(l.Direction);
        var rgb = new Vector3(albedo.R, albedo.G, albedo.B);

        var wrapped = Math.Clamp((Vector3.Dot(n, toLight) + 0.45f) / 1.45f, 0f, 1f);
        var diffuse = wrapped * wrapped * (3f - 2f * wrapped);
        var ambient = Vector3.Lerp(l.GroundAmbient, l.SkyAmbient, n.Y * 0.5f + 0.5f);
        var lit = rgb * (ambient + l.Color * diffuse);

        var halfway = Vector3.Normalize(toLight + ToEye);
        lit += l.Color * (MathF.Pow(MathF.Max(Vector3.Dot(n, halfway), 0f), 40f) * 0.22f * diffuse);

        var facing = 1f - MathF.Max(Vector3.Dot(n, ToEye), 0f);
        var rim = facing * facing * facing * l.RimStrength;
        lit += rim * Vector3.Lerp(l.SkyAmbient, Vector3.One, 0.6f) * (0.35f + 0.65f * diffuse);

        lit = Vector3.Lerp(lit, rgb * 1.1f + new Vector3(0.08f), glow);
        return new Color4(lit.X, lit.Y, lit.Z, albedo.A);
    }

    private MeshData UnitShape(ShapeKind shape, float aspect)
    {
        if (!_unitShapes.TryGetValue((shape, aspect), out var mesh))
        {
            mesh = Meshes.UnitShape(shape, aspect);
            _unitShapes.Add((shape, aspect), mesh);
        }
        return mesh;
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Color4 Mix(Color4 a, Color4 b, Color4 c, float wa, float wb, float wc) => new(
        a.R * wa + b.R * wb + c.R * wc, a.G * wa + b.G * wb + c.G * wc, a.B * wa + b.B * wb + c.B * wc, a.A * wa + b.A * wb + c.A * wc);

    private readonly record struct Corners(
        Vector3 A, Vector3 B, Vector3 C, Vector3 NormalA, Vector3 NormalB, Vector3 NormalC, Color4 ColorA, Color4 ColorB, Color4 ColorC);
}
