/*
 * Binds a component's method to a button press: Resolve finds it by reflection and wraps it in a
 * delegate, so Invoke needs no lookup at press time. Resolve sets one of the two delegates and
 * leaves the other null.
 */
using System.Reflection;

namespace ForgeArena.Platform.Interface;

/// <summary>A public method of a component, found by name once and then called directly.</summary>
internal sealed class ButtonCall
{
    private readonly Action? _noArgument;
    private readonly Action<int>? _withArgument;
    private readonly int _argument;

    private ButtonCall(Component target, string methodName, Action? noArgument, Action<int>? withArgument, int argument)
    {
        Target = target;
        MethodName = methodName;
        _noArgument = noArgument;
        _withArgument = withArgument;
        _argument = argument;
    }

    public Component Target { get; }
    public string MethodName { get; }
    /// <summary>
    /// Judged by the delegate, not the number, so a bound argument of 0 reads as 0 and not null.
    /// </summary>
    public int? Argument => _withArgument != null ? _argument : null;

    public static ButtonCall Resolve(Component target, string methodName, int? argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        // The parameter types choose between overloads: an argument of 3 looks for a method taking
        // an int, null for one taking nothing.
        var parameters = argument.HasValue ? new[] { typeof(int) } : Type.EmptyTypes;
        var method = target.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public, parameters);
        // A method that returns a value is refused like a missing one, when binding rather than at
        // the press.
        if (method == null || method.ReturnType != typeof(void))
        {
            var shape = argument.HasValue ? "taking one int" : "without arguments";
            throw new ArgumentException(
                $"{target.GetType().Name} has no public method '{methodName}' {shape} for a button to call.",
                nameof(methodName));
        }
        return argument.HasValue
            ? new ButtonCall(target, methodName, null, method.CreateDelegate<Action<int>>(target), argument.Value)
            : new ButtonCall(target, methodName, method.CreateDelegate<Action>(target), null, 0);
    }

    public void Invoke()
    {
        if (_withArgument != null)
            _withArgument(_argument);
        else
            _noArgument!();
    }
}
