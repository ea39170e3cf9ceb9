using ForgeArena.Game.Core;

namespace ForgeArena.Tests.Platform.Persistence;

/// <summary>The copy of the last good file: restored when the file is lost, never overwritten by a file that shows less.</summary>
public sealed class PreferencesBackupTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-backup-").FullName;
    private readonly List<string> _reports = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PrefsPath => Path.Combine(_folder, "preferences.json");

    private string BackupPath => PreferencesStore.BackupPathOf(PrefsPath);

    private PreferencesStore Open() => new(PrefsPath, _reports.Add, Progress.Reached);

    /// <summary>A run that reached level 7 and saved it, and the next start that kept the backup of it.</summary>
    private void PlayToLevelSeven()
    {
        using (var first = Open())
        {
            first.SetInt(SavedKeys.CurrentLevel, 7);
            first.SetInt(SavedKeys.LevelCount, 7);
            first.SetInt(SavedKeys.Tut, 0);
            Assert.True(first.Flush());
        }
        Open().Dispose();
        Assert.Equal(File.ReadAllBytes(PrefsPath), File.ReadAllBytes(BackupPath));
        Assert.Empty(_reports);
    }

    [Fact]
    public void AMissingFileWithAGoodBackupRestoresTheBackupWithOneLine()
    {
        PlayToLevelSeven();
        File.Delete(PrefsPath);

        using (var store = Open())
        {
            Assert.Equal(7, store.GetInt(SavedKeys.CurrentLevel, 1));
            Assert.Equal(0, store.GetInt(SavedKeys.Tut, 1));
            var line = Assert.Single(_reports);
            Assert.Contains("missing", line);
            Assert.Contains(BackupPath, line);
            Assert.True(store.Flush());
        }

        _reports.Clear();
        using var again = Open();
        Assert.Equal(7, again.GetInt(SavedKeys.CurrentLevel, 1));
        Assert.Empty(_reports);
    }

    public static TheoryData<string, string> FilesThatShowLess => new()
    {
        // After a lost file: a new run saved its settings and a tutorial seen, and no progress at all.
        { "defaults", "{\"PreferencesFormat\": 1, \"Tut\": 0, \"Settings.Volume\": 40}" },
        // After a lost file: a new run won its first level.
        { "a lower level", "{\"PreferencesFormat\": 1, \"CurrentLevel\": 2, \"GunNum\": 0, \"LevelCount\": 2, \"Tut\": 0}" },
    };

    [Theory]
    [MemberData(nameof(FilesThatShowLess))]
    public void TheBackupIsNeverOverwrittenByAFileThatShowsLess(string label, string lesser)
    {
        PlayToLevelSeven();
        var backup = File.ReadAllBytes(BackupPath);
        File.WriteAllText(PrefsPath, lesser);

        using (Open())
        {
        }

        Assert.True(backup.AsSpan().SequenceEqual(File.ReadAllBytes(BackupPath)), label);
        Assert.Empty(_reports);
    }

    [Fact]
    public void AFileThatShowsMoreReplacesTheBackup()
    {
        PlayToLevelSeven();
        var further = "{\"PreferencesFormat\": 1, \"CurrentLevel\": 6, \"LevelCount\": 11, \"Tut\": 0, \"GunNum\": 3}";
        File.WriteAllText(PrefsPath, further);

        using (Open())
        {
        }

        Assert.Equal(further, File.ReadAllText(BackupPath));
    }
}
