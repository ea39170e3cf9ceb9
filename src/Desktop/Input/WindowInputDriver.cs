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

    private const float StickDeadZone = 0.2f;

    /// <summary>The number keys 1 to 9 as the named buttons "Key 1" to "Key 9".</summary>
    private static readonly (KeyboardKey Key, string Name)[] NumberKeys =
    [
        (KeyboardKey.One, "Key 1"), (KeyboardKey.Two, "Key 2"), (KeyboardKey.Three, "Key 3"), (KeyboardKey.Four, "Key 4"),
        (KeyboardKey.Five, "Key 5"), (KeyboardKey.Six, "Key 6"), (KeyboardKey.Seven, "Key 7"), (KeyboardKey.Eight, "Key 8"),
        (KeyboardKey.Nine, "Key 9"),
    ];

    private readonly bool _touchPlatform;
    private readonly TouchEmulation _touch = new();
    private const int SettleFrames = 3;
    private int _framesSeen;

    public WindowInputDriver(bool touchPlatform) => _touchPlatform = touchPlatform;

    /// <summary>While paused the game sees no presses, so a click on the pause menu does not reach it.</summary>
    public bool Suppressed { get; set; }

    public void Update(InputState input, GameTime time)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        input.ScreenWidth = width;
        input.ScreenHeight = height;
        input.Platform = _touchPlatform ? RuntimePlatform.Touch : RuntimePlatform.Desktop;

        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        input.MousePosition = pointer;
        // The pointer only turns a view while it is over the window, and not in the first frames, whose delta is the
        // jump from wherever the window library last saw it (the window opening or moving under a resting pointer).
        var delta = _framesSeen >= SettleFrames && Raylib.IsCursorOnScreen() ? Raylib.GetMouseDelta() : Vector2.Zero;
        _framesSeen++;
        input.SetAxis(MouseX, delta.X);
        input.SetAxis(MouseY, -delta.Y);

        var left = !Suppressed && Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SetMouseButton(0, left);
        input.SetMouseButton(1, !Suppressed && Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetMouseButton(2, !Suppressed && Raylib.IsMouseButtonDown(MouseButton.Middle));

        input.ClearTouches();
        if (_touchPlatform)
            _touch.Update(input, left, pointer);

        var move = Suppressed ? Vector2.Zero : ReadMoveKeys();
        input.SetAxis(Horizontal, move.X);
        input.SetAxis(Vertical, move.Y);
        input.SetButton(Fire1, !Suppressed && (left || Raylib.IsKeyDown(KeyboardKey.LeftControl) ||
            (Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown))));
        foreach (var (key, name) in NumberKeys)
            input.SetButton(name, !Suppressed && Raylib.IsKeyDown(key));
    }

    private static Vector2 ReadMoveKeys()
    {
        var x = 0f;
        var y = 0f;
        if (Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left)) x -= 1f;
        if (Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right)) x += 1f;
        if (Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down)) y -= 1f;
        if (Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up)) y += 1f;
        var keys = new Vector2(x, y);
        if (keys.LengthSquared() > 1f)
            keys = Vector2.Normalize(keys);

        if (Raylib.IsGamepadAvailable(0))
        {
            var stick = new Vector2(
                Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            if (stick.Length() > StickDeadZone)
                keys = stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
        }
        return keys;
    }
}
