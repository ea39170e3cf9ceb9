namespace ForgeArena.Platform.Diagnostics;

/// <summary>How much a log line matters. <see cref="Detail"/> lines are a component's running commentary (a line per
/// shot): kept like the others, but echoed only when asked for.</summary>
public enum LogLevel { Info, Warning, Error, Detail }

/// <summary>
/// The diagnostic log: lines kept for the run report and echoed to a writer (standard error in the hosts).
/// </summary>
public sealed class GameLog
{
    /// <summary>The report keeps the first lines; a runaway log must not eat memory.</summary>
    public const int MaxKeptLines = 2000;

    /// <summary>Warnings and errors kept past <see cref="MaxKeptLines"/>, so a log filled by chatter still shows the
    /// first thing that went wrong.</summary>
    public const int KeptProblemsPastTheCap = 200;

    private readonly List<string> _lines = new();
    private readonly TextWriter? _echo;

    public GameLog(TextWriter? echo = null) => _echo = echo;

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Lines written but not kept (past the caps); each was still echoed as its level allows.</summary>
    public int DroppedLines { get; private set; }

    /// <summary>Echo <see cref="LogLevel.Detail"/> lines too (the command line's --verbose).</summary>
    public bool EchoDetail { get; set; }

    public event Action<LogLevel, string>? LineWritten;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
    public void Detail(string message) => Write(LogLevel.Detail, message);

    public void Write(LogLevel level, string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var line = level switch
        {
            LogLevel.Warning => "warning: " + message,
            LogLevel.Error => "error: " + message,
            _ => message,
        };
        var problem = level is LogLevel.Warning or LogLevel.Error;
        if (_lines.Count < MaxKeptLines || (problem && _lines.Count < MaxKeptLines + KeptProblemsPastTheCap))
            _lines.Add(line);
        else
            DroppedLines++;
        if (level != LogLevel.Detail || EchoDetail)
            _echo?.WriteLine(line);
        LineWritten?.Invoke(level, message);
    }
}
