using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ForgeArena.Platform.Physics;

/// <summary>An upright capsule along the object's Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;

    /// <summary>Full height, end caps included.</summary>
    public float Height = 2f;

    internal override Vector4 SizeFields => new(Radius, Height, 0f, 0f);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var radius = MathF.Max(Radius * MaxAbs(scale.X, scale.Z), 1e-3f);
        var height = Height * MathF.Abs(scale.Y);
        return new CapsuleShape(radius, MathF.Max(height - 2f * radius, 0f));
    }
}
