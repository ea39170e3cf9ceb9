using System.Numerics;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// The level geometry as agents see it: every solid collider that neither has a rigid body nor rides on one (or on a
/// character controller) is an obstacle.
/// </summary>
public sealed partial class PhysicsWorld : INavObstacleSource
{
    public void CollectObstacles(List<NavObstacle> into)
    {
        var start = into.Count;
        foreach (var collider in _colliderByShape.Values)
        {
            if (collider.IsTrigger || collider.AttachedRigidbody != null || collider is CharacterController ||
                collider.AttachmentRoot != collider.Object ||
                !collider.IsLiveAndEnabled)
                continue;
            var transform = collider.Transform;
            var scale = Vector3.Abs(transform.WorldScale);
            var center = transform.ToWorldPoint(collider.Center);
            switch (collider)
            {
                case BoxCollider box:
                    into.Add(NavObstacle.Box(center, box.Size * scale * 0.5f, transform.Rotation));
                    break;
                case SphereCollider sphere:
                    var r = sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                    into.Add(NavObstacle.Cylinder(center, r, r));
                    break;
                case CapsuleCollider capsule:
                    into.Add(NavObstacle.Cylinder(center, capsule.Radius * MathF.Max(scale.X, scale.Z),
                        capsule.Height * scale.Y * 0.5f));
                    break;
            }
        }
        // Shapes are kept by id in a dictionary; sort so the same level always bakes the same grid.
        into.Sort(start, into.Count - start, ObstacleOrder.Instance);
    }

    private sealed class ObstacleOrder : IComparer<NavObstacle>
    {
        public static readonly ObstacleOrder Instance = new();

        public int Compare(NavObstacle a, NavObstacle b)
        {
            var c = a.Center.X.CompareTo(b.Center.X);
            if (c != 0) return c;
            c = a.Center.Z.CompareTo(b.Center.Z);
            if (c != 0) return c;
            c = a.Center.Y.CompareTo(b.Center.Y);
            return c != 0 ? c : a.Shape.CompareTo(b.Shape);
        }
    }
}
