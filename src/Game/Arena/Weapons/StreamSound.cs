using ForgeArena.Platform;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Game.Arena.Weapons;

/// <summary>The sound of a stream weapon: its sound again and again, a little apart, for as long as the stream plays.</summary>
public sealed class StreamSound : Component, IFrameUpdate
{
    public ParticleEffect Stream = null!;
    public SoundClip? Sound;

    public const float DefaultInterval = 0.22f;

    /// <summary>Seconds between two plays of the sound while the stream runs.</summary>
    public float Interval = DefaultInterval;

    private float _untilNext;

    public void OnFrame()
    {
        if (!Stream.IsPlaying || Sound == null)
        {
            _untilNext = 0f;
            return;
        }
        _untilNext -= Time.FrameSeconds;
        if (_untilNext > 0f)
            return;
        _untilNext += Interval;
        if (_untilNext <= 0f)
            _untilNext = Interval;
        Engine.Audio.Play(Sound);
    }
}
