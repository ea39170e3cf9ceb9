/*
 * Turns an editable animation graph into checked arrays in which states and parameters are known
 * by index, so that play needs no name lookups for its transitions. From does the work in order:
 * it indexes the names, resolves transitions against them, then copies the states with their
 * events sorted by CompileEvents. The first mistake found throws, so an instance exists only for a
 * graph that passed. AnimationGraph keeps the result and hands the same one to each controller
 * using the graph, so its arrays must not be written to during play.
 */
namespace ForgeArena.Platform.Animation;

/// <summary>An <see cref="AnimationGraph"/> checked and turned into indices for play.</summary>
internal sealed class CompiledGraph
{
    /// <summary>
    /// Parameter indexes IsTrigger, InitialValues and the controller's own values alike.
    /// </summary>
    public readonly record struct Condition(int Parameter, ConditionKind Kind);

    /// <summary>
    /// PlayedFraction is NaN when the transition has none; AfterPlaying refuses NaN, so the marker
    /// cannot clash with a fraction that was set.
    /// </summary>
    public sealed record Transition(int To, float FadeSeconds, float PlayedFraction, bool CanRestartTarget, Condition[] Conditions)
    {
        public bool HasPlayedFraction => !float.IsNaN(PlayedFraction);
    }

    /// <summary>
    /// Seconds counts from the start of a pass, with fractions already multiplied out.
    /// </summary>
    public sealed record Event(double Seconds, string Method, EventArgument Argument);

    public sealed record State(string Name, float Duration, bool Loop, float Speed, Transition[] Transitions, Event[] Events);

    /// <summary>
    /// Keeps the arrays it is given. Add would throw on a repeated name, but From has ruled those
    /// out.
    /// </summary>
    private CompiledGraph(string[] parameterNames, bool[] isTrigger, bool[] initial, State[] states, Pose?[] poses,
        Transition[] fromEveryState, int defaultState)
    {
        ParameterNames = parameterNames;
        IsTrigger = isTrigger;
        InitialValues = initial;
        States = states;
        Poses = poses;
        FromEveryState = fromEveryState;
        DefaultState = defaultState;
        for (var i = 0; i < parameterNames.Length; i++)
            ParameterIndex.Add(parameterNames[i], i);
        for (var i = 0; i < states.Length; i++)
            StateIndex.Add(states[i].Name, i);
    }

    public string[] ParameterNames { get; }
    public bool[] IsTrigger { get; }
    /// <summary>
    /// Shared starting values: a controller copies them into its own array before setting any.
    /// </summary>
    public bool[] InitialValues { get; }
    public Dictionary<string, int> ParameterIndex { get; } = new(StringComparer.Ordinal);
    public State[] States { get; }
    public Dictionary<string, int> StateIndex { get; } = new(StringComparer.Ordinal);

    /// <summary>The pose of each state, by state index.</summary>
    public Pose?[] Poses { get; }
    public Transition[] FromEveryState { get; }
    public int DefaultState { get; }

