using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.Scenes.Arena;

/// <summary>Sends a freshly cloned projectile level across the arena along the way it was cloned facing.</summary>
internal sealed class ProjectileLaunch : Component
{
    public float Speed = 25f;

    protected override void OnFirstActivation()
    {
        var forward = Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        Transform.Rotation = Rotations.LookRotation(forward);
        GetComponent<Projectile>()!.Velocity = forward * Speed;
    }
}
