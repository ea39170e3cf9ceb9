using System.Numerics;

namespace ForgeArena.Desktop.Hosting;

internal enum PauseChoice { None, Resume, Restart, TestRange, Quit }

/// <summary>Where the pause menu's buttons sit on the window (top-left origin, the window library's pixels).</summary>
internal sealed class PauseMenu
{
    public static readonly PauseChoice[] Choices = [PauseChoice.Resume, PauseChoice.Restart, PauseChoice.TestRange, PauseChoice.Quit];
    public static readonly string[] Labels = ["Resume", "Restart level", "Test range", "Quit"];

    public PauseChoice Hovered { get; set; }

    /// <summary>Scale of the menu for a window size: the menu is laid out for 540 pixels of width.</summary>
    public static float Scale(int width, int height) => Math.Clamp(Math.Min(width / 540f, height / 960f), 0.5f, 2.5f);

    public static (float X, float Y, float W, float H) ButtonRect(int index, int width, int height)
    {
        var s = Scale(width, height);
        var w = 300f * s;
        var h = 72f * s;
        var gap = 22f * s;
        var top = height * 0.5f - (Choices.Length * h + (Choices.Length - 1) * gap) * 0.5f + 40f * s;
        return ((width - w) * 0.5f, top + index * (h + gap), w, h);
    }

    public PauseChoice Hit(Vector2 pointer, int width, int height)
    {
        for (var i = 0; i < Choices.Length; i++)
        {
            var (x, y, w, h) = ButtonRect(i, width, height);
            if (pointer.X >= x && pointer.X <= x + w && pointer.Y >= y && pointer.Y <= y + h)
                return Choices[i];
        }
        return PauseChoice.None;
    }
}
