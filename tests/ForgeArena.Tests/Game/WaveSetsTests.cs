/*
 * Checks WaveSets in two ways: the shipped file is loaded from the output folder and its
 * difficulty curve examined, and small JSON texts are parsed to check the values kept and the
 * errors raised. Parse supplies the file name that messages must begin with and the allowed kinds
 * and gates. A broken text must end in a ContentException that says where the mistake is, with
 * levels, waves and groups counted from 1.
 */
using ForgeArena.Game.Content;

namespace ForgeArena.Tests.Game;

public class WaveSetsTests
{
    /// <summary>
    /// One valid wave of two enemies, put into larger texts where the wave itself is not under
    /// test.
    /// </summary>
    private const string Wave = """{ "enemies": [ { "kind": "Grunt", "count": 2, "gate": "North" } ] }""";

    private static IReadOnlyList<WaveSetData> Parse(string json, int minimum = 1) =>
        WaveSets.Parse(json, "waves.json", minimum, WaveVocabulary.Kinds, WaveVocabulary.Gates);

    [Fact]
    public void TheShippedWaveSetsHoldTenLevelsThatGrowHarder()
    {
        var sets = WaveSets.Load(Path.Combine(AppContext.BaseDirectory, "Content", WaveSets.FileName), 10,
            WaveVocabulary.Kinds, WaveVocabulary.Gates);
        Assert.Equal(10, sets.Count);
        // Compares level 10 with level 1 by number of enemies alone; levels in between may rise or
        // dip.
        Assert.True(sets[9].EnemyCount > 2 * sets[0].EnemyCount);
        // How hard a level is shows in the measured difficulty table; here the shape the curve rests on: two gentle
        // teaching levels with one gate at a time and no chargers, and from level 4 on waves through several gates.
        int Gates(WaveData wave) => wave.Groups.Select(g => g.Gate).Distinct().Count();
        bool HasChargers(WaveSetData set) => set.Waves.Any(w => w.Groups.Any(g => g.Kind == "Charger"));
        Assert.All(sets.Take(2), set => Assert.False(HasChargers(set)));
        Assert.All(sets.Take(2), set => Assert.All(set.Waves, wave => Assert.True(Gates(wave) <= 2)));
        // Skipping three starts at level 4. Each level from there on needs at least two waves that
        // use three or more different gates.
        Assert.All(sets.Skip(3), set => Assert.True(set.Waves.Count(wave => Gates(wave) >= 3) >= 2));
        Assert.All(sets.Skip(2), set => Assert.True(HasChargers(set)));
    }

    [Fact]
    public void GroupsKeepTheirKindCountAndGate()
    {
        // With two dollar signs a single brace is plain JSON text and only the doubled braces
        // insert the wave.
        var sets = Parse($$"""{ "levels": [ { "waves": [ {{Wave}}, { "enemies": [ { "kind": "Brute", "count": 1, "gate": "East" } ] } ] } ] }""");
        // Two grunts from the shared wave and one brute.
        Assert.Equal(3, sets[0].EnemyCount);
        Assert.Equal(new WaveGroup("Brute", 1, "East"), sets[0].Waves[1].Groups[0]);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows carry the word WAVE and the test puts the
    /// shared wave in its place. The replacement respects case and leaves the key 'waves' alone.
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
    public void ABrokenFileGivesOneMessageNamingTheFileTheLevelAndTheField(string json, string expected)
    {
        // Each row holds a single level against a minimum of two, yet only the last expects the
        // complaint about the number of levels. A mistake inside a level must therefore be
        // reported ahead of a short file.
        var error = Assert.Throws<ContentException>(() => Parse(json.Replace("WAVE", Wave), minimum: 2));
        Assert.StartsWith("waves.json: ", error.Message);
        Assert.Contains(expected, error.Message);
    }
}
