/*
 * Moves the controller on by one frame: it adds to the play time, fires the events passed, runs a
 * cross-fade, takes at most one transition and writes the pose. Advance drives this order, relying
 * on Ready for a graph with an entered state and on Bind for the sampler and event calls. States
 * are indices into the compiled graph, and they change only through Enter, whose count tells a
 * running frame that an event handler has moved the controller.
 */
namespace ForgeArena.Platform.Animation;

public sealed partial class AnimationController
{
    private PoseSampler? _sampler;
    private NamedCall[][] _events = [];

    private int _state;
    /// <summary>
    /// Not wrapped when a loop ends, because events and played fractions depend on the pass as well
    /// as the place in it.
    /// </summary>
    private double _time;
    private bool _justEntered;
    /// <summary>
    /// Goes up with each Enter, so a restart of the same state shows too, which comparing _state
    /// would miss.
    /// </summary>
    private int _entries;

    /// <summary>
    /// The state fading out, or -1 when no fade runs; the three fields below count only during a
    /// fade.
    /// </summary>
    private int _fadeFrom = -1;
    private double _fadeFromTime;
    private float _fadeElapsed;
    private float _fadeSeconds;

    private void Advance(float seconds)
    {
        if (!Ready())
            return;
        if (_sampler == null)
            Bind();

        var graph = _graph!;
        var state = graph.States[_state];
        var before = _time;
        var inclusive = _justEntered;
        // Cleared before the events fire, so that a handler entering a state can set it again for
        // the next frame.
        _justEntered = false;
        _time += (double)seconds * state.Speed;

        var entries = _entries;
        FireEvents(before, _time, inclusive);
        // After a handler has entered a state, before belongs to the state left, so fade and
        // transitions wait for the next frame.
        if (_entries == entries)
        {
            if (_fadeFrom >= 0)
            {
                _fadeFromTime += (double)seconds * graph.States[_fadeFrom].Speed;
                _fadeElapsed += seconds;
                if (_fadeElapsed + AnimationTime.Epsilon >= _fadeSeconds)
                    _fadeFrom = -1;
            }
            // Tested after the fade has moved on, so a fade ending in this frame already lets a
            // transition be taken.
            if (_fadeFrom < 0)
                TakeFirstTransition(before);
        }
        ApplyPose();
    }

    /// <summary>Finds every target and event receiver once, when the controller first plays.</summary>
    private void Bind()
    {
        var graph = _graph!;
        _sampler = new PoseSampler(Object, graph.Poses, Log, Owner);
        _events = new NamedCall[graph.States.Length][];
        for (var s = 0; s < graph.States.Length; s++)
        {
            var events = graph.States[s].Events;
            var calls = new NamedCall[events.Length];
            for (var e = 0; e < events.Length; e++)
                calls[e] = NamedCall.Bind(Object, events[e].Method, events[e].Argument, Log, $"{Owner}, state '{graph.States[s].Name}'");
            _events[s] = calls;
        }
    }

    private void Enter(int state, double time)
    {
        _state = state;
        _time = time;
        _justEntered = true;
        _entries++;
    }

    private void TakeFirstTransition(double before)
    {
        var graph = _graph!;
        var fromAny = graph.FromEveryState;
        for (var i = 0; i < fromAny.Length; i++)
        {
            var t = fromAny[i];
            // Without the restart test, a transition into the current state would start it afresh
            // in every frame in which its conditions hold.
            if ((t.To != _state || t.CanRestartTarget) && Holds(t, before))
            {
                Take(t);
                return;
            }
        }
        var own = graph.States[_state].Transitions;
        for (var i = 0; i < own.Length; i++)
        {
            if (Holds(own[i], before))
            {
                Take(own[i]);
                return;
            }
        }
    }

