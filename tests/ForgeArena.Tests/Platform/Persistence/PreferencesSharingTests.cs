/*
 * Checks that a store gives way to another running copy of the game and that its writes never pass
 * through a symbolic link. The other copy is played by a FileStream holding the lock file with no
 * sharing, so taking and disposing that stream stands for the copy starting and leaving. Link
 * targets live in a second folder, where a stray write would show. Reports from all stores of a
 * test gather in one list, which is cleared between phases where needed.
 */
namespace ForgeArena.Tests.Platform.Persistence;

/// <summary>The preferences file shared with another copy of the game, and names in its folder that are links.</summary>
public sealed class PreferencesSharingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("forge-arena-sharing-").FullName;
    /// <summary>
    /// Kept apart from the preferences folder so that a link can lead out of it and the test can
    /// see whether anything followed.
    /// </summary>
    private readonly string _outside = Directory.CreateTempSubdirectory("forge-arena-outside-").FullName;
    private readonly List<string> _reports = [];

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    private string PrefsPath => Path.Combine(_folder, "preferences.json");

    private PreferencesStore Open() => new(PrefsPath, _reports.Add);

    /// <summary>The lock another copy of the game would hold: the same advisory lock, from an open file of its own.</summary>
    private FileStream LockAsAnotherCopy() =>
        new(PreferencesLock.LockPathOf(PrefsPath), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);

    [Fact]
    public void ASecondCopyReadsTheProgressButNeverWritesTheFile()
    {
        const string saved = "{\"PreferencesFormat\": 1, \"CurrentLevel\": 9}";
        File.WriteAllText(PrefsPath, saved);

        // The lock must be held before the store opens, and it stays held until the store inside
        // the block has been disposed.
        using (LockAsAnotherCopy())
        {
            using var second = Open();
            Assert.Equal(9, second.GetInt("CurrentLevel", 1));
            second.SetInt("CurrentLevel", 4);

            // Both ways of saving are refused, yet the new level 4 is still served from memory
            // while the file keeps 9.
            Assert.False(second.Flush());
            Assert.False(second.Save());
            Assert.Equal(4, second.GetInt("CurrentLevel", 1));
            Assert.False(second.SavesToFile);
            Assert.Contains("another copy", second.NotSaving);
            Assert.Contains("another copy of the game", Assert.Single(_reports));
            Assert.Equal(saved, File.ReadAllText(PrefsPath));
            // The backup is a write as well, so a copy that is not in charge must not make one.
            Assert.False(File.Exists(PreferencesStore.BackupPathOf(PrefsPath)));
        }

        // Once the first copy has gone, the next one is in charge again.
        _reports.Clear();
        using var next = Open();
        // The value has to differ from the saved 9, because a flush without a change writes
        // nothing and returns false.
        next.SetInt("CurrentLevel", 10);
        Assert.True(next.Flush());
        Assert.Empty(_reports);
    }

    [Fact]
    public void ACopyStartedBeforeTheFolderExistsStillDefersToTheOneThatMadeIt()
    {
        var prefs = Path.Combine(_folder, "fresh", "preferences.json");
        // There is no folder yet, so no lock file can exist when this store opens. The other copy
        // then makes the folder and takes the lock, and the store has to discover that at its
        // first write.
        using var first = new PreferencesStore(prefs, _reports.Add);
        Directory.CreateDirectory(Path.GetDirectoryName(prefs)!);
        using (new FileStream(PreferencesLock.LockPathOf(prefs), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None))
        {
            first.SetInt("CurrentLevel", 2);
            Assert.False(first.Flush());
        }

        // The refused flush must not leave a file behind, and the only report is the one about the
        // other copy.
        Assert.False(File.Exists(prefs));
        Assert.Contains("another copy of the game", Assert.Single(_reports));
    }

    [Fact]
    public void TheStoresOfOneProcessShareTheLock()
    {
        using var first = Open();
        using var second = Open();
        // The second store is the one that writes, which shows that a lock held by the first store
        // in this process is not mistaken for another copy's.
        second.SetInt("CurrentLevel", 3);

        Assert.True(second.Flush());
        Assert.Empty(_reports);
    }

    public static TheoryData<string> LinksInTheFolder => new()
    {
        "a temporary name linked to a file outside",
        "a dangling temporary name",
        "the backup's temporary name linked to a file outside",
        "the lock linked to a file outside",
    };

    [LinuxTheory]
    [MemberData(nameof(LinksInTheFolder))]
    public void NoWriteGoesThroughALinkAndEveryRenameReplacesTheLinkItself(string what)
    {
        // A sound file is there from the start so that opening the store also writes the backup,
        // which brings the backup's temporary name into play.
        File.WriteAllText(PrefsPath, "{\"CurrentLevel\": 3}");
        var outside = Path.Combine(_outside, "precious.txt");
        File.WriteAllText(outside, "not the game's");
        var dangling = Path.Combine(_outside, "never-made.txt");
        var (name, target) = what switch
        {
            "a temporary name linked to a file outside" => (PrefsPath + ".tmp", outside),
            "a dangling temporary name" => (PrefsPath + ".tmp", dangling),
            "the backup's temporary name linked to a file outside" => (PreferencesStore.BackupPathOf(PrefsPath) + ".tmp", outside),
            _ => (PreferencesLock.LockPathOf(PrefsPath), outside),
        };
        // The link is laid before the store opens, because opening already handles the lock, the
        // leftovers and the backup.
        File.CreateSymbolicLink(name, target);

        using (var store = Open())
        {
            store.SetInt("CurrentLevel", 4);
            // Refusing to save would also protect the outside file, so the test demands that the
            // save succeeds with the link in the way.
            Assert.True(store.Flush());
        }

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // Writing through a dangling link would create its target, so the absence of this file is
        // the proof for that case.
        Assert.False(File.Exists(dangling));
        // Had a link been renamed into place instead of a new file, one of these names would now
        // be a link itself.
        foreach (var kept in new[] { PrefsPath, PreferencesStore.BackupPathOf(PrefsPath) })
        {
            Assert.False(FileKinds.IsLink(kept), kept);
            Assert.Equal(FileKind.Regular, FileKinds.Of(kept));
        }
        using var reopened = Open();
        Assert.Equal(4, reopened.GetInt("CurrentLevel", 0));
        Assert.Empty(_reports);
    }

    [LinuxFact]
    public void AWholeFileWriteReplacesALinkAtTheNameNotWhatItPointsAt()
    {
        var outside = Path.Combine(_outside, "precious.txt");
        File.WriteAllText(outside, "not the game's");
        var name = Path.Combine(_folder, "report.json");
        File.CreateSymbolicLink(name, outside);
        var temporary = Path.Combine(_folder, "report.json.tmp");
        // Both the final name and the temporary one lead to the same outside file, so following
        // either of them would change its text.
        File.CreateSymbolicLink(temporary, outside);

        WholeFile.Write(name, stream => stream.Write("{}"u8), temporary);

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.False(FileKinds.IsLink(name));
        Assert.Equal("{}", File.ReadAllText(name));
        Assert.False(File.Exists(temporary) || FileKinds.IsLink(temporary));
    }
}
