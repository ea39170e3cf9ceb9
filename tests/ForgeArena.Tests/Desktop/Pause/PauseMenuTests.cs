using System.Numerics;
using ForgeArena.Desktop.Pause;

namespace ForgeArena.Tests.Desktop.Pause;

public sealed class PauseMenuTests
{
    [Theory]
    // window, interface scale, quit question
    [InlineData(540, 960, 1f, false)]
    [InlineData(540, 960, 2f, false)]
    [InlineData(540, 960, 0.75f, true)]
    [InlineData(1280, 720, 1f, false)]
    [InlineData(1280, 720, 2f, false)]
    [InlineData(400, 600, 1.5f, false)]
    [InlineData(2560, 1440, 2f, true)]
    public void EveryButtonSitsOnTheCardBelowTheTitleAndInsideTheWindow(int width, int height, float scale, bool quitting)
    {
        var menu = new PauseMenu { InterfaceScale = scale, ConfirmingQuit = quitting };
        var count = menu.CurrentChoices.Length;
        var (cx, cy, cw, ch) = menu.CardRect(width, height);
        var (titleY, titleSize) = menu.TitleLine(width, height);

        Assert.True(cx >= 0 && cy >= 0 && cx + cw <= width && cy + ch <= height, "the card leaves the window");
        Assert.True(titleY - titleSize * 0.5f >= cy, "the title leaves the card");
        var below = titleY + titleSize * 0.5f;
        var firstTop = menu.ButtonRect(0, count, width, height).Y;
        Assert.True(firstTop - below <= titleSize, "an empty band between the title and the first button");
        for (var i = 0; i < count; i++)
        {
            var (x, y, w, h) = menu.ButtonRect(i, count, width, height);
            Assert.True(y >= below, $"button {i} overlaps what is above it");
            Assert.True(x >= cx && x + w <= cx + cw && y + h <= cy + ch, $"button {i} leaves the card");
            below = y + h;
        }
    }

    private static Vector2 Centre(PauseMenu menu, PauseChoice choice, int width, int height)
    {
        var choices = menu.CurrentChoices;
        var (x, y, w, h) = menu.ButtonRect(Array.IndexOf(choices, choice), choices.Length, width, height);
        return new Vector2(x + w * 0.5f, y + h * 0.5f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    public void QuitAsksFirstAndKeepPlayingGoesBackToTheMenu(int width, int height)
    {
        var menu = new PauseMenu();

        var quit = menu.Hit(Centre(menu, PauseChoice.Quit, width, height), width, height);
        Assert.Equal(PauseChoice.Quit, quit);
        Assert.Equal(PauseChoice.None, menu.Press(quit));
        Assert.True(menu.ConfirmingQuit);
        Assert.Equal("Quit the game?", menu.Title);

        var keep = menu.Hit(Centre(menu, PauseChoice.QuitCancelled, width, height), width, height);
        Assert.Equal(PauseChoice.None, menu.Press(keep));
        Assert.False(menu.ConfirmingQuit);

        menu.Press(PauseChoice.Quit);
        var yes = menu.Hit(Centre(menu, PauseChoice.QuitConfirmed, width, height), width, height);
        Assert.Equal(PauseChoice.QuitConfirmed, menu.Press(yes));
    }
}
