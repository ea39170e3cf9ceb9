/*
 * Holds what a step found, trigger entries and exits and new contacts, until DispatchReports hands
 * it to the components concerned. While the world steps, OnBeginCollide copies contact points into
 * _reportContacts and queues a report that names its stretch of that list; trigger changes come in
 * through QueueTrigger. Queuing calls no handler, so game code does not hear of a contact in the
 * middle of the library's step. Deliver later tells both sides of each report, in queue order.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace ForgeArena.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private enum ReportKind : byte { TriggerEnter, TriggerExit, CollisionBegin }

    /// <summary>One report waiting for delivery; contact normals point from A toward B.</summary>
    private readonly record struct PendingReport(ReportKind Kind, Collider A, Collider B, Vector3 VelocityA,
        Vector3 VelocityB, int ContactStart, int ContactCount);

    private readonly List<PendingReport> _reports = new(ExpectedBodies);
    /// <summary>
    /// Points of the waiting reports, end to end. Reports hold indices into this list, so it is
    /// emptied only together with _reports.
    /// </summary>
    private readonly List<ContactPoint> _reportContacts = new(ExpectedBodies);
    /// <summary>
    /// One object, filled again for each side of a collision: a handler can rely on its contents
    /// only during the call.
    /// </summary>
    private readonly Collision _collision = new();
    private bool _dispatching;

    /// <summary>Reports waiting for <see cref="DispatchReports"/>.</summary>
    public int PendingReportCount => _reports.Count;

    /// <summary>
    /// Delivers the step's reports to the components of both objects involved and of the objects holding their rigid
    /// bodies. Reports raised by handlers (exits of colliders switched off inside a report) are delivered in turn.
    /// </summary>
    public void DispatchReports()
    {
        if (_dispatching)
            return;
        _dispatching = true;
        try
        {
            // Count is read anew each round, so a report queued by a handler is reached too; a
            // nested call returns above and leaves it to this loop.
            for (var i = 0; i < _reports.Count; i++)
                Deliver(_reports[i]);
        }
        finally
        {
            _reports.Clear();
            _reportContacts.Clear();
            _dispatching = false;
        }
    }

    private void QueueTrigger(bool enter, Collider trigger, Collider other) =>
        _reports.Add(new PendingReport(enter ? ReportKind.TriggerEnter : ReportKind.TriggerExit, trigger, other,
            default, default, 0, 0));

    /// <summary>
    /// The caller adds its points first: with contactStart 5 and 8 points in the list, the report
    /// gets 3.
    /// </summary>
    private void QueueCollision(Collider a, Collider b, Vector3 velocityA, Vector3 velocityB, int contactStart) =>
        _reports.Add(new PendingReport(ReportKind.CollisionBegin, a, b, velocityA, velocityB, contactStart,
            _reportContacts.Count - contactStart));

    private void OnBeginCollide(PhysicsBody self, Arbiter arbiter)
    {
        // Both bodies hear of every new contact; take it once.
        if (arbiter.Body1 != self.Body)
            return;
        ref var data = ref arbiter.Handle.Data;
        if (!_colliderByShape.TryGetValue(data.Key.Key1, out var first) ||
            !_colliderByShape.TryGetValue(data.Key.Key2, out var second))
            return;
        // Matches the shapes to the bodies, so that a is on Body1, as the velocities queued below
        // assume.
        var (a, b) = first.Body == self ? (first, second) : (second, first);

        var start = _reportContacts.Count;
        var p1 = arbiter.Body1.Position;
        var p2 = arbiter.Body2.Position;
        for (var i = 0; i < 4; i++)
        {
            // A set bit marks a slot in use: a mask of 5 takes slots 0 and 2.
            if ((data.UsageMask & (1u << i)) == 0)
                continue;
            ref var c = ref ContactSlot(ref data, i);
            Vector3 onFirst = p1 + c.RelativePosition1;
            Vector3 onSecond = p2 + c.RelativePosition2;
            // The offsets are from each body's position, so this is the world point midway between
            // the two contact points.
            _reportContacts.Add(new ContactPoint((onFirst + onSecond) * 0.5f, c.Normal));
        }
        QueueCollision(a, b, arbiter.Body1.Velocity, arbiter.Body2.Velocity, start);
    }

    private static ref ContactData.Contact ContactSlot(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private void Deliver(in PendingReport r)
    {
        if (r.Kind == ReportKind.CollisionBegin)
        {
            // Each side gets its own velocity minus the other's: A at 5 against a still B gives A
            // 5 and B -5. Stored normals point toward B, so the flip is asked for A alone.
            _collision.Fill(r.B, r.VelocityA - r.VelocityB, _reportContacts, r.ContactStart, r.ContactCount, flip: true);
            DeliverCollision(r.A);
            _collision.Fill(r.A, r.VelocityB - r.VelocityA, _reportContacts, r.ContactStart, r.ContactCount, flip: false);
            DeliverCollision(r.B);
            return;
        }
        var enter = r.Kind == ReportKind.TriggerEnter;
        DeliverTrigger(r.A, r.B, enter);
        DeliverTrigger(r.B, r.A, enter);
    }

    private void DeliverCollision(Collider receiver)
    {
        CallCollisionHandlers(receiver.Object);
        var holder = receiver.AttachedRigidbody?.Object;
        // The rigid body's object hears it too, but not twice when that is the receiver's own
        // object.
        if (holder != null && holder != receiver.Object)
            CallCollisionHandlers(holder);
    }

    private void DeliverTrigger(Collider receiver, Collider other, bool enter)
    {
        CallTriggerHandlers(receiver.Object, other, enter);
        var holder = receiver.AttachedRigidbody?.Object;
        if (holder != null && holder != receiver.Object)
            CallTriggerHandlers(holder, other, enter);
    }

    private void CallCollisionHandlers(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Asked just before the call, so a component that an earlier handler switched off is
            // passed over.
            if (component is not ICollisionHandler handler || !component.IsLiveAndEnabled)
                continue;
            try { handler.OnCollisionBegin(_collision); }
            catch (Exception ex) { _engine.ReportException(ex, component); }
        }
    }

    private void CallTriggerHandlers(SceneObject target, Collider other, bool enter)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not ITriggerHandler handler || !component.IsLiveAndEnabled)
                continue;
            // Caught for each component separately, so one handler that throws does not keep the
            // report from the rest.
            try
            {
                if (enter)
                    handler.OnTriggerEntered(other);
                else
                    handler.OnTriggerLeft(other);
            }
            catch (Exception ex) { _engine.ReportException(ex, component); }
        }
    }
}
