using System.Numerics;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>
/// Draws <see cref="InterfaceModel"/> icons: once a frame every shown icon is drawn in 3D into its own place in an
/// atlas texture, at twice its size for smooth edges, with the world's model shader and meshes; then, as the
/// interface is drawn in order, each icon's place is painted into its rectangle like an image.
/// </summary>
/// <remarks>
/// The 3D pass keeps colours multiplied by alpha and a finishing pass turns them back (see
/// <see cref="IconFinishShader"/>), so icons paint with the interface's own blending, in its own batch, without
/// breaking it up. Icon space keeps the world's handedness (x right, y up, z away), so faces are culled as the world
/// renderer culls them.
/// </remarks>
internal sealed class ModelIconPainter : IDisposable
{
    private const float Supersample = 2f;
    private const int LargestCell = 512;

    // rlgl's names for glCullFace's two choices, and the OpenGL blend factors used here.
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private static readonly Color Clear = new(0, 0, 0, 0);

    private readonly MeshLibrary _meshes;
    private readonly Func<LitShader> _shareShader;
    private LitShader? _shader;
    private readonly bool _ownsShaderAndMeshes;
    private readonly InstanceBatches _opaque = new();
    private readonly InstanceBatches _mirrored = new();
    private readonly InstanceBatches _translucent = new();
    private readonly IconAtlas _atlas = new();
    // Made with the first icon: a screen without model icons (the title) opens without compiling them.
    private IconFinishShader? _finish;
    private readonly List<InterfaceRect> _icons = new();
    private IconCell[] _cells = new IconCell[16];
    private int _nextToPaint;
    private bool _disposed;

    /// <summary>Shares the meshes already on the graphics card and the shader of the world renderer.</summary>
    public ModelIconPainter(MeshLibrary meshes, Func<LitShader> shader)
        : this(meshes, shader, ownsShaderAndMeshes: false)
    {
    }

    /// <summary>With meshes and a shader of its own, for an interface drawn without a world.</summary>
    public ModelIconPainter()
        : this(new MeshLibrary(), () => new LitShader(), ownsShaderAndMeshes: true)
    {
    }

    private ModelIconPainter(MeshLibrary meshes, Func<LitShader> shader, bool ownsShaderAndMeshes)
    {
        _meshes = meshes;
        _shareShader = shader;
        _ownsShaderAndMeshes = ownsShaderAndMeshes;
    }

    private LitShader Shader => _shader ??= _shareShader();

    /// <summary>Icons drawn in the last <see cref="Render"/>.</summary>
    public int IconCount => _icons.Count;

    /// <summary>Draws every icon among <paramref name="order"/> into the atlas. Call it once a frame, after the
    /// layout and before the interface is painted, outside any other texture drawing.</summary>
    public void Render(Engine engine, IReadOnlyList<InterfaceRect> order)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _icons.Clear();
        _nextToPaint = 0;
        for (var i = 0; i < order.Count; i++)
        {
            var rect = order[i];
            if (rect.Model?.Model is { Parts.Count: > 0 } && rect.DrawRect.Width >= 1f && rect.DrawRect.Height >= 1f)
                _icons.Add(rect);
        }
        if (_icons.Count == 0)
            return;
        if (_cells.Length < _icons.Count)
            Array.Resize(ref _cells, Math.Max(_icons.Count, _cells.Length * 2));
        Pack();

