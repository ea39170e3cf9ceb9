/*
 * Checks that EngineHarness turns a component exception the engine has caught into a failed test,
 * unless the test opts out. Faulty throws from OnCreate or from its frame call, which exercises
 * both the check after start and the check after a frame.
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

    [Theory]
    [InlineData(true, "broken on create")]
    [InlineData(false, "broken every frame")]
    public void ALoggedComponentExceptionFailsTheTest(bool onCreate, string message)
    {
        // The harness is built inside the lambda because the create case fails in its constructor.
        var failure = Assert.Throws<FailException>(() =>
        {
            var h = new EngineHarness(s => s.CreateObject("faulty").Attach<Faulty>(f => f.ThrowOnCreate = onCreate));
            h.Run(1);
        });
        Assert.Contains(message, failure.Message);
    }

    [Fact]
    public void ATestThatExpectsComponentExceptionsRunsOn()
    {
        // ThrowOnCreate stays false, so the check in the constructor passes before exceptions are
        // allowed.
        var h = new EngineHarness(s => s.CreateObject("faulty").Attach<Faulty>());
        h.ExpectComponentExceptions();
        h.Run(3);
        Assert.Equal(3, h.Engine.ExceptionCount);
    }
}
