using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.World;

/// <summary>
/// Draws the engine's world through its main camera: sky gradient, every <see cref="ModelRenderer"/> lit by our own
/// shader in instanced batches, blob shadows, and then whatever else the host draws in world coordinates.
/// </summary>
/// <remarks>
/// The engine's world is left-handed. The camera's own view and projection go to rlgl as they are (transposed, see
/// <see cref="RaylibMatrices"/>), so clip space comes out right and the picture is not mirrored; what changes is the
/// sense of a front face: our triangles, clockwise from outside, reach the screen clockwise, which OpenGL calls back
/// facing. Models are therefore drawn culling OpenGL's front faces, and culling is off for the extra drawers, whose
/// own triangles may wind either way. Needs a window (raylib initialised) for its whole life.
/// </remarks>
public sealed class WorldRenderer : IDisposable
{
    // rlgl's names for glCullFace's two choices.
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;

    private static readonly Color NeutralBackground = new(46, 52, 64, 255);

    private readonly MeshLibrary _meshes = new();
    private readonly InstanceBatches _opaque = new();
    private readonly InstanceBatches _translucent = new();
    private readonly InstanceBatches _mirrored = new();
    // Compiled when the first frame with models is drawn: a screen of interface only (the title) opens without them.
    private LitShader? _shader;
    private BlobShadows? _shadows;
    private float _shadowGroundHeight;
    private bool _disposed;

    /// <summary>The meshes uploaded so far, shared with whatever else draws models (interface icons).</summary>
    internal MeshLibrary Meshes => _meshes;

    /// <summary>The model shader, shared in the same way.</summary>
    internal LitShader Shader => _shader ??= new LitShader();

    private BlobShadows Shadows => _shadows ??= new BlobShadows { GroundHeight = _shadowGroundHeight };

    /// <summary>Instanced draws (models and shadows) in the last <see cref="Draw"/>.</summary>
    public int DrawCallsLastFrame { get; private set; }

    /// <summary>Model parts drawn in the last <see cref="Draw"/>: those in view.</summary>
    public int PartsLastFrame { get; private set; }

    /// <summary>Height of the ground plane that blob shadows lie on.</summary>
    public float ShadowGroundHeight
    {
        get => _shadowGroundHeight;
        set
        {
            _shadowGroundHeight = value;
            if (_shadows != null)
                _shadows.GroundHeight = value;
        }
    }

