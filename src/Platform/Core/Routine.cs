using System.Diagnostics;
using ForgeArena.Platform.Timing;

namespace ForgeArena.Platform;

/// <summary>A running routine: the handle that stops it. It ends by itself, when stopped, or with its owner.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait> Body { get; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }

    /// <summary>Stops the routine; it never resumes. Harmless on a routine that has ended.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Owner.RunningRoutines--;
        // The count lets a destroyed owner skip the search for its routines; it must never drift.
        Debug.Assert(Owner.RunningRoutines >= 0, $"{Owner} stopped more routines than it started.");
    }

    internal void Finish() => Stop();
}
