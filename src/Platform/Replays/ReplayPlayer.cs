using System.Text.Json;
using ForgeArena.Platform.Input;
using ForgeArena.Platform.Persistence;
using ForgeArena.Platform.Timing;

namespace ForgeArena.Platform.Replays;

/// <summary>
/// Plays a replay file back as the engine's input: each frame sets the recorded frame time and driver state. The file
/// is read through and checked whole before the first frame, so a damaged one is refused before anything runs; then
/// it is read again as it plays, a line at a time, so memory stays the size of one line however long the run was.
/// </summary>
public sealed class ReplayPlayer : IInputDriver, IDisposable
{
    /// <summary>A replay file larger than this is refused: an hour of play at 60 frames a second is far less.</summary>
    public const long MaxFileBytes = 512L * 1024 * 1024;

    private readonly Stream _stream;
    private readonly ReplayLineReader _lines;
    private readonly string _source;
    private readonly bool _checked;
    private readonly int _lastWholeLine;
    private IInputDriver? _shadow;
    private uint _check;
    private Upcoming _upcoming;
    private HostEvent _event;
    private FrameLine? _frame;

    private enum Upcoming
    {
        HostEvent,
        Frame,
        End,
    }

    private ReplayPlayer(Stream stream, ReplayLineReader lines, string source, ReplayHeader header, uint headerCheck,
        Survey survey)
    {
        _stream = stream;
        _lines = lines;
        _source = source;
        Header = header;
        _checked = header.FileFormat >= ReplayHeader.CheckedFormat;
        _check = headerCheck;
        _lastWholeLine = survey.LastWholeLine;
        Note = survey.Note;
        FrameCount = survey.Frames;
        FirstScreen = survey.FirstScreen;
        Advance();
    }

    public ReplayHeader Header { get; }

    /// <summary>A line worth logging about the file (its last frame cut short), or null.</summary>
    public string? Note { get; }

    /// <summary>Why the replay stopped before its end: the file changed while it played. Null while all is well.</summary>
    public string? Problem { get; private set; }

    public long FrameCount { get; }

    /// <summary>The screen size of the first recorded frame, or null when there is no frame.</summary>
    public (int Width, int Height)? FirstScreen { get; }

    /// <summary>True once every recorded frame has been played and every host event after the last one taken.</summary>
    public bool Finished => _upcoming == Upcoming.End;

    /// <summary>
    /// The next host event due before the frame about to be played (or after the last frame), in the order recorded;
    /// false when none is due yet.
    /// </summary>
    public bool TakeHostEvent(out HostEvent hostEvent)
    {
        hostEvent = _event;
        if (_upcoming != Upcoming.HostEvent)
            return false;
        Advance();
        return true;
    }

    /// <summary>The frame time of the next frame to play, once the host events due before it are taken; 0 after the last.</summary>
    public float NextFrameTime => _upcoming == Upcoming.Frame ? _frame!.Dt : 0f;

    /// <summary>
    /// Runs <paramref name="shadow"/> before each recorded frame and then sets the recorded input over what it set: a
    /// driver with choices of its own (the built-in player) makes the same draws from the run's random source as when
    /// it was recorded, so the run stays the same.
    /// </summary>
    public ReplayPlayer Over(IInputDriver? shadow)
    {
        _shadow = shadow;
        return this;
    }

