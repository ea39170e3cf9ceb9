using System.Text.Json.Serialization;
using System.Text.Json;
using ForgeArena.Game.Core;

namespace ForgeArena.Game.Content;

/// <summary>
/// A fault found while a level data file is read, said after the field's name ("is 'Banana', which is not an
/// element") or the entry's place ("'waves' lists no wave"); the reader puts those in front.
/// </summary>
internal sealed class ContentFault(string reason) : JsonException(reason);

/// <summary>
/// One of <typeparamref name="T"/>'s names exactly as declared: not another case, not padded, not a number and not a
/// list of names, so a slip in the file is refused instead of read as something else.
/// </summary>
internal abstract class ExactNames<T>(string noun) : JsonConverter<T> where T : struct, Enum
{
    private static readonly Dictionary<string, T> ByName = Enum.GetValues<T>().ToDictionary(value => value.ToString());
    private readonly string _what = ("aeiou".Contains(noun[0]) ? "an " : "a ") + noun;

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new ContentFault($"must be the name of {_what}");
        var name = reader.GetString()!;
        return ByName.TryGetValue(name, out var value)
            ? value
            : throw new ContentFault($"is '{name}', which is not {_what} ({string.Join(", ", Enum.GetNames<T>())})");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}

internal sealed class GunNames() : ExactNames<GunType>("gun");

internal sealed class ElementNames() : ExactNames<ElementType>("element");

internal sealed class WeaponNames() : ExactNames<Weapon>("forged weapon");

/// <summary>A name that must be one of <paramref name="known"/>, exactly as listed; any other value is shown as written.</summary>
internal sealed class KnownNames<T>(IReadOnlyCollection<string> known, Func<string, T> wrap) : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var isText = reader.TokenType == JsonTokenType.String;
        var name = isText ? reader.GetString()! : ContentJson.Shown(JsonElement.ParseValue(ref reader));
        return isText && known.Contains(name)
            ? wrap(name)
            : throw new ContentFault($"is '{name}', which is not one of {string.Join(", ", known)}");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => throw new NotSupportedException();
}

/// <summary>A group's count: a whole number from 1 to <see cref="WaveSets.MaxGroupSize"/>.</summary>
internal sealed class GroupSize : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var count) && count is >= 1 and <= WaveSets.MaxGroupSize
            ? count
            : throw new ContentFault(
                $"must be a whole number from 1 to {WaveSets.MaxGroupSize}, got {ContentJson.Shown(JsonElement.ParseValue(ref reader))}");

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
