using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ForgeArena.Platform.Physics;

/// <summary>A collider's shape in the physical world, offset by its centre and pointing back at its component.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(RigidBodyShape inner, JVector offset, Collider owner) : base(inner, offset) => Owner = owner;

    public Collider Owner { get; }
}
