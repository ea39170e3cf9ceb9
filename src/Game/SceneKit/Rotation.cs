using ForgeArena.Platform;

namespace ForgeArena.Game.SceneKit;

/// <summary>Spins its object about its view axis at a constant speed, as an interface decoration.</summary>
public sealed class Rotation : Component, IFrameUpdate
{
    private float rotZ;
    public float RotationSpeed;
    public bool ClockwiseRotation;

    public float Angle => rotZ;

    public void OnFrame()
    {
        rotZ += ClockwiseRotation ? -RotationSpeed * Time.FrameSeconds : RotationSpeed * Time.FrameSeconds;
        Transform.Rotation = Rotations.FromEuler(0f, 0f, rotZ);
    }
}
