/*
 * Checks the reading of level recipes, from the shipped file to hand-written faults, and the label
 * shown for a target weapon. The broken cases are short JSON templates in which GOOD stands for
 * one valid level, so each row shows only its fault. They go through LevelRecipes.Parse with a
 * minimum of three levels, and the single message must name the file and the place of the fault.
 */
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;

namespace ForgeArena.Tests.Game.Content;

public class LevelRecipesTests
{
    /// <summary>
    /// Valid because Heart goes with the Rifle, which makes the Cupid_Rifle. It stays on one line,
    /// since a line break here would shift the position expected by the syntax error case.
    /// </summary>
    private const string Good =
        """{ "gun1": "Rifle", "gun2": "Pistol", "element1": "Heart", "element2": "Gum", "element3": "Soap", "target": "Cupid_Rifle" }""";

    [Fact]
    public void TheShippedRecipesHoldTenLevelsEachOfferingItsTarget()
    {
        // The 10 passed here is only a minimum; the next assertion makes it an exact count.
        var levels = LevelRecipes.Load(Path.Combine(AppContext.BaseDirectory, "Content", LevelRecipes.FileName), 10);
        Assert.Equal(10, levels.Count);
        foreach (var level in levels)
        {
            // Weapon and element share their numbers, so the cast turns the target into the
            // element that makes it, such as Cupid_Rifle into Heart. That element and its gun must
            // both be on offer, or the level could not be solved.
            var element = (ForgeUIManager.elementType)(int)level.Target;
            Assert.Contains(element, new[] { level.Element1, level.Element2, level.Element3 });
            Assert.Contains((ForgeUIManager.gunType)Arsenal.GunOf((ElementType)element), new[] { level.Gun1, level.Gun2 });
        }
    }