    /// <summary>
    /// Draws one frame of the world into the current raylib frame (between BeginDrawing and EndDrawing). Inside
    /// <paramref name="drawExtras3D"/> raylib's 3D calls take engine world coordinates.
    /// </summary>
    public void Draw(Engine engine, int screenWidth, int screenHeight, Action? drawExtras3D = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ObjectDisposedException.ThrowIf(_disposed, this);
        DrawCallsLastFrame = 0;
        PartsLastFrame = 0;
        var camera = Camera.Primary(engine);
        if (camera == null)
        {
            Raylib.ClearBackground(NeutralBackground);
            return;
        }

        Raylib.ClearBackground(RaylibMatrices.ToColor(camera.SkyBottomColor));
        Raylib.DrawRectangleGradientV(0, 0, screenWidth, screenHeight,
            RaylibMatrices.ToColor(camera.SkyTopColor), RaylibMatrices.ToColor(camera.SkyBottomColor));
        Rlgl.DrawRenderBatchActive();

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        var aspect = screenHeight > 0 ? (float)screenWidth / screenHeight : 1f;
        var projection = camera.ProjectionMatrix(aspect);
        var view = camera.ViewMatrix;
        Rlgl.SetMatrixProjection(RaylibMatrices.ToRaylib(projection));
        Rlgl.SetMatrixModelView(RaylibMatrices.ToRaylib(view));
        Rlgl.EnableDepthTest();

        Collect(engine, ViewVolume.Of(view * projection), new ScreenScale(view, projection, camera.Orthographic, screenHeight));
        if (PartsLastFrame > 0 || _shadows?.Count > 0)
            DrawModels(camera, engine);

        Rlgl.DisableBackfaceCulling();
        try
        {
            drawExtras3D?.Invoke();
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            Rlgl.SetCullFace(CullFaceBack);
            Rlgl.EnableBackfaceCulling();
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedModelView);
        }
    }

    private void DrawModels(Camera camera, Engine engine)
    {
        var shader = Shader;
        shader.SetFrame(camera, DirectionalLight.Main(engine));

        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceFront);
        DrawCallsLastFrame += _opaque.Draw(_meshes, shader.Material);
        // A part scaled through a mirror reaches the screen wound the other way round.
        Rlgl.SetCullFace(CullFaceBack);
        DrawCallsLastFrame += _mirrored.Draw(_meshes, shader.Material);
        Rlgl.SetCullFace(CullFaceFront);

        Rlgl.DisableDepthMask();
        if (_shadows != null)
            DrawCallsLastFrame += _shadows.Draw();
        DrawCallsLastFrame += _translucent.Draw(_meshes, shader.Material);
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Below these radii on screen, in pixels, a round part is drawn with its shape's twins of fewer segments (see
    /// <see cref="MeshLibrary.TwinSegments"/>: 12 for 24): the twin's outline strays from the full one's by at most
    /// 3.4 % of the radius, 0.4 pixel at this size, which the window's multisampling smooths away, and its shading is
    /// worked out per pixel from the same round normals.
    /// </summary>
    private static readonly float[] TwinBelowPixels = [12f];

    /// <summary>How many pixels a length in the world covers on screen at a point: for choosing a part's mesh.</summary>
    private readonly struct ScreenScale(Matrix4x4 view, Matrix4x4 projection, bool orthographic, int screenHeight)
    {
        private readonly float _pixelsAtUnitDepth = projection.M22 * screenHeight * 0.5f;

        public float Pixels(float length, Vector3 at)
        {
            if (orthographic)
                return length * _pixelsAtUnitDepth;
            var depth = Vector3.Transform(at, view).Z;
            return depth > 1e-3f ? length * _pixelsAtUnitDepth / depth : float.PositiveInfinity;
        }
    }

    // Parts wholly outside the view are left out: on a graphics driver that works in software, shading the vertices
    // of the whole arena was most of the cost of a frame. For the same reason a round part that is small on screen is
    // drawn with fewer vertices.
    private void Collect(Engine engine, in ViewVolume volume, in ScreenScale scale)
    {
        _opaque.Clear();
        _translucent.Clear();
        _mirrored.Clear();
        _shadows?.Clear();
        var renderers = engine.Set<ModelRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var model = renderer.Model;
            if (model == null)
                continue;
            var world = renderer.LocalToWorld;
            var tint = renderer.Tint;
            var parts = model.Parts;
            for (var p = 0; p < parts.Count; p++)
            {
                var part = parts[p];
                var partToWorld = part.LocalMatrix * world;
                var slot = _meshes.SlotOf(part);
                var color = part.Color * tint;
                var translucent = color.A < 0.999f;
                var batch = translucent ? _translucent : IsMirror(partToWorld) ? _mirrored : _opaque;
                var (centre, radius) = Bounds(slot, partToWorld);
                if (!volume.MayHold(centre, radius))
                {
                    batch.Keep(slot);
                    continue;
                }
                // Translucent parts keep their meshes: they are drawn in the order their meshes first came.
                if (!translucent)
                    slot = ForSize(slot, scale.Pixels(radius, centre));
                batch.Add(slot, InstancePacking.Pack(partToWorld, color, part.Glow));
                PartsLastFrame++;
            }
            if (renderer.CastsBlobShadow)
                Shadows.Add(renderer, world);
        }
    }

    private int ForSize(int slot, float pixels)
    {
        var chosen = slot;
        for (var twin = 0; twin < TwinBelowPixels.Length && pixels < TwinBelowPixels[twin]; twin++)
            chosen = _meshes.TwinFor(slot, twin);
        return chosen;
    }

    /// <summary>A sphere round the part in the world.</summary>
    private (Vector3 Centre, float Radius) Bounds(int slot, in Matrix4x4 partToWorld)
    {
        var (centre, radius) = _meshes.BoundsOf(slot);
        var stretch = MathF.Max(new Vector3(partToWorld.M11, partToWorld.M12, partToWorld.M13).LengthSquared(),
            MathF.Max(new Vector3(partToWorld.M21, partToWorld.M22, partToWorld.M23).LengthSquared(),
                new Vector3(partToWorld.M31, partToWorld.M32, partToWorld.M33).LengthSquared()));
        return (Vector3.Transform(centre, partToWorld), radius * MathF.Sqrt(stretch));
    }

    /// <summary>Whether a matrix turns space inside out, so its triangles reach the screen wound the other way.</summary>
    internal static bool IsMirror(in Matrix4x4 m) =>
        Vector3.Dot(new Vector3(m.M11, m.M12, m.M13), Vector3.Cross(new Vector3(m.M21, m.M22, m.M23), new Vector3(m.M31, m.M32, m.M33))) < 0f;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _shadows?.Dispose();
        _shader?.Dispose();
        _meshes.Dispose();
    }
}
