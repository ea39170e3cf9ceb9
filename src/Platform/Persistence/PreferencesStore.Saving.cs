using System.Text.Json;

namespace ForgeArena.Platform.Persistence;

public sealed partial class PreferencesStore
{
    /// <summary>
    /// Writes the whole store if a value changed since the last write (see <see cref="WholeFile"/>), so a write cut
    /// short leaves the old file whole. After a failed write it waits for the next change before it tries again, so
    /// the engine may call it every frame without asking a full disk sixty times a second.
    /// </summary>
    /// <returns>True when the file was written; false when nothing changed, the store lives in
    /// memory, or the write failed (reported once per distinct failure).</returns>
    public bool Flush() => Save(retryNow: false);

    /// <summary>Like <see cref="Flush"/>, but tries again at once after a failed write: for scene changes and the exit.</summary>
    public bool Save() => Save(retryNow: true);

    private bool Save(bool retryNow)
    {
        if (!_dirty || FilePath is null || !_savesToFile)
        {
            return false;
        }

        if (SaveFailure is not null && !_changedSinceFailure && !retryNow)
        {
            return false;
        }

        try
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (_lockPending && !TakePendingLock(FilePath))
            {
                return false;
            }

            Write(FilePath);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            _changedSinceFailure = false;
            NotSaving = WhyNotWritten(failure);
            SaveFailure = FileFailure.Reason(failure);
            string message = $"Preferences could not be saved to '{FilePath}' ({SaveFailure}); they are kept in memory and saving will be tried again.";
            if (_reportedWriteFailures.Add(message))
            {
                _report?.Invoke(message);
            }

            return false;
        }

        _dirty = false;
        SaveFailure = null;
        NotSaving = null;
        _reportedWriteFailures.Clear();
        return true;
    }

    /// <summary>
    /// The first save of a store whose folder did not exist (or took no lock file) takes the lock before it writes;
    /// false when another copy of the game took it first.
    /// </summary>
    private bool TakePendingLock(string filePath)
    {
        switch (PreferencesLock.Take(filePath))
        {
            case LockOutcome.Taken:
                _lockPending = false;
                _holdsLock = true;
                return true;
            case LockOutcome.HeldByAnotherCopy:
                _lockPending = false;
                KeepInMemory(SecondCopyLine(filePath), SecondCopyReason);
                return false;
            default:
                return true;
        }
    }

    private void Write(string filePath)
    {
        _sortedKeys.Clear();
        _sortedKeys.AddRange(_values.Keys);
        _sortedKeys.Sort(StringComparer.Ordinal);
        WholeFile.Write(filePath, _writeValues, TemporaryPathOf(filePath));
    }

    private void WriteValues(Stream stream)
    {
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            writer.WriteStartObject();
            writer.WriteNumber(FormatKey, CurrentFormat);
            foreach (string key in _sortedKeys)
            {
                writer.WriteNumber(key, _values[key]);
            }

            writer.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
    }

    /// <summary>A fresh temporary name for a write of <paramref name="filePath"/>: PATH.NUMBER.tmp.</summary>
    private static string TemporaryPathOf(string filePath) => $"{filePath}.{Random.Shared.Next():x8}{TemporarySuffix}";

    private const string TemporarySuffix = ".tmp";

    /// <summary>A write failure in the words of a notice on screen.</summary>
    private static string WhyNotWritten(Exception failure) => (failure.HResult & 0xFFFF) switch
    {
        NoSpaceLeft or QuotaExceeded when !OperatingSystem.IsWindows() => "the disk is full",
        DiskFullWindows when OperatingSystem.IsWindows() => "the disk is full",
        ReadOnlyFileSystem when !OperatingSystem.IsWindows() => "its folder cannot be written",
        _ => failure is UnauthorizedAccessException ? "its folder cannot be written" : "its file cannot be written",
    };

    private const int NoSpaceLeft = 28;
    private const int QuotaExceeded = 122;
    private const int ReadOnlyFileSystem = 30;
    private const int DiskFullWindows = 0x70;
}
