using System.Runtime.InteropServices;
using ForgeArena.Platform;
using ForgeArena.Platform.Audio;
using Raylib_cs;

namespace ForgeArena.Desktop.Audio;

/// <summary>
/// Sound through the window library's audio device. Each sound gets a few voices (aliases sharing its wave data),
/// so overlapping plays of one sound do not cut each other off; music streams from a WAV held in native memory,
/// looping without a gap.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Voices of one sound that can sound at once; a fifth play takes over the oldest.</summary>
    public const int VoicesPerSound = 4;

    private const float MusicFadeInSeconds = 1.2f;

    private readonly Dictionary<SoundClip, Voices> _sounds = new();
    private readonly List<Voices> _all = new();
    private Music _music;
    private byte* _musicData;
    private bool _hasMusic;
    private SoundClip? _pendingMusic;
    private float _musicVolume;
    private float _fade = 1f;
    private bool _paused;

    private sealed class Voices(Sound source, Sound[] aliases)
    {
        public readonly Sound Source = source;
        public readonly Sound[] Aliases = aliases;
        public readonly bool[] Held = new bool[aliases.Length];
        public int Next;
    }

    private RaylibAudioBackend() { }

    /// <summary>Opens the sound device; without one, says so once in the log and gives the silent backend.</summary>
    public static IAudioBackend Open(GameLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        AlsaErrors.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioBackend();
        log.Info("no sound device was found: the game plays silently");
        return new RecordingAudioBackend();
    }

    public bool IsReady => true;

    public void Load(SoundClip clip)
    {
        if (clip.IsMade && !clip.IsLoop)
            VoicesOf(clip);
    }

    public void Play(SoundClip clip, float volume, float pitch, float pan)
    {
        // In the first moments after start a sound may still be being made; it is skipped rather than waited for.
        if (!clip.IsMade && !_sounds.ContainsKey(clip))
            return;
        var voices = VoicesOf(clip);
        var pick = -1;
        for (var i = 0; i < voices.Aliases.Length && pick < 0; i++)
        {
            var candidate = (voices.Next + i) % voices.Aliases.Length;
            if (!Raylib.IsSoundPlaying(voices.Aliases[candidate]) && !voices.Held[candidate])
                pick = candidate;
        }
        if (pick < 0)
            pick = voices.Next;
        voices.Next = (pick + 1) % voices.Aliases.Length;
        voices.Held[pick] = false;
        var sound = voices.Aliases[pick];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        // The library's pan runs from 1 (left) to 0 (right), 0.5 in the middle.
        Raylib.SetSoundPan(sound, 0.5f - pan * 0.5f);
        Raylib.PlaySound(sound);
    }

    public void PlayMusic(SoundClip loop, float volume)
    {
        StopMusic();
        _musicVolume = volume;
        _pendingMusic = loop;
        StartPendingMusic();
    }

    // A loop still being made starts as soon as it is ready, from Update, so the first scene never waits for it.
    private void StartPendingMusic()
    {
        if (_pendingMusic is not { IsMade: true } loop)
            return;
        _pendingMusic = null;
        var bytes = WaveFile.Encode(loop);
        _musicData = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(_musicData, bytes.Length));
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        _music = Raylib.LoadMusicStreamFromMemory(type, _musicData, bytes.Length);
        if (!Raylib.IsMusicValid(_music))
        {
            FreeMusicData();
            return;
        }
        _music.Looping = true;
        _hasMusic = true;
        _fade = 0f;
        Raylib.SetMusicVolume(_music, 0f);
        Raylib.PlayMusicStream(_music);
        if (_paused)
            Raylib.PauseMusicStream(_music);
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = volume;
        if (_hasMusic)
            Raylib.SetMusicVolume(_music, _musicVolume * _fade);
    }

    public void StopMusic()
    {
        _pendingMusic = null;
        if (!_hasMusic)
            return;
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
        _hasMusic = false;
        FreeMusicData();
    }

    public void SetPaused(bool paused)
    {
        if (_paused == paused)
            return;
        _paused = paused;
        foreach (var voices in _all)
        {
            for (var i = 0; i < voices.Aliases.Length; i++)
            {
                if (paused && Raylib.IsSoundPlaying(voices.Aliases[i]))
                {
                    Raylib.PauseSound(voices.Aliases[i]);
                    voices.Held[i] = true;
                }
                else if (!paused && voices.Held[i])
                {
                    Raylib.ResumeSound(voices.Aliases[i]);
                    voices.Held[i] = false;
                }
            }
        }
        if (!_hasMusic)
            return;
        if (paused)
            Raylib.PauseMusicStream(_music);
        else
            Raylib.ResumeMusicStream(_music);
    }

    public void Update()
    {
        StartPendingMusic();
        if (!_hasMusic || _paused)
            return;
        if (_fade < 1f)
        {
            _fade = Math.Min(1f, _fade + Raylib.GetFrameTime() / MusicFadeInSeconds);
            Raylib.SetMusicVolume(_music, _musicVolume * _fade);
        }
        Raylib.UpdateMusicStream(_music);
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var voices in _all)
        {
            foreach (var alias in voices.Aliases)
                Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(voices.Source);
        }
        _all.Clear();
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voices VoicesOf(SoundClip clip)
    {
        if (_sounds.TryGetValue(clip, out var known))
            return known;
        var samples = clip.Samples;
        Sound source;
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            source = Raylib.LoadSoundFromWave(wave);
        }
        var aliases = new Sound[VoicesPerSound];
        for (var i = 0; i < aliases.Length; i++)
            aliases[i] = Raylib.LoadSoundAlias(source);
        var voices = new Voices(source, aliases);
        _sounds.Add(clip, voices);
        _all.Add(voices);
        return voices;
    }

    private void FreeMusicData()
    {
        if (_musicData == null)
            return;
        NativeMemory.Free(_musicData);
        _musicData = null;
    }
}
