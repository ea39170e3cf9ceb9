/*
 * Checks how wave sets are read: the shape of the shipped difficulty curve, the fields of a group,
 * the messages for broken files and the caps on size. Hand-written JSON goes through the local
 * Parse, which supplies the file name and the allowed kinds and gates. The caps are tested from
 * both sides, with levels just at them and levels past them.
 */
using ForgeArena.Game.Content;

namespace ForgeArena.Tests.Game.Content;

public class WaveSetsTests
{
    /// <summary>
    /// Takes the place of WAVE in the broken cases and brings two enemies, which the count in
    /// GroupsKeepTheirKindCountAndGate relies on.
    /// </summary>
    private const string Wave = """{ "enemies": [ { "kind": "Grunt", "count": 2, "gate": "North" } ] }""";

    /// <summary>
    /// The minimum defaults to one level, so a test of a single level is not refused for its
    /// length.
    /// </summary>
    private static IReadOnlyList<WaveSetData> Parse(string json, int minimum = 1) =>
        WaveSets.Parse(json, "waves.json", minimum, WaveVocabulary.Kinds, WaveVocabulary.Gates);

    [Fact]
    public void TheShippedWaveSetsHoldTenLevelsThatGrowHarder()
    {
        var sets = WaveSets.Load(Path.Combine(AppContext.BaseDirectory, "Content", WaveSets.FileName), 10,
            WaveVocabulary.Kinds, WaveVocabulary.Gates);
        Assert.Equal(10, sets.Count);
        // Compares whole levels, the enemies of all waves added up: level 10 must bring more than
        // twice those of level 1.
        Assert.True(sets[9].EnemyCount > 2 * sets[0].EnemyCount);
        // How hard a level is shows in the measured difficulty table; here the shape the curve rests on: two gentle
        // teaching levels with one gate at a time and no chargers, and from level 4 on waves through several gates.
        int Gates(WaveData wave) => wave.Groups.Select(g => g.Gate).Distinct().Count();
        bool HasChargers(WaveSetData set) => set.Waves.Any(w => w.Groups.Any(g => g.Kind == "Charger"));
        Assert.All(sets.Take(2), set => Assert.False(HasChargers(set)));
        // Gates counts different gates within one wave, so two groups at the same gate count once.
        // Up to two gates pass in levels 1 and 2.
        Assert.All(sets.Take(2), set => Assert.All(set.Waves, wave => Assert.True(Gates(wave) <= 2)));
        // Skip(3) starts at level 4. Each level from there needs at least two waves that use three
        // or more gates; its other waves may use fewer.
        Assert.All(sets.Skip(3), set => Assert.True(set.Waves.Count(wave => Gates(wave) >= 3) >= 2));
        // Level 3 is the first that must have chargers, one level before the lobbers and the waves
        // through many gates.
        Assert.All(sets.Skip(2), set => Assert.True(HasChargers(set)));
        // Lobbers from level 4 on; the boss once, in the last wave of level 10.
        bool Has(WaveSetData set, string kind) => set.Waves.Any(w => w.Groups.Any(g => g.Kind == kind));
        Assert.All(sets.Take(3), set => Assert.False(Has(set, "Lobber")));
        Assert.All(sets.Skip(3), set => Assert.True(Has(set, "Lobber")));
        Assert.All(sets.Take(9), set => Assert.False(Has(set, "Boss")));
        // Single searches the groups of all waves in level 10 and returns the only match, so a
        // second boss group anywhere in the level fails here. The group's own count is checked
        // next, since one group could still bring several.
        var boss = Assert.Single(sets[9].Waves.SelectMany(w => w.Groups), g => g.Kind == "Boss");
        Assert.Equal(1, boss.Count);
        Assert.Contains(boss, sets[9].Waves[^1].Groups);
    }

    [Fact]
    public void GroupsKeepTheirKindCountAndGate()
    {
        var sets = Parse($$"""{ "levels": [ { "waves": [ {{Wave}}, { "enemies": [ { "kind": "Brute", "count": 1, "gate": "East" } ] } ] } ] }""");
        // Two Grunts from the first wave and one Brute from the second make three.
        Assert.Equal(3, sets[0].EnemyCount);
        Assert.Equal(new WaveGroup("Brute", 1, "East"), sets[0].Waves[1].Groups[0]);
    }

