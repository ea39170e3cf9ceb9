namespace ForgeArena.Platform.Timing;

/// <summary>The clock of one engine. Inside physics steps <see cref="FrameSeconds"/> is the step time.</summary>
public sealed class GameTime
{
    private float _tickSeconds;

    /// <summary>Seconds of the current frame (the physics step inside a physics step).</summary>
    public float FrameSeconds => InPhysicsStep ? StepSeconds : _tickSeconds;

    /// <summary>Seconds of the current frame, also inside physics steps.</summary>
    public float TickSeconds => _tickSeconds;

    /// <summary>Seconds per physics step.</summary>
    public float StepSeconds { get; set; } = 0.02f;

    /// <summary>Game seconds since start, up to the end of the current frame.</summary>
    public float TimeSinceStart => (float)Now;

    /// <summary>The same in double precision, for long runs and reports.</summary>
    public double ElapsedSeconds => Now;

    /// <summary>Frames run so far; 1 during the first frame, 0 while the first scene is built.</summary>
    public long FrameCount { get; private set; }

    public long PhysicsStepCount { get; internal set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>Game time in double precision, for schedules.</summary>
    internal double Now { get; private set; }

    /// <summary>Tolerance when comparing a schedule with the clock, so 60 frames of 1/60 s reach 1 s.</summary>
    internal const double Epsilon = 1e-6;

    internal bool IsDue(double dueTime) => Now + Epsilon >= dueTime;

    internal void BeginFrame(float seconds)
    {
        _tickSeconds = seconds;
        Now += seconds;
        FrameCount++;
    }
}
