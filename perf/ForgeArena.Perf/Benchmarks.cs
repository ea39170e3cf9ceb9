/*
 * Holds the table that ties each benchmark's name to the method that runs it.
 */
namespace ForgeArena.Perf;

internal sealed record Benchmark(string Name, Action Run);

internal static class Benchmarks
{
    /// <summary>
    /// Naming the methods here does not run them; a benchmark starts when its Run is invoked. An
    /// entry's method must take no arguments and return nothing.
    /// </summary>
    public static readonly Benchmark[] All =
    [
        new("loop", LoopOverheadBenchmark.Run),
        new("physics", Physics.PhysicsBenchmark.Run),
        new("nav", NavigationBenchmark.Run),
        new("particles", ParticleBenchmark.Run),
        new("presentation", PresentationBenchmark.Run),
        new("level-10", Arena.LevelTenBenchmark.Run),
        new("arena-stress", Arena.ArenaStressBenchmark.Run),
        new("autoplay", AutoplayBenchmark.Run),
        new("audio", Audio.AudioMixBenchmark.Run),
        new("startup", Processes.StartupBenchmark.Run),
        new("drawing", Rendering.DrawingBenchmark.Run),
    ];
}
