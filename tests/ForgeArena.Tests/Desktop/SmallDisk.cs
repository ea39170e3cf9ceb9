using System.Diagnostics;

namespace ForgeArena.Tests.Desktop;

/// <summary>
/// A real full disk for one run of the game: a small memory disk mounted over a folder in a mount namespace of the
/// run's own, so nothing outside the run sees it and it goes with the run. The folder is filled to the last byte
/// before the game starts; the test may free it again through the run's view of the files (/proc/PID/root).
/// </summary>
internal static class SmallDisk
{
    private const string Script =
        "mount -t tmpfs -o size=256k forge-arena-full \"$1\" || exit 97; " +
        "cp -a \"$2\"/. \"$1\"/ || exit 97; " +
        "cat /dev/zero > \"$1/filler\" 2>/dev/null; " +
        "truncate -s \"-$3\" \"$1/filler\" || exit 97; " +
        "disk=\"$1\"; listing=\"$4\"; shift 4; " +
        // With nowhere to list the disk, the game takes the shell's place (it is the process the test signals).
        "if [ -z \"$listing\" ]; then exec \"$@\"; fi; " +
        "\"$@\"; code=$?; ls -l \"$disk\" > \"$listing\"; exit $code";

    /// <summary>The namespace launcher that mounts here, or null where none may (no unshare, or no right to mount).</summary>
    public static readonly string[]? Launcher = Probe();

    public static bool Available => Launcher != null;

    /// <summary>
    /// Starts the game with <paramref name="folder"/> a full disk that holds a copy of what <paramref name="seed"/>
    /// holds, with <paramref name="room"/> bytes left for the run to fill; the game's own arguments follow.
    /// </summary>
    public static Process StartGame(string folder, string seed, IReadOnlyDictionary<string, string?>? environment,
        params string[] args) => StartGame(folder, seed, 0, environment, args);

    public static Process StartGame(string folder, string seed, int room, IReadOnlyDictionary<string, string?>? environment,
        params string[] args) => StartGame(folder, seed, room, null, environment, args);

    /// <param name="listing">A file outside the disk that takes what the disk holds once the game has ended.</param>
    public static Process StartGame(string folder, string seed, int room, string? listing,
        IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        Directory.CreateDirectory(folder);
        return GameProcess.StartThrough([.. Launcher!, "sh", "-c", Script, "sh", folder, seed, $"{room}", listing ?? ""],
            environment, args);
    }

    /// <summary>A path inside the running game's view of the files, where its memory disk is mounted.</summary>
    public static string Inside(Process game, string path) => $"/proc/{game.Id}/root{Path.GetFullPath(path)}";

    /// <summary>Frees the run's full disk: the filler goes and the game's next save finds room.</summary>
    public static void Free(Process game, string folder) => File.Delete(Inside(game, Path.Combine(folder, "filler")));

    private static string[]? Probe()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/unshare"))
            return null;
        string[][] launchers =
        [
            ["unshare", "--mount", "--propagation", "private"],
            ["unshare", "--mount", "--propagation", "private", "--map-root-user"],
        ];
        var folder = Directory.CreateTempSubdirectory("forge-arena-disk-probe-").FullName;
        try
        {
            foreach (var launcher in launchers)
            {
                var start = new ProcessStartInfo(launcher[0]) { RedirectStandardError = true, RedirectStandardOutput = true };
                foreach (var arg in launcher.Skip(1).Concat(["sh", "-c", "mount -t tmpfs -o size=64k probe \"$1\"", "sh", folder]))
                    start.ArgumentList.Add(arg);
                using var probe = Process.Start(start)!;
                probe.StandardError.ReadToEnd();
                probe.WaitForExit();
                if (probe.ExitCode == 0)
                    return launcher;
            }
            return null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>A test on a full disk of its own; reported as skipped where no memory disk can be mounted for a run.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (!SmallDisk.Available)
            Skip = "needs Linux where a run may mount a memory disk in a namespace of its own (unshare, as root or in a user namespace)";
    }
}

/// <summary>A window test on a full disk of its own; reported as skipped where there is no display or no such disk.</summary>
public sealed class FullDiskWindowFactAttribute : FactAttribute
{
    public FullDiskWindowFactAttribute()
    {
        if (!SmallDisk.Available)
            Skip = "needs Linux where a run may mount a memory disk in a namespace of its own";
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: run the tests under xvfb-run to include the window test";
    }
}
