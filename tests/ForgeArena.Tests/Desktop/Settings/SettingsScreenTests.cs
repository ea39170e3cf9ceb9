/*
 * Drives a SettingsScreen without a window, through the calls an input layer would make (Move,
 * Activate, Nudge, Back, KeyPressed, Click), and checks the settings those calls change. Most
 * cases start from Open, which builds the settings, key bindings and screen in that order, and use
 * FocusOn to reach a row as a player would. Two cases leave the controls aside and feed the
 * screen's rows to SettingsLayout, checking scrolling, scaling and row visibility by arithmetic
 * alone.
 */
using ForgeArena.Desktop.Input;
using ForgeArena.Desktop.Settings;
using ForgeArena.Platform;
using ForgeArena.Platform.Settings;
using Raylib_cs;

namespace ForgeArena.Tests.Desktop.Settings;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// The screen receives only the PlayerSettings, so KeyBindings has to add its keys to that
    /// object first; otherwise FocusOn could not find rows such as keys.Left. The store is made
    /// with null, and each call builds new objects, so cases share no values.
    /// </summary>
    private static (SettingsScreen Screen, KeyBindings Keys, PlayerSettings Settings) Open()
    {
        var settings = new PlayerSettings(new PreferencesStore(null), new GameLog());
        var keys = new KeyBindings(settings);
        var screen = new SettingsScreen(settings);
        screen.Open();
        return (screen, keys, settings);
    }

    /// <summary>
    /// Steps down one focusable row at a time. Rows.Count steps are enough for a full circle,
    /// because Move wraps and skips headings. The closing assertion fails the test here if the
    /// setting has no row, instead of letting later steps act on the wrong one.
    /// </summary>
    private static void FocusOn(SettingsScreen screen, Setting setting)
    {
        for (var i = 0; i < screen.Rows.Count && screen.Focused.Setting != setting; i++)
            screen.Move(1);
        Assert.Same(setting, screen.Focused.Setting);
    }

    [Fact]
    public void TheScreenListsEverySettingUnderItsSectionAndFocusSkipsHeadings()
    {
        var (screen, _, settings) = Open();

        Assert.Equal(["Sound", "Display", "Controls"], screen.Rows.Where(r => r.Heading != null).Select(r => r.Heading));
        // Compares order as well as content: the rows must follow the order of settings.All.
        Assert.Equal(settings.All, screen.Rows.Where(r => r.Setting != null).Select(r => r.Setting!));
        Assert.Same(settings.MusicVolume, screen.Focused.Setting);
        // Music volume is the first row that takes focus, so one step up passes over its heading
        // and wraps round to the Back row at the other end.
        screen.Move(-1);
        Assert.Equal(SettingsAction.Back, screen.Focused.Action);
        screen.Move(1);
        Assert.Same(settings.MusicVolume, screen.Focused.Setting);
    }

    [Fact]
    public void ASettingAddedAfterTheKeysJoinsItsSectionInsteadOfOpeningItAgain()
    {
        var settings = new PlayerSettings(new PreferencesStore(null), new GameLog());
        _ = new KeyBindings(settings);
        // Display is already followed by the key settings when this toggle arrives. A screen that
        // opened a heading at each change of section would list Sound, Display, Controls, Display.
        var late = settings.AddToggle("Test.Late", "Display", "Late toggle", defaultOn: true);
        var screen = new SettingsScreen(settings);
        screen.Open();

        Assert.Equal(["Sound", "Display", "Controls"], screen.Rows.Where(r => r.Heading != null).Select(r => r.Heading));
        // The nearest heading above the row is the section it belongs to. If the row were missing,
        // the index would be -1, Take would yield nothing and Last would throw, so the test still
        // fails.
        var at = screen.Rows.ToList().FindIndex(r => r.Setting == late);
        Assert.Equal("Display", screen.Rows.Take(at).Last(r => r.Heading != null).Heading);
    }

    [Fact]
    public void RebindingToAKeyInUseWarnsOnBothAndResetClearsIt()
    {
        var (screen, keys, _) = Open();
        FocusOn(screen, keys.Left);

        screen.Activate();
        Assert.Same(keys.Left, screen.Rebinding);
        // Moving while a key is awaited must not pass the wait to another row: the W pressed next
        // still has to land on Left.
        screen.Move(1);
        screen.KeyPressed((int)KeyboardKey.W);

        Assert.Null(screen.Rebinding);
        Assert.Equal((int)KeyboardKey.W, keys.Left.Value);
        // W is the key of Up, so the new binding is accepted but both settings are marked, and the
        // notice names the other action.
        Assert.True(screen.HasConflict(keys.Left));
        Assert.True(screen.HasConflict(keys.Up));
        Assert.Contains("move up", screen.Notice);

        // The loop has no step limit of its own; it ends because Move wraps and the list holds a
        // focusable ResetKeys row.
        while (screen.Focused.Action != SettingsAction.ResetKeys)
            screen.Move(1);
        screen.Activate();
        Assert.Equal((int)KeyboardKey.A, keys.Left.Value);
        Assert.False(screen.HasConflict(keys.Up));
    }

    [Fact]
    public void AKeyThatCannotBeBoundKeepsWaitingAndBackKeepsTheOldKey()
    {
        var (screen, keys, _) = Open();
        FocusOn(screen, keys.Pause);
        screen.Activate();

        // A refused key neither ends the wait nor changes the binding, so the player can simply
        // press another.
        screen.KeyPressed((int)KeyboardKey.PrintScreen);
        Assert.Same(keys.Pause, screen.Rebinding);
        // Back has two levels: the first call only cancels the wait and keeps P, the second closes
        // the screen.
        screen.Back();

        Assert.Null(screen.Rebinding);
        Assert.True(screen.IsOpen);
        Assert.Equal((int)KeyboardKey.P, keys.Pause.Value);
        screen.Back();
        Assert.False(screen.IsOpen);
    }

    [Fact]
    public void NudgingAndActivatingChangeTheFocusedSettingAtOnce()
    {
        var (screen, _, settings) = Open();
        // A newly opened screen has its focus on the music volume, so no FocusOn is needed. One
        // step is 10, taking 70 to 60.
        screen.Nudge(-1);
        Assert.Equal(60, settings.MusicVolume.Value);

        FocusOn(screen, settings.Mute);
        screen.Activate();
        Assert.True(settings.Mute.IsOn);
        FocusOn(screen, settings.ScreenShake);
        screen.Nudge(-1);
        Assert.Equal("Low", settings.ScreenShake.Text);
    }

    [Theory]
    // where the click lands, music volume after it (it opens at 70)
    [InlineData("Row", 70)]
    [InlineData("Less", 60)]
    [InlineData("More", 80)]
    public void ClickingASlidersRowOnlyFocusesItWhileItsArrowsStep(string part, int expected)
    {
        var (screen, _, settings) = Open();
        // Focus is moved off the slider first; otherwise the focus check below would pass even if
        // the click did nothing.
        FocusOn(screen, settings.Mute);
        var slider = IndexOf(screen, settings.MusicVolume);

        screen.Click(slider, Enum.Parse<SettingsPart>(part));

        Assert.Equal(slider, screen.Focus);
        Assert.Equal(expected, settings.MusicVolume.Value);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 900)]
    [InlineData(1280, 720)]
    public void AfterScrollingTheFocusIsARowInView(int width, int height)
    {
        var (screen, _, _) = Open();
        // Twice the scale at which a 540 by 960 design fits the window, to make the list overflow:
        // 2 for 540 by 960, 1.875 for 900 by 900 and 1.5 for 1280 by 720.
        var layout = new SettingsLayout(width, height, Math.Min(width / 540f, height / 960f) * 2f);
        var rows = screen.Rows;
        var (_, listTop, _, listHeight) = layout.List;
        // The farthest useful scroll is the part of the content that does not fit. The assertion
        // after it keeps the case from passing on a list that has nothing to scroll.
        var bottom = MathF.Max(0f, layout.ContentHeight(rows) - listHeight);
        Assert.True(bottom > 0f, "the list should need scrolling for this case");

        // Takes both directions: the focus near the top with the list scrolled to its end, then
        // the focus on the last row with the list at its start. Either way the focused row is out
        // of view and FocusInView has to pick another.
        foreach (var (focus, scroll) in new[] { (screen.Focus, bottom), (rows.Count - 1, 0f) })
        {
            var shown = layout.FocusInView(rows, focus, scroll);
            var (_, y, _, h) = layout.Row(rows, shown, scroll);
            Assert.True(rows[shown].CanFocus);
            Assert.True(y >= listTop - 0.5f && y + h <= listTop + listHeight + 0.5f, $"row {shown} is out of view");
        }
    }

    [Theory]
    // window, interface scale
    [InlineData(540, 960, 0.75f)]
    [InlineData(540, 960, 2f)]
    [InlineData(1280, 720, 2f)]
    [InlineData(900, 900, 2f)]
    [InlineData(1920, 1080, 2f)]
    [InlineData(1920, 1080, 0.75f)]
    public void AtEveryScaleTheCardFitsAndTheListShowsOnlyWholeRows(int width, int height, float interfaceScale)
    {
        var (screen, _, _) = Open();
        // The wanted scale may be too large for the window: 1280 by 720 at 2 asks for 1.5. Fitted
        // may lower it until the card fits but must not raise it.
        var wanted = Math.Min(width / 540f, height / 960f) * interfaceScale;
        var layout = SettingsLayout.Fitted(width, height, wanted);
        var rows = screen.Rows;
        var (cx, cy, cw, ch) = layout.Card;
        Assert.True(cx >= 0f && cy >= 0f && cx + cw <= width && cy + ch <= height, "the card leaves the window");
        Assert.True(layout.Scale <= wanted + 1e-4f);

        var (_, listTop, _, listHeight) = layout.List;
        // Clamping a huge value yields the largest scroll allowed, which is 0 when the whole list
        // fits.
        var farthest = layout.Clamp(rows, float.MaxValue);
        foreach (var scroll in new[] { 0f, farthest * 0.37f, farthest })
        {
            // A scroll of 37 % can fall partway through a row, so Clamp has to settle it on a
            // row's start for the checks below to hold.
            var at = layout.Clamp(rows, scroll);
            var shown = Enumerable.Range(0, rows.Count).Where(i => layout.Shows(rows, i, at)).ToList();
            Assert.True(shown.Count >= 7, $"only {shown.Count} rows show");
            foreach (var i in shown)
            {
                var (_, y, _, h) = layout.Row(rows, i, at);
                Assert.True(y >= listTop - 0.5f && y + h <= listTop + listHeight + 0.5f);
            }
            // The first row shown starts at the list's top: nothing is cut above it.
            Assert.Equal(listTop, layout.Row(rows, shown[0], at).Y, 0.5f);
        }
        // A list that fits whole is never left scrolled.
        if (layout.ContentHeight(rows) <= listHeight)
            Assert.Equal(0f, farthest);
    }

    /// <summary>
    /// Gives the row's index as Click and Focus count it, headings included, or -1 when the setting
    /// has no row.
    /// </summary>
    private static int IndexOf(SettingsScreen screen, Setting setting)
    {
        for (var i = 0; i < screen.Rows.Count; i++)
        {
            if (screen.Rows[i].Setting == setting)
                return i;
        }
        return -1;
    }
}
