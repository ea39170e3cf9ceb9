/*
 * Times how long the arena takes to draw with crowds of different sizes, in one real window. Run
 * reads the options, opens the window and creates the two renderers that all crowds share, then
 * calls Measure for each size. Measure builds a fresh engine, lets the crowd spread without
 * drawing, then draws warm-up and recorded frames and prints one line of medians and averages.
 * DrawingBenchmark starts this in a child process with a single crowd and reads that line.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using ForgeArena.Desktop.Hosting;
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Desktop.Rendering.Particles;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Perf.Arena;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using Raylib_cs;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Perf.Rendering;

/// <summary>
/// The arena drawn in the game's window at its own size with a chasing crowd of 1, 100, 400 and 1,000 enemies, after
/// the crowd has spread: the world's draw (models and shadows, instanced by mesh) timed to the moment the graphics
/// driver has finished it, the whole frame's draw (world, particles, interface), and the world's instanced draws and
/// model parts. <c>window-crowd [--frames N] [--crowd N] [--screenshot PATH]</c> (a {crowd} in the path is the crowd's
/// size); needs a display. Draw calls and vertices of the whole frame, as the
/// graphics library sees them, come from the driver's own counters when the drawing benchmark runs this under a trace.
/// </summary>
internal static class CrowdDrawBenchmark
{
    /// <summary>
    /// DrawingBenchmark runs a process for each of these sizes and then looks up the results for 1,
    /// 400 and 1000 by key, so those three must stay in the list.
    /// </summary>
    public static readonly int[] Crowds = [1, 100, 400, 1000];
    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// 420 steps of 1/60 s give the enemies seven seconds of game time to spread.
    /// </summary>
    private const int SpreadFrames = 420;
    private const int WarmupFrames = 30;

    /// <summary>
    /// Blocks until the driver has carried out the commands given so far. Without it the stopwatch
    /// would mostly show how long it took to hand the commands over.
    /// </summary>
    [DllImport("libGL.so.1")]
    private static extern void glFinish();

    public static int Run(string[] args)
    {
        var frames = 240;
        int[] crowds = Crowds;
        string? screenshot = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // An option that comes last without its value fails the guard and ends up in the
                // default case, which returns 2.
                case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--crowd" when i + 1 < args.Length: crowds = [int.Parse(args[++i], CultureInfo.InvariantCulture)]; break;
                case "--screenshot" when i + 1 < args.Length: screenshot = args[++i]; break;
                default:
                    Console.Error.WriteLine($"window-crowd: unknown option '{args[i]}'");
                    return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WindowSize.DefaultWidth, WindowSize.DefaultHeight, "ForgeArena crowd draw");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("window-crowd: no window could be opened (is there a display?)");
            return 1;
        }
        // Zero lifts raylib's frame cap, so EndDrawing adds no wait of its own between frames.
        Raylib.SetTargetFPS(0);
        var content = GameContent.Load(GameContent.DefaultFolder);
        var world = new WorldRenderer();
        var canvas = new CanvasDrawer(Path.Combine(AppContext.BaseDirectory, "Assets"), world);
        try
        {
            foreach (var enemies in crowds)
                Measure(content, enemies, frames, world, canvas, screenshot?.Replace("{crowd}", enemies.ToString(CultureInfo.InvariantCulture)));
        }
        finally
        {
            // The renderers go before the window, because closing it destroys the graphics
            // context; the canvas goes first because it was given the world renderer.
            canvas.Dispose();
            world.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <param name="screenshot">Where to save a picture of the last frame, if anywhere.</param>
    private static void Measure(GameContent content, int enemies, int frames, WorldRenderer world, CanvasDrawer canvas, string? screenshot)
    {
        // Keeps the game's levels but replaces the waves with a single one of the wanted size. The
        // seed is the same for each crowd, so the size is what differs between measurements.
        var crowd = GameContent.FromParts(content.Levels, [CrowdWave.Of(enemies)]);
        var engine = new Engine(new EngineOptions
        {
            BuildList = GameScenes.Create(new GameSetup { Content = crowd, Level = 1, Weapon = 0 }),
            Preferences = new PreferencesStore(null),
            Seed = 1,
            InputDriver = new CirclingDriver(),
        });
        ToyParticles.AddTo(ParticleKinds.For(engine));
        using var particles = new ParticleDrawer();
        particles.Load(ParticleKinds.For(engine));
        var (w, h) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        engine.Input.ScreenWidth = w;
        engine.Input.ScreenHeight = h;
        engine.Start(SceneNames.ShootIndex);
        engine.Tick(FrameTime);
        // Needs the scene started and ticked first, since the player is looked up in it and a
        // missing one would throw here.
        engine.Scenes.FindFirst<TopDownPlayer>()!.Fill = float.MaxValue;
        for (var i = 0; i < SpreadFrames; i++)
            engine.Tick(FrameTime);

        var worldDraw = new List<double>();
        var wholeDraw = new List<double>();
        var drawCalls = new List<int>();
        var parts = new List<int>();
        // The camera is looked up again for each frame; while there is none, the particles are
        // skipped.
        Action extras = () =>
        {
            var camera = Camera.Primary(engine);
            if (camera != null)
                particles.Draw(engine, camera.Transform.Position, camera.Right, camera.Up);
        };
        // With the default of 240 frames, 270 are drawn: the first 30 are thrown away and 240 are
        // recorded.
        for (var frame = 0; frame < WarmupFrames + frames; frame++)
        {
            // The game's step comes before the first timestamp, so simulation time stays out of
            // both timings.
            engine.Tick(FrameTime);
            Raylib.BeginDrawing();
            var start = Stopwatch.GetTimestamp();
            world.Draw(engine, w, h, null);
            // raylib queues geometry in a batch of its own. It must be flushed before glFinish, or
            // the queued part would be charged to the next section.
            Rlgl.DrawRenderBatchActive();
            glFinish();
            var worldEnd = Stopwatch.GetTimestamp();
            extras();
            canvas.Draw(engine, w, h);
            Rlgl.DrawRenderBatchActive();
            glFinish();
            var end = Stopwatch.GetTimestamp();
            // Taken after the last timestamp, so saving costs the timings nothing, and before
            // EndDrawing, while the finished picture is still in the buffer being drawn to.
            if (screenshot != null && frame == WarmupFrames + frames - 1)
            {
                var picture = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(picture, screenshot);
                Raylib.UnloadImage(picture);
            }
            Raylib.EndDrawing();
            if (frame < WarmupFrames)
                continue;
            worldDraw.Add(Stopwatch.GetElapsedTime(start, worldEnd).TotalMilliseconds);
            wholeDraw.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
            drawCalls.Add(world.DrawCallsLastFrame);
            parts.Add(world.PartsLastFrame);
        }
        var alive = engine.Scenes.FindFirst<EnemySet>()?.Remaining ?? 0;
        engine.Shutdown();
        // Sorted so that the middle entry is the median: of 240 values, index 120. At least one
        // recorded frame is needed here and for the averages.
        worldDraw.Sort();
        wholeDraw.Sort();
        // DrawingBenchmark finds the figure by the words "world draw median", a number with a
        // decimal point and "ms". Keep that wording and the invariant culture, or it records
        // infinity instead.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window-crowd {enemies}: {alive} enemies alive; world draw median {worldDraw[worldDraw.Count / 2]:0.00} ms, " +
            $"whole frame's draw median {wholeDraw[wholeDraw.Count / 2]:0.00} ms; world: {drawCalls.Average():0} instanced draws, " +
            $"{parts.Average():0} model parts in view per frame"));
    }
}
