using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.FrameTiming;
using ForgeArena.Desktop.Input;
using ForgeArena.Desktop.Pause;
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Desktop.Rendering.Particles;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Desktop.Settings;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform.Settings;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>Draws one frame: the world with its particles and lines, the interface, then the window's own overlays.</summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly WorldRenderer _world = new();
    private readonly ParticleDrawer _particles = new();
    private readonly LineDrawer _lines = new();
    private readonly CanvasDrawer _canvas;
    /// <summary>
    /// Kept as a field so that passing the callback does not allocate a new delegate each frame.
    /// </summary>
    private readonly Action _drawExtras;
    private readonly FrameTimingOverlay _timing = new();
    private Engine? _engine;

    public FrameDrawer(LaunchOptions options, ParticleKinds particleKinds)
    {
        _canvas = new CanvasDrawer(Path.Combine(AppContext.BaseDirectory, "Assets"), _world);
        _particles.Load(particleKinds);
        _lines.Load();
        _drawExtras = DrawExtras;
        _settings = new SettingsScreenDrawer(_canvas);
        _pause = new PauseMenuDrawer(_canvas);
        _saveNotice = new SaveNoticeDrawer(_canvas);
    }

    private readonly SettingsScreenDrawer _settings;
    private readonly PauseMenuDrawer _pause;
    private readonly SaveNoticeDrawer _saveNotice;

    public bool DebugOverlay { get; set; }

    public void Draw(Engine engine, WindowControls controls)
    {
        _engine = engine;
        var w = WindowPixels.Width;
        var h = WindowPixels.Height;
        // A size change that came in after the frame read the window (the poll between the frame and its drawing)
        // is drawn at once: the camera, the interface and the drawing then agree on the one size.
        engine.Input.ScreenWidth = w;
        engine.Input.ScreenHeight = h;
        _timing.Record(Raylib.GetFrameTime());
        _world.Draw(engine, w, h, _drawExtras);
        // One card at a time: under the pause menu and the settings the game's own panels (a win or fail card, the
        // top bar) are not drawn, so none peeks out round the menu's card.
        var menuUp = controls.Settings.Screen.IsOpen || controls.Paused;
        if (!menuUp)
            _canvas.Draw(engine, w, h);
        if (controls.Settings.Screen.IsOpen)
            _settings.Draw(controls.Settings.Screen, controls.SettingsLayoutNow(), controls.Settings.Scroll, controls.Settings.Hovered);
        else if (controls.Paused)
            _pause.Draw(controls.Menu, w, h);
        if (controls.ShowFrameTiming)
            _timing.Draw(_canvas, _world.DrawCallsLastFrame, w, h);
        controls.Toast.Draw(_canvas, w, h, MathF.Min(controls.OverlayScale(w, h), w / 440f), Raylib.GetTime());
        _saveNotice.Draw(engine.Preferences.NotSaving, engine.Scenes.History.Count, controls.Paused, w,
            MathF.Min(controls.OverlayScale(w, h), w / 440f));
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

    public void Dispose()
    {
        _canvas.Dispose();
        _particles.Dispose();
        _lines.Dispose();
        _world.Dispose();
    }
}
