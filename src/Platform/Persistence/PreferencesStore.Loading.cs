namespace ForgeArena.Platform.Persistence;

public sealed partial class PreferencesStore
{
    private void Load(string filePath)
    {
        var kind = FileKinds.Of(filePath);
        if (kind == FileKind.Other)
        {
            KeepInMemory($"Preferences path '{filePath}' is not a regular file, so it is left alone and progress is kept in memory only.");
            return;
        }

        var temporaryPath = filePath + ".tmp";
        switch (FileKinds.Of(temporaryPath))
        {
            case FileKind.Regular:
                // Left by a run that was stopped in the middle of a save; the file itself is whole.
                DeleteQuietly(temporaryPath);
                break;
            case FileKind.Other when kind == FileKind.Regular:
                LoadWithoutTouching(filePath, $"can only be read, because '{temporaryPath}' is in the way and is not a regular file");
                return;
            case FileKind.Other:
                KeepInMemory($"Preferences cannot be saved to '{filePath}' because '{temporaryPath}' is in the way and is not a regular file; progress is kept in memory only.");
                return;
        }

        if (kind == FileKind.Missing)
        {
            return;
        }

        if (IsReadOnly(filePath))
        {
            LoadWithoutTouching(filePath, "is read-only");
            return;
        }

        PreferencesFileContent content;
        try
        {
            content = PreferencesFileReader.Read(filePath);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            content = new PreferencesFileContent { Damage = $"it could not be opened: {failure.Message.TrimEnd('.')}" };
        }

        if (content.Format > CurrentFormat && content.Damage is null)
        {
            Take(content);
            KeepInMemory($"Preferences file '{filePath}' was written by a later version of the game (format {content.Format}); its values are used but it is not overwritten, and progress is kept in memory only.");
            return;
        }

        if (content.IsWhole)
        {
            Take(content);
            KeepBackup(filePath, content.Bytes);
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

    /// <summary>Reads what can be read and never moves nor writes the file.</summary>
    private void LoadWithoutTouching(string filePath, string why)
    {
        string note;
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

        KeepInMemory($"Preferences file '{filePath}' {why}{note}, so it is left as it is and progress is kept in memory only.");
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

    private void Restore(string filePath, string damage)
    {
        string where = TrySetAside(filePath, out string outcome)
            ? $"so it was set aside as '{outcome}'"
            : $"nor set aside ({outcome})";

        string backupPath = BackupPathOf(filePath);
        PreferencesFileContent? backup = null;
        if (FileKinds.Of(backupPath) == FileKind.Regular)
        {
            try
            {
                backup = PreferencesFileReader.Read(backupPath);
            }
            catch (Exception failure) when (IsFileSystemFailure(failure))
            {
                backup = null;
            }
        }

        if (backup is { IsWhole: true } && backup.Format <= CurrentFormat)
        {
            Take(backup);
            _dirty = true;
            _report?.Invoke($"Preferences file '{filePath}' could not be read ({damage}), {where}, and the last good copy '{backupPath}' was restored.");
            return;
        }

        _report?.Invoke($"Preferences file '{filePath}' could not be read ({damage}), {where}, and defaults are used.");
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

    /// <summary>Keeps a copy of a file that was read whole, so a later damaged file can be replaced by it.</summary>
    private static void KeepBackup(string filePath, byte[] bytes)
    {
        string backupPath = BackupPathOf(filePath);
        try
        {
            switch (FileKinds.Of(backupPath))
            {
                case FileKind.Other:
                    return;
                case FileKind.Regular when new FileInfo(backupPath).Length == bytes.Length && File.ReadAllBytes(backupPath).AsSpan().SequenceEqual(bytes):
                    return;
            }

            string temporaryPath = backupPath + ".tmp";
            if (FileKinds.Of(temporaryPath) == FileKind.Other)
            {
                return;
            }

            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, backupPath, overwrite: true);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            // The copy is a second line of defence; the file itself was read and will be saved as usual.
            DeleteQuietly(backupPath + ".tmp");
        }
    }

    private void Take(PreferencesFileContent content)
    {
        foreach (var (key, value) in content.Values)
        {
            _values[key] = value;
        }
    }

    private void KeepInMemory(string message)
    {
        _savesToFile = false;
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
            return false;
        }
    }

    private static string Quoted(List<string> keys) => string.Join(", ", keys.Select(key => $"\"{key}\""));
}
