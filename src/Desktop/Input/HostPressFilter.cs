namespace ForgeArena.Desktop.Input;

/// <summary>
/// Keeps a press the window used for itself (the click on Resume that closed the pause menu) from reaching the game
/// as well: a button taken by the window is hidden from the game until it has been let go.
/// </summary>
internal sealed class HostPressFilter(int buttons)
{
    private readonly bool[] _taken = new bool[buttons];

    /// <summary>Takes a button for the window if it is down now or went down since the frame began.</summary>
    public void Take(int button, bool downOrPressed) => _taken[button] |= downOrPressed;

    /// <summary>
    /// Whether the game may see the button this frame. A taken button is hidden, its press and its release alike;
    /// once it is found up it is given back, from the next frame on.
    /// </summary>
    public bool Passes(int button, bool downNow)
    {
        if (!_taken[button])
            return true;
        if (!downNow)
            _taken[button] = false;
        return false;
    }
}
