using ForgeArena.Platform.Audio;

namespace ForgeArena.Perf.Audio;

/// <summary>
/// A backend that does what a sound device's mixer does each frame: every voice still sounding is read at its pitch
/// (linear interpolation), scaled by its volume and summed into one frame's worth of 44.1 kHz samples, with the music
/// loop under them. It lets a benchmark time the mixing of a real fight without a device. Fixed pools; no allocation
/// once made.
/// </summary>
internal sealed class SoftwareMixer : IAudioBackend
{
    public const int Rate = 44100;
    private const int MaxVoices = 256;

    private struct Voice
    {
        public short[] Samples;
        public double Position;
        public float Step;
        public float Volume;
    }

    private readonly Voice[] _voices = new Voice[MaxVoices];
    private readonly float[] _mix = new float[Rate / 10];
    private int _count;
    private short[]? _music;
    private int _musicAt;
    private float _musicVolume;

    public bool IsReady => true;
    public int PeakVoices { get; private set; }
    public int ActiveVoices => _count;

    /// <summary>The loudest sample of the last mix, as a fraction of full scale.</summary>
    public float LastPeak { get; private set; }

    public void Load(SoundClip clip) => _ = clip.Samples;

    public void Play(SoundClip clip, float volume, float pitch, float pan)
    {
        if (_count == MaxVoices)
            return;
        _voices[_count++] = new Voice { Samples = clip.Samples, Position = 0, Step = pitch * clip.SampleRate / Rate, Volume = volume };
        PeakVoices = Math.Max(PeakVoices, _count);
    }

    public void PlayMusic(SoundClip loop, float volume)
    {
        _music = loop.Samples;
        _musicAt = 0;
        _musicVolume = volume;
    }

    public void SetMusicVolume(float volume) => _musicVolume = volume;
    public void StopMusic() => _music = null;
    public void SetPaused(bool paused) { }
    public void Update() { }
    public void Dispose() { }

    /// <summary>Mixes <paramref name="seconds"/> of sound, as the device would while one frame is shown.</summary>
    public void Mix(float seconds)
    {
        var frames = Math.Min(_mix.Length, (int)(seconds * Rate));
        var mix = _mix.AsSpan(0, frames);
        mix.Clear();
        if (_music is { } music)
        {
            for (var i = 0; i < frames; i++)
            {
                mix[i] = music[_musicAt] * _musicVolume;
                if (++_musicAt == music.Length)
                    _musicAt = 0;
            }
        }
        for (var v = 0; v < _count; v++)
        {
            ref var voice = ref _voices[v];
            var samples = voice.Samples;
            var last = samples.Length - 1;
            var i = 0;
            for (; i < frames && voice.Position < last; i++)
            {
                var at = (int)voice.Position;
                var t = (float)(voice.Position - at);
                mix[i] += (samples[at] + (samples[at + 1] - samples[at]) * t) * voice.Volume;
                voice.Position += voice.Step;
            }
            if (voice.Position >= last)
            {
                _voices[v] = _voices[--_count];
                v--;
            }
        }
        var peak = 0f;
        for (var i = 0; i < frames; i++)
            peak = MathF.Max(peak, MathF.Abs(mix[i]));
        LastPeak = peak / short.MaxValue;
    }
}
