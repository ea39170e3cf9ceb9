using ForgeArena.Game.Forge;

namespace ForgeArena.Game.Content;

/// <summary>Everything the game reads from its data files, read and checked once before the game starts.</summary>
public sealed class GameContent
{
    /// <summary>The game needs at least this many designed levels: the game core counts up to 10.</summary>
    public const int MinimumLevels = 10;

    private GameContent(IReadOnlyList<ForgeUIManager.Level> levels, IReadOnlyList<WaveSetData> waveSets, string digest)
    {
        Levels = levels;
        WaveSets = waveSets;
        Digest = digest;
    }

    /// <summary>Content put together in code, for benchmarks and tests that need levels of their own.</summary>
    internal static GameContent FromParts(IReadOnlyList<ForgeUIManager.Level> levels, IReadOnlyList<WaveSetData> waveSets) =>
        new(levels, waveSets, "");

    /// <summary>
    /// A fingerprint of the level data files as read (SHA-256 of both, in hex): a replay keeps it, so one played
    /// against other levels or waves is told rather than played out otherwise. Empty for content made in code.
    /// </summary>
    public string Digest { get; }

    /// <summary>The forge screen's recipes; entry k is level k + 1.</summary>
    public IReadOnlyList<ForgeUIManager.Level> Levels { get; }

    /// <summary>The shooting level's wave sets; entry k is level k + 1.</summary>
    public IReadOnlyList<WaveSetData> WaveSets { get; }

    /// <summary>The data files shipped beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <exception cref="ContentException">A file is missing, damaged or incomplete.</exception>
    public static GameContent Load(string folder)
    {
        var levelsPath = Path.Combine(folder, LevelRecipes.FileName);
        var wavesPath = Path.Combine(folder, Content.WaveSets.FileName);
        var levelsFile = ContentJson.ReadFile(levelsPath);
        var wavesFile = ContentJson.ReadFile(wavesPath);
        var levels = LevelRecipes.Parse(ContentJson.Text(levelsFile), levelsPath, MinimumLevels);
        var waves = Content.WaveSets.Parse(ContentJson.Text(wavesFile), wavesPath, MinimumLevels, WaveVocabulary.Kinds,
            WaveVocabulary.Gates);
        return new GameContent(levels, waves, DigestOf(levelsFile, wavesFile));
    }

    private static string DigestOf(byte[] levels, byte[] waves)
    {
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        // Each file's length goes before it, so bytes moved from one file to the other make another fingerprint.
        Span<byte> length = stackalloc byte[sizeof(long)];
        foreach (var file in (ReadOnlySpan<byte[]>)[levels, waves])
        {
            System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(length, file.Length);
            hash.AppendData(length);
            hash.AppendData(file);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