    private bool Holds(CompiledGraph.Transition t, double before)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Length; i++)
        {
            var value = _values[conditions[i].Parameter];
            if (conditions[i].Kind == ConditionKind.IsFalse ? value : !value)
                return false;
        }
        return !t.HasPlayedFraction || PlayedFractionReached(_graph!.States[_state], before, _time, t.PlayedFraction);
    }

    /// <summary>
    /// Whether the state has played the fraction <paramref name="exit"/>: in a looping state and for a fraction
    /// below 1, whether the current pass has reached it (or this frame passed it on its way into the next pass).
    /// </summary>
    private static bool PlayedFractionReached(CompiledGraph.State state, double before, double now, float exit)
    {
        // A state without length counts as played at once, which also avoids dividing by zero
        // below.
        if (!(state.Duration > 0f))
            return true;
        var played = (now + AnimationTime.Epsilon) / state.Duration;
        if (played < exit)
            return false;
        if (!state.Loop || exit >= 1f)
            return true;
        if (played - Math.Floor(played) >= exit)
            return true;
        // Catches a fraction passed just before the loop wrapped. With a duration of 2 and an exit
        // of 0.75, a frame from 1.4 to 2.2 seconds goes from 0.7 to 1.1 passes: 0.1 is below 0.75,
        // but floor(0.35) = 0 exceeds floor(-0.05) = -1, so it holds.
        var playedBefore = (before + AnimationTime.Epsilon) / state.Duration;
        return Math.Floor(played - exit) > Math.Floor(playedBefore - exit);
    }

    /// <summary>
    /// Uses up only the triggers this transition tests. The old state and its time must be saved
    /// before Enter overwrites them.
    /// </summary>
    private void Take(CompiledGraph.Transition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Length; i++)
        {
            if (conditions[i].Kind == ConditionKind.Triggered)
                _values[conditions[i].Parameter] = false;
        }
        if (t.FadeSeconds > 0f)
        {
            _fadeFrom = _state;
            _fadeFromTime = _time;
            _fadeElapsed = 0f;
            _fadeSeconds = t.FadeSeconds;
        }
        Enter(t.To, 0.0);
    }

    /// <summary>
    /// Fires each event of the current state once for every time the play from <paramref name="from"/> to
    /// <paramref name="to"/> seconds passes its moment: once per pass, so a long frame over several loops fires it
    /// once per loop, in time order. Stops if an event moves the controller to another state.
    /// </summary>
    private void FireEvents(double from, double to, bool inclusive)
    {
        var state = _graph!.States[_state];
        var events = state.Events;
        if (events.Length == 0)
            return;
        var calls = _events[_state];
        var entries = _entries;
        // A moment is reached once the play time is within the clock's tolerance of it.
        var low = inclusive ? from - AnimationTime.Epsilon : from + AnimationTime.Epsilon;
        // This high is the next frame's low, so a moment on the edge fires once: when a frame ends
        // at 0.6, an event at 0.6 fires now and fails the next frame's strict test.
        var high = to + AnimationTime.Epsilon;

        if (!state.Loop || !(state.Duration > 0f))
        {
            for (var i = 0; i < events.Length; i++)
            {
                if (Passed(events[i].Seconds, low, high, inclusive))
                {
                    calls[i].Invoke(Engine);
                    if (_entries != entries)
                        return;
                }
            }
            return;
        }

        double duration = state.Duration;
        // Starts one pass early because an event at the end of a pass falls on the start of the
        // next. Passes below 0 are cut off, or an event at the full duration would fire at time 0
        // as the end of pass -1.
        var firstPass = Math.Max(0L, (long)Math.Floor(low / duration) - 1);
        var lastPass = (long)Math.Floor(high / duration);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < events.Length; i++)
            {
                var moment = pass * duration + events[i].Seconds;
                // Relies on the events being sorted by time, as CompileEvents leaves them.
                if (moment > high)
                    break;
                if (!Passed(moment, low, high, inclusive))
                    continue;
                calls[i].Invoke(Engine);
                if (_entries != entries)
                    return;
            }
        }
    }

    private static bool Passed(double moment, double low, double high, bool inclusive) =>
        moment <= high && (inclusive ? moment >= low : moment > low);

    private void ApplyPose()
    {
        var graph = _graph!;
        var state = graph.States[_state];
        var local = AnimationTime.Local(_time, state.Duration, state.Loop);
        if (_fadeFrom < 0)
        {
            _sampler!.Apply(_state, local);
            return;
        }
        var from = graph.States[_fadeFrom];
        var fromLocal = AnimationTime.Local(_fadeFromTime, from.Duration, from.Loop);
        // The weight starts at 0 and stays below 1, since Advance drops the fade on completion;
        // Take starts fades only with a length above 0, so the division holds.
        _sampler!.Blend(_fadeFrom, fromLocal, _state, local, _fadeElapsed / _fadeSeconds);
    }
}