    public static CompiledGraph From(AnimationGraph graph, IReadOnlyList<(string Name, bool IsTrigger, bool Initial)> parameters)
    {
        var parameterIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < parameters.Count; i++)
        {
            if (!parameterIndex.TryAdd(parameters[i].Name, i))
                throw Mistake($"the parameter '{parameters[i].Name}' is declared twice");
        }
        var stateIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < graph.States.Count; i++)
        {
            if (!stateIndex.TryAdd(graph.States[i].Name, i))
                throw Mistake($"the state '{graph.States[i].Name}' is declared twice");
        }
        // Must come before the default state lookup: without states DefaultState can be null,
        // which the dictionary refuses as a key.
        if (graph.States.Count == 0)
            throw Mistake("it has no states");
        if (!stateIndex.TryGetValue(graph.DefaultState!, out var defaultState))
            throw Mistake($"the default state '{graph.DefaultState}' is not one of its states");

        // Grouped by the index of the state they leave; each list keeps the order added, which is
        // the order of testing.
        var outgoing = new List<Transition>[graph.States.Count];
        for (var i = 0; i < outgoing.Length; i++)
            outgoing[i] = new List<Transition>();
        var fromAny = new List<Transition>();
        foreach (var t in graph.Transitions)
        {
            var label = $"{t.From ?? "any state"} -> {t.To}";
            if (!stateIndex.TryGetValue(t.To, out var to))
                throw Mistake($"the transition {label} leads to no known state");
            var conditions = new Condition[t.Conditions.Count];
            for (var c = 0; c < conditions.Length; c++)
            {
                var (name, kind) = t.Conditions[c];
                if (!parameterIndex.TryGetValue(name, out var p))
                    throw Mistake($"the transition {label} tests '{name}', which is not a declared parameter");
                // Triggered goes only with a trigger, IsTrue and IsFalse only with a bool; a bool
                // tested as Triggered gives false != true and throws.
                if (parameters[p].IsTrigger != (kind == ConditionKind.Triggered))
                    throw Mistake($"the transition {label} tests '{name}' as a {(parameters[p].IsTrigger ? "bool" : "trigger")}, " +
                        $"but it is a {(parameters[p].IsTrigger ? "trigger" : "bool")}");
                conditions[c] = new Condition(p, kind);
            }
            var compiled = new Transition(to, t.FadeSeconds, t.PlayedFraction ?? float.NaN, t.CanRestartTarget, conditions);
            if (t.From == null)
                fromAny.Add(compiled);
            else if (stateIndex.TryGetValue(t.From, out var from))
                outgoing[from].Add(compiled);
            else
                throw Mistake($"the transition {label} starts from no known state");
        }

        var states = new State[graph.States.Count];
        var poses = new Pose?[graph.States.Count];
        for (var i = 0; i < states.Length; i++)
        {
            var s = graph.States[i];
            // Zero is allowed, and is what a state without a pose gets unless its duration is set.
            if (!float.IsFinite(s.Duration) || s.Duration < 0f)
                throw Mistake($"the state '{s.Name}' lasts {s.Duration} seconds");
            // Speed 0 holds the state still; a negative speed would run time backwards, while
            // FireEvents expects each frame to end no earlier than it began.
            if (!float.IsFinite(s.Speed) || s.Speed < 0f)
                throw Mistake($"the state '{s.Name}' plays at speed {s.Speed}");
            states[i] = new State(s.Name, s.Duration, s.Loop, s.Speed, outgoing[i].ToArray(), CompileEvents(s));
            poses[i] = s.Pose;
        }

        var names = new string[parameters.Count];
        var isTrigger = new bool[parameters.Count];
        var initial = new bool[parameters.Count];
        // Same order as parameterIndex, so the indices stored in the conditions fit these arrays.
        for (var i = 0; i < names.Length; i++)
            (names[i], isTrigger[i], initial[i]) = parameters[i];
        return new CompiledGraph(names, isTrigger, initial, states, poses, fromAny.ToArray(), defaultState);
    }

    /// <summary>
    /// FireEvents stops a pass at the first event beyond the frame, so an unsorted array would lose
    /// events.
    /// </summary>
    private static Event[] CompileEvents(AnimationState s)
    {
        var events = new Event[s.Events.Count];
        for (var i = 0; i < events.Length; i++)
        {
            var e = s.Events[i];
            var seconds = e.IsFraction ? (double)e.Moment * s.Duration : e.Moment;
            // The fraction needs its own test: in a state of 0 seconds, a fraction of 2 gives 0
            // seconds and would pass the second one. For a 2 second state, 0.5 becomes 1 second.
            if ((e.IsFraction && e.Moment > 1f) || seconds > s.Duration + AnimationTime.Epsilon)
                throw Mistake($"the event {e.Method} of state '{s.Name}' lies past the state's end");
            events[i] = new Event(seconds, e.Method, e.Argument);
        }
        // In time order, keeping the order added for events at the same moment.
        return events.Select((e, i) => (e, i)).OrderBy(x => x.e.Seconds).ThenBy(x => x.i).Select(x => x.e).ToArray();
    }

    /// <summary>
    /// Returns the exception for the caller to throw. The controller catches this type in Prepare
    /// and Ready; another type would escape them.
    /// </summary>
    private static InvalidOperationException Mistake(string what) =>
        new($"The animation graph cannot be used: {what}.");
}
