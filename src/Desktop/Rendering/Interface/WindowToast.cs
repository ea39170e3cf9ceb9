using System.Numerics;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>A short line on a dark pill near the bottom of the window, as a sign that the window did something (a
/// screenshot saved); it stays a moment and fades.</summary>
internal sealed class WindowToast
{
    public const double Seconds = 2.6;
    private const double FadeSeconds = 0.5;

    private static readonly Color4 Pill = new(0.08f, 0.07f, 0.16f, 0.86f);
    private static readonly Color4 Text = Color4.FromHex("#FFF6E8");

    private string? _text;
    private double _shownAt;

    public void Show(string text, double now)
    {
        _text = text;
        _shownAt = now;
    }

    /// <summary>Draws the toast if one is up; <paramref name="scale"/> is the window's interface scale.</summary>
    public void Draw(CanvasDrawer canvas, int width, int height, float scale, double now)
    {
        if (_text == null)
            return;
        var age = now - _shownAt;
        if (age >= Seconds || age < 0)
        {
            _text = null;
            return;
        }
        var fade = (float)Math.Clamp((Seconds - age) / FadeSeconds, 0.0, 1.0);
        var size = 20f * scale;
        var pad = 18f * scale;
        var text = canvas.MeasureText(_text, size, bold: true);
        // Lines too long for the window are set smaller, to a point.
        var room = width - 4f * pad;
        if (text.X > room)
        {
            size = MathF.Max(12f, size * room / text.X);
            text = canvas.MeasureText(_text, size, bold: true);
        }
        var shown = _text;
        var w = text.X + 2f * pad;
        var h = text.Y + pad;
        var x = (width - w) * 0.5f;
        var y = height - h - 28f * scale;
        canvas.DrawPanel(new Rectangle(x, y, w, h), Pill.WithAlpha(Pill.A * fade), h * 0.5f);
        canvas.DrawText(shown, new Vector2(x + pad, y + pad * 0.5f), size, Text.WithAlpha(fade), bold: true);
    }
}
