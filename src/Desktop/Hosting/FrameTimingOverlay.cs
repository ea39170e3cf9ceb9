/*
 * Shows one line of timing text on a panel in the top-left corner. Draw measures the cached text
 * on every call, so the panel's size follows the text even between refreshes.
 */
using System.Numerics;
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>The F3 overlay: frame rate, frame time and draw calls, its text rebuilt twice a second at most.</summary>
internal sealed class FrameTimingOverlay
{
    private static readonly Color4 Panel = new(0f, 0f, 0f, 0.55f);
    private static readonly Color4 Text = Color4.FromHex("#9CFF8A");

    private string _text = "";
    private double _nextRefresh;

    public void Draw(CanvasDrawer canvas, int drawCalls)
    {
        var now = Raylib.GetTime();
        if (now >= _nextRefresh)
        {
            // Counted from now, so a long gap while hidden brings one refresh, not several;
            // starting at 0, the first Draw fills the text.
            _nextRefresh = now + 0.5;
            _text = $"{Raylib.GetFPS()} fps   {Raylib.GetFrameTime() * 1000f:0.0} ms   {drawCalls} draws";
        }
        var size = canvas.MeasureText(_text, 20f);
        canvas.DrawPanel(new Rectangle(6, 6, size.X + 16, size.Y + 10), Panel, 8f);
        canvas.DrawText(_text, new Vector2(14, 11), 20f, Text);
    }
}
