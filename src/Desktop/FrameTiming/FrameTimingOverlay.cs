using System.Numerics;
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.FrameTiming;

/// <summary>
/// The F3 overlay: mean and worst frame time of the last second (the mean also as a rate) and the draw calls, its
/// text rebuilt twice a second at most. It sits at the left edge halfway down, as a narrow column of short lines, clear
/// of what the screens keep at their top (the level badge, the order and its weapon, the weapon card) and their bottom
/// (the forge's tray, the stick) at every window size.
/// </summary>
internal sealed class FrameTimingOverlay
{
    private static readonly Color4 Panel = new(0f, 0f, 0f, 0.55f);
    private static readonly Color4 Text = Color4.FromHex("#9CFF8A");

    private const float TextSize = 18f;

    private readonly RecentFrameTimes _frames = new();
    private string _text = "";
    private double _nextRefresh;

    /// <summary>Counts every frame, shown or not, so the figures are ready the moment F3 is pressed.</summary>
    public void Record(float frameSeconds) => _frames.Add(Raylib.GetTime(), frameSeconds);

    public void Draw(CanvasDrawer canvas, int drawCalls, int width, int height)
    {
        var now = Raylib.GetTime();
        if (now >= _nextRefresh)
        {
            _nextRefresh = now + 0.5;
            _text = Describe(_frames.Mean, _frames.Worst, drawCalls);
        }
        var size = canvas.MeasureText(_text, TextSize);
        var top = MathF.Max(8f, (height - size.Y) * 0.5f);
        canvas.DrawPanel(new Rectangle(6, top, size.X + 16, size.Y + 10), Panel, 8f);
        canvas.DrawText(_text, new Vector2(14, top + 5), TextSize, Text);
    }

    internal static string Describe(float mean, float worst, int drawCalls)
    {
        var rate = mean > 0f ? 1f / mean : 0f;
        return $"{rate:0} fps\nmean {mean * 1000f:0.0} ms\nworst {worst * 1000f:0.0} ms\n{drawCalls} draws";
    }
}