    /// <summary>
    /// Several rows hold more than one fault and so fix which is reported: an unknown or repeated
    /// field comes before the missing ones. Names must match exactly, so the number in quotes, the
    /// comma-joined pair, the padded name and the lower-case name are refused, though Enum.Parse
    /// can be made to take them all. In the row with two Rifles, the elements go with Pistol,
    /// Pistol and Shotgun, so nothing can be forged. In the syntax row, column 14 counts from one:
    /// four spaces, the brace, a space, six characters of "gun1" and a space come before the
    /// unexpected quote.
    /// </summary>
    [Theory]
    [InlineData("{ \"levels\": [", "is not valid JSON")]
    [InlineData("[]", "needs an object with a \"levels\" list")]
    [InlineData("{ \"levels\": [ GOOD, GOOD ] }", "has 2 levels; the game needs at least 3")]
    [InlineData("{ \"levels\": [ GOOD, { \"gun1\": \"Rifle\" }, GOOD ] }", "level 2: the field 'gun2' is missing")]
    [InlineData("{ \"levels\": [ GOOD, GOOD, { \"gun1\": \"Rifle\", \"gun2\": \"Pistol\", \"element1\": \"Banana\", \"element2\": \"Gum\", \"element3\": \"Soap\", \"target\": \"Cupid_Rifle\" } ] }",
        "level 3: 'element1' is 'Banana', which is not an element")]
    [InlineData("{ \"levels\": [ GOOD, GOOD, { \"gun1\": \"Rifle\", \"gun2\": \"Pistol\", \"element1\": \"Heart\", \"element2\": \"Gum\", \"element3\": \"Soap\", \"target\": \"3\" } ] }",
        "level 3: 'target' is '3'")]
    [InlineData("{ \"levels\": [ GOOD, GOOD, GOOD, { \"gun\": \"Rifle\" } ] }", "level 4: unknown field 'gun'")]
    [InlineData("{ \"levels\": [ GOOD, GOOD, { \"gun1\": \"Rifle\", \"gun2\": \"Rifle\", \"element1\": \"Pinata\", \"element2\": \"Soap\", \"element3\": \"Fish\", \"target\": \"Cupid_Rifle\" } ] }",
        "level 3: no offered gun goes with an offered element")]
    [InlineData("{ \"levels\": [ GOOD, GOOD, { \"gun1\": \"Rifle, Pistol\", \"gun2\": \"Pistol\", \"element1\": \"Heart\", \"element2\": \"Gum\", \"element3\": \"Soap\", \"target\": \"Cupid_Rifle\" } ] }",
        "level 3: 'gun1' is 'Rifle, Pistol', which is not a gun")]
    [InlineData("{ \"levels\": [ GOOD, GOOD, { \"gun1\": \"Rifle\", \"gun2\": \" Shotgun \", \"element1\": \"Heart\", \"element2\": \"Gum\", \"element3\": \"Soap\", \"target\": \"Cupid_Rifle\" } ] }",
        "level 3: 'gun2' is ' Shotgun ', which is not a gun")]
    [InlineData("{ \"levels\": [ GOOD, GOOD, { \"gun1\": \"rifle\", \"gun2\": \"Pistol\", \"element1\": \"Heart\", \"element2\": \"Gum\", \"element3\": \"Soap\", \"target\": \"Cupid_Rifle\" } ] }",
        "level 3: 'gun1' is 'rifle', which is not a gun")]
    [InlineData("{ \"levels\": [ GOOD, GOOD, GOOD ], \"version\": 2 }",
        "levels.json: unknown field 'version'")]
    [InlineData("{\n  \"levels\": [\n    GOOD,\n    { \"gun1\" \"Rifle\" }\n  ]\n}",
        "is not valid JSON at line 4, column 14: ")]
    [InlineData("{ \"levels\": [ GOOD, null, GOOD ] }", "level 2: is not an object")]
    [InlineData("{ \"levels\": [ GOOD, GOOD, { \"gun1\": 1, \"gun2\": \"Pistol\" } ] }", "level 3: 'gun1' must be the name of a gun")]
    [InlineData("{ \"level\": [ GOOD, GOOD, GOOD ] }", "levels.json: needs an object with a \"levels\" list")]
    [InlineData("{ \"levels\": [ GOOD, GOOD, { \"gun1\": \"Rifle\", \"gun2\": \"Pistol\", \"gun1\": \"Shotgun\" } ] }",
        "level 3: the field 'gun1' is given twice")]
    public void ABrokenFileGivesOneMessageNamingTheFileTheLevelAndTheField(string json, string expected)
    {
        // Replace is case-sensitive, so only the upper-case placeholder is filled in.
        var error = Assert.Throws<ContentException>(() => LevelRecipes.Parse(json.Replace("GOOD", Good), "levels.json", 3));
        Assert.StartsWith("levels.json: ", error.Message);
        Assert.Contains(expected, error.Message);
        // The message must remain one line even when it passes on a syntax error from the JSON
        // reader.
        Assert.DoesNotContain('\n', error.Message);
        Assert.DoesNotContain("LineNumber", error.Message);
    }

    [Fact]
    public void CommentsAndTrailingCommasOfAHandEditedFilePass()
    {
        // The \n ends the comment; without it the rest of the text would be commented out.
        // Trailing commas stand both in the list and in the outer object.
        var levels = LevelRecipes.Parse($"{{ \"levels\": [ // the first three\n {Good}, {Good}, {Good}, ], }}", "levels.json", 3);
        Assert.Equal(3, levels.Count);
    }

    /// <summary>
    /// Labels show the enum name with a space for the underscore; only Piñata also changes its
    /// spelling.
    /// </summary>
    [Theory]
    [InlineData(ForgeUIManager.ForgedType.Cupid_Rifle, "Create Cupid Rifle")]
    [InlineData(ForgeUIManager.ForgedType.Gummy_Rifle, "Create Gummy Rifle")]
    [InlineData(ForgeUIManager.ForgedType.Shock_Rifle, "Create Shock Rifle")]
    [InlineData(ForgeUIManager.ForgedType.Pinata_Pistol, "Create Piñata Pistol")]
    [InlineData(ForgeUIManager.ForgedType.Soap_Pistol, "Create Soap Pistol")]
    [InlineData(ForgeUIManager.ForgedType.Fish_Shotgun, "Create Fish Shotgun")]
    [InlineData(ForgeUIManager.ForgedType.Money_Shotgun, "Create Money Shotgun")]
    [InlineData(ForgeUIManager.ForgedType.Candy_Shotgun, "Create Candy Shotgun")]
    public void TargetLabelReadsCreateAndTheWeaponsWords(ForgeUIManager.ForgedType target, string text) =>
        Assert.Equal(text, ForgeUIManager.TargetLabel(target));
}
