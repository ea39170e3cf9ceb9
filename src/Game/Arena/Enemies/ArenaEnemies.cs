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
/// The enemies of the level played, built from the wave sets: under the outcome controller one set per level, under
/// the played level's set one holder per enemy standing at its gate, each holding its enemy; sets and holders wait
/// inactive until the controller and the waves call them. The other levels' sets stay empty, so a wave file of many
/// levels costs no more than the one played.
/// </summary>
internal static class ArenaEnemies
{
    private const float Spacing = 1.9f;
    private const int PerRow = 4;
    private const float Scatter = 0.7f;
    private const float BodySpacing = 1.2f;

    /// <param name="bossBar">The bar at the top of the screen that shows a boss's health.</param>
    /// <param name="playedLevel">The 0-based level whose enemies are built.</param>
    public static SceneObject Build(Scene scene, IReadOnlyList<WaveSetData> waveSets, ArenaWorld world, InterfaceImage progress,
        InterfaceImage bossBar, int playedLevel)
    {
        var root = scene.CreateObject("Enemies");
        root.Attach<ChargeTurns>();
        for (var level = 0; level < waveSets.Count; level++)
        {
            var set = root.CreateChild($"Level {level + 1}");
            set.Hide();
            var waveSet = set.Attach<EnemySet>(s => s.Progress = progress);
            var played = level == playedLevel;
            foreach (var wave in waveSets[level].Waves)
            {
                var holders = played ? new List<SceneObject>() : null;
                // A boss brings the rest of its wave itself: the groups after it wait for its calls, one group a call.
                BossPattern? boss = null;
                foreach (var group in wave.Groups)
                {
                    var (gate, inward) = world.Gate(group.Gate);
                    var across = Vector3.Cross(Vector3.UnitY, inward);
                    var called = boss != null && played ? new List<SceneObject>() : holders;
                    for (var k = 0; k < group.Count; k++)
                    {
                        var row = k / PerRow;
                        var inRow = Math.Min(PerRow, group.Count - row * PerRow);
                        var along = (k % PerRow - (inRow - 1) * 0.5f) * Spacing;
                        var at = gate + across * along + inward * (row * Spacing);
                        // Each run's seed places a group a little differently at its gate, so no two seeds play alike.
                        // The levels not played draw their places too, so a seed places the played level's enemies
                        // alike whichever level it is.
                        at += across * scene.Engine.Random.Range(-Scatter, Scatter) + inward * scene.Engine.Random.Range(0f, Scatter);
                        if (called == null)
                            continue;
                        var holder = Holder(waveSet, group.Kind, at, inward, LevelTuning.For(level), bossBar);
                        called.Add(holder);
                        boss ??= holder.FindInChildren<BossPattern>(includeInactive: true);
                    }
                    if (called != null && called != holders)
                        boss!.Summons.Add(called);
                }
                if (holders != null)
                    waveSet.Waves.Add(new EnemySet.wave(holders));
            }
        }
        return root;
    }

    private static void AddCharge(SceneObject enemy, LevelTuning tuning)
    {
        var lane = enemy.CreateChild("Charge Lane");
        var charge = enemy.Attach<ChargeDash>(c =>
        {
            c.Lane = lane;
            c.BlowsPerStrike = tuning.ChargeBlows;
            c.FollowSeconds = tuning.ChargeFollowSeconds;
            c.Overrun = tuning.ChargeOverrun;
            c.Braced = tuning.ChargeBraced;
            c.TellSeconds = tuning.ChargeTell;
        });
        // The enemy's object carries the world scale; the lane is laid out in world units.
        lane.Transform.LocalScale = new Vector3(1f, 1f, charge.DashLength) / ArenaWorld.Scale;
        lane.Attach<ModelRenderer>(r => r.Model = ChargeLaneArt.Lane);
    }

    private static SceneObject Holder(EnemySet set, string kindName, Vector3 at, Vector3 facing, LevelTuning tuning,
        InterfaceImage bossBar)
    {
        var kind = EnemyKind.Of(kindName).Paced(tuning.Pace);
        var holder = set.Object.CreateChild($"{kindName} Holder");
        holder.Transform.Position = at;
        holder.Transform.Rotation = Rotations.LookingAlong(facing);
        holder.Hide();

        var enemy = holder.CreateChild(kindName);
        enemy.Tag = GameTags.Enemy;
        enemy.Transform.LocalScale = new Vector3(ArenaWorld.Scale);
        var rig = kind.BuildBody(enemy);
        enemy.Attach<NavAgent>(a =>
        {
            a.Speed = kind.Speed;
            // A little wider than the body, so neighbours keep apart at the edge of what one sees of them.
            a.Radius = kind.Radius * ArenaWorld.Scale * BodySpacing;
            a.StoppingDistance = kindName == EnemyArt.Lobber
                ? LobberParts.KeepsAway
                : (kind.Radius + 0.45f) * ArenaWorld.Scale + ArenaPlayer.BodyRadius;
            a.AngularSpeed = 540f;
            a.Acceleration = 30f;
        });
        var animator = enemy.Attach<AnimationController>(a => a.Graph = CharacterAnimations.Enemy(kindName));
        enemy.Attach<EnemyAttack>();
        enemy.Attach<SoundCue>(c => c.Sound = GameSounds.Spawn(kindName));
        var deathShake = enemy.Attach<ShakeFeedback>(s =>
            s.Settings = new ShakeSettings { Amplitude = kind.ShakeAmplitude, Duration = 0.22f, RotationAmount = 0.8f });
        if (kindName == EnemyArt.Charger)
            AddCharge(enemy, tuning);
        if (kindName == EnemyArt.Lobber)
            LobberParts.Add(enemy, rig.Hand, tuning);
        var isBoss = kindName == EnemyArt.Boss;
        if (isBoss)
            BossParts.Add(enemy, rig.Hand, set, tuning);
        enemy.Attach<KeepClearOfProps>(k => k.Radius = kind.Radius * ArenaWorld.Scale);
        // The boss's health is shown at the top of the screen, not over its head.
        var bar = isBoss ? bossBar : HealthBar.Build(enemy, kind.Height + 0.55f, 1.5f, HudPalette.EnemyHealth, GameIcons.Cross);
        enemy.Attach<EnemyHealth>(h =>
        {
            h.Speed = kind.Speed;
            h.Bar = bar;
            h.Toughness = isBoss ? BossParts.Toughness : 1f;
            h.SpawnEffect = CombatEffects.EnemySpawn;
            h.DeathEffect = CombatEffects.EnemyDeath(kindName);
            h.animator = animator;
            h.camerashake = deathShake;
            h.enemySet = set;
        });
        return holder;
    }
}
