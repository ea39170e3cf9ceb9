namespace ForgeArena.Platform.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The diagnostic log: lines kept for the run report and echoed to a writer (standard error in the hosts).
/// </summary>
public sealed class GameLog
{
    /// <summary>The report keeps the first lines; a runaway log must not eat memory.</summary>
    public const int MaxKeptLines = 2000;

    private readonly List<string> _lines = new();
    private readonly TextWriter? _echo;

    public GameLog(TextWriter? echo = null) => _echo = echo;

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Lines written after the first <see cref="MaxKeptLines"/>, echoed but not kept.</summary>
    public int DroppedLines { get; private set; }

    public event Action<LogLevel, string>? LineWritten;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var line = level switch
        {
            LogLevel.Warning => "warning: " + message,
            LogLevel.Error => "error: " + message,
            _ => message,
        };
        if (_lines.Count < MaxKeptLines)
            _lines.Add(line);
        else
            DroppedLines++;
        _echo?.WriteLine(line);
        LineWritten?.Invoke(level, message);
    }
}
