/*
 * Turns a method name into delegates that later calls run without reflection. The public Bind
 * walks an object's components, asks Resolve for an invoker per component type, and stores the
 * matches in two parallel arrays that Invoke goes through. Resolve consults a static cache shared
 * by all instances; on a miss the private Bind finds the method by reflection and has one of the
 * generic With helpers wrap it. The receiver list is a snapshot, so a component added to the
 * object after binding is not called.
 */
using System.Diagnostics.CodeAnalysis;
using System.Collections.Concurrent;
using System.Reflection;
using ForgeArena.Platform.Diagnostics;

namespace ForgeArena.Platform.Animation;

/// <summary>
/// A public method called by name on every component of one object that has it: what animation events and a
/// timeline's finishing call do. Names are resolved once per (component type, name, argument kind) and the
/// receivers once per object, so a call costs no lookup and no allocation.
/// </summary>
internal sealed class NamedCall
{
    /// <summary>
    /// A null value is a cached answer too: the type has no usable method, and the reflection
    /// search is not repeated for that key.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, EventArgumentKind), Action<Component, EventArgument>?> Resolved = new();

    /// <summary>
    /// Index i pairs a receiver with its invoker in both arrays; the invoker casts to the class it
    /// was made for, so the two must stay in step.
    /// </summary>
    private readonly Component[] _receivers;
    private readonly Action<Component, EventArgument>[] _invokers;

    private NamedCall(Component[] receivers, Action<Component, EventArgument>[] invokers)
    {
        _receivers = receivers;
        _invokers = invokers;
    }

    public string Method { get; private init; } = "";
    /// <summary>
    /// Its kind picks the overload when binding; its value is handed over at each call.
    /// </summary>
    public EventArgument Argument { get; private init; }
    public bool HasReceivers => _receivers.Length > 0;

    /// <summary>Finds the receivers on <paramref name="obj"/>; none found is reported once in the log.</summary>
    public static NamedCall Bind(SceneObject obj, string method, EventArgument argument, GameLog log, string owner)
    {
        var receivers = new List<Component>();
        var invokers = new List<Action<Component, EventArgument>>();
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            var invoke = Resolve(component.GetType(), method, argument.Kind);
            if (invoke == null)
                continue;
            receivers.Add(component);
            invokers.Add(invoke);
        }
        // An instance is still returned, with empty arrays, so Invoke does nothing and
        // HasReceivers is false.
        if (receivers.Count == 0)
        {
            log.Warning($"{owner}: no component on '{obj.Name}' has a public method {method}({ParameterText(argument.Kind)}); " +
                "the call does nothing.");
        }
        return new NamedCall(receivers.ToArray(), invokers.ToArray()) { Method = method, Argument = argument };
    }

    /// <summary>Calls every receiver still there; a receiver's exception is reported and the others still run.</summary>
    public void Invoke(Engine engine)
    {
        for (var i = 0; i < _receivers.Length; i++)
        {
            var receiver = _receivers[i];
            // Tested on each turn rather than once up front, because a receiver called earlier in
            // this loop may have destroyed a later one.
            if (receiver.IsDestroyed)
                continue;
            try { _invokers[i](receiver, Argument); }
            catch (Exception ex) { engine.ReportException(ex, receiver); }
        }
    }

    private static string ParameterText(EventArgumentKind kind) => kind switch
    {
        EventArgumentKind.Int => "int",
        EventArgumentKind.Float => "float",
        EventArgumentKind.String => "string",
        _ => "",
    };

    /// <summary>
    /// The key reaches the static lambda as its parameter, so a lookup captures nothing and creates
    /// no closure.
    /// </summary>
    private static Action<Component, EventArgument>? Resolve(Type type, string method, EventArgumentKind kind) =>
        Resolved.GetOrAdd((type, method, kind), static key => Bind(key.Item1, key.Item2, key.Item3));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The type is a component's: components keep their methods in a trimmed build (see Component).")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The type is a component's: components keep their methods in a trimmed build (see Component).")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Made only over component classes, reference types, whose code is shared and compiled ahead.")]
    private static Action<Component, EventArgument>? Bind(Type type, string name, EventArgumentKind kind)
    {
        Type[] parameters = kind switch
        {
            EventArgumentKind.Int => [typeof(int)],
            EventArgumentKind.Float => [typeof(float)],
            EventArgumentKind.String => [typeof(string)],
            _ => Type.EmptyTypes,
        };
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, parameters);
        // A method that returns a value counts as absent, since the helpers build Action
        // delegates, which return nothing.
        if (method == null || method.ReturnType != typeof(void))
            return null;
        var maker = kind == EventArgumentKind.None ? nameof(WithoutArgument) : kind switch
        {
            EventArgumentKind.Int => nameof(WithInt),
            EventArgumentKind.Float => nameof(WithFloat),
            _ => nameof(WithString),
        };
        // The helper is looked up by name as a private static method, so making one public or
        // overloading it breaks this lookup. T is the class that declares the method: for one
        // inherited from a base class, T is that base.
        return (Action<Component, EventArgument>)typeof(NamedCall)
            .GetMethod(maker, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(method.DeclaringType!)
            .Invoke(null, [method])!;
    }

    private static Action<Component, EventArgument> WithoutArgument<T>(MethodInfo method) where T : class
    {
        // The delegate is not tied to an instance; the receiver is its first argument, which lets
        // one cached delegate serve all components of the type. The cast goes through object
        // because T is only known to be a class.
        var call = method.CreateDelegate<Action<T>>();
        return (c, _) => call((T)(object)c);
    }

    private static Action<Component, EventArgument> WithInt<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T, int>>();
        return (c, a) => call((T)(object)c, a.Int);
    }

    private static Action<Component, EventArgument> WithFloat<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T, float>>();
        return (c, a) => call((T)(object)c, a.Float);
    }

    private static Action<Component, EventArgument> WithString<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T, string>>();
        // The ! only quiets the compiler: a null string would reach the method as null.
        return (c, a) => call((T)(object)c, a.String!);
    }
}
