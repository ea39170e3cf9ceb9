using System.Globalization;

namespace ForgeArena.Platform.Persistence;

/// <summary>
/// Keeps damaged preferences files beside the real one, each under its own time stamp
/// (preferences.json.20261224-201500-123.bad), and only the newest few of them.
/// </summary>
internal static class DamagedFileShelf
{
    public const int Kept = 5;

    private const string Suffix = ".bad";

    /// <summary>Moves the damaged file aside and returns where it went.</summary>
    /// <exception cref="IOException">The file could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static string SetAside(string path, DateTime now)
    {
        // Two damaged files within one millisecond take the next free stamps, so names still sort by age.
        var stamp = now.ToUniversalTime();
        var target = NameFor(path, stamp);
        while (FileKinds.Of(target) != FileKind.Missing)
        {
            stamp = stamp.AddMilliseconds(1);
            target = NameFor(path, stamp);
        }
        File.Move(path, target);
        DropOldest(path);
        return target;
    }

    private static string NameFor(string path, DateTime stamp) =>
        $"{path}.{stamp.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}{Suffix}";

    /// <summary>The shelved files of <paramref name="path"/>, oldest first.</summary>
    public static List<string> Shelved(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var name = Path.GetFileName(path);
        var shelved = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, name + ".*" + Suffix))
        {
            var middle = Path.GetFileName(file)[(name.Length + 1)..^Suffix.Length];
            if (middle.Length >= 19 && char.IsAsciiDigit(middle[0]))
                shelved.Add(file);
        }
        shelved.Sort(StringComparer.Ordinal);
        return shelved;
    }

    private static void DropOldest(string path)
    {
        try
        {
            var shelved = Shelved(path);
            for (var i = 0; i < shelved.Count - Kept; i++)
            {
                if (FileKinds.Of(shelved[i]) == FileKind.Regular)
                    File.Delete(shelved[i]);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // An old damaged file left over takes a little room and harms nothing.
        }
    }
}
