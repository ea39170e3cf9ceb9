using Raylib_cs;

namespace ForgeArena.Desktop.Input;

/// <summary>
/// Holds the window's pointer for the game: hidden, kept in the window, reporting relative motion. The game asks for
/// it frame by frame; the pointer is taken when the asking starts and given back when it stops, or at once when the
/// window lets go of it itself (Tab, pausing, losing focus). After such a letting go the game must stop asking and
/// ask again to have it back. A touch platform has no pointer to hold.
/// </summary>
internal sealed class WindowPointerCapture
{
    private bool _askedBefore;

    public bool Captured { get; private set; }

    /// <summary>Once per frame, before the frame's input is read.</summary>
    /// <param name="asked">Whether the game asked for the pointer in the frame before.</param>
    /// <param name="allowed">False where nothing may hold the pointer (a touch platform, an unfocused window).</param>
    public void Follow(bool asked, bool allowed)
    {
        if (!asked || !allowed)
            Release();
        else if (!_askedBefore && !Captured)
            Capture();
        _askedBefore = asked;
    }

    /// <summary>Gives the pointer back (the window library puts it at the window's centre).</summary>
    public void Release()
    {
        if (!Captured)
            return;
        Captured = false;
        Raylib.EnableCursor();
    }

    private void Capture()
    {
        Captured = true;
        Raylib.DisableCursor();
    }
}
