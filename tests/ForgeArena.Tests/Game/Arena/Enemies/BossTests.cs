using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Hud;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Tests.Game.Arena.Enemies;

public class BossTests
{
    private static readonly Vector3 Open = new(0f, 0f, 6f);

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void TheBossShowsHowFarItsSlamReachesAndLandsItsBlowsOnlyOnAHeroStillInside(bool stay, int blows)
    {
        using var f = new WaveFixture(10);
        var boss = f.Keep<BossPattern>()[0];
        f.Hero.Transform.Position = Open;
        WaveFixture.Put(boss, Open + new Vector3(6f, 0f, 0f));
        f.Harness.RunUntil(() => boss.IsWindingUp, maxFrames: 60 * 6);

        Assert.True(boss.Marker.IsShown);
        var hazard = boss.Marker.Find<GroundHazard>()!;
        Assert.Equal(boss.SlamRadius, hazard.Radius);
        Assert.Equal(boss.SlamRadius, boss.Marker.Transform.WorldScale.X, 3);
        var before = f.Hero.Fill;
        if (!stay)
            f.Hero.Transform.Position = hazard.Centre + new Vector3(-boss.SlamRadius - 3f, 0f, 0f);
        var slams = 0;
        boss.Slammed += _ => slams++;
        f.Harness.RunUntil(() => slams > 0, maxFrames: 60 * 2);

        Assert.Equal(before - blows * EnemyAttack.DamagePerBlow, f.Hero.Fill, 4);
        Assert.False(boss.Marker.IsShown);
    }

    /// <summary>
    /// The boss's wave brings the boss alone; as its health falls past each mark it calls the next group of runners,
    /// and beaten early it brings the rest with its last roar, so the level is won only once every one is beaten.
    /// The bar at the top of the screen shows its health while it stands.
    /// </summary>
    [Fact]
    public void TheBossCallsItsRunnersAsItsHealthFallsAndItsBarShowsWhileItStands()
    {
        using var f = new WaveFixture(10);
        var boss = f.Keep<BossPattern>()[0];
        var health = boss.Find<EnemyHealth>()!;
        var bar = f.Harness.Engine.Scenes.FindFirst<BossHealthBar>()!;
        var summoned = boss.Summons.Sum(g => g.Count);
        // The test is about the boss's calls: the hero is made to stand up to its slams and boulders meanwhile.
        f.Hero.Fill = 100f;
        f.Harness.Run(2);
        Assert.Same(health, bar.Boss);
        Assert.True(bar.Panel.IsShown);
        Assert.Equal(1, f.Set.Remaining);
        Assert.All(boss.Summons.SelectMany(g => g), h => Assert.False(h.IsShown));

        health.TakeDamage((1f - boss.CallAt[0] + 0.01f) * WaveFixture.Tough);
        f.Harness.Run(1);
        Assert.Equal(1, boss.GroupsCalled);
        Assert.Equal(1 + boss.Summons[0].Count, f.Set.Remaining);
        Assert.All(boss.Summons[0], h => Assert.True(h.IsShown));
        // Its health shows on the bar at the top of the screen, not over its head.
        var onTop = new List<InterfaceImage>();
        bar.Panel.FindAllInChildren(onTop, includeInactive: true);
        Assert.Contains(health.Bar, onTop);
        Assert.Equal(health.Fill, health.Bar.FillAmount, 4);

        var won = 0;
        f.Outcome.Won += () => won++;
        health.TakeDamage(float.MaxValue);
        f.Harness.Run(2);
        Assert.Equal(boss.Summons.Count, boss.GroupsCalled);
        Assert.Equal(summoned, f.Set.Remaining);
        Assert.False(bar.Panel.IsShown);
        f.Harness.RunSeconds(2f);
        Assert.Equal(0, won);

        // Beaten as they come; a charger braced in its tell is hit again once it has dashed.
        var enemies = new List<EnemyHealth>();
        f.Harness.RunUntil(() =>
        {
            enemies.Clear();
            f.Set.Object.FindAllInChildren(enemies);
            foreach (var called in enemies)
                called.TakeDamage(float.MaxValue);
            return f.Set.Remaining == 0;
        }, maxFrames: 60 * 4);
        f.Harness.RunSeconds(1.5f);
        Assert.True(f.Hero.IsAlive);
        Assert.Equal(0, f.Set.Remaining);
        Assert.Equal(f.Set.Waves.Count, f.Set.curWave);
        Assert.Equal(1, won);
        Assert.Equal(f.Set.EnemyCount, f.Set.KilledCount);
    }
}
