using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace ForgeArena.Game.Content;

/// <summary>One group of a wave: how many enemies of which kind, and the gate they come through.</summary>
public sealed record WaveGroup(string Kind, int Count, string Gate);

/// <summary>One wave: the groups that enter together.</summary>
public sealed record WaveData(IReadOnlyList<WaveGroup> Groups)
{
    public int EnemyCount => Groups.Sum(g => g.Count);
}

/// <summary>The waves of one level, in order of play.</summary>
public sealed record WaveSetData(IReadOnlyList<WaveData> Waves)
{
    public int EnemyCount => Waves.Sum(w => w.EnemyCount);
}

/// <summary>
/// Reads the shooting level's wave sets: one per level, each with waves of enemy groups naming a known kind, a
/// count from 1 to <see cref="MaxGroupSize"/> and a known gate. Anything else refuses the whole file.
/// </summary>
public static class WaveSets
{
    public const string FileName = "waves.json";
    public const int MaxGroupSize = 20;

    // What one level may ask of the arena. The arena-stress benchmark simulates 400 chasers in well under half a
    // 60-fps frame (99th percentile), which leaves the other half for drawing them: a wave stays at half that crowd,
    // and a whole level at that crowd.
    public const int MaxEnemiesPerWave = 200;
    /// <summary>
    /// Two waves of 200 use this up, and a level with all 40 waves can average only 10 enemies a
    /// wave.
    /// </summary>
    public const int MaxEnemiesPerLevel = 400;
    public const int MaxWavesPerLevel = 40;

    public static IReadOnlyList<WaveSetData> Load(string path, int minimumLevels, IReadOnlyCollection<string> kinds,
        IReadOnlyCollection<string> gates) =>
        Parse(ContentJson.Text(ContentJson.ReadFile(path)), path, minimumLevels, kinds, gates);

    public static IReadOnlyList<WaveSetData> Parse(string json, string source, int minimumLevels,
        IReadOnlyCollection<string> kinds, IReadOnlyCollection<string> gates)
    {
        var file = ContentJson.Read(json, source, Shape(kinds, gates));
        if (file.Levels.Count < minimumLevels)
            throw new ContentException($"{source}: has {file.Levels.Count} levels; the game needs at least {minimumLevels}");
        return file.Levels.ConvertAll(level => new WaveSetData(level.Waves.ConvertAll(wave =>
            new WaveData(wave.Enemies.ConvertAll(group => new WaveGroup(group.Kind.Text, group.Count, group.Gate.Text))))));
    }

    /// <summary>The file's shape with the names this arena knows.</summary>
    private static JsonTypeInfo<WavesFile> Shape(IReadOnlyCollection<string> kinds, IReadOnlyCollection<string> gates)
    {
        var options = new JsonSerializerOptions(ContentShapes.Default.Options);
        options.Converters.Add(new KnownNames<EnemyKindName>(kinds, name => new EnemyKindName(name)));
        options.Converters.Add(new KnownNames<GateName>(gates, name => new GateName(name)));
        return (JsonTypeInfo<WavesFile>)options.GetTypeInfo(typeof(WavesFile));
    }
}
