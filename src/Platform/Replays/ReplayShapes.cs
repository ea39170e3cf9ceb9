using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ForgeArena.Platform.Replays;

/// <summary>
/// A replay's first line as far as telling the file apart goes: its kind and its layout, taken as they stand, so a
/// foreign file is told as one before anything else in it is read.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Skip)]
internal sealed class ReplayStamp
{
    public JsonElement Kind { get; init; }
    public JsonElement Format { get; init; }
}

/// <summary>A replay's first line: the run's version, seed, level data, kept options and saved values.</summary>
internal sealed class HeaderLine
{
    public required string Kind { get; init; }
    public required int Format { get; init; }
    public required string? Version { get; init; }
    public required int Seed { get; init; }

    /// <summary>The level data's fingerprint: in every file from layout 3 on, in none before.</summary>
    [DisallowNull]
    public string? LevelData { get; init; }

    public required Dictionary<string, string> Options { get; init; }
    public required Dictionary<string, int> Preferences { get; init; }
}

/// <summary>One recorded frame: its time and the driver state, which the input model reads and checks itself.</summary>
internal sealed class FrameLine
{
    [JsonConverter(typeof(FrameSeconds))]
    public required float Dt { get; init; }

    public required JsonElement I { get; init; }
}

/// <summary>One host event: what the host did, and what that kind of event needs.</summary>
internal sealed class HostEventLine
{
    public required string Host { get; init; }

    [DisallowNull]
    public string? Name { get; init; }

    public int Value { get; init; }

    [JsonConverter(typeof(FrameSeconds))]
    public float Dt { get; init; }
}

/// <summary>A frame time: a finite number of seconds from 0 to 1.</summary>
internal sealed class FrameSeconds : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var seconds) && float.IsFinite(seconds) && seconds is >= 0f and <= 1f
            ? seconds
            : throw new JsonException("not a frame time");

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

/// <summary>The lines' shapes: field names in camel case, the fields each line needs required, any other refused.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(ReplayStamp))]
[JsonSerializable(typeof(HeaderLine))]
[JsonSerializable(typeof(FrameLine))]
[JsonSerializable(typeof(HostEventLine))]
internal sealed partial class ReplayShapes : JsonSerializerContext;
