namespace ForgeArena.Platform.Persistence;

/// <summary>
/// Writes a file whole or not at all: into a temporary file made new beside it (created exclusively, so never opened
/// through a name or a link already there), flushed to the disk, then renamed over the file. The rename replaces the
/// name itself, a link included, never what a link points at; a reader sees the old file or the new one, never a part
/// of either and never an empty one.
/// </summary>
public static class WholeFile
{
    /// <param name="temporaryPath">The temporary file, beside <paramref name="path"/>; by default a short hidden name of
    /// its own, so even a name near the system's limit leaves room for it.</param>
    /// <exception cref="IOException">The file could not be written; it is as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string path, Action<Stream> write, string? temporaryPath = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(write);
        temporaryPath ??= TemporaryBeside(path);
        FileStream stream;
        try
        {
            stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (FileKinds.IsLink(temporaryPath) || FileKinds.Of(temporaryPath) == FileKind.Regular)
        {
            // A temporary file left by a run stopped in the middle of a write, or a link where none belongs: the
            // name is ours, so it goes (a link goes itself, never what it points at) and is made new once more.
            File.Delete(temporaryPath);
            stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }

        try
        {
            using (stream)
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporaryPath);
            throw;
        }
    }

    /// <summary>A fresh hidden name in the folder of <paramref name="path"/>, short whatever the file's own name.</summary>
    public static string TemporaryBeside(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        return Path.Combine(folder, $".forge-arena-{Environment.ProcessId}-{Random.Shared.Next():x8}.tmp");
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Left behind, it harms nothing: the file itself is as it was.
        }
    }
}
