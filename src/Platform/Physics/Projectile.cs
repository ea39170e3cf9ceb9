using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// A fast sphere moved by our own sweeps each step instead of by the solver, so it never passes through thin walls
/// and costs little. Its hits are reported as collision begins (on both sides) with the point on the struck surface;
/// it pushes dynamic bodies it strikes, and bounces off the surface if asked. It is its own collider: other colliders
/// on its object are left out of the world, and rays, triggers and other projectiles pass through it.
/// </summary>
public sealed class Projectile : Collider
{
    public Vector3 Velocity;
    public float Radius = 0.05f;
    public bool HasGravity;
    public bool Bounce;

    /// <summary>Share of the speed into the surface kept after a bounce (1 keeps it all).</summary>
    public float Bounciness = 0.8f;

    /// <summary>Mass used only to push what it hits: the impulse is mass × speed into the surface.</summary>
    public float Mass = 0.05f;

    /// <summary>Set once a projectile that does not bounce has hit something; it then rests where it struck.</summary>
    public bool HasStopped { get; internal set; }

    /// <summary>Colliders riding on this object (the one who fired, say) are flown through rather than struck.</summary>
    public SceneObject? IgnoredRoot;

    internal override Vector4 SizeFields => new(Radius, 0f, 0f, 0f);

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        throw new InvalidOperationException("A projectile has no shape in the world.");
}
