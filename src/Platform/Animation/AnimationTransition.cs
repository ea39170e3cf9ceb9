namespace ForgeArena.Platform.Animation;

public enum ConditionKind { IsTrue, IsFalse, Triggered }

/// <summary>One test of a transition: a bool parameter true or false, or a trigger set.</summary>
public readonly record struct TransitionCondition(string Parameter, ConditionKind Kind);

/// <summary>
/// A way from one state (or from any state) to another, taken when all its conditions hold and, with a played fraction,
/// once the state has played that fraction of itself. Triggers it tests are used up when it is taken.
/// </summary>
public sealed class AnimationTransition
{
    private readonly List<TransitionCondition> _conditions = new();

    internal AnimationTransition(string? from, string to, float fadeSeconds)
    {
        From = from;
        To = to;
        FadeSeconds = fadeSeconds;
    }

    /// <summary>The state it leaves; none for a transition from any state.</summary>
    public string? From { get; }
    public string To { get; }

    /// <summary>Seconds over which the two poses are blended.</summary>
    public float FadeSeconds { get; private set; }

    /// <summary>Fraction of the state (1 is the end of its first pass) before the transition may be taken.</summary>
    public float? PlayedFraction { get; private set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanRestartTarget { get; private set; }

    public IReadOnlyList<TransitionCondition> Conditions => _conditions;

    public AnimationTransition WhenTrue(string boolName) => Add(boolName, ConditionKind.IsTrue);
    public AnimationTransition WhenFalse(string boolName) => Add(boolName, ConditionKind.IsFalse);
    public AnimationTransition WhenTriggered(string triggerName) => Add(triggerName, ConditionKind.Triggered);

    public AnimationTransition AfterPlaying(float fraction)
    {
        if (!float.IsFinite(fraction) || fraction < 0f)
            throw new ArgumentOutOfRangeException(nameof(fraction), fraction, "A played fraction is a fraction of the state, 0 or more.");
        PlayedFraction = fraction;
        return this;
    }

    public AnimationTransition FadeOver(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A fade lasts 0 seconds or more.");
        FadeSeconds = seconds;
        return this;
    }

    public AnimationTransition CanRestart()
    {
        CanRestartTarget = true;
        return this;
    }

    private AnimationTransition Add(string parameter, ConditionKind kind)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new TransitionCondition(parameter, kind));
        return this;
    }
}
