using System.Text.Json.Serialization;
using System.Text.Json;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;

namespace ForgeArena.Game.Content;

/// <summary>levels.json: each level's two guns, three elements and the weapon it asks for.</summary>
internal sealed class RecipesFile
{
    public required List<RecipeEntry> Levels { get; init; }
}

internal readonly struct RecipeEntry : IJsonOnDeserialized
{
    public required GunType Gun1 { get; init; }
    public required GunType Gun2 { get; init; }
    public required ElementType Element1 { get; init; }
    public required ElementType Element2 { get; init; }
    public required ElementType Element3 { get; init; }
    public required Weapon Target { get; init; }

    public ForgeUIManager.Level ToLevel() => new((ForgeUIManager.gunType)Gun1, (ForgeUIManager.gunType)Gun2,
        (ForgeUIManager.elementType)Element1, (ForgeUIManager.elementType)Element2, (ForgeUIManager.elementType)Element3,
        (ForgeUIManager.ForgedType)Target);

    /// <summary>The forge must be able to merge something, or the level could never be left.</summary>
    public void OnDeserialized()
    {
        foreach (var element in (ReadOnlySpan<ElementType>)[Element1, Element2, Element3])
        {
            if (Arsenal.GunOf(element) is var gun && (gun == Gun1 || gun == Gun2))
                return;
        }
        throw new ContentFault("no offered gun goes with an offered element");
    }
}

/// <summary>waves.json: each level's waves, each wave's groups of enemies, within what the arena can play.</summary>
internal sealed class WavesFile
{
    public required List<LevelWaves> Levels { get; init; }
}

internal readonly struct LevelWaves : IJsonOnDeserialized
{
    public required List<WaveEntry> Waves { get; init; }

    public void OnDeserialized()
    {
        if (Waves.Count == 0)
            throw new ContentFault("'waves' lists no wave");
        if (Waves.Count > WaveSets.MaxWavesPerLevel)
            throw new ContentFault($"has more than {WaveSets.MaxWavesPerLevel} waves, the most one level may have");
        if (Waves.Sum(wave => wave.EnemyCount()) > WaveSets.MaxEnemiesPerLevel)
            throw new ContentFault($"has more than {WaveSets.MaxEnemiesPerLevel} enemies, the most one level may bring");
    }
}

internal readonly struct WaveEntry : IJsonOnDeserialized
{
    public required List<GroupEntry> Enemies { get; init; }

    public int EnemyCount() => Enemies.Sum(group => group.Count);

    public void OnDeserialized()
    {
        if (Enemies.Count == 0)
            throw new ContentFault("'enemies' lists no enemy");
        if (EnemyCount() > WaveSets.MaxEnemiesPerWave)
            throw new ContentFault($"has more than {WaveSets.MaxEnemiesPerWave} enemies, the most one wave may bring");
    }
}

internal readonly struct GroupEntry
{
    public required EnemyKindName Kind { get; init; }

    [JsonConverter(typeof(GroupSize))]
    public required int Count { get; init; }

    public required GateName Gate { get; init; }
}

/// <summary>An enemy kind's name, read against the kinds the arena can make.</summary>
internal readonly record struct EnemyKindName(string Text);

/// <summary>A gate's name, read against the arena's gates.</summary>
internal readonly record struct GateName(string Text);

/// <summary>
/// The two files' shapes: field names in camel case, every field required once and any other refused, entries
/// structs (so a null entry is refused too), names read exactly. Comments and trailing commas pass, as hand-edited
/// files have them.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    AllowDuplicateProperties = false,
    RespectNullableAnnotations = true,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    Converters = [typeof(GunNames), typeof(ElementNames), typeof(WeaponNames)])]
[JsonSerializable(typeof(RecipesFile))]
[JsonSerializable(typeof(WavesFile))]
internal sealed partial class ContentShapes : JsonSerializerContext;
