using ForgeArena.Game.Forge;

namespace ForgeArena.Game.Content;

/// <summary>Everything the game reads from its data files, read and checked once before the game starts.</summary>
public sealed class GameContent
{
    /// <summary>The game needs at least this many designed levels: the game core counts up to 10.</summary>
    public const int MinimumLevels = 10;

    private GameContent(IReadOnlyList<ForgeUIManager.Level> levels) => Levels = levels;

    public IReadOnlyList<ForgeUIManager.Level> Levels { get; }

    /// <summary>The data files shipped beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <exception cref="ContentException">A file is missing, damaged or incomplete.</exception>
    public static GameContent Load(string folder)
    {
        var levels = LevelRecipes.Load(Path.Combine(folder, LevelRecipes.FileName), MinimumLevels);
        return new GameContent(levels);
    }
}
