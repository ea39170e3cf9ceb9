using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Weapons;

/// <summary>
/// A particle projectile: each notification that its stream struck an object damages an enemy once, pushes a loose
/// object away from the first point struck, and leaves a hit effect there.
/// </summary>
public sealed class TDBullet : Component, IParticleCollisionHandler
{
    public const float PushStrength = 100f;
    public const float PushRadius = 3f;

    /// <summary>The physical projectile's lifetime switch, carried so both projectiles take the same scene fields; a
    /// stream lives as long as its object.</summary>
    public bool DestroyBullet = true;
    public Template HitEffect = null!;
    public float Damage = 0.1f;

    private ParticleEffect part = null!;
    private List<ParticleCollisionEvent> collisionEvents = null!;

    protected override void OnFirstActivation()
    {
        part = Find<ParticleEffect>()!;
        collisionEvents = new List<ParticleCollisionEvent>();
    }

    public void OnParticleHit(SceneObject other)
    {
        part.CopyCollisions(other, collisionEvents);
        if (collisionEvents.Count == 0)
            return;
        var point = collisionEvents[0].Intersection;

        if (other.HasTag(GameTags.Enemy))
            other.Find<IDamageable>()?.TakeDamage(Damage);
        if (other.HasTag(GameTags.Rigid))
            other.Find<Rigidbody>()!.Blast(PushStrength, point, PushRadius, 0f, PushKind.Force);

        Engine.Clone(HitEffect, point, Quaternion.Identity);
    }
}
