using ForgeArena.Game.Art;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Weapons;

/// <summary>
/// Everything about how one forged weapon fires and looks: a gun with a <see cref="Stream"/> plays it while it fires,
/// any other clones <see cref="Pellets"/> projectiles every <see cref="ShotDelay"/> seconds. The rack builds its
/// guns from <see cref="All"/> and nothing else.
/// </summary>
/// <param name="Badge">The short word on the weapon's badge.</param>
internal sealed record ArenaWeapon(Weapon Forged, string Badge)
{
    public static readonly IReadOnlyList<ArenaWeapon> All =
    [
        new(Weapon.Cupid_Rifle, "RAPID") { ShotDelay = 0.12f, Speed = 34f, Projectile = ProjectileArt.HeartDart },
        new(Weapon.Gummy_Rifle, "BOUNCY")
        {
            ShotDelay = 0.17f, Speed = 26f, Bounces = true, Projectile = ProjectileArt.GumBall,
        },
        new(Weapon.Shock_Rifle, "STREAM") { Stream = StreamRecipes.Shock },
        new(Weapon.Pinata_Pistol, "PARTY") { Stream = StreamRecipes.Confetti },
        new(Weapon.Soap_Pistol, "PUSH") { Stream = StreamRecipes.Bubbles },
        new(Weapon.Fish_Shotgun, "SPREAD")
        {
            ShotDelay = 0.48f, Speed = 26f, Pellets = 5, Spread = 26f, Projectile = ProjectileArt.Fish,
        },
        new(Weapon.Money_Shotgun, "SPREAD")
        {
            ShotDelay = 0.52f, Speed = 28f, Pellets = 5, Spread = 30f, Projectile = ProjectileArt.Coin,
        },
        new(Weapon.Candy_Shotgun, "SPREAD")
        {
            ShotDelay = 0.42f, Speed = 27f, Pellets = 5, Spread = 30f, Projectile = ProjectileArt.Sweet,
        },
    ];

    /// <summary>Seconds between shots of a projectile gun.</summary>
    public float ShotDelay { get; init; }

    /// <summary>Metres a second a projectile flies.</summary>
    public float Speed { get; init; }

    /// <summary>Projectiles per shot, fanned evenly over <see cref="Spread"/> degrees.</summary>
    public int Pellets { get; init; } = 1;

    public float Spread { get; init; }

    /// <summary>Health taken from an enemy by each hit, of its full 1.</summary>
    public float Damage { get; init; } = 0.1f;

    /// <summary>Bouncing projectiles keep going after a hit, for <see cref="BounceSeconds"/>.</summary>
    public bool Bounces { get; init; }

    /// <summary>Seconds an untouched projectile flies before it is gone.</summary>
    public float ShotSeconds { get; init; } = 3f;

    public float BounceSeconds { get; init; } = 2.2f;

    /// <summary>Share of its speed a bouncing projectile keeps.</summary>
    public float Bounciness { get; init; } = 0.9f;

    public float Mass { get; init; } = 0.4f;

    public Model? Projectile { get; init; }

    /// <summary>The emitters of a stream gun; the first is the one that strikes.</summary>
    public Func<Emitter[]>? Stream { get; init; }

    public GunObject.Type Kind => Stream == null ? GunObject.Type.Spawn : GunObject.Type.Loop;

    public int Number => (int)Forged;

    /// <summary>The novelty element it is forged from; it picks the look of its hits.</summary>
    public ElementType Element => Arsenal.ElementOf(Forged);

    public string DisplayName => Arsenal.Name(Forged);

    public Color4 Color => ForgedArt.DisplayColor(Number);

    public HitTheme Theme => CombatEffects.ThemeOf(Element);
}
