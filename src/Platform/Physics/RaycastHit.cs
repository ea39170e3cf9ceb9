using System.Numerics;

namespace ForgeArena.Platform.Physics;

/// <summary>Where a ray or a swept sphere first met a solid collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Transform;
}
