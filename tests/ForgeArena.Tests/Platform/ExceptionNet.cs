using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform;

/// <summary>
/// Fails the test when the engine has caught and logged an exception from a component, so a fault that the frame
/// loop survives cannot pass unseen. A test about such faults opts in with <see cref="Expect"/> and checks the count
/// itself.
/// </summary>
internal sealed class ExceptionNet(Engine engine)
{
    private bool _expected;

    public void Expect() => _expected = true;

    public void Check()
    {
        if (!_expected && engine.ExceptionCount > 0)
        {
            Assert.Fail($"{engine.ExceptionCount} component exception(s) logged by frame {engine.Time.FrameCount}, "
                + $"first: {engine.FirstException}. A test that means to cause them calls ExpectComponentExceptions().");
        }
    }
}
