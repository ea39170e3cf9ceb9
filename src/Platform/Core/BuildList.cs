/*
 * Keeps scenes in two dictionaries, one by name and one by build number, filled through a shared
 * private step. Both public ways of adding end there, so a scene is listed by name even when it
 * has no number. Lookups come in pairs: TryGet reports a miss as false, and Get wraps it and
 * throws.
 */
namespace ForgeArena.Platform;

/// <summary>One registered scene: reachable by its name, and by its build number when it has one.</summary>
public sealed record SceneEntry(int? BuildIndex, SceneData Data)
{
    public string Name => Data.Name;
}

/// <summary>The scenes a game can load, by build number and by name.</summary>
public sealed class BuildList
{
    private readonly Dictionary<int, SceneEntry> _byIndex = new();
    private readonly Dictionary<string, SceneEntry> _byName = new(StringComparer.Ordinal);

    public BuildList Add(int buildIndex, SceneData data)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentNullException.ThrowIfNull(data);
        // Tested before anything is stored, so a taken number leaves both dictionaries unchanged.
        if (_byIndex.ContainsKey(buildIndex))
            throw new ArgumentException($"Build number {buildIndex} is taken.", nameof(buildIndex));
        return AddEntry(new SceneEntry(buildIndex, data));
    }

    /// <summary>Registers a scene reachable only by its name.</summary>
    public BuildList Add(SceneData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return AddEntry(new SceneEntry(null, data));
    }

    private BuildList AddEntry(SceneEntry entry)
    {
        // Names go first: a duplicate throws here, before the number is written, so a refused
        // scene does not hold its build number. Matching is ordinal, so "Arena" and "arena" are
        // two scenes.
        if (!_byName.TryAdd(entry.Name, entry))
            throw new ArgumentException($"A scene named '{entry.Name}' is already registered.", nameof(entry));
        if (entry.BuildIndex is { } index)
            _byIndex[index] = entry;
        return this;
    }

    public IEnumerable<SceneEntry> Entries => _byName.Values;

    /// <summary>
    /// On false the entry is null despite its non-nullable type, so test the result first.
    /// </summary>
    public bool TryGet(int buildIndex, out SceneEntry entry) => _byIndex.TryGetValue(buildIndex, out entry!);

    public bool TryGet(string name, out SceneEntry entry) => _byName.TryGetValue(name, out entry!);

    public SceneEntry Get(int buildIndex) => TryGet(buildIndex, out var entry)
        ? entry
        : throw new ArgumentException($"No scene has build number {buildIndex}.", nameof(buildIndex));

    public SceneEntry Get(string name) => TryGet(name, out var entry)
        ? entry
        : throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
}
