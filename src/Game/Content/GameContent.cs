using ForgeArena.Game.Forge;

namespace ForgeArena.Game.Content;

/// <summary>Everything the game reads from its data files, read and checked once before the game starts.</summary>
public sealed class GameContent
{
    /// <summary>The game needs at least this many designed levels: the game core counts up to 10.</summary>
    public const int MinimumLevels = 10;

    private GameContent(IReadOnlyList<ForgeUIManager.Level> levels, IReadOnlyList<WaveSetData> waveSets)
    {
        Levels = levels;
        WaveSets = waveSets;
    }

    /// <summary>Content put together in code, for benchmarks and tests that need levels of their own.</summary>
    internal static GameContent FromParts(IReadOnlyList<ForgeUIManager.Level> levels, IReadOnlyList<WaveSetData> waveSets) =>
        new(levels, waveSets);

    /// <summary>The forge screen's recipes; entry k is level k + 1.</summary>
    public IReadOnlyList<ForgeUIManager.Level> Levels { get; }

    /// <summary>The shooting level's wave sets; entry k is level k + 1.</summary>
    public IReadOnlyList<WaveSetData> WaveSets { get; }

    /// <summary>The data files shipped beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <exception cref="ContentException">A file is missing, damaged or incomplete.</exception>
    public static GameContent Load(string folder)
    {
        var levels = LevelRecipes.Load(Path.Combine(folder, LevelRecipes.FileName), MinimumLevels);
        var waves = Content.WaveSets.Load(Path.Combine(folder, Content.WaveSets.FileName), MinimumLevels,
            WaveVocabulary.Kinds, WaveVocabulary.Gates);
        return new GameContent(levels, waves);
    }
}
