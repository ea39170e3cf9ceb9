namespace ForgeArena.Game.Forge;

/// <summary>The forge's vocabulary: guns, elements, the weapons they make, and one level's recipe.</summary>
public sealed partial class ForgeUIManager
{
    public enum gunType
    {
        Rifle = 0,
        Pistol = 1,
        Shotgun = 2,
    }

    public enum elementType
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

    /// <summary>A forged weapon has its element's number; the word after the underscore names its gun.</summary>
    public enum ForgedType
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

    /// <summary>What one level offers and which weapon it asks for.</summary>
    public readonly record struct Level(
        gunType Gun1, gunType Gun2, elementType Element1, elementType Element2, elementType Element3, ForgedType Target);

    public const int GunCount = 3;
    public const int ElementCount = 8;

    /// <summary>"Create " and the forged type's words: <c>Money_Shotgun</c> reads "Create Money Shotgun".</summary>
    public static string TargetLabel(ForgedType target) => "Create " + DisplayName(target);

    /// <summary>The forged type's name with its words separated by spaces.</summary>
    public static string DisplayName(ForgedType type) => string.Join(' ', type.ToString().Split('_'));

    /// <summary>The gun an element goes with: elements 0 to 2 the rifle, 3 and 4 the pistol, 5 to 7 the shotgun.</summary>
    public static gunType GunOf(elementType element) => (int)element switch
    {
        <= 2 => gunType.Rifle,
        <= 4 => gunType.Pistol,
        _ => gunType.Shotgun,
    };

    public static bool GoesWith(gunType gun, int element) => element is >= 0 and < ElementCount && GunOf((elementType)element) == gun;
}
