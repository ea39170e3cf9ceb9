using System.Numerics;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Input;

/// <summary>
/// Fills the input model from the window: the mouse as the mouse, or with <c>touchPlatform</c> the left button as the
/// first finger; keys and a gamepad as the named axes and buttons.
/// </summary>
internal sealed class WindowInputDriver : IInputDriver
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Fire1 = "Fire1";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>The key that calls in an enemy at the test range, as the named button "Key E".</summary>
    public const string KeyE = "Key E";

    private const float DefaultStickDeadZone = 0.2f;
    // The mouse buttons, then the gamepad's A (which fires and presses menu buttons alike).
    private const int PadA = InputState.MouseButtonCount;
    private const int SettleFrames = 3;

    /// <summary>The number keys 1 to 9 as the named buttons "Key 1" to "Key 9".</summary>
    private static readonly (KeyboardKey Key, string Name)[] NumberKeys =
    [
        (KeyboardKey.One, "Key 1"), (KeyboardKey.Two, "Key 2"), (KeyboardKey.Three, "Key 3"), (KeyboardKey.Four, "Key 4"),
        (KeyboardKey.Five, "Key 5"), (KeyboardKey.Six, "Key 6"), (KeyboardKey.Seven, "Key 7"), (KeyboardKey.Eight, "Key 8"),
        (KeyboardKey.Nine, "Key 9"), (KeyboardKey.E, KeyE),
    ];

    private readonly bool _touchPlatform;
    private readonly TouchEmulation _touch = new();
    private readonly bool[] _wasHeld = new bool[InputState.MouseButtonCount];
    private readonly HostPressFilter _hostPresses = new(InputState.MouseButtonCount + 1);
    private int _framesSeen;

    public WindowInputDriver(bool touchPlatform, WindowInputSampler sampler)
    {
        _touchPlatform = touchPlatform;
        Sampler = sampler;
    }

    public WindowInputSampler Sampler { get; }

    /// <summary>The movement keys; W, A, S and D when unset. The arrow keys always move as well.</summary>
    public KeyBindings? Keys { get; init; }

    /// <summary>Where the stick's dead zone comes from; a fifth of its travel when unset.</summary>
    public Platform.Settings.PlayerSettings? Settings { get; init; }

    /// <summary>While paused the game sees no presses, so a click on the pause menu does not reach it.</summary>
    public bool Suppressed { get; set; }

    /// <summary>The pointer as the game asks to hold it.</summary>
    public WindowPointerCapture Capture { get; } = new();

    /// <summary>
    /// The buttons down now are the window's (the click that closed a menu): the game sees them only once they have
    /// been let go and pressed anew.
    /// </summary>
    public void KeepHeldPressesFromTheGame()
    {
        for (var b = 0; b < InputState.MouseButtonCount; b++)
            _hostPresses.Take(b, Raylib.IsMouseButtonDown((MouseButton)b) || Sampler.MouseEdges(b).Pressed);
        _hostPresses.Take(PadA, PadADown());
    }

    public void Update(InputState input, GameTime time)
    {
        var width = WindowPixels.Width;
        var height = WindowPixels.Height;
        input.ScreenWidth = width;
        input.ScreenHeight = height;
        input.Platform = _touchPlatform ? PlatformKind.Touch : PlatformKind.Desktop;

        if (Sampler.KeyPressed(KeyboardKey.Tab))
            Capture.Release();
        Capture.Follow(input.PointerCaptureAsked, !_touchPlatform && !Suppressed && Raylib.IsWindowFocused());
        input.PointerCaptured = Capture.Captured;
        // A held pointer has no place of its own: it points where the view's centre is.
        var mouse = Capture.Captured ? new Vector2(width * 0.5f, height * 0.5f) : Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        input.PointerPosition = pointer;
        // The pointer only turns a view while it is over the window (or held by it), and not in the first frames,
        // whose delta is the jump from wherever the window library last saw it (the window opening or moving under a
        // resting pointer).
        var delta = _framesSeen >= SettleFrames && (Capture.Captured || Raylib.IsCursorOnScreen()) ? Sampler.MouseDelta : Vector2.Zero;
        _framesSeen++;
        input.SetAxis(MouseX, delta.X);
        input.SetAxis(MouseY, -delta.Y);

        var left = ReadMouseButton(input, 0, out var leftTapped);
        ReadMouseButton(input, 1, out _);
        ReadMouseButton(input, 2, out _);

        input.ClearTouches();
        if (_touchPlatform)
            _touch.Update(input, left || leftTapped, pointer);

        var move = Suppressed ? Vector2.Zero : ReadMoveKeys();
        input.SetAxis(Horizontal, move.X);
        input.SetAxis(Vertical, move.Y);
        var padA = PadADown();
        var fire = !Suppressed && (left || Raylib.IsKeyDown(KeyboardKey.LeftControl) || (_hostPresses.Passes(PadA, padA) && padA));
        if (!fire && !Suppressed && (leftTapped || Sampler.KeyPressed(KeyboardKey.LeftControl)))
            input.TapButton(Fire1);
        else
            input.SetButton(Fire1, fire);
        foreach (var (key, name) in NumberKeys)
        {
            var held = !Suppressed && Raylib.IsKeyDown(key);
            if (!held && !Suppressed && Sampler.KeyPressed(key))
                input.TapButton(name);
            else
                input.SetButton(name, held);
        }
    }

    /// <summary>Sets a mouse button from its state now and the edges of the frame; returns whether it is held.</summary>
    /// <param name="tapped">True when a press and its release both came since the last frame.</param>
    private bool ReadMouseButton(InputState input, int button, out bool tapped)
    {
        var down = Raylib.IsMouseButtonDown((MouseButton)button);
        var passes = _hostPresses.Passes(button, down);
        var held = !Suppressed && passes && down;
        var (pressed, released) = Sampler.MouseEdges(button);
        tapped = !Suppressed && passes && !held && !_wasHeld[button] && pressed && released;
        if (tapped)
            input.TapMouseButton(button);
        else
            input.SetMouseButton(button, held);
        _wasHeld[button] = held;
        return held;
    }

    private static bool PadADown() => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown);

    private Vector2 ReadMoveKeys()
    {
        var x = 0f;
        var y = 0f;
        if (Held(Keys?.Left, KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left)) x -= 1f;
        if (Held(Keys?.Right, KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right)) x += 1f;
        if (Held(Keys?.Down, KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down)) y -= 1f;
        if (Held(Keys?.Up, KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up)) y += 1f;
        var keys = new Vector2(x, y);
        if (keys.LengthSquared() > 1f)
            keys = Vector2.Normalize(keys);

        if (Raylib.IsGamepadAvailable(0))
        {
            var stick = new Vector2(
                Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            var deadZone = Settings?.StickDeadZone.Value / 100f ?? DefaultStickDeadZone;
            if (stick.Length() > deadZone)
                keys = stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
        }
        return keys;
    }

    private static bool Held(Platform.Settings.Setting? binding, KeyboardKey fallback) =>
        Raylib.IsKeyDown(binding != null ? (KeyboardKey)binding.Value : fallback);
}
