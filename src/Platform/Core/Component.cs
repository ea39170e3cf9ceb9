using System.Diagnostics.CodeAnalysis;
using ForgeArena.Platform.Diagnostics;
using ForgeArena.Platform.Input;
using ForgeArena.Platform.Mathematics;
using ForgeArena.Platform.Persistence;
using ForgeArena.Platform.Timing;

namespace ForgeArena.Platform;

/// <summary>
/// Behaviour attached to a scene object. Public fields are the scene's data; the engine calls the hooks below.
/// </summary>
/// <remarks>
/// Lifecycle, in order, for one component:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, when the component first finds its object active in the hierarchy. Inside a
/// scene build or a template clone this waits until the whole tree is built, so fields set by the scene are in place.</item>
/// <item><see cref="OnEnabled"/> each time it becomes enabled while its object is active in the hierarchy.</item>
/// <item><see cref="OnFirstActivation"/> once, at the start of the next frame after it is first enabled and active,
/// before its first per-frame call.</item>
/// <item>Per frame work is opted into with <see cref="IFrameUpdate"/>, <see cref="IAfterFrameUpdate"/> and
/// <see cref="IPhysicsStepUpdate"/>; those run only while the component is enabled, active and first-activated.</item>
/// <item><see cref="OnDisabled"/> when it is disabled or its object leaves the active hierarchy, and before destruction.</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it or its object was destroyed.</item>
/// </list>
/// Delayed calls and routines belong to the component and end with it.
/// </remarks>
// Delayed calls, animation events and buttons call a component's methods by name: to the trimming analysers every
// component's methods are reached (the published game, compiled ahead of time, keeps the engine and the game whole).
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The scene object that holds this component.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;
    public Engine Engine => Object.Engine;
    public GameTime Time => Object.Engine.Time;
    public InputState Input => Object.Engine.Input;
    public GameLog Log => Object.Engine.Log;
    public SeededRandom Random => Object.Engine.Random;
    public PreferencesStore Preferences => Object.Engine.Preferences;

    /// <summary>Whether this component has been destroyed (alone or with its object).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Created;
    internal bool Prepared;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnableDelivered;
    internal int PendingDelayedCalls;
    internal int RunningRoutines;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!IsDestroyed && Object != null)
                Object.Engine.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsLiveAndEnabled => _enabled && !IsDestroyed && Object.IsLive;

    internal bool RunsPerFrame => Started && _enabled && !IsDestroyed && Object.IsLive;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnFirstActivation() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called once when the build that attached this component ends with its object inactive: a component that waits
    /// in the scene (an enemy of a later wave, say) makes here what its first switching on would otherwise make in the
    /// middle of play. Nothing a player could see may change here; the hooks above still come when they are due.
    /// </summary>
    internal virtual void Prepare() { }

    // Lookups, mirrored from the object for brevity in game code.
    public T? Find<T>() where T : class => Object.Find<T>();
    public T? FindInParents<T>() where T : class => Object.FindInParents<T>();
    public T? FindInChildren<T>(bool includeInactive = false) where T : class =>
        Object.FindInChildren<T>(includeInactive);

    /// <summary>Calls this component's own public or private method <paramref name="methodName"/> (no arguments)
    /// in the first frame at or after <paramref name="delaySeconds"/> from now.</summary>
    public void CallLater(string methodName, float delaySeconds) =>
        Engine.DelayedCalls.Schedule(this, methodName, delaySeconds);

    /// <summary>Cancels pending delayed calls of this component: all of them, or those of one method.</summary>
    public void CancelCallsLater(string? methodName = null) => Engine.DelayedCalls.Cancel(this, methodName);

    public bool IsCallPending(string methodName) => Engine.DelayedCalls.IsPending(this, methodName);

    /// <summary>Starts a routine. It runs at once up to its first wait; the handle stops it.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => Engine.Routines.Start(this, body);

    /// <summary>Stops a routine started by any component; stopping an ended or missing routine is harmless.</summary>
    public static void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAllOf(this);

    public void Destroy(SceneObject? target) => Engine.Destroy(target);
    public void Destroy(SceneObject? target, float delaySeconds) => Engine.Destroy(target, delaySeconds);
    public void Destroy(Component? target) => Engine.Destroy(target);

    public override string ToString() => $"{GetType().Name} on {Object?.Name ?? "(none)"}";
}
