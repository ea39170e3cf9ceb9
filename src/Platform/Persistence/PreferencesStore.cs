using System.Runtime.InteropServices;

namespace ForgeArena.Platform.Persistence;

/// <summary>
/// Whole-number settings and progress by text key (for example "CurrentLevel"), kept in a small
/// JSON object file. The file is read once when the store is made; <see cref="Flush"/> writes it back
/// whole, and only when a value changed. Keys are case-sensitive. Not thread-safe: use it from the
/// game loop.
/// </summary>
/// <remarks>
/// A bad file never stops the game, and every problem is one line to <c>report</c>. A damaged file is
/// moved aside under a time stamp (PATH.STAMP.bad, the newest few kept); values that are not whole
/// numbers read as their defaults while the other keys are kept; a file that cannot be read at all, or
/// one that is missing, is replaced by the copy of the last good one (PATH.backup) when there is one.
/// Only a regular file of at most <see cref="MaxFileBytes"/> is read: anything else at the path (a
/// device, a named pipe, a folder), a read-only or unreadable file, or a file from a later format leaves
/// the store in memory, never touching the path. So does a file that another copy of the game holds
/// (<see cref="PreferencesLock"/>). Write failures are reported once each and leave the values in memory,
/// and the next change or <see cref="Save"/> tries again.
/// </remarks>
public sealed partial class PreferencesStore : IDisposable
{
    /// <summary>The key that carries the file's format; it is the store's own and not a value.</summary>
    public const string FormatKey = "PreferencesFormat";

    /// <summary>The format this store writes. Format 1 files hold whole numbers by key.</summary>
    public const int CurrentFormat = 1;

    /// <summary>A preferences file larger than this is taken as damaged.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly List<string> _sortedKeys = [];
    private readonly HashSet<string> _reportedWriteFailures = new(StringComparer.Ordinal);
    private readonly Action<string>? _report;
    private readonly Func<IReadOnlyDictionary<string, int>, long>? _progressOf;
    private readonly Action<Stream> _writeValues;
    private bool _dirty;
    private bool _savesToFile;
    private bool _holdsLock;
    private bool _lockPending;
    private bool _changedSinceFailure;

    /// <param name="filePath">The preferences file, or null for a store that lives only in memory.</param>
    /// <param name="report">Receives one plain sentence for each problem with the file; may be null.</param>
    /// <param name="progressOf">How far the values show the player to have come; a file that shows less than the
    /// backup is never copied over the backup. Null when the values carry no progress.</param>
    public PreferencesStore(string? filePath, Action<string>? report = null,
        Func<IReadOnlyDictionary<string, int>, long>? progressOf = null)
    {
        if (filePath is not null && string.IsNullOrWhiteSpace(filePath))
        {
            throw new ArgumentException("A preferences file path must not be empty.", nameof(filePath));
        }

        FilePath = filePath;
        _report = report;
        _progressOf = progressOf;
        _writeValues = WriteValues;
        if (filePath is not null)
        {
            _savesToFile = true;
            Load(filePath);
        }
    }

    /// <summary>The file this store reads and writes, or null when it lives only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>False when the store lives in memory: no file, or one it must not touch (reported when made).</summary>
    public bool SavesToFile => _savesToFile;

    /// <summary>
    /// Why progress is not reaching the file it should, in a few words a notice on screen can show ("the disk is
    /// full", "another copy of the game is open"), or null while it is saved (and for a store that has no file).
    /// </summary>
    public string? NotSaving { get; private set; }

    /// <summary>Why the last write failed (the system's words), while values changed since then are still unsaved.</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>Where the copy of the last good file is kept.</summary>
    public static string BackupPathOf(string filePath) => filePath + ".backup";

    /// <summary>
    /// ForgeArena/preferences.json under the user's local application data folder, named even before that folder
    /// exists (a fresh account): the first save makes it, rather than the file landing in the working folder.
    /// </summary>
    public static string DefaultPath() =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "ForgeArena",
            "preferences.json");

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out int value) ? value : defaultValue;
    }

    /// <summary>Raised on every write, changed value or not, in order: the run report lists them.</summary>
    public event Action<string, int>? Written;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key == FormatKey)
        {
            throw new ArgumentException($"\"{FormatKey}\" is kept by the store itself.", nameof(key));
        }

        Written?.Invoke(key, value);
        ref int stored = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out bool existed);
        if (existed && stored == value)
        {
            return;
        }

        stored = value;
        _dirty = true;
        _changedSinceFailure = true;
    }

    /// <summary>Every value by key, as it stands (a replay keeps the values its run started from).</summary>
    public IReadOnlyDictionary<string, int> Values => _values;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>Lets go of the lock on the file, so another copy of the game may take it.</summary>
    public void Dispose()
    {
        if (_holdsLock && FilePath is not null)
        {
            _holdsLock = false;
            PreferencesLock.Release(FilePath);
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            // A stale temporary file is harmless: the next write uses a name of its own.
        }
    }

    private static bool IsFileSystemFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or NotSupportedException
            or System.Security.SecurityException or ArgumentException;
}
