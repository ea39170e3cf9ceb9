/*
 * Runs the physics demo scene without a window for 300 frames, 5 seconds of game time at 1/60 and
 * 15 at 1/20, and expects no recorded exception.
 */
using ForgeArena.Game.Demo;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Demo;

public class PhysicsDemoSceneTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)] // a slow window: several physics steps a frame
    public void TheYardRunsHeadlessWithoutExceptions(float frameTime)
    {
        using var h = new GameHarness(new BuildList().Add(0, new PhysicsDemoScene()), frameTime: frameTime);

        h.Run(300);

        Assert.Null(h.Engine.FirstException);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }
}
