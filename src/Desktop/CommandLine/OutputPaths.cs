using System.Text;
using ForgeArena.Desktop.Native;
using ForgeArena.Platform;

namespace ForgeArena.Desktop.CommandLine;

/// <summary>
/// Checks the files a run will write (the report, the screenshot, the recording) before the run starts, so a long run
/// never ends in a file that cannot be written or one that overwrites the progress.
/// </summary>
internal static class OutputPaths
{
    /// <summary>The longest name of a file or folder the systems the game runs on take, in bytes.</summary>
    private const int MaxNameBytes = 255;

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
    public static string? Unwritable(string option, string path) => Unwritable(option, path, out _);

    /// <summary>
    /// A one-line problem when <paramref name="path"/> cannot be written as a whole new file, otherwise null with
    /// <paramref name="resolved"/> naming the file as the system finds it: its folders that exist resolved as the
    /// system resolves them (links, "..") and those still to be made after them.
    /// </summary>
    public static string? Unwritable(string option, string path, out string resolved)
    {
        resolved = path;
        if (path.EndsWith('/') || (OperatingSystem.IsWindows() && path.EndsWith('\\')))
            return $"{option} '{path}' ends in '{path[^1]}', so it names a folder; give a file name";
        string full;
        try
        {
            full = Path.IsPathRooted(path) ? path : Path.Combine(Environment.CurrentDirectory, path);
            _ = Path.GetFullPath(full);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option} '{path}' is not a usable file path";
        }

        var names = full.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        foreach (var name in names)
        {
            if (Encoding.UTF8.GetByteCount(name) > MaxNameBytes)
                return name == names[^1]
                    ? $"{option} '{path}' cannot be written: its name is longer than {MaxNameBytes} bytes, the most a file name may have"
                    : $"{option} '{path}' cannot be written: the folder name '{name[..40]}…' is longer than {MaxNameBytes} bytes";
        }

        if (Folders(option, path, full, out var existing, out var toMake) is { } problem)
            return problem;
        resolved = Path.Combine([Real(existing), .. toMake, Path.GetFileName(full)]);
        if (LongestPath is { } longest && Encoding.UTF8.GetByteCount(resolved) > longest)
            return $"{option} '{path}' cannot be written: it is longer than the {longest} bytes a path may have here";

        if (Directory.Exists(resolved))
            return $"{option} '{path}' is a folder; give a file path";
        if (FileKinds.Of(resolved) == FileKind.Other)
            return $"{option} '{path}' is not a regular file";

        // The folder the file (or its first missing folder) will be made in must take a new file.
        var probe = Path.Combine(Real(existing), $".forge-arena-{Environment.ProcessId}.probe");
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

    private static readonly char[] Separators = OperatingSystem.IsWindows() ? ['/', '\\'] : ['/'];

    /// <summary>The longest path the system takes, in bytes without the ending zero; null where it has no small limit.</summary>
    private static int? LongestPath => OperatingSystem.IsLinux() ? 4095 : OperatingSystem.IsMacOS() ? 1023 : null;

    /// <summary>
    /// Walks the file's folders as the system does: the deepest that exists, and the plain names to be made below it.
    /// Past a folder that does not exist, "." and ".." lead nowhere, so they are refused rather than read as text: a
    /// path that climbs out of a missing folder must not make folders where it was never pointed.
    /// </summary>
    private static string? Folders(string option, string path, string full, out string existing, out List<string> toMake)
    {
        toMake = [];
        existing = Path.GetPathRoot(full) is { Length: > 0 } root ? root : "/";
        var folders = full[existing.Length..].Split(Separators, StringSplitOptions.RemoveEmptyEntries)[..^1];
        string? missing = null;
        foreach (var name in folders)
        {
            if (missing != null)
            {
                if (name is "." or "..")
                    return $"{option} '{path}' cannot be written: '{missing}' does not exist, so '{name}' after it leads nowhere";
                toMake.Add(name);
                continue;
            }
            var next = Path.Join(existing, name);
            switch (FileKinds.Of(next))
            {
                case FileKind.Missing:
                    missing = next;
                    toMake.Add(name);
                    break;
                case FileKind.Regular:
                    return $"{option} '{path}' cannot be written: '{next}' is not a folder";
                default:
                    if (!Directory.Exists(next))
                        return $"{option} '{path}' cannot be written: '{next}' is not a folder";
                    existing = next;
                    break;
            }
        }
        return null;
    }

    /// <summary>A folder that exists, named as the system resolves it (its links and any "." and ".." followed).</summary>
    private static string Real(string folder)
    {
        if (!OperatingSystem.IsWindows() && RealPath.Of(folder) is { } real)
            return real;
        return Path.GetFullPath(folder);
    }

    private static bool SameFile(string a, string b)
    {
        // Device and file number tell one file under any two names, hard links included.
        if (FileKinds.IdentityOf(a) is { } first && FileKinds.IdentityOf(b) is { } second)
            return first == second;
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
