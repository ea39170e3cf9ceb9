using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ForgeArena.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private SceneObject? _controllerRoot;

    /// <summary>The filter of a controller's sweeps, made with the world rather than at the first sweep of a fight.</summary>
    internal DynamicTree.SweepCastFilterPre ControllerSweepPre { get; private set; } = null!;

    internal void BeginControllerQuery(SceneObject root) => _controllerRoot = root;
    internal void EndControllerQuery() => _controllerRoot = null;

    /// <summary>Solid colliders block a controller, except those moving with the controller itself.</summary>
    internal bool BlocksController(Collider c, SceneObject? controllerRoot) =>
        c.InWorld && !c.IsTrigger && c.AttachmentRoot != controllerRoot;

    internal List<IDynamicTreeProxy> GatherForController(Vector3 min, Vector3 max)
    {
        GatherCandidates(new JBoundingBox(min, max));
        return _candidates;
    }
}
