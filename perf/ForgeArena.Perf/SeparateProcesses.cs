using System.Diagnostics;

namespace ForgeArena.Perf;

/// <summary>
/// Runs every benchmark in a fresh process of its own, one after the other. In one shared process the runtime would
/// compile what the benchmarks share (the frame loop, the dispatcher, the physics step) for whichever ran first, and
/// later ones would be measured on code shaped by another's work and on its leftover heap; the game runs only its own.
/// </summary>
internal static class SeparateProcesses
{
    /// <summary>0 when every benchmark met its goals, 1 when any missed one or did not finish.</summary>
    public static int RunAll(IReadOnlyList<Benchmark> benchmarks)
    {
        var missed = new List<string>();
        foreach (var benchmark in benchmarks)
        {
            using var process = Process.Start(Self(benchmark.Name))!;
            process.WaitForExit();
            if (process.ExitCode != 0)
                missed.Add(process.ExitCode == 1 ? benchmark.Name : $"{benchmark.Name} (ended with {process.ExitCode})");
        }
        if (missed.Count == 0)
            return 0;
        Console.WriteLine($"{missed.Count} benchmark(s) missed a goal: {string.Join("; ", missed)}");
        return 1;
    }

    private static ProcessStartInfo Self(string benchmark)
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("The benchmarks cannot find their own program.");
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        // Started through the dotnet host rather than the program's own launcher: the host needs the program's file.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(SeparateProcesses).Assembly.Location);
        start.ArgumentList.Add(benchmark);
        return start;
    }
}
