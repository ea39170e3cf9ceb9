using System.Text.Json;

namespace ForgeArena.Game.Content;

/// <summary>The rules both level data files share: how they are parsed, and that every field must be one the reader knows.</summary>
internal static class ContentJson
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <exception cref="ContentException">The text is not JSON; the message gives one 1-based line and column.</exception>
    public static JsonDocument Parse(string json, string source)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException ex)
        {
            // The parser's own message ends in its 0-based position; the player gets the 1-based one alone.
            var reason = ex.Message;
            var position = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (position >= 0)
                reason = reason[..position];
            var line = (ex.LineNumber ?? 0) + 1;
            var column = (ex.BytePositionInLine ?? 0) + 1;
            throw new ContentException($"{source}: is not valid JSON at line {line}, column {column}: {reason.TrimEnd()}");
        }
    }

    /// <summary>Refuses a field the reader does not know, so a misspelt field never passes for a missing one.</summary>
    /// <exception cref="ContentException">An unknown field; the message names it and the fields allowed.</exception>
    public static void RejectUnknownFields(JsonElement entry, IReadOnlyCollection<string> fields, string where)
    {
        foreach (var property in entry.EnumerateObject())
        {
            if (!fields.Contains(property.Name))
                throw new ContentException($"{where}: unknown field '{property.Name}' (fields: {string.Join(", ", fields)})");
        }
    }

    /// <summary>A value as the file wrote it, cut short when long, for a message.</summary>
    public static string Shown(JsonElement value)
    {
        var raw = value.GetRawText().ReplaceLineEndings(" ");
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }

    /// <summary>The value of <paramref name="name"/> exactly as one of <typeparamref name="T"/>'s names, or null.</summary>
    public static T? ExactName<T>(string name) where T : struct, Enum
    {
        foreach (var known in Enum.GetNames<T>())
        {
            if (string.Equals(known, name, StringComparison.Ordinal))
                return Enum.Parse<T>(known);
        }
        return null;
    }
}
