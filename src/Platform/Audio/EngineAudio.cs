namespace ForgeArena.Platform.Audio;

public static class EngineAudio
{
    extension(Engine engine)
    {
        /// <summary>Sound effects and music; silent (recording what is played) until a host gives it a device.</summary>
        public AudioSystem Audio => AudioSystem.For(engine);
    }
}
