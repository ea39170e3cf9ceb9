using ForgeArena.Platform;
using ForgeArena.Platform.Audio;

namespace ForgeArena.Game.Arena.Player;

/// <summary>Plays the hero's knock-out sound the moment its health runs out.</summary>
internal sealed class KnockOutSound : Component
{
    public TopDownPlayer Hero = null!;
    public SoundClip? Sound;

    private Action? _onDied;

    protected override void OnEnabled()
    {
        _onDied ??= () =>
        {
            if (Sound != null)
                Engine.Audio.Play(Sound);
        };
        Hero.Died += _onDied;
    }

    protected override void OnDisabled() => Hero.Died -= _onDied;
}
