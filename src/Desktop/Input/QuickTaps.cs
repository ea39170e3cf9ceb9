namespace ForgeArena.Desktop.Input;

/// <summary>Presses and releases of the mouse buttons one at a time, from a source that sees them between the window
/// library's polls. Buttons are numbered as the library numbers them: 0 left, 1 right, 2 middle.</summary>
internal interface IPointerButtonEvents
{
    /// <summary>The next press or release since the last call, if any.</summary>
    bool Next(out int button, out bool pressed);
}

/// <summary>
/// Finds the clicks that fell wholly inside one poll of the window: the library saw the button neither go down nor
/// come up, while the button events show a press and then its release. A press the library did see is left to it,
/// so no click counts twice.
/// </summary>
internal sealed class QuickTaps
{
    public const int Buttons = 3;

    private readonly bool[] _pending = new bool[Buttons];

    /// <param name="events">The button events since the last poll.</param>
    /// <param name="forWindow">Whether the pointer is over the game's focused window (the events come from the whole
    /// display).</param>
    /// <param name="libraryPressed">Per button, whether the library saw it go down at this poll.</param>
    /// <param name="libraryDown">Per button, whether the library holds it down after this poll.</param>
    /// <param name="tapped">Set per button when a whole click fell inside the poll.</param>
    public void AfterPoll(IPointerButtonEvents events, bool forWindow, ReadOnlySpan<bool> libraryPressed, ReadOnlySpan<bool> libraryDown,
        Span<bool> tapped)
    {
        for (var b = 0; b < Buttons; b++)
        {
            if (libraryPressed[b] || libraryDown[b])
                _pending[b] = false;
        }
        while (events.Next(out var button, out var pressed))
        {
            if ((uint)button >= Buttons)
                continue;
            if (!forWindow)
            {
                _pending[button] = false;
                continue;
            }
            if (pressed)
            {
                // A press the library saw at this poll is its own.
                _pending[button] = !libraryPressed[button] && !libraryDown[button];
            }
            else if (_pending[button])
            {
                _pending[button] = false;
                if (!libraryPressed[button] && !libraryDown[button])
                    tapped[button] = true;
            }
        }
    }
}
