using System.Numerics;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Platform.Physics;

/// <summary>Particles that collide with the world meet the same solid colliders as rays do.</summary>
public sealed partial class PhysicsWorld : IParticleCollisionWorld
{
    public bool SegmentCast(Vector3 from, Vector3 to, SceneObject? passThrough, out ParticleHit hit)
    {
        if (Raycast(from, to - from, Vector3.Distance(from, to), out var rayHit, null, passThrough))
        {
            hit = new ParticleHit(rayHit.Point, rayHit.Normal, rayHit.Collider.Object);
            return true;
        }
        hit = default;
        return false;
    }
}
