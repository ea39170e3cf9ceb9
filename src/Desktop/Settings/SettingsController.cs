using System.Numerics;
using ForgeArena.Desktop.Input;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Settings;
using Raylib_cs;

namespace ForgeArena.Desktop.Settings;

/// <summary>Drives the settings screen from the window: keys, the mouse and wheel, and a gamepad's pad and buttons.</summary>
internal sealed class SettingsController(PlayerSettings settings, WindowInputSampler sampler, AudioSystem audio)
{
    public SettingsScreen Screen { get; } = new(settings);
    public float Scroll { get; private set; }
    public int Hovered { get; private set; } = -1;

    /// <summary>Frames after opening in which the pointer is only noted: a window just shown reports it late.</summary>
    private const int SettleFrames = 3;

    private Vector2 _lastPointer = new(float.NaN);
    private int _settling;

    public void Open(SettingsLayout layout)
    {
        Screen.Open();
        if (settings.ScreenFocus is { } key && settings.Find(key) is { } wanted)
        {
            for (var i = 0; i < Screen.Rows.Count && Screen.Focused.Setting != wanted; i++)
                Screen.Move(1);
        }
        Scroll = layout.ScrollToShow(Screen.Rows, Screen.Focus, 0f);
        Hovered = -1;
        // A pointer resting where the screen opens does not take the focus; moving it does.
        _lastPointer = Raylib.GetMousePosition();
        _settling = SettleFrames;
    }

    public void Update(SettingsLayout layout)
    {
        if (Screen.Rebinding != null)
        {
            ReadRebinding();
            return;
        }
        var moved = false;
        if (Pressed(KeyboardKey.Down) || Pad(GamepadButton.LeftFaceDown) || (Pressed(KeyboardKey.Tab) && !Shift()))
        {
            Screen.Move(1);
            moved = true;
        }
        if (Pressed(KeyboardKey.Up) || Pad(GamepadButton.LeftFaceUp) || (Pressed(KeyboardKey.Tab) && Shift()))
        {
            Screen.Move(-1);
            moved = true;
        }
        if (Pressed(KeyboardKey.Left) || Pad(GamepadButton.LeftFaceLeft))
            Change(() => Screen.Nudge(-1));
        if (Pressed(KeyboardKey.Right) || Pad(GamepadButton.LeftFaceRight))
            Change(() => Screen.Nudge(1));
        if (Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter) || Pressed(KeyboardKey.Space) || Pad(GamepadButton.RightFaceDown))
            Change(Screen.Activate);
        if (Pressed(KeyboardKey.Escape) || Pressed(KeyboardKey.Backspace) || Pad(GamepadButton.RightFaceRight))
            Change(Screen.Back);
        if (moved)
        {
            Scroll = layout.ScrollToShow(Screen.Rows, Screen.Focus, Scroll);
            PlayInterfaceSound(audio.InterfaceHover);
        }
        ReadMouse(layout);
    }

    private void ReadMouse(SettingsLayout layout)
    {
        var wheel = Raylib.GetMouseWheelMove();
        // The scale or the window may have changed since the last frame: the list never stays scrolled past its end.
        Scroll = layout.Clamp(Screen.Rows, Scroll);
        if (wheel != 0f)
        {
            Scroll = layout.ScrollBy(Screen.Rows, Scroll, wheel > 0f ? -1 : 1);
            // The focus follows into view, so the hint below always speaks of a row the player can see.
            Screen.FocusOn(layout.FocusInView(Screen.Rows, Screen.Focus, Scroll));
        }

        var pointer = Raylib.GetMousePosition();
        var (row, part) = layout.Hit(Screen.Rows, Scroll, pointer);
        // Only a pointer the player moves takes the focus: not one the window opened under.
        var moved = pointer != _lastPointer && _settling == 0;
        if (_settling > 0)
            _settling--;
        if (moved && row >= 0 && row != Hovered)
        {
            Screen.FocusOn(row);
            PlayInterfaceSound(audio.InterfaceHover);
        }
        if (moved)
            Hovered = row;
        _lastPointer = pointer;

        if (!sampler.MouseEdges(0).Pressed || row < 0)
            return;
        Change(() => Screen.Click(row, part));
    }

    private void ReadRebinding()
    {
        if (Pad(GamepadButton.RightFaceRight) || sampler.KeyPressed(KeyboardKey.Escape))
        {
            Screen.Back();
            return;
        }
        if (sampler.FirstKeyPressed() is { } key)
        {
            Screen.KeyPressed((int)key);
            PlayInterfaceSound(audio.InterfacePress);
        }
    }

    private void Change(Action action)
    {
        action();
        PlayInterfaceSound(audio.InterfacePress);
    }

    /// <summary>Plays the screen's sounds in the host's stead, so a recorded run keeps them; the audio itself when unset.</summary>
    public Action<SoundClip?>? Play { get; init; }

    private void PlayInterfaceSound(SoundClip? sound)
    {
        if (Play != null)
            Play(sound);
        else if (sound != null)
            audio.Play(sound);
    }

    private bool Pressed(KeyboardKey key) => sampler.KeyPressed(key);

    private static bool Shift() => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    private static bool Pad(GamepadButton button) => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button);
}
