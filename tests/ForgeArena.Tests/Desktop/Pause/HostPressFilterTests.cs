/*
 * Checks that a press used up by a menu stays hidden from the game until its button has been found
 * up. Take marks the button, and each Passes call stands for one frame; the first with the button
 * up is still hidden but clears the mark.
 */
using ForgeArena.Desktop.Input;

namespace ForgeArena.Tests.Desktop.Pause;

public class HostPressFilterTests
{
    [Fact]
    public void TheClickThatClosedAMenuReachesTheGameNeitherWhileHeldNorAsItsRelease()
    {
        var filter = new HostPressFilter(2);
        filter.Take(0, downOrPressed: true);
        filter.Take(1, downOrPressed: false);

        Assert.False(filter.Passes(0, downNow: true));
        Assert.False(filter.Passes(0, downNow: true));
        // The frame it is found up hides its release too; from then on it is the game's again.
        Assert.False(filter.Passes(0, downNow: false));
        Assert.True(filter.Passes(0, downNow: true));
        // Button 1 was up when taken, so it was never held back.
        Assert.True(filter.Passes(1, downNow: true));
    }

    [Fact]
    public void AQuickClickThatClosedAMenuWithinOneFrameIsHiddenForThatFrameOnly()
    {
        var filter = new HostPressFilter(1);
        filter.Take(0, downOrPressed: true);

        Assert.False(filter.Passes(0, downNow: false));
        Assert.True(filter.Passes(0, downNow: false));
    }
}
