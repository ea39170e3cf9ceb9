using System.Diagnostics;

namespace ForgeArena.Release;

/// <summary>Runs another program (the SDK's <c>dotnet</c>) with its arguments passed as they are, no shell between.</summary>
internal static class Tool
{
    /// <summary>Runs <paramref name="program"/> and gives its standard output; a failure throws with the end of what
    /// it printed.</summary>
    public static string Run(string program, IEnumerable<string> arguments, string workingFolder)
    {
        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = workingFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        start.Environment["DOTNET_NOLOGO"] = "1";
        start.Environment["DOTNET_CLI_UI_LANGUAGE"] = "en";

        using var process = Process.Start(start) ?? throw new ReleaseException($"could not start {program}");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            var printed = (output + errors.Result).TrimEnd().Split('\n');
            throw new ReleaseException($"{program} {string.Join(' ', start.ArgumentList)} failed (exit code {process.ExitCode}):\n"
                + string.Join('\n', printed.TakeLast(25)));
        }
        return output;
    }
}

/// <summary>A step of the release that cannot go on; its message says why.</summary>
internal sealed class ReleaseException(string message) : Exception(message);
