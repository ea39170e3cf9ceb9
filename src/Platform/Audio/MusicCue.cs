namespace ForgeArena.Platform.Audio;

/// <summary>Starts a scene's music loop when the scene comes up; the same loop already playing goes on.</summary>
public sealed class MusicCue : Component
{
    public SoundClip? Music;

    protected internal override void OnEnabled()
    {
        if (Music != null)
            Engine.Audio.PlayMusic(Music);
    }
}
