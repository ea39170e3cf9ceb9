/*
 * Answers ray, sphere sweep, overlap and blast queries from the library's dynamic tree. The two
 * casts hand their filter and ignored root to delegates through shared fields, which BeginQuery
 * sets and EndQuery clears, so one cast must end before another begins. OverlapSphere and Explode
 * instead gather candidates in a box around the sphere into the shared _candidates list and go
 * through them. InitialiseQueries has to run before the first cast, as the delegates are null
 * until then.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ForgeArena.Platform.Physics;

/// <summary>Ray, sphere and overlap queries against the solid colliders switched on in the world.</summary>
public sealed partial class PhysicsWorld
{
    private DynamicTree.RayCastFilterPre _rayPre = null!;
    private DynamicTree.RayCastFilterPost _rayPost = null!;
    private DynamicTree.SweepCastFilterPre _sweepPre = null!;
    private DynamicTree.SweepCastFilterPost _sweepPost = null!;
    /// <summary>
    /// Live only between BeginQuery and EndQuery. A filter must not cast on this world itself,
    /// because the inner cast's EndQuery would clear both fields for the rest of the outer one.
    /// </summary>
    private Predicate<Collider>? _queryFilter;
    private SceneObject? _queryIgnoredRoot;

    /// <summary>
    /// Makes the delegates once so that casts reuse them; they capture only this world and read the
    /// current query from its fields.
    /// </summary>
    private void InitialiseQueries()
    {
        _rayPre = proxy => proxy is ColliderShape s && Accepts(s.Owner);
        _rayPost = result => result.Normal.LengthSquared() > 0f; // a ray starting inside a shape does not hit it
        _sweepPre = proxy => proxy is ColliderShape s && Accepts(s.Owner);
        // Drops only a result with both zero distance and no normal, so a sweep that starts at a
        // surface and has a normal still counts.
        _sweepPost = result => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;
        ControllerSweepPre = SweepMeets;
    }

    /// <summary>
    /// The caller's filter is asked last, so it sees only solid colliders that are in the world and
    /// outside the ignored root.
    /// </summary>
    private bool Accepts(Collider c) =>
        c.InWorld && !c.IsTrigger && c.AttachmentRoot != _queryIgnoredRoot &&
        (_queryFilter == null || _queryFilter(c));

    /// <summary>The nearest solid collider along a ray within <paramref name="maxDistance"/>; triggers are ignored.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        Predicate<Collider>? filter = null) =>
        Raycast(origin, direction, maxDistance, out hit, filter, ignoredRoot: null);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit) =>
        Raycast(origin, direction, float.PositiveInfinity, out hit);

    /// <summary>The first solid collider on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, Predicate<Collider>? filter = null) =>
        Raycast(from, to - from, Vector3.Distance(from, to), out hit, filter);

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        Predicate<Collider>? filter, SceneObject? ignoredRoot)
    {
        hit = default;
        // The distance test is written as a negation so that NaN is refused along with zero and
        // negative values.
        if (!TryDirection(direction, out var dir) || !(maxDistance > 0f))
            return false;
        BeginQuery(filter, ignoredRoot);
        var found = _world.DynamicTree.RayCast(origin, dir, Limit(maxDistance), _rayPre, _rayPost,
            out var proxy, out var normal, out var lambda);
        EndQuery();
        if (!found || proxy is not ColliderShape shape)
            return false;
        // Since dir has length 1, lambda is a distance in world units however long the given
        // direction was: a direction of (0, 0, 2) and a hit 5 units away give 5.
        hit = new RaycastHit(origin + dir * lambda, normal, lambda, shape.Owner);
        return true;
    }

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> along a ray; the hit point is on the struck surface and the normal
    /// faces the sphere. Colliders the sphere starts inside are passed through.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit,
        Predicate<Collider>? filter = null) =>
        SphereCast(origin, radius, direction, maxDistance, out hit, filter, ignoredRoot: null);

    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit,
        Predicate<Collider>? filter, SceneObject? ignoredRoot)
    {
        // A radius of zero or less, or NaN, has nothing to sweep and is answered as a plain ray.
        if (!(radius > 0f))
            return Raycast(origin, direction, maxDistance, out hit, filter, ignoredRoot);
        hit = default;
        if (!TryDirection(direction, out var dir) || !(maxDistance > 0f))
            return false;
        BeginQuery(filter, ignoredRoot);
        JVector position = origin;
        JVector sweep = dir;
        var found = _world.DynamicTree.SweepCastSphere(radius, position, sweep, Limit(maxDistance), _sweepPre,
            _sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda);
        EndQuery();
        if (!found || proxy is not ColliderShape shape)
            return false;
        // The sweep's normal points from the sphere into the struck shape, hence the sign change.
        // The distance is how far the sphere's centre travelled, not how far away the hit point
        // is.
        hit = new RaycastHit(pointB, -(Vector3)normal, lambda, shape.Owner);
        return true;
    }

    /// <summary>Refills <paramref name="into"/> with the solid colliders a sphere overlaps; returns their count.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> into, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(into);
        // Cleared before the radius is checked, so a refused radius leaves an empty list rather
        // than the last query's result.
        into.Clear();
        if (!(radius > 0f))
            return 0;
        var extent = new Vector3(radius);
        GatherCandidates(new JBoundingBox(centre - extent, centre + extent));
        var probe = new SphereProbe(radius);
        JVector at = centre;
        var identity = JQuaternion.Identity;
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not ColliderShape shape || !shape.Owner.InWorld)
                continue;
            if (shape.Owner.IsTrigger && !includeTriggers)
                continue;
            var body = shape.RigidBody;
            // The box also takes in shapes near its corners, up to about 1.73 radii from the
            // centre, so each is tested against the real sphere. A collider with several shapes is
            // added once.
            if (NarrowPhase.Overlap(probe, shape, identity, body.Orientation, at, body.Position) &&
                !into.Contains(shape.Owner))
                into.Add(shape.Owner);
        }
        return into.Count;
    }

    /// <summary>Pushes every dynamic body within <paramref name="radius"/> of <paramref name="centre"/> once.</summary>
    public void Explode(Vector3 centre, float radius, float strength, float lift = 0f,
        PushKind kind = PushKind.Impulse)
    {
        if (!(radius > 0f))
            return;
        var extent = new Vector3(radius);
        GatherCandidates(new JBoundingBox(centre - extent, centre + extent));
        for (var i = 0; i < _candidates.Count; i++)
        {
            // Colliders without a rigid body, such as plain level geometry, have nothing to push.
            // No sphere test is made here; the radius goes on to Blast.
            if (_candidates[i] is not ColliderShape shape || shape.Owner.Body?.Rigidbody is not { } rb)
                continue;
            // Push each body once, through its first shape in the list.
            var first = true;
            // Looks back through the list instead of filling a set: with shapes A1, B1, A2 of
            // bodies A and B, A2 finds A1 before it and is skipped.
            for (var j = 0; j < i && first; j++)
                first = !(_candidates[j] is ColliderShape earlier && earlier.Owner.Body == shape.Owner.Body);
            if (first)
                rb.Blast(strength, centre, radius, lift, kind);
        }
    }

    private void BeginQuery(Predicate<Collider>? filter, SceneObject? ignoredRoot)
    {
        LibraryCapacities.ReserveSearches();
        _queryFilter = filter;
        _queryIgnoredRoot = ignoredRoot;
    }

    private void EndQuery()
    {
        _queryFilter = null;
        _queryIgnoredRoot = null;
    }

    /// <summary>
    /// Fails on a zero, tiny, infinite or NaN length, and callers must not use the unit vector
    /// then. For example (0, 3, 4) has length 5 and gives (0, 0.6, 0.8).
    /// </summary>
    private static bool TryDirection(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        unit = length > 1e-12f ? direction / length : Vector3.Zero;
        return length > 1e-12f && float.IsFinite(length);
    }

    /// <summary>
    /// Turns the "no limit" infinity into the largest finite float before it reaches the tree;
    /// callers have already refused NaN.
    /// </summary>
    private static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;

    /// <summary>
    /// A sphere about the origin for the overlap test; its place in the world is passed beside it
    /// as a position.
    /// </summary>
    private readonly struct SphereProbe : ISupportMappable
    {
        private readonly float _radius;
        public SphereProbe(float radius) => _radius = radius;

        public void SupportMap(in JVector direction, out JVector result)
        {
            var length = direction.Length();
            // The direction need not have length 1: (0, 0, 4) with radius 2 gives (0, 0, 2). With
            // no usable direction any surface point will do, and a fixed one avoids dividing by
            // zero.
            result = length > 1e-12f ? direction * (_radius / length) : new JVector(_radius, 0f, 0f);
        }

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
