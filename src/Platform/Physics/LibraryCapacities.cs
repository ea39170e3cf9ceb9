using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// Gives the physics library's lists, sets and pools room up front. The library grows them the first time a body
/// touches more bodies than ever before, an island holds more bodies, a step finds more contacts or an island search
/// visits more bodies than ever before, which in a crowd keeps happening long into a fight: growing them then
/// allocates. Room only: what the library keeps in them, and in which order, is unchanged.
/// </summary>
internal static class LibraryCapacities
{
    public const int ContactsPerBody = 16;
    public const int BodiesPerIsland = 32;
    public const int WorldEntries = 4096;
    public const int SpareArbiters = 1024;

    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> Bodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPool(World world);

    /// <summary>Room in a new body's contact sets and in its island.</summary>
    public static void Reserve(RigidBody body)
    {
        var connections = Connections(body);
        if (connections.Capacity < ContactsPerBody)
            connections.Capacity = ContactsPerBody;
        Contacts(body).EnsureCapacity(ContactsPerBody);
        Bodies(body.Island).EnsureCapacity(BodiesPerIsland);
    }

    /// <summary>
    /// Room in the world's own lists and tables, in the island search's queues (kept per thread: call on the thread
    /// that steps), and spare contact records in the world's pool of them.
    /// </summary>
    public static void Reserve(World world)
    {
        foreach (var field in typeof(World).GetFields(Members))
            ReserveCollection(field.GetValue(world));
        foreach (var property in typeof(Island).Assembly.GetType("Jitter2.Collision.IslandHelper")?.GetProperties(Members) ?? [])
            ReserveCollection(property.GetValue(null));
        var pool = ArbiterPool(world);
        pool.EnsureCapacity(WorldEntries);
        for (var i = 0; i < SpareArbiters; i++)
            pool.Push((Arbiter)Activator.CreateInstance(typeof(Arbiter), nonPublic: true)!);
    }

    private static void ReserveCollection(object? value)
    {
        switch (value)
        {
            case null:
                return;
            case IList list when value.GetType().GetProperty("Capacity") is { CanWrite: true } capacity:
                if ((int)capacity.GetValue(list)! < WorldEntries)
                    capacity.SetValue(list, WorldEntries);
                return;
            case IEnumerable when value.GetType().GetMethod("EnsureCapacity", [typeof(int)]) is { } ensure:
                ensure.Invoke(value, [WorldEntries]);
                return;
        }
    }
}
