using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace ForgeArena.Game.Content;

/// <summary>
/// How both level data files are read: parsed, read into their typed shape, and any fault told in one line that
/// names the file, the entry and the field.
/// </summary>
internal static class ContentJson
{
    private const string RootShape = "needs an object with a \"levels\" list";

    /// <summary>How the player counts each list's entries: "level 2, wave 3, group 1".</summary>
    private static readonly Dictionary<string, string> EntryNouns = new() { ["levels"] = "level", ["waves"] = "wave", ["enemies"] = "group" };

    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>A level data file larger than this is refused unread: the game's own are a few kilobytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>A level data file may hold at most this many levels.</summary>
    public const int MaxLevels = 100;

    /// <summary>The bytes of a level data file, refused when larger than <see cref="MaxFileBytes"/>, before a byte is read.</summary>
    /// <exception cref="ContentException">The file cannot be read, or is too large.</exception>
    public static byte[] ReadFile(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes)
                throw TooLarge(path);
            // One byte past the limit at most, so a file that grows while it is read is told as too large all the same.
            var bytes = new byte[(int)stream.Length + 1];
            var length = 0;
            int read;
            while (length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0)
                length += read;
            if (length > MaxFileBytes)
                throw TooLarge(path);
            return bytes[..length];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{path}: cannot be read ({ex.Message})");
        }
    }

    private static ContentException TooLarge(string path) =>
        new($"{path}: is larger than {MaxFileBytes / (1024 * 1024)} MB, the most a level data file may be");

    /// <summary>A file's bytes as text, without the byte-order mark an editor may put before it.</summary>
    public static string Text(byte[] bytes) =>
        System.Text.Encoding.UTF8.GetString(bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes);

    /// <exception cref="ContentException">The text is not JSON, or not of the file's shape.</exception>
    public static T Read<T>(string json, string source, JsonTypeInfo<T> shape) where T : class
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, Options);
        }
        catch (JsonException ex)
        {
            // The parser counts lines and columns from 0, the player from 1.
            throw new ContentException(
                $"{source}: is not valid JSON at line {(ex.LineNumber ?? 0) + 1}, column {(ex.BytePositionInLine ?? 0) + 1}: {Reason(ex)}");
        }
        using (document)
        {
            // Counted before a single level is read into its shape, so a file of countless levels costs nothing more.
            if (document.RootElement.ValueKind == JsonValueKind.Object &&
                document.RootElement.TryGetProperty("levels", out var levels) && levels.ValueKind == JsonValueKind.Array &&
                levels.GetArrayLength() > MaxLevels)
                throw new ContentException($"{source}: has {levels.GetArrayLength()} levels; a level data file may hold at most {MaxLevels}");
            try
            {
                return document.Deserialize(shape) ?? throw new ContentException($"{source}: {RootShape}");
            }
            catch (JsonException ex)
            {
                throw Explain(ex, document.RootElement, shape, source);
            }
        }
    }

    /// <summary>A value as the file wrote it, cut short when long, for a message.</summary>
    public static string Shown(JsonElement value)
    {
        var raw = value.GetRawText().ReplaceLineEndings(" ");
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }

    /// <summary>
    /// Follows the reader's path to where it stopped, through the document and the file's shape side by side, and
    /// says in the file's own words what is wrong there. Field names of the shape are plain (".gun1"); any other name
    /// on the path is a field the reader refused.
    /// </summary>
    private static ContentException Explain(JsonException ex, JsonElement root, JsonTypeInfo shape, string source)
    {
        var (element, parent, type) = (root, root, shape);
        string? field = null;
        var place = new List<string>();
        ContentException Fault(string what) =>
            new(place.Count == 0 ? $"{source}: {what}" : $"{source}: {string.Join(", ", place)}: {what}");

        var path = (ex.Path ?? "$").AsSpan(1);
        while (!path.IsEmpty)
        {
            if (path.StartsWith("[") && !path.StartsWith("['"))
            {
                var close = path.IndexOf(']');
                var index = int.Parse(path[1..close], CultureInfo.InvariantCulture);
                place.Add($"{EntryNouns[field!]} {index + 1}");
                (element, type, field) = (element[index], type.Options.GetTypeInfo(type.ElementType!), null);
                path = path[(close + 1)..];
                continue;
            }
            var end = path[1..].IndexOfAny('.', '[') is var next and >= 0 ? next + 1 : path.Length;
            var name = path[0] == '.' ? path[1..end].ToString() : "";
            if (type.Properties.FirstOrDefault(p => p.Name == name) is not { } property)
            {
                var unknown = element.EnumerateObject().First(member => type.Properties.All(p => p.Name != member.Name)).Name;
                return ListFirst(element, type) is { } list ? Fault(place.Count == 0 ? RootShape : list)
                    : Fault($"unknown field '{unknown}' (fields: {string.Join(", ", type.Properties.Select(p => p.Name))})");
            }
            // The reader refuses a field's second value, so a fault inside a field lies in its first.
            (parent, element, type, field) = (element, element.EnumerateObject().First(m => m.NameEquals(name)).Value,
                type.Options.GetTypeInfo(property.PropertyType), name);
            path = path[end..];
        }

        if (ex is ContentFault)
            return Fault(field == null ? ex.Message : $"'{field}' {ex.Message}");
        if (field != null && parent.EnumerateObject().Count(member => member.NameEquals(field)) > 1)
            return Fault($"the field '{field}' is given twice");
        if (place.Count == 0)
            return Fault(RootShape);
        if (type.Kind == JsonTypeInfoKind.Enumerable)
            return Fault($"'{field}' must be a list");
        if (element.ValueKind != JsonValueKind.Object)
            return Fault("is not an object");
        var missing = type.Properties.FirstOrDefault(p => p.IsRequired && !element.TryGetProperty(p.Name, out _));
        return Fault(missing != null ? $"the field '{missing.Name}' is missing" : Reason(ex));
    }

    /// <summary>An entry that holds a list is told about that list (missing, or not a list) before a field it does not know.</summary>
    private static string? ListFirst(JsonElement entry, JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(p => type.Options.GetTypeInfo(p.PropertyType).Kind == JsonTypeInfoKind.Enumerable))
        {
            if (!entry.TryGetProperty(property.Name, out var list))
                return $"the field '{property.Name}' is missing";
            if (list.ValueKind != JsonValueKind.Array)
                return $"'{property.Name}' must be a list";
        }
        return null;
    }

    /// <summary>The library's words without the position it appends: the message gives that in the player's terms.</summary>
    private static string Reason(JsonException ex)
    {
        var text = ex.Message;
        foreach (var tail in (ReadOnlySpan<string>)[" Path:", " LineNumber:"])
        {
            if (text.IndexOf(tail, StringComparison.Ordinal) is var at and >= 0)
                text = text[..at];
        }
        return text.TrimEnd();
    }
}
