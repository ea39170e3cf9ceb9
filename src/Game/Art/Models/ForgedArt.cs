using ForgeArena.Game.Core;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Art.Models;

/// <summary>
/// The eight forged weapons, by forged number (the element's number): 0 Cupid Rifle, 1 Gummy Rifle, 2 Shock Rifle,
/// 3 Pinata Pistol, 4 Soap Pistol, 5 Fish Shotgun, 6 Money Shotgun, 7 Candy Shotgun. Each keeps its gun's
/// silhouette; barrel along +Z, grip down, origin at the grip.
/// </summary>
public static partial class ForgedArt
{
    public const int Count = Arsenal.WeaponCount;

    private static readonly Model[] Models =
    [
        CupidRifle(), GummyRifle(), ShockRifle(), PinataPistol(), SoapPistol(), FishShotgun(), MoneyShotgun(), CandyShotgun(),
    ];

    private static readonly Color4[] Signatures =
    [
        Palette.HotPink, Palette.Lime, Palette.ElectricBlue, Palette.Sunny,
        Palette.Aqua, Palette.Tangerine, Palette.Gold, Palette.HeartRed,
    ];

    public static Model Model(int forgedType) => Models[Checked(forgedType)];

    /// <summary>The weapon's signature colour, for its name, glow and interface.</summary>
    public static Color4 DisplayColor(int forgedType) => Signatures[Checked(forgedType)];

    private static int Checked(int forgedType) =>
        forgedType is >= 0 and < Count ? forgedType : throw new ArgumentOutOfRangeException(nameof(forgedType), forgedType, "Forged weapons are numbered 0 to 7.");
}
