/*
 * Drives an AnimationController frame by frame through small graphs and checks which state it is
 * in, what pose it shows and what it logs. Make builds a player with a "Body" child and attaches
 * the controller with its graph. The poses hold Body at a fixed local x, so that one number tells
 * which state, or which mix of two, is being shown. Parameters are set between frames and take
 * effect when the next frame runs.
 */
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;

namespace ForgeArena.Tests.Platform.Animation;

public class AnimationControllerTests
{
    /// <summary>
    /// The CallLog sits on the same object as the controller, where animation events find their
    /// methods. Pose paths such as "Body" start from that object too.
    /// </summary>
    private static (EngineHarness, AnimationController, SceneObject body) Make(AnimationGraph graph, float frameTime = 1f / 60f)
    {
        AnimationController controller = null!;
        SceneObject body = null!;
        var h = new EngineHarness(s =>
        {
            var player = s.CreateObject("player");
            body = player.CreateChild("Body");
            player.Attach<CallLog>();
            controller = player.Attach<AnimationController>(c => c.Graph = graph);
        }, frameTime);
        return (h, controller, body);
    }

    /// <summary>
    /// With the default fade of 0 a switch is complete within one frame. Each direction has its own
    /// transition, so the state follows the bool both ways.
    /// </summary>
    private static AnimationGraph IdleAndRun(float fade = 0f)
    {
        var graph = new AnimationGraph().AddBool("Run");
        graph.AddState("Idle", Poses.HoldX("Body", 0f));
        graph.AddState("Run", Poses.HoldX("Body", 10f));
        graph.AddTransition("Idle", "Run").WhenTrue("Run").FadeOver(fade);
        graph.AddTransition("Run", "Idle").WhenFalse("Run").FadeOver(fade);
        return graph;
    }

    [Fact]
    public void ABoolSwitchesStatesAndBack()
    {
        var (h, controller, body) = Make(IdleAndRun());
        h.Run(3);
        Assert.Equal("Idle", controller.CurrentStateName);

        controller.SetBool("Run", true);
        h.Run(1);
        Assert.Equal("Run", controller.CurrentStateName);
        Assert.Equal(10f, body.Transform.LocalPosition.X);
        Assert.True(controller.GetBool("Run"));

        controller.SetBool("Run", false);
        h.Run(1);
        Assert.Equal("Idle", controller.CurrentStateName);
        Assert.Equal(0f, body.Transform.LocalPosition.X);
    }

    [Fact]
    public void ACrossFadeBlendsThePosesOverItsSeconds()
    {
        // A fade of 0.5 s at 0.125 s a frame takes four steps. The frame that takes the transition
        // still shows weight 0, then come 0.25, 0.5, 0.75 and 1, which put x at 0, 2.5, 5, 7.5 and
        // 10.
        var (h, controller, body) = Make(IdleAndRun(fade: 0.5f), frameTime: 0.125f);
        h.Run(1);
        controller.SetBool("Run", true);

        var xs = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            h.Run(1);
            xs.Add(body.Transform.LocalPosition.X);
        }

