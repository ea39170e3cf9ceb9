/*
 * Pins the tables that tie elements, guns and weapons together, and the spelling of their names.
 * The forge screen and GameController have enums of their own, which other code casts to and from
 * the arsenal's by number, so names and numbers must agree. The remaining tests follow each
 * element to its gun and weapon and back, try numbers outside the range, and read each gun and
 * element name back.
 */
using ForgeArena.Game.Bench;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;

namespace ForgeArena.Tests.Game.Core;

public class ArsenalTests
{
    /// <summary>
    /// Each pair is the enum under test, then the arsenal enum it must mirror.
    /// </summary>
    public static TheoryData<Type, Type> OwnNames => new()
    {
        { typeof(ForgeUIManager.gunType), typeof(GunType) },
        { typeof(ForgeUIManager.elementType), typeof(ElementType) },
        { typeof(ForgeUIManager.ForgedType), typeof(Weapon) },
        { typeof(GameController.gunType), typeof(GunType) },
        { typeof(GameController.elementType), typeof(ElementType) },
    };

    [Theory]
    [MemberData(nameof(OwnNames))]
    public void TheForgeScreensAndTheBenchsOwnNamesAreTheArsenalsNamesAndNumbers(Type own, Type arsenal)
    {
        // Names alone would not do: a cast carries only the number, so the same names under other
        // numbers would turn one part into another.
        Assert.Equal(Enum.GetNames(arsenal), Enum.GetNames(own));
        Assert.Equal(Enum.GetValuesAsUnderlyingType(arsenal).Cast<int>(), Enum.GetValuesAsUnderlyingType(own).Cast<int>());
    }

    [Theory]
    [InlineData(ElementType.Heart, GunType.Rifle, Weapon.Cupid_Rifle)]
    [InlineData(ElementType.Gum, GunType.Rifle, Weapon.Gummy_Rifle)]
    [InlineData(ElementType.Chip, GunType.Rifle, Weapon.Shock_Rifle)]
    [InlineData(ElementType.Pinata, GunType.Pistol, Weapon.Pinata_Pistol)]
    [InlineData(ElementType.Soap, GunType.Pistol, Weapon.Soap_Pistol)]
    [InlineData(ElementType.Fish, GunType.Shotgun, Weapon.Fish_Shotgun)]
    [InlineData(ElementType.Coin, GunType.Shotgun, Weapon.Money_Shotgun)]
    [InlineData(ElementType.Candy, GunType.Shotgun, Weapon.Candy_Shotgun)]
    public void EachElementGoesWithOneGunAndMakesTheWeaponOfItsNumber(ElementType element, GunType gun, Weapon weapon)
    {
        Assert.Equal(gun, Arsenal.GunOf(element));
        Assert.Equal(weapon, Arsenal.WeaponOf(element));
        // Weapon and element are the same number, which lets saved numbers and casts stand for
        // either.
        Assert.Equal((int)element, (int)weapon);
        Assert.Equal(element, Arsenal.ElementOf(weapon));
        Assert.Equal(gun, Arsenal.GunOf(weapon));
        // A key ends in its gun's name, as Cupid_Rifle ends in Rifle.
        Assert.EndsWith(Arsenal.Name(gun), Arsenal.Key(weapon));
        // Exactly one gun may accept the element; the comparison also fails if a second one does.
        foreach (var other in Enum.GetValues<GunType>())
            Assert.Equal(other == gun, Arsenal.GoesWith(other, (int)element));
    }

    /// <summary>
    /// The nearest numbers on either side of the eight elements, 0 to 7.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void ANumberOutsideTheElementsGoesWithNoGun(int element)
    {
        // GoesWith takes a plain number and answers false when it is out of range, while GunOf and
        // Name throw.
        Assert.DoesNotContain(Enum.GetValues<GunType>(), gun => Arsenal.GoesWith(gun, element));
        Assert.Throws<ArgumentOutOfRangeException>(() => Arsenal.GunOf((ElementType)element));
        Assert.Throws<ArgumentOutOfRangeException>(() => Arsenal.Name((Weapon)element));
    }

    [Fact]
    public void EveryNameHasOneSpellingWhichReadsBackAsItsPart()
    {
        foreach (var gun in Enum.GetValues<GunType>())
        {
            // The type of the out variable picks which TryParse is called.
            Assert.True(Arsenal.TryParse(Arsenal.Name(gun), out GunType read));
            Assert.Equal(gun, read);
        }
        foreach (var element in Enum.GetValues<ElementType>())
        {
            Assert.True(Arsenal.TryParse(Arsenal.Name(element), out ElementType read));
            Assert.Equal(element, read);
        }
        Assert.Equal("Pinata", Arsenal.Name(ElementType.Pinata));
        // The screen spells the name one way everywhere, the data keeps its plain spelling.
        Assert.Equal("Piñata", Arsenal.ShownName(ElementType.Pinata));
        Assert.Equal("Piñata Pistol", Arsenal.Name(Weapon.Pinata_Pistol));
        Assert.Equal("Create Piñata Pistol", Arsenal.OrderText(Weapon.Pinata_Pistol));
        Assert.Equal("Heart", Arsenal.ShownName(ElementType.Heart));
        Assert.Equal("Pinata_Pistol", Arsenal.Key(Weapon.Pinata_Pistol));
        // Reading is strict: the shown spelling, another letter case and a name of the wrong sort
        // of part are all refused.
        Assert.False(Arsenal.TryParse("Piñata", out ElementType _));
        Assert.False(Arsenal.TryParse("rifle", out GunType _));
        Assert.False(Arsenal.TryParse("Heart", out GunType _));
    }
}
