using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;
using Xunit;

namespace ForgeArena.Tests.Game.Arena.Enemies;

public class ChargeDashTests
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    private sealed class Stick : IInputDriver
    {
        public Vector2 Move;

        public void Update(InputState input, GameTime time)
        {
            input.SetAxis(JoystickKeys.HorizontalAxis, Move.X);
            input.SetAxis(JoystickKeys.VerticalAxis, Move.Y);
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AChargerMarksItsLaneThenStrikesOnlyAHeroStillInIt(bool stepAside, int blows)
    {
        var stick = new Stick();
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = 3, Weapon = 0 }),
            startScene: SceneNames.ShootIndex, input: stick);
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        h.RunSeconds(2.2f);
        // Clear the first wave at once so the level's lone charger comes on; it stops to aim beyond the gun's range.
        var outcome = h.Engine.Scenes.FindFirst<EnemyCtrl>()!;
        var set = outcome.Transform.GetChild(2).Object.Find<EnemySet>()!;
        foreach (var holder in set.Waves[0].Enemies)
            holder.Transform.GetChild(0).Object.Find<EnemyHealth>()!.TakeDamage(1f);
        var charger = set.Waves[1].Enemies[0].Transform.GetChild(0).Object.Find<ChargeDash>()!;
        // The hero waits in the open between the north gate and the trophy, so nothing stands in the lane.
        hero.Transform.Position = new Vector3(0f, 0f, 9f);
        h.RunUntil(() => charger.Current == ChargeDash.Phase.Telling, maxFrames: 60 * 20);

        Assert.True(charger.Lane!.IsShown);
        var full = hero.Fill;
        if (stepAside)
            stick.Move = new Vector2(-charger.Direction.Z, charger.Direction.X);
        h.RunUntil(() => charger.Current == ChargeDash.Phase.Winded, maxFrames: 60 * 4);
        stick.Move = Vector2.Zero;

        Assert.False(charger.Lane.IsShown);
        Assert.Equal(full - blows * EnemyAttack.DamagePerBlow, hero.Fill, 4);
    }

    /// <summary>
    /// Level 8 with its first wave beaten and one charger of the second left, standing in the open
    /// <paramref name="awayFromHero"/> metres from the hero, beyond the gun's range: north of a hero moved up the
    /// arena, east of one still at its start.
    /// </summary>
    private static (GameHarness Harness, TopDownPlayer Hero, ChargeDash Charger) HeavyCharger(Stick stick, float awayFromHero,
        bool heroAtItsStart = false)
    {
        var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = 8, Weapon = 0 }),
            startScene: SceneNames.ShootIndex, input: stick);
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        h.RunSeconds(2.2f);
        var set = h.Engine.Scenes.FindFirst<EnemyCtrl>()!.Transform.GetChild(7).Object.Find<EnemySet>()!;
        foreach (var holder in set.Waves[0].Enemies)
            holder.Transform.GetChild(0).Object.Find<EnemyHealth>()!.TakeDamage(1f);
        h.RunSeconds(0.6f);
        ChargeDash? charger = null;
        foreach (var holder in set.Waves[1].Enemies)
        {
            var enemy = holder.Transform.GetChild(0).Object;
            if (charger == null && enemy.Find<ChargeDash>() is { } dash)
                charger = dash;
            else
                enemy.Find<EnemyHealth>()!.TakeDamage(1f);
        }
        var heroAt = heroAtItsStart ? ArenaPlayer.Start : new Vector3(0f, 0f, 9f);
        hero.Transform.Position = heroAt;
        var away = heroAtItsStart ? new Vector3(awayFromHero, 0f, 0f) : new Vector3(0f, 0f, awayFromHero);
        charger!.Find<ForgeArena.Platform.Navigation.NavAgent>()!.Warp(heroAt + away);
        return (h, hero, charger);
    }

    /// <summary>
    /// From level 8 a charger's lane follows the hero for most of its tell: a hero who runs across it and then stands
    /// is still in it and knocked out by the ten-blow dash; one who runs on after the lane holds still is missed.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void AHeavyChargersLaneFollowsAHeroUntilTheLastMoment(bool runOnAfterItHolds, float healthLeft)
    {
        var stick = new Stick();
        var (h, hero, charger) = HeavyCharger(stick, 10f);
        using var _ = h;
        h.RunUntil(() => charger.Current == ChargeDash.Phase.Telling, maxFrames: 60 * 5);

        stick.Move = new Vector2(-1f, 0f);
        h.RunSeconds(0.25f);
        stick.Move = Vector2.Zero;
        h.RunUntil(() => charger.SecondsToDash < 0.25f, maxFrames: 60 * 2);
        if (runOnAfterItHolds)
            stick.Move = new Vector2(-1f, 0f);
        h.RunUntil(() => charger.Current == ChargeDash.Phase.Winded, maxFrames: 60 * 2);

        Assert.Equal(healthLeft, MathF.Max(hero.Fill, 0f), 4);
    }

    /// <summary>
    /// A heavy charger shrugs off shots from its tell to the end of its dash, and takes them while it walks; a hero who
    /// has stood still is charged from farther off than the usual range, after a shorter tell.
    /// </summary>
    [Fact]
    public void AHeavyChargerIsDodgedNotShotDownAndGoesForAHeroWhoStands()
    {
        var stick = new Stick();
        var (h, hero, charger) = HeavyCharger(stick, 14f);
        using var _ = h;
        var health = charger.Find<EnemyHealth>()!;
        h.Run(1);
        Assert.Equal(ChargeDash.Phase.Walking, charger.Current);
        health.TakeDamage(0.1f);
        Assert.Equal(0.9f, health.Fill, 4);

        h.RunUntil(() => charger.Current == ChargeDash.Phase.Telling, maxFrames: 60 * 3);
        var apart = new Vector2(charger.Transform.Position.X - hero.Transform.Position.X,
            charger.Transform.Position.Z - hero.Transform.Position.Z).Length();
        Assert.True(apart > charger.TriggerRange, $"aimed from {apart} m, within the usual range");
        Assert.True(charger.SecondsToDash < charger.TellSeconds * 0.6f, $"a full tell for a hero who stood: {charger.SecondsToDash} s");
        health.TakeDamage(0.5f);
        Assert.Equal(0.9f, health.Fill, 4);
    }

    /// <summary>
    /// A hero who has not yet left the spot the level put it on has not stopped, only not yet started: a heavy charger
    /// aims at it from its usual range, not from afar.
    /// </summary>
    [Fact]
    public void AHeroThatHasNotYetStartedIsNotChargedFromAfar()
    {
        var (h, hero, charger) = HeavyCharger(new Stick(), 14f, heroAtItsStart: true);
        using var _ = h;

        h.RunUntil(() => charger.Current == ChargeDash.Phase.Telling, maxFrames: 60 * 5);

        var apart = new Vector2(charger.Transform.Position.X - hero.Transform.Position.X,
            charger.Transform.Position.Z - hero.Transform.Position.Z).Length();
        Assert.True(apart <= charger.TriggerRange, $"aimed from {apart} m, beyond the usual range");
    }
}
