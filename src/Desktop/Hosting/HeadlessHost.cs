using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.Replays;
using ForgeArena.Desktop.Reporting;
using ForgeArena.Platform;

namespace ForgeArena.Desktop.Hosting;

/// <summary>Runs the game without a window at a fixed frame time until the frame or time limit, or a quit.</summary>
internal static class HeadlessHost
{
    /// <param name="beforeFrame">Takes the host's choices before each frame, as a window's controls would; none when null.</param>
    public static void Run(Engine engine, LaunchOptions options, RunInput input, Func<bool> stopRequested,
        Action<HostChoices>? beforeFrame = null)
    {
        var dt = (float)options.FixedDt;
        var frames = options.Frames ?? long.MaxValue;
        var seconds = options.Seconds ?? double.PositiveInfinity;
        var host = new HostChoices(engine, input);
        while (true)
        {
            if (beforeFrame != null)
            {
                host.Acting = true;
                beforeFrame(host);
                host.Acting = false;
            }
            host.CarryOutRecorded();
            if (engine.QuitRequested || stopRequested() || input.Finished || engine.Time.FrameCount >= frames ||
                engine.Time.ElapsedSeconds + 1e-6 >= seconds)
                break;
            // Paused, the game waits for the host. Every frame of a replay was played, so a replay never waits.
            if (host.Paused && !input.Replaying)
            {
                host.PausedFrame(dt);
                continue;
            }
            engine.Tick(input.FrameTime(dt));
            FirstFrameClock.FrameFinished();
        }
    }
}
