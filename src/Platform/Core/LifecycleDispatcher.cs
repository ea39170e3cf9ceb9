/*
 * Turns changes in a component's state into lifecycle hook calls, and runs the per-frame hooks
 * from lists filled when components attach. Flags on the component (Created, EnableDelivered,
 * StartQueued, Started) record what it has already been told, so hooks pair up and do not repeat.
 * Attaching, enabling and activity changes lead to creation and enabling, which queues the first
 * activation for the next pass. Retiring delivers the closing hooks and marks the lists for a
 * later sweep. Exceptions from hooks are reported to the engine and do not stop the loops.
 */
using System.Diagnostics;

namespace ForgeArena.Platform;

/// <summary>
/// Delivers the lifecycle calls of components and runs the opted-in per-frame, after-frame and physics-step calls.
/// </summary>
internal sealed class LifecycleDispatcher
{
    private enum Hook { Create, Enable, Disable, FirstActivation, Destroy }

    private readonly Engine _engine;
    /// <summary>
    /// Components enabled but not yet given their first activation; StartQueued keeps a component
    /// from being queued twice.
    /// </summary>
    private readonly List<Component> _firstActivationQueue = new();
    private readonly HookList<IFrameUpdate> _frame = new();
    private readonly HookList<IAfterFrameUpdate> _afterFrame = new();
    private readonly HookList<IPhysicsStepUpdate> _physicsStep = new();
    /// <summary>
    /// Set when the hook lists may hold destroyed components, so that one sweep serves many
    /// removals.
    /// </summary>
    private bool _listsDirty;

    public LifecycleDispatcher(Engine engine) => _engine = engine;

    public void OnAttached(Component component)
    {
        // Each component enters the per-frame lists once; a second attach would run its calls twice a frame.
        Debug.Assert(!component.Created && !component.EnableDelivered && !component.StartQueued && !component.Started,
            $"{component} is attached a second time.");
        if (component is IFrameUpdate frame)
            _frame.Add(component, frame);
        if (component is IAfterFrameUpdate after)
            _afterFrame.Add(component, after);
        if (component is IPhysicsStepUpdate step)
            _physicsStep.Add(component, step);

        // Inside a batch the hooks wait until it closes, so they see the finished tree rather than
        // a half-built one.
        if (_engine.Objects.InBatch)
            _engine.Objects.DeferCreation(component);
        else
            AwakenIfActive(component);
    }

    /// <summary>Creation and enabling calls for a component whose object is active in the hierarchy.</summary>
    public void AwakenIfActive(Component component)
    {
        if (component.IsDestroyed || component.Object.IsDestroyed || !component.Object.IsLive)
            return;
        if (!component.Created)
        {
            // Set before the call, so a hook that switches its own object off and on cannot
            // trigger a second creation.
            component.Created = true;
            Call(component, Hook.Create);
        }
        // The creation hook may have disabled the component or hidden its object, so the
        // conditions are tested afresh.
        DeliverEnableIfDue(component);
    }

    /// <summary>Lets a component built with its object inactive make ahead what its first switching on will need.</summary>
    public void PrepareIfWaiting(Component component)
    {
        // The registry calls this right after AwakenIfActive, so Created being set means the
        // component woke and has nothing to wait for.
        if (component.Created || component.Prepared || component.IsDestroyed || component.Object.IsDestroyed)
            return;
        component.Prepared = true;
        try
        {
            component.Prepare();
        }
        catch (Exception ex)
        {
            _engine.ReportException(ex, component);
        }
    }

    /// <summary>
    /// Before creation a change needs no call, because AwakenIfActive reads Enabled when the time
    /// comes. Afterwards, EnableDelivered ensures that a disable hook answers an enable hook
    /// already delivered.
    /// </summary>
    public void OnEnabledChanged(Component component)
    {
        if (!component.Created)
            return;
        if (component.Enabled)
            DeliverEnableIfDue(component);
        else if (component.EnableDelivered)
        {
            component.EnableDelivered = false;
            Call(component, Hook.Disable);
        }
    }

    /// <summary>Recomputes the hierarchy activity of a subtree after its own flag or its parent changed.</summary>
    public void RefreshActivity(SceneObject root)
    {
        var parent = root.Transform.Parent;
        // A root has no parent to hide it, so its own flag alone decides.
        var parentActive = parent == null || parent.Object.IsLive;
        Refresh(root, parentActive);
    }

