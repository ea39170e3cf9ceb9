/*
 * Renders the shots listed by ForgeGalleryShots to PNG files, one per shot, in a single Raylib
 * window that is resized to each shot's format. Run reads the options, opens the window and shares
 * one world renderer and one particle drawer between the shots. Render gives each shot an engine
 * of its own, lets the shot build its stage, ticks the engine for the shot's length without
 * drawing, then draws and saves one frame. The exit code is 2 for a bad option, 1 when no window
 * opens and 0 otherwise, even if the filter matched nothing.
 */
using System.Globalization;
using ForgeArena.Desktop.Rendering.Particles;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;
using Raylib_cs;
using Camera = ForgeArena.Platform.Rendering.Camera;

namespace ForgeArena.Perf.Art;

/// <summary>
/// Pictures of the forge screen's art: guns, elements, forged weapons with their effects, the forge and a close-up of
/// each forged weapon. <c>gallery-forge [--out DIR] [--only NAME]</c>; needs a display (Xvfb will do).
/// </summary>
internal static class ForgeGallery
{
    private const int Wide = 1280;
    private const int WideHeight = 800;
    private const int PortraitWidth = 600;
    private const int PortraitHeight = 960;
    private const int SquareSize = 800;
    private const float FrameTime = 1f / 60f;

    public static int Run(string[] args)
    {
        var outDir = "gallery-forge";
        string? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                case "--only" when i + 1 < args.Length: only = args[++i]; break;
                default:
                    Console.Error.WriteLine($"gallery-forge: unknown option '{args[i]}'");
                    return 2;
            }
        }
        outDir = Path.GetFullPath(outDir);
        Directory.CreateDirectory(outDir);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads the multisampling hint when the window is created, so it has to be set
        // before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Wide, WideHeight, "ForgeArena forge gallery");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("gallery-forge: no window could be opened (is there a display?)");
            return 1;
        }
        var renderer = new WorldRenderer();
        var particles = new ParticleDrawer();
        foreach (var shot in ForgeGalleryShots.All())
        {
            // A prefix match: "forge" also takes "forged" and "forge-merge", and "title" also
            // takes "title-after".
            if (only != null && !shot.Name.StartsWith(only, StringComparison.Ordinal))
                continue;
            var (w, h) = shot.Frame switch
            {
                ForgeGalleryShots.Frame.Portrait => (PortraitWidth, PortraitHeight),
                ForgeGalleryShots.Frame.Square => (SquareSize, SquareSize),
                _ => (Wide, WideHeight),
            };
            if (Raylib.GetScreenWidth() != w || Raylib.GetScreenHeight() != h)
            {
                Raylib.SetWindowSize(w, h);
                // Raylib polls window events in EndDrawing, so a few empty frames let the resize
                // take effect before the shot is drawn and read back.
                for (var i = 0; i < 3; i++)
                {
                    Raylib.BeginDrawing();
                    Raylib.EndDrawing();
                }
            }
            Render(shot, renderer, particles, w, h, Path.Combine(outDir, shot.Name + ".png"));
        }
        // The drawers are released while the window, and with it the graphics context, still
        // exists.
        particles.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static void Render(ForgeGalleryShots.Shot shot, WorldRenderer renderer, ParticleDrawer particles, int w, int h, string path)
    {
        var list = new BuildList().Add(0, SceneData.FromAction(shot.Name, _ => { }));
        var engine = new Engine(new EngineOptions { BuildList = list, Seed = 11 });
        // The toy particle kinds are registered before the shot adds its effects.
        ToyParticles.AddTo(ParticleKinds.For(engine));
        engine.Start();
        engine.Input.ScreenWidth = w;
        engine.Input.ScreenHeight = h;
        var stage = new GalleryStage(engine);
        shot.Build(stage);
        // Whole ticks only: 0.12 s is 7.2 frames and runs 7. At least one tick always runs before
        // the picture.
        var frames = Math.Max(1, (int)(shot.Seconds / FrameTime));
        for (var i = 0; i < frames; i++)
            engine.Tick(FrameTime);

        var camera = Camera.Primary(engine)!;
        Raylib.BeginDrawing();
        renderer.Draw(engine, w, h, () => particles.Draw(engine, camera.Transform.Position, camera.Right, camera.Up));
        foreach (var (text, at) in stage.Labels)
        {
            var screen = camera.ToScreen(at);
            var size = 22;
            var width = Raylib.MeasureText(text, size);
            var x = (int)screen.X - width / 2;
            // ToScreen measures y upwards from the bottom edge and Raylib downwards from the top:
            // with h = 960, a screen y of 900 becomes 60.
            var y = h - (int)screen.Y;
            Raylib.DrawRectangleRounded(new Rectangle(x - 8, y - 4, width + 16, size + 8), 0.5f, 6, new Color(40, 30, 60, 170));
            Raylib.DrawText(text, x, y, size, Color.White);
        }
        // Raylib batches 2D drawing, so the labels must be flushed to the screen buffer before it
        // is read, or they could be missing from the image.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{shot.Name}: {path}"));
        engine.Shutdown();
    }
}
