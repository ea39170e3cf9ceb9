/*
 * Checks the everyday contract of the preferences store: what it reads back, when it writes, what
 * the file looks like and how it recovers from a failed write. Values are set in memory and reach
 * the disk through Flush or Save, which return true only when something was written. A second
 * store opened on the same path then shows what was really saved. The report list is the store's
 * only channel for complaints, so many tests end by checking that it is empty or holds one entry.
 */
using System.Text;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Persistence;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// The random name gives each test instance a folder of its own, so tests running side by side
    /// cannot meet in one file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "forge-arena-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _reports = [];

    public PreferencesStoreTests() => Directory.CreateDirectory(_folder);

    private string PrefsPath => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private PreferencesStore Open(string? path) => new(path, _reports.Add);

    [Fact]
    public void ValuesSurviveIntoAFreshStoreOnTheSameFile()
    {
        // The "not-yet" folder does not exist, so the first flush has to create it.
        var first = Open(Path.Combine(_folder, "not-yet", "preferences.json"));
        first.SetInt("CurrentLevel", 3);
        // Keys are told apart by case: this is a second key beside CurrentLevel, and the
        // all-capitals spelling asked for below is not found.
        first.SetInt("currentlevel", -8);
        first.SetInt("Lowest", int.MinValue);
        first.SetInt("Highest", int.MaxValue);
        // A key with accents and quotation marks has to be escaped on writing and restored on
        // reading.
        first.SetInt("Épée \"forged\"", 1);
        Assert.True(first.Flush());

        var second = Open(first.FilePath);

        Assert.Equal(3, second.GetInt("CurrentLevel", 0));
        Assert.Equal(-8, second.GetInt("currentlevel", 0));
        Assert.Equal(int.MinValue, second.GetInt("Lowest", 0));
        Assert.Equal(int.MaxValue, second.GetInt("Highest", 0));
        Assert.Equal(1, second.GetInt("Épée \"forged\"", 0));
        Assert.False(second.HasKey("CURRENTLEVEL"));
        Assert.Empty(_reports);
    }

    [Fact]
    public void MissingFileReadsDefaultsWithoutComplaint()
    {
        var store = Open(PrefsPath);

        Assert.Equal(7, store.GetInt("CurrentLevel", 7));
        Assert.False(store.HasKey("CurrentLevel"));
        // Reading a default does not store it, so there is nothing to write and no file appears.
        Assert.False(store.Flush());
        Assert.False(File.Exists(PrefsPath));
        Assert.Empty(_reports);
    }

    [Fact]
    public void NullKeyIsRefused()
    {
        // A null path is allowed and gives a store in memory, while a null key is refused by all
        // three methods.
        var store = Open(null);

        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!, 0));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 0));
        Assert.Throws<ArgumentNullException>(() => store.HasKey(null!));
    }

    /// <summary>
    /// "array" and "null" are valid JSON but hold no object with keys, so they count as damaged
    /// just like text that cannot be parsed.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "cut short", Encoding.UTF8.GetBytes("{\"CurrentLevel\": 3, \"Ki") },
        { "array", Encoding.UTF8.GetBytes("[3]") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "not text", [0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D] },
        { "too deep", Encoding.UTF8.GetBytes(new string('[', 100) + new string(']', 100)) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsSetAsideReportedOnceAndReadAsEmpty(string label, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);
        // An older file under the plain ".bad" name must survive, so the newly damaged one has to
        // be shelved under a different name.
        File.WriteAllText(PrefsPath + ".bad", "an older damaged file");

        var store = Open(PrefsPath);

        Assert.Equal(7, store.GetInt("CurrentLevel", 7));
        Assert.False(store.HasKey("CurrentLevel"));
        Assert.False(File.Exists(PrefsPath), label);
        Assert.Equal("an older damaged file", File.ReadAllText(PrefsPath + ".bad"));
        // A single entry also shows that the ".bad" file is not counted as part of the shelf.
        string shelved = Assert.Single(DamagedFileShelf.Shelved(PrefsPath));
        Assert.Equal(content, File.ReadAllBytes(shelved));
        string report = Assert.Single(_reports);
        Assert.Contains(PrefsPath, report);
        Assert.Contains(shelved, report);
        Assert.Contains("defaults", report);
        Assert.False(File.Exists(PreferencesStore.BackupPathOf(PrefsPath)));
    }

    [Fact]
    public void FlushWritesNothingUntilAValueChanges()
    {
        // Written without spaces or line breaks, unlike the store's own layout, so a rewrite would
        // show even if the values stayed the same.
        const string handWritten = "{\"CurrentLevel\":3,\"Kills\":12}";
        File.WriteAllText(PrefsPath, handWritten);
        // A date long past reveals a write that happened to produce the same bytes.
        var stamp = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(PrefsPath, stamp);
        var store = Open(PrefsPath);

        // Setting a key to the value it already has, here 3, does not count as a change.
        store.SetInt("CurrentLevel", store.GetInt("CurrentLevel", 0));
        Assert.False(store.Flush());
        Assert.Equal(handWritten, File.ReadAllText(PrefsPath));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(PrefsPath));

        store.SetInt("CurrentLevel", 4);
        Assert.True(store.Flush());
        // The first flush used up the change, so a second one has nothing left to write.
        Assert.False(store.Flush());
        Assert.Equal(4, Open(PrefsPath).GetInt("CurrentLevel", 0));
        Assert.Equal(12, Open(PrefsPath).GetInt("Kills", 0));
    }

    [Fact]
    public void WrittenFileIsIndentedWithKeysInOrdinalOrder()
    {
        var store = Open(PrefsPath);
        store.SetInt("b", 2);
        store.SetInt("a", 1);
        store.SetInt("B", 3);

        store.Flush();

        // Ordinal order compares character codes, so "B" (66) comes before "a" (97) and "b" (98).
        // The format key stands first regardless, and line ends are a plain \n on each platform.
        Assert.Equal("{\n  \"PreferencesFormat\": 1,\n  \"B\": 3,\n  \"a\": 1,\n  \"b\": 2\n}\n", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void WriteCutShortLeavesTheOldFileInCharge()
    {
        File.WriteAllText(PrefsPath, "{\"CurrentLevel\": 3}");
        // The state after a write that stopped halfway: the new text lies under the temporary name
        // and the old file has not been replaced yet.
        File.WriteAllText(PrefsPath + ".tmp", "{\"CurrentLevel\": 4, \"Ki");

        var store = Open(PrefsPath);
        Assert.Equal(3, store.GetInt("CurrentLevel", 0));
        // Opening removes the leftover without reading its level 4 and without a report, since
        // nothing that was saved has been lost.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Empty(_reports);

        store.SetInt("Kills", 5);
        Assert.True(store.Flush());

        Assert.False(File.Exists(PrefsPath + ".tmp"));
        var reopened = Open(PrefsPath);
        Assert.Equal(3, reopened.GetInt("CurrentLevel", 0));
        Assert.Equal(5, reopened.GetInt("Kills", 0));
        Assert.Empty(_reports);
    }

    [Fact]
    public void FailedWriteIsReportedOnceAndRetriedLater()
    {
        string blocker = Path.Combine(_folder, "blocker");
        // A file stands where the folder is needed, so the folder cannot be created and the write
        // has to fail.
        File.WriteAllText(blocker, "a file where the folder should be");
        var store = Open(Path.Combine(blocker, "preferences.json"));
        store.SetInt("CurrentLevel", 3);

        Assert.False(store.Flush());
        // The second flush stays false without another report, and the value is still held in
        // memory.
        Assert.False(store.Flush());
        Assert.Single(_reports);
        Assert.Equal(3, store.GetInt("CurrentLevel", 0));
        Assert.NotNull(store.SaveFailure);
        Assert.NotNull(store.NotSaving);

        // Each frame's flush waits for the next change; a scene change or the exit saves at once.
        File.Delete(blocker);
        Assert.False(store.Flush());
        Assert.False(File.Exists(store.FilePath));
        // Save tries again without a new change, creates the folder under the freed name, and its
        // success clears both failure texts.
        Assert.True(store.Save());
        Assert.Null(store.SaveFailure);
        Assert.Null(store.NotSaving);
        Assert.Equal(3, Open(store.FilePath).GetInt("CurrentLevel", 0));

        // The save turned the blocker into a real folder, which has to go before a file can take
        // its name again.
        Directory.Delete(blocker, recursive: true);
        File.WriteAllText(blocker, "in the way again");
        store.SetInt("CurrentLevel", 4);
        Assert.False(store.Flush());
        File.Delete(blocker);
        // The failed flush left level 4 unsaved. A further change makes the next flush try again,
        // and the latest value, 5, is the one written.
        store.SetInt("CurrentLevel", 5);
        Assert.True(store.Flush());
        Assert.Equal(5, Open(store.FilePath).GetInt("CurrentLevel", 0));
    }

    [Fact]
    public void InMemoryStoreKeepsValuesAndNeverWrites()
    {
        var store = Open(null);
        store.SetInt("CurrentLevel", 3);

        Assert.Equal(3, store.GetInt("CurrentLevel", 0));
        Assert.True(store.HasKey("CurrentLevel"));
        // The value did change, but without a path there is nowhere to write, so the flush returns
        // false and the folder stays empty.
        Assert.False(store.Flush());
        Assert.Null(store.FilePath);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder));
    }
}
