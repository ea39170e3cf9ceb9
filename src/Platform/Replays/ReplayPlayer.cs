using System.Text.Json;
using ForgeArena.Platform.Input;
using ForgeArena.Platform.Persistence;
using ForgeArena.Platform.Timing;

namespace ForgeArena.Platform.Replays;

/// <summary>
/// Plays a replay file back as the engine's input: each frame sets the recorded frame time and driver state. The file
/// is read and checked whole before the first frame, so a damaged one is refused before anything runs.
/// </summary>
public sealed class ReplayPlayer : IInputDriver
{
    /// <summary>A replay file larger than this is refused: an hour of play at 60 frames a second is far less.</summary>
    public const long MaxFileBytes = 512L * 1024 * 1024;

    private readonly List<(float FrameTime, byte[] Input)> _frames;
    private readonly List<(int BeforeFrame, HostEvent Event)> _events;
    private IInputDriver? _shadow;
    private int _next;
    private int _nextEvent;

    private ReplayPlayer(ReplayHeader header, List<(float, byte[])> frames, List<(int, HostEvent)> events, string? note,
        (int, int)? firstScreen)
    {
        Header = header;
        _frames = frames;
        _events = events;
        Note = note;
        FirstScreen = firstScreen;
    }

    public ReplayHeader Header { get; }

    /// <summary>A line worth logging about the file (its last frame cut short), or null.</summary>
    public string? Note { get; }

    public int FrameCount => _frames.Count;

    /// <summary>The screen size of the first recorded frame, or null when there is no frame.</summary>
    public (int Width, int Height)? FirstScreen { get; }

    /// <summary>True once every recorded frame has been played and every host event after the last one taken.</summary>
    public bool Finished => _next >= _frames.Count && _nextEvent >= _events.Count;

    /// <summary>The host's events recorded in the file, each with the number of frames played before it.</summary>
    public IReadOnlyList<(int BeforeFrame, HostEvent Event)> HostEvents => _events;

    /// <summary>
    /// The next host event due before the frame about to be played (or after the last frame), in the order recorded;
    /// false when none is due yet.
    /// </summary>
    public bool TakeHostEvent(out HostEvent hostEvent)
    {
        if (_nextEvent < _events.Count && _events[_nextEvent].BeforeFrame <= _next)
        {
            hostEvent = _events[_nextEvent++].Event;
            return true;
        }
        hostEvent = default;
        return false;
    }

    /// <summary>The frame time of the next frame to play; the host ticks the engine with it.</summary>
    public float NextFrameTime => _next >= _frames.Count ? 0f : _frames[_next].FrameTime;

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

    /// <exception cref="ReplayException">The file is missing, foreign, damaged or of a later layout.</exception>
    public static ReplayPlayer Open(string path)
    {
        byte[] content;
        try
        {
            if (FileKinds.Of(path) != FileKind.Regular)
                throw new ReplayException(FileKinds.Of(path) == FileKind.Missing
                    ? $"{path}: no such replay file"
                    : $"{path}: is not a regular file");
            if (new FileInfo(path).Length > MaxFileBytes)
                throw new ReplayException($"{path}: is larger than {MaxFileBytes / (1024 * 1024)} MB, too large for a replay");
            content = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"{path}: cannot be read ({ex.Message.TrimEnd('.')})");
        }
        return Parse(content, path);
    }

    /// <exception cref="ReplayException">The content is foreign, damaged or of a later layout.</exception>
    public static ReplayPlayer Parse(ReadOnlySpan<byte> content, string source)
    {
        var lines = new List<byte[]>();
        var cutShort = content.Length > 0 && content[^1] != (byte)'\n';
        foreach (var range in content.Split((byte)'\n'))
        {
            if (!content[range].IsEmpty)
                lines.Add(content[range].ToArray());
        }
        if (lines.Count == 0)
            throw new ReplayException($"{source}: is empty, not a replay");

        var header = ReplayLines.Header(lines[0], source);
        var frames = new List<(float, byte[])>(lines.Count - 1);
        var events = new List<(int, HostEvent)>();
        var check = new InputState();
        string? note = null;
        (int, int)? firstScreen = null;
        for (var i = 1; i < lines.Count; i++)
        {
            try
            {
                if (ReplayLines.HostEvent(lines[i], out var names) is { } hostEvent)
                {
                    events.Add((frames.Count, hostEvent));
                    continue;
                }
                var frame = ReplayLines.Frame(lines[i], names);
                check.ReadDriverState(frame.I);
                frames.Add((frame.Dt, lines[i]));
                firstScreen ??= (check.ScreenWidth, check.ScreenHeight);
            }
            catch (Exception ex) when (ex is JsonException or FormatException)
            {
                // A run stopped hard leaves its last line half written; everything before it is whole.
                if (cutShort && i == lines.Count - 1)
                {
                    note = $"{source}: its last frame was cut short; the {frames.Count} whole frames before it are played";
                    break;
                }
                throw new ReplayException($"{source}: line {i + 1} is not a recorded frame or host event ({ReplayLines.Reason(ex)})");
            }
        }
        return new ReplayPlayer(header, frames, events, note, firstScreen);
    }

    public void Update(InputState input, GameTime time)
    {
        if (_next >= _frames.Count)
            return;
        _shadow?.Update(input, time);
        input.ReadDriverState(ReplayLines.InputOf(_frames[_next].Input));
        _next++;
    }
}
