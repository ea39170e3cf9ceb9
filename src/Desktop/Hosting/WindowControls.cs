using ForgeArena.Desktop.Input;
using ForgeArena.Desktop.Pause;
using ForgeArena.Desktop.Rendering;
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Desktop.Replays;
using ForgeArena.Desktop.Settings;
using ForgeArena.Platform;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Settings;
using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>
/// The window's own keys and what the pause menu's buttons do: Esc or losing focus pauses, F3 shows frame timing,
/// F11 toggles fullscreen, F12 saves a screenshot to the pictures folder.
/// </summary>
internal sealed class WindowControls
{
    private readonly Engine _engine;
    private readonly WindowInputDriver _input;
    private readonly FrameDrawer _drawer;
    private bool _screenshotRequested;
    private bool _wasFocused = true;
    private bool _resumeAfterSettings;
    private readonly PlayerSettings _settings;
    private readonly KeyBindings _keys;
    private readonly HostChoices _host;

    public WindowControls(Engine engine, WindowInputDriver input, FrameDrawer drawer, HostChoices host)
    {
        _engine = engine;
        _input = input;
        _drawer = drawer;
        _host = host;
        _settings = PlayerSettings.For(engine);
        _keys = KeyBindings.For(engine);
        Settings = new SettingsController(_settings, input.Sampler, engine.Audio) { Play = host.Play };
        _menuInput = new PauseMenuInput(Menu, input.Sampler);
        _menuMoved = () => PlayInterface(_engine.Audio.InterfaceHover);
    }

    /// <summary>The line that tells the player the window did something (a screenshot saved).</summary>
    public WindowToast Toast { get; } = new();

    /// <summary>The window's own overlays' scale: the pause menu's for this window, with the interface scale on it.</summary>
    public float OverlayScale(int width, int height) => PauseMenu.Scale(width, height) * _settings.InterfaceScaleFactor;

    /// <summary>The settings screen, open over the paused game.</summary>
    public SettingsController Settings { get; }

    public bool Paused
    {
        get => _host.Paused;
        private set
        {
            // A paused game lets go of the pointer; the click that resumes it is the menu's, not the game's.
            if (value)
                _input.Capture.Release();
            else if (_host.Paused)
                _input.KeepHeldPressesFromTheGame();
            _host.SetPaused(value);
        }
    }
    public bool ShowFrameTiming { get; private set; }
    public PauseMenu Menu { get; } = new(HostChoices.MenuEntries);
    private readonly PauseMenuInput _menuInput;
    private readonly Action _menuMoved;

    public void Update()
    {
        _host.Acting = true;
        Controls();
        _host.Acting = false;
    }

    private void Controls()
    {
        var focused = Raylib.IsWindowFocused();
        if (_wasFocused && !focused)
            Paused = true;
        _wasFocused = focused;

        // A replay carries out the recorded settings changes itself: a screen opened there would wait for the viewer.
        if (_settings.ScreenRequested && _host.Replaying)
            _settings.ScreenRequested = false;
        if (_settings.ScreenRequested)
        {
            _settings.ScreenRequested = false;
            _resumeAfterSettings = !Paused;
            Paused = true;
            Settings.Open(SettingsLayoutNow());
        }
        // The overlay, fullscreen and screenshot keys work on every screen, the settings one too, except while it
        // waits for a key to bind: then the key pressed is the new binding.
        if (Settings.Screen.Rebinding == null)
            WindowKeys();
        if (Settings.Screen.IsOpen)
        {
            Settings.Update(SettingsLayoutNow());
            if (!Settings.Screen.IsOpen && _resumeAfterSettings)
                Paused = false;
            _input.Suppressed = Paused;
            return;
        }

        var pauseKey = _input.Sampler.KeyPressed(KeyBindings.KeyOf(_keys.Pause)) || Pad(GamepadButton.MiddleRight)
            || (Paused && Pad(GamepadButton.RightFaceRight));
        if (_input.Sampler.KeyPressed(KeyboardKey.Escape) || pauseKey)
        {
            // Esc on the quit question goes back to the menu rather than to the game.
            if (Paused && Menu.ConfirmingQuit)
                Menu.ConfirmingQuit = false;
            else
                Paused = !Paused;
        }
        if (Paused)
            HandleMenu();
        else
            Menu.Reset();
        _input.Suppressed = Paused;
    }

    private void WindowKeys()
    {
        if (_input.Sampler.KeyPressed(KeyboardKey.F3))
            ShowFrameTiming = !ShowFrameTiming;
        if (_input.Sampler.KeyPressed(KeyboardKey.F11))
        {
            // F11 keeps the setting; a window made fullscreen by --fullscreen alone (the setting off) just leaves it.
            var wanted = WindowFullscreen.IsOn ? 0 : 1;
            if (_settings.Fullscreen.Value == wanted)
                WindowFullscreen.Toggle();
            else
                _settings.Fullscreen.Value = wanted;
        }
        if (_input.Sampler.KeyPressed(KeyBindings.KeyOf(_keys.Screenshot)))
            _screenshotRequested = true;
    }

    public void BeforePresent()
    {
        if (!_screenshotRequested)
            return;
        _screenshotRequested = false;
        var path = Screenshots.NextInPictures();
        if (Screenshots.SaveLastFrame(path, _engine.Log))
        {
            _engine.Log.Info($"screenshot saved to {path}");
            Toast.Show($"Screenshot saved\n{Path.GetFileName(path)}", Raylib.GetTime());
        }
        else
        {
            Toast.Show("The screenshot could not be saved", Raylib.GetTime());
        }
    }

    private void HandleMenu()
    {
        Menu.Relabel(_engine);
        Menu.InterfaceScale = _settings.InterfaceScaleFactor;
        var button = _menuInput.Pressed(_menuMoved);
        if (button.Choice == PauseChoice.None)
            return;
        // A replay takes its entries from the file: the viewer may pause, resume and quit, nothing that changes the run.
        if (_host.Replaying && button.Choice is not (PauseChoice.Resume or PauseChoice.Quit or PauseChoice.QuitConfirmed or PauseChoice.QuitCancelled))
            return;
        PlayInterface(_engine.Audio.InterfacePress);
        var pressed = Menu.Press(button);
        switch (pressed.Choice)
        {
            case PauseChoice.Resume:
                Paused = false;
                break;
            case PauseChoice.Settings:
                _resumeAfterSettings = false;
                Settings.Open(SettingsLayoutNow());
                break;
            case PauseChoice.Entry:
                _host.Take(pressed.Entry!);
                Paused = false;
                break;
            case PauseChoice.QuitConfirmed:
                _host.Quit();
                break;
        }
    }

    private void PlayInterface(Platform.Audio.SoundClip? sound) => _host.Play(sound);

    private static bool Pad(GamepadButton button) => Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonPressed(0, button);

    internal FrameDrawer Drawer => _drawer;

    /// <summary>The settings screen's layout for the window as it is now.</summary>
    public SettingsLayout SettingsLayoutNow()
    {
        var w = WindowPixels.Width;
        var h = WindowPixels.Height;
        return SettingsLayout.Fitted(w, h, PauseMenu.Scale(w, h) * _settings.InterfaceScaleFactor);
    }
}
