/*
 * Puts the store in front of files that are damaged, special, locked by their mode, too large or
 * from a later format, and checks what is read, what is kept and what is reported. Most tests
 * write the file by hand, open a store on it, then look at the values, the single report and the
 * folder. Damaged files are looked up through DamagedFileShelf, and the last good copy through the
 * store's backup path. Opening a sound file is what creates that backup, so tests that need one
 * open the store an extra time first.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Persistence;

/// <summary>The store under files a player or a crash can leave behind: odd paths, bad values, locked and oversized files.</summary>
public sealed class PreferencesStoreFaultTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "forge-arena-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _reports = [];

    public PreferencesStoreFaultTests() => Directory.CreateDirectory(_folder);

    private string PrefsPath => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PreferencesStore Open(string path) => new(path, _reports.Add);

    /// <summary>
    /// Each of these is well-formed JSON but no int, so only the one key is lost and not the
    /// document. 4294967296 is 2 to the power 32, which would turn into 0 if it were cut down to 32
    /// bits.
    /// </summary>
    public static TheoryData<string> BadValues => new()
    {
        "\"7\"", "null", "1e400", "{\"level\": 7}", "[7]", "3.5", "4294967296", "true",
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void OneBadValueReadsAsItsDefaultAndTheOtherKeysAreKept(string badValue)
    {
        // The bad value sits between two good ones, so the reader has to carry on past it to find
        // GunNum.
        string content = $"{{\"Kills\": 12, \"CurrentLevel\": {badValue}, \"GunNum\": 3}}";
        File.WriteAllText(PrefsPath, content);

        var store = Open(PrefsPath);

        Assert.Equal(1, store.GetInt("CurrentLevel", 1));
        Assert.Equal(12, store.GetInt("Kills", 0));
        Assert.Equal(3, store.GetInt("GunNum", 0));
        string report = Assert.Single(_reports);
        Assert.Contains("\"CurrentLevel\"", report);
        Assert.DoesNotContain("\"Kills\"", report);
        // The file as it was found, bad value included, is kept on the shelf before anything is
        // rewritten.
        Assert.Equal(content, File.ReadAllText(Assert.Single(DamagedFileShelf.Shelved(PrefsPath))));

        // The kept keys go back into a sound file at the first save, without waiting for a change.
        Assert.True(store.Flush());
        var reopened = Open(PrefsPath);
        Assert.Equal(12, reopened.GetInt("Kills", 0));
        // The bad key is dropped and not saved as the default of 1, so a later caller can still
        // supply its own default.
        Assert.False(reopened.HasKey("CurrentLevel"));
        Assert.Single(_reports);
    }

    public static TheoryData<string> NotRegularFiles => new() { "/dev/null", "/dev/zero", "/dev/full", "named pipe", "folder" };

    [LinuxTheory]
    [MemberData(nameof(NotRegularFiles))]
    public async Task AnythingButARegularFileIsLeftAloneAndProgressStaysInMemory(string what)
    {
        // Devices are reached through a link of the test's own, so even a faulty store could only move the link.
        string path = Path.Combine(_folder, "preferences.json");
        switch (what)
        {
            case "named pipe":
                Process.Start("mkfifo", path)!.WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.CreateSymbolicLink(path, what);
                break;
        }
        // Taken before the store opens, so that a temporary, backup, lock or shelved file left
        // beside the path would show up in the comparison below.
        string[] before = Directory.GetFileSystemEntries(_folder);

        // Opening a pipe without a writer can block and /dev/zero has no end, so the store runs on
        // another thread.
        var opening = Task.Run(() =>
        {
            var store = Open(path);
            store.SetInt("CurrentLevel", 4);
            return (Saved: store.Flush(), Level: store.GetInt("CurrentLevel", 0), store.SavesToFile);
        });

        // A store that hangs fails the test after ten seconds instead of stalling the whole run.
        var outcome = await opening.WaitAsync(TimeSpan.FromSeconds(10));
        // The flush is refused, level 4 is still readable from memory, and the store says that it
        // does not save to a file.
        Assert.Equal((false, 4, false), outcome);
        string report = Assert.Single(_reports);
        Assert.Contains("not a regular file", report);
        Assert.Equal(before, Directory.GetFileSystemEntries(_folder));
        Assert.Equal(FileKind.Other, FileKinds.Of(path));
    }

    [Fact]
    public void EachDamagedFileIsKeptUnderItsOwnStampAndOnlyTheNewestFew()
    {
        var written = new List<string>();
        // Two rounds more than the shelf holds, so the files of rounds 0 and 1 must be gone and
        // those from round 2 on remain.
        for (int i = 0; i < DamagedFileShelf.Kept + 2; i++)
        {
            string damage = $"{{\"CurrentLevel\": {i}, \"cut";
            written.Add(damage);
            File.WriteAllText(PrefsPath, damage);
            Open(PrefsPath);
        }

        var shelved = DamagedFileShelf.Shelved(PrefsPath);
        // Shelved has to list the files from oldest to newest for this to match. The rounds follow
        // each other quickly, so two files set aside in close succession must neither overwrite
        // each other nor swap places.
        Assert.Equal(written[^DamagedFileShelf.Kept..], shelved.Select(File.ReadAllText));
        Assert.Equal(DamagedFileShelf.Kept + 2, _reports.Count);
    }

    [UnixFact]
    [SupportedOSPlatform("linux")]
    [SupportedOSPlatform("macos")]
    public void ReadOnlyFileIsReadButNeverReplaced()
    {
        const string content = "{\"CurrentLevel\": 6}";
        File.WriteAllText(PrefsPath, content);
        // On Unix a rename needs write permission on the folder, not on the file it replaces, so
        // the system would not stop the store here: it has to heed the file's mode by itself.
        var mode = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(PrefsPath, mode);

        var store = Open(PrefsPath);
        store.SetInt("CurrentLevel", 7);

        Assert.False(store.Flush());
        Assert.Equal(7, store.GetInt("CurrentLevel", 0));
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Equal(mode, File.GetUnixFileMode(PrefsPath));
        Assert.Contains("read-only", Assert.Single(_reports));
        Assert.Equal(6, Open(PrefsPath).GetInt("CurrentLevel", 0));
    }

    [Fact]
    public void OversizedFileIsTakenAsDamaged()
    {
        var content = new StringBuilder("{\"CurrentLevel\": 5");
        // The text is plain ASCII, so its length in characters equals its size in bytes. The loop
        // ends just past the limit and the brace closes the object, which leaves the size as the
        // only thing wrong.
        for (int i = 0; content.Length <= PreferencesStore.MaxFileBytes; i++)
            content.Append($", \"key{i}\": {i}");
        File.WriteAllText(PrefsPath, content.Append('}').ToString());

        var store = Open(PrefsPath);

        Assert.False(store.HasKey("CurrentLevel"));
        Assert.Contains("larger than 1 MB", Assert.Single(_reports));
        Assert.Single(DamagedFileShelf.Shelved(PrefsPath));
    }

    [Fact]
    public void DamagedFileIsReplacedByTheLastGoodCopy()
    {
        var first = Open(PrefsPath);
        first.SetInt("CurrentLevel", 8);
        first.Flush();
        // The first store only wrote the file. This second opening finds it sound and copies it to
        // the backup, as the byte comparison below confirms.
        Open(PrefsPath);
        Assert.Empty(_reports);
        Assert.Equal(File.ReadAllBytes(PrefsPath), File.ReadAllBytes(PreferencesStore.BackupPathOf(PrefsPath)));

        // The cut file names level 9 and the backup level 8, so reading 8 shows that the value
        // came from the backup and was not salvaged from the damage.
        File.WriteAllText(PrefsPath, "{\"CurrentLevel\": 9, \"Kil");
        var restored = Open(PrefsPath);

        Assert.Equal(8, restored.GetInt("CurrentLevel", 1));
        string report = Assert.Single(_reports);
        Assert.Contains("restored", report);
        Assert.Contains(PreferencesStore.BackupPathOf(PrefsPath), report);
        // Nothing was changed since opening, yet the flush writes, because the restored values
        // still have to go back into the main file.
        Assert.True(restored.Flush());
        Assert.Equal(8, Open(PrefsPath).GetInt("CurrentLevel", 1));
    }

    [Fact]
    public void FileWithBadValuesNeverBecomesTheBackup()
    {
        File.WriteAllText(PrefsPath, "{\"CurrentLevel\": 4}");
        Open(PrefsPath);
        string backup = File.ReadAllText(PreferencesStore.BackupPathOf(PrefsPath));

        // The level is higher than the one in the backup, so the unreadable Kills value is what
        // keeps this file from replacing it.
        File.WriteAllText(PrefsPath, "{\"CurrentLevel\": 5, \"Kills\": \"many\"}");
        Open(PrefsPath);

        Assert.Equal(backup, File.ReadAllText(PreferencesStore.BackupPathOf(PrefsPath)));
    }

    [Fact]
    public void FormatKeyBelongsToTheStore()
    {
        var store = Open(PrefsPath);
        // Callers may not set the format number, and HasKey below does not show it either,
        // although it stands in the file.
        Assert.Throws<ArgumentException>(() => store.SetInt(PreferencesStore.FormatKey, 2));
        store.SetInt("CurrentLevel", 2);
        store.Flush();

        var reopened = Open(PrefsPath);
        Assert.False(reopened.HasKey(PreferencesStore.FormatKey));
        Assert.Contains($"\"{PreferencesStore.FormatKey}\": {PreferencesStore.CurrentFormat}", File.ReadAllText(PrefsPath));
        Assert.Empty(_reports);
    }

    [Fact]
    public void FileFromALaterFormatIsReadButNotOverwritten()
    {
        // One above the format the store writes. The level can still be read, but saving would put
        // an older format over a newer file.
        const string content = "{\"PreferencesFormat\": 2, \"CurrentLevel\": 6}";
        File.WriteAllText(PrefsPath, content);

        var store = Open(PrefsPath);
        store.SetInt("CurrentLevel", 7);

        // The value did change, so false here means that the write was refused and not that there
        // was nothing to do.
        Assert.False(store.Flush());
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        Assert.Contains("later version", Assert.Single(_reports));
    }
}
