using ForgeArena.Platform;

namespace ForgeArena.Desktop.CommandLine;

/// <summary>
/// Checks the files a run will write (the report, the screenshot) before the run starts, so a long run never ends in a
/// file that cannot be written or one that overwrites the progress.
/// </summary>
internal static class OutputPaths
{
    /// <summary>A one-line problem when two options name the same file, otherwise null.</summary>
    public static string? Clash(LaunchOptions options)
    {
        var prefs = options.PrefsPath ?? PreferencesStore.DefaultPath();
        (string Option, string? Path)[] outputs =
            [("--report", options.ReportPath), ("--screenshot", options.ScreenshotPath), ("--record", options.RecordPath)];
        for (var i = 0; i < outputs.Length; i++)
        {
            var (option, path) = outputs[i];
            if (path == null)
                continue;
            if (SameFile(path, prefs))
                return $"{option} '{path}' is also the preferences file; writing it would overwrite the progress";
            if (options.ReplayPath != null && SameFile(path, options.ReplayPath))
                return $"{option} '{path}' is also the --replay file; writing it would overwrite the replay";
            for (var j = i + 1; j < outputs.Length; j++)
            {
                if (outputs[j].Path is { } other && SameFile(path, other))
                    return $"{option} and {outputs[j].Option} name the same file";
            }
        }
        return null;
    }

    /// <summary>A one-line problem when <paramref name="path"/> cannot be written as a whole new file, otherwise null.</summary>
    public static string? Unwritable(string option, string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option} '{path}' is not a usable file path";
        }

        if (Directory.Exists(full))
            return $"{option} '{path}' is a folder; give a file path";
        if (FileKinds.Of(full) == FileKind.Other)
            return $"{option} '{path}' is not a regular file";

        var folder = Path.GetDirectoryName(full);
        while (folder != null && !Directory.Exists(folder))
        {
            if (FileKinds.Of(folder) != FileKind.Missing)
                return $"{option} '{path}' cannot be written: '{folder}' is not a folder";
            folder = Path.GetDirectoryName(folder);
        }
        if (folder == null)
            return $"{option} '{path}' cannot be written: none of its folders exists";

        // The folder the file (or its first missing folder) will be made in must take a new file.
        var probe = Path.Combine(folder, $".forge-arena-{Environment.ProcessId}.probe");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return $"{option} '{path}' cannot be written: {e.Message.TrimEnd('.')}".ReplaceLineEndings(" ");
        }
    }

    private static bool SameFile(string a, string b)
    {
        try
        {
            return string.Equals(Resolved(a), Resolved(b), OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string Resolved(string path)
    {
        var full = Path.GetFullPath(path);
        return FileKinds.Of(full) == FileKind.Missing ? full : File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
    }
}
