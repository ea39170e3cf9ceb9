using ForgeArena.Platform.Audio;

namespace ForgeArena.Platform.Settings;

/// <summary>Keeps the audio system's buses and mute on the player's settings, now and at every change.</summary>
public static class SettingsAudio
{
    public static void Follow(PlayerSettings settings, AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(audio);
        Apply();
        settings.Changed += setting =>
        {
            if (setting == settings.MusicVolume || setting == settings.EffectsVolume || setting == settings.Mute)
                Apply();
        };

        void Apply()
        {
            audio.MusicVolume = settings.MusicVolume.Value / 100f;
            audio.EffectsVolume = settings.EffectsVolume.Value / 100f;
            audio.Muted = settings.Mute.IsOn;
        }
    }
}
