/*
 * Tests the pause menu's labels, layout and quit question without opening a window, since
 * PauseMenu works out its rectangles from the size passed in. Relabel takes the labels from the
 * engine's current scene, so the scene is loaded and run before it is called. In the quit test a
 * button's centre goes to Hit and the button found goes to Press, which sets or clears
 * ConfirmingQuit and with it the buttons on show.
 */
using System.Numerics;
using ForgeArena.Desktop.Pause;
using ForgeArena.Desktop.Replays;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Tests.Game;

namespace ForgeArena.Tests.Desktop.Pause;

public sealed class PauseMenuTests
{
    /// <summary>
    /// Loaded once and shared by the tests that build a harness.
    /// </summary>
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    [Theory]
    [InlineData(SceneNames.Shoot, "Level map", "Workbench", "Test range")]
    [InlineData(SceneNames.Bench, "Level map", "Back to the game", "Test range")]
    [InlineData(SceneNames.TestRange, "Level map", "Workbench", "Back to the game")]
    [InlineData(SceneNames.LevelMap, "Back to the game", "Workbench", "Test range")]
    public void TheGamesEntriesSitBetweenTheHostsAndLeadBackFromWhereThePlayerIs(string scene, string map, string workbench, string range)
    {
        // The harness is not started here, so the test can open the scene it is about.
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content }), start: false);
        h.Engine.Start(scene);
        h.Run(2);
        var menu = new PauseMenu(HostChoices.MenuEntries);

        menu.Relabel(h.Engine);

        Assert.Equal(["Resume", "Settings", "Restart level", map, workbench, range, "Quit"], menu.CurrentLabels);
        // The ids stay the same whichever label an entry wears. The host's own buttons have no
        // Entry and are filtered out.
        Assert.Equal(["Restart", "LevelMap", "Workbench", "TestRange"], menu.CurrentButtons.Where(b => b.Entry != null).Select(b => b.Entry!.Id));
    }

    [Fact]
    public void TheForgeScreensMenuOffersNoLevelToRestartAndTheFightsMenuDoesAgain()
    {
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content }), start: false);
        h.Engine.Start(SceneNames.Forge);
        h.Run(2);
        var menu = new PauseMenu(HostChoices.MenuEntries);

        menu.Relabel(h.Engine);
        Assert.Equal(["Resume", "Settings", "Level map", "Workbench", "Test range", "Quit"], menu.CurrentLabels);
        // Labels and buttons belong together by index, so an entry left out must go from both.
        Assert.Equal(menu.CurrentLabels.Length, menu.CurrentButtons.Length);

        // The same menu object is used again, to show that the entry it dropped comes back.
        h.Engine.Scenes.Load(SceneNames.ShootIndex);
        h.Run(2);
        menu.Relabel(h.Engine);
        Assert.Equal(["Resume", "Settings", "Restart level", "Level map", "Workbench", "Test range", "Quit"], menu.CurrentLabels);
    }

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
        var menu = new PauseMenu(HostChoices.MenuEntries) { InterfaceScale = scale, ConfirmingQuit = quitting };
        // Counted after ConfirmingQuit is set, because the question has other buttons than the
        // menu.
        var count = menu.CurrentButtons.Length;
        var (cx, cy, cw, ch) = menu.CardRect(width, height);
        var (titleY, titleSize) = menu.TitleLine(width, height);

        Assert.True(cx >= 0 && cy >= 0 && cx + cw <= width && cy + ch <= height, "the card leaves the window");
        // titleY is the middle of the title's line, so half its size reaches the top or bottom
        // edge.
        Assert.True(titleY - titleSize * 0.5f >= cy, "the title leaves the card");
        var below = titleY + titleSize * 0.5f;
        var firstTop = menu.ButtonRect(0, count, width, height).Y;
        // The gap under the title may be at most one title height.
        Assert.True(firstTop - below <= titleSize, "an empty band between the title and the first button");
        // The bottom of each button becomes the limit for the next, so this checks order and
        // overlap together.
        for (var i = 0; i < count; i++)
        {
            var (x, y, w, h) = menu.ButtonRect(i, count, width, height);
            Assert.True(y >= below, $"button {i} overlaps what is above it");
            Assert.True(x >= cx && x + w <= cx + cw && y + h <= cy + ch, $"button {i} leaves the card");
            below = y + h;
        }
    }

    /// <summary>
    /// The choice must be on show at the time of the call: FindIndex gives -1 for one that is not,
    /// and no button has that index.
    /// </summary>
    private static Vector2 Centre(PauseMenu menu, PauseChoice choice, int width, int height)
    {
        var buttons = menu.CurrentButtons;
        var (x, y, w, h) = menu.ButtonRect(Array.FindIndex(buttons, button => button.Choice == choice), buttons.Length, width, height);
        return new Vector2(x + w * 0.5f, y + h * 0.5f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    public void QuitAsksFirstAndKeepPlayingGoesBackToTheMenu(int width, int height)
    {
        var menu = new PauseMenu(HostChoices.MenuEntries);

        var quit = menu.Hit(Centre(menu, PauseChoice.Quit, width, height), width, height);
        Assert.Equal(PauseChoice.Quit, quit.Choice);
        // The first press gives None, so the caller is not told to quit yet; only the question
        // opens.
        Assert.Equal(PauseChoice.None, menu.Press(quit).Choice);
        Assert.True(menu.ConfirmingQuit);
        Assert.Equal("Quit the game?", menu.Title);

        // The centre is worked out anew because the question's buttons have replaced the menu's.
        var keep = menu.Hit(Centre(menu, PauseChoice.QuitCancelled, width, height), width, height);
        Assert.Equal(PauseChoice.None, menu.Press(keep).Choice);
        Assert.False(menu.ConfirmingQuit);

        // A button made by hand opens the question again without going through Hit.
        menu.Press(new PauseButton(PauseChoice.Quit));
        var yes = menu.Hit(Centre(menu, PauseChoice.QuitConfirmed, width, height), width, height);
        Assert.Equal(PauseChoice.QuitConfirmed, menu.Press(yes).Choice);
    }
}
