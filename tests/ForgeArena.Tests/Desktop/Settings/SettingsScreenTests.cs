using ForgeArena.Desktop.Settings;
using ForgeArena.Platform;
using ForgeArena.Platform.Settings;
using Raylib_cs;

namespace ForgeArena.Tests.Desktop.Settings;

public sealed class SettingsScreenTests
{
    private static (SettingsScreen Screen, KeyBindings Keys, PlayerSettings Settings) Open()
    {
        var settings = new PlayerSettings(new PreferencesStore(null), new GameLog());
        var keys = new KeyBindings(settings);
        var screen = new SettingsScreen(settings);
        screen.Open();
        return (screen, keys, settings);
    }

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
        Assert.Equal(settings.All, screen.Rows.Where(r => r.Setting != null).Select(r => r.Setting!));
        Assert.Same(settings.MusicVolume, screen.Focused.Setting);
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
        var late = settings.AddToggle("Test.Late", "Display", "Late toggle", defaultOn: true);
        var screen = new SettingsScreen(settings);
        screen.Open();

        Assert.Equal(["Sound", "Display", "Controls"], screen.Rows.Where(r => r.Heading != null).Select(r => r.Heading));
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
        screen.Move(1);
        screen.KeyPressed((int)KeyboardKey.W);

        Assert.Null(screen.Rebinding);
        Assert.Equal((int)KeyboardKey.W, keys.Left.Value);
        Assert.True(screen.HasConflict(keys.Left));
        Assert.True(screen.HasConflict(keys.Up));
        Assert.Contains("move up", screen.Notice);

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

        screen.KeyPressed((int)KeyboardKey.PrintScreen);
        Assert.Same(keys.Pause, screen.Rebinding);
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
        screen.Nudge(-1);
        Assert.Equal(60, settings.MusicVolume.Value);

        FocusOn(screen, settings.Mute);
        screen.Activate();
        Assert.True(settings.Mute.IsOn);
        FocusOn(screen, settings.ScreenShake);
        screen.Nudge(-1);
        Assert.Equal("Low", settings.ScreenShake.Text);
    }
}
