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
    private readonly Func<Island, bool> _islandToActive;
    private readonly Func<RigidBody, bool> _bodyToActive;
    private readonly Action<JHandle<RigidBodyData>> _dataToActive;

    public WaitingBodyWaking(World world)
    {
        _islandToActive = LibraryInternals.BindMoveToActive<Func<Island, bool>>(world, LibraryInternals.Islands);
        _bodyToActive = LibraryInternals.BindMoveToActive<Func<RigidBody, bool>>(world, LibraryInternals.BodyList);
        _dataToActive = LibraryInternals.BindMoveToActive<Action<JHandle<RigidBodyData>>>(world, LibraryInternals.BodyData);
    }

    /// <summary>Wakes the body, its data and its island now, as a body the library has just made.</summary>
    public void WakeNow(RigidBody body)
    {
        if (body.IsActive)
            return;
        body.Data.IsActive = true;
        _dataToActive(body.Handle);
        _bodyToActive(body);
        var island = body.Island;
        _islandToActive(island);
        LibraryInternals.MarkedAsActive(island) = true;
        LibraryInternals.NeedsUpdate(island) = false;
    }
}
