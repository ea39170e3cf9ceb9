/*
 * Drives one frame: Tick starts the clock and input, then passes control through physics,
 * component hooks, delayed calls, routines, scene change and destruction in a fixed order. Physics
 * advances in fixed steps paid for from an accumulator that persists between frames, so a frame
 * may hold several steps or none. The engine must be started before the first Tick.
 */
using System.Diagnostics;

namespace ForgeArena.Platform;

public sealed partial class Engine
{
    private readonly List<IInputStage> _inputStages = new();
    /// <summary>
    /// Seconds of frame time not yet spent on physics; a remainder shorter than one step carries
    /// into the next frame.
    /// </summary>
    private double _physicsAccumulator;

    /// <summary>Told as each part of a frame begins; for benchmarks and profiling, null in play.</summary>
    public IFrameProbe? FrameProbe { get; set; }

    /// <summary>Adds a system that reads each frame's input before components run; added once.</summary>
    public void AddInputStage(IInputStage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (!_inputStages.Contains(stage))
            _inputStages.Add(stage);
    }

    /// <summary>
    /// Runs one frame <paramref name="seconds"/> long: input, physics steps, first activations, per-frame
    /// calls, delayed calls, routines, after-frame calls, scene change, end-of-frame destruction, preferences.
    /// </summary>
    public void Tick(float seconds)
    {
        if (!IsStarted)
            throw new InvalidOperationException("Start the engine before running frames.");
        // The negated comparison also rejects NaN, which fails any ordering test; zero passes and
        // adds no physics time.
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Frame time must be finite and not negative.");

        var probe = FrameProbe;
        probe?.Enter(FramePhase.Input);
        Time.BeginFrame(seconds);
        Sound?.NewFrame(seconds);
        Input.BeginFrame();
        InputDriver?.Update(Input, Time);
        for (var i = 0; i < _inputStages.Count; i++)
            _inputStages[i].ProcessInput(Input);

        probe?.Enter(FramePhase.Physics);
        RunPhysicsSteps(seconds);
        probe?.Enter(FramePhase.FirstActivations);
        Lifecycle.RunFirstActivations();
        probe?.Enter(FramePhase.FrameUpdates);
        Lifecycle.RunFrameUpdates();
        probe?.Enter(FramePhase.DelayedCalls);
        DelayedCalls.RunDue();
        probe?.Enter(FramePhase.Routines);
        Routines.RunDue();
        probe?.Enter(FramePhase.AfterFrameUpdates);
        Lifecycle.RunAfterFrameUpdates();
        probe?.Enter(FramePhase.SceneChange);
        Scenes.ApplyPendingLoad();
        probe?.Enter(FramePhase.Destruction);
        // Comes after the hook loops because it compacts the lists they index.
        Objects.ProcessDestructions();
        probe?.Enter(FramePhase.Preferences);
        Preferences.Flush();
        probe?.Enter(FramePhase.End);
    }

    private void RunPhysicsSteps(float seconds)
    {
        _physicsAccumulator += seconds;
        var step = Time.StepSeconds;
        Debug.Assert(step > 0f, $"The physics step is {step} s; every frame would spend its whole step budget.");
        var steps = 0;
        // The tolerance lets a sum that rounding left just short of a step count as a full one.
        // With a 0.02 s step, a 0.05 s frame runs two steps and keeps about 0.01 s.
        while (_physicsAccumulator + 1e-9 >= step)
        {
            // Another step is still due here: at 0.02 s and a limit of 8, a 0.2 s frame runs eight
            // steps and drops about 0.04 s.
            if (steps == MaxPhysicsStepsPerFrame)
            {
                _physicsAccumulator = 0;
                break;
            }
            _physicsAccumulator -= step;
            steps++;
            Time.InPhysicsStep = true;
            Lifecycle.RunPhysicsStepUpdates();
            Physics?.Step(step);
            Physics?.DispatchReports();
            Time.InPhysicsStep = false;
            Time.PhysicsStepCount++;
        }
    }
}
