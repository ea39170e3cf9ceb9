using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Unicode;

namespace ForgeArena.Platform;

/// <summary>
/// Whole-number settings and progress by text key (for example "CurrentLevel"), kept in a small
/// JSON object file. The file is read once when the store is made; <see cref="Flush"/> writes it back
/// whole, and only when a value changed. Keys are case-sensitive. Not thread-safe: use it from the
/// game loop.
/// </summary>
/// <remarks>
/// A damaged or unreadable file never stops the game: it is moved aside to the same path plus
/// ".bad", reported once, and the store starts empty. Write failures are reported once each and
/// leave the values in memory so a later flush tries again.
/// </remarks>
public sealed class PreferencesStore
{
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly List<string> sortedKeys = [];
    private readonly HashSet<string> reportedWriteFailures = new(StringComparer.Ordinal);
    private readonly Action<string>? report;
    private bool dirty;

    /// <param name="filePath">The preferences file, or null for a store that lives only in memory.</param>
    /// <param name="report">Receives one plain sentence for each problem with the file; may be null.</param>
    public PreferencesStore(string? filePath, Action<string>? report = null)
    {
        if (filePath is not null && string.IsNullOrWhiteSpace(filePath))
        {
            throw new ArgumentException("A preferences file path must not be empty.", nameof(filePath));
        }

        FilePath = filePath;
        this.report = report;
        if (filePath is not null)
        {
            Load(filePath);
        }
    }

    /// <summary>The file this store reads and writes, or null when it lives only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>ForgeArena/preferences.json under the user's local application data folder.</summary>
    public static string DefaultPath() =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            "ForgeArena",
            "preferences.json");

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out int value) ? value : defaultValue;
    }

    /// <summary>Raised on every write, changed value or not, in order: the run report lists them.</summary>
    public event Action<string, int>? Written;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Written?.Invoke(key, value);
        ref int stored = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out bool existed);
        if (existed && stored == value)
        {
            return;
        }

        stored = value;
        dirty = true;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>
    /// Writes the whole store if a value changed since the last write: first to PATH.tmp, flushed to
    /// disk, then renamed over the old file, so a write cut short leaves the old file whole.
    /// </summary>
    /// <returns>True when the file was written; false when nothing changed, the store lives in
    /// memory, or the write failed (reported once per distinct failure).</returns>
    public bool Flush()
    {
        if (!dirty || FilePath is null)
        {
            return false;
        }

        try
        {
            Write(FilePath);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            DeleteQuietly(FilePath + ".tmp");
            string message = $"Preferences could not be saved to '{FilePath}' ({failure.Message.TrimEnd('.')}); they are kept in memory and saving will be tried again.";
            if (reportedWriteFailures.Add(message))
            {
                report?.Invoke(message);
            }

            return false;
        }

        dirty = false;
        reportedWriteFailures.Clear();
        return true;
    }

    private void Load(string filePath)
    {
        byte[] content;
        try
        {
            content = File.ReadAllBytes(filePath);
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            SetAside(filePath, $"it could not be opened: {failure.Message.TrimEnd('.')}");
            return;
        }

        string? problem = ReadValues(content);
        if (problem is not null)
        {
            values.Clear();
            SetAside(filePath, problem);
        }
    }

    /// <returns>Null when the content was read into the store, otherwise what is wrong with it.</returns>
    private string? ReadValues(ReadOnlyMemory<byte> content)
    {
        if (content.Span.StartsWith(Utf8Bom))
        {
            content = content[Utf8Bom.Length..];
        }

        if (!Utf8.IsValid(content.Span))
        {
            return "it is not UTF-8 text";
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content);
        }
        catch (JsonException)
        {
            return "it is not valid JSON";
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "it does not hold a JSON object";
            }

            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int value))
                {
                    return $"the value of \"{property.Name}\" is not a 32-bit whole number";
                }

                values[property.Name] = value;
            }
        }

        return null;
    }

    private void SetAside(string filePath, string problem)
    {
        string badPath = filePath + ".bad";
        try
        {
            File.Move(filePath, badPath, overwrite: true);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            report?.Invoke($"Preferences file '{filePath}' could not be read ({problem}) nor set aside ({failure.Message.TrimEnd('.')}); defaults are used.");
            return;
        }

        report?.Invoke($"Preferences file '{filePath}' could not be read ({problem}), so it was set aside as '{badPath}' and defaults are used.");
    }

    private void Write(string filePath)
    {
        string? folder = Path.GetDirectoryName(filePath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        sortedKeys.Clear();
        sortedKeys.AddRange(values.Keys);
        sortedKeys.Sort(StringComparer.Ordinal);

        string temporaryPath = filePath + ".tmp";
        using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
            {
                writer.WriteStartObject();
                foreach (string key in sortedKeys)
                {
                    writer.WriteNumber(key, values[key]);
                }

                writer.WriteEndObject();
            }

            stream.WriteByte((byte)'\n');
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporaryPath, filePath, overwrite: true);
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (IsFileSystemFailure(failure))
        {
            // A stale temporary file is harmless: the next write replaces it.
        }
    }

    private static bool IsFileSystemFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or NotSupportedException
            or System.Security.SecurityException or ArgumentException;
}
