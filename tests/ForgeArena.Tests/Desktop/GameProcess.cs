using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace ForgeArena.Tests.Desktop;

/// <summary>Runs the built game program as its own process, as a player would start it.</summary>
internal static class GameProcess
{
    /// <summary>
    /// A child that outlives this is taken as hung. It is a net for a broken run, never the measure of a working one:
    /// the tests wait for what the child does (a line, a file, its exit), however long a busy machine takes.
    /// </summary>
    public static readonly TimeSpan Hung = TimeSpan.FromMinutes(10);

    /// <summary>The program's own path, to start it through a launcher of the test's (a namespace, fewer privileges).</summary>
    public static string Program => Path.Combine(AppContext.BaseDirectory, "forge-arena.dll");

    public static (int Code, string Out, string Err) Run(TimeSpan timeout, params string[] args) =>
        Finish(Start(args), timeout);

    /// <summary>Starts the program with its output captured; <see cref="Finish"/> collects it.</summary>
    public static Process Start(params string[] args) => Start(null, args);

    /// <param name="environment">Variables to set (a null value removes one) for this run only.</param>
    public static Process Start(IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        StartThrough([], environment, args);

    /// <summary>
    /// Starts the program through <paramref name="launcher"/> (a command and its arguments, which end by running the
    /// rest), for example in a mount namespace of its own.
    /// </summary>
    public static Process StartThrough(IReadOnlyList<string> launcher, IReadOnlyDictionary<string, string?>? environment,
        params string[] args)
    {
        var command = launcher.Count > 0 ? launcher[0] : "dotnet";
        var start = new ProcessStartInfo(command) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in launcher.Skip(1))
            start.ArgumentList.Add(arg);
        if (launcher.Count > 0)
            start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(Program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        var output = new Output();
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => output.Add(output.Out, line.Data);
        process.ErrorDataReceived += (_, line) => output.Add(output.Err, line.Data, errorLine: true);
        process.Start();
        Outputs[process] = output;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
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
            // The parameterless wait also waits for the last lines of the captured output.
            process.WaitForExit();
            Outputs.Remove(process, out var output);
            return (process.ExitCode, output!.Text(output.Out), output.Text(output.Err));
        }
    }

    /// <summary>Waits until the game writes a line on standard error that <paramref name="wanted"/> takes, and gives it.</summary>
    public static string WaitForErrorLine(Process process, Func<string, bool> wanted)
    {
        var output = Outputs[process];
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            lock (output)
            {
                foreach (var line in output.ErrorLines)
                {
                    if (wanted(line))
                        return line;
                }
                if (output.ErrorClosed)
                    throw new InvalidOperationException($"the game ended without that line: {output.Text(output.Err)}");
                if (deadline.Elapsed > Hung)
                    throw new TimeoutException("the game never wrote that line");
                Monitor.Wait(output, TimeSpan.FromSeconds(1));
            }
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

    private static readonly ConcurrentDictionary<Process, Output> Outputs = new();

    private sealed class Output
    {
        public readonly StringBuilder Out = new();
        public readonly StringBuilder Err = new();
        public readonly List<string> ErrorLines = [];
        public bool ErrorClosed;

        public void Add(StringBuilder text, string? line, bool errorLine = false)
        {
            lock (this)
            {
                if (line == null)
                {
                    ErrorClosed |= errorLine;
                }
                else
                {
                    text.Append(line).Append('\n');
                    if (errorLine)
                        ErrorLines.Add(line);
                }
                Monitor.PulseAll(this);
            }
        }

        public string Text(StringBuilder text)
        {
            lock (this)
                return text.ToString();
        }
    }
}
