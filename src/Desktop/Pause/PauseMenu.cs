using System.Numerics;

namespace ForgeArena.Desktop.Pause;

internal enum PauseChoice { None, Resume, Settings, Restart, Workbench, TestRange, Quit, QuitConfirmed, QuitCancelled }

/// <summary>
/// The pause menu's pages and where their buttons sit on the window (top-left origin, the window library's pixels).
/// Quit asks first: it turns the menu to a page that offers to quit or to keep playing.
/// </summary>
internal sealed class PauseMenu
{
    public static readonly PauseChoice[] Choices =
        [PauseChoice.Resume, PauseChoice.Settings, PauseChoice.Restart, PauseChoice.Workbench, PauseChoice.TestRange, PauseChoice.Quit];
    public static readonly string[] Labels = ["Resume", "Settings", "Restart level", "Workbench", "Test range", "Quit"];

    /// <summary>At the workbench itself, its entry leads back to the game.</summary>
    public static readonly string[] BenchLabels = ["Resume", "Settings", "Restart level", "Back to the game", "Test range", "Quit"];

    /// <summary>Set by the host while the workbench is the scene being played.</summary>
    public bool AtBench { get; set; }

    /// <summary>In the test range, its entry leads back to the game.</summary>
    public static readonly string[] RangeLabels = ["Resume", "Settings", "Restart level", "Workbench", "Back to the game", "Quit"];

    /// <summary>Set by the host while the test range is the scene being played.</summary>
    public bool AtRange { get; set; }

    public static readonly PauseChoice[] ConfirmChoices = [PauseChoice.QuitConfirmed, PauseChoice.QuitCancelled];
    public static readonly string[] ConfirmLabels = ["Yes, quit", "Keep playing"];

    public PauseChoice Hovered { get; set; }

    /// <summary>True while the menu asks whether to quit.</summary>
    public bool ConfirmingQuit { get; set; }

    public string Title => ConfirmingQuit ? "Quit the game?" : "Paused";
    public PauseChoice[] CurrentChoices => ConfirmingQuit ? ConfirmChoices : Choices;
    public string[] CurrentLabels => ConfirmingQuit ? ConfirmLabels : AtBench ? BenchLabels : AtRange ? RangeLabels : Labels;

    /// <summary>Scale of the menu for a window size: the menu is laid out for 540 pixels of width.</summary>
    public static float Scale(int width, int height) => Math.Clamp(Math.Min(width / 540f, height / 960f), 0.5f, 2.5f);

    /// <summary>The player's interface scale (1 is 100 %); the menu grows with it as far as the window allows.</summary>
    public float InterfaceScale { get; set; } = 1f;

    /// <summary>The menu's scale for a window size with the interface scale on it, kept inside the window.</summary>
    public float ScaleFor(int width, int height) =>
        MathF.Max(0.3f, MathF.Min(Scale(width, height) * InterfaceScale, MathF.Min(width / 400f, height / 640f)));

    public (float X, float Y, float W, float H) ButtonRect(int index, int width, int height) =>
        ButtonRect(index, Choices.Length, width, height);

    public (float X, float Y, float W, float H) ButtonRect(int index, int count, int width, int height)
    {
        var s = ScaleFor(width, height);
        var w = 300f * s;
        // Five buttons sit a little closer, six closer still and lower, so the first stays clear of the title.
        var h = (count > 5 ? 56f : count > 4 ? 62f : 72f) * s;
        var gap = (count > 4 ? count > 5 ? 12f : 14f : 22f) * s;
        var top = height * 0.5f - (count * h + (count - 1) * gap) * 0.5f + (count > 5 ? 66f : 40f) * s;
        return ((width - w) * 0.5f, top + index * (h + gap), w, h);
    }

    /// <summary>Where the page's title is centred, and its letters' size.</summary>
    public (float CentreY, float Size) TitleLine(int width, int height)
    {
        var s = ScaleFor(width, height);
        // The question has only two buttons under it, so it sits lower, just above them.
        return (height * 0.5f - (ConfirmingQuit ? 101f : 190f) * s, (ConfirmingQuit ? 46f : 64f) * s);
    }

    /// <summary>The card the page sits on: the title and every button, with a margin.</summary>
    public (float X, float Y, float W, float H) CardRect(int width, int height)
    {
        var s = ScaleFor(width, height);
        var count = CurrentChoices.Length;
        var (x, _, w, _) = ButtonRect(0, count, width, height);
        var (_, last, _, h) = ButtonRect(count - 1, count, width, height);
        var top = height * 0.5f - (ConfirmingQuit ? 164f : 250f) * s;
        return (x - 40f * s, top, w + 80f * s, last + h + 40f * s - top);
    }

    /// <summary>A caption's letter size: the usual size, smaller for a caption that would nearly fill its button.</summary>
    public static float CaptionSize(float widthAtUsualSize, float buttonWidth, float scale)
    {
        var usual = 34f * scale;
        var room = buttonWidth - 64f * scale;
        return widthAtUsualSize > room ? usual * room / widthAtUsualSize : usual;
    }

    public PauseChoice Hit(Vector2 pointer, int width, int height)
    {
        var choices = CurrentChoices;
        for (var i = 0; i < choices.Length; i++)
        {
            var (x, y, w, h) = ButtonRect(i, choices.Length, width, height);
            if (pointer.X >= x && pointer.X <= x + w && pointer.Y >= y && pointer.Y <= y + h)
                return choices[i];
        }
        return PauseChoice.None;
    }

    /// <summary>Acts on a pressed choice as far as the menu itself goes; returns the choice the host carries out.</summary>
    public PauseChoice Press(PauseChoice choice)
    {
        switch (choice)
        {
            case PauseChoice.Quit:
                ConfirmingQuit = true;
                return PauseChoice.None;
            case PauseChoice.QuitCancelled:
                ConfirmingQuit = false;
                return PauseChoice.None;
            default:
                return choice;
        }
    }

    /// <summary>Back to the first page, as the menu opens next time.</summary>
    public void Reset()
    {
        ConfirmingQuit = false;
        Hovered = PauseChoice.None;
    }
}
