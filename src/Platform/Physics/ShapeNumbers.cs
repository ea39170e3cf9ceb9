using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision.Shapes;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// The physics library numbers shapes from one rising counter as they are made, and orders contacts and the two sides
/// of a contact by those numbers. A shape made ahead, while its collider waited switched off, takes fresh numbers when
/// it enters the world: the world then sees the same order as if the shape had been made at that moment.
/// </summary>
internal static class ShapeNumbers
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ShapeId")]
    private static extern ref ulong IdOf(Shape shape);

    /// <summary>Numbers a collider's shape as a new one: the shape it wraps first, as it is made first.</summary>
    public static void Renumber(ColliderShape shape)
    {
        IdOf(shape.OriginalShape) = World.RequestId();
        IdOf(shape) = World.RequestId();
    }
}
