/*
 * Checks when a setting changed during a pause reaches the preferences file. The test changes a
 * value in PlayerSettings, feeds SettingsSaving paused frames of a sixtieth of a second, and looks
 * at the file on disk. Time passes through those calls alone, so there is no real waiting.
 */
using System.Text.Json;
using ForgeArena.Desktop.Settings;
using ForgeArena.Platform;
using ForgeArena.Platform.Settings;

namespace ForgeArena.Tests.Desktop.Settings;

public sealed class SettingsSavingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Null stands for a missing file as well as for a key the file does not hold.
    /// </summary>
    private static int? Saved(string path, string key)
    {
        if (!File.Exists(path))
            return null;
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        return json.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : null;
    }

    [Fact]
    public void AChangeWhilePausedIsWrittenAtOnceAndADraggedSliderAFewTimesASecondAtMost()
    {
        var path = Path.Combine(_folder, "preferences.json");
        var store = new PreferencesStore(path);
        var settings = new PlayerSettings(store, new GameLog());
        var saving = new SettingsSaving(store);
        const float frame = 1f / 60f;

        settings.MusicVolume.Value = 40;
        saving.PausedFrame(frame);
        Assert.Equal(40, Saved(path, settings.MusicVolume.Key));

        // Dragged to and fro for a second, a change every frame: each write is seen and taken away.
        File.Delete(path);
        // Sixty frames make one second. Deleting the file after each write makes the next one
        // visible.
        var writes = 0;
        for (var i = 0; i < 60; i++)
        {
            settings.MusicVolume.Value = i % 2 == 0 ? 50 : 60;
            saving.PausedFrame(frame);
            if (File.Exists(path))
            {
                writes++;
                File.Delete(path);
            }
        }
        // At least two, so saving goes on during the drag; at most one at the start plus one for
        // each full spacing.
        Assert.InRange(writes, 2, (int)(1f / SettingsSaving.Spacing) + 1);

        // Once the drag ends, the last value reaches the file within the spacing.
        settings.MusicVolume.Value = 90;
        // The value stays at 90 in this loop, so the write has to come from time passing, not from
        // a further change.
        for (var t = 0f; t <= SettingsSaving.Spacing; t += frame)
            saving.PausedFrame(frame);
        Assert.Equal(90, Saved(path, settings.MusicVolume.Key));
    }
}
