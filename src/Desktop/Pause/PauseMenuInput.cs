using ForgeArena.Desktop.Input;
using Raylib_cs;

namespace ForgeArena.Desktop.Pause;

/// <summary>
/// Moves the pause menu's highlight with the pointer, the arrows and a gamepad's pad, and tells which button the
/// player pressed: the one clicked, or the highlighted one on Enter, Space or the pad's A.
/// </summary>
internal sealed class PauseMenuInput(PauseMenu menu, WindowInputSampler sampler)
{
    /// <param name="moved">Called each time the highlight moves, for its sound.</param>
    /// <returns>The button pressed this frame, or none.</returns>
    public PauseButton Pressed(Action moved)
    {
        var pointed = menu.Hit(Raylib.GetMousePosition(), WindowPixels.Width, WindowPixels.Height);
        // The pointer takes the highlight when it moves onto a button; the arrows and a gamepad's pad move it too.
        if (pointed.Choice != PauseChoice.None && sampler.MouseDelta != System.Numerics.Vector2.Zero && pointed != menu.Hovered)
        {
            menu.Hovered = pointed;
            moved();
        }
        var step = sampler.KeyPressed(KeyboardKey.Down) || Pad(GamepadButton.LeftFaceDown) ? 1
            : sampler.KeyPressed(KeyboardKey.Up) || Pad(GamepadButton.LeftFaceUp) ? -1 : 0;
        if (step != 0)
        {
            var buttons = menu.CurrentButtons;
            var at = Array.IndexOf(buttons, menu.Hovered);
            at = at < 0 ? (step > 0 ? 0 : buttons.Length - 1) : (at + step + buttons.Length) % buttons.Length;
            menu.Hovered = buttons[at];
            moved();
        }
        var confirmed = sampler.KeyPressed(KeyboardKey.Enter) || sampler.KeyPressed(KeyboardKey.Space) || Pad(GamepadButton.RightFaceDown);
        return sampler.MouseEdges(0).Pressed ? pointed
            : confirmed && Array.IndexOf(menu.CurrentButtons, menu.Hovered) >= 0 ? menu.Hovered : default;
    }

    private static bool Pad(GamepadButton button) => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button);
}
