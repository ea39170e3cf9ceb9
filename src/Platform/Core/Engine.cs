using ForgeArena.Platform.Diagnostics;
using ForgeArena.Platform.Input;
using ForgeArena.Platform.Mathematics;
using ForgeArena.Platform.Persistence;
using ForgeArena.Platform.Timing;

namespace ForgeArena.Platform;

/// <summary>
/// Owns everything simulated: scenes and their objects, the frame loop, time, input, preferences, random and log.
/// One engine per run (or per test); nothing in the engine layer is static.
/// </summary>
public sealed partial class Engine
{
    public Engine(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Log = options.Log ?? new GameLog(options.LogWriter);
        Preferences = options.Preferences ?? new PreferencesStore(null);
        Random = new SeededRandom(options.Seed);
        Seed = options.Seed;
        Input = new InputState();
        InputDriver = options.InputDriver;
        DefaultPhysicsStep = options.PhysicsStep;
        Time = new GameTime { StepSeconds = options.PhysicsStep };
        MaxPhysicsStepsPerFrame = options.MaxPhysicsStepsPerFrame;
        Objects = new ObjectRegistry(this);
        Lifecycle = new LifecycleDispatcher(this);
        DelayedCalls = new DelayedCallQueue(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneLoader(this, options.BuildList ?? new BuildList());
    }

    public GameTime Time { get; }
    public InputState Input { get; }
    public GameLog Log { get; }
    public SeededRandom Random { get; }
    public PreferencesStore Preferences { get; }

    /// <summary>The seed the run started from; the random draws and every stream of their own start from it.</summary>
    public int Seed { get; }

    /// <summary>The sound system, told of every frame; none until something first plays or sets a volume.</summary>
    public IAudio? Sound { get; set; }

    /// <summary>Run-wide objects the host gives the game, by type.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Fills <see cref="Input"/> at the start of every frame (the window, the built-in player or a test).</summary>
    public IInputDriver? InputDriver { get; set; }

    /// <summary>The physical world, stepped at the fixed physics step; none until a scene needs physics.</summary>
    public IPhysicsSystem? Physics { get; set; }

    public SceneLoader Scenes { get; }

    /// <summary>Seconds per physics step for scenes that do not choose their own.</summary>
    public float DefaultPhysicsStep { get; }
    public int MaxPhysicsStepsPerFrame { get; set; }

    internal ObjectRegistry Objects { get; }
    internal LifecycleDispatcher Lifecycle { get; }
    internal DelayedCallQueue DelayedCalls { get; }
    internal RoutineScheduler Routines { get; }

    /// <summary>Exceptions thrown by components, caught and logged so the frame goes on.</summary>
    public int ExceptionCount { get; private set; }
    public string? FirstException { get; private set; }

    /// <summary>Set when the game asks to close; hosts end the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsStarted { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Loads the first scene at once, before the first frame.</summary>
    public void Start(int buildIndex = 0)
    {
        Start(Scenes.BuildList.Get(buildIndex));
    }

    public void Start(string sceneName) => Start(Scenes.BuildList.Get(sceneName));

    private void Start(SceneEntry entry)
    {
        if (IsStarted)
            throw new InvalidOperationException("The engine has already started.");
        IsStarted = true;
        Scenes.LoadNow(entry);
    }

    /// <summary>Creates a root object in the active scene.</summary>
    public SceneObject CreateObject(string name) => Objects.Create(Scenes.ActiveScene, name);

    /// <summary>Builds a fresh object tree from <paramref name="template"/> at a world position and rotation.</summary>
    public SceneObject Clone(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation,
        Transform? parent = null)
    {
        CloneCount++;
        return Objects.Clone(template, position, rotation, parent);
    }

    public SceneObject Clone(Template template, Transform? parent = null)
    {
        CloneCount++;
        return Objects.Clone(template, parent);
    }

    /// <summary>Templates cloned since the start, for measuring what a frame allocates besides its clones.</summary>
    public long CloneCount { get; private set; }

    /// <summary>Destroys an object and its children at the end of this frame; the presence test fails at once.</summary>
    public void Destroy(SceneObject? target)
    {
        if (target.IsPresent())
            Objects.Destroy(target);
    }

    /// <summary>Destroys an object after a delay (in the first frame at or after it).</summary>
    public void Destroy(SceneObject? target, float delaySeconds)
    {
        if (target.IsPresent())
            Objects.DestroyLater(target, delaySeconds);
    }

    /// <summary>Destroys one component at the end of this frame.</summary>
    public void Destroy(Component? target)
    {
        if (target.IsPresent())
            Objects.Destroy(target);
    }

    /// <summary>
    /// Flushes what must outlive the run (preferences), removes every object and lets the physical world give back
    /// the memory it holds outside the collector.
    /// </summary>
    public void Shutdown()
    {
        Scenes.UnloadAll();
        Objects.ProcessDestructions();
        Preferences.Save();
        if (Physics is IDisposable world)
            world.Dispose();
        Physics = null;
    }

    internal void ReportException(Exception exception, Component? where)
    {
        ExceptionCount++;
        var place = where == null ? "" : $" in {where.GetType().Name} on '{where.Object?.Name}'";
        var message = $"{exception.GetType().Name}{place}: {exception.Message}";
        FirstException ??= message;
        Log.Error(message);
    }
}
