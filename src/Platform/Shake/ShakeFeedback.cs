namespace ForgeArena.Platform.Shake;

/// <summary>A shake ready to go: one <see cref="Play"/> shakes the main camera with these settings.</summary>
public sealed class ShakeFeedback : Component
{
    public ShakeSettings Settings = new();

    /// <summary>The camera shake to play on; when unset, the main camera's.</summary>
    public CameraShake? Target;

    /// <summary>Starts the shake; without any camera shake in the scene nothing happens.</summary>
    public void Play()
    {
        var shake = Target.IsPresent() ? Target : CameraShake.FindPrimary(Engine);
        shake?.Play(Settings);
    }
}
