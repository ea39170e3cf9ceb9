using ForgeArena.Desktop.Audio;
using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.Input;
using ForgeArena.Desktop.Native;
using ForgeArena.Desktop.Rendering.Particles;
using ForgeArena.Desktop.Rendering;
using ForgeArena.Desktop.Replays;
using ForgeArena.Desktop.Reporting;
using ForgeArena.Desktop.Settings;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Autoplay;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform.Settings;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>Runs the game in a window at the display's rate: input, one engine frame, then drawing.</summary>
internal static class WindowHost
{
    /// <summary>A long stall (a dragged window, a breakpoint) is played as one short frame, not as a leap.</summary>
    private const float MaxFrameTime = 0.1f;

    /// <param name="endNow">Called when the display connection is lost: saves what it can and ends the process.</param>
    public static int Run(Engine engine, LaunchOptions options, string startScene, TextWriter stderr, RunInput input,
        Func<bool> stopRequested,
        Action<string> endNow)
    {
        // The particle pictures are painted on other threads while the window opens, the game's own kinds among them.
        ParticleAtlas.PaintInBackground(ParticleKinds.For(engine));
        LibraryLog.Route(TraceLogLevel.Warning);
        var settings = PlayerSettings.For(engine);
        var flags = ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow;
        // The command line speaks for this run only: --vsync off or --fullscreen win over the saved settings.
        if (options.VSync && settings.VSync.IsOn)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = WindowSize.Initial(options.Size);
        // Opening the window is mostly the graphics driver's own setup: the first scene is built on another thread
        // meanwhile. Nothing else touches the engine until it is built; the sound device is open before, so whatever
        // the scene starts playing is heard.
        var keys = KeyBindings.For(engine);
        engine.Audio.Backend = RaylibAudioBackend.Open(engine.Log);
        var starting = Task.Run(() => engine.Start(startScene));
        PlainCharacterLocale.While(() => Raylib.InitWindow(width, height, "ForgeArena"));
        if (!Raylib.IsWindowReady())
        {
            WaitQuietly(starting);
            engine.Audio.Backend.Dispose();
            stderr.WriteLine("forge-arena: could not open a window; run it under xvfb-run or add --headless --frames N");
            return ExitCodes.NoDisplay;
        }
        var windowGone = false;
        int? firstOtherError = null;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            X11Connection.Watch(
                connectionLost: () => endNow("the connection to the display was lost"),
                windowGone: () => windowGone = true,
                otherError: code => firstOtherError ??= code);
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Screenshots.TakeOverFileWrites();
        WindowSize.FitToMonitor(options.Size);
        if (options.Fullscreen || settings.Fullscreen.IsOn)
            WindowFullscreen.Set(true);

        try
        {
            // Drawing resources live on the window's graphics context: free them before the window closes.
            using var drawer = new FrameDrawer(options, ParticleKinds.For(engine));
            starting.GetAwaiter().GetResult();
            WindowSettings.Follow(settings);
            using var buttons = options.Autoplay ? null : RawPointerButtons.Open();
            var window = new WindowInputDriver(options.Touch, new WindowInputSampler { ButtonEvents = buttons }) { Keys = keys, Settings = settings };
            engine.InputDriver = input.Drive(options.Autoplay ? new AutoPlayer(engine, window) { ForgesOnWorkbench = options.Workbench } : window);
            RunLoop(engine, options, window, drawer, input, () => stopRequested() || windowGone);
        }
        finally
        {
            WaitQuietly(starting);
            engine.Audio.StopMusic();
            engine.Audio.Backend.Dispose();
            Raylib.CloseWindow();
            X11Connection.StopWatching();
        }
        // A window destroyed from outside brings a few errors of the graphics context along: that one line says it all.
        if (firstOtherError != null && !windowGone)
            engine.Log.Warning($"the display reported error {firstOtherError} during the run");
        if (windowGone)
        {
            stderr.WriteLine("forge-arena: the game's window was destroyed from outside, so the run ends here (progress and any run report are saved)");
            return ExitCodes.Failed;
        }
        return ExitCodes.Ok;
    }

    /// <summary>Waits for the first scene to be built where the run ends early; the reason it ends is the one reported.</summary>
    private static void WaitQuietly(Task starting)
    {
        try
        {
            starting.Wait();
        }
        catch (AggregateException)
        {
        }
    }

    private static void RunLoop(Engine engine, LaunchOptions options, WindowInputDriver window, FrameDrawer drawer,
        RunInput input, Func<bool> stopRequested)
    {
        var frames = options.Frames ?? long.MaxValue;
        var seconds = options.Seconds ?? double.PositiveInfinity;
        var host = new HostChoices(engine, input);
        var controls = new WindowControls(engine, window, drawer, host);
        var icon = new WindowIcon(engine.Log);
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !stopRequested())
        {
            var sampler = window.Sampler;
            sampler.Sample();
            controls.Update();
            host.CarryOutRecorded();
            // A replay's frame time is the next frame's, known once the host events due before it are carried out.
            var dt = input.FrameTime(Math.Min(Raylib.GetFrameTime(), MaxFrameTime));
            engine.Audio.Paused = controls.Paused;
            // A replay's last host events come after its last frame: they are carried out without another frame.
            if (!controls.Paused && !input.Finished)
                engine.Tick(dt);
            else
                host.PausedFrame(dt);
            engine.Audio.Update();
            sampler.EndFrame();
            // A second look at the window within the frame, so a click shorter than a frame is not lost.
            sampler.PollAndSample();

            var last = engine.Time.FrameCount >= frames || engine.Time.ElapsedSeconds + 1e-6 >= seconds || stopRequested() ||
                input.Finished;
            Raylib.BeginDrawing();
            drawer.Draw(engine, controls);
            // The frame is read back before it is presented: after the swap the back buffer holds nothing useful.
            controls.BeforePresent();
            if (last && options.ScreenshotPath != null)
                Screenshots.SaveLastFrame(options.ScreenshotPath, engine.Log);
            Raylib.EndDrawing();
            if (FirstFrameClock.Seconds == null)
            {
                // The sounds are made on other threads once the first frame is on screen: made while the window
                // opened, their work slowed the window's opening and the first frame by a tenth of a second. The music
                // starts when it is made; a sound asked for before it is made is skipped.
                _ = SoundClip.MakeInBackground(GameSounds.Catalogue.Clips);
                icon.PaintInBackground();
            }
            icon.SetWhenPainted();
            FirstFrameClock.FrameFinished();
            // A hit-stop keeps the frame just shown on screen a moment longer; the next frame's time covers the wait,
            // so the game's clock is not held.
            var hold = MathF.Min(PictureHold.For(engine).Take(), MaxFrameTime - Raylib.GetFrameTime());
            if (hold > 0f && !controls.Paused)
                Raylib.WaitTime(hold);

            if (last)
                break;
        }
    }
}
