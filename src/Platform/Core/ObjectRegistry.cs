using System.Diagnostics;
using System.Numerics;

namespace ForgeArena.Platform;

/// <summary>
/// Creates, clones and removes scene objects. Creation calls of objects made inside a batch (a scene build, a clone)
/// wait until the batch closes; removal of destroyed objects waits until the end of the frame.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly Engine _engine;
    // Room for a busy fight's shots, hits and numbers ending up front, so that the queues do not grow mid-fight.
    private const int ExpectedDestructions = 256;
    private readonly List<SceneObject> _pendingDestruction = new(ExpectedDestructions);
    private readonly List<(SceneObject Target, double Due)> _timedDestruction = new(ExpectedDestructions);
    private readonly List<Component> _batchComponents = new();
    private readonly List<Component> _destroyedComponents = new(ExpectedDestructions);
    private long _nextSerial;
    private int _batchDepth;

    public ObjectRegistry(Engine engine) => _engine = engine;

    public bool InBatch => _batchDepth > 0;

    public SceneObject Create(Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var obj = new SceneObject(_engine, scene, name) { Serial = _nextSerial++ };
        scene.AddRoot(obj);
        return obj;
    }

    public BatchScope Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    /// <summary>Remembers a component whose creation call waits for the batch to close.</summary>
    public void DeferCreation(Component component) => _batchComponents.Add(component);

    private void EndBatch()
    {
        Debug.Assert(_batchDepth > 0);
        if (--_batchDepth > 0)
            return;
        // Creation calls may clone more objects; those form their own batches and run inside.
        var i = 0;
        while (i < _batchComponents.Count)
        {
            var component = _batchComponents[i++];
            _engine.Lifecycle.AwakenIfActive(component);
            _engine.Lifecycle.PrepareIfWaiting(component);
        }
        _batchComponents.Clear();
    }

    public SceneObject Clone(Template template, Vector3 position, Quaternion rotation, Transform? parent) =>
        Clone(template, parent, (position, rotation));

    public SceneObject Clone(Template template, Transform? parent) => Clone(template, parent, null);

    /// <summary>Builds the tree and places it before any creation call runs, so components wake up where they stand.</summary>
    private SceneObject Clone(Template template, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (parent != null && parent.Object.IsDestroyed)
            throw new InvalidOperationException($"Cannot clone '{template.Name}' under destroyed '{parent.Object.Name}'.");
        SceneObject root;
        using (Batch())
        {
            var scene = parent?.Object.Scene ?? _engine.Scenes.ActiveScene;
            root = Create(scene, template.Name);
            if (parent != null)
                root.Transform.SetParent(parent, worldPositionStays: false);
            template.Build(root);
            if (pose is { } p)
                root.Transform.SetPose(p.Position, p.Rotation);
        }
        return root;
    }

    public void Destroy(SceneObject target)
    {
        MarkDestroyed(target);
        _pendingDestruction.Add(target);
    }

    public void Destroy(Component target)
    {
        target.IsDestroyed = true;
        _engine.DelayedCalls.CancelAllOf(target);
        _engine.Routines.StopAllOf(target);
        _destroyedComponents.Add(target);
        _engine.Lifecycle.MarkListsDirty();
    }

    public void DestroyLater(SceneObject target, float delaySeconds)
    {
        if (delaySeconds <= 0f)
        {
            Destroy(target);
            return;
        }
        _timedDestruction.Add((target, _engine.Time.Now + delaySeconds));
    }

    /// <summary>Runs timed destructions that are due, then removes everything destroyed this frame.</summary>
    public void ProcessDestructions()
    {
        for (var i = _timedDestruction.Count - 1; i >= 0; i--)
        {
            var (target, due) = _timedDestruction[i];
            if (target.IsDestroyed)
                _timedDestruction.RemoveAt(i);
            else if (_engine.Time.IsDue(due))
            {
                _timedDestruction.RemoveAt(i);
                Destroy(target);
            }
        }

        // Hooks run here may destroy more; keep going until the queue is empty.
        while (_pendingDestruction.Count > 0 || _destroyedComponents.Count > 0)
        {
            for (var i = 0; i < _destroyedComponents.Count; i++)
                RemoveComponent(_destroyedComponents[i]);
            _destroyedComponents.Clear();

            for (var i = 0; i < _pendingDestruction.Count; i++)
                Remove(_pendingDestruction[i]);
            _pendingDestruction.Clear();
        }
        _engine.Lifecycle.CompactIfDirty();
    }

    /// <summary>Removes an object tree at once (scene unloads); its hooks run now.</summary>
    public void RemoveNow(SceneObject target)
    {
        MarkDestroyed(target);
        Remove(target);
    }

    public void OnReparented(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        if (parent != null)
        {
            obj.Scene.RemoveRoot(obj);
            MoveToScene(obj, parent.Object.Scene);
        }
        else
            obj.Scene.AddRoot(obj);
        _engine.Lifecycle.RefreshActivity(obj);
    }

    private static void MoveToScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            MoveToScene(obj.Transform.GetChild(i).Object, scene);
    }

    private void MarkDestroyed(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        obj.IsDestroyed = true;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].IsDestroyed = true;
            _engine.DelayedCalls.CancelAllOf(components[i]);
            _engine.Routines.StopAllOf(components[i]);
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            MarkDestroyed(obj.Transform.GetChild(i).Object);
        _engine.Lifecycle.MarkListsDirty();
    }

    private void Remove(SceneObject obj)
    {
        if (obj.IsRemoved)
            return;
        obj.IsRemoved = true;
        // Children first, so a parent's destroy hook sees its children already gone. A child made under the object
        // after it was destroyed is marked now, so its routines and delayed calls end with it.
        while (obj.Transform.ChildCount > 0)
        {
            var count = obj.Transform.ChildCount;
            var child = obj.Transform.GetChild(count - 1).Object;
            MarkDestroyed(child);
            Remove(child);
            Debug.Assert(obj.Transform.ChildCount < count, $"Removing '{child.Name}' left it under '{obj.Name}'.");
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            _engine.Lifecycle.Retire(components[i]);
        Debug.Assert(obj.Transform.ChildCount == 0, $"A child was made under '{obj.Name}' while it was being removed.");
        if (obj.Transform.Parent == null)
            obj.Scene.RemoveRoot(obj);
        obj.Transform.DetachFromParentForRemoval();
    }

    private void RemoveComponent(Component component)
    {
        if (component.Object.IsRemoved)
            return;
        _engine.Lifecycle.Retire(component);
        component.Object.RemoveComponentEntry(component);
    }

    internal readonly struct BatchScope : IDisposable
    {
        private readonly ObjectRegistry _owner;
        public BatchScope(ObjectRegistry owner) => _owner = owner;
        public void Dispose() => _owner.EndBatch();
    }
}
