using System.Text.Json;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;

namespace ForgeArena.Game.Content;

/// <summary>
/// Reads the forge screen's level recipes: every level names two guns, three elements and a target, each a known
/// name. Anything else refuses the whole file, so the game never runs with half a recipe list.
/// </summary>
public static class LevelRecipes
{
    public const string FileName = "levels.json";

    private static readonly string[] RootFields = ["levels"];
    private static readonly string[] Fields = ["gun1", "gun2", "element1", "element2", "element3", "target"];

    public static IReadOnlyList<ForgeUIManager.Level> Load(string path, int minimumLevels)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{path}: cannot be read ({ex.Message})");
        }
        return Parse(text, path, minimumLevels);
    }

    public static IReadOnlyList<ForgeUIManager.Level> Parse(string json, string source, int minimumLevels)
    {
        using (var document = ContentJson.Parse(json, source))
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object ||
                !document.RootElement.TryGetProperty("levels", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new ContentException($"{source}: needs an object with a \"levels\" list");
            ContentJson.RejectUnknownFields(document.RootElement, RootFields, source);

            var levels = new List<ForgeUIManager.Level>();
            var number = 0;
            foreach (var entry in list.EnumerateArray())
            {
                number++;
                levels.Add(ReadLevel(entry, source, number));
            }
            if (levels.Count < minimumLevels)
                throw new ContentException($"{source}: has {levels.Count} levels; the game needs at least {minimumLevels}");
            return levels;
        }
    }

    private static ForgeUIManager.Level ReadLevel(JsonElement entry, string source, int number)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw new ContentException($"{source}: level {number}: is not an object");
        ContentJson.RejectUnknownFields(entry, Fields, $"{source}: level {number}");
        var level = new ForgeUIManager.Level(
            Read<ForgeUIManager.gunType>(entry, "gun1", source, number),
            Read<ForgeUIManager.gunType>(entry, "gun2", source, number),
            Read<ForgeUIManager.elementType>(entry, "element1", source, number),
            Read<ForgeUIManager.elementType>(entry, "element2", source, number),
            Read<ForgeUIManager.elementType>(entry, "element3", source, number),
            Read<ForgeUIManager.ForgedType>(entry, "target", source, number));
        if (!MakesAWeapon(level))
            throw new ContentException($"{source}: level {number}: no offered gun goes with an offered element");
        return level;
    }

    /// <summary>Whether the forge can merge anything at all: otherwise the level could never be left.</summary>
    private static bool MakesAWeapon(ForgeUIManager.Level level)
    {
        ReadOnlySpan<ForgeUIManager.elementType> elements = [level.Element1, level.Element2, level.Element3];
        foreach (var element in elements)
        {
            var gun = (ForgeUIManager.gunType)Arsenal.GunOf((ElementType)element);
            if (gun == level.Gun1 || gun == level.Gun2)
                return true;
        }
        return false;
    }

    private static T Read<T>(JsonElement entry, string field, string source, int number) where T : struct, Enum
    {
        var kind = typeof(T) == typeof(ForgeUIManager.gunType) ? "gun"
            : typeof(T) == typeof(ForgeUIManager.elementType) ? "element" : "forged weapon";
        if (!entry.TryGetProperty(field, out var value))
            throw new ContentException($"{source}: level {number}: the field '{field}' is missing");
        if (value.ValueKind != JsonValueKind.String)
            throw new ContentException($"{source}: level {number}: '{field}' must be the name of {Article(kind)} {kind}");
        var name = value.GetString()!;
        return ContentJson.ExactName<T>(name) ?? throw new ContentException(
            $"{source}: level {number}: '{field}' is '{name}', which is not {Article(kind)} {kind} ({string.Join(", ", Enum.GetNames<T>())})");
    }

    private static string Article(string noun) => "aeiou".Contains(noun[0]) ? "an" : "a";
}
