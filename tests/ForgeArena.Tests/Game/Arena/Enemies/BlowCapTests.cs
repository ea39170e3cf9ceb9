using System.Numerics;
using ForgeArena.Game.Arena.Enemies;

namespace ForgeArena.Tests.Game.Arena.Enemies;

/// <summary>No single hit takes more than a third of a full bar: a dash, a splash or a slam lands three blows at most,
/// and two heavy hits never land as one.</summary>
public class BlowCapTests
{
    [Fact]
    public void AHeavyHitLandsThreeBlowsAtMostAndTheNextWithinTheRecoveryPassesBy()
    {
        using var f = new WaveFixture(1);
        Assert.True(EnemyAttack.Land(f.Hero, 10));
        Assert.Equal(1f - EnemyAttack.MostBlowsAtOnce * EnemyAttack.DamagePerBlow, f.Hero.Fill, 4);
        Assert.True(EnemyAttack.MostBlowsAtOnce * EnemyAttack.DamagePerBlow <= 0.35f);

        Assert.False(EnemyAttack.Land(f.Hero, 2));
        f.Harness.RunSeconds(EnemyAttack.HeavyHitRecovery * 0.5f);
        Assert.False(EnemyAttack.Land(f.Hero, 2));
        // An ordinary blow is not held back.
        f.Hero.TakeDamage(EnemyAttack.DamagePerBlow);
        Assert.Equal(0.6f, f.Hero.Fill, 4);
        f.Harness.RunSeconds(EnemyAttack.HeavyHitRecovery * 0.5f + 0.05f);
        Assert.True(EnemyAttack.Land(f.Hero, 2));
        Assert.Equal(0.4f, f.Hero.Fill, 4);
        f.Harness.RunSeconds(EnemyAttack.HeavyHitRecovery + 0.05f);

        // Low now, the hero is clear of the next heavy hit for longer.
        EnemyAttack.Land(f.Hero, 1);
        Assert.Equal(0.3f, f.Hero.Fill, 4);
        f.Harness.RunSeconds(EnemyAttack.HeavyHitRecovery + 0.1f);
        Assert.False(EnemyAttack.Land(f.Hero, 3));
        f.Harness.RunSeconds(EnemyAttack.LowHealthRecovery - EnemyAttack.HeavyHitRecovery);
        Assert.True(EnemyAttack.Land(f.Hero, 3));
    }

    /// <summary>A hero at full health who stands in a charger's lane, at every level that has chargers, is struck and
    /// keeps at least 65 % of its health: no dash knocks out a hero who was not already low.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(10)]
    public void AChargersDashTakesAThirdOfAFullBarAtMost(int level)
    {
        using var f = new WaveFixture(level);
        var charger = f.Keep<ChargeDash>()[0];
        var open = new Vector3(0f, 0f, 9f);
        f.Hero.Transform.Position = open;
        WaveFixture.Put(charger, open + new Vector3(0f, 0f, 8f));
        var struck = new List<float>();
        f.Hero.Struck += struck.Add;
        f.Harness.RunUntil(() => charger.Current == ChargeDash.Phase.Winded, maxFrames: 60 * 8);

        Assert.Contains(struck, amount => amount >= EnemyAttack.DamagePerBlow - 1e-4f);
        Assert.All(struck, amount => Assert.True(amount <= 0.35f, $"a hit of {amount}"));
        Assert.True(f.Hero.Fill >= 0.65f - 1e-4f, $"left with {f.Hero.Fill}");
        Assert.True(f.Hero.IsAlive);
    }
}
