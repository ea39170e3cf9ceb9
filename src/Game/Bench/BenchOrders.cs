using ForgeArena.Game.Core;

namespace ForgeArena.Game.Bench;

/// <summary>The weapon each bench level asks for; always one the level's layout can make.</summary>
public static class BenchOrders
{
    private static readonly Weapon[] Orders =
    [
        Weapon.Cupid_Rifle,
        Weapon.Shock_Rifle,
        Weapon.Pinata_Pistol,
        Weapon.Fish_Shotgun,
        Weapon.Money_Shotgun,
        Weapon.Soap_Pistol,
        Weapon.Candy_Shotgun,
        Weapon.Money_Shotgun,
        Weapon.Gummy_Rifle,
        Weapon.Candy_Shotgun,
    ];

    /// <summary>The order of a level 1 to 10; none for a level without a layout.</summary>
    public static Weapon? For(int level) => level is >= 1 and <= BenchLayout.LevelCount ? Orders[level - 1] : null;

    /// <summary>The gun and element names that make an order.</summary>
    public static (string Gun, string Element) Recipe(Weapon order) =>
        (Arsenal.Name(Arsenal.GunOf(order)), Arsenal.Name(Arsenal.ElementOf(order)));
}
