using System.Diagnostics;
using System.Text.Json;

namespace ForgeArena.Perf.Processes;

/// <summary>
/// The game as a player runs it: published in Release (precompiled) into a folder of its own, once per benchmark run,
/// and started as a fresh process for each measurement.
/// </summary>
internal static class PublishedGame
{
    private static string? _executable;

    /// <summary>The game could not reach the display it was started on.</summary>
    public sealed class NoDisplayException(string message) : Exception(message);

    public static string Executable => _executable ??= Publish();

    /// <summary>A preferences file of the benchmarks' own, so that no player's progress is read or written.</summary>
    public static string ScratchPreferences { get; } = Path.Combine(Path.GetTempPath(), $"forge-arena-perf-prefs-{Environment.ProcessId}.json");

    /// <summary>Runs the game with <paramref name="arguments"/> and a run report; the report and the process's own wall time.</summary>
    public static (JsonElement Report, double ProcessSeconds) Run(string arguments, string? display = null)
    {
        var report = Path.Combine(Path.GetTempPath(), $"forge-arena-perf-{Environment.ProcessId}.json");
        File.Delete(report);
        var start = new ProcessStartInfo(Executable, $"{arguments} --report \"{report}\"")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (display != null)
            start.Environment["DISPLAY"] = display;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        clock.Stop();
        if (process.ExitCode == Desktop.CommandLine.ExitCodes.NoDisplay)
            throw new NoDisplayException($"forge-arena {arguments} could not reach the display {display}: {errors.Result.Trim()}");
        if (process.ExitCode != 0 || !File.Exists(report))
            throw new InvalidOperationException($"forge-arena {arguments} ended with {process.ExitCode}: {errors.Result}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // A run that met an error measures something other than the game: a method the published game lost, say.
        var exceptions = json.RootElement.GetProperty("exceptions");
        if (exceptions.GetProperty("count").GetInt32() > 0)
            throw new InvalidOperationException($"forge-arena {arguments} met an error: {exceptions.GetProperty("first").GetString()}");
        return (json.RootElement.Clone(), clock.Elapsed.TotalSeconds);
    }

    private static string Publish()
    {
        var root = RepositoryRoot();
        var folder = Path.Combine(Path.GetTempPath(), $"forge-arena-published-{Environment.ProcessId}");
        var start = new ProcessStartInfo("dotnet", $"publish \"{Path.Combine(root, "src", "Desktop")}\" -c Release -o \"{folder}\" -v q -nologo")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"publishing the game failed: {output}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => CleanUp(folder);
        return Path.Combine(folder, OperatingSystem.IsWindows() ? "forge-arena.exe" : "forge-arena");
    }

    private static void CleanUp(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
            File.Delete(ScratchPreferences);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ForgeArena.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The benchmarks run from inside the repository.");
    }
}
