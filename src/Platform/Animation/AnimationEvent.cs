namespace ForgeArena.Platform.Animation;

/// <summary>
/// A public method called by name on the components of the controller's object each time its state passes a
/// moment: with no argument, or with one int, float or string.
/// </summary>
public sealed class AnimationEvent
{
    private AnimationEvent(float moment, bool isFraction, string method)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (!float.IsFinite(moment) || moment < 0f)
            throw new ArgumentOutOfRangeException(nameof(moment), moment, "An event's moment is 0 or later.");
        Moment = moment;
        IsFraction = isFraction;
        Method = method;
    }

    /// <summary>Seconds into the state, or a fraction 0..1 of its duration when <see cref="IsFraction"/>.</summary>
    public float Moment { get; }
    public bool IsFraction { get; }
    public string Method { get; }
    public EventArgument Argument { get; private set; } = EventArgument.None;

    public static AnimationEvent AtSeconds(float seconds, string method) => new(seconds, false, method);

    /// <summary>At a fraction of the state: 0 its start, 1 its end.</summary>
    public static AnimationEvent AtFraction(float fraction, string method) => new(fraction, true, method);

    public AnimationEvent With(int argument) { Argument = EventArgument.Of(argument); return this; }
    public AnimationEvent With(float argument) { Argument = EventArgument.Of(argument); return this; }
    public AnimationEvent With(string argument) { Argument = EventArgument.Of(argument); return this; }
}
