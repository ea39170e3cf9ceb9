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
    private readonly World _world;

    public WaitingBodyWaking(World world) => _world = world;

    /// <summary>Wakes the body, its data and its island now, as a body the library has just made.</summary>
    public void WakeNow(RigidBody body)
    {
        if (body.IsActive)
            return;
        body.Data.IsActive = true;
        LibraryInternals.BodyData(_world).MoveToActive(body.Handle);
        LibraryInternals.BodyList(_world).MoveToActive(body);
        var island = body.Island;
        LibraryInternals.Islands(_world).MoveToActive(island);
        LibraryInternals.MarkedAsActive(island) = true;
        LibraryInternals.NeedsUpdate(island) = false;
    }
}
