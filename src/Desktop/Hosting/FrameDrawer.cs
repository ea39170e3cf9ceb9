using ForgeArena.Desktop.CommandLine;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>Draws one frame: the world, the interface, then the window's own overlays.</summary>
internal sealed class FrameDrawer : IDisposable
{
    public FrameDrawer(LaunchOptions options)
    {
    }

    public void Draw(Engine engine, WindowControls controls)
    {
        Raylib.ClearBackground(new Color(40, 44, 60, 255));
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        Raylib.DrawText(engine.Scenes.ActiveScene.Name, w / 2 - 60, h / 2, 40, Color.RayWhite);
        if (controls.Paused)
            DrawPause(controls, w, h);
        if (controls.ShowFrameTiming)
            Raylib.DrawText($"{Raylib.GetFPS()} fps  {Raylib.GetFrameTime() * 1000f:0.0} ms", 10, 10, 20, Color.Lime);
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
    }
}
