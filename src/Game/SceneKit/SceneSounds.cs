using ForgeArena.Game.Art.Sounds;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform;

namespace ForgeArena.Game.SceneKit;

/// <summary>What every scene of the game sounds like: its music loop and the clicks of its buttons.</summary>
internal static class SceneSounds
{
    public static void Add(Scene scene, SoundClip music)
    {
        scene.Engine.Audio.InterfacePress = GameSounds.Click;
        scene.Engine.Audio.InterfaceHover = GameSounds.Hover;
        scene.CreateObject("Music").Attach<MusicCue>(m => m.Music = music);
    }
}
