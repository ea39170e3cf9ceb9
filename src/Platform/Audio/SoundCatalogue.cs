namespace ForgeArena.Platform.Audio;

/// <summary>Every sound a game has, each under a name of its own and numbered in the order it was added.</summary>
public sealed class SoundCatalogue
{
    private readonly List<SoundClip> _clips = new();
    private readonly Dictionary<string, SoundClip> _byName = new(StringComparer.Ordinal);

    public IReadOnlyList<SoundClip> Clips => _clips;

    public SoundClip Add(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Index >= 0)
            throw new ArgumentException($"The sound '{clip.Name}' is already in a catalogue.", nameof(clip));
        if (!_byName.TryAdd(clip.Name, clip))
            throw new ArgumentException($"There is already a sound named '{clip.Name}'.", nameof(clip));
        clip.Index = _clips.Count;
        _clips.Add(clip);
        return clip;
    }

    public SoundClip? Find(string name) => _byName.GetValueOrDefault(name);
}
