/*
 * Drives routines by calling MoveNext on their bodies and turning each yielded wait into an
 * earliest frame and time. Start runs the first step at once and lists the routine only if it is
 * still running; RunDue later resumes the listed ones that are due. Stopping only clears a
 * routine's flag, and the next RunDue drops it from the list.
 */
using System.Diagnostics;
using ForgeArena.Platform.Timing;

namespace ForgeArena.Platform;

/// <summary>Runs routines: each step goes on until the routine's next wait, and resumes when that wait is over.</summary>
internal sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Routine> _running = new();

    public RoutineScheduler(Engine engine) => _engine = engine;

    public int Count => _running.Count;

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        // Counted before the destroyed check, because Stop takes one off again and the count must
        // return to where it was.
        owner.RunningRoutines++;
        if (owner.IsDestroyed)
        {
            routine.Stop();
            return routine;
        }
        Advance(routine);
        if (routine.IsRunning)
            _running.Add(routine);
        return routine;
    }

    public void StopAllOf(Component owner)
    {
        if (owner.RunningRoutines == 0)
            return;
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner == owner)
                _running[i].Stop();
        }
    }

    public void RunDue()
    {
        var time = _engine.Time;
        // Fixed before the loop: a routine started by a step is appended beyond it, and has
        // already run its own first step.
        var count = _running.Count;
        var anyEnded = false;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            // Destroying a component or its object stops its routines, so none is resumed once its owner is gone.
            Debug.Assert(!routine.IsRunning || !routine.Owner.IsDestroyed, $"A routine of {routine.Owner} runs on after it was destroyed.");
            if (routine.IsRunning && time.FrameCount >= routine.ResumeFrame && time.IsDue(routine.ResumeAt))
                Advance(routine);
            anyEnded |= !routine.IsRunning;
        }
        // Removal waits until the loop is over so that indexes stay valid.
        if (anyEnded)
            _running.RemoveAll(static r => !r.IsRunning);
    }

    private void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception ex)
        {
            _engine.ReportException(ex, routine.Owner);
            more = false;
        }
        // The step may have stopped its own routine.
        if (!routine.IsRunning)
            return;
        if (!more)
        {
            routine.Finish();
            return;
        }
        var wait = routine.Body.Current;
        var time = _engine.Time;
        // Even a zero wait skips to the next frame. Waiting 0.5 seconds at time 10 in frame 100
        // gives frame 101 and time 10.5, and both must be reached.
        routine.ResumeFrame = time.FrameCount + 1;
        routine.ResumeAt = wait.IsNextFrame ? 0 : time.Now + wait.Seconds;
    }
}
