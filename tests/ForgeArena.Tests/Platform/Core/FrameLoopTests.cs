/*
 * Checks what the engine does within a frame and from one frame to the next: delayed calls,
 * routines, physics steps, destruction and exceptions. The tests build a scene through an
 * EngineHarness, most with a chosen frame time, run a set number of frames and read recorded
 * events or engine counters. Recorders that share one list show the order of calls across objects.
 */
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Core;

public class FrameLoopTests
{
    private sealed class Caller : Component
    {
        public long FiredAt = -1;
        public int Count;
        public void Fire() { FiredAt = Time.FrameCount; Count++; }
    }

    [Theory]
    [InlineData(60f, 60)]
    [InlineData(2f, 2)]
    [InlineData(3f, 3)]
    [InlineData(7f, 7)]
    public void DelayedCallFiresInFirstFrameAtOrAfterItsTime(float fps, long expectedFrame)
    {
        Caller caller = null!;
        using var h = new EngineHarness(s => caller = s.CreateObject("c").Attach<Caller>(), 1f / fps);
        caller.CallLater(nameof(Caller.Fire), 1f);

        // Three frames more than needed, so that a second firing would overwrite FiredAt and raise
        // Count.
        h.Run((int)expectedFrame + 3);

        Assert.Equal(expectedFrame, caller.FiredAt);
        Assert.Equal(1, caller.Count);
    }

    [Fact]
    public void DelayedCallOfUnknownMethodIsRefusedAtOnce()
    {
        Caller caller = null!;
        using var h = new EngineHarness(s => caller = s.CreateObject("c").Attach<Caller>());
        var error = Assert.Throws<ArgumentException>(() => caller.CallLater("Missing", 1f));
        Assert.Equal("methodName", error.ParamName);
    }

    [Fact]
    public void OneFrameRunsItsPhasesInOrder()
    {
        var events = new List<string>();
        Recorder a = null!, b = null!;
        using var h = new EngineHarness(s =>
        {
            a = s.CreateObject("a").Attach<Recorder>(r => { r.Events = events; r.Label = "a"; });
            b = s.CreateObject("b").Attach<Recorder>(r => { r.Events = events; r.Label = "b"; });
        }, 0.02f);
        h.Run(1);
        // Drops the creation, first activation and first frame entries, so the list below holds
        // frame 2 alone.
        events.Clear();

        a.CallLater(nameof(Recorder.Ping), 0f);
        a.StartRoutine(NextFrameThenDestroy(a, b.Object));
        h.Run(1);

        // At 0.02 s the frame owes one physics step. There is no b.after because the routine
        // destroys b before that phase, while b's disable and destroy calls wait until the phase
        // is over.
        Assert.Equal(
            ["a.step", "b.step", "a.frame", "b.frame", "a.ping@2", "a.routine@2", "a.after", "b.disable", "b.destroy"],
            events);
    }

    private static IEnumerator<Wait> NextFrameThenDestroy(Recorder r, SceneObject victim)
    {
        yield return Wait.NextFrame;
        r.Events.Add($"a.routine@{r.Time.FrameCount}");
        r.Destroy(victim);
    }

    [Fact]
    public void PhysicsStepsFollowTheFixedStepWithAnAccumulator()
    {
        var events = new List<string>();
        using var h = new EngineHarness(s => s.CreateObject("a").Attach<Recorder>(r => r.Events = events), 1f / 60f);
        h.Run(60);
        // 60 frames of 1/60 s make one second, which holds 50 steps of 0.02 s, so some frames run
        // no step.
        Assert.Equal(50, h.Engine.Time.PhysicsStepCount);
        Assert.Equal(50, events.Count(e => e == "r.step"));
    }

    [Fact]
    public void StallDropsLeftoverPhysicsTimeInsteadOfSnowballing()
    {
        // A 10 s frame would owe about 500 steps of 0.02 s, so both frames stop at the cap.
        using var h = new EngineHarness(_ => { }, 10f);
        h.Run(2);
        Assert.Equal(2 * h.Engine.MaxPhysicsStepsPerFrame, h.Engine.Time.PhysicsStepCount);
    }

    [Fact]
    public void ExceptionInAComponentIsLoggedAndTheFrameGoesOn()
    {
        var events = new List<string>();
        using var h = new EngineHarness(s =>
        {
            s.CreateObject("bad").Attach<Recorder>(r =>
            {
                r.Events = events;
                r.Label = "bad";
                r.OnFrameAction = _ => throw new InvalidOperationException("boom");
            });
            s.CreateObject("good").Attach<Recorder>(r => { r.Events = events; r.Label = "good"; });
        });
        // Must come before Run, or the harness fails the test at the first logged exception.
        h.ExpectComponentExceptions();
        h.Run(2);
        Assert.Equal(2, events.Count(e => e == "good.frame"));
        Assert.Equal(2, h.Engine.ExceptionCount);
        Assert.Contains("boom", h.Engine.FirstException);
    }
}
