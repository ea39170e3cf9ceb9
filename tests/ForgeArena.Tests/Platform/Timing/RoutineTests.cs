/*
 * Pins down the frame in which a routine resumes and the ways it can end. Runner's bodies log the
 * frame count at each step, so an expected list such as start@5, frame@6 states order and timing
 * together. Make builds a harness with one Runner, and tests start routines between calls to Run.
 * The later tests stop, destroy or break a routine and check that it logs nothing more.
 */
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Timing;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Steps = new();
        public Routine? Handle;

        /// <summary>
        /// The body runs to its first wait inside StartRoutine, so its first step is logged before
        /// Handle is assigned.
        /// </summary>
        public void Begin(IEnumerator<Wait> body) => Handle = StartRoutine(body);

        /// <summary>
        /// Calling this only creates the iterator; nothing is logged until a routine advances it.
        /// </summary>
        public IEnumerator<Wait> Seconds(float seconds)
        {
            Steps.Add($"start@{Time.FrameCount}");
            yield return Wait.ForSeconds(seconds);
            Steps.Add($"resume@{Time.FrameCount}");
        }

        public IEnumerator<Wait> Frames(int frames)
        {
            Steps.Add($"start@{Time.FrameCount}");
            for (var i = 0; i < frames; i++)
            {
                // Logs after each wait, so Frames(3) gives one start and three frame entries.
                yield return Wait.NextFrame;
                Steps.Add($"frame@{Time.FrameCount}");
            }
        }
    }

    private static (EngineHarness, Runner) Make(float frameTime = 1f / 60f)
    {
        // Filled in by the scene action while the harness is constructed, so it is set by the time
        // it is returned.
        Runner runner = null!;
        var h = new EngineHarness(s => runner = s.CreateObject("runner").Attach<Runner>(), frameTime);
        return (h, runner);
    }

    [Fact]
    public void StartRunsAtOnceUpToTheFirstWait()
    {
        var (h, runner) = Make();
        h.Run(3);
        runner.Begin(runner.Seconds(1f));
        Assert.Equal(["start@3"], runner.Steps);
        Assert.True(runner.Handle!.IsRunning);
    }

    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(0.5f, 1f, 2)]
    [InlineData(0.3f, 1f, 4)]
    [InlineData(1f / 60f, 0f, 1)]
    public void WaitSecondsResumesInTheFirstFrameAtOrAfterTheTime(float frameTime, float seconds, long expectedFrame)
    {
        // The expected frame is the wait divided by the frame time, rounded up: 1 / 0.3 gives
        // frame 4, at 1.2 s. A wait of zero still takes one frame, and rounding in sixty steps of
        // 1/60 must not push the resume to frame 61.
        var (h, runner) = Make(frameTime);
        runner.Begin(runner.Seconds(seconds));
        // Two frames more than needed, to show that it resumes only once.
        h.Run((int)expectedFrame + 2);
        Assert.Equal(["start@0", $"resume@{expectedFrame}"], runner.Steps);
        Assert.False(runner.Handle!.IsRunning);
    }

    [Fact]
    public void WaitOneFrameResumesInTheNextFrame()
    {
        var (h, runner) = Make();
        h.Run(5);
        runner.Begin(runner.Frames(3));
        h.Run(5);
        Assert.Equal(["start@5", "frame@6", "frame@7", "frame@8"], runner.Steps);
    }

    [Fact]
    public void StoppedRoutineNeverResumesAndStoppingTwiceIsHarmless()
    {
        var (h, runner) = Make();
        runner.Begin(runner.Frames(10));
        h.Run(2);
        Component.StopRoutine(runner.Handle);
        // The handle has already ended here, and stopping it again must do nothing.
        Component.StopRoutine(runner.Handle);
        h.Run(5);
        Assert.Equal(["start@0", "frame@1", "frame@2"], runner.Steps);
    }

    [Fact]
    public void DestroyingTheObjectEndsItsRoutinesAndDelayedCalls()
    {
        var (h, runner) = Make();
        var events = new List<string>();
        var recorder = runner.Object.Attach<Recorder>(r => r.Events = events);
        runner.Begin(runner.Frames(10));
        recorder.CallLater(nameof(Recorder.Ping), 0.5f);
        h.Run(1);
        runner.Destroy(runner.Object);

        // Checked before another frame runs: the object and its routine count as gone as soon as
        // Destroy returns.
        Assert.False(runner.Object.IsPresent());
        Assert.False(runner.Handle!.IsRunning);
        // Sixty frames make one second, well past the ping due at half a second.
        h.Run(60);
        Assert.Equal(["start@0", "frame@1"], runner.Steps);
        Assert.DoesNotContain(events, e => e.Contains("ping"));
    }

    [Fact]
    public void AChildMadeUnderAnObjectAlreadyDestroyedEndsItsRoutinesAndDelayedCallsWithIt()
    {
        var (h, runner) = Make();
        var events = new List<string>();
        // Destroyed before any frame has run, yet the object still accepts a child until the frame
        // ends.
        runner.Destroy(runner.Object);
        var late = runner.Object.CreateChild("late");
        var lateRunner = late.Attach<Runner>();
        var recorder = late.Attach<Recorder>(r => r.Events = events);
        lateRunner.Begin(lateRunner.Frames(10));
        recorder.CallLater(nameof(Recorder.Ping), 0.5f);

        h.Run(60);

        Assert.False(late.IsPresent());
        Assert.False(lateRunner.Handle!.IsRunning);
        // The child lives through the frame it was made in, like its parent, and goes with it at the frame's end.
        Assert.Equal(["start@0", "frame@1"], lateRunner.Steps);
        Assert.DoesNotContain(events, e => e.Contains("ping"));
    }

    [Fact]
    public void RoutineThatThrowsEndsAndIsReported()
    {
        var (h, runner) = Make();
        runner.Begin(Throwing());
        h.ExpectComponentExceptions();
        h.Run(2);
        Assert.False(runner.Handle!.IsRunning);
        // The engine counts the exception and Run returns normally, so one broken routine does not
        // stop the frame.
        Assert.Equal(1, h.Engine.ExceptionCount);

        static IEnumerator<Wait> Throwing()
        {
            // Waits first so that the throw happens inside Run, not inside Begin.
            yield return Wait.NextFrame;
            throw new InvalidOperationException("broken routine");
        }
    }
}
