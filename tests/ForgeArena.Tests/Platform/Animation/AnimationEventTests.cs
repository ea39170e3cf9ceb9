/*
 * Checks when animation events fire, in what order, and whom they call. Make builds a graph with a
 * single state carrying the given events, and places a CallLog beside the controller to receive
 * them. As frames run, the controller calls the named methods and the log notes the call and the
 * time, which the tests then compare with the expected moments.
 */
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Tests.Platform.Animation;

public class AnimationEventTests
{
    private static (EngineHarness, CallLog) Make(float duration, bool loop, float frameTime, params AnimationEvent[] events)
    {
        var graph = new AnimationGraph();
        var state = graph.AddState("Attack", Poses.HoldX("Body", 1f, duration, loop));
        foreach (var e in events)
            state.AddEvent(e);
        CallLog log = null!;
        var h = new EngineHarness(s =>
        {
            var enemy = s.CreateObject("enemy");
            enemy.CreateChild("Body");
            log = enemy.Attach<CallLog>();
            enemy.Attach<AnimationController>(c => c.Graph = graph);
        }, frameTime);
        return (h, log);
    }

    // Passes of a moment m in a looping 1 s state: m, 1 + m, 2 + m, ... A pass exactly at the last frame counts.
    [Theory]
    [InlineData(1f / 60f, 0.5f, true, 4)]
    [InlineData(1f / 60f, 0.75f, true, 3)]
    [InlineData(1f / 60f, 0f, true, 4)]
    [InlineData(1f / 60f, 1f, true, 3)]
    [InlineData(0.5f, 0.5f, true, 4)]
    [InlineData(0.5f, 0.75f, true, 3)]
    [InlineData(0.5f, 0f, true, 4)]
    [InlineData(1f / 60f, 0.5f, false, 1)]
    [InlineData(0.5f, 1f, false, 1)]
    public void AnEventFiresOncePerPassAtItsMoment(float frameTime, float fraction, bool loop, int expected)
    {
        var (h, log) = Make(1f, loop, frameTime, AnimationEvent.AtFraction(fraction, nameof(CallLog.Attack)));

        // Rounds because 3.5 divided by 1/60 may land just under 210, and a plain cast would then
        // drop a frame. In 3.5 s, a moment at 0.5 comes at 0.5, 1.5, 2.5 and 3.5, so four times;
        // one at 0.75 comes three times.
        h.Run((int)MathF.Round(3.5f / frameTime));

        Assert.Equal(expected, log.Calls.Count);
        // An event fires in the frame that reaches its moment, so it may be late by up to one
        // frame but not early.
        for (var pass = 0; pass < log.Times.Count; pass++)
            Assert.InRange(log.Times[pass], pass + fraction - 1e-4f, pass + fraction + frameTime + 1e-4f);
    }

    [Fact]
    public void AFrameOverSeveralLoopsFiresOncePerLoop()
    {
        // One frame of 1 s covers four passes of 0.25 s, with the moments 0.1, 0.35, 0.6 and 0.85.
        var (h, log) = Make(0.25f, true, 1f, AnimationEvent.AtSeconds(0.1f, nameof(CallLog.Attack)));
        h.Run(1);
        Assert.Equal(4, log.Calls.Count);
        h.Run(1);
        Assert.Equal(8, log.Calls.Count);
    }

    [Fact]
    public void EventsCallEveryComponentWithTheMethodInTimeOrderWithTheirArguments()
    {
        // Events are added out of time order on purpose. Step and Lean share 0.2 s and must keep
        // the order in which they were added, and "Roar" matches no method, which costs one
        // warning and stops nothing else.
        var (h, log) = Make(1f, false, 0.5f,
            AnimationEvent.AtFraction(0.9f, nameof(CallLog.Say)).With("hah"),
            AnimationEvent.AtSeconds(0.2f, nameof(CallLog.Step)).With(2),
            AnimationEvent.AtSeconds(0.2f, nameof(CallLog.Lean)).With(0.5f),
            AnimationEvent.AtFraction(0.5f, nameof(CallLog.Attack)),
            AnimationEvent.AtFraction(0.5f, "Roar"));
        var second = log.Object.Attach<CallLog>();

        h.Run(3);

        Assert.Equal(["Step 2", "Lean 0.5", "Attack", "Say hah"], log.Calls);
        Assert.Equal(log.Calls, second.Calls);
        Assert.Equal(1, h.Engine.Log.Warnings("Roar()"));
    }

    [Fact]
    public void AMomentPastTheStateIsRefused()
    {
        var graph = new AnimationGraph();
        // 0.75 s lies beyond the 0.5 s state. Adding the event is accepted; the refusal comes from
        // Validate.
        graph.AddState("Swing", Poses.HoldX("", 0f, duration: 0.5f)).AddEvent(AnimationEvent.AtSeconds(0.75f, "Attack"));
        Assert.Throws<InvalidOperationException>(graph.Validate);
    }
}
