using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Arena.World;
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
    /// The first wave of a level with <paramref name="count"/> chargers or more, come on with every enemy before it and
    /// beside them beaten; the hero stands at <paramref name="heroAt"/> and each charger is put
    /// <paramref name="awayFromHero"/> metres from it along the headings of <paramref name="from"/>.
    /// </summary>
    private static (GameHarness Harness, TopDownPlayer Hero, ChargeDash[] Chargers) Chargers(Stick stick, int level, Vector3 heroAt,
        float awayFromHero, params Vector3[] from)
    {
        var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = level, Weapon = 0 }),
            startScene: SceneNames.ShootIndex, input: stick);
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        h.RunSeconds(2.2f);
        var set = h.Engine.Scenes.FindFirst<EnemyCtrl>()!.WaveSet!;
        var wave = set.Waves.FindIndex(w => w.Enemies.Count(e => e.FindInChildren<ChargeDash>(includeInactive: true) != null) >= from.Length);
        Assert.True(wave >= 0, $"level {level} has no wave with {from.Length} chargers");
        for (var w = 0; w < wave; w++)
        {
            h.RunUntil(() => set.curWave == w && set.Remaining > 0, maxFrames: 120);
            foreach (var holder in set.Waves[w].Enemies)
                holder.FindInChildren<EnemyHealth>(includeInactive: true)!.TakeDamage(5f);
        }
        h.RunUntil(() => set.curWave == wave && set.Remaining > 0, maxFrames: 120);
        var chargers = new List<ChargeDash>();
        foreach (var holder in set.Waves[wave].Enemies)
        {
            var enemy = holder.Transform.GetChild(0).Object;
            if (chargers.Count < from.Length && enemy.Find<ChargeDash>() is { } dash)
                chargers.Add(dash);
            else
                enemy.Find<EnemyHealth>()!.TakeDamage(5f);
        }
        hero.Transform.Position = heroAt;
        for (var i = 0; i < chargers.Count; i++)
            chargers[i].Find<ForgeArena.Platform.Navigation.NavAgent>()!.Warp(heroAt + Vector3.Normalize(from[i]) * awayFromHero);
        return (h, hero, chargers.ToArray());
    }

    private static readonly Vector3 Open = new(0f, 0f, 9f);

    /// <summary>
    /// From level 6 a charger's lane follows the hero for the first part of its tell: a hero who runs across it and then
    /// stands is still in it and takes the dash, three blows at most; one who runs on after the lane holds still is missed.
    /// </summary>
    [Theory]
    [InlineData(false, 0.7f)]
    [InlineData(true, 1f)]
    public void ALateChargersLaneFollowsAHeroForAMomentAndItsDashIsCapped(bool runOnAfterItHolds, float healthLeft)
    {
        var stick = new Stick();
        var (h, hero, chargers) = Chargers(stick, 8, Open, 9f, Vector3.UnitZ);
        using var _ = h;
        var charger = chargers[0];
        h.RunUntil(() => charger.Current == ChargeDash.Phase.Telling, maxFrames: 60 * 5);

        stick.Move = new Vector2(-1f, 0f);
        h.RunSeconds(0.2f);
        stick.Move = Vector2.Zero;
        h.RunUntil(() => charger.SecondsToDash < 0.25f, maxFrames: 60 * 2);
        if (runOnAfterItHolds)
            stick.Move = new Vector2(-1f, 0f);
        h.RunUntil(() => charger.Current == ChargeDash.Phase.Winded, maxFrames: 60 * 2);

        Assert.Equal(healthLeft, MathF.Max(hero.Fill, 0f), 4);
    }

    /// <summary>A braced charger shrugs off shots only from its tell to the end of its dash; walking and winded it
    /// takes them.</summary>
    [Fact]
    public void ABracedChargerShrugsOffShotsOnlyWhileItChargesAndNeverForLong()
    {
        var stick = new Stick();
        var (h, _, chargers) = Chargers(stick, 8, Open, 14f, Vector3.UnitZ);
        using var __ = h;
        var charger = chargers[0];
        var health = charger.Find<EnemyHealth>()!;
        Assert.Equal(ChargeDash.Phase.Walking, charger.Current);
        health.TakeDamage(0.1f);
        Assert.Equal(0.9f, health.Fill, 4);

        h.RunUntil(() => charger.Current == ChargeDash.Phase.Telling, maxFrames: 60 * 3);
        health.TakeDamage(0.5f);
        Assert.Equal(0.9f, health.Fill, 4);
        var braced = 0;
        h.RunUntil(() =>
        {
            braced += charger.ShrugsOffShots ? 1 : 0;
            return charger.Current == ChargeDash.Phase.Winded;
        }, maxFrames: 60 * 3);
        Assert.InRange(braced / 60f, charger.TellSeconds - 0.05f, charger.TellSeconds + charger.DashLength / charger.DashSpeed + 0.05f);
        health.TakeDamage(0.1f);
        Assert.Equal(0.8f, health.Fill, 4);
    }

    /// <summary>
    /// A hero near the north wall with a charger to the south: the dash's whole length would run past the wall, but the
    /// lane ends at the last open ground before it and the dash with it.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void TheLaneStopsAtTheFirstWallInItsWay(int level)
    {
        var stick = new Stick();
        var nearWall = new Vector3(-4f, 0f, ArenaWorld.InnerHalf - 4f);
        var (h, hero, chargers) = Chargers(stick, level, nearWall, 10f, -Vector3.UnitZ);
        using var _ = h;
        var charger = chargers[0];
        var grid = ForgeArena.Platform.Navigation.NavigationSystem.For(h.Engine).Grid!;
        h.RunUntil(() => charger.Current == ChargeDash.Phase.Telling, maxFrames: 60 * 5);
        // The lane holds still for the end of the tell, wherever it followed the hero before.
        h.RunUntil(() => charger.SecondsToDash < charger.TellSeconds - charger.FollowSeconds - 0.05f, maxFrames: 60 * 2);

        var laneEnd = charger.Transform.Position + charger.Direction * charger.LaneLength;
        Assert.True(charger.LaneLength < charger.DashLength, $"lane of {charger.LaneLength} m");
        Assert.True(grid.IsWalkable(laneEnd), $"the lane ends at {laneEnd}, off the open ground");
        Assert.InRange(laneEnd.Z, 0f, ArenaWorld.InnerHalf);
        var drawn = charger.Lane!.Transform.LocalScale.Z * ArenaWorld.Scale;
        Assert.Equal(charger.LaneLength, drawn, 3);

        stick.Move = new Vector2(1f, 0f);
        h.RunUntil(() => charger.Current == ChargeDash.Phase.Winded, maxFrames: 60 * 3);
        Assert.True(grid.IsWalkable(charger.Transform.Position));
        Assert.True(Vector3.Distance(charger.Transform.Position, laneEnd) < 0.6f, $"stopped at {charger.Transform.Position}, lane end {laneEnd}");
    }

    /// <summary>Two chargers that come in range of the hero at the same moment take turns: their tells begin at least
    /// half a second apart.</summary>
    [Fact]
    public void TwoChargersNeverTellAtTheHeroWithinHalfASecond()
    {
        var stick = new Stick();
        var (h, _, chargers) = Chargers(stick, 6, Open, 9f, new Vector3(-1f, 0f, 1f), new Vector3(1f, 0f, 1f));
        using var __ = h;
        var told = new List<(ChargeDash, double)>();
        foreach (var charger in chargers)
            charger.Told += c => told.Add((c, h.Engine.Time.ElapsedSeconds));

        h.RunSeconds(6f);

        Assert.Contains(told, t => t.Item1 == chargers[0]);
        Assert.Contains(told, t => t.Item1 == chargers[1]);
        for (var i = 1; i < told.Count; i++)
            Assert.True(told[i].Item2 - told[i - 1].Item2 >= ChargeTurns.Gap - 1e-6, $"tells at {told[i - 1].Item2} and {told[i].Item2}");
    }
}
