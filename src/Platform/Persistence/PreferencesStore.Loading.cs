namespace ForgeArena.Platform.Persistence;

public sealed partial class PreferencesStore
{
    private const string SecondCopyReason = "another copy of the game is open";

    private void Load(string filePath)
    {
        var kind = FileKinds.Of(filePath);
        if (kind == FileKind.Other)
        {
            KeepInMemory($"Preferences path '{filePath}' is not a regular file, so it is left alone and progress is kept in memory only.",
                "its file is not a regular file");
            return;
        }

        switch (PreferencesLock.Take(filePath))
        {
            case LockOutcome.HeldByAnotherCopy:
                LoadWithoutTouching(filePath, kind, _ => SecondCopyLine(filePath), SecondCopyReason);
                return;
            case LockOutcome.NoFolder:
                // Nothing to read yet: the first save makes the folder and takes the lock.
                _lockPending = true;
                return;
            case LockOutcome.Taken:
                _holdsLock = true;
                break;
            case LockOutcome.Unavailable:
                // A folder that takes no lock file takes no save either; should that change, the next save locks first.
                _lockPending = true;
                break;
        }

        StaleTemporaryFiles.Remove(filePath, TemporarySuffix);
        if (kind == FileKind.Missing)
        {
            RestoreMissing(filePath);
            return;
        }

        if (IsReadOnly(filePath))
        {
            LoadWithoutTouching(filePath, kind,
                note => $"Preferences file '{filePath}' is read-only{note}, so it is left as it is and progress is kept in memory only.",
                "its file is read-only");
            return;
        }

        PreferencesFileContent content;
        try
        {
            content = PreferencesFileReader.Read(filePath);
        }
        catch (UnauthorizedAccessException failure)
        {
            // Not damage: the file may be whole, only not this user's to read. It stays as it is.
            KeepInMemory($"Preferences file '{filePath}' may not be read by this user ({failure.Message.TrimEnd('.')}), so it is left as it is and progress is kept in memory only.",
                "its file may not be read");
            return;
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            content = new PreferencesFileContent { Damage = $"it could not be opened: {failure.Message.TrimEnd('.')}" };
        }

        if (content.Format > CurrentFormat && content.Damage is null)
        {
            Take(content);
            KeepInMemory($"Preferences file '{filePath}' was written by a later version of the game (format {content.Format}); its values are used but it is not overwritten, and progress is kept in memory only.",
                "its file is from a later version");
            return;
        }

        if (content.IsWhole)
        {
            Take(content);
            KeepBackup(filePath, content);
        }
        else if (content.Damage is null)
        {
            TakePartly(filePath, content);
        }
        else
        {
            Restore(filePath, content.Damage);
        }
    }

    private static string SecondCopyLine(string filePath) =>
        $"Preferences file '{filePath}' is in use by another copy of the game, so this copy leaves it alone and plays with progress kept in memory only.";

    /// <summary>Reads what can be read and never moves nor writes the file.</summary>
    /// <param name="line">The line to report, given a note on what could not be read (empty when all was).</param>
    private void LoadWithoutTouching(string filePath, FileKind kind, Func<string, string> line, string reason)
    {
        string note = "";
        if (kind == FileKind.Regular)
        {
            try
            {
                var content = PreferencesFileReader.Read(filePath);
                if (content.Damage is null)
                {
                    Take(content);
                }

                note = content.Damage is not null ? $" (and cannot be read: {content.Damage})"
                    : content.BadKeys.Count > 0 ? $" ({Quoted(content.BadKeys)} read as defaults: not whole numbers)"
                    : "";
            }
            catch (Exception failure) when (IsFileSystemFailure(failure))
            {
                note = $" (and cannot be read: {failure.Message.TrimEnd('.')})";
            }
        }

        KeepInMemory(line(note), reason);
    }

    private void TakePartly(string filePath, PreferencesFileContent content)
    {
        Take(content);
        _dirty = true;
        string where = TrySetAside(filePath, out string outcome)
            ? $"the file was set aside as '{outcome}'"
            : $"the file could not be set aside ({outcome})";
        _report?.Invoke($"Preferences file '{filePath}': {Quoted(content.BadKeys)} {(content.BadKeys.Count == 1 ? "is" : "are")} not a 32-bit whole number and read{(content.BadKeys.Count == 1 ? "s" : "")} as the default; the other keys are kept and {where}.");
    }

