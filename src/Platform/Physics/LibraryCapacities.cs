using Jitter2;
using Jitter2.Dynamics;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// Gives the physics library's lists, sets and pools room up front. The library grows them the first time a body
/// touches more bodies than ever before, an island holds more bodies, a step finds more contacts or an island search
/// visits more bodies than ever before, which in a crowd keeps happening long into a fight: growing them then
/// allocates. Room only: what the library keeps in them, and in which order, is unchanged. The members reached are
/// found in <see cref="LibraryInternals"/>.
/// </summary>
internal static class LibraryCapacities
{
    public const int ContactsPerBody = 16;
    public const int ShapesPerBody = 4;
    public const int BodiesPerIsland = 32;
    public const int WorldEntries = 4096;
    public const int SpareArbiters = 1024;
    public const int TreeDepth = 256;

    /// <summary>Room in a new body's list of shapes (the library makes room for one), its contact sets and its island.</summary>
    public static void Reserve(RigidBody body)
    {
        var shapes = LibraryInternals.Shapes(body);
        if (shapes.Capacity < ShapesPerBody)
            shapes.Capacity = ShapesPerBody;
        var connections = LibraryInternals.Connections(body);
        if (connections.Capacity < ContactsPerBody)
            connections.Capacity = ContactsPerBody;
        LibraryInternals.Contacts(body).EnsureCapacity(ContactsPerBody);
        LibraryInternals.Bodies(body.Island).EnsureCapacity(BodiesPerIsland);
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
        foreach (var (property, makeRoom) in LibraryInternals.IslandSearches)
        {
            if (property.GetValue(null) is { } collection)
                makeRoom(collection, WorldEntries);
        }
        if (LibraryInternals.QueryStack?.GetValue(null) is Stack<int> stack)
            stack.EnsureCapacity(TreeDepth);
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
        foreach (var field in LibraryInternals.StepQueues)
        {
            if (field.GetValue(world) is ThreadLocal<Queue<int>> queues)
                queues.Value?.EnsureCapacity(WorldEntries);
        }
    }

    /// <summary>Room in the world's own lists and tables, and spare contact records in the world's pool of them.</summary>
    public static void Reserve(World world)
    {
        foreach (var (field, makeRoom) in LibraryInternals.WorldLists)
        {
            if (field.GetValue(world) is { } collection)
                makeRoom(collection, WorldEntries);
        }
        ReserveContactShards(world);
        foreach (var (field, makeRoom) in LibraryInternals.TreeLists)
        {
            if (field.GetValue(world.DynamicTree) is { } collection)
                makeRoom(collection, WorldEntries);
        }
        var pool = LibraryInternals.ArbiterPool(world);
        pool.EnsureCapacity(WorldEntries);
        for (var i = 0; i < SpareArbiters; i++)
            pool.Push(new Arbiter());
    }

    /// <summary>The library's table of contacts is split into shards, each a table of its own.</summary>
    private static void ReserveContactShards(World world)
    {
        if (LibraryInternals.ContactShards is not var (table, shards, makeRoom) ||
            table.GetValue(world) is not { } contacts || shards.GetValue(contacts) is not Array tables)
            return;
        foreach (var shard in tables)
        {
            if (shard != null)
                makeRoom(shard, Math.Max(64, WorldEntries / Math.Max(1, tables.Length)));
        }
    }
}
