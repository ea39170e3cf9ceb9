using System.Reflection;

namespace ForgeArena.Platform.Interface;

/// <summary>What a press does: a call, the id that names it, and the component it acts on, if any.</summary>
internal sealed class ButtonCall
{
    private readonly Action? _noArgument;
    private readonly Action<int>? _withArgument;
    private readonly int _argument;

    private ButtonCall(string id, Component? target, Action? noArgument, Action<int>? withArgument, int argument)
    {
        Id = id;
        Target = target;
        _noArgument = noArgument;
        _withArgument = withArgument;
        _argument = argument;
    }

    public string Id { get; }

    /// <summary>The component the call acts on; a press does nothing once it is gone.</summary>
    public Component? Target { get; }

    /// <summary>
    /// Judged by the delegate, not the number, so a bound argument of 0 reads as 0 and not null.
    /// </summary>
    public int? Argument => _withArgument != null ? _argument : null;

    public static ButtonCall Of(string id, Action call)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        ArgumentNullException.ThrowIfNull(call);
        return new ButtonCall(id, call.Target as Component, call, null, 0);
    }

    public static ButtonCall Of(string id, Action<int> call, int argument)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        ArgumentNullException.ThrowIfNull(call);
        return new ButtonCall(id, call.Target as Component, null, call, argument);
    }

    /// <summary>A public method of a component by its name, found now, once; the name is the id.</summary>
    public static ButtonCall Resolve(Component target, string methodName, int? argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        var parameters = argument.HasValue ? new[] { typeof(int) } : Type.EmptyTypes;
        var method = target.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public, parameters);
        if (method == null || method.ReturnType != typeof(void))
        {
            var shape = argument.HasValue ? "taking one int" : "without arguments";
            throw new ArgumentException(
                $"{target.GetType().Name} has no public method '{methodName}' {shape} for a button to call.",
                nameof(methodName));
        }
        return argument.HasValue
            ? new ButtonCall(methodName, target, null, method.CreateDelegate<Action<int>>(target), argument.Value)
            : new ButtonCall(methodName, target, method.CreateDelegate<Action>(target), null, 0);
    }

    public void Invoke()
    {
        if (_withArgument != null)
            _withArgument(_argument);
        else
            _noArgument!();
    }
}
