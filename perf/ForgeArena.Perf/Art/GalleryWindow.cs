/*
 * Renders small scenes off a real window and writes them to PNG files in one folder. Open the
 * window first, then take shots, then combine saved shots into a sheet, which reads the files back
 * from that folder by name. The world and particle renderers are shared by the shots, while the
 * engine is made anew for each and shut down after its picture is saved. The current engine is
 * kept in a field so that the particle callback, which takes no arguments, can reach it. The
 * static helpers fill an engine from within a build delegate.
 */
using System.Numerics;
using ForgeArena.Desktop.Rendering.Particles;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using Raylib_cs;
using Camera = ForgeArena.Platform.Rendering.Camera;
using Model = ForgeArena.Platform.Rendering.Model;

namespace ForgeArena.Perf.Art;

/// <summary>
/// A window that photographs little scenes: each shot is a fresh engine built by a delegate, run a number of frames
/// at 1/60 s, then drawn once (world and particles) and saved as a PNG.
/// </summary>
internal sealed class GalleryWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 800;

    private readonly WorldRenderer _world;
    private readonly ParticleDrawer _particles = new();
    private readonly string _folder;
    private Engine? _engine;

    private GalleryWindow(string folder)
    {
        _folder = folder;
        _world = new WorldRenderer();
    }

    /// <summary>
    /// Returns null when no window could be made, for example without a display, so callers must
    /// check before shooting. The folder has been created by then. The renderers are constructed
    /// only after the window is known to be ready.
    /// </summary>
    public static GalleryWindow? Open(string folder, string title)
    {
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling is a property of the window's framebuffer, so the flag has to be set
        // before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, title);
        if (!Raylib.IsWindowReady())
            return null;
        // Zero removes the frame rate cap, so EndDrawing does not wait after a shot.
        Raylib.SetTargetFPS(0);
        return new GalleryWindow(folder);
    }

    /// <summary>Builds a scene, runs it, and saves what the main camera sees as <paramref name="name"/>.png.</summary>
    /// <param name="onFrame">Called before each frame with the frame number, to drive the scene.</param>
    public void Shoot(string name, Action<Engine> build, int frames, Action<Engine, int>? onFrame = null)
    {
        // The engine starts on a single empty scene named after the shot; the contents come from
        // the build delegate, which runs after Start.
        var list = new BuildList().Add(0, SceneData.FromAction(name, _ => { }));
        var engine = new Engine(new EngineOptions { BuildList = list, Seed = 11 });
        // The toy particle kinds are registered with this engine before it starts, and again for
        // each shot because each has its own engine.
        ToyParticles.AddTo(ParticleKinds.For(engine));
        engine.Start();
        // The input's screen size is set before build and the first tick, so both see the size the
        // picture is drawn at.
        engine.Input.ScreenWidth = Width;
        engine.Input.ScreenHeight = Height;
        build(engine);
        // Time advances by fixed steps whatever the real speed, so 90 frames are 1.5 simulated
        // seconds. With zero frames the scene is drawn as built, without a tick.
        for (var frame = 0; frame < frames; frame++)
        {
            onFrame?.Invoke(engine, frame);
            engine.Tick(1f / 60f);
        }
        // Must be set before the world is drawn, because DrawParticles reads this field when the
        // renderer calls it back.
        _engine = engine;
        foreach (var line in engine.Log.Lines)
            Console.WriteLine($"  log: {line}");
        if (Environment.GetEnvironmentVariable("GALLERY_DEBUG") == "1")
        {
            var effects = engine.Set<ForgeArena.Platform.Particles.ParticleEffect>();
            for (var i = 0; i < effects.Count; i++)
                Console.WriteLine($"  effect {effects[i].Object.Name}: {effects[i].ParticleCount} particles, playing {effects[i].IsPlaying}");
        }

        Raylib.BeginDrawing();
        _world.Draw(engine, Width, Height, DrawParticles);
        // What is still queued (the particles) must reach the screen before it is read back.
        Rlgl.DrawRenderBatchActive();
        var path = Path.Combine(_folder, name + ".png");
        // The pixels are read before EndDrawing, which swaps the buffers and would take the
        // finished frame away from the one being read.
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        engine.Shutdown();
        Console.WriteLine(path);
    }

    /// <summary>Puts up to four saved shots side by side at half size, two to a row, as <paramref name="name"/>.png.</summary>
    public void Sheet(string name, params string[] shots)
    {
        const int cellWidth = Width / 2, cellHeight = Height / 2;
        // Rounds up, so an odd shot gets a row of its own: three shots make (3 + 1) / 2 = 2 rows.
        var rows = (shots.Length + 1) / 2;
        var canvas = Raylib.GenImageColor(cellWidth * 2, cellHeight * rows, Color.Black);
        for (var i = 0; i < shots.Length; i++)
        {
            var path = Path.Combine(_folder, shots[i] + ".png");
            // A missing shot leaves its cell black and the others keep their places, since
            // positions follow the index and not the number loaded.
            if (!File.Exists(path))
                continue;
            var image = Raylib.LoadImage(path);
            Raylib.ImageResize(ref image, cellWidth, cellHeight);
            // Column is i % 2 and row is i / 2: shot 3 goes to x = 640, y = 400.
            Raylib.ImageDraw(ref canvas, image, new Rectangle(0, 0, cellWidth, cellHeight),
                new Rectangle(i % 2 * cellWidth, i / 2 * cellHeight, cellWidth, cellHeight), Color.White);
            Raylib.UnloadImage(image);
        }
        var sheet = Path.Combine(_folder, name + ".png");
        Raylib.ExportImage(canvas, sheet);
        Raylib.UnloadImage(canvas);
        Console.WriteLine(sheet);
    }

    /// <summary>
    /// Adds the sun along with the camera, so call it once per scene. DrawParticles needs a primary
    /// camera to draw anything.
    /// </summary>
    public static void AddCamera(Engine engine, Vector3 position, Vector3 target, float fieldOfView = 40f)
    {
        var camera = engine.CreateObject("Camera");
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        camera.Attach<Camera>(c =>
        {
            c.FieldOfView = fieldOfView;
            c.SkyTopColor = Color4.FromHex("#76C7F5");
            c.SkyBottomColor = Color4.FromHex("#D8F1FF");
            c.FogStart = 60f;
            c.FogEnd = 200f;
        });
        var sun = engine.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.LookingAlong(new Vector3(0.4f, -1f, 0.5f));
        sun.Attach<DirectionalLight>();
    }

    public static SceneObject Place(Engine engine, Model model, Vector3 position, float yaw = 0f, float shadow = 0f)
    {
        var obj = engine.CreateObject(model.Name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        ModelRenderer.Show(obj, model, shadow);
        return obj;
    }

    /// <summary>
    /// Handed to the world renderer as a callback. The particles are given the camera's position
    /// and its right and up directions; without a primary camera none are drawn.
    /// </summary>
    private void DrawParticles()
    {
        var camera = Camera.Primary(_engine!);
        if (camera != null)
            _particles.Draw(_engine!, camera.Transform.Position, camera.Right, camera.Up);
    }

    public void Dispose()
    {
        // Both renderers are released while the window is still open, because CloseWindow destroys
        // the graphics context.
        _particles.Dispose();
        _world.Dispose();
        Raylib.CloseWindow();
    }
}
