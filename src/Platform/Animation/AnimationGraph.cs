namespace ForgeArena.Platform.Animation;

/// <summary>
/// What an <see cref="AnimationController"/> plays: bool and trigger parameters, states, transitions and events.
/// Scene data, built once and shared by every controller that uses it (all clones of an enemy, say). It is checked
/// when first used, and after that it can no longer change.
/// </summary>
/// <remarks>
/// Transitions from any state are tested before those of the current state, each group in the order added; the
/// first one whose conditions hold is taken.
/// </remarks>
public sealed class AnimationGraph
{
    private readonly List<(string Name, bool IsTrigger, bool Initial)> _parameters = new();
    private readonly List<AnimationState> _states = new();
    private readonly List<AnimationTransition> _transitions = new();
    private string? _defaultState;
    private CompiledGraph? _compiled;

    public IReadOnlyList<AnimationState> States => _states;
    public IReadOnlyList<AnimationTransition> Transitions => _transitions;

    /// <summary>The state played first; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0].Name : null);
        set { EnsureOpen(); _defaultState = value; }
    }

    public AnimationGraph AddBool(string name, bool initial = false) => AddParameter(name, false, initial);
    public AnimationGraph AddTrigger(string name) => AddParameter(name, true, false);

    public AnimationState AddState(string name, Pose? pose, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        EnsureOpen();
        var state = new AnimationState(name, pose, speed);
        _states.Add(state);
        return state;
    }

    public AnimationTransition AddTransition(string from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        return Add(from, to);
    }

    public AnimationTransition AddTransitionFromEveryState(string to) => Add(null, to);

    /// <summary>Checks the graph and fixes it for play; a mistake throws here with a message naming it.</summary>
    public void Validate() => Compile();

    internal CompiledGraph Compile() => _compiled ??= CompiledGraph.From(this, _parameters);

    private AnimationGraph AddParameter(string name, bool isTrigger, bool initial)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        EnsureOpen();
        _parameters.Add((name, isTrigger, initial));
        return this;
    }

    private AnimationTransition Add(string? from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        EnsureOpen();
        var transition = new AnimationTransition(from, to, 0f);
        _transitions.Add(transition);
        return transition;
    }

    private void EnsureOpen()
    {
        if (_compiled != null)
            throw new InvalidOperationException("The animation graph is already in use and can no longer change.");
    }
}
