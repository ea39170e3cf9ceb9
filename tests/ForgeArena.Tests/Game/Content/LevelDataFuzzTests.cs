/*
 * Damages the shipped level and wave texts at random and checks that each result is either refused
 * cleanly or usable. Each round passes one damaged copy of both texts through Refused, which turns
 * a well-formed refusal into null and lets any other exception fail the test. Whatever was
 * accepted is checked against the recipe and cap rules, and a sample of it is started as a real
 * game. All choices come from one seeded Random, so a failing round repeats.
 */
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;
using ForgeArena.Game.Scenes;
using Xunit.Abstractions;

namespace ForgeArena.Tests.Game.Content;

/// <summary>Thousands of damaged level files: each accepted within the game's rules or refused with one line naming the file.</summary>
public sealed class LevelDataFuzzTests(ITestOutputHelper output)
{
    private const int FilesOfEachKind = 1_500;
    private const int GameEvery = 10;

    /// <summary>
    /// Near misses as well as noise: padded, lower-case and comma-joined names, a count just past
    /// the limit of 20, values of the wrong type, and loose brackets that break the structure.
    /// </summary>
    private static readonly string[] Tokens =
    [
        "\"Rifle, Pistol\"", "\" Shotgun \"", "\"rifle\"", "\"\"", "0", "null", "-1", "21", "1e9", "2.5", "[]", "{}", "\"Grunt\"",
        "\"North\"", "\"Heart\"", "\"Shotgun\"", ",", "]", "}", "{", "[", "\"unknown\": 1,", "\"levels\"",
    ];

    private static readonly string LevelsText = File.ReadAllText(Path.Combine(GameContent.DefaultFolder, LevelRecipes.FileName));
    private static readonly string WavesText = File.ReadAllText(Path.Combine(GameContent.DefaultFolder, WaveSets.FileName));

    [Fact]
    public void EveryDamagedLevelFileIsRefusedWithOneLineOrPlaysWithinTheRules()
    {
        // The fixed seed fixes the whole sequence. Adding or removing a draw in Damage changes
        // every later file.
        var random = new Random(15);
        var shipped = GameContent.Load(GameContent.DefaultFolder);
        var refused = 0;
        var played = 0;
        var accepted = 0;
        for (var i = 0; i < FilesOfEachKind; i++)
        {
            var levels = Refused(() => LevelRecipes.Parse(Damage(random, LevelsText), "levels.json", GameContent.MinimumLevels), "levels.json");
            var waves = Refused(() => WaveSets.Parse(Damage(random, WavesText), "waves.json", GameContent.MinimumLevels,
                WaveVocabulary.Kinds, WaveVocabulary.Gates), "waves.json");
            refused += (levels is null ? 1 : 0) + (waves is null ? 1 : 0);

            // An accepted level must stay solvable: at least one offered element has to go with
            // one of its two offered guns.
            foreach (var level in levels ?? [])
                Assert.Contains(new[] { level.Element1, level.Element2, level.Element3 },
                    element => (ForgeUIManager.gunType)Arsenal.GunOf((ElementType)element) is var gun && (gun == level.Gun1 || gun == level.Gun2));
            foreach (var set in waves ?? [])
            {
                Assert.InRange(set.Waves.Count, 1, WaveSets.MaxWavesPerLevel);
                Assert.InRange(set.EnemyCount, 1, WaveSets.MaxEnemiesPerLevel);
                Assert.All(set.Waves, wave => Assert.InRange(wave.EnemyCount, 1, WaveSets.MaxEnemiesPerWave));
            }

            // Counts rounds with at least one accepted file, not files. The post-increment plays
            // the first such round, then the eleventh, and so on.
            if ((levels != null || waves != null) && accepted++ % GameEvery == 0)
            {
                // A refused half is filled from the shipped content, so a damaged file can be
                // played even when its partner was refused.
                var content = GameContent.FromParts(levels ?? shipped.Levels, waves ?? shipped.WaveSets);
                using var game = new GameHarness(GameScenes.Create(new GameSetup { Content = content, Level = 1 }), startScene: 2);
                game.Run(30);
                played++;
            }
        }
        output.WriteLine($"{2 * FilesOfEachKind} files: {refused} refused with one line, {2 * FilesOfEachKind - refused} accepted within the caps, {played} of those played");
        // Two files a round make 3,000, so more than 1,500 refusals means over half.
        Assert.True(refused > FilesOfEachKind, "the damage should mostly be caught");
        Assert.True(played > 0, "some damage leaves a playable file");
    }

    private static T? Refused<T>(Func<T> read, string source) where T : class
    {
        try
        {
            return read();
        }
        catch (ContentException ex)
        {
            // Only ContentException is caught, and its text must start with the file name and hold
            // neither a line break nor the JSON reader's own LineNumber wording.
            Assert.StartsWith(source + ": ", ex.Message);
            Assert.DoesNotContain('\n', ex.Message);
            Assert.DoesNotContain("LineNumber", ex.Message);
            return null;
        }
    }

    private static string Damage(Random random, string text)
    {
        var at = random.Next(text.Length);
        switch (random.Next(6))
        {
            case 0:
                return text[..at];
            case 1:
                return text[..at] + Tokens[random.Next(Tokens.Length)] + text[at..];
            case 2:
                // Removes 1 to 11 characters, clamped so that a cut near the end stays inside the
                // text.
                return text.Remove(at, Math.Min(random.Next(1, 12), text.Length - at));
            case 3:
                // Swap one quoted word for a token: names, counts and kinds all get hit.
                var quote = text.IndexOf('"', at);
                // The first quote found may be a closing one. From inside "gun1" the replaced span
                // is then the colon between two strings, which breaks the syntax instead of a
                // value.
                var close = quote < 0 ? -1 : text.IndexOf('"', quote + 1);
                return close < 0 ? text : text[..quote] + Tokens[random.Next(Tokens.Length)] + text[(close + 1)..];
            case 4:
                var digit = text.IndexOfAny("0123456789".ToCharArray(), at);
                // Replaces one digit by -5 to 399, so the 1 of 12 may become 37 and give 372. A
                // digit inside a field name such as gun1 counts too.
                return digit < 0 ? text : text[..digit] + random.Next(-5, 400) + text[(digit + 1)..];
            default:
                // A group copied many times over, the way a wave grows past what the arena can take.
                var group = text.IndexOf("{ \"kind\"", at, StringComparison.Ordinal);
                var end = group < 0 ? -1 : text.IndexOf('}', group);
                // Without a group after this point, a raw NUL goes in, which JSON does not allow.
                if (end < 0)
                    return text[..at] + "\u0000" + text[at..];
                var copy = text[group..(end + 1)];
                return text[..(end + 1)] + string.Concat(Enumerable.Repeat(", " + copy, random.Next(5, 60))) + text[(end + 1)..];
        }
    }
}
