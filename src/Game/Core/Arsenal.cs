namespace ForgeArena.Game.Core;

/// <summary>The three guns; their numbers are saved and index the guns' entries, models and slots.</summary>
public enum GunType
{
    Rifle = 0,
    Pistol = 1,
    Shotgun = 2,
}

/// <summary>The eight novelty elements; their numbers are saved and index the elements' entries and models.</summary>
public enum ElementType
{
    Heart = 0,
    Gum = 1,
    Chip = 2,
    Pinata = 3,
    Soap = 4,
    Fish = 5,
    Coin = 6,
    Candy = 7,
}

/// <summary>
/// The eight forged weapons. A weapon has its element's number, which is the weapon number saved under "GunNum" and
/// the index of every per-weapon array (the rack's guns, their markers, the forged models); the word after the
/// underscore names its gun.
/// </summary>
public enum Weapon
{
    Cupid_Rifle = 0,
    Gummy_Rifle = 1,
    Shock_Rifle = 2,
    Pinata_Pistol = 3,
    Soap_Pistol = 4,
    Fish_Shotgun = 5,
    Money_Shotgun = 6,
    Candy_Shotgun = 7,
}

/// <summary>
/// The forge's vocabulary in one table: which gun each element goes with, the weapon it makes, and the name of each.
/// A name is also the tag a bench object carries, so every name has one spelling, the member's own.
/// </summary>
public static class Arsenal
{
    public const int GunCount = 3;
    public const int ElementCount = 8;
    public const int WeaponCount = 8;

    // Row i is element i: the gun it goes with and the weapon the pair makes.
    private static readonly (ElementType Element, GunType Gun, Weapon Weapon)[] Pairs =
    [
        (ElementType.Heart, GunType.Rifle, Weapon.Cupid_Rifle),
        (ElementType.Gum, GunType.Rifle, Weapon.Gummy_Rifle),
        (ElementType.Chip, GunType.Rifle, Weapon.Shock_Rifle),
        (ElementType.Pinata, GunType.Pistol, Weapon.Pinata_Pistol),
        (ElementType.Soap, GunType.Pistol, Weapon.Soap_Pistol),
        (ElementType.Fish, GunType.Shotgun, Weapon.Fish_Shotgun),
        (ElementType.Coin, GunType.Shotgun, Weapon.Money_Shotgun),
        (ElementType.Candy, GunType.Shotgun, Weapon.Candy_Shotgun),
    ];

    private static readonly string[] GunNames = Names<GunType>(GunCount);
    private static readonly string[] ElementNames = Names<ElementType>(ElementCount);
    private static readonly string[] WeaponNames = Names<Weapon>(WeaponCount);

    // How a player reads a name where it differs from the plain spelling the saved data, the tags and the run report
    // keep: the one place for it, so every card, ribbon and banner spells a name alike.
    private static readonly (string Plain, string Shown)[] Spellings = [("Pinata", "Piñata")];

    private static readonly string[] ElementShownNames = Array.ConvertAll(ElementNames, Spelled);

    // "Cupid_Rifle" reads "Cupid Rifle", "Pinata_Pistol" "Piñata Pistol".
    private static readonly string[] WeaponDisplayNames = Array.ConvertAll(WeaponNames, n => string.Join(' ', Array.ConvertAll(n.Split('_'), Spelled)));

    public static bool IsGun(int number) => number is >= 0 and < GunCount;

    public static bool IsElement(int number) => number is >= 0 and < ElementCount;

    public static bool IsWeapon(int number) => number is >= 0 and < WeaponCount;

    /// <summary>The gun an element goes with: elements 0 to 2 the rifle, 3 and 4 the pistol, 5 to 7 the shotgun.</summary>
    public static GunType GunOf(ElementType element) => Pairs[Checked((int)element, ElementCount, nameof(element))].Gun;

    /// <summary>The gun a weapon is built on.</summary>
    public static GunType GunOf(Weapon weapon) => GunOf(ElementOf(weapon));

    /// <summary>The weapon an element makes: the one with its number.</summary>
    public static Weapon WeaponOf(ElementType element) => Pairs[Checked((int)element, ElementCount, nameof(element))].Weapon;

    public static ElementType ElementOf(Weapon weapon) => Pairs[Checked((int)weapon, WeaponCount, nameof(weapon))].Element;

    /// <summary>Whether an element number goes with a gun; numbers outside the elements go with none.</summary>
    public static bool GoesWith(GunType gun, int element) => IsElement(element) && Pairs[element].Gun == gun;

    /// <summary>The gun's name, which is also its tag on the bench: "Rifle".</summary>
    public static string Name(GunType gun) => GunNames[Checked((int)gun, GunCount, nameof(gun))];

    /// <summary>The element's name, which is also its tag on the bench: "Pinata".</summary>
    public static string Name(ElementType element) => ElementNames[Checked((int)element, ElementCount, nameof(element))];

    /// <summary>The element's name as the screen shows it: "Piñata".</summary>
    public static string ShownName(ElementType element) => ElementShownNames[Checked((int)element, ElementCount, nameof(element))];

    /// <summary>The weapon's words as the screen shows them, separated by a space: "Money Shotgun", "Piñata Pistol".</summary>
    public static string Name(Weapon weapon) => WeaponDisplayNames[Checked((int)weapon, WeaponCount, nameof(weapon))];

    /// <summary>The weapon's name as the saved data and the run report spell it: "Money_Shotgun".</summary>
    public static string Key(Weapon weapon) => WeaponNames[Checked((int)weapon, WeaponCount, nameof(weapon))];

    /// <summary>The order a level gives: "Create Money Shotgun".</summary>
    public static string OrderText(Weapon weapon) => "Create " + Name(weapon);

    /// <summary>The gun of a name ("Rifle"); false for any other text.</summary>
    public static bool TryParse(string name, out GunType gun)
    {
        var index = Array.IndexOf(GunNames, name);
        gun = (GunType)Math.Max(index, 0);
        return index >= 0;
    }

    /// <summary>The element of a name ("Pinata"); false for any other text.</summary>
    public static bool TryParse(string name, out ElementType element)
    {
        var index = Array.IndexOf(ElementNames, name);
        element = (ElementType)Math.Max(index, 0);
        return index >= 0;
    }

    private static string Spelled(string plain)
    {
        foreach (var (from, shown) in Spellings)
        {
            if (plain == from)
                return shown;
        }
        return plain;
    }

    private static string[] Names<T>(int count) where T : struct, Enum
    {
        var names = new string[count];
        for (var i = 0; i < count; i++)
            names[i] = ((T)(object)i).ToString();
        return names;
    }

    private static int Checked(int number, int count, string name) =>
        number >= 0 && number < count ? number : throw new ArgumentOutOfRangeException(name, number, $"Numbered 0 to {count - 1}.");
}
