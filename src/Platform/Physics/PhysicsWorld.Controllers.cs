using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ForgeArena.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private SceneObject? _controllerRoot;

    /// <summary>Shapes the moving controller already stands inside of; its sweeps pass through them.</summary>
    private readonly List<ColliderShape> _controllerInside = new(8);

    /// <summary>The filter of a controller's sweeps, made with the world rather than at the first sweep of a fight.</summary>
    internal DynamicTree.SweepCastFilterPre ControllerSweepPre { get; private set; } = null!;

    private bool SweepMeets(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s && BlocksController(s.Owner, _controllerRoot) && !_controllerInside.Contains(s);

    internal void BeginControllerQuery(SceneObject root) => _controllerRoot = root;
    internal void EndControllerQuery() => _controllerRoot = null;

    internal void ClearControllerInside() => _controllerInside.Clear();

    internal void AddControllerInside(ColliderShape shape)
    {
        if (!_controllerInside.Contains(shape))
            _controllerInside.Add(shape);
    }

    /// <summary>Solid colliders block a controller, except those moving with the controller itself.</summary>
    internal static bool BlocksController(Collider c, SceneObject? controllerRoot) =>
        c.InWorld && !c.IsTrigger && c.AttachmentRoot != controllerRoot;

    internal List<IDynamicTreeProxy> GatherForController(Vector3 min, Vector3 max)
    {
        GatherCandidates(new JBoundingBox(min, max));
        return _candidates;
    }
}
