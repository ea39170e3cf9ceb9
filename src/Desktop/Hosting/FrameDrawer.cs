using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.Rendering;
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
    private readonly Action _drawExtras;
    private Engine? _engine;

    public FrameDrawer(LaunchOptions options)
    {
        _particles.Load();
        _lines.Load();
        _drawExtras = DrawExtras;
    }

    public bool DebugOverlay { get; set; }

    public void Draw(Engine engine, WindowControls controls)
    {
        _engine = engine;
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        _world.Draw(engine, w, h, _drawExtras);
        if (controls.Paused)
            DrawPause(controls, w, h);
        if (controls.ShowFrameTiming)
            Raylib.DrawText($"{Raylib.GetFPS()} fps  {Raylib.GetFrameTime() * 1000f:0.0} ms  {_world.DrawCallsLastFrame} draws", 10, 10, 20, Color.Lime);
    }

    private void DrawExtras()
    {
        var engine = _engine!;
        var camera = Camera.Main(engine);
        if (camera == null)
            return;
        _particles.Draw(engine, camera.Transform.Position, camera.Right, camera.Up);
        _lines.Draw(engine, camera.Transform.Position, DebugOverlay);
    }

    private static void DrawPause(WindowControls controls, int w, int h)
    {
        Raylib.DrawRectangle(0, 0, w, h, new Color(10, 12, 24, 170));
        for (var i = 0; i < PauseMenu.Choices.Length; i++)
        {
            var (x, y, bw, bh) = PauseMenu.ButtonRect(i, w, h);
            var hovered = controls.Menu.Hovered == PauseMenu.Choices[i];
            Raylib.DrawRectangleRounded(new Rectangle(x, y, bw, bh), 0.4f, 8, hovered ? new Color(255, 190, 70, 255) : new Color(245, 245, 250, 255));
            Raylib.DrawText(PauseMenu.Labels[i], (int)(x + 24), (int)(y + bh / 2 - 12), 24, new Color(40, 40, 60, 255));
        }
    }

    public void Dispose()
    {
        _particles.Dispose();
        _lines.Dispose();
        _world.Dispose();
    }
}
