namespace ForgeArena.Platform.Audio;

/// <summary>
/// The silent backend of headless runs and tests: nothing is heard, and what would have been is kept, so a test can
/// ask what was played and how loud. Keeps the last voices in a fixed ring; never allocates while playing.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly record struct Voice(SoundClip Clip, float Volume, float Pitch, float Pan);

    /// <summary>How many of the latest voices are kept.</summary>
    public const int KeptVoices = 256;

    private readonly Voice[] _ring = new Voice[KeptVoices];

    public bool IsReady => true;

    /// <summary>Voices started since the backend was made.</summary>
    public long VoiceCount { get; private set; }

    public int LoadCount { get; private set; }

    public SoundClip? Music { get; private set; }
    public float MusicVolume { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>The latest voices, oldest first (at most <see cref="KeptVoices"/>).</summary>
    public IReadOnlyList<Voice> RecentVoices()
    {
        var count = (int)Math.Min(VoiceCount, KeptVoices);
        var voices = new Voice[count];
        for (var i = 0; i < count; i++)
            voices[i] = _ring[(VoiceCount - count + i) % KeptVoices];
        return voices;
    }

    public Voice? LastVoice => VoiceCount == 0 ? null : _ring[(VoiceCount - 1) % KeptVoices];

    public void Load(SoundClip clip) => LoadCount++;

    public void Play(SoundClip clip, float volume, float pitch, float pan)
    {
        _ring[VoiceCount % KeptVoices] = new Voice(clip, volume, pitch, pan);
        VoiceCount++;
    }

    public void PlayMusic(SoundClip loop, float volume)
    {
        Music = loop;
        MusicVolume = volume;
    }

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void StopMusic() => Music = null;

    public void SetPaused(bool paused) => IsPaused = paused;

    public void Update() { }

    public void Dispose() { }
}
