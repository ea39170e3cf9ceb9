/*
 * Measures particle work in two stages on one engine: Run times bare simulation ticks, then passes
 * the same engine, its effects already going, to Draw. Draw opens a window, ticks and renders 600
 * frames, and times only the particle and line drawing within each. Without a display or a window
 * the second stage prints why it was skipped, and the simulation figures printed before it still
 * stand.
 */
using System.Diagnostics;
using System.Numerics;
using ForgeArena.Desktop.Native;
using ForgeArena.Desktop.Rendering.Particles;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Desktop.Rendering;
using ForgeArena.Platform.Lines;
using ForgeArena.Platform.Particles;
using Raylib_cs;

namespace ForgeArena.Perf;

/// <summary>
/// About 2,000 live particles: their simulation headless, then, where a display exists, their drawing in a
/// window. FORGE_ARENA_PARTICLE_SHOT=/absolute/path.png saves the last drawn frame.
/// </summary>
internal static class ParticleBenchmark
{
    public static void Run()
    {
        var engine = ParticleShowcase.Start();
        // The 300 warm-up frames are 5 s of simulated time, longer than the longest particle
        // lifetime in the showcase (3 s), so births and deaths have levelled out before measuring
        // starts.
        var simulated = FrameMeasure.Run(() => engine.Tick(1f / 60f), warmupFrames: 300, measuredFrames: 3000);
        FrameMeasure.Print($"particles, simulation ({ParticleShowcase.LiveParticles(engine)} live)", simulated);

        if (DisplayCheck.Missing(out var why))
        {
            Console.WriteLine($"particles, drawing: skipped, {why}");
            return;
        }
        Draw(engine, Environment.GetEnvironmentVariable("FORGE_ARENA_PARTICLE_SHOT"));
    }

    private static void Draw(Platform.Engine engine, string? shotPath)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "particles");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("particles, drawing: skipped, no window could be opened");
            return;
        }
        var camera = new Camera3D(new Vector3(0f, 3.5f, -9f), new Vector3(0f, 1.5f, 1f), Vector3.UnitY, 50f, CameraProjection.Perspective);
        // The camera looks mostly along +Z, so right comes out as (-1, 0, 0) and up as about (0,
        // 0.98, 0.20). The second cross product needs no normalizing because its inputs are
        // perpendicular unit vectors.
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);
        using var particles = new ParticleDrawer();
        using var lines = new LineDrawer();
        particles.Load(ParticleKinds.For(engine));
        lines.Load();

        const int frames = 600;
        var samples = new double[frames];
        var before = 0L;
        for (var frame = 0; frame < frames; frame++)
        {
            engine.Tick(1f / 60f);
            DebugLines.Of(engine).Add(new Vector3(-4f, 0.01f, 0f), new Vector3(4f, 0.01f, 0f), Platform.Color4.Green);
            if (frame == 60)
                before = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 26, 40, 255));
            Raylib.BeginMode3D(camera);
            Raylib.DrawPlane(Vector3.Zero, new Vector2(14f, 10f), new Color(52, 58, 84, 255));
            Raylib.DrawCube(new Vector3(1.5f, 0.5f, 3.5f), 1f, 1f, 1f, new Color(90, 100, 140, 255));
            var start = Stopwatch.GetTimestamp();
            particles.Draw(engine, camera.Position, right, up);
            lines.Draw(engine, debugOverlay: true);
            // Raylib queues geometry in a batch; flushing it here brings the submission inside the
            // timed span instead of leaving it to EndMode3D.
            Rlgl.DrawRenderBatchActive();
            samples[frame] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (!string.IsNullOrEmpty(shotPath))
            Screenshots.SaveLastFrame(shotPath, engine.Log);
        Raylib.CloseWindow();

        // The first 60 frames are warm-up and stay out of the sort, so the indexes start at 60: of
        // the 540 left, the median is samples[330] and the 95th percentile samples[573].
        Array.Sort(samples, 60, frames - 60);
        Console.WriteLine($"particles, drawing ({ParticleShowcase.LiveParticles(engine)} live): " +
                          $"median {samples[60 + (frames - 60) / 2]:0.0} us/frame, p95 {samples[60 + (int)((frames - 60) * 0.95)]:0.0} us, " +
                          $"{(double)allocated / (frames - 60):0.##} bytes allocated/frame (simulation included)");
    }
}
