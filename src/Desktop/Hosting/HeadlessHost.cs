using ForgeArena.Desktop.CommandLine;
using ForgeArena.Platform;

namespace ForgeArena.Desktop.Hosting;

/// <summary>Runs the game without a window at a fixed frame time until the frame or time limit, or a quit.</summary>
internal static class HeadlessHost
{
    public static void Run(Engine engine, LaunchOptions options, RunInput input, Func<bool> stopRequested)
    {
        var dt = (float)options.FixedDt;
        var frames = options.Frames ?? long.MaxValue;
        var seconds = options.Seconds ?? double.PositiveInfinity;
        while (!engine.QuitRequested && !stopRequested() && !input.Finished && engine.Time.FrameCount < frames &&
               engine.Time.ElapsedSeconds + 1e-6 < seconds)
        {
            engine.Tick(input.FrameTime(dt));
            FirstFrameClock.FrameFinished();
        }
    }
}
