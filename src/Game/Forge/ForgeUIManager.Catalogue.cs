using ForgeArena.Game.Core;

namespace ForgeArena.Game.Forge;

/// <summary>The forge screen's own names for the arsenal's guns, elements and weapons, and one level's recipe.</summary>
public sealed partial class ForgeUIManager
{
    public enum gunType
    {
        Rifle = GunType.Rifle,
        Pistol = GunType.Pistol,
        Shotgun = GunType.Shotgun,
    }

    public enum elementType
    {
        Heart = ElementType.Heart,
        Gum = ElementType.Gum,
        Chip = ElementType.Chip,
        Pinata = ElementType.Pinata,
        Soap = ElementType.Soap,
        Fish = ElementType.Fish,
        Coin = ElementType.Coin,
        Candy = ElementType.Candy,
    }

    public enum ForgedType
    {
        Cupid_Rifle = Weapon.Cupid_Rifle,
        Gummy_Rifle = Weapon.Gummy_Rifle,
        Shock_Rifle = Weapon.Shock_Rifle,
        Pinata_Pistol = Weapon.Pinata_Pistol,
        Soap_Pistol = Weapon.Soap_Pistol,
        Fish_Shotgun = Weapon.Fish_Shotgun,
        Money_Shotgun = Weapon.Money_Shotgun,
        Candy_Shotgun = Weapon.Candy_Shotgun,
    }

    public const int GunCount = Arsenal.GunCount;
    public const int ElementCount = Arsenal.ElementCount;

    /// <summary>The target label's text: "Create " and the forged type's words, "Create Money Shotgun".</summary>
    public static string TargetLabel(ForgedType target) => Arsenal.OrderText((Weapon)target);

    /// <summary>What one level offers and which weapon it asks for.</summary>
    public readonly record struct Level(
        gunType Gun1, gunType Gun2, elementType Element1, elementType Element2, elementType Element3, ForgedType Target)
    {
        /// <summary>The weapon the level asks for, in the arsenal's words.</summary>
        public Weapon Order => (Weapon)Target;
    }
}
