using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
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
    public const int ShapesPerBody = 4;
    public const int BodiesPerIsland = 32;
    public const int WorldEntries = 4096;
    public const int SpareArbiters = 1024;
    public const int TreeDepth = 256;

    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalShapes")]
    private static extern ref List<RigidBodyShape> Shapes(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> Bodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPool(World world);

    /// <summary>Room in a new body's list of shapes (the library makes room for one), its contact sets and its island.</summary>
    public static void Reserve(RigidBody body)
    {
        var shapes = Shapes(body);
        if (shapes.Capacity < ShapesPerBody)
            shapes.Capacity = ShapesPerBody;
        var connections = Connections(body);
        if (connections.Capacity < ContactsPerBody)
            connections.Capacity = ContactsPerBody;
        Contacts(body).EnsureCapacity(ContactsPerBody);
        Bodies(body.Island).EnsureCapacity(BodiesPerIsland);
    }

    [ThreadStatic]
    private static bool _searchesReserved;

    /// <summary>
    /// Room in the queues the library searches islands with when contacts end, and in the stack it walks its tree with
    /// for a query (a deeper tree than ever grows it). It keeps them per thread, and the world may be made on another
    /// thread than the one that steps it: called by every step and query, it works once per thread.
    /// </summary>
    public static void ReserveSearches()
    {
        if (_searchesReserved)
            return;
        _searchesReserved = true;
        foreach (var property in typeof(Island).Assembly.GetType("Jitter2.Collision.IslandHelper")?.GetProperties(Members) ?? [])
            ReserveCollection(property.GetValue(null), WorldEntries);
        ReserveCollection(typeof(DynamicTree).GetProperty("QueryStack", Members)?.GetValue(null), TreeDepth);
    }

    /// <summary>
    /// Room in the queues a world keeps per thread for contacts and constraints it puts off within a step; they grow
    /// when a step puts off more than ever. Called by every step with the thread that steps, it works once per thread.
    /// </summary>
    public static void ReserveStepQueues(World world, ref int reservedForThread)
    {
        var thread = Environment.CurrentManagedThreadId;
        if (reservedForThread == thread)
            return;
        reservedForThread = thread;
        foreach (var field in typeof(World).GetFields(Members))
        {
            if (field.GetValue(world) is ThreadLocal<Queue<int>> queues)
                queues.Value?.EnsureCapacity(WorldEntries);
        }
    }

    /// <summary>Room in the world's own lists and tables, and spare contact records in the world's pool of them.</summary>
    public static void Reserve(World world)
    {
        ReserveFieldsOf(world);
        ReserveFieldsOf(world.DynamicTree);
        var pool = ArbiterPool(world);
        pool.EnsureCapacity(WorldEntries);
        for (var i = 0; i < SpareArbiters; i++)
            pool.Push((Arbiter)Activator.CreateInstance(typeof(Arbiter), nonPublic: true)!);
    }

    private static void ReserveFieldsOf(object owner)
    {
        foreach (var field in owner.GetType().GetFields(Members))
        {
            var value = field.GetValue(owner);
            ReserveCollection(value, WorldEntries);
            ReserveShards(value);
        }
    }

    /// <summary>The library's table of contacts is split into shards, each a table of its own.</summary>
    private static void ReserveShards(object? value)
    {
        if (value == null || value.GetType().Assembly != typeof(World).Assembly)
            return;
        foreach (var field in value.GetType().GetFields(Members))
        {
            if (field.GetValue(value) is not Array shards)
                continue;
            foreach (var shard in shards)
                ReserveCollection(shard, Math.Max(64, WorldEntries / Math.Max(1, shards.Length)));
        }
    }

    private static void ReserveCollection(object? value, int entries)
    {
        switch (value)
        {
            case null:
                return;
            case IList list when value.GetType().GetProperty("Capacity") is { CanWrite: true } capacity:
                if ((int)capacity.GetValue(list)! < entries)
                    capacity.SetValue(list, entries);
                return;
            case IEnumerable when value.GetType().GetMethod("EnsureCapacity", [typeof(int)]) is { } ensure:
                ensure.Invoke(value, [entries]);
                return;
            // The library's own bag (moved shapes, broken contacts) keeps its way of making room to itself.
            case IEnumerable when value.GetType() is { IsGenericType: true } bag && bag.GetGenericTypeDefinition().Name == "SlimBag`1" &&
                                  bag.GetMethod("EnsureCapacity", Members, [typeof(int)]) is { } ensureBag:
                ensureBag.Invoke(value, [entries]);
                return;
        }
    }
}
