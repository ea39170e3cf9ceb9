using System.Diagnostics;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;

namespace ForgeArena.Perf;

/// <summary>
/// The built-in player's own cost in the shooting level: the game is played from launch until a fight is under way,
/// then the player's input pass of each frame is timed and its allocations counted, beside the whole frame's.
/// </summary>
internal static class AutoplayBenchmark
{
    private const float FrameTime = 1f / 60f;

    /// <summary>Times and counts the allocations of the driver it wraps.</summary>
    private sealed class Measured(IInputDriver inner) : IInputDriver
    {
        public double Microseconds;
        public long Bytes;

        public void Update(InputState input, GameTime time)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            inner.Update(input, time);
            Microseconds = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            Bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
    }

    public static void Run()
    {
        var setup = new GameSetup { Content = GameContent.Load(GameContent.DefaultFolder) };
        var engine = new Engine(new EngineOptions { BuildList = GameScenes.Create(setup), Seed = 1 });
        var driver = new Measured(new AutoPlayer(engine));
        engine.InputDriver = driver;
        engine.Start(0);

        // Into the first level, until its first wave is on the field.
        while (engine.Time.ElapsedSeconds < 120 && !Fighting(engine))
            engine.Tick(FrameTime);

        const int frames = 6000;
        var player = new double[frames];
        long playerBytes = 0;
        var whole = FrameMeasure.Run(() =>
        {
            engine.Tick(FrameTime);
            player[engine.Time.FrameCount % frames] = driver.Microseconds;
            playerBytes += driver.Bytes;
        }, warmupFrames: 60, measuredFrames: frames);
        Array.Sort(player);
        Console.WriteLine($"autoplay: built-in player median {player[frames / 2]:0.0} us/frame, p95 {player[frames * 95 / 100]:0.0} us, " +
                          $"{(double)playerBytes / (frames + 60):0.##} bytes allocated/frame");
        FrameMeasure.Print("autoplay: whole frame", whole);
        engine.Shutdown();
    }

    private static bool Fighting(Engine engine)
    {
        var player = engine.Scenes.FindFirst<TopDownPlayer>();
        return player != null && player.Target.Count > 0;
    }
}
