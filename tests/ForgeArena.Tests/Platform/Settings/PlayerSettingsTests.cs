/*
 * Checks that player settings are stored, validated, stepped and passed on. PlayerSettings sits on
 * a PreferencesStore: with a path the store reads and writes a file, and with null the tests work
 * without one. Restarts are imitated by flushing one store and building a second on the same path.
 * Other tests cover the audio following the settings and conflicts between key bindings.
 */
using ForgeArena.Platform;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Settings;

namespace ForgeArena.Tests.Platform.Settings;

public sealed class PlayerSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder, which Dispose
    /// removes with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    [Fact]
    public void ASettingSurvivesARestartUnderItsOwnKeyAndLeavesTheGamesKeysAlone()
    {
        var store = new PreferencesStore(PrefsPath);
        store.SetInt("CurrentLevel", 4);
        var settings = new PlayerSettings(store, null);
        settings.MusicVolume.Value = 30;
        settings.ScreenShake.Value = 0;
        settings.AddToggle("DamageNumbers", "Gameplay", "Damage numbers", true).Value = 0;
        // The second store reads the file, so the changes must be written out first.
        store.Flush();

        var again = new PlayerSettings(new PreferencesStore(PrefsPath), null);
        // An added toggle has to be registered again after a restart before Find can return it.
        // Its default is on, so reading off proves the stored 0 won.
        again.AddToggle("DamageNumbers", "Gameplay", "Damage numbers", true);

        Assert.Equal(30, again.MusicVolume.Value);
        Assert.Equal("Off", again.ScreenShake.Text);
        Assert.False(again.Find("DamageNumbers")!.IsOn);
        var saved = File.ReadAllText(PrefsPath);
        // Settings are saved with a prefix that the game's own keys lack, which keeps the two
        // apart in one file.
        Assert.Contains("\"Settings.MusicVolume\": 30", saved);
        Assert.Contains("\"CurrentLevel\": 4", saved);
    }

    [Theory]
    [InlineData("Settings.MusicVolume", 250, 70)]
    [InlineData("Settings.InterfaceScale", 50, 100)]
    [InlineData("Settings.ScreenShake", -1, 2)]
    [InlineData("Settings.Mute", 7, 0)]
    [InlineData("Settings.StickDeadZone", 90, 20)]
    public void AnOutOfRangeValueReadsAsTheDefaultWithOneLogLine(string key, int stored, int expected)
    {
        var store = new PreferencesStore(null);
        store.SetInt(key, stored);
        var log = new GameLog();

        var settings = new PlayerSettings(store, log);

        // A bad value falls back to the default instead of the nearest limit: a stored volume of
        // 250 reads as 70, not 100.
        Assert.Equal(expected, settings.Find(key)!.Value);
        // The first check wants one line naming the key, the second that nothing else was logged.
        Assert.Single(log.Lines, line => line.Contains(key, StringComparison.Ordinal));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void ADamagedFileReadsAsDefaultsAndTheNextChangeIsSaved()
    {
        File.WriteAllText(PrefsPath, "{ not json");
        var store = new PreferencesStore(PrefsPath);

        var settings = new PlayerSettings(store, null);
        Assert.Equal(80, settings.EffectsVolume.Value);
        // One step down from the default of 80 is 70, so the value read later can't be mistaken
        // for the default.
        settings.EffectsVolume.Nudge(-1);
        store.Flush();

        Assert.Equal(70, new PlayerSettings(new PreferencesStore(PrefsPath), null).EffectsVolume.Value);
    }

    [Theory]
    // kind, start value, direction → value after one nudge
    [InlineData("MusicVolume", 100, 1, 100)]
    [InlineData("MusicVolume", 0, -1, 0)]
    [InlineData("MusicVolume", 50, 1, 60)]
    [InlineData("ScreenShake", 2, 1, 0)]
    [InlineData("ScreenShake", 0, -1, 2)]
    [InlineData("Fullscreen", 0, -1, 1)]
    [InlineData("InterfaceScale", 75, -1, 75)]
    [InlineData("InterfaceScale", 175, 1, 200)]
    public void NudgesStepSlidersWithinRangeAndMoveChoicesRound(string name, int start, int direction, int expected)
    {
        var settings = new PlayerSettings(new PreferencesStore(null), null);
        var setting = settings.Find(name)!;
        setting.Value = start;

        // Sliders stop at their ends, so 100 stays 100, while choices wrap, so screen shake goes
        // from 2 to 0. The interface scale stops too, and moves from 175 to 200 in one step.
        setting.Nudge(direction);

        Assert.Equal(expected, setting.Value);
    }

    [Fact]
    public void VolumesAndMuteReachTheAudioAtOnce()
    {
        var settings = new PlayerSettings(new PreferencesStore(null), null);
        var audio = new AudioSystem(1);
        // Following also applies the current values, so the default of 70 percent arrives as 0.7
        // before anything changes.
        SettingsAudio.Follow(settings, audio);
        Assert.Equal(0.7f, audio.MusicVolume, 3);

        settings.MusicVolume.Value = 40;
        settings.EffectsVolume.Value = 10;
        settings.Mute.Value = 1;

        Assert.Equal(0.4f, audio.MusicVolume, 3);
        Assert.Equal(0.1f, audio.EffectsVolume, 3);
        Assert.True(audio.Muted);
    }

    [Fact]
    public void KeyBindingsReportEachOtherAsConflictsAndResetToDefaults()
    {
        var settings = new PlayerSettings(new PreferencesStore(null), null);
        var up = settings.AddKey("Key.Up", "Move up", 87, k => k is > 0 and < 400, k => ((char)k).ToString());
        var left = settings.AddKey("Key.Left", "Move left", 65, k => k is > 0 and < 400, k => ((char)k).ToString());

        // A clash is accepted and only reported, whereas 999 fails the key's own validity test and
        // throws.
        left.Value = 87;

        Assert.Equal([left], settings.ConflictsOf(up));
        Assert.Throws<ArgumentOutOfRangeException>(() => up.Value = 999);
        settings.ResetKeys();
        Assert.Equal(65, left.Value);
        Assert.Empty(settings.ConflictsOf(up));
    }
}
