using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Platform.Audio;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// The enemy the range calls in: the arena's enemy with its health, bar, effects and attack, sent after the range's
/// shooter. Each clone takes the next kind of a short round, so a batch mixes grunts, runners and a brute.
/// </summary>
internal static class RangeEnemy
{
    private static readonly string[] Round = [EnemyArt.Grunt, EnemyArt.Runner, EnemyArt.Grunt, EnemyArt.Brute, EnemyArt.Runner];

    /// <summary>The enemies stand a little taller than the props' own size, as in the arena.</summary>
    private const float Scale = 1.3f;

    /// <summary>How far in front of the shooter an enemy stops to swing: far enough that a brute and its bar fit the
    /// view whole.</summary>
    private const float StandOff = 8.5f;

    public static Template Build(Transform shooter)
    {
        var made = 0;
        return new Template("Range Enemy", enemy =>
        {
            var kindName = Round[made++ % Round.Length];
            var kind = EnemyKind.Of(kindName).Paced(0.55f);
            enemy.Name = kindName;
            enemy.Tag = GameTags.Enemy;
            enemy.Hide();
            enemy.Transform.LocalScale = new Vector3(Scale);
            kind.BuildBody(enemy);
            var reach = StandOff + kind.Radius * Scale;
            enemy.Attach<NavAgent>(a =>
            {
                a.Speed = kind.Speed;
                a.Radius = kind.Radius * Scale;
                a.StoppingDistance = reach;
                a.AngularSpeed = 540f;
                a.Acceleration = 30f;
            });
            var animator = enemy.Attach<AnimationController>(a => a.Graph = CharacterAnimations.Enemy(kindName));
            enemy.Attach<EnemyAttack>();
            enemy.Attach<SoundCue>(c => c.Sound = GameSounds.Spawn(kindName));
            var deathShake = enemy.Attach<ShakeFeedback>(s =>
                s.Settings = new ShakeSettings { Amplitude = kind.ShakeAmplitude * 0.5f, Duration = 0.2f, RotationAmount = 0.5f });
            // Seen from the firing line rather than from above, a narrower bar covers less of its enemy.
            var bar = HealthBar.Build(enemy, kind.Height + 0.45f, 0.85f, HudPalette.EnemyHealth);
            enemy.Attach<EnemyHealth>(h =>
            {
                h.Bar = bar;
                h.SpawnEffect = CombatEffects.EnemySpawn;
                h.DeathEffect = CombatEffects.EnemyDeath(kindName);
                h.animator = animator;
                h.camerashake = deathShake;
            });
            enemy.Attach<RangeChase>(c =>
            {
                c.Quarry = shooter;
                // A little beyond where it stops, so a stopped enemy is always in reach.
                c.Reach = reach + 0.4f;
            });
        });
    }
}
