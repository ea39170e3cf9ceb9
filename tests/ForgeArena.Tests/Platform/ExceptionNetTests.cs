/*
 * Checks that an exception which the engine catches and logs from a component still fails the
 * test, unless the test calls ExpectComponentExceptions. Small components throw on creation, in
 * each frame or on destruction, and the tests look for the FailException and its message at the
 * matching point.
 */
using ForgeArena.Platform;
using Xunit.Sdk;

namespace ForgeArena.Tests.Platform;

public class ExceptionNetTests
{
    private sealed class Faulty : Component, IFrameUpdate
    {
        public bool ThrowOnCreate;

        protected internal override void OnCreate()
        {
            if (ThrowOnCreate)
                throw new InvalidOperationException("broken on create");
        }

        public void OnFrame() => throw new InvalidOperationException("broken every frame");
    }

    private sealed class BrokenOnTheWayOut : Component
    {
        protected internal override void OnDestroy() => throw new InvalidOperationException("broken on destroy");
    }

    [Theory]
    [InlineData(true, "broken on create")]
    [InlineData(false, "broken every frame")]
    public void ALoggedComponentExceptionFailsTheTest(bool onCreate, string message)
    {
        // The harness is built inside the delegate, so a failure raised while the scene starts is
        // caught as well.
        var failure = Assert.Throws<FailException>(() =>
        {
            using var h = new EngineHarness(s => s.CreateObject("faulty").Attach<Faulty>(f => f.ThrowOnCreate = onCreate));
            h.Run(1);
        });
        Assert.Contains(message, failure.Message);
    }

    [Fact]
    public void ATestThatExpectsComponentExceptionsRunsOn()
    {
        using var h = new EngineHarness(s => s.CreateObject("faulty").Attach<Faulty>());
        h.ExpectComponentExceptions();
        h.Run(3);
        Assert.Equal(3, h.Engine.ExceptionCount);
    }

    [Fact]
    public void AFrameTickedOnTheEngineItselfIsCheckedToo()
    {
        using var h = new EngineHarness(s => s.CreateObject("faulty").Attach<Faulty>());

        // Ticks the engine directly, not through Run, so the check has to be tied to the tick
        // itself.
        var failure = Assert.Throws<FailException>(() => h.Engine.Tick(h.FrameTime));

        Assert.Contains("broken every frame", failure.Message);
        // The exception stays counted, so without this the dispose at the end of the test would
        // fail over it again.
        h.ExpectComponentExceptions();
    }

    [Fact]
    public void AnExceptionWhileShuttingDownFailsTheTestAtTheEnd()
    {
        // No using here: Dispose is the call under test and has to run inside Assert.Throws.
        // Nothing throws during the two frames before it.
        var h = new EngineHarness(s => s.CreateObject("leaving").Attach<BrokenOnTheWayOut>());
        h.Run(2);

        var failure = Assert.Throws<FailException>(h.Dispose);

        Assert.Contains("broken on destroy", failure.Message);
    }
}
