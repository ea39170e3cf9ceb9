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

    private static readonly Lazy<Template> Shock = new(() => CombatEffects.SlamShock(SlamRadius));

    public static BossPattern Add(SceneObject enemy, EnemySet set, LevelTuning tuning)
    {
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
            b.SlamBlows = tuning.SlamBlows;
            b.WindUpSound = GameSounds.SlamWindUp;
            b.RoarSound = GameSounds.BossRoar;
            b.SlamShake = shake;
        });
    }
}
