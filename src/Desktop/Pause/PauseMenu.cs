using System.Numerics;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;

namespace ForgeArena.Desktop.Pause;

internal enum PauseChoice { None, Resume, Settings, Entry, Quit, QuitConfirmed, QuitCancelled }

/// <summary>One button of the menu: a choice of the host's own, or an entry that changes the game.</summary>
internal readonly record struct PauseButton(PauseChoice Choice, PauseEntry? Entry = null);

/// <summary>
/// The pause menu's pages and where their buttons sit on the window (top-left origin, the window library's pixels):
/// resume and settings, the entries that change the game, and quit, which asks first: it turns the menu to a page
/// that offers to quit or to keep playing.
/// </summary>
internal sealed class PauseMenu
{
    private static readonly PauseButton[] ConfirmButtons = [new(PauseChoice.QuitConfirmed), new(PauseChoice.QuitCancelled)];
    private static readonly string[] ConfirmLabels = ["Yes, quit", "Keep playing"];

    private readonly PauseButton[] _all;
    private readonly string[] _allLabels;
    private readonly bool[] _offered;
    private PauseButton[] _buttons;
    private string[] _labels;

    /// <param name="entries">The entries that change the game, in the order they are shown.</param>
    public PauseMenu(IReadOnlyList<PauseEntry> entries)
    {
        _all = [new(PauseChoice.Resume), new(PauseChoice.Settings), .. entries.Select(entry => new PauseButton(PauseChoice.Entry, entry)),
            new(PauseChoice.Quit)];
        _allLabels = [.. _all.Select(button => button.Choice switch
        {
            PauseChoice.Resume => "Resume",
            PauseChoice.Settings => "Settings",
            PauseChoice.Quit => "Quit",
            _ => "",
        })];
        _offered = [.. _all.Select(_ => true)];
        _buttons = _all;
        _labels = [.. _allLabels];
    }

    /// <summary>Takes each entry's label for where the player is now (at the workbench, its entry leads back), and
    /// leaves out the entries that mean nothing there.</summary>
    public void Relabel(Engine engine)
    {
        var changed = false;
        for (var i = 0; i < _all.Length; i++)
        {
            if (_all[i].Entry is not { } entry)
                continue;
            _allLabels[i] = entry.Label(engine);
            var offered = entry.IsOffered(engine);
            changed |= offered != _offered[i];
            _offered[i] = offered;
        }
        if (changed)
        {
            _buttons = [.. _all.Where((_, i) => _offered[i])];
            _labels = new string[_buttons.Length];
        }
        var shown = 0;
        for (var i = 0; i < _all.Length; i++)
        {
            if (_offered[i])
                _labels[shown++] = _allLabels[i];
        }
    }

    public PauseButton Hovered { get; set; }

    /// <summary>True while the menu asks whether to quit.</summary>
    public bool ConfirmingQuit { get; set; }

    public string Title => ConfirmingQuit ? "Quit the game?" : "Paused";
    public PauseButton[] CurrentButtons => ConfirmingQuit ? ConfirmButtons : _buttons;
    public string[] CurrentLabels => ConfirmingQuit ? ConfirmLabels : _labels;

    /// <summary>Scale of the menu for a window size: the menu is laid out for 540 pixels of width.</summary>
    public static float Scale(int width, int height) => Math.Clamp(Math.Min(width / 540f, height / 960f), 0.5f, 2.5f);

    /// <summary>The player's interface scale (1 is 100 %); the menu grows with it as far as the window allows.</summary>
    public float InterfaceScale { get; set; } = 1f;

    /// <summary>The menu's scale for a window size with the interface scale on it, kept inside the window.</summary>
    public float ScaleFor(int width, int height) =>
        MathF.Max(0.3f, MathF.Min(Scale(width, height) * InterfaceScale, MathF.Min(width / 400f, height / 640f)));

    public (float X, float Y, float W, float H) ButtonRect(int index, int count, int width, int height)
    {
        var s = ScaleFor(width, height);
        var w = 300f * s;
        // Five buttons sit a little closer, six closer still and lower, seven closest, so the first stays clear of the
        // title and the last on the card.
        var h = (count > 6 ? 50f : count > 5 ? 56f : count > 4 ? 62f : 72f) * s;
        var gap = (count > 6 ? 10f : count > 5 ? 12f : count > 4 ? 14f : 22f) * s;
        var top = height * 0.5f - (count * h + (count - 1) * gap) * 0.5f + (count > 6 ? 60f : count > 5 ? 66f : 40f) * s;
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
        var count = CurrentButtons.Length;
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

    /// <summary>The button under the pointer on the current page, or none.</summary>
    public PauseButton Hit(Vector2 pointer, int width, int height)
    {
        var buttons = CurrentButtons;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (x, y, w, h) = ButtonRect(i, buttons.Length, width, height);
            if (pointer.X >= x && pointer.X <= x + w && pointer.Y >= y && pointer.Y <= y + h)
                return buttons[i];
        }
        return default;
    }

    /// <summary>Acts on a pressed button as far as the menu itself goes; returns what the host carries out.</summary>
    public PauseButton Press(PauseButton button)
    {
        switch (button.Choice)
        {
            case PauseChoice.Quit:
                ConfirmingQuit = true;
                return default;
            case PauseChoice.QuitCancelled:
                ConfirmingQuit = false;
                return default;
            default:
                return button;
        }
    }

    /// <summary>Back to the first page, as the menu opens next time.</summary>
    public void Reset()
    {
        ConfirmingQuit = false;
        Hovered = default;
    }
}
