/*
 * Turns the text of a wave file into one WaveSetData per level, or throws a ContentException at
 * the first fault. Load reads the text for Parse, which walks down the nesting: ReadSet takes a
 * level and its waves, ReadGroup one enemy group, and Array and Name fetch single fields. A Where
 * travels down with them, gaining a wave and a group number, so a message can point at the exact
 * entry. The known kinds and gates come from the caller, and the limits on waves and enemies are
 * checked while reading, before the whole level is built.
 */
using System.Text.Json;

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

    private static readonly string[] RootFields = ["levels"];
    private static readonly string[] LevelFields = ["waves"];
    private static readonly string[] WaveFields = ["enemies"];
    private static readonly string[] GroupFields = ["kind", "count", "gate"];

    public static IReadOnlyList<WaveSetData> Load(string path, int minimumLevels, IReadOnlyCollection<string> kinds,
        IReadOnlyCollection<string> gates)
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
        return Parse(text, path, minimumLevels, kinds, gates);
    }

    public static IReadOnlyList<WaveSetData> Parse(string json, string source, int minimumLevels,
        IReadOnlyCollection<string> kinds, IReadOnlyCollection<string> gates)
    {
        using (var document = ContentJson.Parse(json, source))
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("levels", out var levels) ||
                levels.ValueKind != JsonValueKind.Array)
                throw new ContentException($"{source}: needs an object with a \"levels\" list");
            ContentJson.RejectUnknownFields(root, RootFields, source);

            var sets = new List<WaveSetData>();
            // The count is read before the add, so the first level is number 1.
            foreach (var level in levels.EnumerateArray())
                sets.Add(ReadSet(level, new Where(source, sets.Count + 1), kinds, gates));
            if (sets.Count < minimumLevels)
                throw new ContentException($"{source}: has {sets.Count} levels; the game needs at least {minimumLevels}");
            return sets;
        }
    }

    /// <summary>
    /// The place a message speaks of. Numbers start at 1, so 0 means that part is not reached yet:
    /// level 3, wave 2 with no group prints as "waves.json: level 3, wave 2" when the source is
    /// waves.json.
    /// </summary>
    private readonly record struct Where(string Source, int Level, int Wave = 0, int Group = 0)
    {
        public override string ToString() =>
            $"{Source}: level {Level}" + (Wave > 0 ? $", wave {Wave}" : "") + (Group > 0 ? $", group {Group}" : "");
    }

    private static WaveSetData ReadSet(JsonElement level, Where where, IReadOnlyCollection<string> kinds,
        IReadOnlyCollection<string> gates)
    {
        // Array comes first because it proves the level is an object, which RejectUnknownFields
        // needs. So a level whose only field is the misspelt "wavs" is reported as missing
        // 'waves', not as having an unknown field.
        var waves = Array(level, "waves", where);
        ContentJson.RejectUnknownFields(level, LevelFields, where.ToString());
        var list = new List<WaveData>();
        var levelEnemies = 0;
        foreach (var wave in waves.EnumerateArray())
        {
            var at = where with { Wave = list.Count + 1 };
            // Tested before the wave is read: 40 waves pass, and the 41st is refused whatever it
            // holds.
            if (list.Count == MaxWavesPerLevel)
                throw new ContentException($"{where}: has more than {MaxWavesPerLevel} waves, the most one level may have");
            var enemies = Array(wave, "enemies", at);
            ContentJson.RejectUnknownFields(wave, WaveFields, at.ToString());
            var groups = new List<WaveGroup>();
            var waveEnemies = 0;
            foreach (var group in enemies.EnumerateArray())
            {
                var read = ReadGroup(group, at with { Group = groups.Count + 1 }, kinds, gates);
                groups.Add(read);
                waveEnemies += read.Count;
                levelEnemies += read.Count;
                // Both totals are tested after each group, so reading stops at the first group too
                // many. With 195 enemies in the wave so far, a group of 5 passes and one of 6 is
                // refused. As a group adds 20 at most, the sums cannot overflow.
                if (waveEnemies > MaxEnemiesPerWave)
                    throw new ContentException($"{at}: has more than {MaxEnemiesPerWave} enemies, the most one wave may bring");
                if (levelEnemies > MaxEnemiesPerLevel)
                    throw new ContentException($"{where}: has more than {MaxEnemiesPerLevel} enemies, the most one level may bring");
            }
            if (groups.Count == 0)
                throw new ContentException($"{at}: 'enemies' lists no enemy");
            list.Add(new WaveData(groups));
        }
        if (list.Count == 0)
            throw new ContentException($"{where}: 'waves' lists no wave");
        return new WaveSetData(list);
    }

    private static WaveGroup ReadGroup(JsonElement group, Where where, IReadOnlyCollection<string> kinds,
        IReadOnlyCollection<string> gates)
    {
        if (group.ValueKind != JsonValueKind.Object)
            throw new ContentException($"{where}: is not an object");
        ContentJson.RejectUnknownFields(group, GroupFields, where.ToString());
        var kind = Name(group, "kind", where, kinds);
        var gate = Name(group, "gate", where, gates);
        if (!group.TryGetProperty("count", out var count))
            throw new ContentException($"{where}: the field 'count' is missing");
        // The kind is tested first because TryGetInt32 throws on anything but a number; it returns
        // false for 2.5 or a value too big for an int, so 0, 21 and 2.5 all end here.
        if (count.ValueKind != JsonValueKind.Number || !count.TryGetInt32(out var n) || n < 1 || n > MaxGroupSize)
            throw new ContentException($"{where}: 'count' must be a whole number from 1 to {MaxGroupSize}, got {ContentJson.Shown(count)}");
        return new WaveGroup(kind, n, gate);
    }

    /// <summary>
    /// The returned element still reads from the parsed document, so it must be used before Parse
    /// disposes that.
    /// </summary>
    private static JsonElement Array(JsonElement owner, string field, Where where)
    {
        if (owner.ValueKind != JsonValueKind.Object)
            throw new ContentException($"{where}: is not an object");
        if (!owner.TryGetProperty(field, out var value))
            throw new ContentException($"{where}: the field '{field}' is missing");
        if (value.ValueKind != JsonValueKind.Array)
            throw new ContentException($"{where}: '{field}' must be a list");
        return value;
    }

    private static string Name(JsonElement owner, string field, Where where, IReadOnlyCollection<string> known)
    {
        if (!owner.TryGetProperty(field, out var value))
            throw new ContentException($"{where}: the field '{field}' is missing");
        // A value that is not a string appears in the message as raw JSON, cut when long; the next
        // test checks the value kind again so that such raw text can never pass as a known name.
        var name = value.ValueKind == JsonValueKind.String ? value.GetString()! : ContentJson.Shown(value);
        if (value.ValueKind != JsonValueKind.String || !known.Contains(name))
            throw new ContentException($"{where}: '{field}' is '{name}', which is not one of {string.Join(", ", known)}");
        return name;
    }
}
