/*
 * Knocks the hero out, then holds the movement axes in one direction for ten seconds and checks
 * that it ends within ArenaWorld.InnerHalf of the centre on X and Z. The HeldAxes driver supplies
 * the input, and the test changes its Move field between runs of the engine.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.World;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;
using Xunit;

namespace ForgeArena.Tests.Game.Arena.Player;

public class KnockedOutHeroTests
{
    private static readonly GameContent Content = GameContent.Load(GameContent.DefaultFolder);

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(-0.7f, 0.7f)]
    [InlineData(0.7f, -0.7f)]
    [InlineData(-0.7f, -0.7f)]
    [InlineData(0.3f, -1f)]
    [InlineData(-0.3f, -1f)]
    public void AKnockedOutHeroPushedAtTheWallsAndGatesStaysInsideTheArena(float x, float y)
    {
        var input = new HeldAxes();
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = Content, Level = 1, Weapon = 0 }),
            startScene: SceneNames.ShootIndex, input: input);
        h.Run(2);
        var hero = h.Engine.Scenes.FindFirst<TopDownPlayer>()!;
        hero.TakeDamage(1f);
        // The push starts only after the lethal hit; until then Move is zero, so the hero goes
        // down without having been steered.
        input.Move = new Vector2(x, y);
        h.RunSeconds(10f);

        var at = hero.Transform.Position;
        Assert.InRange(MathF.Abs(at.X), 0f, ArenaWorld.InnerHalf);
        Assert.InRange(MathF.Abs(at.Z), 0f, ArenaWorld.InnerHalf);
    }

    private sealed class HeldAxes : IInputDriver
    {
        public Vector2 Move;

        /// <summary>
        /// Writes both axes on each call, so a direction put in Move stays held until it is
        /// changed.
        /// </summary>
        public void Update(InputState input, GameTime time)
        {
            input.SetAxis(JoystickKeys.HorizontalAxis, Move.X);
            input.SetAxis(JoystickKeys.VerticalAxis, Move.Y);
        }
    }
}
