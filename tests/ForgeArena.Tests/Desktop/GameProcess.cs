using System.Diagnostics;

namespace ForgeArena.Tests.Desktop;

/// <summary>Runs the built game program as its own process, as a player would start it.</summary>
internal static class GameProcess
{
    public static (int Code, string Out, string Err) Run(TimeSpan timeout, params string[] args) =>
        Finish(Start(args), timeout);

    /// <summary>Starts the program with its output captured; <see cref="Finish"/> collects it.</summary>
    public static Process Start(params string[] args) => Start(null, args);

    /// <param name="environment">Variables to set (a null value removes one) for this run only.</param>
    public static Process Start(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "forge-arena.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        var process = Process.Start(start)!;
        Output[process] = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        return process;
    }

    public static (int Code, string Out, string Err) Finish(Process process, TimeSpan timeout)
    {
        using (process)
        {
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds} s");
            }
            Output.Remove(process, out var output);
            return (process.ExitCode, output.Out.Result, output.Err.Result);
        }
    }

    /// <summary>Polls until <paramref name="condition"/> holds; throws when it does not within the time.</summary>
    public static void WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout)
                throw new TimeoutException($"waited {timeout.TotalSeconds} s in vain");
            Thread.Sleep(20);
        }
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Process, (Task<string> Out, Task<string> Err)> Output = new();
}
