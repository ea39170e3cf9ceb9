/*
 * Checks the pause menu's layout and its quit question without opening a window, by asking the
 * menu for its rectangles at several window sizes. Clicks are imitated in the order Centre, Hit,
 * Press: a point from the layout is turned back into a choice, which is then acted on.
 */
using System.Numerics;
using ForgeArena.Desktop.Hosting;

namespace ForgeArena.Tests.Desktop.Hosting;

public sealed class PauseMenuTests
{
    /// <summary>
    /// The choice must be on the page now showing, because its index is looked up in
    /// CurrentChoices; on another page the lookup gives -1. A button at x 100 of width 200 is hit
    /// at 200.
    /// </summary>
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
        // None means the press was dealt with inside the menu, here by turning to the question;
        // only the confirmed quit is handed back to the caller.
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

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheCardHoldsEveryButtonOfThePage(int width, int height)
    {
        var menu = new PauseMenu();
        foreach (var confirming in new[] { false, true })
        {
            // Setting the flag turns the page without a click. The card and the count are read
            // again afterwards, as both may differ between pages.
            menu.ConfirmingQuit = confirming;
            var (cx, cy, cw, ch) = menu.CardRect(width, height);
            var count = menu.CurrentChoices.Length;
            for (var i = 0; i < count; i++)
            {
                var (x, y, w, h) = menu.ButtonRect(i, count, width, height);
                Assert.True(x >= cx && x + w <= cx + cw && y >= cy && y + h <= cy + ch);
            }
        }
    }
}
