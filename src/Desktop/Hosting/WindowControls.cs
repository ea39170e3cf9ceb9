using ForgeArena.Desktop.Input;
using ForgeArena.Game.Bench;
using ForgeArena.Game.Core;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>
/// The window's own keys and the pause menu: Esc or losing focus pauses, F3 shows frame timing, F11 toggles
/// fullscreen, F12 saves a screenshot to the pictures folder.
/// </summary>
internal sealed class WindowControls
{
    private readonly Engine _engine;
    private readonly WindowInputDriver _input;
    private readonly FrameDrawer _drawer;
    private bool _screenshotRequested;
    private bool _wasFocused = true;

    public WindowControls(Engine engine, WindowInputDriver input, FrameDrawer drawer)
    {
        _engine = engine;
        _input = input;
        _drawer = drawer;
    }

    public bool Paused { get; private set; }
    public bool ShowFrameTiming { get; private set; }
    public PauseMenu Menu { get; } = new();

    public void Update()
    {
        var focused = Raylib.IsWindowFocused();
        if (_wasFocused && !focused)
            Paused = true;
        _wasFocused = focused;

        if (_input.Sampler.KeyPressed(KeyboardKey.Escape))
        {
            // Esc on the quit question goes back to the menu rather than to the game.
            if (Paused && Menu.ConfirmingQuit)
                Menu.ConfirmingQuit = false;
            else
                Paused = !Paused;
        }
        if (_input.Sampler.KeyPressed(KeyboardKey.F3))
            ShowFrameTiming = !ShowFrameTiming;
        if (_input.Sampler.KeyPressed(KeyboardKey.F11))
            Raylib.ToggleFullscreen();
        if (_input.Sampler.KeyPressed(KeyboardKey.F12))
            _screenshotRequested = true;

        if (Paused)
            HandleMenu();
        else
            Menu.Reset();
        _input.Suppressed = Paused;
    }

    public void BeforePresent()
    {
        if (!_screenshotRequested)
            return;
        _screenshotRequested = false;
        var path = Screenshots.NextInPictures();
        if (Screenshots.SaveLastFrame(path, _engine.Log))
            _engine.Log.Info($"screenshot saved to {path}");
    }

    private void HandleMenu()
    {
        Menu.AtBench = BenchWayOn.IsAtBench(_engine);
        var mouse = Raylib.GetMousePosition();
        var choice = Menu.Hit(mouse, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Menu.Hovered = choice;
        if (!_input.Sampler.MouseEdges(0).Pressed || choice == PauseChoice.None)
            return;
        switch (Menu.Press(choice))
        {
            case PauseChoice.Resume:
                Paused = false;
                break;
            case PauseChoice.Restart:
                RestartLevel();
                Paused = false;
                break;
            case PauseChoice.Workbench:
                if (Menu.AtBench)
                    BenchWayOn.Leave(_engine);
                else
                    BenchWayOn.Enter(_engine);
                Paused = false;
                break;
            case PauseChoice.TestRange:
                _engine.Scenes.Load(SceneNames.TestRange);
                Paused = false;
                break;
            case PauseChoice.QuitConfirmed:
                _engine.Quit();
                break;
        }
    }

    private void RestartLevel()
    {
        var scene = _engine.Scenes.ActiveScene;
        if (scene.BuildIndex is { } index)
            _engine.Scenes.Load(index);
        else if (scene.IsLoaded)
            _engine.Scenes.Load(scene.Name);
    }

    internal FrameDrawer Drawer => _drawer;
}
