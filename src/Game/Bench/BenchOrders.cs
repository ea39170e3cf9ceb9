using ForgeArena.Game.Forge;

namespace ForgeArena.Game.Bench;

/// <summary>The weapon each bench level asks for; always one the level's layout can make.</summary>
public static class BenchOrders
{
    private static readonly ForgeUIManager.ForgedType[] Orders =
    [
        ForgeUIManager.ForgedType.Cupid_Rifle,
        ForgeUIManager.ForgedType.Shock_Rifle,
        ForgeUIManager.ForgedType.Pinata_Pistol,
        ForgeUIManager.ForgedType.Fish_Shotgun,
        ForgeUIManager.ForgedType.Money_Shotgun,
        ForgeUIManager.ForgedType.Soap_Pistol,
        ForgeUIManager.ForgedType.Candy_Shotgun,
        ForgeUIManager.ForgedType.Money_Shotgun,
        ForgeUIManager.ForgedType.Gummy_Rifle,
        ForgeUIManager.ForgedType.Candy_Shotgun,
    ];

    /// <summary>The order of a level 1 to 10; none for a level without a layout.</summary>
    public static ForgeUIManager.ForgedType? For(int level) =>
        level is >= 1 and <= BenchLayout.LevelCount ? Orders[level - 1] : null;

    /// <summary>The gun and element names that make an order.</summary>
    public static (string Gun, string Element) Recipe(ForgeUIManager.ForgedType order)
    {
        var element = (ForgeUIManager.elementType)(int)order;
        return (ForgeUIManager.GunOf(element).ToString(), element.ToString());
    }
}
