using System.Numerics;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>
/// Draws every canvas of an engine over the 3D frame, in the interface's drawing order, with the fonts shipped under
/// the assets folder and 3D model icons among the flat shapes. Also draws the window's own overlays (text and
/// panels) in the same style.
/// </summary>
/// <remarks>
/// Make it after the window has opened and call <see cref="Draw"/> between BeginDrawing and EndDrawing, after the
/// 3D pass. Overlay positions are window pixels from the top-left corner, as raylib counts them.
/// </remarks>
public sealed class CanvasDrawer : IDisposable
{
    private const float OverlayLineSpacing = 1.15f;

    private readonly TextFonts _fonts;
    private readonly ShapePainter _shapes = new();
    private readonly ImagePainter _images;
    private readonly LabelPainter _labels;
    private readonly ModelIconPainter _icons;
    private bool _disposed;

    /// <param name="assetsFolder">The folder holding Fonts/DejaVuSans.ttf and Fonts/DejaVuSans-Bold.ttf. A missing
    /// font is reported once on stderr and a plain built-in font is used instead.</param>
    /// <param name="world">The world renderer whose meshes and model shader the interface's 3D icons share; without
    /// one the icons keep their own.</param>
    public CanvasDrawer(string assetsFolder, WorldRenderer? world = null)
    {
        ArgumentNullException.ThrowIfNull(assetsFolder);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("Open the window before making the canvas drawer.");
        _fonts = new TextFonts(Path.Combine(assetsFolder, "Fonts"));
        _images = new ImagePainter(_shapes);
        _labels = new LabelPainter(_fonts);
        _icons = world != null ? new ModelIconPainter(world.Meshes, () => world.Shader) : new ModelIconPainter();
    }

    /// <summary>3D icons drawn in the last <see cref="Draw"/>.</summary>
    public int IconsLastFrame => _icons.IconCount;

    /// <summary>Lays out the engine's canvases for this window size and draws them.</summary>
    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ObjectDisposedException.ThrowIf(_disposed, this);
        var system = InterfaceSystem.Find(engine);
        if (system == null)
            return;
        system.Layout(screenWidth, screenHeight);
        var order = system.DrawOrder;
        _icons.Render(engine, order);
        for (var i = 0; i < order.Count; i++)
        {
            var rect = order[i];
            if (rect.Image != null)
                _images.Draw(rect.Image, rect, screenHeight);
            if (rect.Model != null)
                _icons.Paint(rect, screenHeight);
            if (rect.Label != null)
                _labels.Draw(rect.Label, rect, screenHeight);
        }
    }

    /// <summary>Draws text with its top-left corner at <paramref name="topLeftPixels"/>; line breaks start new
    /// lines.</summary>
    public void DrawText(string text, Vector2 topLeftPixels, float size, Color4 color, bool bold = false)
    {
        ArgumentNullException.ThrowIfNull(text);
        var fill = DrawColors.ToRaylib(color);
        var rest = text.AsSpan();
        var y = topLeftPixels.Y;
        while (true)
        {
            var end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            _fonts.Draw(line, new Vector2(MathF.Round(topLeftPixels.X), MathF.Round(y)), size, bold, fill);
            if (end < 0)
                break;
            rest = rest[(end + 1)..];
            y += size * OverlayLineSpacing;
        }
    }

    /// <summary>Width of the widest line and height of all lines of <paramref name="text"/>, in pixels.</summary>
    public Vector2 MeasureText(string text, float size, bool bold = false)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rest = text.AsSpan();
        var width = 0f;
        var lines = 1;
        while (true)
        {
            var end = rest.IndexOf('\n');
            width = MathF.Max(width, _fonts.MeasureWidth(end < 0 ? rest : rest[..end], size, bold));
            if (end < 0)
                break;
            rest = rest[(end + 1)..];
            lines++;
        }
        return new Vector2(width, size * (OverlayLineSpacing * (lines - 1) + 1f));
    }

    /// <summary>A filled panel with rounded corners (radius in pixels; 0 for square ones).</summary>
    public void DrawPanel(Rectangle rect, Color4 color, float cornerRadius)
    {
        _images.DrawPanel(new WindowRect(rect.X, rect.Y, rect.Width, rect.Height), color, cornerRadius);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _icons.Dispose();
        _fonts.Dispose();
    }
}
