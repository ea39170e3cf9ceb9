/*
 * Plays level 3 up to its charging enemy and checks that the charge hurts a hero who stays in the
 * marked lane and misses one who steps out. The test clears the first wave, places the hero in the
 * open, then follows the charger from Telling to Winded while a scripted stick steers.
 */
using System.Numerics;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Game.Shooting;
using ForgeArena.Platform;
using Xunit;

namespace ForgeArena.Tests.Game.Shooting;

[Collection(GameCollection.Name)]
public class ChargeDashTests
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    /// <summary>
    /// Writes the current Move to both axes on every update, so a test can change the steering in
    /// the middle of a run.
    /// </summary>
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

        Assert.True(charger.Lane!.ActiveSelf);
        // Read once the charge is announced, so the later comparison covers this charge alone.
        var full = hero.Fill;
        // Swapping the ground components and negating one gives a quarter turn: a charge along (0,
        // -1) in X and Z puts the stick at (1, 0), straight across the lane.
        if (stepAside)
            stick.Move = new Vector2(-charger.Direction.Z, charger.Direction.X);
        h.RunUntil(() => charger.Current == ChargeDash.Phase.Winded, maxFrames: 60 * 4);
        stick.Move = Vector2.Zero;

        Assert.False(charger.Lane.ActiveSelf);
        Assert.Equal(full - blows * EnemyAttack.DamagePerBlow, hero.Fill, 4);
    }
}
