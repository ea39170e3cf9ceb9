/*
 * Checks how a gun and an element are picked for a target weapon. The choice is given the offered
 * parts as two bit masks, any part already chosen (-1 for none) and a random source. The tests
 * cover its three outcomes: the target's own pair when it can be made, another matching pair when
 * it cannot, and null when nothing offered fits.
 */
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Autoplay;

public class ForgePicksTests
{
    /// <summary>
    /// Bit n stands for part n: parts 0 and 2 give 1 | 4 = 5, and no parts give 0.
    /// </summary>
    private static int Mask(params int[] parts) => parts.Aggregate(0, (mask, part) => mask | 1 << part);

    [Theory]
    // The target's pair is on offer: it is taken, whatever else is offered.
    [InlineData(Weapon.Money_Shotgun, new[] { 0, 2 }, new[] { 0, 6, 5 }, -1, -1, 2, 6)]
    [InlineData(Weapon.Soap_Pistol, new[] { 1, 2 }, new[] { 4, 6, 3 }, -1, -1, 1, 4)]
    // Halfway through, the chosen part counts as offered.
    [InlineData(Weapon.Cupid_Rifle, new int[0], new[] { 0, 1 }, 0, -1, 0, 0)]
    [InlineData(Weapon.Fish_Shotgun, new[] { 2 }, new int[0], -1, 5, 2, 5)]
    public void TheTargetsPairIsForgedWhenItIsOnOffer(Weapon target, int[] guns, int[] elements, int chosenGun,
        int chosenElement, int gun, int element)
    {
        // One seed is enough, because the target alone settles the pair. In the third row no gun
        // is on offer, so gun 0 comes from the part already chosen.
        var pick = ForgePicks.Choose(target, Mask(guns), Mask(elements), chosenGun, chosenElement, new SeededRandom(1));
        Assert.Equal((gun, element), pick);
    }

    [Theory]
    // The target's element is missing, or its gun is: some other offered pair that goes together is forged.
    [InlineData(Weapon.Money_Shotgun, new[] { 0, 2 }, new[] { 0, 1, 5 })]
    [InlineData(Weapon.Money_Shotgun, new[] { 0, 1 }, new[] { 6, 1, 4 })]
    [InlineData(Weapon.Candy_Shotgun, new[] { 0, 1, 2 }, new[] { 2, 3, 5 })]
    public void WithoutTheTargetAMatchingOfferedPairIsForged(Weapon target, int[] guns, int[] elements)
    {
        // The pick may change with the seed, so twenty are tried and each result only has to be on
        // offer and to match.
        for (var seed = 0; seed < 20; seed++)
        {
            var pick = ForgePicks.Choose(target, Mask(guns), Mask(elements), -1, -1, new SeededRandom(seed));
            Assert.NotNull(pick);
            var (gun, element) = pick.Value;
            Assert.Contains(gun, guns);
            Assert.Contains(element, elements);
            Assert.True(Arsenal.GoesWith((GunType)gun, element), $"{(GunType)gun} does not take {(ElementType)element}");
        }
    }

    [Fact]
    public void NothingIsPickedWhenNoOfferedPairGoesTogether()
    {
        // Gun 1 takes none of the elements 0, 1 and 5. In the second call gun 2 is already chosen,
        // but there is no element to complete it.
        Assert.Null(ForgePicks.Choose(Weapon.Cupid_Rifle, Mask(1), Mask(0, 1, 5), -1, -1, new SeededRandom(1)));
        Assert.Null(ForgePicks.Choose(Weapon.Cupid_Rifle, Mask(0, 1), Mask(), 2, -1, new SeededRandom(1)));
    }
}