    private void Refresh(SceneObject obj, bool parentActive)
    {
        // An object is live when it is shown and its parent is live: a shown child under a hidden
        // parent gets false here.
        var active = parentActive && obj.IsShown;
        if (active != obj.IsLive)
        {
            obj.IsLive = active;
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (obj.IsLive != active)
                    break; // a hook switched the object again; that call has done the rest
                if (active)
                {
                    // During a batch, components not yet created are left for the batch's close;
                    // those already created can be enabled at once.
                    if (component.Created || !_engine.Objects.InBatch)
                        AwakenIfActive(component);
                }
                else if (component.EnableDelivered)
                {
                    component.EnableDelivered = false;
                    Call(component, Hook.Disable);
                }
            }
        }
        // Children are visited even when this object did not change, and take its current IsLive,
        // since a hook above may have switched it again.
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Refresh(obj.Transform.GetChild(i).Object, obj.IsLive);
    }

    private void DeliverEnableIfDue(Component component)
    {
        if (!component.Enabled || component.EnableDelivered || !component.Object.IsLive)
            return;
        component.EnableDelivered = true;
        Call(component, Hook.Enable);
        // A component disabled and enabled again before the pass is still queued, and one already
        // started never returns to the queue.
        if (!component.Started && !component.StartQueued && !component.IsDestroyed)
        {
            component.StartQueued = true;
            _firstActivationQueue.Add(component);
        }
    }

    /// <summary>Final calls for a component being removed: disabling (if it was enabled) and destruction.</summary>
    public void Retire(Component component)
    {
        // Each flag is cleared before its hook runs, so retiring again delivers nothing. A
        // component that was never created gets no destroy hook.
        component.IsDestroyed = true;
        if (component.EnableDelivered)
        {
            component.EnableDelivered = false;
            Call(component, Hook.Disable);
        }
        if (component.Created)
        {
            component.Created = false;
            Call(component, Hook.Destroy);
        }
        _listsDirty = true;
    }

    public void MarkListsDirty() => _listsDirty = true;

    /// <summary>
    /// Count is read afresh on each turn, which is how late additions join this pass. A component
    /// no longer live and enabled at its turn is dropped with StartQueued cleared, so its next
    /// enabling queues it again.
    /// </summary>
    public void RunFirstActivations()
    {
        // Components activated by a first-activation call get theirs in the same pass.
        for (var i = 0; i < _firstActivationQueue.Count; i++)
        {
            var component = _firstActivationQueue[i];
            component.StartQueued = false;
            if (component.Started || !component.IsLiveAndEnabled)
                continue;
            component.Started = true;
            Call(component, Hook.FirstActivation);
        }
        _firstActivationQueue.Clear();
    }

    public void RunFrameUpdates()
    {
        // Fixed before the loop, so components attached by a hook wait for the next pass.
        // Destroyed ones keep their slots until CompactIfDirty, which leaves the indexes steady.
        var count = _frame.Count;
        for (var i = 0; i < count; i++)
        {
            ref readonly var entry = ref _frame[i];
            if (!entry.Owner.RunsPerFrame)
                continue;
            // Caught per entry, so one failing component does not cost the others their turn.
            try { entry.Hook.OnFrame(); }
            catch (Exception ex) { _engine.ReportException(ex, entry.Owner); }
        }
    }

    public void RunAfterFrameUpdates()
    {
        // Counted after the frame updates, so a component attached during them is already
        // included; RunsPerFrame still decides whether it is called.
        var count = _afterFrame.Count;
        for (var i = 0; i < count; i++)
        {
            ref readonly var entry = ref _afterFrame[i];
            if (!entry.Owner.RunsPerFrame)
                continue;
            try { entry.Hook.OnAfterFrame(); }
            catch (Exception ex) { _engine.ReportException(ex, entry.Owner); }
        }
    }

    public void RunPhysicsStepUpdates()
    {
        // Taken anew for each physics step, so a component attached in one step can be reached by
        // the next step of the same frame.
        var count = _physicsStep.Count;
        for (var i = 0; i < count; i++)
        {
            ref readonly var entry = ref _physicsStep[i];
            if (!entry.Owner.RunsPerFrame)
                continue;
            try { entry.Hook.OnPhysicsStep(); }
            catch (Exception ex) { _engine.ReportException(ex, entry.Owner); }
        }
    }

    /// <summary>
    /// Called by the registry once its destruction queues are empty, outside the hook loops,
    /// because removing entries shifts those behind them.
    /// </summary>
    public void CompactIfDirty()
    {
        if (!_listsDirty)
            return;
        _listsDirty = false;
        _frame.RemoveDestroyed();
        _afterFrame.RemoveDestroyed();
        _physicsStep.RemoveDestroyed();
    }

    /// <summary>
    /// Swallows the hook's exception after reporting it, so the flags set by the caller stand and a
    /// failed hook is not retried.
    /// </summary>
    private void Call(Component component, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: component.OnCreate(); break;
                case Hook.Enable: component.OnEnabled(); break;
                case Hook.Disable: component.OnDisabled(); break;
                case Hook.FirstActivation: component.OnFirstActivation(); break;
                case Hook.Destroy: component.OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            _engine.ReportException(ex, component);
        }
    }
}
