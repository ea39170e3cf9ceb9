using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Lines;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.World;

/// <summary>
/// Draws the shown line displays, and with the debug overlay on the engine's debug lines, as bands that face the
/// camera, inside the world's 3D pass. Line displays get soft edges; debug lines are thin and flat. Allocates
/// nothing per frame.
/// </summary>
internal sealed class LineDrawer : IDisposable
{
    private const int BeamPixels = 32;

    /// <summary>Width of a debug line per unit of distance from the camera, about two pixels on a 1080-line screen.</summary>
    private const float DebugWidthPerDistance = 0.0018f;

    private Texture2D _beam;
    private bool _loaded;

    /// <summary>Makes the band texture; call once after the window opens, or the first draw with lines does it.</summary>
    public void Load() => EnsureLoaded();

    /// <summary>Draws with the camera position taken from the 3D pass's view.</summary>
    public void Draw(Engine engine, bool debugOverlay) => Draw(engine, ViewerPosition(), debugOverlay);

    public void Draw(Engine engine, Vector3 cameraPosition, bool debugOverlay)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var lines = engine.Set<LineDisplay>();
        var debug = debugOverlay ? DebugLines.Of(engine) : null;
        if (lines.Count == 0 && (debug == null || debug.Count == 0))
            return;
        EnsureLoaded();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        DrawDisplays(lines, cameraPosition, additive: false);
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawDisplays(lines, cameraPosition, additive: true);
        Raylib.BeginBlendMode(BlendMode.Alpha);
        if (debug != null)
            DrawDebug(debug, cameraPosition);
        Raylib.EndBlendMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawDisplays(ComponentSet<LineDisplay> lines, Vector3 cameraPosition, bool additive)
    {
        Rlgl.SetTexture(_beam.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Additive == additive)
                Band(line.WorldStart, line.WorldEnd, line.Width, line.Color, cameraPosition);
        }
        Rlgl.End();
    }

    private static void DrawDebug(DebugLines debug, Vector3 cameraPosition)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < debug.Count; i++)
        {
            if (!debug.TryGetShown(i, out var line))
                continue;
            var middle = (line.From + line.To) * 0.5f;
            var width = MathF.Max(0.005f, Vector3.Distance(middle, cameraPosition) * DebugWidthPerDistance);
            Band(line.From, line.To, width, line.Color, cameraPosition);
        }
        Rlgl.End();
    }

    /// <summary>A quad from <paramref name="from"/> to <paramref name="to"/>, turned about the line to face the camera;
    /// the texture's v runs across it.</summary>
    private static void Band(Vector3 from, Vector3 to, float width, Color4 color, Vector3 cameraPosition)
    {
        var along = to - from;
        var view = (from + to) * 0.5f - cameraPosition;
        var side = Vector3.Cross(along, view);
        var length = side.Length();
        if (length < 1e-8f || width <= 0f || color.A <= 0f)
            return;
        side *= width * 0.5f / length;
        Rlgl.Color4ub(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        Corner(from + side, 0f, 0f);
        Corner(from - side, 0f, 1f);
        Corner(to - side, 1f, 1f);
        Corner(to + side, 1f, 0f);
    }

    /// <summary>The camera's place, from the view the 3D pass has set.</summary>
    private static Vector3 ViewerPosition()
    {
        var view = Matrix4x4.Transpose(Rlgl.GetMatrixModelview());
        return Matrix4x4.Invert(view, out var cameraToWorld) ? cameraToWorld.Translation : Vector3.Zero;
    }

    private void EnsureLoaded()
    {
        if (_loaded)
            return;
        var image = Raylib.GenImageColor(1, BeamPixels, Color.White);
        for (var y = 0; y < BeamPixels; y++)
        {
            var across = (y + 0.5f) / BeamPixels * 2f - 1f;
            var core = MathF.Exp(-across * across * 6f);
            var edge = 1f - MathF.Pow(MathF.Abs(across), 6f);
            var alpha = Math.Clamp(0.35f * edge + 0.65f * core, 0f, 1f);
            Raylib.ImageDrawPixel(ref image, 0, y, new Color((byte)255, (byte)255, (byte)255, ToByte(alpha)));
        }
        _beam = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_beam, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_beam, TextureWrap.Clamp);
        _loaded = true;
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public void Dispose()
    {
        if (!_loaded)
            return;
        Raylib.UnloadTexture(_beam);
        _loaded = false;
    }
}
