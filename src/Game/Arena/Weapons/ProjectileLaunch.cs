using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.Arena.Weapons;

/// <summary>
/// Sends a freshly cloned projectile level across the arena along the way it was cloned facing. It sets off from
/// inside the one who fired it (whom it flies through), so an enemy pressed up close is struck rather than skipped.
/// </summary>
internal sealed class ProjectileLaunch : Component
{
    public float Speed = 25f;
    public Transform? Shooter;

    protected override void OnCreate()
    {
        var forward = Transform.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        Transform.Rotation = Rotations.LookingAlong(forward);
        if (Shooter != null && Shooter.Object.IsPresent())
        {
            var from = Shooter.Position;
            Transform.Position = new Vector3(from.X, Transform.Position.Y, from.Z);
        }
        Find<Projectile>()!.Velocity = forward * Speed;
    }
}
