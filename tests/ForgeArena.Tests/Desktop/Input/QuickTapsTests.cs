using ForgeArena.Desktop.Input;

namespace ForgeArena.Tests.Desktop.Input;

public sealed class QuickTapsTests
{
    /// <summary>The button events a poll brought, as "L+" (left went down), "L-" (came up), "R+" and so on.</summary>
    private sealed class Events(params string[] events) : IPointerButtonEvents
    {
        private int _next;

        public bool Next(out int button, out bool pressed)
        {
            if (_next >= events.Length)
            {
                (button, pressed) = (0, false);
                return false;
            }
            var e = events[_next++];
            button = e[0] switch { 'L' => 0, 'R' => 1, _ => 2 };
            pressed = e[1] == '+';
            return true;
        }
    }

    /// <summary>One poll: what the window library saw of the left button, and the events between the polls.</summary>
    private readonly record struct Poll(bool Pressed, bool Down, string[] Events);

    private static int LeftTaps(bool forWindow, params Poll[] polls)
    {
        var taps = new QuickTaps();
        var count = 0;
        var tapped = new bool[QuickTaps.Buttons];
        foreach (var poll in polls)
        {
            Array.Clear(tapped);
            taps.AfterPoll(new Events(poll.Events), forWindow, [poll.Pressed, false, false], [poll.Down, false, false], tapped);
            if (tapped[0])
                count++;
        }
        return count;
    }

    [Fact]
    public void APressAndItsReleaseInsideOnePollAreATap()
    {
        Assert.Equal(1, LeftTaps(true, new Poll(false, false, ["L+", "L-"])));
        // Two quick clicks in one poll still come to the game as a click.
        Assert.Equal(1, LeftTaps(true, new Poll(false, false, ["L+", "L-", "L+", "L-"])));
    }

    [Fact]
    public void AClickTheWindowLibrarySawIsLeftToItAndNeverCountsTwice()
    {
        // Pressed at one poll, released at the next: the library has both edges.
        Assert.Equal(0, LeftTaps(true, new Poll(true, true, ["L+"]), new Poll(false, false, ["L-"])));
        // The events read a poll ahead of the library: the press is seen held at the next poll.
        Assert.Equal(0, LeftTaps(true, new Poll(false, false, ["L+"]), new Poll(true, true, ["L-"])));
    }

    [Fact]
    public void AClickWhoseEventsStraddleTwoPollsWhileTheLibrarySawNothingIsATap() =>
        Assert.Equal(1, LeftTaps(true, new Poll(false, false, ["L+"]), new Poll(false, false, ["L-"])));

    [Fact]
    public void ClicksElsewhereOnTheDisplayAreNotTheGames() =>
        Assert.Equal(0, LeftTaps(false, new Poll(false, false, ["L+", "L-"])));

    [Fact]
    public void EachButtonIsTappedOnItsOwn()
    {
        var taps = new QuickTaps();
        Span<bool> tapped = stackalloc bool[QuickTaps.Buttons];
        taps.AfterPoll(new Events("R+", "L+", "R-"), true, [false, false, false], [false, false, false], tapped);
        Assert.Equal([false, true, false], tapped.ToArray());
    }
}
