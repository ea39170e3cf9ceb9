using Jitter2;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// The physics library numbers shapes from one rising counter as they are made, and orders contacts and the two sides
/// of a contact by those numbers. A shape made ahead, while its collider waited switched off, takes fresh numbers when
/// it enters the world: the world then sees the same order as if the shape had been made at that moment.
/// </summary>
internal static class ShapeNumbers
{
    /// <summary>Numbers a collider's shape as a new one: the shape it wraps first, as it is made first.</summary>
    public static void Renumber(ColliderShape shape)
    {
        LibraryInternals.ShapeId(shape.OriginalShape) = World.RequestId();
        LibraryInternals.ShapeId(shape) = World.RequestId();
    }
}