    /// <summary>
    /// A missing file with a good backup beside it was lost after the backup was made (set aside and not yet saved
    /// again, or removed): the backup is the player's progress.
    /// </summary>
    private void RestoreMissing(string filePath)
    {
        if (ReadBackup(filePath) is not { } backup)
        {
            return;
        }

        Take(backup);
        _dirty = true;
        _report?.Invoke($"Preferences file '{filePath}' is missing, so its last good copy '{BackupPathOf(filePath)}' was restored.");
    }

    private void Restore(string filePath, string damage)
    {
        string where = TrySetAside(filePath, out string outcome)
            ? $"so it was set aside as '{outcome}'"
            : $"nor set aside ({outcome})";

        if (ReadBackup(filePath) is { } backup)
        {
            Take(backup);
            _dirty = true;
            _report?.Invoke($"Preferences file '{filePath}' could not be read ({damage}), {where}, and the last good copy '{BackupPathOf(filePath)}' was restored.");
            return;
        }

        _report?.Invoke($"Preferences file '{filePath}' could not be read ({damage}), {where}, and defaults are used.");
    }

    /// <summary>The backup's content when it is a whole file this store can take, otherwise null.</summary>
    private static PreferencesFileContent? ReadBackup(string filePath)
    {
        string backupPath = BackupPathOf(filePath);
        if (FileKinds.Of(backupPath) != FileKind.Regular)
        {
            return null;
        }

        try
        {
            var backup = PreferencesFileReader.Read(backupPath);
            return backup is { IsWhole: true } && backup.Format <= CurrentFormat ? backup : null;
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            return null;
        }
    }

    /// <param name="outcome">Where the file went, or why it could not be moved.</param>
    private static bool TrySetAside(string filePath, out string outcome)
    {
        try
        {
            outcome = DamagedFileShelf.SetAside(filePath, DateTime.UtcNow);
            return true;
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            outcome = failure.Message.TrimEnd('.');
            return false;
        }
    }

    /// <summary>
    /// Keeps a copy of a file that was read whole, so a later damaged or missing file can be replaced by it; never
    /// over a backup that holds more: a key the file lacks, or more progress.
    /// </summary>
    private void KeepBackup(string filePath, PreferencesFileContent content)
    {
        string backupPath = BackupPathOf(filePath);
        try
        {
            switch (FileKinds.Of(backupPath))
            {
                case FileKind.Other:
                    return;
                case FileKind.Regular:
                    var backup = ReadBackup(filePath);
                    if (backup is not null && (backup.Bytes.AsSpan().SequenceEqual(content.Bytes) || IsBehind(content, backup)))
                    {
                        return;
                    }

                    break;
            }

            WholeFile.Write(backupPath, stream => stream.Write(content.Bytes), TemporaryPathOf(backupPath));
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            // The copy is a second line of defence; the file itself was read and will be saved as usual.
        }
    }

    /// <summary>
    /// True when <paramref name="file"/> cannot have come from <paramref name="backup"/> by play: the store never
    /// drops a key, and the game never takes progress back.
    /// </summary>
    private bool IsBehind(PreferencesFileContent file, PreferencesFileContent backup)
    {
        foreach (var key in backup.Values.Keys)
        {
            if (!file.Values.ContainsKey(key))
            {
                return true;
            }
        }

        return _progressOf is not null && _progressOf(file.Values) < _progressOf(backup.Values);
    }

    private void Take(PreferencesFileContent content)
    {
        foreach (var (key, value) in content.Values)
        {
            _values[key] = value;
        }
    }

    private void KeepInMemory(string message, string reason)
    {
        _savesToFile = false;
        NotSaving = reason;
        _report?.Invoke(message);
    }

    private static bool IsReadOnly(string filePath)
    {
        try
        {
            return File.GetAttributes(filePath).HasFlag(FileAttributes.ReadOnly);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            // If the attributes cannot be read, the file counts as writable and the read that
            // follows meets and reports any trouble.
            return false;
        }
    }

    private static string Quoted(List<string> keys) => string.Join(", ", keys.Select(key => $"\"{key}\""));
}
