/*
 * Draws the forge scene in a real window and reports how long the interface and the world take per
 * frame. Run parses the options, starts an engine with a fixed seed, then ticks and draws through
 * a warm-up followed by the measured frames. Halfway through the warm-up, Pick chooses an entry
 * through the scene's ForgeUIManager, so the change is in place before measuring starts. The exit
 * code is 2 for a bad option, 1 when no window opens and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Perf.Interface;

/// <summary>
/// The real forge screen with its 3D model icons: times drawing the interface (icons rendered and painted) and counts
/// what it allocates per frame; a pick can be made first so that withdrawn entries show greyed.
/// <c>forge-icons [--level N] [--pick none|gun|element] [--frames N] [--screenshot PATH]</c>; needs a display (Xvfb
/// will do).
/// </summary>
internal static class ForgeIconsBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const int WarmupFrames = 30;
    /// <summary>
    /// The engine advances by this fixed step however long a frame really takes, so the simulated
    /// time does not depend on the machine's speed.
    /// </summary>
    private const float FrameTime = 1f / 60f;

    public static int Run(string[] args)
    {
        var level = 3;
        var pick = "none";
        var frames = 300;
        string? screenshot = null;
        for (var i = 0; i < args.Length; i++)
        {
            // A matched option takes its value with ++i, so the loop steps over both. An option
            // given last without a value fails its guard and lands in the default case, and so
            // does a --pick value outside the three words: "--pick sword" is reported as unknown
            // option '--pick'.
            switch (args[i])
            {
                case "--level" when i + 1 < args.Length: level = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--pick" when i + 1 < args.Length && args[i + 1] is "none" or "gun" or "element": pick = args[++i]; break;
                case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--screenshot" when i + 1 < args.Length: screenshot = Path.GetFullPath(args[++i]); break;
                default:
                    Console.Error.WriteLine($"forge-icons: unknown option '{args[i]}'");
                    return 2;
            }
        }

        var content = GameContent.Load(GameContent.DefaultFolder);
        var list = GameScenes.Create(new GameSetup { Level = level, Content = content });
        var engine = new Engine(new EngineOptions { BuildList = list, Seed = 7, InputDriver = new FixedScreen() });
        engine.Start(SceneNames.ForgeIndex);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "ForgeArena forge icons");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("forge-icons: no window could be opened (is there a display?)");
            return 1;
        }
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would wait and the whole-frame
        // time would show the cap instead of the work.
        Raylib.SetTargetFPS(0);

        var world = new WorldRenderer();
        var canvas = new CanvasDrawer(Path.Combine(AppContext.BaseDirectory, "Assets"), world);
        var interfaceWatch = new Stopwatch();
        var worldWatch = new Stopwatch();
        var frameWatch = new Stopwatch();
        long allocated = 0;
        for (var frame = 0; frame < WarmupFrames + frames; frame++)
        {
            // Frame 15 of the 30 warm-up frames, which leaves 15 more for one-off work caused by
            // the pick to happen outside the measurement.
            if (frame == WarmupFrames / 2)
                Pick(engine, pick);
            // Throws away what the warm-up added to the sums. The whole-frame watch first starts
            // here, so it spans just the measured frames and can be divided by their number.
            if (frame == WarmupFrames)
            {
                interfaceWatch.Reset();
                worldWatch.Reset();
                allocated = 0;
                frameWatch.Restart();
            }
            engine.Tick(FrameTime);
            Raylib.BeginDrawing();
            worldWatch.Start();
            world.Draw(engine, Width, Height);
            worldWatch.Stop();
            // Read after the world has been drawn, so that the world's allocations and the tick's
            // are left out and only canvas.Draw is counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            interfaceWatch.Start();
            canvas.Draw(engine, Width, Height);
            interfaceWatch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // Taken on the last frame and before EndDrawing, which swaps the buffers, while the
            // finished picture is still in the one being drawn to.
            if (screenshot != null && frame == WarmupFrames + frames - 1)
                SaveScreen(screenshot);
            Raylib.EndDrawing();
        }
        frameWatch.Stop();
        var icons = canvas.IconsLastFrame;
        // The renderers are disposed while the window is open, because closing it also ends the
        // graphics context that their resources would need.
        canvas.Dispose();
        world.Dispose();
        Raylib.CloseWindow();
        engine.Shutdown();

        Console.WriteLine($"forge screen, level {level}, pick {pick}: {icons} model icons");
        // Under a software rasteriser the interface's share also holds the waits for the 3D pass to finish.
        Console.WriteLine($"frames {frames}: {frameWatch.Elapsed.TotalMilliseconds / frames:F3} ms per frame, " +
            $"world {worldWatch.Elapsed.TotalMilliseconds / frames:F3} ms, " +
            $"interface with icons {interfaceWatch.Elapsed.TotalMilliseconds / frames:F3} ms (CPU side)");
        Console.WriteLine($"allocated by the interface drawing in steady state: {allocated} bytes over {frames} frames");
        return 0;
    }

    // The first gun or element still on offer, as a press on it would choose it.
    private static void Pick(Engine engine, string pick)
    {
        // Does nothing for "none", when the scene has no ForgeUIManager, or when no entry is on
        // offer.
        if (pick == "none")
            return;
        var forge = engine.Scenes.FindFirst<ForgeUIManager>();
        if (forge == null)
            return;
        // Anything but "gun" means elements here; the option parser lets only "gun" and "element"
        // get this far.
        var entries = pick == "gun" ? forge.Guns : forge.Elements;
        for (var i = 0; i < entries.Length; i++)
        {
            if (!ForgeUIManager.IsOffered(entries[i]))
                continue;
            if (pick == "gun")
                forge.GunSelect(i);
            else
                forge.ElementSelect(i);
            // Stops after one choice; going on would select further entries that are still
            // offered.
            return;
        }
    }

    private static void SaveScreen(string path)
    {
        // What the interface queued must reach the screen before it is read back.
        Rlgl.DrawRenderBatchActive();
        // The image is a copy in main memory owned by this method, hence the unload after the
        // export.
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Console.WriteLine($"screenshot {path}");
    }

    /// <summary>
    /// Supplies the screen size and nothing else, so no pointer movement or press from this driver
    /// disturbs the picture between frames.
    /// </summary>
    private sealed class FixedScreen : IInputDriver
    {
        public void Update(InputState input, GameTime time)
        {
            input.ScreenWidth = Width;
            input.ScreenHeight = Height;
        }
    }
}
