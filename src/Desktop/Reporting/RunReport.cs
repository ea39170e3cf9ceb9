using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ForgeArena.Desktop.Reporting;

/// <summary>
/// What a run did, written as one JSON object when the run ends: version, frames, gameSeconds, wallSeconds,
/// scenes, log, exceptions { count, first }, then every <see cref="Extra"/> entry as a further
/// top-level property (its key camel-cased; keys inside its value are written as they are).
/// </summary>
public sealed class RunReport
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = RunReportShapes.Default,
    };

    private static readonly string[] FixedNames = ["version", "frames", "gameSeconds", "wallSeconds", "scenes", "log", "exceptions"];

    /// <summary>The version of the game that made the run.</summary>
    public string Version { get; set; } = "";

    public long Frames { get; set; }
    public double GameSeconds { get; set; }
    public double WallSeconds { get; set; }

    /// <summary>Scene loads in order, by name.</summary>
    public List<string> Scenes { get; } = [];

    /// <summary>Diagnostic lines of the run.</summary>
    public List<string> Log { get; } = [];

    public int ExceptionCount { get; set; }
    public string? FirstException { get; set; }

    /// <summary>Further figures (levels, forges, saved values, timings), each a top-level property.</summary>
    public Dictionary<string, object?> Extra { get; } = [];

    /// <summary>
    /// Writes the report to <paramref name="path"/>, creating its folder; the file is written whole to a new temporary
    /// file beside it and renamed over the old one (<see cref="WholeFile"/>).
    /// </summary>
    /// <returns>Null when written, otherwise a one-line message saying why not.</returns>
    public string? WriteTo(string path)
    {
        try
        {
            var fullPath = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            WholeFile.Write(fullPath, Write);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException or InvalidOperationException or JsonException
                                      or System.Security.SecurityException)
        {
            return $"could not write the run report to '{path}': {FileFailure.Reason(e)}";
        }
    }

    private void Write(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JsonOptions.Encoder });
        json.WriteStartObject();
        json.WriteString("version", Version);
        json.WriteNumber("frames", Frames);
        WriteSeconds(json, "gameSeconds", GameSeconds);
        WriteSeconds(json, "wallSeconds", WallSeconds);
        WriteStrings(json, "scenes", Scenes);
        WriteStrings(json, "log", Log);

        json.WriteStartObject("exceptions");
        json.WriteNumber("count", ExceptionCount);
        json.WriteString("first", FirstException);
        json.WriteEndObject();

        foreach (var (key, value) in Extra)
        {
            var name = JsonNamingPolicy.CamelCase.ConvertName(key);
            if (Array.IndexOf(FixedNames, name) >= 0)
            {
                Debug.Fail($"run report extra '{key}' would hide a fixed property");
                continue;
            }
            json.WritePropertyName(name);
            if (value == null)
                json.WriteNullValue();
            else
                JsonSerializer.Serialize(json, value, JsonOptions.GetTypeInfo(value.GetType()));
        }
        json.WriteEndObject();
    }

    // JSON has no NaN or infinity; a broken clock shows as null rather than losing the whole report.
    private static void WriteSeconds(Utf8JsonWriter json, string name, double seconds)
    {
        if (double.IsFinite(seconds))
            json.WriteNumber(name, seconds);
        else
            json.WriteNull(name);
    }

    private static void WriteStrings(Utf8JsonWriter json, string name, List<string> lines)
    {
        json.WriteStartArray(name);
        foreach (var line in lines)
            json.WriteStringValue(line);
        json.WriteEndArray();
    }
}
