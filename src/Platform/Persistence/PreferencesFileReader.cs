using System.Text.Json;
using System.Text.Unicode;

namespace ForgeArena.Platform.Persistence;

/// <summary>What reading a preferences file gave: its values, the keys whose values were unusable, or why none could be read.</summary>
internal sealed class PreferencesFileContent
{
    public Dictionary<string, int> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys whose values are not 32-bit whole numbers; the other keys were read.</summary>
    public List<string> BadKeys { get; } = [];

    /// <summary>Why nothing could be read, or null when the file is a JSON object.</summary>
    public string? Damage { get; set; }

    /// <summary>The format the file says it is in; files from before the format key are format 1.</summary>
    public int Format { get; set; } = 1;

    public byte[] Bytes { get; set; } = [];

    public bool IsWhole => Damage is null && BadKeys.Count == 0;
}

/// <summary>Reads one preferences file, never more than <see cref="PreferencesStore.MaxFileBytes"/>, never anything but a regular file.</summary>
internal static class PreferencesFileReader
{
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <exception cref="IOException">The file could not be opened or read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static PreferencesFileContent Read(string path)
    {
        var content = new PreferencesFileContent();
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > PreferencesStore.MaxFileBytes)
        {
            content.Damage = $"it is larger than {PreferencesStore.MaxFileBytes / (1024 * 1024)} MB";
            return content;
        }

        // Read at most one byte past the limit, so a file that grows while it is read cannot flood memory.
        var buffer = new byte[(int)stream.Length + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            length += read;
        if (length > PreferencesStore.MaxFileBytes)
        {
            content.Damage = $"it is larger than {PreferencesStore.MaxFileBytes / (1024 * 1024)} MB";
            return content;
        }

        content.Bytes = buffer.AsSpan(0, length).ToArray();
        content.Damage = Parse(content.Bytes, content);
        return content;
    }

    private static string? Parse(ReadOnlyMemory<byte> bytes, PreferencesFileContent content)
    {
        if (bytes.Span.StartsWith(Utf8Bom))
            bytes = bytes[Utf8Bom.Length..];
        if (!Utf8.IsValid(bytes.Span))
            return "it is not UTF-8 text";

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException)
        {
            return "it is not valid JSON";
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return "it does not hold a JSON object";

            foreach (var property in document.RootElement.EnumerateObject())
            {
                var isWhole = property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out _);
                if (!isWhole)
                {
                    if (!content.BadKeys.Contains(property.Name))
                        content.BadKeys.Add(property.Name);
                    content.Values.Remove(property.Name);
                    continue;
                }

                content.BadKeys.Remove(property.Name);
                var value = property.Value.GetInt32();
                if (property.Name == PreferencesStore.FormatKey)
                    content.Format = value;
                else
                    content.Values[property.Name] = value;
            }
        }
        return null;
    }
}
