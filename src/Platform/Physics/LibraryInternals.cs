using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.Unmanaged;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// Every member of the physics library that its public surface does not offer and we reach all the same, found here
/// once, when the engine first makes a world. <see cref="Missing"/> names any that this version of the library no
/// longer has; a test fails on it, so an upgrade cannot lose one quietly.
/// </summary>
/// <remarks>
/// What each reach-in buys, and what a library upgrade must recheck:
/// <list type="bullet">
/// <item>Room up front (<see cref="LibraryCapacities"/>). A body's lists of shapes, connections and contacts, its
/// island's set of bodies, the world's pool of spare contact records, the world's and the tree's working lists,
/// stacks, bags and sharded contact tables, the per-thread queues a step puts contacts and constraints off in, the
/// per-thread queues and lists the island search walks with, and the stack a tree query walks with. The library grows
/// each the first time a crowd is bigger than ever, so a fight would allocate long after it starts. Nothing that is
/// kept in them, nor its order, changes. Recheck: that the named fields and properties still exist with a collection
/// type; that no new working list has appeared that grows during a fight (the arena's allocation benchmark in perf/
/// shows it); that the contact table is still split into an array of dictionaries.</item>
/// <item>Fresh shape numbers (<see cref="ShapeId"/>). The library orders contacts, and the two sides of each, by the
/// numbers it gives shapes as they are made. A shape made ahead of time for a collider that waits switched off gets
/// new numbers when it enters the world, so the world sees the order a shape made at that moment would give. Recheck:
/// that ordering still follows the shape number, and that the number is still the field named here.</item>
/// <item>Waking a body made ahead (<see cref="MarkedAsActive"/>, <see cref="NeedsUpdate"/>, the world's partitioned
/// collections <see cref="Islands"/>, <see cref="BodyList"/> and <see cref="BodyData"/>, whose move to their active
/// part is public). A body made in advance sleeps in the world; when an object takes it, it
/// must be awake at once, as a body the library had just made, or the first step after would not look for its
/// contacts. Recheck: how the library itself wakes a newly added body (its body, body data and island moved to the
/// active part, the island marked active and not waiting for an update), and that the names here still do that.</item>
/// </list>
/// </remarks>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The physics library is kept whole in the published game (the desktop project roots it); a member a build lacks is named at start.")]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The physics library is kept whole in the published game (the desktop project roots it); a member a build lacks is named at start.")]
[UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "The physics library is kept whole in the published game (the desktop project roots it); a member a build lacks is named at start.")]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The physics library is kept whole in the published game (the desktop project roots it); a member a build lacks is named at start.")]
internal static class LibraryInternals
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    public static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalShapes")]
    public static extern ref List<RigidBodyShape> Shapes(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    public static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    public static extern ref HashSet<RigidBody> Bodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    public static extern ref Stack<Arbiter> ArbiterPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ShapeId")]
    public static extern ref ulong ShapeId(Shape shape);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "MarkedAsActive")]
    public static extern ref bool MarkedAsActive(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "NeedsUpdate")]
    public static extern ref bool NeedsUpdate(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islands")]
    public static extern ref PartitionedSet<Island> Islands(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "bodies")]
    public static extern ref PartitionedSet<RigidBody> BodyList(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "memRigidBodies")]
    public static extern ref PartitionedBuffer<RigidBodyData> BodyData(World world);

    // The fields the accessors above name, with the types they must have, so that a missing one shows at start.
    private static readonly (Type Owner, string Name, Type Type)[] AccessorFields =
    [
        (typeof(RigidBody), "InternalConnections", typeof(List<RigidBody>)),
        (typeof(RigidBody), "InternalShapes", typeof(List<RigidBodyShape>)),
        (typeof(RigidBody), "InternalContacts", typeof(HashSet<Arbiter>)),
        (typeof(Island), "InternalBodies", typeof(HashSet<RigidBody>)),
        (typeof(World), "arbiterPool", typeof(Stack<Arbiter>)),
        (typeof(Shape), "ShapeId", typeof(ulong)),
        (typeof(Island), "MarkedAsActive", typeof(bool)),
        (typeof(Island), "NeedsUpdate", typeof(bool)),
        (typeof(World), "islands", typeof(PartitionedSet<Island>)),
        (typeof(World), "bodies", typeof(PartitionedSet<RigidBody>)),
        (typeof(World), "memRigidBodies", typeof(PartitionedBuffer<RigidBodyData>)),
    ];

    private static readonly string[] WorldListNames =
    [
        "ccdBodies", "ccdBodySet", "ccdShapes", "ccdQueries", "ccdContacts", "ccdPairs", "arbiterPool", "islandPool",
        "handleToIsland", "islandRanges", "sortedContacts", "sortedSmallConstraints", "sortedConstraints",
        "deferredArbiters", "brokenArbiters", "dispatchArbiters", "retiredArbiters", "inactivateIslands",
    ];

    private static readonly string[] TreeListNames = ["movedProxies", "freeNodes", "tempList"];

    private static readonly string[] StepQueueNames = ["deferredContacts", "deferredConstraints", "deferredSmallConstraints"];

    private static readonly string[] IslandSearchNames = ["LeftSearchQueue", "RightSearchQueue", "VisitedBodiesLeft", "VisitedBodiesRight"];

    private static readonly List<string> MissingNames = [];

    /// <summary>A collection of the world's, with the way to give it room.</summary>
    public readonly record struct Reservable(FieldInfo Field, Action<object, int> MakeRoom);

    /// <summary>The world's working lists, stacks, bags and tables, in the order the library declares them.</summary>
    public static IReadOnlyList<Reservable> WorldLists { get; }

    /// <summary>The tree's working lists and stacks.</summary>
    public static IReadOnlyList<Reservable> TreeLists { get; }

    /// <summary>The world's sharded contact table and the array of dictionaries it keeps (none if either is gone).</summary>
    public static (FieldInfo Table, FieldInfo Shards, Action<object, int> MakeRoom)? ContactShards { get; }

    /// <summary>The world's per-thread queues of put-off contacts and constraints.</summary>
    public static IReadOnlyList<FieldInfo> StepQueues { get; }

    /// <summary>The island search's per-thread queues and lists (static, one set per thread).</summary>
    public static IReadOnlyList<(PropertyInfo Property, Action<object, int> MakeRoom)> IslandSearches { get; }

    /// <summary>The per-thread stack a tree query walks with.</summary>
    public static PropertyInfo? QueryStack { get; }

    /// <summary>Members this version of the library lacks, by owner and name; empty when every reach-in holds.</summary>
    public static IReadOnlyList<string> Missing => MissingNames;

    static LibraryInternals()
    {
        foreach (var (owner, name, type) in AccessorFields)
        {
            if (owner.GetField(name, Members)?.FieldType != type)
                MissingNames.Add($"{owner.Name}.{name} ({type.Name})");
        }
        WorldLists = ReservablesOf(typeof(World), WorldListNames);
        TreeLists = ReservablesOf(typeof(DynamicTree), TreeListNames);
        ContactShards = FindContactShards();
        StepQueues = StepQueueNames.Select(name => Field(typeof(World), name)).OfType<FieldInfo>()
            .Where(field => IsQueueOfThread(field, field.Name)).ToArray();

        var helper = typeof(Island).Assembly.GetType("Jitter2.Collision.IslandHelper");
        if (helper == null)
            MissingNames.Add("Jitter2.Collision.IslandHelper");
        var searches = new List<(PropertyInfo, Action<object, int>)>();
        foreach (var name in helper == null ? [] : IslandSearchNames)
        {
            var property = helper!.GetProperty(name, Members);
            if (property == null)
                MissingNames.Add($"IslandHelper.{name}");
            else if (RoomMaker(property.PropertyType) is { } makeRoom)
                searches.Add((property, makeRoom));
            else
                MissingNames.Add($"IslandHelper.{name} ({Roomy})");
        }
        IslandSearches = searches;

        QueryStack = typeof(DynamicTree).GetProperty("QueryStack", Members);
        if (QueryStack?.PropertyType != typeof(Stack<int>))
        {
            MissingNames.Add("DynamicTree.QueryStack (Stack<int>)");
            QueryStack = null;
        }
    }

    private static FieldInfo? Field(Type owner, string name)
    {
        var field = owner.GetField(name, Members);
        if (field == null)
            MissingNames.Add($"{owner.Name}.{name}");
        return field;
    }

    private static Reservable[] ReservablesOf(Type owner, string[] names)
    {
        var found = new List<Reservable>();
        foreach (var name in names)
        {
            if (Field(owner, name) is not { } field)
                continue;
            if (RoomMaker(field.FieldType) is { } makeRoom)
                found.Add(new Reservable(field, makeRoom));
            else
                MissingNames.Add($"{owner.Name}.{name} ({Roomy})");
        }
        return found.ToArray();
    }

    /// <summary>
    /// How to give a collection of this type room: a writable capacity (lists), a public way to make room (sets,
    /// stacks, queues, dictionaries), or the library's own bag's way, which it keeps to itself.
    /// </summary>
    public static Action<object, int>? RoomMaker(Type type)
    {
        if (typeof(IList).IsAssignableFrom(type) && type.GetProperty("Capacity") is { CanWrite: true } capacity)
        {
            return (list, entries) =>
            {
                if ((int)capacity.GetValue(list)! < entries)
                    capacity.SetValue(list, entries);
            };
        }
        if (typeof(IEnumerable).IsAssignableFrom(type) && type.GetMethod("EnsureCapacity", [typeof(int)]) is { } ensure)
            return (collection, entries) => ensure.Invoke(collection, [entries]);
        if (type is { IsGenericType: true } bag && bag.GetGenericTypeDefinition().Name == "SlimBag`1" &&
            bag.GetMethod("EnsureCapacity", Members, [typeof(int)]) is { } ensureBag)
            return (collection, entries) => ensureBag.Invoke(collection, [entries]);
        return null;
    }

    private const string Roomy = "a collection that can be given room";

    private static (FieldInfo, FieldInfo, Action<object, int>)? FindContactShards()
    {
        if (Field(typeof(World), "arbiters") is not { } table)
            return null;
        var shards = table.FieldType.GetField("dictionaries", Members);
        if (shards is { FieldType.IsArray: true } && RoomMaker(shards.FieldType.GetElementType()!) is { } makeRoom)
            return (table, shards, makeRoom);
        MissingNames.Add($"{table.FieldType.Name}.dictionaries (an array of tables that can be given room)");
        return null;
    }

    private static bool IsQueueOfThread(FieldInfo field, string name)
    {
        if (field.FieldType == typeof(ThreadLocal<Queue<int>>))
            return true;
        MissingNames.Add($"World.{name} (ThreadLocal<Queue<int>>)");
        return false;
    }
}
