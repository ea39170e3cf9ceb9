using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>What makes the boss of an enemy: its slams with their ring, its calls, and how much it takes to beat.</summary>
internal static class BossParts
{
    /// <summary>The boss takes as much beating as this many ordinary enemies.</summary>
    public const float Toughness = 28f;

    public const float SlamRadius = 8f;

    /// <summary>The hero within this ground distance is slammed; beyond it, thrown at.</summary>
    public const float SlamRange = 9f;

    private static readonly Lazy<Template> Shock = new(() => CombatEffects.SlamShock(SlamRadius));

    /// <summary>How far a boulder's landing reaches (world units).</summary>
    public const float BoulderRadius = 3.4f;

    /// <summary>A boulder the boss hurls at a hero out of its slam's reach, with its orange ring.</summary>
    private static readonly Lazy<Template> Boulder = new(() => LobberParts.Thrown("Boulder", HazardArt.SlamRing, HazardArt.SlamFill,
        HazardArt.Boulder, 1.6f, CombatEffects.SlamShock(BoulderRadius), CombatEffects.SlamShock(1.2f)));

    public static BossPattern Add(SceneObject enemy, Transform hand, EnemySet set, LevelTuning tuning)
    {
        // A hero who keeps out of the slam's reach has boulders to dodge.
        enemy.Attach<LobThrow>(t =>
        {
            t.Blob = Boulder.Value;
            t.Hand = hand;
            t.Cadence = 2.8f;
            t.FirstThrow = 2.5f;
            t.WindUpSeconds = 0.6f;
            t.FlightSeconds = 1.25f;
            t.ThrowRange = 40f;
            t.MinimumRange = SlamRange;
            t.SplashRadius = BoulderRadius;
            t.Blows = tuning.SlamBlows;
            t.ThrowSound = GameSounds.LobThrow;
        });
        var marker = enemy.CreateChild("Slam Ring");
        marker.Attach<ModelRenderer>(r => r.Model = HazardArt.SlamRing);
        marker.Attach<GroundHazard>();
        var fill = marker.CreateChild("Fill");
        fill.Attach<ModelRenderer>(r => r.Model = HazardArt.SlamFill);
        var shake = enemy.Attach<ShakeFeedback>(s => s.Settings = new ShakeSettings { Amplitude = 0.7f, Duration = 0.4f, RotationAmount = 1.5f });
        return enemy.Attach<BossPattern>(b =>
        {
            b.Set = set;
            b.Marker = marker;
            b.MarkerFill = fill.Transform;
            b.Shock = Shock.Value;
            b.SlamRadius = SlamRadius;
            b.SlamRange = SlamRange;
            b.SlamBlows = tuning.SlamBlows;
            b.WindUpSound = GameSounds.SlamWindUp;
            b.RoarSound = GameSounds.BossRoar;
            b.SlamShake = shake;
        });
    }
}
