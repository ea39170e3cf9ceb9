/*
 * Supplies a box shape for the physics engine, sized by Size times the object's scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ForgeArena.Platform.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths, before the object's scale.</summary>
    public Vector3 Size = Vector3.One;

    internal override Vector4 SizeFields => new(Size, 0f);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // Abs accepts mirrored scales; the 1e-3 floor keeps flat boxes from having zero thickness.
        var size = Vector3.Abs(Size * scale);
        return new BoxShape(MathF.Max(size.X, 1e-3f), MathF.Max(size.Y, 1e-3f), MathF.Max(size.Z, 1e-3f));
    }
}
