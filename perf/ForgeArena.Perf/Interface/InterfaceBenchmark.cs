/*
 * Measures what a frame of a busy interface costs, in time and in allocated bytes. Build makes a
 * scene of a hundred objects and a scripted finger that drives the joystick; Run warms the engine
 * up, then Measure times a fixed number of frames without any window. If a window is wanted, the
 * same engine is measured again with drawing, and a picture of the last frame can be saved. Each
 * measurement follows warm-up frames, so that first-time costs stay out of the figures.
 */
using System.Diagnostics;
using System.Numerics;
using ForgeArena.Desktop.Rendering.Interface;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Perf.Interface;

/// <summary>
/// A hundred interface elements (buttons with labels, fill bars, icons, a joystick under a moving finger): the cost
/// of a frame's layout and press routing, and, where a display exists, of drawing them, with the bytes allocated.
/// </summary>
internal static class InterfaceBenchmark
{
    /// <summary>
    /// Frames per measurement. Times are divided by it, while the byte counts are totals over all
    /// of them.
    /// </summary>
    private const int Frames = 600;

    /// <summary>
    /// Writes one line of results, or two with a window. The screenshot path only has an effect
    /// when a window is opened.
    /// </summary>
    public static void Run(TextWriter output, bool openWindow, string? screenshotPath = null)
    {
        const int width = 540, height = 960;
        var engine = Build(out var pointer);
        pointer.Resize(width, height);
        // One simulated second of warm-up, so that compiling methods and first-time setup are not
        // measured.
        for (var i = 0; i < 60; i++)
            engine.Tick(1f / 60f);

        var (ms, bytes) = Measure(() => engine.Tick(1f / 60f));
        output.WriteLine(
            $"interface, 100 elements, frame (layout + presses): {ms:F4} ms, {bytes} bytes allocated over {Frames} frames");
        // Leaves before the first raylib call, so the layout figures can be had on a machine
        // without a display.
        if (!openWindow)
            return;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "interface benchmark");
        // The block ends before the window is closed, because raylib resources have to be released
        // while its graphics context still exists.
        using (var drawer = new CanvasDrawer(Path.Combine(AppContext.BaseDirectory, "Assets")))
        {
            long drawTicks = 0;
            // A full frame, engine tick included, so the total time covers layout and drawing.
            // Only the Draw call is added to drawTicks; EndDrawing stays outside because it swaps
            // the buffers and may wait for the display.
            void DrawFrame()
            {
                engine.Tick(1f / 60f);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(86, 150, 196, 255));
                var t0 = Stopwatch.GetTimestamp();
                drawer.Draw(engine, width, height);
                drawTicks += Stopwatch.GetTimestamp() - t0;
                Raylib.EndDrawing();
            }
            for (var i = 0; i < 30; i++)
                DrawFrame();
            // The warm-up frames have added to the counter as well. Without this reset their time
            // would be divided among the measured frames.
            drawTicks = 0;
            (ms, bytes) = Measure(DrawFrame);
            // Converts timer ticks to milliseconds per frame: 6,000,000 ticks at 10,000,000 a
            // second are 600 ms, or 1 ms for each of 600 frames.
            var drawMs = drawTicks * 1000.0 / Stopwatch.Frequency / Frames;
            output.WriteLine($"interface, 100 elements, frame with drawing: {ms:F3} ms (handing the canvases to raylib " +
                $"{drawMs:F3} ms), {bytes} bytes allocated over {Frames} frames");
            if (screenshotPath != null)
            {
                // The image lives in memory that the garbage collector does not manage, so it has
                // to be unloaded by hand.
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, screenshotPath);
                Raylib.UnloadImage(image);
            }
        }
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Runs the action Frames times and returns the mean time per call with the total bytes
    /// allocated. Only allocations on the calling thread are counted.
    /// </summary>
    private static (double Milliseconds, long Bytes) Measure(Action frame)
    {
        // Created before the byte count is read, so the stopwatch's own allocation is not charged
        // to the frames.
        var clock = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var i = 0; i < Frames; i++)
            frame();
        clock.Stop();
        return (clock.Elapsed.TotalMilliseconds / Frames, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Stands in for a person's finger: it circles over the joystick and lifts at intervals, so
    /// that presses, drags and releases all occur. Its path depends only on engine time, which
    /// makes runs repeatable.
    /// </summary>
    private sealed class CirclingFinger : IInputDriver
    {
        private int _width = 540, _height = 960;

        public void Resize(int width, int height) => (_width, _height) = (width, height);

        public void Update(InputState input, GameTime time)
        {
            input.ScreenWidth = _width;
            input.ScreenHeight = _height;
            var t = (float)time.TimeSinceStart;
            // Matches the joystick's anchor in Build, at half the width and 0.12 of the height:
            // (270, 115.2) on a 540 by 960 screen. Move one and the other must follow, or the
            // finger misses the stick.
            var stick = new Vector2(_width * 0.5f, _height * 0.12f);
            // Three radians a second, so one turn takes about 2.1 s, at 90 pixels from the centre.
            input.PointerPosition = stick + new Vector2(MathF.Cos(t * 3f), MathF.Sin(t * 3f)) * 90f;
            // Down for 1.5 s, then up for 0.5 s. At 1.6 s the half-second count is 3 and the
            // finger is up; at 2.0 s it is 4, which wraps to 0, and it is down again.
            input.SetMouseButton(0, (int)(t * 2f) % 4 != 3);
        }
    }

    /// <summary>
    /// The target of the buttons' calls. They reach Pick by its name, with the button's index as
    /// the argument, so its parameter has to stay an int.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Presses;
        public void Pick(int number) => Presses += number;
    }

    private static readonly Color4 Ink = Color4.FromHex("#2B1B3D");

    private static readonly InterfaceIcon[] Icons =
    [
        GameIcons.Star, GameIcons.Heart, GameIcons.Play, GameIcons.Pause, GameIcons.Retry, GameIcons.Check, GameIcons.Cross,
        GameIcons.Arrow, GameIcons.Bolt,
    ];

    // The canvas, 18 buttons with a label each, 20 bars with a fill and an icon each, a joystick with its handle and
    // a ring: 100 interface objects.
    private static Engine Build(out CirclingFinger pointer)
    {
        // The counts add up as 1 canvas, 18 x 2 for the buttons, 20 x 3 for the bars, 2 for the
        // joystick and 1 for the ring. The result lines print 100 as fixed text, so keep the sum
        // when changing the scene.
        var list = new BuildList().Add(0, SceneData.FromAction("interface benchmark", scene =>
        {
            var root = scene.CreateObject("canvas");
            root.Attach<Canvas>();
            var counter = root.Attach<Counter>();
            for (var i = 0; i < 18; i++)
                AddButton(root, counter, i);
            for (var i = 0; i < 20; i++)
                AddBar(root, i);

            var area = Place(root, new Vector2(0.5f, 0.12f), new Vector2(200f, 200f));
            Paint(area, Color4.FromHex("#FFFFFF40"), ImageShape.Circle).OutlineWidth = 5f;
            var handle = Place(area.Object, new Vector2(0.5f, 0.5f), new Vector2(90f, 90f));
            var knob = Paint(handle, Color4.White, ImageShape.Circle);
            knob.Gradient = 0.4f;
            knob.ShadowDistance = 6f;
            area.Object.Attach<Joystick>(j => { j.Handle = handle; j.HandleRange = 0.6f; });

            var ringRect = Place(root, new Vector2(0.85f, 0.12f), new Vector2(110f, 110f));
            var ring = Paint(ringRect, Color4.FromHex("#5B8CFF"), ImageShape.Circle);
            ring.FillMethod = FillMethod.Radial360;
            ring.FillOrigin = FillOrigin.Top;
            ring.FillAmount = 0.65f;
        }));
        var engine = new Engine(new EngineOptions { BuildList = list });
        pointer = new CirclingFinger();
        // The driver is in place before the engine starts, and it is also handed back to the
        // caller, which sets its screen size.
        engine.InputDriver = pointer;
        engine.Start(0);
        return engine;
    }

    private static void AddButton(SceneObject root, Counter counter, int index)
    {
        // Two columns, at 0.25 and 0.75 of the width, filled row by row. Index 5 is the right
        // column of the third row: (0.75, 0.94 - 0.116 = 0.824).
        var anchor = new Vector2(0.25f + 0.5f * (index % 2), 0.94f - 0.058f * (index / 2));
        var rect = Place(root, anchor, new Vector2(220f, 48f));
        var face = Paint(rect, Color4.FromHex(index % 3 == 0 ? "#FF8A2B" : "#3DCB6A"), ImageShape.RoundedRectangle);
        face.CornerRadius = 20f;
        face.BevelDepth = 6f;
        face.Gradient = 0.8f;
        face.OutlineWidth = 3f;
        face.OutlineColor = Ink;
        face.ShadowDistance = 5f;
        var button = rect.Object.Attach<Button>();
        // Leaves one button disabled, so that state is part of the scene too.
        button.Interactable = index != 5;
        button.SetCall(counter, nameof(Counter.Pick), index);

        var text = Place(rect.Object, new Vector2(0.5f, 0.5f), new Vector2(200f, 44f));
        text.Object.Attach<Label>(l =>
        {
            l.Text = $"Option {index + 1}";
            l.FontSize = 26f;
            l.Bold = true;
            l.OutlineWidth = 2f;
            l.OutlineColor = Ink;
        });
    }

    private static void AddBar(SceneObject root, int index)
    {
        // Ten rows of two, closer together than the buttons: the height share goes from 0.42 for
        // the first row to 0.222 for the last.
        var anchor = new Vector2(0.28f + 0.5f * (index % 2), 0.42f - 0.022f * (index / 2));
        var back = Place(root, anchor, new Vector2(200f, 14f));
        Paint(back, Color4.FromHex("#00000066"), ImageShape.RoundedRectangle).CornerRadius = 7f;
        var fill = Paint(Place(back.Object, new Vector2(0.5f, 0.5f), new Vector2(194f, 9f)), Color4.FromHex("#FF4D6A"),
            ImageShape.RoundedRectangle);
        fill.CornerRadius = 4.5f;
        fill.FillMethod = FillMethod.Horizontal;
        // Each bar is filled 5 % further than the one before, from 0.05 up to a full 1, so partial
        // fills of many widths are drawn.
        fill.FillAmount = (index + 1) / 20f;
        fill.Gradient = 0.7f;
        // Anchored to the left edge of the bar and centred there, so half of the icon sticks out.
        var iconRect = Place(back.Object, new Vector2(0f, 0.5f), new Vector2(24f, 24f));
        var icon = Paint(iconRect, Color4.White, ImageShape.Rectangle);
        // Wraps around the nine icons, so the tenth bar shows the first icon again.
        icon.Icon = Icons[index % Icons.Length];
        icon.OutlineWidth = 2f;
        icon.OutlineColor = Ink;
    }

    /// <summary>
    /// Creates a child object whose centre sits at the anchor, given as a share of the parent's
    /// size. Nested elements therefore move with their parent.
    /// </summary>
    private static InterfaceRect Place(SceneObject parent, Vector2 anchor, Vector2 size)
    {
        var rect = InterfaceRect.On(parent.CreateChild("element"));
        rect.Place(anchor, Vector2.Zero, size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    /// <summary>
    /// Sets the colour and shape while attaching, and returns the image so that callers can add
    /// outline, fill or shadow.
    /// </summary>
    private static InterfaceImage Paint(InterfaceRect rect, Color4 color, ImageShape shape) =>
        rect.Object.Attach<InterfaceImage>(image =>
        {
            image.Color = color;
            image.Shape = shape;
        });
}
