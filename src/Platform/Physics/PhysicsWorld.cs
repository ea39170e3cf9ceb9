using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// The engine's physical world: one single-threaded, deterministic world stepped at the fixed step. It owns every
/// body; components add and remove their shapes. Each step: kinematic and static bodies follow transforms that game
/// code moved, the world steps, dynamic bodies write their pose back, projectiles sweep, triggers are compared.
/// Reports are delivered afterwards, in the order they arose.
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsSystem, IDisposable
{
    private readonly Engine _engine;
    private readonly World _world;
    // Room for a full arena up front, so that a wave coming on does not grow the tables mid-fight.
    private const int ExpectedBodies = 1024;
    private readonly Dictionary<SceneObject, PhysicsBody> _bodyByObject = new(ExpectedBodies);
    private readonly List<PhysicsBody> _bodies = new(ExpectedBodies);
    private readonly Dictionary<ulong, Collider> _colliderByShape = new(ExpectedBodies);
    private readonly List<Collider> _removalsDuringStep = new(ExpectedBodies);
    private readonly Dictionary<SceneObject, PhysicsBody> _waitingBodies = new(ExpectedBodies);
    private readonly List<PhysicsBody> _destroyedWaiting = new();
    private readonly WaitingBodyWaking _waking;
    private int _stepQueuesThread;
    private int _nextColliderId;
    private bool _stepping;
    private bool _pairsStale;
    private bool _changedSinceStep = true;

    private PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = true,
            Gravity = new JVector(0f, -9.81f, 0f),
        };
        _world.BroadPhaseFilter = new ContactFilter();
        _world.DynamicTree.Filter = PairRule;
        engine.Scenes.SceneLoaded += OnSceneLoaded;
        InitialiseQueries();
        LibraryCapacities.Reserve(_world);
        if (LibraryInternals.Missing.Count > 0)
            engine.Log.Warning($"the physics library lacks {string.Join(", ", LibraryInternals.Missing)}: its lists grow as crowds do");
        _waking = new WaitingBodyWaking(_world);
    }

    /// <summary>The engine's physical world, made and installed the first time something asks for it.</summary>
    public static PhysicsWorld For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        switch (engine.Physics)
        {
            case PhysicsWorld world:
                return world;
            case null:
                var made = new PhysicsWorld(engine);
                engine.Physics = made;
                return made;
            default:
                throw new InvalidOperationException(
                    $"The engine already steps another physical world ({engine.Physics.GetType().Name}).");
        }
    }

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set
        {
            _world.Gravity = value;
            MarkChanged();
        }
    }

    /// <summary>Bodies in the world (one per scene object with colliders or a rigid body).</summary>
    public int BodyCount => _bodies.Count;

    internal Engine Engine => _engine;
    internal World Jitter => _world;

    public void Step(float stepSeconds)
    {
        if (!(stepSeconds > 0f))
            throw new ArgumentOutOfRangeException(nameof(stepSeconds), stepSeconds, "A step must last some time.");
        LibraryCapacities.ReserveSearches();
        LibraryCapacities.ReserveStepQueues(_world, ref _stepQueuesThread);
        _stepping = true;
        try
        {
            var moving = FollowTransforms(stepSeconds);
            RebuildPairsIfStale();
            // A world where everything sleeps or stands and nothing was added, moved or pushed would not change in a
            // step; the library's step would still scan its whole table of pairs, which a long quiet screen pays for.
            if (moving || _changedSinceStep)
            {
                _changedSinceStep = false;
                _world.Step(stepSeconds, false);
                WriteTransforms();
            }
            StepProjectiles(stepSeconds);
        }
        finally
        {
            _stepping = false;
        }
        for (var i = 0; i < _removalsDuringStep.Count; i++)
            RemoveCollider(_removalsDuringStep[i]);
        _removalsDuringStep.Clear();
        UpdateTriggers();
    }

    /// <summary>A hash of every body's pose, for checking that two runs gave the same world.</summary>
    public ulong PoseHash()
    {
        var hash = 14695981039346656037UL;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i].Body;
            var p = body.Position;
            var q = body.Orientation;
            Span<float> values = [p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W];
            foreach (var v in values)
                hash = (hash ^ BitConverter.SingleToUInt32Bits(v)) * 1099511628211UL;
        }
        for (var i = 0; i < _projectiles.Count; i++)
        {
            var p = _projectiles[i].Transform.Position;
            hash = (hash ^ BitConverter.SingleToUInt32Bits(p.X + p.Y * 3f + p.Z * 7f)) * 1099511628211UL;
        }
        return hash;
    }

    /// <summary>Carries the bodies that game code moved; whether any body is awake or moving this step.</summary>
    private bool FollowTransforms(float dt)
    {
        var moving = false;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            var t = b.Object.Transform;
            var moved = t.Version != b.SyncedVersion;
            if (b.Body.MotionType != MotionType.Kinematic)
            {
                if (moved)
                    b.ReadTransform();
                moving |= b.Body.MotionType == MotionType.Dynamic && b.Body.IsActive;
                continue;
            }

            if (b.HasMoveTarget || moved)
            {
                var target = b.HasMoveTarget ? b.MoveTargetPosition : t.Position;
                b.Body.Velocity = (target - (Vector3)b.Body.Position) / dt;
                b.CarriedThisStep = true;
                b.HasMoveTarget = false;
            }
            if (!b.KeepsUpright && (b.HasRotationTarget || moved))
            {
                // Turned by angular velocity, as it is carried by velocity: setting the orientation outright cost
                // about 5 us a body every step, and most steps a walker has not turned at all.
                var target = b.HasRotationTarget ? b.MoveTargetRotation : t.Rotation;
                b.Body.AngularVelocity = AngularVelocityToward(b.Body.Orientation, target, dt);
                b.TurnedThisStep = true;
                b.HasRotationTarget = false;
            }
            b.SyncedVersion = t.Version;
            moving |= b.CarriedThisStep || b.TurnedThisStep || ((Vector3)b.Body.Velocity).LengthSquared() > 0f ||
                      ((Vector3)b.Body.AngularVelocity).LengthSquared() > 0f;
        }
        return moving;
    }

    /// <summary>Something was added, removed, moved or pushed: the next step must run even if every body sleeps.</summary>
    internal void MarkChanged() => _changedSinceStep = true;

    private void WriteTransforms()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            switch (b.Body.MotionType)
            {
                case MotionType.Dynamic:
                    b.WriteTransform();
                    break;
                case MotionType.Kinematic:
                    if (b.CarriedThisStep || b.TurnedThisStep)
                    {
                        if (b.CarriedThisStep)
                            b.Body.Velocity = JVector.Zero;
                        if (b.TurnedThisStep)
                            b.Body.AngularVelocity = JVector.Zero;
                        b.CarriedThisStep = false;
                        b.TurnedThisStep = false;
                        b.WriteTransform();
                    }
                    else if (((Vector3)b.Body.Velocity).LengthSquared() > 0f || ((Vector3)b.Body.AngularVelocity).LengthSquared() > 0f)
                        b.WriteTransform();
                    break;
            }
        }
    }

    /// <summary>The angular velocity that turns <paramref name="from"/> into <paramref name="to"/> over one step.</summary>
    private static JVector AngularVelocityToward(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to) * Quaternion.Conjugate(from);
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f)
            return JVector.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) * (angle / (sinHalf * dt));
    }

    /// <summary>Gives back the library's memory; the engine does it at shutdown, when every body is gone.</summary>
    public void Dispose()
    {
        _engine.Scenes.SceneLoaded -= OnSceneLoaded;
        _world.Dispose();
    }

    private void OnSceneLoaded(Scene scene)
    {
        // Objects of the old scenes are gone; so must be any report still naming them.
        _reports.RemoveAll(r => r.A.IsDestroyed && r.B.IsDestroyed);
        ReleaseWaitingBodiesOfDestroyedObjects();
    }

    // One delegate for the rule: setting the tree's filter again when pairs go stale then makes no new one.
    private static readonly Func<Jitter2.Collision.IDynamicTreeProxy, Jitter2.Collision.IDynamicTreeProxy, bool> PairRule = KeepsPair;

    /// <summary>
    /// Whether the tree keeps two overlapping shapes as a pair to look at every step. Only a dynamic body gets
    /// contacts, and trigger overlaps are found by our own query: pairs of triggers, of kinematic and static bodies
    /// and of shapes riding on one body are never kept. The tree asks this only when a pair first overlaps, so a body
    /// that turns dynamic while it has shapes makes the tree rebuild its pairs before the next step.
    /// </summary>
    private static bool KeepsPair(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            return World.DefaultDynamicTreeFilter(proxyA, proxyB);
        return a.RigidBody != b.RigidBody && MakesContacts(a, b);
    }

    private static bool MakesContacts(ColliderShape a, ColliderShape b) =>
        !a.Owner.IsTrigger && !b.Owner.IsTrigger && a.Owner.AttachmentRoot != b.Owner.AttachmentRoot &&
        (a.RigidBody.MotionType == MotionType.Dynamic || b.RigidBody.MotionType == MotionType.Dynamic);

    /// <summary>Called when a body with shapes turns dynamic: pairs the tree dropped before may be needed now.</summary>
    internal void MarkPairsStale() => _pairsStale = true;

    private void RebuildPairsIfStale()
    {
        if (!_pairsStale)
            return;
        _pairsStale = false;
        // Setting the tree's filter makes it build its list of pairs anew.
        _world.DynamicTree.Filter = PairRule;
    }

    /// <summary>
    /// Asked by the library on every step for each pair the tree keeps: a pair kept before one of its bodies stopped
    /// being dynamic is still dropped here.
    /// </summary>
    private sealed class ContactFilter : Jitter2.Collision.IBroadPhaseFilter
    {
        public bool Filter(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB) =>
            proxyA is not ColliderShape a || proxyB is not ColliderShape b || MakesContacts(a, b);
    }
}
