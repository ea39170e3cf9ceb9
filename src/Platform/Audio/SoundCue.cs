namespace ForgeArena.Platform.Audio;

/// <summary>
/// Plays a sound each time its object comes on: put it on a template (a shot, a hit, a death) to hear it where the
/// clone appears, or on an object the scene shows (a win screen, a forge effect).
/// </summary>
public sealed class SoundCue : Component
{
    public SoundClip? Sound;
    public float Volume = 1f;
    public float Pitch = 1f;

    protected internal override void OnEnabled()
    {
        if (Sound != null)
            Engine.Audio.Play(Sound, Volume, Pitch);
    }
}
