using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;

namespace ForgeArena.Game.Bench;

/// <summary>
/// The weapon each bench level asks for: the forge screen's order for that level, so both ways to forge ask for the
/// same weapon and forging it on either earns the same star. The recipes are chosen so that each order is one the
/// level's bench layout can make.
/// </summary>
public sealed class BenchOrders(IReadOnlyList<ForgeUIManager.Level> recipes)
{
    /// <summary>The order of a level 1 to 10; none for a level without a layout.</summary>
    public Weapon? For(int level) =>
        level is >= 1 and <= BenchLayout.LevelCount && level <= recipes.Count ? recipes[level - 1].Order : null;

    /// <summary>The gun and element names that make an order.</summary>
    public static (string Gun, string Element) Recipe(Weapon order) =>
        (Arsenal.Name(Arsenal.GunOf(order)), Arsenal.Name(Arsenal.ElementOf(order)));
}
