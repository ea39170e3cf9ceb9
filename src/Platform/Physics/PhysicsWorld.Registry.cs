/*
 * Brings colliders and rigid bodies into the physical world and takes them out again, keeping the
 * lookup tables in step with the library's bodies. The colliders and rigid body of one scene
 * object share one body, which GetOrCreateBody finds, takes from those made ahead, or makes.
 * Removal detaches a shape or rigid body, and ReleaseIfEmpty drops the body once nothing uses it.
 * Colliders removed while the world steps are put aside until the step is over.
 */
using Jitter2.Dynamics;

namespace ForgeArena.Platform.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddCollider(Collider collider)
    {
        if (collider.InWorld)
            return;
        // Given once and kept when the collider leaves and comes back; ids start at 1, so 0 means
        // none yet.
        if (collider.Id == 0)
            collider.Id = ++_nextColliderId;
        // The cast catches negatives too: -1 becomes 4294967295. A layer past 31 would have no
        // list in _solidsByLayer.
        if ((uint)collider.Layer >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(collider), collider.Layer, $"A collider's layer is 0 to {LayerCount - 1}.");
        collider.World = this;
        collider.AttachedRigidbody = collider.Object.FindInParents<Rigidbody>();
        collider.AttachmentRoot = FindAttachmentRoot(collider.Object);

        if (collider is Projectile projectile)
        {
            // A projectile gets no body or shape here, so RemoveCollider must also return before
            // it reads them.
            collider.InWorld = true;
            _projectiles.Add(projectile);
            return;
        }
        // A projectile is its own collider; other colliders on its object would only get in its way.
        if (collider.Object.Find<Projectile>() != null)
            return;

        MarkChanged();
        var body = GetOrCreateBody(collider.Object);
        if (collider is CharacterController controller)
        {
            body.Controller = controller;
            body.RefreshMotion();
            body.ReadTransform();
        }
        var shape = collider.TakeShape(collider.Transform.WorldScale);
        body.Body.AddShape(shape);
        body.ShapeCount++;
        if (body.Rigidbody != null)
            body.RefreshMotion();
        collider.Body = body;
        collider.Shape = shape;
        collider.InWorld = true;
        _colliderByShape[shape.ShapeId] = collider;
        // RemoveCollider picks the list by the same two values, so they must not change while the
        // collider is in the world.
        if (collider.IsTrigger)
            _triggers.Add(collider);
        else
            _solidsByLayer[collider.Layer].Add(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (!collider.InWorld)
            return;
        // InWorld stays true until Step calls this again after the step; a collider listed twice
        // is turned away by the check above the second time.
        if (_stepping)
        {
            _removalsDuringStep.Add(collider);
            return;
        }
        collider.InWorld = false;
        MarkChanged();
        // Takes the collider's pairs out as it queues their exits, so the next trigger update does
        // not report them again.
        ReportExitsOf(collider);
        if (collider is Projectile projectile)
        {
            _projectiles.Remove(projectile);
            return;
        }

        var body = collider.Body!;
        var shape = collider.Shape!;
        _colliderByShape.Remove(shape.ShapeId);
        if (collider.IsTrigger)
            _triggers.Remove(collider);
        else
            _solidsByLayer[collider.Layer].Remove(collider);
        if (!body.Removed)
        {
            body.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            body.Body.ClearContactCache();
            body.ShapeCount--;
            if (body.Controller == collider)
            {
                body.Controller = null;
                body.RefreshMotion();
            }
            ReleaseIfEmpty(body);
        }
        collider.Body = null;
        collider.Shape = null;
    }

    internal void AddRigidbody(Rigidbody rigidbody)
    {
        var body = GetOrCreateBody(rigidbody.Object);
        body.Rigidbody = rigidbody;
        rigidbody.Body = body;
        body.ReadTransform();
        body.RefreshMotion();
        var components = rigidbody.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Colliders that came before the rigid body still hold the attachment found then;
            // those not yet in the world look it up in AddCollider.
            if (components[i] is Collider c && c.InWorld)
            {
                c.AttachedRigidbody = rigidbody;
                c.AttachmentRoot = rigidbody.Object;
            }
        }
    }

    internal void RemoveRigidbody(Rigidbody rigidbody)
    {
        var body = rigidbody.Body;
        rigidbody.Body = null;
        if (body == null || body.Removed)
            return;
        body.Rigidbody = null;
        body.RefreshMotion();
        // Colliders on the object may still have shapes on the body, which then stays without its
        // rigid body.
        ReleaseIfEmpty(body);
    }

    /// <summary>
    /// Makes ahead the shape and body of a collider whose object waits inactive in the scene (an enemy of a later wave),
    /// so that switching it on in the middle of a fight makes nothing. The body waits in the library's world, static,
    /// without shapes and asleep, touching nothing, until the object's first collider or rigid body takes it.
    /// </summary>
    internal void Prepare(Collider collider)
    {
        if (collider.InWorld || collider is Projectile || collider.Object.Find<Projectile>() != null)
            return;
        collider.MakeShapeAhead(collider.Transform.WorldScale);
        PrepareBody(collider.Object);
    }

    internal void PrepareBody(SceneObject obj)
    {
        // An object's body is in one table or the other, in use or waiting, so a second call makes
        // nothing.
        if (!_bodyByObject.ContainsKey(obj) && !_waitingBodies.ContainsKey(obj))
            _waitingBodies.Add(obj, MakeBody(obj));
    }

    private PhysicsBody GetOrCreateBody(SceneObject obj)
    {
        if (_bodyByObject.TryGetValue(obj, out var existing))
            return existing;
        if (_waitingBodies.Remove(obj, out var body))
        {
            _waking.WakeNow(body.Body);
            // The object may have moved while its body waited, so motion and pose are read again.
            body.RefreshMotion();
            body.ReadTransform();
        }
        else
            body = MakeBody(obj);
        _bodyByObject.Add(obj, body);
        _bodies.Add(body);
        return body;
    }

    private PhysicsBody MakeBody(SceneObject obj)
    {
        var body = new PhysicsBody(this, obj, _world.CreateRigidBody());
        LibraryCapacities.Reserve(body.Body);
        body.Body.BeginCollide += arbiter => OnBeginCollide(body, arbiter);
        body.RefreshMotion();
        body.ReadTransform();
        return body;
    }

    /// <summary>Bodies made ahead for objects that were destroyed without ever being switched on leave the world.</summary>
    private void ReleaseWaitingBodiesOfDestroyedObjects()
    {
        foreach (var (obj, body) in _waitingBodies)
        {
            if (obj.IsDestroyed)
                _destroyedWaiting.Add(body);
        }
        foreach (var body in _destroyedWaiting)
        {
            _waitingBodies.Remove(body.Object);
            body.Removed = true;
            _world.Remove(body.Body);
        }
        _destroyedWaiting.Clear();
    }

    private void ReleaseIfEmpty(PhysicsBody body)
    {
        if (!body.IsEmpty || body.Removed)
            return;
        // Colliders and rigid bodies that still point to this body check the flag and leave it
        // alone.
        body.Removed = true;
        MarkChanged();
        _world.Remove(body.Body);
        _bodyByObject.Remove(body.Object);
        _bodies.Remove(body);
    }

    /// <summary>
    /// The search starts at the object itself and the nearest holder wins: a collider two levels
    /// below a character controller gets the controller's object. Colliders with the same root make
    /// no contacts or trigger overlaps with each other.
    /// </summary>
    private static SceneObject FindAttachmentRoot(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.Object.Find<Rigidbody>() != null || t.Object.Find<CharacterController>() != null)
                return t.Object;
        }
        return obj;
    }
}
