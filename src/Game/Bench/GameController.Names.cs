using ForgeArena.Game.Core;

namespace ForgeArena.Game.Bench;

/// <summary>The names the bench objects carry as tags, and the numbers the bench reads from them.</summary>
public sealed partial class GameController
{
    /// <summary>The <see cref="gunType"/> number of a gun name, or −1 for any other text.</summary>
    public static int GunNumber(string name) => Arsenal.TryParse(name, out GunType gun) ? (int)gun : -1;

    /// <summary>The <see cref="elementType"/> number of an element name, or −1 for any other text.</summary>
    public static int ElementNumber(string name) => Arsenal.TryParse(name, out ElementType element) ? (int)element : -1;

    /// <summary>The bench's combination number of an element name: the element's number, except that Candy is 6 and
    /// Coin 7; −1 for any other text.</summary>
    public static int CombinationNumber(string element) => ElementNumber(element) switch
    {
        (int)ElementType.Candy => 6,
        (int)ElementType.Coin => 7,
        var number => number,
    };

    /// <summary>The forged weapon's number for a combination number: the shooting level reads its weapon by this
    /// number, in which Coin makes 6 (Money Shotgun) and Candy 7 (Candy Shotgun).</summary>
    public static int WeaponNumber(int combination) => combination switch
    {
        6 => 7,
        7 => 6,
        _ => combination,
    };

    /// <summary>Whether an element name goes with a gun name, by the arsenal's pairing.</summary>
    public static bool GoesWith(string gun, string element) =>
        Arsenal.TryParse(gun, out GunType g) && Arsenal.TryParse(element, out ElementType e) && Arsenal.GunOf(e) == g;

    /// <summary>The name of the gun an element goes with, or null for any other text.</summary>
    public static string? GunFor(string element) =>
        Arsenal.TryParse(element, out ElementType e) ? Arsenal.Name(Arsenal.GunOf(e)) : null;
}
