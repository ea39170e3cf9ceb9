using ForgeArena.Game.Forge;

namespace ForgeArena.Game.Content;

/// <summary>
/// Reads the forge screen's level recipes: every level names two guns, three elements and a target, each a known
/// name. Anything else refuses the whole file, so the game never runs with half a recipe list.
/// </summary>
public static class LevelRecipes
{
    public const string FileName = "levels.json";

    public static IReadOnlyList<ForgeUIManager.Level> Load(string path, int minimumLevels) =>
        Parse(ContentJson.Text(ContentJson.ReadFile(path)), path, minimumLevels);

    public static IReadOnlyList<ForgeUIManager.Level> Parse(string json, string source, int minimumLevels)
    {
        var file = ContentJson.Read(json, source, ContentShapes.Default.RecipesFile);
        if (file.Levels.Count < minimumLevels)
            throw new ContentException($"{source}: has {file.Levels.Count} levels; the game needs at least {minimumLevels}");
        return file.Levels.ConvertAll(entry => entry.ToLevel());
    }
}
