/*
 * Opens a window, draws the showcase scene for a number of frames and prints the time and managed
 * allocations the world renderer needs per run. Options are read first, then the engine is started
 * and filled by ShowcaseScene, and only then is the window opened, since the renderer needs its
 * graphics context. Warm-up frames run through the same loop but are dropped from the figures. The
 * exit code is 0 after a run, 1 without a window and 2 for an unknown option.
 */
using System.Diagnostics;
using System.Globalization;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Perf.Rendering;

/// <summary>
/// Window host draw of a few hundred models: times the world renderer and counts what it allocates per frame.
/// <c>window-draw [--models N] [--frames N] [--low] [--no-msaa] [--screenshot PATH]</c>; needs a display (Xvfb will
/// do, though its software rasteriser makes the frame time mostly a measure of pixels filled).
/// </summary>
internal static class WindowDrawBenchmark
{
    private const int Width = 1280;
    private const int Height = 800;
    private const int WarmupFrames = 30;

    public static int Run(string[] args)
    {
        var models = 300;
        var frames = 600;
        var low = false;
        var msaa = true;
        string? screenshot = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // An option that needs a value but comes last fails its guard and falls through to
                // the unknown option error.
                case "--models" when i + 1 < args.Length: models = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--low": low = true; break;
                case "--no-msaa": msaa = false; break;
                case "--screenshot" when i + 1 < args.Length: screenshot = Path.GetFullPath(args[++i]); break;
                default:
                    Console.Error.WriteLine($"window-draw: unknown option '{args[i]}'");
                    return 2;
            }
        }

        var list = new BuildList().Add(0, SceneData.FromAction("Showcase", _ => { }));
        // The fixed seed makes the crowd the same in each run with the same options, so timings
        // can be compared.
        var engine = new Engine(new EngineOptions { BuildList = list, Seed = 7 });
        engine.Start();
        engine.Input.ScreenWidth = Width;
        engine.Input.ScreenHeight = Height;
        // A request smaller than the fixed arrangement gives a crowd of 0, not a negative one; the
        // report prints the number really placed.
        var placed = ShowcaseScene.Build(engine, Math.Max(0, models - 19), low);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling is chosen when the window is created, so the hint has to come before
        // InitWindow.
        if (msaa)
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "ForgeArena window draw");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("window-draw: no window could be opened (is there a display?)");
            return 1;
        }
        // 0 lifts the frame rate cap; otherwise waiting for the next frame would count as frame
        // time.
        Raylib.SetTargetFPS(0);

        var renderer = new WorldRenderer();
        var drawWatch = new Stopwatch();
        var frameWatch = new Stopwatch();
        long drawAllocated = 0;
        for (var frame = 0; frame < WarmupFrames + frames; frame++)
        {
            // With the default 600 frames the loop runs 630 times, and at frame 30 the totals
            // start again from zero, leaving out first-use compilation and buffer growth.
            if (frame == WarmupFrames)
            {
                drawWatch.Reset();
                frameWatch.Restart();
                drawAllocated = 0;
            }
            // A fixed step keeps the simulation independent of the machine's speed. It counts
            // towards the whole frame's time but not the renderer's.
            engine.Tick(1f / 60f);
            Raylib.BeginDrawing();
            // The counter covers this thread only, and reading it right around Draw leaves out
            // what the tick allocates.
            var before = GC.GetAllocatedBytesForCurrentThread();
            drawWatch.Start();
            renderer.Draw(engine, Width, Height, null);
            drawWatch.Stop();
            drawAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (screenshot != null && frame == WarmupFrames + frames - 1)
                SaveScreen(screenshot);
            Raylib.EndDrawing();
        }
        frameWatch.Stop();
        // Both counts describe the last frame drawn and are read before the renderer is disposed.
        var (parts, drawCalls) = (renderer.PartsLastFrame, renderer.DrawCallsLastFrame);
        // The graphics context must outlive the meshes and shaders.
        renderer.Dispose();
        Raylib.CloseWindow();

        Console.WriteLine($"models {placed}, parts {parts}, draw calls {drawCalls}");
        Console.WriteLine($"frames {frames}: {frameWatch.Elapsed.TotalMilliseconds / frames:F3} ms per frame, " +
            $"renderer {drawWatch.Elapsed.TotalMilliseconds / frames:F3} ms per frame (CPU side)");
        Console.WriteLine($"allocated by the renderer in steady state: {drawAllocated} bytes over {frames} frames");
        return 0;
    }

    // Read before the frame is shown: afterwards the back buffer holds nothing reliable.
    private static void SaveScreen(string path)
    {
        // The image's pixels live in native memory that the garbage collector does not free, hence
        // the explicit unload.
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Console.WriteLine($"screenshot {path}");
    }
}
