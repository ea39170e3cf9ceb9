using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Weapons;

/// <summary>
/// A physical projectile: each collision it begins damages a struck enemy and leaves a hit effect stuck to what it
/// hit. By default its first collision ends it, and it ends by itself <see cref="Seconds"/> after it first became active.
/// </summary>
public sealed class Bullet : Component, ICollisionHandler
{
    public bool DestroyBullet = true;
    public Template HitEffect = null!;
    public float Damage = 0.1f;
    public float Seconds = 3f;

    protected override void OnFirstActivation()
    {
        if (DestroyBullet)
            CallLater(nameof(Destroy), Seconds);
    }

    private void Destroy() => Destroy(Object);

    public void OnCollisionBegin(Collision collision)
    {
        // Another shot of the same step may have killed the enemy already: its health is gone with it, and this hit
        // stays where it landed. The shot that kills still hangs its hit on the enemy, to go with it.
        var struckWasPresent = collision.Object.IsPresent();
        if (collision.Object.HasTag(GameTags.Enemy))
            collision.Object.Find<IDamageable>()?.TakeDamage(Damage);

        var hit = Engine.Clone(HitEffect, collision.GetContact(0).Point, Quaternion.Identity);
        if (struckWasPresent)
            hit.Transform.SetParent(collision.Transform, worldPositionStays: true);

        if (DestroyBullet)
            Destroy();
    }
}
