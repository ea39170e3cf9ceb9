using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Audio;

/// <summary>
/// The engine's sound: effects and one music loop, each on a bus with its own volume, a mute over both, a cap on
/// how many voices of one sound start in a frame, and a slight random pitch on each play so repeats do not grate.
/// The pitch draws come from a stream of their own, so sound never changes the game's random draws.
/// </summary>
public sealed class AudioSystem : IAudio
{
    /// <summary>Voices of one sound that may start in one frame; a shotgun fan or a stream plays no more.</summary>
    public const int DefaultVoicesPerFrame = 3;

    private const int PitchSeedMix = 0x50D5EED;

    private readonly SeededRandom _pitchRandom;
    private IAudioBackend _backend;
    private SoundClip?[] _known = new SoundClip?[64];
    private int[] _playCounts = new int[64];
    private int[] _startedInFrame = new int[64];
    private long[] _frameOfStart = new long[64];
    private double[] _lastStart = new double[64];
    private bool[] _loaded = new bool[64];
    private long _frame;
    private double _clock;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;
    private bool _muted;
    private bool _paused;

    public AudioSystem(int seed, IAudioBackend? backend = null)
    {
        _pitchRandom = new SeededRandom(seed ^ PitchSeedMix);
        _backend = backend ?? new RecordingAudioBackend();
    }

    /// <summary>The engine's sound system, made and installed the first time something asks for it.</summary>
    public static AudioSystem For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        switch (engine.Sound)
        {
            case AudioSystem audio:
                return audio;
            case null:
                var made = new AudioSystem(engine.Seed);
                engine.Sound = made;
                return made;
            default:
                throw new InvalidOperationException(
                    $"The engine already has another sound system ({engine.Sound.GetType().Name}).");
        }
    }

    /// <summary>Where the sound goes; the silent recorder until a host gives a device.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _backend = value;
            Array.Clear(_loaded);
            _backend.SetPaused(_paused);
            if (Music != null)
                _backend.PlayMusic(Music, EffectiveMusicVolume);
        }
    }

    public int VoicesPerFrame { get; set; } = DefaultVoicesPerFrame;

    /// <summary>Volume of the music bus, 0..1.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            _backend.SetMusicVolume(EffectiveMusicVolume);
        }
    }

    /// <summary>Volume of the effects bus, 0..1.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences both buses; plays are still counted.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            _backend.SetMusicVolume(EffectiveMusicVolume);
        }
    }

    /// <summary>Holds every voice and the music; sounds asked for while paused (a menu's clicks) still play.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
                return;
            _paused = value;
            _backend.SetPaused(value);
        }
    }

    /// <summary>The music loop playing, if any.</summary>
    public SoundClip? Music { get; private set; }

    private float EffectiveMusicVolume => _muted || Music == null ? 0f : _musicVolume * Music.Volume;

    /// <summary>Heard when an interface button is pressed, unless the button has a sound of its own.</summary>
    public SoundClip? InterfacePress { get; set; }

    /// <summary>Heard when the pointer comes onto a button, unless the button has a sound of its own.</summary>
    public SoundClip? InterfaceHover { get; set; }

    /// <summary>
    /// Starts a new frame for the voice cap and the sounds' own gaps. The engine calls it each frame; a paused host
    /// each drawn frame, with the frame's real time.
    /// </summary>
    public void NewFrame(float seconds)
    {
        _frame++;
        _clock += Math.Max(0f, seconds);
    }

    /// <summary>Once per drawn frame: feeds the backend's music stream.</summary>
    public void Update() => _backend.Update();

    /// <summary>
    /// Plays one voice of <paramref name="clip"/> at <paramref name="volume"/> × its own volume × the effects bus,
    /// at <paramref name="pitch"/> moved slightly at random.
    /// </summary>
    /// <returns>False when the sound has already started <see cref="VoicesPerFrame"/> voices this frame, or started one
    /// less than its <see cref="SoundClip.MinimumGap"/> ago.</returns>
    public bool Play(SoundClip clip, float volume = 1f, float pitch = 1f, float pan = 0f)
    {
        var index = Track(clip);
        if (_frameOfStart[index] != _frame)
        {
            _frameOfStart[index] = _frame;
            _startedInFrame[index] = 0;
        }
        if (_startedInFrame[index] >= VoicesPerFrame)
            return false;
        if (_playCounts[index] > 0 && _clock - _lastStart[index] < clip.MinimumGap - 1e-9)
            return false;
        _startedInFrame[index]++;
        _lastStart[index] = _clock;
        _playCounts[index]++;

        var jitter = clip.PitchVariation > 0f ? _pitchRandom.Range(-clip.PitchVariation, clip.PitchVariation) : 0f;
        var loudness = _muted ? 0f : Math.Clamp(volume, 0f, 1f) * clip.Volume * _effectsVolume;
        if (loudness <= 0f)
            return true;
        EnsureLoaded(clip, index);
        _backend.Play(clip, loudness, Math.Max(0.05f, pitch * (1f + jitter)), Math.Clamp(pan, -1f, 1f));
        return true;
    }

    /// <summary>Starts a music loop; the loop already playing goes on undisturbed. Each start is counted as a play.</summary>
    public void PlayMusic(SoundClip loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (ReferenceEquals(loop, Music))
            return;
        _playCounts[Track(loop)]++;
        Music = loop;
        _backend.PlayMusic(loop, EffectiveMusicVolume);
    }

    public void StopMusic()
    {
        Music = null;
        _backend.StopMusic();
    }

    /// <summary>Readies every sound of a catalogue on the backend (and makes its wave data), so no play stalls.</summary>
    public void Preload(SoundCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var clip in catalogue.Clips)
            EnsureLoaded(clip, Track(clip));
    }

    /// <summary>How many times a sound was played in the run (muted plays too, capped ones not; a music loop's
    /// starts).</summary>
    public int PlayCount(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return clip.Index >= 0 && clip.Index < _known.Length && ReferenceEquals(_known[clip.Index], clip) ? _playCounts[clip.Index] : 0;
    }

    /// <summary>Every sound played at least once, music loops among them, by name, with its play count; for the run
    /// report.</summary>
    public SortedDictionary<string, int> PlayCounts()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < _known.Length; i++)
        {
            if (_known[i] is { } clip && _playCounts[i] > 0)
                counts[clip.Name] = _playCounts[i];
        }
        return counts;
    }

    private void EnsureLoaded(SoundClip clip, int index)
    {
        if (_loaded[index])
            return;
        _loaded[index] = true;
        _backend.Load(clip);
    }

    private int Track(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var index = clip.Index;
        if (index < 0)
            throw new ArgumentException($"The sound '{clip.Name}' is in no catalogue.", nameof(clip));
        if (index >= _known.Length)
            Grow(index + 1);
        var known = _known[index];
        if (known == null)
            _known[index] = clip;
        else if (!ReferenceEquals(known, clip))
            throw new ArgumentException($"The sounds '{known.Name}' and '{clip.Name}' come from two catalogues; a run has one.", nameof(clip));
        return index;
    }

    private void Grow(int needed)
    {
        var size = Math.Max(needed, _known.Length * 2);
        Array.Resize(ref _known, size);
        Array.Resize(ref _playCounts, size);
        Array.Resize(ref _startedInFrame, size);
        Array.Resize(ref _frameOfStart, size);
        Array.Resize(ref _lastStart, size);
        Array.Resize(ref _loaded, size);
    }
}
