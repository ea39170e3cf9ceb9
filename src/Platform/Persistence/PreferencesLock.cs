namespace ForgeArena.Platform.Persistence;

/// <summary>How taking the lock on a preferences file went.</summary>
internal enum LockOutcome
{
    /// <summary>This process holds the lock: it reads, cleans up and writes the file.</summary>
    Taken,

    /// <summary>Another copy of the game holds it: this one must leave the file alone.</summary>
    HeldByAnotherCopy,

    /// <summary>The file's folder does not exist yet; the lock is taken when the first save makes it.</summary>
    NoFolder,

    /// <summary>No lock file can be made (a folder that may not be written): no copy can save there, so none is kept out.</summary>
    Unavailable,
}

/// <summary>
/// Keeps two copies of the game off one preferences file: an advisory lock on a lock file beside it (PATH.lock),
/// taken by the first copy when it opens the file and held while its store lives, which for the game is the whole
/// run. Stores of one process share the lock, so only another process is kept out. The lock file itself stays
/// behind, empty: removing it would let a third copy lock a new file while the second still holds the old one.
/// </summary>
internal static class PreferencesLock
{
    private static readonly Dictionary<string, (FileStream File, int Stores)> Held = new(StringComparer.Ordinal);

    public static string LockPathOf(string filePath) => filePath + ".lock";

    public static LockOutcome Take(string filePath)
    {
        var key = Path.GetFullPath(filePath);
        lock (Held)
        {
            if (Held.TryGetValue(key, out var held))
            {
                Held[key] = (held.File, held.Stores + 1);
                return LockOutcome.Taken;
            }

            var folder = Path.GetDirectoryName(key);
            if (!string.IsNullOrEmpty(folder) && FileKinds.Of(folder) == FileKind.Missing)
                return LockOutcome.NoFolder;

            var lockPath = LockPathOf(key);
            try
            {
                // A link at the lock's name is not one this game made: it goes, so nothing is made where it points.
                if (FileKinds.IsLink(lockPath))
                    File.Delete(lockPath);
                // Exclusive sharing is an advisory lock on the whole file where the system has one (flock on Unix).
                var file = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
                Held[key] = (file, 1);
                return LockOutcome.Taken;
            }
            catch (IOException failure) when (IsHeldElsewhere(failure))
            {
                return LockOutcome.HeldByAnotherCopy;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                return LockOutcome.Unavailable;
            }
        }
    }

    /// <summary>Lets go of one store's share of the lock; the last store of the process gives the lock back.</summary>
    public static void Release(string filePath)
    {
        var key = Path.GetFullPath(filePath);
        lock (Held)
        {
            if (!Held.TryGetValue(key, out var held))
                return;
            if (held.Stores > 1)
            {
                Held[key] = (held.File, held.Stores - 1);
                return;
            }
            Held.Remove(key);
            held.File.Dispose();
        }
    }

    /// <summary>True when the open failed on the lock itself: another process holds it.</summary>
    private static bool IsHeldElsewhere(IOException failure) => failure.HResult switch
    {
        WouldBlockLinux => OperatingSystem.IsLinux(),
        WouldBlockBsd => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD(),
        SharingViolation or LockViolation => OperatingSystem.IsWindows(),
        _ => false,
    };

    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);
}
