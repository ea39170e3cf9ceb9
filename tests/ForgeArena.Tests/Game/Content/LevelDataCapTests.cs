using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;

namespace ForgeArena.Tests.Game.Content;

/// <summary>Level data at the caps a file may reach is read and played within a memory bound; past a cap it is refused.</summary>
[Collection(MemoryBoundCollection.Name)]
public sealed class LevelDataCapTests : IDisposable
{
    /// <summary>What a whole file of the largest levels may keep, read and with its last level built for play.</summary>
    private const long PlayBound = 96L * 1024 * 1024;

    /// <summary>What reading a file at the size cap may allocate, all passing garbage included.</summary>
    private const long ReadBound = 96L * 1024 * 1024;

    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-caps-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static readonly string ShippedLevels = File.ReadAllText(Path.Combine(GameContent.DefaultFolder, LevelRecipes.FileName));

    private static string Recipes(int levels)
    {
        const string recipe = "{ \"gun1\": \"Rifle\", \"gun2\": \"Pistol\", \"element1\": \"Heart\", \"element2\": \"Gum\", \"element3\": \"Soap\", \"target\": \"Cupid_Rifle\" }";
        return "{ \"levels\": [" + string.Join(",\n", Enumerable.Repeat(recipe, levels)) + "] }";
    }

    /// <summary>Levels of 40 waves of ten groups of one enemy each: the most enemies, in the most lines, one level may have.</summary>
    private static string Waves(int levels, int groupsPerWave = 10)
    {
        var group = "{ \"kind\": \"Grunt\", \"count\": 1, \"gate\": \"North\" }";
        var wave = "{ \"enemies\": [" + string.Join(", ", Enumerable.Repeat(group, groupsPerWave)) + "] }";
        var level = "{ \"waves\": [" + string.Join(",\n", Enumerable.Repeat(wave, WaveSets.MaxWavesPerLevel)) + "] }";
        return "{ \"levels\": [" + string.Join(",\n", Enumerable.Repeat(level, levels)) + "] }";
    }

    private void Write(string levels, string waves)
    {
        File.WriteAllText(Path.Combine(_folder, LevelRecipes.FileName), levels);
        File.WriteAllText(Path.Combine(_folder, WaveSets.FileName), waves);
    }

    [Fact]
    public void AFileOfTheMostLevelsOfTheMostEnemiesIsPlayedWithinItsBound()
    {
        Write(Recipes(ContentJson.MaxLevels), Waves(ContentJson.MaxLevels));
        var before = GC.GetTotalMemory(forceFullCollection: true);

        var content = GameContent.Load(_folder);
        Assert.Equal(ContentJson.MaxLevels * WaveSets.MaxEnemiesPerLevel, content.WaveSets.Sum(set => set.EnemyCount));
        using var game = new GameHarness(GameScenes.Create(new GameSetup { Content = content, Level = ContentJson.MaxLevels }),
            startScene: SceneNames.ShootIndex);
        game.Run(1);
        var kept = GC.GetTotalMemory(forceFullCollection: true) - before;

        Assert.True(kept < PlayBound, $"{kept / (1024 * 1024)} MB kept for the arena of level {ContentJson.MaxLevels}");
        GC.KeepAlive(game);
    }

    [Theory]
    [InlineData(LevelRecipes.FileName)]
    [InlineData(WaveSets.FileName)]
    public void AFileAtTheSizeCapIsReadWithinItsBoundAndOneByteMoreIsRefused(string file)
    {
        var text = file == LevelRecipes.FileName ? Recipes(ContentJson.MaxLevels) : Waves(ContentJson.MaxLevels, groupsPerWave: 5);
        Assert.True(text.Length < ContentJson.MaxFileBytes, $"{text.Length} bytes before the padding");
        // Spaces bring the file to the cap exactly: all of it is read and parsed.
        var atCap = text[..^1] + new string(' ', ContentJson.MaxFileBytes - text.Length) + "}";
        Write(file == LevelRecipes.FileName ? atCap : ShippedLevels, file == WaveSets.FileName ? atCap : Waves(10));

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var content = GameContent.Load(_folder);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.True(allocated < ReadBound, $"{allocated / (1024 * 1024)} MB allocated to read {file} of {ContentJson.MaxFileBytes} bytes");
        Assert.NotEmpty(content.Levels);
        File.AppendAllText(Path.Combine(_folder, file), " ");
        var refused = Assert.Throws<ContentException>(() => GameContent.Load(_folder));
        Assert.EndsWith($"{file}: is larger than 4 MB, the most a level data file may be", refused.Message);
    }

    [Theory]
    [InlineData(LevelRecipes.FileName)]
    [InlineData(WaveSets.FileName)]
    public void AFileOfOneLevelPastTheCapIsRefusedWithALineOfItsOwn(string file)
    {
        var levels = ContentJson.MaxLevels + 1;
        Write(file == LevelRecipes.FileName ? Recipes(levels) : ShippedLevels,
            file == WaveSets.FileName ? Waves(levels, groupsPerWave: 1) : Waves(10));

        var refused = Assert.Throws<ContentException>(() => GameContent.Load(_folder));

        Assert.EndsWith($"{file}: has {levels} levels; a level data file may hold at most {ContentJson.MaxLevels}", refused.Message);
    }
}
