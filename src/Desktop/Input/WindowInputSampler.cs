using System.Numerics;
using Raylib_cs;

namespace ForgeArena.Desktop.Input;

/// <summary>
/// Catches what the window saw between two frames. The window library keeps only a button's state at each poll, so a
/// click pressed and released between two polls vanishes; the host therefore polls once more in the middle of the
/// frame, this sampler gathers the edges of every poll (mouse presses and releases, the queue of keys pressed, the
/// pointer's motion) until the frame has read them, and where <see cref="ButtonEvents"/> sees the buttons one event at
/// a time, a click that fell wholly inside one poll counts as a press and a release.
/// </summary>
internal sealed class WindowInputSampler
{
    /// <summary>The buttons' events one by one, where the system offers them; null leaves the library's polls alone.</summary>
    public IPointerButtonEvents? ButtonEvents { get; init; }

    private readonly QuickTaps _taps = new();

    private const int KeyCount = 512;

    private readonly bool[] _pressed = new bool[3];
    private readonly bool[] _released = new bool[3];
    private readonly bool[] _keys = new bool[KeyCount];
    private Vector2 _mouseDelta;

    /// <summary>Takes in what the last poll saw.</summary>
    public void Sample()
    {
        Span<bool> pressed = stackalloc bool[QuickTaps.Buttons];
        Span<bool> down = stackalloc bool[QuickTaps.Buttons];
        for (var b = 0; b < _pressed.Length; b++)
        {
            var button = (MouseButton)b;
            pressed[b] = Raylib.IsMouseButtonPressed(button);
            down[b] = Raylib.IsMouseButtonDown(button);
            _pressed[b] |= pressed[b];
            _released[b] |= Raylib.IsMouseButtonReleased(button);
        }
        if (ButtonEvents != null)
        {
            Span<bool> tapped = stackalloc bool[QuickTaps.Buttons];
            _taps.AfterPoll(ButtonEvents, Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen(), pressed, down, tapped);
            for (var b = 0; b < _pressed.Length; b++)
            {
                if (tapped[b])
                {
                    _pressed[b] = true;
                    _released[b] = true;
                }
            }
        }
        int key;
        while ((key = Raylib.GetKeyPressed()) != 0)
        {
            if ((uint)key < KeyCount)
                _keys[key] = true;
        }
        _mouseDelta += Raylib.GetMouseDelta();
    }

    /// <summary>Polls the window between frames and takes in what that poll saw.</summary>
    public void PollAndSample()
    {
        Raylib.PollInputEvents();
        Sample();
    }

    /// <summary>Whether the button went down, and whether it came up, at any poll since the frame began.</summary>
    public (bool Pressed, bool Released) MouseEdges(int button) => (_pressed[button], _released[button]);

    public bool KeyPressed(KeyboardKey key) => (uint)key < KeyCount && _keys[(int)key];

    /// <summary>A key pressed since the frame began (the lowest code when several were), or null.</summary>
    public KeyboardKey? FirstKeyPressed()
    {
        var index = Array.IndexOf(_keys, true);
        return index < 0 ? null : (KeyboardKey)index;
    }

    public Vector2 MouseDelta => _mouseDelta;

    /// <summary>Forgets what this frame has read.</summary>
    public void EndFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        Array.Clear(_keys);
        _mouseDelta = Vector2.Zero;
    }
}
