using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// Trigger overlaps are found by our own query after each step rather than through contacts, which the library
/// does not make between kinematic and static bodies: each trigger asks the tree for what its box touches and tests
/// the shapes for overlap. Comparing with the previous step gives one entry and one exit per overlap. Level geometry
/// does not enter a trigger that is level geometry itself: at least one of the two must have a rigid body or a
/// character controller. A trigger whose interest leaves out the default layer and takes in only a few colliders tests
/// those directly instead of asking the tree.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly record struct TriggerPair(Collider Trigger, Collider Other)
    {
        public long Key => ((long)Trigger.Id << 32) | (uint)Other.Id;
    }

    private readonly List<Collider> _triggers = new(ExpectedBodies);
    private List<TriggerPair> _pairs = new(ExpectedBodies);
    private HashSet<long> _pairKeys = new(ExpectedBodies);
    private List<TriggerPair> _nextPairs = new(ExpectedBodies);
    private HashSet<long> _nextPairKeys = new(ExpectedBodies);
    private readonly List<IDynamicTreeProxy> _candidates = new(ExpectedBodies);
    private static readonly Comparison<IDynamicTreeProxy> ByColliderId = CompareByColliderId;
    private static readonly Comparison<TriggerPair> ByColliderIds = CompareByColliderIds;
    private readonly List<TriggerPair> _changed = new(ExpectedBodies);

    private const int LayerCount = 32;

    /// <summary>How many colliders a trigger's layers may hold for it to test them one by one, not through the tree.</summary>
    private const int DirectTestLimit = 16;

    /// <summary>The solid colliders in the world, by layer.</summary>
    private readonly List<Collider>[] _solidsByLayer = CreateLayerLists();

    private static List<Collider>[] CreateLayerLists()
    {
        var lists = new List<Collider>[LayerCount];
        for (var i = 0; i < lists.Length; i++)
            lists[i] = new List<Collider>(ExpectedBodies);
        return lists;
    }

    private void UpdateTriggers()
    {
        _nextPairs.Clear();
        _nextPairKeys.Clear();
        // A trigger standing still meets only what moves: where such triggers outnumber the solids that move, the
        // movers ask the tree for them instead.
        var fromMovers = CountStaticTriggers() > CountMovingSolids();
        for (var t = 0; t < _triggers.Count; t++)
        {
            var trigger = _triggers[t];
            var shape = trigger.Shape!;
            if (fromMovers && shape.RigidBody.MotionType == MotionType.Static)
                continue;
            var box = shape.WorldBoundingBox;
            var mask = trigger.InterestMask;
            _candidates.Clear();
            if (TestsDirectly(mask))
                GatherByLayer(mask, box);
            else
                _world.DynamicTree.Query(_candidates, box);
            var body = shape.RigidBody;
            var triggerIsStatic = body.MotionType == MotionType.Static;
            var sphere = shape.OriginalShape as SphereShape;
            var sphereCentre = sphere == null
                ? Vector3.Zero
                : (Vector3)body.Position + Vector3.Transform((Vector3)shape.Translation, (Quaternion)body.Orientation);
            for (var i = 0; i < _candidates.Count; i++)
            {
                if (_candidates[i] is not ColliderShape otherShape)
                    continue;
                var other = otherShape.Owner;
                if (other == trigger || other.IsTrigger || !other.InWorld || other.AttachmentRoot == trigger.AttachmentRoot ||
                    (mask & (1u << other.Layer)) == 0)
                    continue;
                var otherBody = otherShape.RigidBody;
                if (triggerIsStatic && otherBody.MotionType == MotionType.Static)
                    continue;
                if (!Overlaps(shape, body, sphere, sphereCentre, otherShape, otherBody))
                    continue;
                var pair = new TriggerPair(trigger, other);
                if (_nextPairKeys.Add(pair.Key))
                    _nextPairs.Add(pair);
            }
        }
        if (fromMovers)
            FindStaticTriggersFromMovers();

        // The tree hands out candidates in no particular order: entries and exits are reported by collider ids.
        _changed.Clear();
        for (var i = 0; i < _nextPairs.Count; i++)
        {
            if (!_pairKeys.Contains(_nextPairs[i].Key))
                _changed.Add(_nextPairs[i]);
        }
        QueueChanged(entering: true);
        for (var i = 0; i < _pairs.Count; i++)
        {
            if (!_nextPairKeys.Contains(_pairs[i].Key))
                _changed.Add(_pairs[i]);
        }
        QueueChanged(entering: false);
        (_pairs, _nextPairs) = (_nextPairs, _pairs);
        (_pairKeys, _nextPairKeys) = (_nextPairKeys, _pairKeys);
    }

    private int CountStaticTriggers()
    {
        var count = 0;
        for (var t = 0; t < _triggers.Count; t++)
        {
            if (_triggers[t].Shape!.RigidBody.MotionType == MotionType.Static)
                count++;
        }
        return count;
    }

    private int CountMovingSolids()
    {
        var count = 0;
        for (var layer = 0; layer < LayerCount; layer++)
        {
            var solids = _solidsByLayer[layer];
            for (var i = 0; i < solids.Count; i++)
            {
                if (solids[i].Shape is { } shape && shape.RigidBody.MotionType != MotionType.Static)
                    count++;
            }
        }
        return count;
    }

    /// <summary>The overlaps of triggers that stand still, found by asking the tree around each solid that moves.</summary>
    private void FindStaticTriggersFromMovers()
    {
        for (var layer = 0; layer < LayerCount; layer++)
        {
            var solids = _solidsByLayer[layer];
            for (var s = 0; s < solids.Count; s++)
            {
                var other = solids[s];
                var otherShape = other.Shape;
                if (otherShape == null || !other.InWorld || otherShape.RigidBody.MotionType == MotionType.Static)
                    continue;
                var otherBody = otherShape.RigidBody;
                _candidates.Clear();
                _world.DynamicTree.Query(_candidates, otherShape.WorldBoundingBox);
                for (var i = 0; i < _candidates.Count; i++)
                {
                    if (_candidates[i] is not ColliderShape { Owner: { IsTrigger: true, InWorld: true } trigger } shape ||
                        shape.RigidBody.MotionType != MotionType.Static || trigger.AttachmentRoot == other.AttachmentRoot ||
                        (trigger.InterestMask & (1u << other.Layer)) == 0)
                        continue;
                    var body = shape.RigidBody;
                    var sphere = shape.OriginalShape as SphereShape;
                    var sphereCentre = sphere == null
                        ? Vector3.Zero
                        : (Vector3)body.Position + Vector3.Transform((Vector3)shape.Translation, (Quaternion)body.Orientation);
                    if (!Overlaps(shape, body, sphere, sphereCentre, otherShape, otherBody))
                        continue;
                    var pair = new TriggerPair(trigger, other);
                    if (_nextPairKeys.Add(pair.Key))
                        _nextPairs.Add(pair);
                }
            }
        }
    }

    private bool TestsDirectly(uint mask)
    {
        if ((mask & 1u) != 0)
            return false;
        var count = 0;
        for (var layer = 1; layer < LayerCount; layer++)
        {
            if ((mask & (1u << layer)) != 0 && (count += _solidsByLayer[layer].Count) > DirectTestLimit)
                return false;
        }
        return true;
    }

    /// <summary>Fills the candidate list with the shapes of the given layers whose boxes touch <paramref name="box"/>.</summary>
    private void GatherByLayer(uint mask, in JBoundingBox box)
    {
        for (var layer = 1; layer < LayerCount; layer++)
        {
            if ((mask & (1u << layer)) == 0)
                continue;
            var solids = _solidsByLayer[layer];
            for (var i = 0; i < solids.Count; i++)
            {
                var shape = solids[i].Shape;
                if (shape != null && Touches(box, shape.WorldBoundingBox))
                    _candidates.Add(shape);
            }
        }
    }

    private static bool Touches(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y &&
        a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    private void QueueChanged(bool entering)
    {
        if (_changed.Count > 1)
            _changed.Sort(ByColliderIds);
        for (var i = 0; i < _changed.Count; i++)
            QueueTrigger(entering, _changed[i].Trigger, _changed[i].Other);
        _changed.Clear();
    }

    private static int CompareByColliderIds(TriggerPair x, TriggerPair y)
    {
        var byTrigger = x.Trigger.Id.CompareTo(y.Trigger.Id);
        return byTrigger != 0 ? byTrigger : x.Other.Id.CompareTo(y.Other.Id);
    }

    private static bool Overlaps(ColliderShape shape, RigidBody body, SphereShape? sphere, Vector3 sphereCentre,
        ColliderShape otherShape, RigidBody otherBody)
    {
        if (sphere != null)
        {
            var overlaps = SphereOverlaps(sphereCentre, sphere.Radius, otherShape, otherBody, out var known);
            if (known)
                return overlaps;
        }
        return NarrowPhase.Overlap(shape, otherShape, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position);
    }

    /// <summary>Ends the overlaps of a collider leaving the world; their exits are reported like any other.</summary>
    private void ReportExitsOf(Collider collider)
    {
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.Trigger != collider && pair.Other != collider)
                continue;
            _pairs.RemoveAt(i--);
            _pairKeys.Remove(pair.Key);
            QueueTrigger(false, pair.Trigger, pair.Other);
        }
    }

    /// <summary>Fills the candidate list with the proxies touching <paramref name="box"/>, in collider order.</summary>
    private void GatherCandidates(in JBoundingBox box)
    {
        LibraryCapacities.ReserveSearches();
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        if (_candidates.Count > 1)
            _candidates.Sort(ByColliderId);
    }

    private static int CompareByColliderId(IDynamicTreeProxy x, IDynamicTreeProxy y) =>
        Id(x).CompareTo(Id(y));

    private static int Id(IDynamicTreeProxy proxy) => proxy is ColliderShape s ? s.Owner.Id : int.MaxValue;
}
