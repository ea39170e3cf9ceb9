using System.Numerics;

namespace ForgeArena.Platform.Input;

/// <summary>
/// What the player is doing this frame: touches, mouse buttons and pointer, named axes and buttons, the screen.
/// A driver writes it at the start of each frame; components only read it.
/// </summary>
public sealed partial class InputState
{
    public const int MouseButtonCount = 3;

    private readonly Touch[] _touches = new Touch[10];
    private readonly bool[] _mouseHeld = new bool[MouseButtonCount];
    private readonly bool[] _mouseDown = new bool[MouseButtonCount];
    private readonly bool[] _mouseUp = new bool[MouseButtonCount];
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonState> _buttons = new(StringComparer.Ordinal);

    private struct ButtonState
    {
        public bool Held, Down, Up;
    }

    public PlatformKind Platform { get; set; } = PlatformKind.Desktop;
    public bool IsTouchPlatform => Platform == PlatformKind.Touch;

    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;
    public Vector2 ScreenSize => new(ScreenWidth, ScreenHeight);

    /// <summary>Pointer position in pixels from the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Set by the interface when this frame's press landed on it, so the world ignores that press.</summary>
    public bool PointerOverInterface { get; set; }

    public int TouchCount { get; private set; }

    public Touch TouchAt(int index)
    {
        if ((uint)index >= (uint)TouchCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches.");
        return _touches[index];
    }

    public ReadOnlySpan<Touch> Touches => _touches.AsSpan(0, TouchCount);

    public bool MouseHeld(int button) => IsButton(button) && _mouseHeld[button];
    public bool MousePressed(int button) => IsButton(button) && _mouseDown[button];
    public bool MouseReleased(int button) => IsButton(button) && _mouseUp[button];

    public float Axis(string name) => _axes.TryGetValue(name, out var value) ? value : 0f;
    public bool Held(string name) => _buttons.TryGetValue(name, out var s) && s.Held;
    public bool Pressed(string name) => _buttons.TryGetValue(name, out var s) && s.Down;
    public bool Released(string name) => _buttons.TryGetValue(name, out var s) && s.Up;

    // Driver side.

    /// <summary>Clears what lasts only one frame; held states stay until the driver changes them.</summary>
    internal void BeginFrame()
    {
        Array.Clear(_mouseDown);
        Array.Clear(_mouseUp);
        PointerOverInterface = false;
        BeginCaptureFrame();
        foreach (var key in _buttons.Keys)
        {
            ref var s = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(_buttons, key);
            s.Down = false;
            s.Up = false;
        }
    }

    /// <summary>Sets whether a mouse button is held; going down or up is worked out against the last frame.</summary>
    public void SetMouseButton(int button, bool held)
    {
        if (!IsButton(button))
            throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0, 1 and 2.");
        if (held && !_mouseHeld[button])
            _mouseDown[button] = true;
        if (!held && _mouseHeld[button])
            _mouseUp[button] = true;
        _mouseHeld[button] = held;
    }

    /// <summary>
    /// A press and its release both came between the last frame and this one (a touchpad tap, a quick click at a low
    /// frame rate): the button went down and up this frame and is not held.
    /// </summary>
    public void TapMouseButton(int button)
    {
        if (!IsButton(button))
            throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0, 1 and 2.");
        _mouseDown[button] = true;
        _mouseUp[button] = true;
        _mouseHeld[button] = false;
    }

    public void SetAxis(string name, float value) => _axes[name] = value;

    /// <summary>A named button pressed and released between two frames: down and up this frame, not held.</summary>
    public void TapButton(string name)
    {
        ref var s = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_buttons, name, out _);
        s.Down = true;
        s.Up = true;
        s.Held = false;
    }

    /// <summary>Sets whether a named button is held; going down or up is worked out against the last frame.</summary>
    public void SetButton(string name, bool held)
    {
        ref var s = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_buttons, name, out _);
        if (held && !s.Held)
            s.Down = true;
        if (!held && s.Held)
            s.Up = true;
        s.Held = held;
    }

    public void ClearTouches() => TouchCount = 0;

    public void AddTouch(Touch touch)
    {
        if (TouchCount < _touches.Length)
            _touches[TouchCount++] = touch;
    }

    private static bool IsButton(int button) => (uint)button < MouseButtonCount;
}
