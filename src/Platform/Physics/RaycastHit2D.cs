/*
 * Holds one 2D hit and looks up the object and transform through its collider on each read.
 */
using System.Numerics;

namespace ForgeArena.Platform.Physics;

public readonly record struct RaycastHit2D(Vector2 Point, Vector2 Normal, float Distance, Collider2D Collider)
{
    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Transform;
}
