using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Shooting;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Rendering;
using static ForgeArena.Game.Forge.ForgeUIManager;

namespace ForgeArena.Game.Scenes.Arena;

/// <summary>How one forged weapon fires: its kind, cadence and projectile, or its stream.</summary>
/// <param name="Pellets">Projectiles per shot, fanned over <paramref name="Spread"/> degrees.</param>
/// <param name="Bounces">Bouncing projectiles keep going after a hit and live <see cref="WeaponRack.BounceLife"/>.</param>
/// <param name="Badge">The short word on the weapon's badge.</param>
internal sealed record WeaponLook(
    ForgedType Weapon, GunObject.Type Kind, float ShotDelay, Model? Projectile, int Pellets, float Spread, float Speed,
    bool Bounces, Func<Emitter[]>? Stream, string Element, string Badge)
{
    public static readonly IReadOnlyList<WeaponLook> All =
    [
        new(ForgedType.Cupid_Rifle, GunObject.Type.Spawn, 0.2f, ProjectileArt.HeartDart, 1, 0f, 34f, false, null, "Heart", "RAPID"),
        new(ForgedType.Gummy_Rifle, GunObject.Type.Spawn, 0.32f, ProjectileArt.GumBall, 1, 0f, 26f, true, null, "Gum", "BOUNCY"),
        new(ForgedType.Shock_Rifle, GunObject.Type.Loop, 0f, null, 0, 0f, 0f, false, StreamRecipes.Shock, "Chip", "STREAM"),
        new(ForgedType.Pinata_Pistol, GunObject.Type.Loop, 0f, null, 0, 0f, 0f, false, StreamRecipes.Confetti, "Pinata", "PARTY"),
        new(ForgedType.Soap_Pistol, GunObject.Type.Loop, 0f, null, 0, 0f, 0f, false, StreamRecipes.Bubbles, "Soap", "PUSH"),
        new(ForgedType.Fish_Shotgun, GunObject.Type.Spawn, 0.6f, ProjectileArt.Fish, 4, 26f, 26f, false, null, "Fish", "SPREAD"),
        new(ForgedType.Money_Shotgun, GunObject.Type.Spawn, 0.6f, ProjectileArt.Coin, 5, 30f, 28f, false, null, "Coin", "SPREAD"),
        new(ForgedType.Candy_Shotgun, GunObject.Type.Spawn, 0.55f, ProjectileArt.Sweet, 5, 34f, 27f, false, null, "Candy", "SPREAD"),
    ];

    public int Number => (int)Weapon;

    public string DisplayName => Game.Forge.ForgeUIManager.DisplayName(Weapon);

    public Platform.Color4 Color => ForgedArt.DisplayColor(Number);

    public HitTheme Theme => CombatEffects.ThemeOf(Element);
}