        Raylib.BeginTextureMode(_atlas.Drawn);
        Raylib.ClearBackground(Clear);
        // Colour is kept multiplied by alpha, and alpha adds up as coverage.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Shader.SetIconFrame(Camera.Primary(engine), DirectionalLight.Main(engine));
        try
        {
            for (var i = 0; i < _icons.Count; i++)
            {
                if (!_cells[i].IsEmpty)
                    RenderIcon(_icons[i], _cells[i]);
            }
        }
        finally
        {
            Shader.SetDesaturation(0f);
            Rlgl.SetCullFace(CullFaceBack);
            Rlgl.DisableDepthTest();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Raylib.EndTextureMode();
        }
        (_finish ??= new IconFinishShader()).Finish(_atlas.Drawn, _atlas.Shown, _atlas.UsedRows);
    }

    /// <summary>Paints an icon rendered this frame into its rectangle; icons are painted in the order they were
    /// rendered.</summary>
    public void Paint(InterfaceRect rect, int screenHeight)
    {
        var index = _icons.IndexOf(rect, _nextToPaint);
        if (index < 0)
            return;
        _nextToPaint = index + 1;
        var cell = _cells[index];
        var icon = rect.Model;
        if (cell.IsEmpty || icon == null)
            return;
        var alpha = RaylibMatrices.ToByte(icon.Tint.A * rect.DrawTint.A);
        if (alpha == 0)
            return;

        var bounds = WindowRect.FromScreen(rect.DrawRect, screenHeight);
        var source = new Rectangle(cell.X, cell.Y, cell.Width, -cell.Height);
        var pivot = new Vector2(bounds.Width * rect.Pivot.X, bounds.Height * (1f - rect.Pivot.Y));
        var target = new Rectangle(bounds.X + pivot.X, bounds.Y + pivot.Y, bounds.Width, bounds.Height);
        var fade = new Color((byte)255, (byte)255, (byte)255, alpha);
        Raylib.DrawTexturePro(_atlas.Shown.Texture, source, target, pivot, -rect.DrawRotation, fade);
    }

    // Finds every icon a place, growing the atlas when they do not fit; at the largest atlas the icons are drawn at
    // their own size, and what still does not fit is left out this frame.
    private void Pack()
    {
        var factor = Supersample;
        var side = _atlas.Side;
        while (true)
        {
            _atlas.Begin(side);
            if (TryPack(factor))
                return;
            if (_atlas.Side < IconAtlas.LargestSide)
                side = _atlas.Side * 2;
            else if (factor > 1f)
                factor = 1f;
            else
                return;
        }
    }

    private bool TryPack(float factor)
    {
        var all = true;
        for (var i = 0; i < _icons.Count; i++)
        {
            var size = _icons[i].DrawRect.Size;
            var f = MathF.Min(factor, LargestCell / MathF.Max(size.X, size.Y));
            _cells[i] = _atlas.Place(Math.Max(1, (int)MathF.Ceiling(size.X * f)), Math.Max(1, (int)MathF.Ceiling(size.Y * f)));
            all &= !_cells[i].IsEmpty;
        }
        return all;
    }

    private void RenderIcon(InterfaceRect rect, IconCell cell)
    {
        var icon = rect.Model!;
        var model = icon.Model!;
        var size = rect.DrawRect.Size;
        var fit = icon.Fit(size);
        // Icon space to clip space: the rectangle fills the cell, the model's reach fits the depth range.
        var depth = fit.Depth + 1f;
        var projection = new Matrix4x4(
            2f / size.X, 0f, 0f, 0f,
            0f, 2f / size.Y, 0f, 0f,
            0f, 0f, 1f / depth, 0f,
            0f, 0f, 0f, 1f);
        Rlgl.Viewport(cell.X, cell.Y, cell.Width, cell.Height);
        Rlgl.SetMatrixProjection(RaylibMatrices.ToRaylib(projection));
        Shader.SetDesaturation(icon.Greyed ? 1f : rect.DrawDesaturation);

        var tint = icon.Tint * rect.DrawTint;
        tint = tint.WithAlpha(1f);
        _opaque.Clear();
        _mirrored.Clear();
        _translucent.Clear();
        var parts = model.Parts;
        for (var p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            var color = part.Color * tint;
            var partToIcon = part.LocalMatrix * fit.ModelToIcon;
            var batch = color.A < 0.999f ? _translucent : WorldRenderer.IsMirror(partToIcon) ? _mirrored : _opaque;
            batch.Add(_meshes.SlotOf(part), InstancePacking.Pack(partToIcon, color, part.Glow));
        }

        var material = Shader.Material;
        Rlgl.SetCullFace(CullFaceFront);
        _opaque.Draw(_meshes, material);
        Rlgl.SetCullFace(CullFaceBack);
        _mirrored.Draw(_meshes, material);
        Rlgl.SetCullFace(CullFaceFront);
        Rlgl.DisableDepthMask();
        _translucent.Draw(_meshes, material);
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _atlas.Dispose();
        _finish?.Dispose();
        if (_ownsShaderAndMeshes)
        {
            _shader?.Dispose();
            _meshes.Dispose();
        }
    }
}
