/*
 * Exercises the fight between the player and the enemies on an ArenaFixture: aiming, turning,
 * damage, death and attack reach. Arena builds the scenes and runs them until the first wave is
 * out, and MoveTo then places enemies by hand. Range and reach follow from positions, so the tests
 * run a few frames after a move before reading the result, whereas damage shows at once. Each test
 * disposes the harness that Arena returns.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Arena.Player;

public class PlayerAndEnemyTests
{
    /// <summary>
    /// Each array is one enemy set and its numbers are the wave sizes, so [2, 1] is a set with a
    /// wave of two and then a wave of one. The 2.1 seconds pass the wait of about two seconds
    /// before the set appears.
    /// </summary>
    private static (GameHarness H, ArenaFixture F) Arena(params int[][] waves)
    {
        var fixture = new ArenaFixture();
        var h = new GameHarness(ArenaFixture.Scenes(fixture, withCore: false, waves), startScene: 2);
        h.RunSeconds(2.1f);
        return (h, fixture);
    }

    private static void MoveTo(EnemyHealth enemy, float x, float z) => enemy.Transform.Parent!.Position = new Vector3(x, 0, z);

    [Fact]
    public void TheFirstEnemyInRangeStartsTheGunAndIsAimedAtUntilTheListEmpties()
    {
        var (h, f) = Arena([2]);
        using var _ = h;
        var (a, b) = (f.Enemies[0][0], f.Enemies[0][1]);
        MoveTo(a, 5, 0);
        h.Run(3);
        Assert.Equal([a.Transform], f.Player.Target);
        Assert.True(f.Player.animator.GetBool("Shoot"));
        var shotsAfterA = f.Shots;
        MoveTo(b, 0, 6);
        h.Run(3);
        Assert.Equal([a.Transform, b.Transform], f.Player.Target);
        // The body still faces a on the X axis (yaw 90) although b is now in range, because the
        // first entry in Target is the one aimed at.
        Assert.Equal(90f, f.Player.Body.EulerAngles.Y, 1);

        MoveTo(a, 30, 0);
        h.Run(3);
        Assert.Equal([b.Transform], f.Player.Target);
        // With a out of range, b on the Z axis is first, at yaw 0; the remainder lets a reading of
        // 360 pass as 0.
        Assert.Equal(0f, f.Player.Body.EulerAngles.Y % 360f, 1);
        Assert.True(f.Player.animator.GetBool("Shoot"));

        b.TakeDamage(1f);
        Assert.Empty(f.Player.Target);
        Assert.False(f.Player.animator.GetBool("Shoot"));
        var shots = f.Shots;
        h.RunSeconds(1.5f);
        Assert.Equal(shots, f.Shots);
        Assert.True(shotsAfterA >= 1);
    }

    [Fact]
    public void TheBodyTurnsTowardTravelThroughTheSmallerAngle()
    {
        var (h, f) = Arena([1]);
        using var _ = h;
        f.Player.Body.Rotation = Rotations.FromEuler(0, 350, 0);
        // A stick direction of (sin 10°, cos 10°) means yaw 10, so from 350 the short way is 20
        // degrees through 0 and the long way 340.
        f.Player.joystick.SetExternalDirection(new Vector2(MathF.Sin(10 * GameMath.Deg2Rad), MathF.Cos(10 * GameMath.Deg2Rad)));
        var start = f.Player.Transform.Position;
        var seen = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            h.Run(1);
            seen.Add(f.Player.Body.EulerAngles.Y);
        }
        Assert.All(seen, y => Assert.True(y > 340f || y < 20f, $"turned the long way: {y}"));
        Assert.Equal(10f, seen[^1], 0);
        Assert.True(f.Player.animator.GetBool("Run"));
        var travelled = Vector3.Distance(start, f.Player.Transform.Position);
        // Thirty frames are half a second, which at 20 units a second makes 10 units; 9 to 10.5 is
        // accepted.
        Assert.InRange(travelled, 0.5f * 20f * 0.9f, 0.5f * 20f * 1.05f);
    }

    [Fact]
    public void ThePlayerDiesOnceAndTheFailScreenShowsASecondLater()
    {
        var (h, f) = Arena([1]);
        using var _ = h;
        f.Player.Fill = 0.05f;
        f.Player.TakeDamage(0.1f);
        // Fill may go below zero, 0.05 - 0.1 = -0.05, while the bar's FillAmount stops at 0.
        Assert.Equal(-0.05f, f.Player.Fill, 5);
        Assert.Equal(0f, f.Player.Bar.FillAmount);
        Assert.False(f.Player.IsAlive);
        f.Player.TakeDamage(0.1f);
        h.RunSeconds(0.95f);
        Assert.False(f.FailScreen.IsShown);
        h.RunSeconds(0.1f);
        Assert.True(f.FailScreen.IsShown);
        Assert.False(f.GameCanvas.IsShown);
        Assert.Single(h.Engine.Scenes.History);
    }

    [Fact]
    public void TheTenthHitOfATenthKillsAndTwoLethalHitsInOneFrameReportOneDeath()
    {
        var (h, f) = Arena([2, 1]);
        using var _ = h;
        var enemy = f.Enemies[0][0];
        for (var i = 0; i < 9; i++)
            enemy.TakeDamage(0.1f);
        // Nine float subtractions of 0.1 leave slightly less than a tenth, so the enemy is still
        // alive and the tenth hit is enough to finish it.
        Assert.True(enemy.Fill > 0f);
        Assert.Equal(0.0999999f, enemy.Fill, 5);
        enemy.TakeDamage(0.1f);
        Assert.True(enemy.IsDead);
        Assert.False(enemy.Object.IsPresent());
        // A hit on the dead enemy must not be counted again: the wave of two keeps one Remaining
        // and one kill.
        enemy.TakeDamage(0.1f);
        Assert.Equal(1, f.Sets[0].Remaining);
        Assert.Equal(1, f.Sets[0].KilledCount);
    }

    [Fact]
    public void AnEnemyHitBeforeItsFirstActivationStartsAtFullHealthAndItsDeathIsCounted()
    {
        var (h, f) = Arena([1, 1]);
        using var _ = h;
        f.Enemies[0][0].TakeDamage(1f);
        var second = f.Enemies[0][1];
        // The second wave comes on late in a frame; its enemy is first activated in the next one.
        h.RunUntil(() => second.Object.IsLive, maxFrames: 60);

        second.TakeDamage(0.5f);
        Assert.Equal(0.5f, second.Fill, 5);
        second.TakeDamage(0.5f);

        Assert.True(second.IsDead);
        Assert.Equal(2, f.Sets[0].KilledCount);
    }

    [Fact]
    public void TheDeathEffectAppearsFiveUnitsAboveTheEnemy()
    {
        var (h, f) = Arena([1]);
        using var _ = h;
        var enemy = f.Enemies[0][0];
        var where = enemy.Transform.Position;
        var effects = new List<Vector3>();
        enemy.DeathEffect = new Template("poof", root => root.Attach<PlaceRecorder>(r => r.Into = effects));
        enemy.TakeDamage(1f);
        Assert.Equal([where + new Vector3(0, 5, 0)], effects);
    }

    [Fact]
    public void ThePlayerWalkingIntoReachTogglesTheEnemysAttack()
    {
        var (h, f) = Arena([1]);
        using var _ = h;
        var enemy = f.Enemies[0][0];
        MoveTo(enemy, 1.2f, 0);
        h.Run(3);
        Assert.True(enemy.animator.GetBool("Attack"));
        Assert.True(enemy.Find<EnemyAttack>()!.PlayerInReach);
        var before = f.Player.Fill;
        enemy.Find<EnemyAttack>()!.Attack();
        Assert.Equal(before - 0.1f, f.Player.Fill, 5);

        MoveTo(enemy, 6f, 0);
        h.Run(3);
        Assert.False(enemy.animator.GetBool("Attack"));
        enemy.Find<EnemyAttack>()!.Attack();
        Assert.Equal(before - 0.1f, f.Player.Fill, 5);
        Assert.Equal([enemy.Transform], f.Player.Target);
    }

    private sealed class PlaceRecorder : Component
    {
        public List<Vector3> Into = null!;
        /// <summary>
        /// Into has to be set by the Attach callback before OnCreate runs, and the clone must
        /// already be in place for the recorded position to be the right one.
        /// </summary>
        protected internal override void OnCreate() => Into.Add(Transform.Position);
    }
}