        Assert.Equal([0f, 2.5f, 5f, 7.5f, 10f], xs);
        Assert.False(controller.IsFading);
    }

    [Fact]
    public void ATriggerFiresItsTransitionOnce()
    {
        var graph = new AnimationGraph().AddTrigger("Hit");
        graph.AddState("Idle", Poses.HoldX("Body", 0f));
        graph.AddState("Flinch", Poses.HoldX("Body", 3f, duration: 0.25f, loop: false))
            .AddEvent(AnimationEvent.AtFraction(0f, nameof(CallLog.Attack)));
        graph.AddTransitionFromEveryState("Flinch").WhenTriggered("Hit");
        // This transition has no parameter: it is taken once the 0.25 s Flinch has played to its
        // end.
        graph.AddTransition("Flinch", "Idle").AfterPlaying(1f);
        var (h, controller, _) = Make(graph);
        var calls = controller.Find<CallLog>()!.Calls;
        h.Run(2);

        // Setting a trigger twice before a frame leaves one pending request, not two. Taking the
        // transition uses it up, which is why GetBool reads false afterwards.
        controller.SetTrigger("Hit");
        controller.SetTrigger("Hit");
        h.Run(1);
        Assert.Equal("Flinch", controller.CurrentStateName);
        Assert.False(controller.GetBool("Hit"));

        // Sixty frames are a full second, four times the length of Flinch, so a second firing
        // would show up as another Attack call.
        h.Run(60);
        Assert.Equal("Idle", controller.CurrentStateName);
        Assert.Single(calls);
    }

    [Fact]
    public void ATriggerWaitsWhileItsTransitionCannotBeTaken()
    {
        var graph = new AnimationGraph().AddTrigger("Dead");
        graph.AddState("Idle", Poses.HoldX("Body", 0f));
        graph.AddState("Dead", Poses.HoldX("Body", -1f, loop: false));
        graph.AddTransitionFromEveryState("Dead").WhenTriggered("Dead");
        var (h, controller, _) = Make(graph);
        h.Run(1);
        controller.Play("Dead");
        h.Run(1);

        // The transition from every state does not lead from Dead back into Dead. The trigger
        // therefore stays set, and the state's time runs on instead of starting again.
        controller.SetTrigger("Dead");
        h.Run(5);

        Assert.Equal("Dead", controller.CurrentStateName);
        Assert.True(controller.GetBool("Dead"));
        // One frame after Play and five after the trigger make 6/60 s. A restart of the state
        // would give less.
        Assert.Equal(5f / 60f + 1f / 60f, controller.StateTime, 1e-5f);
    }

    // A 1 s state, frames of 1/32 s: frame n ends at n/32 s.
    [Theory]
    [InlineData(1f, false, 0, 32)]     // waits for the end
    [InlineData(0.5f, false, 0, 16)]
    [InlineData(0.5f, false, 24, 25)]  // past its played fraction, it goes as soon as the bool is set
    [InlineData(0.75f, true, 32, 56)]  // looping: the new pass must reach three quarters again
    [InlineData(0.75f, true, 28, 29)]  // looping: this pass is already past three quarters
    [InlineData(1.5f, true, 0, 48)]    // past the first pass
    public void APlayedFractionHoldsTheTransitionUntilTheStateHasPlayedThatFraction(
        float playedFraction, bool loop, int boolSetAfterFrame, long expectedFrame)
    {
        var graph = new AnimationGraph().AddBool("Go");
        graph.AddState("Swing", Poses.HoldX("Body", 1f, duration: 1f, loop: loop));
        graph.AddState("Rest", Poses.HoldX("Body", 0f));
        graph.AddTransition("Swing", "Rest").WhenTrue("Go").AfterPlaying(playedFraction);
        // A 32nd of a second is exact in binary, so the summed time meets the fractions without
        // rounding and the expected frames are exact.
        var (h, controller, _) = Make(graph, frameTime: 1f / 32f);

        h.Run(boolSetAfterFrame);
        controller.SetBool("Go", true);
        // The frame number counts from the start of the run, not from the setting of the bool. Set
        // after frame 32 with a fraction of 0.75, the looping state must reach 1.75 s, and 1.75 x
        // 32 = 56.
        var frame = h.RunUntil(() => controller.CurrentStateName == "Rest", maxFrames: 200);

        Assert.Equal(expectedFrame, frame);
    }

    [Fact]
    public void PlayJumpsToAStateAtAFraction()
    {
        var (h, controller, body) = Make(IdleAndRun(fade: 1f));
        h.Run(1);
        // Run has to stay true, because the graph would otherwise lead from Run straight back to
        // Idle after the jump.
        controller.SetBool("Run", true);
        controller.Play("Run", 0.5f);
        h.Run(1);
        Assert.Equal("Run", controller.CurrentStateName);
        // The graph fades over 1 s, but Play goes around its transitions and switches at once.
        Assert.False(controller.IsFading);
        // The pose lasts 1 s, so the one frame run after the jump adds 1/60 to the fraction.
        Assert.Equal(0.5f + 1f / 60f, controller.StateFraction, 1e-5f);
        Assert.Equal(10f, body.Transform.LocalPosition.X);
    }

    [Fact]
    public void UnknownNamesAreReportedOnceEachAndChangeNothing()
    {
        var (h, controller, _) = Make(IdleAndRun());
        h.Run(1);

        // All calls naming "Jump" share one warning, whichever method they go through. Using the
        // bool "Run" as a trigger is a different mistake with its own message, and it must not set
        // the bool, or the state would leave Idle.
        controller.SetBool("Jump", true);
        controller.SetBool("Jump", true);
        controller.SetTrigger("Jump");
        Assert.False(controller.GetBool("Jump"));
        controller.SetTrigger("Run");
        controller.Play("Fly");
        h.Run(1);

        Assert.Equal(1, h.Engine.Log.Warnings("'Jump'"));
        Assert.Equal(1, h.Engine.Log.Warnings("'Run' is a bool"));
        Assert.Equal(1, h.Engine.Log.Warnings("'Fly'"));
        Assert.Equal("Idle", controller.CurrentStateName);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    [Fact]
    public void AGraphWithAMistakeIsRefusedWhenChecked()
    {
        var graph = new AnimationGraph().AddTrigger("Hit");
        graph.AddState("Idle", null);
        // "Hit" was added as a trigger, so testing it with WhenTrue makes the graph invalid.
        graph.AddTransition("Idle", "Idle").WhenTrue("Hit");
        var error = Assert.Throws<InvalidOperationException>(graph.Validate);
        Assert.Contains("'Hit'", error.Message);

        // The controller does not throw on such a graph. It logs the error once, even over two
        // frames, stays without a state and still accepts parameter calls.
        var (h, controller, _) = Make(graph);
        h.Run(2);
        controller.SetBool("Run", true);
        Assert.Null(controller.CurrentStateName);
        Assert.Single(h.Engine.Log.Lines, l => l.StartsWith("error:") && l.Contains("'Hit'"));
    }
}
