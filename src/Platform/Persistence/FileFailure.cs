namespace ForgeArena.Platform.Persistence;

/// <summary>How a failed file operation is told in a line of the game's own.</summary>
public static class FileFailure
{
    /// <summary>
    /// The system's words for <paramref name="failure"/> on one line, without the file name they may end with: the
    /// line names the file itself, and a temporary name of the moment would make each failure look new.
    /// </summary>
    public static string Reason(Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        var message = failure.Message.ReplaceLineEndings(" ");
        var path = message.IndexOf(" : '", StringComparison.Ordinal);
        return (path > 0 ? message[..path] : message).TrimEnd('.', ' ');
    }
}