    /// <summary>
    /// Most rows hold one level although two are required, so they also fix the order of the
    /// checks: a fault inside a level or an unknown field is reported before the level count. Only
    /// the row whose single level is sound gets the count message. Positions in messages count from
    /// one. A wrong value is quoted as found, so the text "3" keeps its quotes in the count
    /// message.
    /// </summary>
    [Theory]
    [InlineData("{ \"levels\": [ { \"waves\": [] } ] }", "level 1: 'waves' lists no wave")]
    [InlineData("{ \"levels\": [ { \"waves\": [ WAVE, { \"enemies\": [] } ] } ] }", "level 1, wave 2: 'enemies' lists no enemy")]
    [InlineData("{ \"levels\": [ { \"waves\": [ { \"enemies\": [ { \"kind\": \"Dragon\", \"count\": 1, \"gate\": \"North\" } ] } ] } ] }",
        "level 1, wave 1, group 1: 'kind' is 'Dragon', which is not one of Grunt")]
    [InlineData("{ \"levels\": [ { \"waves\": [ { \"enemies\": [ { \"kind\": \"Grunt\", \"count\": 0, \"gate\": \"North\" } ] } ] } ] }",
        "group 1: 'count' must be a whole number from 1 to 20, got 0")]
    [InlineData("{ \"levels\": [ { \"waves\": [ { \"enemies\": [ { \"kind\": \"Grunt\", \"count\": 2 } ] } ] } ] }",
        "group 1: the field 'gate' is missing")]
    [InlineData("{ \"levels\": [ { \"waves\": [ WAVE ] } ] }", "has 1 levels; the game needs at least 2")]
    [InlineData("{ \"levels\": [ { \"waves\": [ { \"enemies\": [ { \"kind\": \" Grunt \", \"count\": 1, \"gate\": \"North\" } ] } ] } ] }",
        "group 1: 'kind' is ' Grunt ', which is not one of Grunt")]
    [InlineData("{ \"levels\": [ { \"waves\": [ { \"enemies\": [ { \"kind\": \"Grunt\", \"count\": 1, \"gate\": \"North\", \"delay\": 2 } ] } ] } ] }",
        "level 1, wave 1, group 1: unknown field 'delay'")]
    [InlineData("{ \"levels\": [ { \"waves\": [ WAVE ], \"name\": \"x\" } ] }",
        "level 1: unknown field 'name'")]
    [InlineData("{ \"levels\": [ { \"waves\": [ { \"enemies\": [ { \"kind\": \"Grunt\", \"count\": 1, \"gate\": \"North\" } ], \"pause\": 1 } ] } ] }",
        "level 1, wave 1: unknown field 'pause'")]
    [InlineData("{ \"levels\": [], \"extra\": 1 }",
        "waves.json: unknown field 'extra'")]
    [InlineData("{ \"levels\": [ { \"waves\": [ WAVE ] } ",
        "is not valid JSON at line 1, column ")]
    [InlineData("{ \"levels\": [ { \"wave\": [ WAVE ] } ] }", "level 1: the field 'waves' is missing")]
    [InlineData("{ \"levels\": [ { \"waves\": null } ] }", "level 1: 'waves' must be a list")]
    [InlineData("{ \"levels\": [ { \"waves\": [ { \"enemies\": [ null ] } ] } ] }", "level 1, wave 1, group 1: is not an object")]
    [InlineData("{ \"levels\": [ { \"waves\": [ { \"enemies\": [ { \"kind\": 5, \"count\": 1, \"gate\": \"North\" } ] } ] } ] }",
        "group 1: 'kind' is '5', which is not one of Grunt")]
    [InlineData("{ \"levels\": [ { \"waves\": [ { \"enemies\": [ { \"kind\": \"Grunt\", \"count\": \"3\", \"gate\": \"North\" } ] } ] } ] }",
        "group 1: 'count' must be a whole number from 1 to 20, got \"3\"")]
    public void ABrokenFileGivesOneMessageNamingTheFileTheLevelAndTheField(string json, string expected)
    {
        var error = Assert.Throws<ContentException>(() => Parse(json.Replace("WAVE", Wave), minimum: 2));
        Assert.StartsWith("waves.json: ", error.Message);
        // Contains lets a row give only the start of a message, such as the list of kinds after
        // Grunt or the column of a syntax error.
        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.DoesNotContain("LineNumber", error.Message);
    }

    /// <summary>
    /// Each row breaks one cap and keeps the earlier ones. 11 groups of 20 make 220 in a wave, over
    /// 200. Three waves of 10 times 20 are each exactly 200, but together 600, over 400. 41 waves
    /// of one enemy stay far below both enemy caps and exceed only the 40 waves.
    /// </summary>
    [Theory]
    [InlineData(1, 11, 20, "level 1, wave 1: has more than 200 enemies, the most one wave may bring")]
    [InlineData(3, 10, 20, "level 1: has more than 400 enemies, the most one level may bring")]
    [InlineData(41, 1, 1, "level 1: has more than 40 waves, the most one level may have")]
    public void ALevelBeyondWhatTheArenaCanPlayIsRefused(int waves, int groups, int count, string expected)
    {
        var group = $$"""{ "kind": "Grunt", "count": {{count}}, "gate": "North" }""";
        var wave = $$"""{ "enemies": [ {{string.Join(", ", Enumerable.Repeat(group, groups))}} ] }""";
        var json = $$"""{ "levels": [ { "waves": [ {{string.Join(", ", Enumerable.Repeat(wave, waves))}} ] } ] }""";

        var error = Assert.Throws<ContentException>(() => Parse(json));

        // Equality on the whole text shows that nothing else is reported along with the cap.
        Assert.Equal("waves.json: " + expected, error.Message);
    }

    /// <summary>
    /// The caps are inclusive. Two levels are needed because they reach different caps: two waves
    /// of 10 times 20 give 200 a wave and 400 in all, while 40 waves of one enemy reach the wave
    /// limit with only 40 enemies.
    /// </summary>
    [Fact]
    public void ALevelRightAtTheCapsIsAccepted()
    {
        var group = """{ "kind": "Grunt", "count": 20, "gate": "North" }""";
        var wave = $$"""{ "enemies": [ {{string.Join(", ", Enumerable.Repeat(group, 10))}} ] }""";
        var full = $$"""{ "levels": [ { "waves": [ {{wave}}, {{wave}} ] } ] }""";
        var single = """{ "enemies": [ { "kind": "Grunt", "count": 1, "gate": "North" } ] }""";
        var many = $$"""{ "levels": [ { "waves": [ {{string.Join(", ", Enumerable.Repeat(single, WaveSets.MaxWavesPerLevel))}} ] } ] }""";

        Assert.Equal(WaveSets.MaxEnemiesPerLevel, Parse(full)[0].EnemyCount);
        Assert.Equal(WaveSets.MaxWavesPerLevel, Parse(many)[0].Waves.Count);
    }
}
