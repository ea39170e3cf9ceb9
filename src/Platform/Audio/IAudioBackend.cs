namespace ForgeArena.Platform.Audio;

/// <summary>
/// What turns the audio system's requests into sound: a sound device in a window, or a silent recorder headless and
/// in tests. Volumes arrive already multiplied out (sound, caller, bus, mute), 0..1.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when there is no sound device: everything is accepted and nothing is heard.</summary>
    bool IsReady { get; }

    /// <summary>Readies a sound so its first play does not stall a frame; may be called more than once.</summary>
    void Load(SoundClip clip);

    /// <summary>Starts one voice of a sound. <paramref name="pan"/> is -1 (left) to 1 (right).</summary>
    void Play(SoundClip clip, float volume, float pitch, float pan);

    /// <summary>Starts a music loop from its beginning, replacing the one playing.</summary>
    void PlayMusic(SoundClip loop, float volume);

    void SetMusicVolume(float volume);

    void StopMusic();

    /// <summary>Holds every voice and the music where they are, or lets them go on.</summary>
    void SetPaused(bool paused);

    /// <summary>Once a frame: keeps the music stream fed.</summary>
    void Update();
}
