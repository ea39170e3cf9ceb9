using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.FrameTiming;
using ForgeArena.Desktop.Pause;
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Desktop.Rendering.Particles;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Desktop.Settings;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>Draws one frame: the world with its particles and lines, the interface, then the window's own overlays.</summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly WorldRenderer _world = new();
    private readonly ParticleDrawer _particles = new();
    private readonly LineDrawer _lines = new();
    private readonly CanvasDrawer _canvas;
    private readonly Action _drawExtras;
    private readonly FrameTimingOverlay _timing = new();
    private Engine? _engine;

    public FrameDrawer(LaunchOptions options)
    {
        _canvas = new CanvasDrawer(Path.Combine(AppContext.BaseDirectory, "Assets"), _world);
        _particles.Load();
        _lines.Load();
        _drawExtras = DrawExtras;
        _settings = new SettingsScreenDrawer(_canvas);
    }

    private readonly SettingsScreenDrawer _settings;

    public bool DebugOverlay { get; set; }

    public void Draw(Engine engine, WindowControls controls)
    {
        _engine = engine;
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        _timing.Record(Raylib.GetFrameTime());
        _world.Draw(engine, w, h, _drawExtras);
        _canvas.Draw(engine, w, h);
        if (controls.Settings.Screen.IsOpen)
            _settings.Draw(controls.Settings.Screen, controls.SettingsLayoutNow(), controls.Settings.Scroll, controls.Settings.Hovered);
        else if (controls.Paused)
            DrawPause(controls, w, h);
        if (controls.ShowFrameTiming)
            _timing.Draw(_canvas, _world.DrawCallsLastFrame, w, h);
    }

    private void DrawExtras()
    {
        var engine = _engine!;
        var camera = Camera.Primary(engine);
        if (camera == null)
            return;
        _particles.Draw(engine, camera.Transform.Position, camera.Right, camera.Up);
        _lines.Draw(engine, camera.Transform.Position, DebugOverlay);
    }

    private static readonly Color4 Shade = new(0.05f, 0.06f, 0.14f, 0.82f);
    private static readonly Color4 ButtonFace = Color4.FromHex("#FFF6E8");
    private static readonly Color4 ButtonHover = Color4.FromHex("#FFC857");
    private static readonly Color4 ButtonLip = Color4.FromHex("#C9803A");
    private static readonly Color4 ButtonText = Color4.FromHex("#3A2A4A");

    private static readonly Color4 Card = Color4.FromHex("#3B2F63");
    private static readonly Color4 CardEdge = Color4.FromHex("#6B5BA8");

    // The game's own panels and buttons stay below under a heavy shade; the menu stands on a card of its own, so its
    // buttons never mingle with theirs.
    private void DrawPause(WindowControls controls, int w, int h)
    {
        _canvas.DrawPanel(new Rectangle(0, 0, w, h), Shade, 0f);
        var menu = controls.Menu;
        var scale = menu.ScaleFor(w, h);
        var (cx, cy, cw, ch) = menu.CardRect(w, h);
        _canvas.DrawPanel(new Rectangle(cx - 4f * scale, cy - 4f * scale, cw + 8f * scale, ch + 8f * scale), CardEdge, 40f * scale);
        _canvas.DrawPanel(new Rectangle(cx, cy, cw, ch), Card, 36f * scale);
        var (titleY, titleSize) = menu.TitleLine(w, h);
        DrawCentred(menu.Title, w * 0.5f, titleY, titleSize, Color4.White);
        var choices = menu.CurrentChoices;
        var labels = menu.CurrentLabels;
        for (var i = 0; i < choices.Length; i++)
        {
            var (x, y, bw, bh) = menu.ButtonRect(i, choices.Length, w, h);
            var hovered = menu.Hovered == choices[i];
            _canvas.DrawPanel(new Rectangle(x, y + 6f * scale, bw, bh), ButtonLip, bh * 0.5f);
            _canvas.DrawPanel(new Rectangle(x, y, bw, bh), hovered ? ButtonHover : ButtonFace, bh * 0.5f);
            var size = PauseMenu.CaptionSize(_canvas.MeasureText(labels[i], 34f * scale, bold: true).X, bw, scale);
            DrawCentred(labels[i], x + bw * 0.5f, y + bh * 0.5f, size, ButtonText);
        }
    }

    private void DrawCentred(string text, float centreX, float centreY, float size, Color4 color)
    {
        var measured = _canvas.MeasureText(text, size, bold: true);
        _canvas.DrawText(text, new System.Numerics.Vector2(centreX - measured.X * 0.5f, centreY - measured.Y * 0.5f), size, color, bold: true);
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _particles.Dispose();
        _lines.Dispose();
        _world.Dispose();
    }
}
