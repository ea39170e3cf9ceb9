using System.Text.Json;
using ForgeArena.Platform.Input;
using ForgeArena.Platform.Timing;

namespace ForgeArena.Platform.Replays;

/// <summary>
/// Records a run at the input model: after the inner driver has filled a frame's input, the frame time and the whole
/// driver state go to the replay file as one line. The header goes first, when the recorder is made; the host's own
/// events go between the frames they fell between.
/// </summary>
public sealed class InputRecorder : IInputDriver, IDisposable
{
    private readonly Stream _stream;
    private readonly Utf8JsonWriter _json;
    private IInputDriver? _inner;

    /// <param name="stream">The replay file, written from its start; the recorder owns it.</param>
    public InputRecorder(Stream stream, ReplayHeader header)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(header);
        _stream = stream;
        _json = new Utf8JsonWriter(_stream);
        _json.WriteStartObject();
        _json.WriteString("kind", ReplayHeader.Kind);
        _json.WriteNumber("format", ReplayHeader.Format);
        _json.WriteString("version", header.GameVersion);
        _json.WriteNumber("seed", header.Seed);
        _json.WriteStartObject("options");
        foreach (var (name, value) in header.Options)
            _json.WriteString(name, value);
        _json.WriteEndObject();
        _json.WriteStartObject("preferences");
        foreach (var (key, value) in header.Preferences)
            _json.WriteNumber(key, value);
        _json.WriteEndObject();
        _json.WriteEndObject();
        EndLine();
    }

    /// <summary>Frames written so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Records what <paramref name="inner"/> sets each frame; returns this recorder as the engine's driver.</summary>
    public InputRecorder Around(IInputDriver? inner)
    {
        _inner = inner;
        return this;
    }

    public void Update(InputState input, GameTime time)
    {
        _inner?.Update(input, time);
        _json.WriteStartObject();
        _json.WriteNumber("dt", time.TickSeconds);
        _json.WritePropertyName("i");
        input.WriteDriverState(_json);
        _json.WriteEndObject();
        EndLine();
        Frames++;
    }

    /// <summary>
    /// Writes what the host did at this point of the run: it takes effect before the next recorded frame, and a replay
    /// carries it out there.
    /// </summary>
    public void Host(string kind, string? name = null, int value = 0, float time = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(kind);
        _json.WriteStartObject();
        _json.WriteString("host", kind);
        if (name != null)
            _json.WriteString("name", name);
        if (value != 0)
            _json.WriteNumber("value", value);
        if (time != 0f)
            _json.WriteNumber("dt", time);
        _json.WriteEndObject();
        EndLine();
    }

    private void EndLine()
    {
        _json.Flush();
        _json.Reset();
        _stream.WriteByte((byte)'\n');
    }

    public void Dispose()
    {
        _json.Dispose();
        _stream.Dispose();
    }
}
