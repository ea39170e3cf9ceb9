namespace ForgeArena.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimationGraph"/> on its object: game code sets bools and triggers, the controller moves
/// between states, cross-fades their poses and fires their events, once per frame with the frame time.
/// </summary>
/// <remarks>
/// Each frame: the current state advances by the frame time times its speed and fires the events it passes; a
/// running cross-fade advances; if no fade is running, the first transition whose conditions hold is taken (a fade
/// under way finishes first, and the parameters are tested again after it); then the pose is written. A state
/// entered in a frame starts at its beginning and plays from the next frame; its events at 0 fire then.
/// Events fire once for every pass over their moment, several times in one long frame that covers several loops;
/// only the current state fires them, a state fading out plays on silently. Their receivers are the components on
/// the controller's object when it first plays, switched on or not.
/// Parameter or state names the graph does not know are scene data mistakes: each is reported once in the log and
/// the call does nothing (an unknown bool reads false). A graph that fails its check is reported once and the
/// controller stays still until given another graph. Switched off, the controller holds its pose and its place.
/// </remarks>
public sealed partial class AnimationController : Component, IFrameUpdate
{
    /// <summary>What this controller plays; shared graphs are fine.</summary>
    public AnimationGraph? Graph;

    private CompiledGraph? _graph;
    private AnimationGraph? _source;
    private AnimationGraph? _refused;
    private bool _reportedNoGraph;
    private bool[] _values = [];
    private HashSet<string>? _reported;

    /// <summary>The state playing, or the one faded to while a cross-fade runs; none without a usable graph.</summary>
    public string? CurrentStateName => Ready() ? _graph!.States[_state].Name : null;

    /// <summary>Passes of the current state played so far: 0.5 halfway through the first, 2.25 a quarter into the third.</summary>
    public float StateFraction => Ready() ? AnimationTime.Normalized(_time, _graph!.States[_state].Duration) : 0f;

    /// <summary>Seconds of the current state played so far, at its own speed.</summary>
    public float StateTime => Ready() ? (float)_time : 0f;

    public bool IsFading => _fadeFrom >= 0;

    public void SetBool(string name, bool value)
    {
        if (Find(name, trigger: false, out var index))
            _values[index] = value;
    }

    /// <summary>A bool's value, or whether a trigger is set; false for an unknown name.</summary>
    public bool GetBool(string name) => Find(name, trigger: null, out var index) && _values[index];

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (Find(name, trigger: true, out var index))
            _values[index] = true;
    }

    public void ResetTrigger(string name)
    {
        if (Find(name, trigger: true, out var index))
            _values[index] = false;
    }

    /// <summary>Jumps to a state at once, without a fade, at a fraction of its duration.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (!Ready())
            return;
        if (!_graph!.StateIndex.TryGetValue(stateName, out var index))
        {
            Report($"no state '{stateName}'");
            return;
        }
        _fadeFrom = -1;
        Enter(index, Math.Max(0f, normalizedTime) * (double)_graph.States[index].Duration);
    }

    /// <summary>
    /// Compiles the graph and makes room for its parameters while the object waits switched off: a graph given to a
    /// waiting controller is in use, and can no longer change, from the end of the build.
    /// </summary>
    internal override void Prepare()
    {
        if (Graph == null)
            return;
        try
        {
            _values = new bool[Graph.Compile().InitialValues.Length];
        }
        catch (InvalidOperationException)
        {
            // Reported when the controller first plays, as for a graph given later.
        }
    }

    protected internal override void OnCreate()
    {
        if (Graph != null)
            Ready();
    }

    public void OnFrame() => Advance(Time.FrameSeconds);

    /// <summary>Compiles the graph when first needed or when another graph is given, and enters its default state.</summary>
    private bool Ready()
    {
        if (_graph != null && ReferenceEquals(Graph, _source))
            return true;
        if (Graph == null)
        {
            if (!_reportedNoGraph)
                Log.Warning($"{Owner}: no animation graph; it plays nothing.");
            _reportedNoGraph = true;
            return false;
        }
        if (ReferenceEquals(Graph, _refused))
            return false;
        CompiledGraph compiled;
        try
        {
            compiled = Graph.Compile();
        }
        catch (InvalidOperationException ex)
        {
            _refused = Graph;
            Log.Error($"{Owner}: {ex.Message}");
            return false;
        }
        _source = Graph;
        _graph = compiled;
        if (_values.Length == compiled.InitialValues.Length)
            compiled.InitialValues.CopyTo(_values, 0);
        else
            _values = (bool[])compiled.InitialValues.Clone();
        _sampler = null;
        _fadeFrom = -1;
        Enter(compiled.DefaultState, 0.0);
        return true;
    }

    private bool Find(string name, bool? trigger, out int index)
    {
        ArgumentNullException.ThrowIfNull(name);
        index = -1;
        if (!Ready())
            return false;
        if (!_graph!.ParameterIndex.TryGetValue(name, out index))
        {
            Report($"no parameter '{name}'");
            return false;
        }
        if (trigger is { } wanted && _graph.IsTrigger[index] != wanted)
        {
            Report($"'{name}' is a {(wanted ? "bool" : "trigger")}, not a {(wanted ? "trigger" : "bool")}");
            return false;
        }
        return true;
    }

    private void Report(string what)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (_reported.Add(what))
            Log.Warning($"{Owner}: {what}.");
    }

    private string Owner => $"Animation controller on '{Object.Name}'";
}
