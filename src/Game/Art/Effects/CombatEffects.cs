using System.Numerics;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;
using static ForgeArena.Game.Art.Effects.EffectParts;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Effects;

/// <summary>
/// The fight's particle effects. Effects added to an object wait for <see cref="ParticleEffect.Play"/>; templates
/// play once where they are cloned and remove themselves when finished.
/// </summary>
public static class CombatEffects
{
    private static readonly Dictionary<HitTheme, Template> HitTemplates =
        Enum.GetValues<HitTheme>().ToDictionary(theme => theme, theme => OneShot($"Hit{theme}", () => HitEffects.For(theme), GameSounds.Hit(theme)));

    private static readonly Dictionary<string, Template> DeathTemplates = EnemyArt.Kinds
        .ToDictionary(kind => kind, kind => OneShot($"Death{kind}", () => CombatRecipes.EnemyDeath(DeathColor(kind)), GameSounds.Death(kind)));

    private static readonly Template SpawnTemplate = OneShot("EnemySpawn", CombatRecipes.EnemySpawn);
    private static readonly Template WinTemplate = OneShot("WinCelebration", CombatRecipes.WinCelebration);
    private static readonly Template GooSplatTemplate = OneShot("GooSplat", CombatRecipes.GooSplat, GameSounds.LobSplat);
    private static readonly Template GooFizzleTemplate = OneShot("GooFizzle", CombatRecipes.GooFizzle, GameSounds.LobFizzle);
    private static readonly Template PlayerHitTemplate = OneShot("PlayerHit", CombatRecipes.PlayerHit, GameSounds.HeroHurt);

    /// <summary>
    /// A muzzle flash on <paramref name="muzzle"/> (put it at the barrel's end; it fires along the object's +Z) in the
    /// weapon's colour: a glow, a ring and a few sparks, about 0.2 s. Play it at each shot.
    /// </summary>
    public static ParticleEffect Muzzle(SceneObject muzzle, Color4 color)
    {
        ArgumentNullException.ThrowIfNull(muzzle);
        return muzzle.Attach<ParticleEffect>(effect =>
        {
            effect.PlayOnEnable = false;
            effect.Emitters.AddRange(CombatRecipes.Muzzle(color));
        });
    }

    /// <summary>A glowing trail behind a flying projectile, in the simulation of the world so it stays behind.</summary>
    /// <param name="trail">The trail chosen in the wardrobe (<see cref="ShotTrails"/>); the plain glow by default.</param>
    public static ParticleEffect Trail(SceneObject projectile, Color4 color, int trail = ShotTrails.Glow)
    {
        ArgumentNullException.ThrowIfNull(projectile);
        return projectile.Attach<ParticleEffect>(effect => effect.Emitters.Add(ShotTrails.Behind(trail, color)));
    }

    /// <summary>The hit effect of one weapon theme.</summary>
    public static Template Hit(HitTheme theme) =>
        HitTemplates.TryGetValue(theme, out var template) ? template : throw new ArgumentOutOfRangeException(nameof(theme), theme, "Not a hit theme.");

    /// <summary>The hit theme of a novelty element: hearts for the heart, confetti for the pinata, and so on.</summary>
    public static HitTheme ThemeOf(ElementType element) => element switch
    {
        ElementType.Heart => HitTheme.Hearts,
        ElementType.Gum => HitTheme.Gum,
        ElementType.Chip => HitTheme.Sparks,
        ElementType.Pinata => HitTheme.Confetti,
        ElementType.Soap => HitTheme.Bubbles,
        ElementType.Fish => HitTheme.Splash,
        ElementType.Coin => HitTheme.Coins,
        ElementType.Candy => HitTheme.Sweets,
        _ => throw new ArgumentOutOfRangeException(nameof(element), element, "Not an element."),
    };

    /// <summary>A portal swirl on the ground and a puff, about 1.2 s; clone it at the enemy's feet.</summary>
    public static Template EnemySpawn => SpawnTemplate;

    /// <summary>
    /// A poof with stars and a sparkle shower, about 1.3 s. Made to be cloned 5 m above the enemy's feet: the poof
    /// blooms at body height below the clone, the sparkles fall from the clone down onto the spot.
    /// </summary>
    public static Template EnemyDeath(string kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        return DeathTemplates.TryGetValue(kind, out var template)
            ? template
            : throw new ArgumentException($"There is no enemy kind '{kind}'.", nameof(kind));
    }

    /// <summary>How far below the death effect's origin its poof blooms.</summary>
    public const float DeathDrop = 5f;

    /// <summary>Two confetti cannons 5 m either side of the clone firing up and inward, with starbursts between,
    /// about 4 s; clone it where the player stands.</summary>
    public static Template WinCelebration => WinTemplate;

    /// <summary>Goo landing, with its splat: clone it on the ground where the ring was.</summary>
    public static Template GooSplat => GooSplatTemplate;

    /// <summary>Goo bursting in the air when its thrower is beaten before it lands.</summary>
    public static Template GooFizzle => GooFizzleTemplate;

    /// <summary>The boss's slam, with its boom, for a ring of <paramref name="radius"/>: clone it at the boss's feet.</summary>
    public static Template SlamShock(float radius) =>
        OneShot("SlamShock", () => CombatRecipes.SlamShock(radius), GameSounds.Slam);

    /// <summary>A red flash and ring round the player's body, 0.3 s; clone it at the player's feet, as its child.</summary>
    public static Template PlayerHit => PlayerHitTemplate;

    private static Color4 DeathColor(string kind) => kind switch
    {
        EnemyArt.Runner => P.RunnerBody,
        EnemyArt.Brute => P.BruteBody,
        EnemyArt.Charger => P.ChargerBody,
        EnemyArt.Lobber => P.LobberBody,
        EnemyArt.Boss => P.BossBody,
        _ => P.GruntBody,
    };
}