    /// <param name="refuse">Says why a host event cannot be carried out, or null when it can; such an event refuses the file.</param>
    /// <exception cref="ReplayException">The file is missing, foreign, damaged or of a later layout.</exception>
    public static ReplayPlayer Open(string path, Func<HostEvent, string?>? refuse = null)
    {
        FileStream stream;
        try
        {
            if (FileKinds.Of(path) != FileKind.Regular)
                throw new ReplayException(FileKinds.Of(path) == FileKind.Missing
                    ? $"{path}: no such replay file"
                    : $"{path}: is not a regular file");
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes)
            {
                stream.Dispose();
                throw new ReplayException($"{path}: is larger than {MaxFileBytes / (1024 * 1024)} MB, too large for a replay");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"{path}: cannot be read ({ex.Message.TrimEnd('.')})");
        }
        try
        {
            return Read(stream, path, refuse);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <exception cref="ReplayException">The content is foreign, damaged or of a later layout.</exception>
    public static ReplayPlayer Parse(byte[] content, string source, Func<HostEvent, string?>? refuse = null) =>
        Read(new MemoryStream(content, writable: false), source, refuse);

    /// <summary>What reading the whole file through found: how far it may be played, and what to know before playing.</summary>
    private readonly record struct Survey(int LastWholeLine, long Frames, (int, int)? FirstScreen, string? Note);

    private static ReplayPlayer Read(Stream stream, string source, Func<HostEvent, string?>? refuse)
    {
        try
        {
            var lines = new ReplayLineReader(stream, source);
            if (!lines.Next())
                throw new ReplayException($"{source}: is empty, not a replay");
            var header = ReplayLines.Header(lines.Line, source, out var headerCheck);
            var survey = SurveyRest(lines, source, header, headerCheck, refuse);
            lines.Rewind();
            lines.Next();
            return new ReplayPlayer(stream, lines, source, header, headerCheck, survey);
        }
        catch (IOException ex)
        {
            throw new ReplayException($"{source}: cannot be read ({ex.Message.TrimEnd('.')})");
        }
    }

    /// <summary>Reads every line after the header and checks it, keeping nothing but counts.</summary>
    private static Survey SurveyRest(ReplayLineReader lines, string source, ReplayHeader header, uint check,
        Func<HostEvent, string?>? refuse)
    {
        var isChecked = header.FileFormat >= ReplayHeader.CheckedFormat;
        var input = new InputState();
        var frames = 0L;
        (int, int)? firstScreen = null;
        var lastWhole = lines.Number;
        while (lines.Next())
        {
            try
            {
                var line = Content(lines.Line, isChecked, ref check);
                if (ReplayLines.HostEvent(line, out var names) is { } hostEvent)
                {
                    if (refuse?.Invoke(hostEvent) is { } why)
                        throw new ReplayException($"{source}: holds {why}, which this game cannot carry out");
                }
                else
                {
                    input.ReadDriverState(ReplayLines.Frame(line, names).I);
                    frames++;
                    firstScreen ??= (input.ScreenWidth, input.ScreenHeight);
                }
                lastWhole = lines.Number;
            }
            catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
            {
                // A run stopped hard leaves its last line half written; everything before it is whole.
                if (lines.LastLineUnended)
                    return new Survey(lastWhole, frames, firstScreen,
                        $"{source}: its last frame was cut short; the {frames} whole frames before it are played");
                throw new ReplayException($"{source}: line {lines.Number} is not a recorded frame or host event ({ReplayLines.Reason(ex)})");
            }
        }
        return new Survey(lastWhole, frames, firstScreen, null);
    }

    /// <summary>A line as its fields are read: UTF-8 text, and from layout 3 on without its check, once that matched.</summary>
    private static Span<byte> Content(Span<byte> line, bool isChecked, scoped ref uint check)
    {
        ReplayLines.MustBeText(line);
        return isChecked ? ReplayLines.Checked(line, ref check) : line;
    }

    /// <summary>Reads the next line to play: a host event or a frame, or the end.</summary>
    private void Advance()
    {
        _frame = null;
        try
        {
            if (_lines.Number >= _lastWholeLine || !_lines.Next() || _lines.Number > _lastWholeLine)
            {
                _upcoming = Upcoming.End;
                return;
            }
            var line = Content(_lines.Line, _checked, ref _check);
            if (ReplayLines.HostEvent(line, out var names) is { } hostEvent)
            {
                _event = hostEvent;
                _upcoming = Upcoming.HostEvent;
                return;
            }
            _frame = ReplayLines.Frame(line, names);
            _upcoming = Upcoming.Frame;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or IOException or ReplayException)
        {
            // Checked whole before the first frame, the file was changed under the replay: it ends where it changed.
            Problem = $"{_source}: line {_lines.Number} changed while the replay played, so it stops there";
            _upcoming = Upcoming.End;
        }
    }

    public void Update(InputState input, GameTime time)
    {
        if (_upcoming != Upcoming.Frame)
            return;
        _shadow?.Update(input, time);
        try
        {
            input.ReadDriverState(_frame!.I);
        }
        catch (FormatException)
        {
            Problem = $"{_source}: line {_lines.Number} changed while the replay played, so it stops there";
            _upcoming = Upcoming.End;
            return;
        }
        Advance();
    }

    public void Dispose() => _stream.Dispose();
}
