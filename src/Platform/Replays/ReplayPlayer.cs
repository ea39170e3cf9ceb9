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

    private ReplayPlayer(ReplayHeader header, List<(float, byte[])> frames, List<(int, HostEvent)> events, string? note)
    {
        Header = header;
        _frames = frames;
        _events = events;
        Note = note;
    }

    public ReplayHeader Header { get; }

    /// <summary>A line worth logging about the file (its last frame cut short), or null.</summary>
    public string? Note { get; }

    public int FrameCount => _frames.Count;

    /// <summary>The screen size of the first recorded frame, or null when there is no frame.</summary>
    public (int Width, int Height)? FirstScreen
    {
        get
        {
            if (_frames.Count == 0)
                return null;
            using var frame = JsonDocument.Parse(_frames[0].Input);
            var input = frame.RootElement.GetProperty("i");
            return (input.GetProperty("w").GetInt32(), input.GetProperty("h").GetInt32());
        }
    }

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

        var header = ReadHeader(lines[0], source);
        var frames = new List<(float, byte[])>(lines.Count - 1);
        var events = new List<(int, HostEvent)>();
        var check = new InputState();
        string? note = null;
        for (var i = 1; i < lines.Count; i++)
        {
            try
            {
                if (ReadHostEvent(lines[i]) is { } hostEvent)
                    events.Add((frames.Count, hostEvent));
                else
                    frames.Add(ReadFrame(lines[i], check));
            }
            catch (Exception ex) when (ex is JsonException or FormatException)
            {
                // A run stopped hard leaves its last line half written; everything before it is whole.
                if (cutShort && i == lines.Count - 1)
                {
                    note = $"{source}: its last frame was cut short; the {frames.Count} whole frames before it are played";
                    break;
                }
                throw new ReplayException($"{source}: line {i + 1} is not a recorded frame or host event ({Reason(ex)})");
            }
        }
        return new ReplayPlayer(header, frames, events, note);
    }

    public void Update(InputState input, GameTime time)
    {
        if (_next >= _frames.Count)
            return;
        _shadow?.Update(input, time);
        using var frame = JsonDocument.Parse(_frames[_next].Input);
        input.ReadDriverState(frame.RootElement.GetProperty("i"));
        _next++;
    }

    private static ReplayHeader ReadHeader(byte[] line, string source)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("kind", out var kind) ||
                kind.ValueKind != JsonValueKind.String || kind.GetString() != ReplayHeader.Kind)
                throw new ReplayException($"{source}: is not a replay of this game");
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var number) || number < 1)
                throw new ReplayException($"{source}: its header gives no replay format");
            if (number > ReplayHeader.Format)
                throw new ReplayException($"{source}: was recorded by a later version of the game (replay format {number})");
            var version = root.GetProperty("version").GetString() ?? "";
            var seed = root.GetProperty("seed").GetInt32();
            var options = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var option in root.GetProperty("options").EnumerateObject())
                options[option.Name] = option.Value.GetString() ?? throw new FormatException($"option '{option.Name}' is not text");
            var preferences = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var saved in root.GetProperty("preferences").EnumerateObject())
                preferences[saved.Name] = saved.Value.GetInt32();
            return new ReplayHeader(version, seed, options, preferences);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            throw new ReplayException($"{source}: is not a replay of this game ({Reason(ex)})");
        }
    }

    /// <summary>The host event a line holds, or null when the line is not one (a frame, as far as this can tell).</summary>
    private static HostEvent? ReadHostEvent(byte[] line)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("host", out var kind))
            return null;
        if (kind.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(kind.GetString()))
            throw new FormatException("'host' must name what the host did");
        string? name = null;
        var value = 0;
        var time = 0f;
        foreach (var field in root.EnumerateObject())
        {
            switch (field.Name)
            {
                case "host":
                    break;
                case "name" when field.Value.ValueKind == JsonValueKind.String:
                    name = field.Value.GetString();
                    break;
                case "value" when field.Value.TryGetInt32(out var number):
                    value = number;
                    break;
                case "dt" when field.Value.TryGetSingle(out var seconds) && float.IsFinite(seconds) && seconds is >= 0f and <= 1f:
                    time = seconds;
                    break;
                default:
                    throw new FormatException($"a host event does not take '{field.Name}' as it stands");
            }
        }
        return new HostEvent(kind.GetString()!, name, value, time);
    }

    private static (float, byte[]) ReadFrame(byte[] line, InputState check)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("dt", out var dt) || !dt.TryGetSingle(out var frameTime) ||
            !float.IsFinite(frameTime) || frameTime < 0f || frameTime > 1f)
            throw new FormatException("'dt' must be a frame time from 0 to 1 s");
        if (!root.TryGetProperty("i", out var input))
            throw new FormatException("the field 'i' is missing");
        check.ReadDriverState(input);
        return (frameTime, line);
    }

    private static string Reason(Exception ex)
    {
        var text = ex.Message;
        var position = text.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (position >= 0 ? text[..position] : text).TrimEnd('.', ' ').ReplaceLineEndings(" ");
    }
}
