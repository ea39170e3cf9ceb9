/*
 * Checks each gun, element and forged-weapon model for part count and proportions, and that
 * numbers outside a catalogue are refused. The cases are plain pairs of kind and number, which
 * ModelOf turns into a model inside the test.
 */
using ForgeArena.Game.Art.Models;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Tests.Game.Art.Models;

public class ForgeArtTests
{
    // The renderer instances parts cheaply, but a model past this many stops reading as one chunky toy.
    private const int PartCap = 60;

    /// <summary>
    /// The ranges come from the catalogues' own counts, so a model added to one is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string, int> EveryModel()
    {
        var data = new TheoryData<string, int>();
        for (var i = 0; i < GunArt.Count; i++)
            data.Add("gun", i);
        for (var i = 0; i < ElementArt.Count; i++)
            data.Add("element", i);
        for (var i = 0; i < ForgedArt.Count; i++)
            data.Add("forged", i);
        return data;
    }

    /// <summary>
    /// A kind other than "gun" or "element" falls through to the forged weapons.
    /// </summary>
    private static Model ModelOf(string kind, int number) => kind switch
    {
        "gun" => GunArt.Model(number),
        "element" => ElementArt.Model(number),
        _ => ForgedArt.Model(number),
    };

    [Theory]
    [MemberData(nameof(EveryModel))]
    public void EveryCatalogueNumberHasAModelWithinThePartCap(string kind, int number)
    {
        var model = ModelOf(kind, number);

        Assert.InRange(model.Parts.Count, 5, PartCap);
    }

    [Theory]
    [MemberData(nameof(EveryModel))]
    public void WeaponsLieAlongTheirBarrelAndElementsStandOnTheirBase(string kind, int number)
    {
        var size = ModelOf(kind, number).BoundsSize;

        if (kind == "element")
        {
            // The lowest point must lie almost at Y = 0, since that is the height an element
            // stands on.
            Assert.InRange(size.Y, 0.55f, 0.9f);
            Assert.InRange(ModelOf(kind, number).BoundsMin.Y, -0.01f, 0.05f);
        }
        else
        {
            Assert.True(size.Z > size.X && size.Z > size.Y, $"{kind} {number} is {size}");
            Assert.InRange(size.Z, 0.95f, 1.75f);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void ANumberOutsideTheCatalogueIsRefused(int number)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ForgedArt.Model(number));
        Assert.Throws<ArgumentOutOfRangeException>(() => ElementArt.IconColor(number));
        // The guns end sooner than the other two catalogues: 3 is their first number past the end,
        // so it stands in for 8, while -1 is passed on as it is.
        Assert.Throws<ArgumentOutOfRangeException>(() => GunArt.Model(number == 8 ? 3 : number));
    }
}
