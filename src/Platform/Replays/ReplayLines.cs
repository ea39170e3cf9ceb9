using System.Text.Json;
using System.Text.Unicode;
using System.Text.Json.Serialization.Metadata;

namespace ForgeArena.Platform.Replays;

/// <summary>
/// Reads a replay file's lines into their typed shapes: the header, a recorded frame, a host event. A line that does
/// not fit its shape throws a <see cref="FormatException"/> that says why in a few words.
/// </summary>
internal static class ReplayLines
{
    private const string FrameTime = "'dt' must be a frame time from 0 to 1 s";
    private const string HostKind = "'host' must name what the host did";

    /// <summary>The header on the file's first line; its check, from layout 3 on, starts the file's chain of checks.</summary>
    /// <exception cref="ReplayException">The line is not the header of a replay this game can play.</exception>
    public static ReplayHeader Header(Span<byte> line, string source, out uint check)
    {
        check = LineChecks.First;
        try
        {
            if (!Utf8.IsValid(line))
                throw new FormatException(NotText);
            var names = TopNames(line);
            var stamp = names == null ? null : JsonSerializer.Deserialize(line, ReplayShapes.Default.ReplayStamp);
            if (stamp?.Kind is not { ValueKind: JsonValueKind.String } kind || kind.GetString() != ReplayHeader.Kind)
                throw new ReplayException($"{source}: is not a replay of this game");
            if (stamp.Format.ValueKind != JsonValueKind.Number || !stamp.Format.TryGetInt32(out var format) || format < 1)
                throw new ReplayException($"{source}: its header gives no replay format");
            if (format > ReplayHeader.Format)
                throw new ReplayException($"{source}: was recorded by a later version of the game (replay format {format})");
            if (format >= ReplayHeader.CheckedFormat)
            {
                line = Checked(line, ref check);
                names = TopNames(line)!;
            }

            var header = Read(line, ReplayShapes.Default.HeaderLine, names!, (field, missing) =>
                missing ? $"the field '{field}' is missing" : HeaderFieldFault(field));
            if (header.Options.ContainsValue(null!))
                throw new FormatException(HeaderFieldFault("options"));
            if ((format >= ReplayHeader.CheckedFormat) != (header.LevelData != null))
                throw new FormatException(header.LevelData == null ? "the field 'levelData' is missing"
                    : $"a header of layout {format} does not take 'levelData'");
            return new ReplayHeader(header.Version ?? "", header.Seed, header.Options, header.Preferences, header.LevelData ?? "")
            {
                FileFormat = format,
            };
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            throw new ReplayException($"{source}: is not a replay of this game ({Reason(ex)})");
        }
    }

    /// <summary>
    /// A checked line without its check, once the check is found to follow from the line above; the line's own buffer
    /// is reused, its check's opening comma turned into the object's closing brace.
    /// </summary>
    /// <exception cref="FormatException">The line carries no check, or one that does not match.</exception>
    public static Span<byte> Checked(Span<byte> line, scoped ref uint check)
    {
        if (!LineChecks.TrySplit(line, out var bodyLength, out var carried))
            throw new FormatException("it carries no check, so it is damaged");
        var expected = LineChecks.Next(check, line[..bodyLength]);
        if (carried != expected)
            throw new FormatException("its check does not match: a character changed, or a line was lost or moved");
        check = expected;
        line[bodyLength] = (byte)'}';
        return line[..(bodyLength + 1)];
    }

    /// <summary>Refuses a line that is not UTF-8 text before anything reads a name or a value from it.</summary>
    /// <exception cref="FormatException">It is not.</exception>
    public static void MustBeText(ReadOnlySpan<byte> line)
    {
        if (!Utf8.IsValid(line))
            throw new FormatException(NotText);
    }

    private const string NotText = "it is not UTF-8 text";

    /// <summary>The host event a line holds, or null when it holds none (so a frame, if anything).</summary>
    public static HostEvent? HostEvent(ReadOnlySpan<byte> line, out List<string>? names)
    {
        names = TopNames(line);
        if (names == null || !names.Contains("host"))
            return null;
        var hostEvent = Read(line, ReplayShapes.Default.HostEventLine, names, (field, _) =>
            field == "host" ? HostKind : $"a host event does not take '{field}' as it stands");
        if (hostEvent.Host.Length == 0)
            throw new FormatException(HostKind);
        return new HostEvent(hostEvent.Host, hostEvent.Name, hostEvent.Value, hostEvent.Dt);
    }

    /// <summary>A frame's time and its driver state, for the input model to read.</summary>
    public static FrameLine Frame(ReadOnlySpan<byte> line, List<string>? names)
    {
        if (names == null)
            throw new FormatException(FrameTime);
        return Read(line, ReplayShapes.Default.FrameLine, names, (field, missing) =>
            field == "dt" ? FrameTime : missing ? $"the field '{field}' is missing" : $"a frame does not take '{field}'");
    }

    /// <summary>The reason of a fault, without the position the library appends.</summary>
    public static string Reason(Exception ex)
    {
        var text = ex.Message;
        var position = text.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (position >= 0 ? text[..position] : text).TrimEnd('.', ' ').ReplaceLineEndings(" ");
    }

    /// <summary>Reads a line into its shape; a fault names the top-level field it lies in, or the one missing.</summary>
    private static T Read<T>(ReadOnlySpan<byte> line, JsonTypeInfo<T> shape, List<string> names, Func<string, bool, string> fault)
    {
        try
        {
            return JsonSerializer.Deserialize(line, shape)!;
        }
        catch (JsonException ex) when (ex.Path is { } path)
        {
            // A field missing is told before one not known: a misspelt field is most likely the one missing.
            var missing = shape.Properties.FirstOrDefault(property => property.IsRequired && !names.Contains(property.Name));
            if (missing != null)
                throw new FormatException(fault(missing.Name, true), ex);
            throw new FormatException(TopField(path) is { } field ? fault(field, false) : Reason(ex), ex);
        }
    }

    private static string HeaderFieldFault(string field) => field switch
    {
        "kind" or "version" or "levelData" => $"'{field}' must be text",
        "format" or "seed" => $"'{field}' must be a whole number",
        "options" => "'options' must give each option as text",
        "preferences" => "'preferences' must give each saved value as a whole number",
        _ => $"unknown field '{field}'",
    };

    /// <summary>The top-level field a reader's path ("$.options.scene", "$['a b']") starts with; null for the line itself.</summary>
    private static string? TopField(string path)
    {
        if (path.StartsWith("$['", StringComparison.Ordinal))
            return path[3..path.IndexOf("']", 3, StringComparison.Ordinal)];
        if (!path.StartsWith("$.", StringComparison.Ordinal))
            return null;
        var end = path.AsSpan(2).IndexOfAny('.', '[');
        return end < 0 ? path[2..] : path[2..(end + 2)];
    }

    /// <summary>
    /// The names of a line's top-level fields, or null when the line holds JSON that is not an object.
    /// </summary>
    /// <exception cref="JsonException">The line is not JSON.</exception>
    private static List<string>? TopNames(ReadOnlySpan<byte> line)
    {
        var reader = new Utf8JsonReader(line);
        reader.Read();
        List<string>? names = null;
        if (reader.TokenType == JsonTokenType.StartObject)
        {
            names = [];
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                names.Add(reader.GetString()!);
                reader.Read();
                reader.Skip();
            }
        }
        else
        {
            reader.Skip();
        }
        // Anything after the one value is a fault the reader reports here.
        reader.Read();
        return names;
    }
}
