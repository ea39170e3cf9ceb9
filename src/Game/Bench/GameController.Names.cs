namespace ForgeArena.Game.Bench;

/// <summary>Type names, as the bench objects carry them in their tags, and the numbers that go with them.</summary>
public sealed partial class GameController
{
    /// <summary>The <see cref="gunType"/> number of a gun name, or −1 for any other text.</summary>
    public static int GunNumber(string name) => name switch
    {
        nameof(gunType.Rifle) => (int)gunType.Rifle,
        nameof(gunType.Pistol) => (int)gunType.Pistol,
        nameof(gunType.Shotgun) => (int)gunType.Shotgun,
        _ => -1,
    };

    /// <summary>The <see cref="elementType"/> number of an element name, or −1 for any other text.</summary>
    public static int ElementNumber(string name) => name switch
    {
        nameof(elementType.Heart) => (int)elementType.Heart,
        nameof(elementType.Gum) => (int)elementType.Gum,
        nameof(elementType.Chip) => (int)elementType.Chip,
        nameof(elementType.Pinata) => (int)elementType.Pinata,
        nameof(elementType.Soap) => (int)elementType.Soap,
        nameof(elementType.Fish) => (int)elementType.Fish,
        nameof(elementType.Coin) => (int)elementType.Coin,
        nameof(elementType.Candy) => (int)elementType.Candy,
        _ => -1,
    };

    /// <summary>The bench's combination number of an element name: the element's number, except that Candy is 6 and
    /// Coin 7; −1 for any other text.</summary>
    public static int CombinationNumber(string element) => element switch
    {
        nameof(elementType.Candy) => 6,
        nameof(elementType.Coin) => 7,
        _ => ElementNumber(element),
    };

    /// <summary>The forged weapon's number for a combination number: the shooting level reads its weapon by this
    /// number, in which Coin makes 6 (Money Shotgun) and Candy 7 (Candy Shotgun).</summary>
    public static int WeaponNumber(int combination) => combination switch
    {
        6 => 7,
        7 => 6,
        _ => combination,
    };

    /// <summary>The element names that go with a gun, by the bench's compatibility rule.</summary>
    public static bool GoesWith(string gun, string element) => gun switch
    {
        nameof(gunType.Rifle) => element is nameof(elementType.Heart) or nameof(elementType.Chip) or nameof(elementType.Gum),
        nameof(gunType.Pistol) => element is nameof(elementType.Pinata) or nameof(elementType.Soap),
        nameof(gunType.Shotgun) => element is nameof(elementType.Coin) or nameof(elementType.Fish) or nameof(elementType.Candy),
        _ => false,
    };

    /// <summary>The gun an element goes with, or null for any other text.</summary>
    public static string? GunFor(string element) => element switch
    {
        nameof(elementType.Pinata) or nameof(elementType.Soap) => nameof(gunType.Pistol),
        nameof(elementType.Coin) or nameof(elementType.Fish) or nameof(elementType.Candy) => nameof(gunType.Shotgun),
        nameof(elementType.Heart) or nameof(elementType.Chip) or nameof(elementType.Gum) => nameof(gunType.Rifle),
        _ => null,
    };
}
