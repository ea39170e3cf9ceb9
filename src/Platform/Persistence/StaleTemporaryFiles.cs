namespace ForgeArena.Platform.Persistence;

/// <summary>
/// Clears the temporary files a run stopped in the middle of a save left beside a preferences file and its backup
/// (PATH.NUMBER.tmp, PATH.backup.NUMBER.tmp, and PATH.tmp of older versions). Only the copy that holds the file's
/// lock does this, so no write still under way loses its file.
/// </summary>
internal static class StaleTemporaryFiles
{
    public static void Remove(string filePath, string suffix)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(filePath))!;
            var name = Path.GetFileName(filePath);
            foreach (var file in Directory.EnumerateFileSystemEntries(folder, name + "*" + suffix))
            {
                var middle = Path.GetFileName(file).AsSpan(name.Length, Path.GetFileName(file).Length - name.Length - suffix.Length);
                // A folder or a device at such a name is nobody's temporary file: it stays.
                if ((middle.IsEmpty || middle[0] == '.') && (FileKinds.IsLink(file) || FileKinds.Of(file) == FileKind.Regular))
                    File.Delete(file);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file takes a little room and harms nothing: every write makes a name of its own.
        }
    }
}
