/*
 * Writes thousands of damaged preferences files, one after another at the same path, and opens a
 * store on each. Damage builds the bytes from a seeded generator, and the test checks the reports,
 * saves through the store and at intervals runs a few frames of the game on it. The folder lives
 * through the whole run, so a backup left by an earlier round can be restored in a later one. The
 * outcomes are tallied and printed, not asserted.
 */
using System.Text;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;
using ForgeArena.Tests.Game;
using Xunit.Abstractions;

namespace ForgeArena.Tests.Platform.Persistence;

/// <summary>Ten thousand damaged preferences files: each read without an exception, with at most one line, and the game plays on.</summary>
public sealed class PreferencesFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The kind of damage is chosen by the index modulo 10, so 10,000 files give a thousand of each
    /// kind.
    /// </summary>
    private const int Files = 10_000;
    /// <summary>
    /// A started game costs far more than a file, so only indexes 0, 250, 500 and so on get one: 40
    /// games in all.
    /// </summary>
    private const int GameEvery = 250;

    /// <summary>
    /// These are pasted into the JSON unquoted. Some are sound integers such as 0 and -7, one lies
    /// just below the int range (-2147483649), and NaN is not JSON at all, so it spoils the whole
    /// document and not just its own key.
    /// </summary>
    private static readonly string[] Values =
    [
        "\"7\"", "null", "1e400", "{}", "[]", "-0.5", "true", "99999999999", "\"\"", "NaN", "{\"a\":{\"b\":1}}", "-2147483649",
        "2147483647", "0", "-7",
    ];

    // Every save is flushed to the disk; a memory-backed folder, where there is one, keeps ten thousand of them quick.
    private readonly string _folder = Directory.Exists("/dev/shm")
        ? Directory.CreateDirectory(Path.Combine("/dev/shm", "forge-arena-prefs-fuzz-" + Guid.NewGuid().ToString("N"))).FullName
        : Directory.CreateTempSubdirectory("forge-arena-prefs-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryDamagedFileGivesAtMostOneLineAndAStartedGame()
    {
        // The fixed seed makes a failing index repeatable, but only while the draws keep their
        // order: one more or one fewer call changes the files that follow.
        var random = new Random(15);
        var path = Path.Combine(_folder, "preferences.json");
        var content = GameContent.Load(GameContent.DefaultFolder);
        var reports = new List<string>();
        var outcomes = new Dictionary<string, int>();
        for (var i = 0; i < Files; i++)
        {
            var bytes = Damage(random, i);
            File.WriteAllBytes(path, bytes);
            reports.Clear();

            var store = new PreferencesStore(path, reports.Add);

            Assert.True(reports.Count <= 1, $"file {i}: {reports.Count} lines");
            // Counting reports is not enough for "one line", since a single report could hold a
            // line break.
            Assert.All(reports, line => Assert.DoesNotContain('\n', line));
            Assert.All(reports, line => Assert.Contains(path, line));
            // A store that reports nothing must also have left the file byte for byte as it was,
            // so no repair goes unmentioned.
            if (reports.Count == 0)
                Assert.Equal(bytes, File.ReadAllBytes(path));
            var outcome = reports.Count == 0 ? "read whole" : reports[0].Contains("restored") ? "restored from the backup"
                : reports[0].Contains("other keys are kept") ? "bad values dropped, other keys kept" : "set aside, defaults";
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
            var level = store.GetInt(SavedKeys.CurrentLevel, SavedKeys.CurrentLevelDefault);
            store.SetInt(SavedKeys.CurrentLevel, level);
            // The index differs in each round, which gives Flush a changed value to write even
            // when the level was read back unchanged.
            store.SetInt("Fuzz", i);
            store.Flush();
            if (i % GameEvery == 0)
            {
                using var game = new GameHarness(GameScenes.Create(new GameSetup { Content = content }), store);
                game.Run(5);
            }
        }
        output.WriteLine($"{Files} files: " + string.Join("; ", outcomes.OrderBy(o => o.Key).Select(o => $"{o.Key} {o.Value}")));
    }

    private static byte[] Damage(Random random, int i)
    {
        var good = $"{{\"PreferencesFormat\": 1, \"CurrentLevel\": {random.Next(1, 12)}, \"GunNum\": {random.Next(0, 8)}, \"Tut\": 0}}";
        var text = Encoding.UTF8.GetBytes(good).ToList();
        switch (i % 10)
        {
            case 0:
                // Keeps between no bytes and all but the last, so the closing brace is lost each
                // time and the file may be empty.
                return text.Take(random.Next(text.Count)).ToArray();
            case 1:
                // Replaces one to three bytes. A draw can hit the same place twice or pick the
                // byte already there, so some of these files stay readable.
                for (var n = random.Next(1, 4); n > 0; n--)
                    text[random.Next(text.Count)] = (byte)random.Next(256);
                return [.. text];
            case 2:
                text.InsertRange(random.Next(text.Count), RandomBytes(random, random.Next(1, 8)));
                return [.. text];
            case 3:
                var value = Values[random.Next(Values.Length)];
                return Encoding.UTF8.GetBytes(good.Replace($"\"Tut\": 0", $"\"Tut\": {value}"));
            case 4:
                var start = random.Next(text.Count);
                // The count stays below what is left after start, so the last byte survives: the
                // hole is in the middle or at the front, never at the end.
                text.RemoveRange(start, random.Next(text.Count - start));
                return [.. text];
            case 5:
                return Encoding.UTF8.GetBytes(good + good[..random.Next(good.Length)]);
            case 6:
                var depth = random.Next(60, 200);
                return Encoding.UTF8.GetBytes($"{{\"CurrentLevel\": {new string('[', depth)}1{new string(']', depth)}}}");
            case 7:
                return RandomBytes(random, random.Next(0, 64));
            case 8:
                // A UTF-8 byte order mark, a cut text, then 0xC3 0x28, which is invalid UTF-8
                // because 0x28 cannot continue the sequence that 0xC3 opens.
                return [0xEF, 0xBB, 0xBF, .. text.Take(random.Next(text.Count)), 0xC3, 0x28];
            default:
                // Now and then a file far past the size the store reads; otherwise keys by the hundred.
                var keys = i % 1000 == 9 ? 90_000 : random.Next(1, 300);
                // Each entry ends in a comma, so the closing "end" key is what keeps the list
                // itself well formed. With 90,000 keys, the 80,000 five-digit ones alone take at
                // least 15 bytes each, about 1.2 million bytes.
                var many = new StringBuilder("{");
                for (var k = 0; k < keys; k++)
                    many.Append($"\"key{k}\": {Values[random.Next(Values.Length)]}, ");
                return Encoding.UTF8.GetBytes(many.Append("\"end\": 1}").ToString());
        }
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
