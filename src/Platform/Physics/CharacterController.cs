using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// An upright capsule moved by displacements: it slides along walls and into corners, never ends inside solid
/// colliders, is blocked by other controllers and by dynamic bodies, and nudges dynamic bodies it walks into.
/// It has no gravity of its own. Its body is kinematic, so it pushes crates like any kinematic body.
/// </summary>
public sealed partial class CharacterController : Collider
{
    /// <summary>Capsule radius, before scale.</summary>
    public float Radius = 0.5f;

    /// <summary>Full capsule height, end caps included, before scale.</summary>
    public float Height = 2f;

    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth = 0.01f;

    /// <summary>Share of the controller's speed given to a dynamic body it walks into, per step of contact.</summary>
    public float PushStrength = 0.1f;

    /// <summary>Touched ground (a surface facing mostly up) during the last move.</summary>
    public bool IsGrounded => (Collisions & ControllerCollisions.Below) != 0;

    /// <summary>Which sides touched something during the last move.</summary>
    public ControllerCollisions Collisions { get; private set; }

    /// <summary>Displacement actually made by the last move, divided by the physics step.</summary>
    public Vector3 Velocity { get; private set; }

    internal override Vector4 SizeFields => new(Radius, Height, 0f, 0f);

    // The probe its moves test overlaps with, made when it enters the world rather than at its first move in a fight.
    private protected override void OnEnteredWorld()
    {
        if (InWorld)
        {
            var (radius, halfLength) = Dimensions(Transform.WorldScale);
            Probe(radius, halfLength);
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, halfLength) = Dimensions(scale);
        return new CapsuleShape(radius, 2f * halfLength);
    }

    private (float Radius, float HalfLength) Dimensions(Vector3 scale)
    {
        var radius = MathF.Max(Radius * MaxAbs(scale.X, scale.Z), 1e-3f);
        var height = Height * MathF.Abs(scale.Y);
        return (radius, MathF.Max(height * 0.5f - radius, 0f));
    }
}
