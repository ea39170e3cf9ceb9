using System.Buffers;
using System.Text.Json;
using ForgeArena.Platform.Input;
using ForgeArena.Platform.Persistence;
using ForgeArena.Platform.Timing;

namespace ForgeArena.Platform.Replays;

/// <summary>
/// Records a run at the input model: after the inner driver has filled a frame's input, the frame time and the whole
/// driver state go to the replay file as one line. The header goes first, when the recorder is made; the host's own
/// events go between the frames they fell between. Every line ends with its check (<see cref="LineChecks"/>). When the
/// file cannot be written any more (a full disk), recording stops with one line and the run plays on; the file then
/// holds the whole frames before that point.
/// </summary>
public sealed class InputRecorder : IInputDriver, IDisposable
{
    private readonly Stream _stream;
    private readonly ArrayBufferWriter<byte> _line = new(1024);
    private readonly Utf8JsonWriter _json;
    private readonly Action<string>? _stopped;
    private readonly string _name;
    private IInputDriver? _inner;
    private uint _check = LineChecks.First;
    private bool _writing = true;

    /// <param name="stream">The replay file, written from its start; the recorder owns it.</param>
    /// <param name="stopped">Told once, in one line, when recording stops because the file cannot be written.</param>
    /// <param name="name">How the file is named in that line.</param>
    public InputRecorder(Stream stream, ReplayHeader header, Action<string>? stopped = null, string name = "the replay file")
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(header);
        _stream = stream;
        _stopped = stopped;
        _name = name;
        _json = new Utf8JsonWriter(_line);
        _json.WriteStartObject();
        _json.WriteString("kind", ReplayHeader.Kind);
        _json.WriteNumber("format", ReplayHeader.Format);
        _json.WriteString("version", header.GameVersion);
        _json.WriteNumber("seed", header.Seed);
        _json.WriteString("levelData", header.LevelData);
        _json.WriteStartObject("options");
        foreach (var (option, value) in header.Options)
            _json.WriteString(option, value);
        _json.WriteEndObject();
        _json.WriteStartObject("preferences");
        foreach (var (key, value) in header.Preferences)
            _json.WriteNumber(key, value);
        _json.WriteEndObject();
        EndLine();
    }

    /// <summary>Frames written so far.</summary>
    public long Frames { get; private set; }

    /// <summary>False once the file could not be written and recording stopped.</summary>
    public bool IsRecording => _writing;

    /// <summary>Records what <paramref name="inner"/> sets each frame; returns this recorder as the engine's driver.</summary>
    public InputRecorder Around(IInputDriver? inner)
    {
        _inner = inner;
        return this;
    }

    public void Update(InputState input, GameTime time)
    {
        _inner?.Update(input, time);
        if (!_writing)
            return;
        _json.WriteStartObject();
        _json.WriteNumber("dt", time.TickSeconds);
        _json.WritePropertyName("i");
        input.WriteDriverState(_json);
        EndLine();
        if (_writing)
            Frames++;
    }

    /// <summary>
    /// Writes what the host did at this point of the run: it takes effect before the next recorded frame, and a replay
    /// carries it out there.
    /// </summary>
    public void Host(string kind, string? name = null, int value = 0, float time = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(kind);
        if (!_writing)
            return;
        _json.WriteStartObject();
        _json.WriteString("host", kind);
        if (name != null)
            _json.WriteString("name", name);
        if (value != 0)
            _json.WriteNumber("value", value);
        if (time != 0f)
            _json.WriteNumber("dt", time);
        EndLine();
    }

    /// <summary>Closes the line's object with its check, and writes it to the file.</summary>
    private void EndLine()
    {
        _json.WriteEndObject();
        _json.Flush();
        var body = _line.WrittenSpan[..^1];
        _check = LineChecks.Next(_check, body);
        Span<byte> end = stackalloc byte[LineChecks.Length + 1];
        LineChecks.Append(end, _check);
        end[^1] = (byte)'\n';
        try
        {
            // Each line goes to the system as it is made, so a run stopped hard leaves every frame before it.
            _stream.Write(body);
            _stream.Write(end);
            _stream.Flush();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Stop(failure);
        }
        _line.ResetWrittenCount();
        _json.Reset(_line);
    }

    private void Stop(Exception failure)
    {
        _writing = false;
        try
        {
            _stream.Dispose();
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException)
        {
            // What the file's buffer still held is lost with it; the line below says where the recording ends.
        }
        _stopped?.Invoke($"recording stopped at frame {Frames}: {_name} could not be written ({FileFailure.Reason(failure)}); " +
            "it holds the frames before, and the run plays on");
    }

    public void Dispose()
    {
        _json.Dispose();
        if (!_writing)
            return;
        try
        {
            _stream.Dispose();
            _writing = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Stop(failure);
        }
    }
}
