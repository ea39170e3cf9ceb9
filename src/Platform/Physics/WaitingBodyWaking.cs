using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.Unmanaged;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// Wakes a body made ahead, asleep in the library's world since, at once when an object takes it, as the library makes
/// a new body awake: the library would otherwise wake it only during the next step, after that step has looked for
/// contacts, and the world would not be the one a newly made body gives.
/// </summary>
internal sealed class WaitingBodyWaking
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    private readonly Func<Island, bool> _islandToActive;
    private readonly Func<RigidBody, bool> _bodyToActive;
    private readonly Action<JHandle<RigidBodyData>> _dataToActive;

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_IsActive")]
    private static extern void SetShown(ref RigidBodyData data, bool active);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "MarkedAsActive")]
    private static extern ref bool MarkedAsActive(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "NeedsUpdate")]
    private static extern ref bool NeedsUpdate(Island island);

    public WaitingBodyWaking(World world)
    {
        _islandToActive = MoveToActive<Func<Island, bool>>(world, "islands");
        _bodyToActive = MoveToActive<Func<RigidBody, bool>>(world, "bodies");
        _dataToActive = MoveToActive<Action<JHandle<RigidBodyData>>>(world, "memRigidBodies");
    }

    /// <summary>Wakes the body, its data and its island now, as a body the library has just made.</summary>
    public void WakeNow(RigidBody body)
    {
        if (body.IsActive)
            return;
        SetShown(ref body.Data, true);
        _dataToActive(body.Handle);
        _bodyToActive(body);
        var island = body.Island;
        _islandToActive(island);
        MarkedAsActive(island) = true;
        NeedsUpdate(island) = false;
    }

    /// <summary>The "move to the active part" call of one of the world's partitioned collections, bound to it.</summary>
    private static T MoveToActive<T>(World world, string fieldName) where T : Delegate
    {
        var collection = typeof(World).GetField(fieldName, Members)?.GetValue(world)
                         ?? throw new MissingFieldException(nameof(World), fieldName);
        var method = collection.GetType().GetMethod("MoveToActive", Members)
                     ?? throw new MissingMethodException(collection.GetType().Name, "MoveToActive");
        return (T)Delegate.CreateDelegate(typeof(T), collection, method);
    }
}
