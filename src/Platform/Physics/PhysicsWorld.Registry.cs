using Jitter2.Dynamics;

namespace ForgeArena.Platform.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddCollider(Collider collider)
    {
        if (collider.InWorld)
            return;
        if (collider.Id == 0)
            collider.Id = ++_nextColliderId;
        if ((uint)collider.Layer >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(collider), collider.Layer, $"A collider's layer is 0 to {LayerCount - 1}.");
        collider.World = this;
        collider.AttachedRigidbody = collider.Object.FindInParents<Rigidbody>();
        collider.AttachmentRoot = FindAttachmentRoot(collider.Object);

        if (collider is Projectile projectile)
        {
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
        var shape = new ColliderShape(collider.CreateShape(collider.Transform.LossyScale),
            collider.Center * collider.Transform.LossyScale, collider);
        body.Body.AddShape(shape);
        body.ShapeCount++;
        if (body.Rigidbody != null)
            body.RefreshMotion();
        collider.Body = body;
        collider.Shape = shape;
        collider.InWorld = true;
        _colliderByShape[shape.ShapeId] = collider;
        if (collider.IsTrigger)
            _triggers.Add(collider);
        else
            _solidsByLayer[collider.Layer].Add(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (!collider.InWorld)
            return;
        if (_stepping)
        {
            _removalsDuringStep.Add(collider);
            return;
        }
        collider.InWorld = false;
        MarkChanged();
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
        ReleaseIfEmpty(body);
    }

    private PhysicsBody GetOrCreateBody(SceneObject obj)
    {
        if (_bodyByObject.TryGetValue(obj, out var existing))
            return existing;
        var body = new PhysicsBody(this, obj, _world.CreateRigidBody());
        LibraryCapacities.Reserve(body.Body);
        body.Body.BeginCollide += arbiter => OnBeginCollide(body, arbiter);
        body.RefreshMotion();
        body.ReadTransform();
        _bodyByObject.Add(obj, body);
        _bodies.Add(body);
        return body;
    }

    private void ReleaseIfEmpty(PhysicsBody body)
    {
        if (!body.IsEmpty || body.Removed)
            return;
        body.Removed = true;
        MarkChanged();
        _world.Remove(body.Body);
        _bodyByObject.Remove(body.Object);
        _bodies.Remove(body);
    }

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
