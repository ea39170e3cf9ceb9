using System.Diagnostics.CodeAnalysis;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace ForgeArena.Platform;

/// <summary>
/// Calls of a component's own method by name, each in the first frame at or after its time. Method names are
/// resolved once per component type and name; a pending call ends with its component.
/// </summary>
internal sealed class DelayedCallQueue
{
    private readonly record struct Pending(Component Target, string Method, Action<Component> Invoke, double Due, long Order);

    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Resolved = new();

    private readonly Engine _engine;
    // Latest first, so the next call due sits at the end and leaves the list without shifting it.
    // Room for a busy fight (a shot or a hit each waiting for its end) up front, so that it does not grow mid-fight.
    private readonly List<Pending> _pending = new(256);
    private long _nextOrder;

    public DelayedCallQueue(Engine engine) => _engine = engine;

    public int Count => _pending.Count;

    public void Schedule(Component target, string methodName, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (float.IsNaN(delaySeconds))
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), "Delay must be a number.");
        var invoke = Resolve(target.GetType(), methodName)
            ?? throw new ArgumentException(
                $"{target.GetType().Name} has no method '{methodName}' without arguments.", nameof(methodName));
        if (target.IsDestroyed)
            return;

        var call = new Pending(target, methodName, invoke, _engine.Time.Now + Math.Max(0f, delaySeconds), _nextOrder++);
        var index = FindInsertIndex(call);
        _pending.Insert(index, call);
        target.PendingDelayedCalls++;
    }

    public bool IsPending(Component target, string methodName)
    {
        if (target.PendingDelayedCalls == 0)
            return false;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Target == target && _pending[i].Method == methodName)
                return true;
        }
        return false;
    }

    public void Cancel(Component target, string? methodName)
    {
        if (target.PendingDelayedCalls == 0)
            return;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Target == target && (methodName == null || _pending[i].Method == methodName))
            {
                _pending.RemoveAt(i);
                target.PendingDelayedCalls--;
            }
        }
    }

    public void CancelAllOf(Component target) => Cancel(target, null);

    public void RunDue()
    {
        // Calls scheduled while this runs wait for the next frame, so a call that schedules itself cannot spin.
        var limit = _nextOrder;
        while (_pending.Count > 0)
        {
            var last = _pending.Count - 1;
            var call = _pending[last];
            if (call.Order >= limit || !_engine.Time.IsDue(call.Due))
                break;
            _pending.RemoveAt(last);
            call.Target.PendingDelayedCalls--;
            Debug.Assert(call.Target.PendingDelayedCalls >= 0, $"{call.Target} ran more delayed calls than it asked for.");
            // Destruction cancels a component's pending calls, so a destroyed target here is a missed cancel.
            Debug.Assert(!call.Target.IsDestroyed, $"A delayed call of {call.Target} outlived its component.");
            if (call.Target.IsDestroyed)
                continue;
            try { call.Invoke(call.Target); }
            catch (Exception ex) { _engine.ReportException(ex, call.Target); }
        }
    }

    private int FindInsertIndex(Pending call)
    {
        // Descending by due time, then by order: binary search for the first entry that comes after the new call.
        int lo = 0, hi = _pending.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            var other = _pending[mid];
            var otherIsLater = other.Due > call.Due || (other.Due == call.Due && other.Order > call.Order);
            if (otherIsLater)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    private static Action<Component>? Resolve(Type type, string methodName) =>
        Resolved.GetOrAdd((type, methodName), static key => Bind(key.Item1, key.Item2));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The type is a component's: components keep their methods in a trimmed build (see Component).")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The type is a component's: components keep their methods in a trimmed build (see Component).")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Made only over component classes, reference types, whose code is shared and compiled ahead.")]
    private static Action<Component>? Bind(Type type, string methodName)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(methodName, flags, Type.EmptyTypes);
            if (method == null || method.ReturnType != typeof(void))
                continue;
            var open = (Action<Component>)typeof(DelayedCallQueue)
                .GetMethod(nameof(MakeInvoker), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(t)
                .Invoke(null, [method])!;
            return open;
        }
        return null;
    }

    private static Action<Component> MakeInvoker<T>(MethodInfo method) where T : Component
    {
        var typed = method.CreateDelegate<Action<T>>();
        return component => typed((T)component);
    }
}
