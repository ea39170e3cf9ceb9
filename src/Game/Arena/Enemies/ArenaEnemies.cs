using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Arena.World;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Art;
using ForgeArena.Game.Content;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>
/// The enemies of every level, built from the wave sets: under the outcome controller one set per level, under each
/// set one holder per enemy standing at its gate, each holding its enemy; sets and holders wait inactive until the
/// controller and the waves call them.
/// </summary>
internal static class ArenaEnemies
{
    private const float Spacing = 1.9f;
    private const int PerRow = 4;
    private const float Scatter = 0.7f;
    private const float BodySpacing = 1.2f;

    public static SceneObject Build(Scene scene, IReadOnlyList<WaveSetData> waveSets, ArenaWorld world, InterfaceImage progress)
    {
        var root = scene.CreateObject("Enemies");
        for (var level = 0; level < waveSets.Count; level++)
        {
            var set = root.CreateChild($"Level {level + 1}");
            set.Hide();
            var waveSet = set.Attach<EnemySet>(s => s.Progress = progress);
            foreach (var wave in waveSets[level].Waves)
            {
                var holders = new List<SceneObject>();
                foreach (var group in wave.Groups)
                {
                    var (gate, inward) = world.Gate(group.Gate);
                    var across = Vector3.Cross(Vector3.UnitY, inward);
                    for (var k = 0; k < group.Count; k++)
                    {
                        var row = k / PerRow;
                        var inRow = Math.Min(PerRow, group.Count - row * PerRow);
                        var along = (k % PerRow - (inRow - 1) * 0.5f) * Spacing;
                        var at = gate + across * along + inward * (row * Spacing);
                        // Each run's seed places a group a little differently at its gate, so no two seeds play alike.
                        at += across * scene.Engine.Random.Range(-Scatter, Scatter) + inward * scene.Engine.Random.Range(0f, Scatter);
                        holders.Add(Holder(waveSet, group.Kind, at, inward, PaceOf(level), ChargeBlowsOf(level)));
                    }
                }
                waveSet.Waves.Add(new EnemySet.wave(holders));
            }
        }
        return root;
    }

    private static void AddCharge(SceneObject enemy, int blows)
    {
        var lane = enemy.CreateChild("Charge Lane");
        var charge = enemy.Attach<ChargeDash>(c =>
        {
            c.Lane = lane;
            c.BlowsPerStrike = blows;
            if (blows > 1)
            {
                c.FollowSeconds = HeavyFollowSeconds;
                c.WindedSeconds = HeavyWindedSeconds;
                c.MinimumRange = HeavyMinimumRange;
                c.Overrun = HeavyOverrun;
                c.Braced = true;
                c.StandingSeconds = StandingSeconds;
                c.StandingTriggerRange = StandingTriggerRange;
                c.StandingTellSeconds = StandingTellSeconds;
                c.PlayerStart = ArenaPlayer.Start;
            }
        });
        // The enemy's object carries the world scale; the lane is laid out in world units.
        lane.Transform.LocalScale = new Vector3(1f, 1f, charge.DashLength) / ArenaWorld.Scale;
        lane.Attach<ModelRenderer>(r => r.Model = ChargeLaneArt.Lane);
    }

    /// <summary>Enemies of later levels walk a little faster: 4% more for each level.</summary>
    private static float PaceOf(int levelIndex) => 1f + 0.04f * levelIndex;

    /// <summary>
    /// From level 8 on a charger's dash lands ten blows at once: a hero who stands still in a marked lane is knocked
    /// out, one who keeps moving steps out of it. These heavy chargers keep turning their lane toward the hero for
    /// most of the tell, shrug off shots with their heads down, dig in a few metres past the hero, get their breath
    /// back sooner and charge from closer in; a hero who has stood for half a second is charged from farther off
    /// after a shorter tell, once it has left the spot where the level put it (a player still reading the level's
    /// first moment has not stopped, only not yet started). So a hero who stops is not left alone for long, and one who keeps moving gets away.
    /// </summary>
    private static int ChargeBlowsOf(int levelIndex) => levelIndex >= HeavyChargeLevelIndex ? HeavyChargeBlows : 1;

    private const int HeavyChargeLevelIndex = 7;
    private const int HeavyChargeBlows = 10;
    private const float HeavyFollowSeconds = 0.7f;
    private const float HeavyWindedSeconds = 0.8f;
    private const float HeavyMinimumRange = 3f;
    private const float HeavyOverrun = 5f;
    private const float StandingSeconds = 0.5f;
    private const float StandingTriggerRange = 15f;
    private const float StandingTellSeconds = 0.5f;

    private static SceneObject Holder(EnemySet set, string kindName, Vector3 at, Vector3 facing, float pace,
        int chargeBlows)
    {
        var kind = EnemyKind.Of(kindName).Paced(pace);
        var holder = set.Object.CreateChild($"{kindName} Holder");
        holder.Transform.Position = at;
        holder.Transform.Rotation = Rotations.LookingAlong(facing);
        holder.Hide();

        var enemy = holder.CreateChild(kindName);
        enemy.Tag = GameTags.Enemy;
        enemy.Transform.LocalScale = new Vector3(ArenaWorld.Scale);
        kind.BuildBody(enemy);
        enemy.Attach<NavAgent>(a =>
        {
            a.Speed = kind.Speed;
            // A little wider than the body, so neighbours keep apart at the edge of what one sees of them.
            a.Radius = kind.Radius * ArenaWorld.Scale * BodySpacing;
            a.StoppingDistance = (kind.Radius + 0.45f) * ArenaWorld.Scale + ArenaPlayer.BodyRadius;
            a.AngularSpeed = 540f;
            a.Acceleration = 30f;
        });
        var animator = enemy.Attach<AnimationController>(a => a.Graph = CharacterAnimations.Enemy(kindName));
        enemy.Attach<EnemyAttack>();
        enemy.Attach<SoundCue>(c => c.Sound = GameSounds.Spawn(kindName));
        var deathShake = enemy.Attach<ShakeFeedback>(s =>
            s.Settings = new ShakeSettings { Amplitude = kind.ShakeAmplitude, Duration = 0.22f, RotationAmount = 0.8f });
        if (kindName == EnemyArt.Charger)
            AddCharge(enemy, chargeBlows);
        enemy.Attach<KeepClearOfProps>(k => k.Radius = kind.Radius * ArenaWorld.Scale);
        var bar = HealthBar.Build(enemy, kind.Height + 0.55f, 1.5f, HudPalette.EnemyHealth, GameIcons.Cross);
        enemy.Attach<EnemyHealth>(h =>
        {
            h.Speed = kind.Speed;
            h.Bar = bar;
            h.SpawnEffect = CombatEffects.EnemySpawn;
            h.DeathEffect = CombatEffects.EnemyDeath(kindName);
            h.animator = animator;
            h.camerashake = deathShake;
            h.enemySet = set;
        });
        return holder;
    }
}
