namespace ForgeArena.Platform.Shake;

/// <summary>One camera shake: how far, how fast, how long and how much it turns. Scene data.</summary>
public sealed class ShakeSettings
{
    /// <summary>Greatest move of the camera in world units, at the start; 0.25.</summary>
    public float Amplitude = 0.25f;

    /// <summary>Swings per second, about; 18.</summary>
    public float Frequency = 18f;

    /// <summary>Seconds until the shake has died down to nothing; 0.35.</summary>
    public float Duration = 0.35f;

    /// <summary>Greatest turn in degrees about each of the camera's axes, at the start; 1.5.</summary>
    public float RotationAmount = 1.5f;
}
