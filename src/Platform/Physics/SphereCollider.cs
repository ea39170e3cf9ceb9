/*
 * Gives a scene object a sphere shape that stays round under uneven scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ForgeArena.Platform.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override Vector4 SizeFields => new(Radius, 0f, 0f, 0f);

    /// <summary>
    /// The axis with the largest absolute scale sets the radius: 0.5 at scale (1, -3, 2) gives 1.5,
    /// and zero scale still gives 0.001.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(Radius * MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z), 1e-3f));
}
