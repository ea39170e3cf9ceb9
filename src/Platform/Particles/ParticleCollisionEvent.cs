using System.Numerics;

namespace ForgeArena.Platform.Particles;

/// <summary>One particle striking an object, in world space.</summary>
/// <param name="Intersection">Where the particle met the surface.</param>
/// <param name="Normal">The surface normal there.</param>
/// <param name="Velocity">The particle's velocity as it struck, before bouncing.</param>
public readonly record struct ParticleCollisionEvent(Vector3 Intersection, Vector3 Normal, Vector3 Velocity);

/// <summary>
/// A component on a particle effect's object that hears about the objects its particles strike: once per frame for
/// each struck object, after the effect has moved its particles. Ask the effect for that frame's points with
/// <see cref="ParticleEffect.CopyCollisions"/>.
/// </summary>
public interface IParticleCollisionHandler
{
    void OnParticleHit(SceneObject other);
}
