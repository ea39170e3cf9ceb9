using ForgeArena.Game.Arena.Hud;
using Xunit;

namespace ForgeArena.Tests.Game.Arena.Hud;

public class LevelStarsTests
{
    [Theory]
    [InlineData(true, 6, 6, 1f, 3, new[] { LevelStars.ForWin, LevelStars.ForOrder, LevelStars.ForHealth })]
    [InlineData(true, 6, 5, 1f, 2, new[] { LevelStars.ForWin, LevelStars.ForHealth })]
    [InlineData(true, 6, 6, 0.4f, 2, new[] { LevelStars.ForWin, LevelStars.ForOrder })]
    [InlineData(true, 2, 6, 0.5f, 2, new[] { LevelStars.ForWin, LevelStars.ForHealth })]
    [InlineData(true, 2, 6, 0.1f, 1, new[] { LevelStars.ForWin })]
    [InlineData(false, 6, 6, 1f, 0, new string[0])]
    public void StarsAreEarnedForTheWinTheOrderAndHealthKept(bool won, int used, int ordered, float health, int stars, string[] reasons)
    {
        var award = LevelStars.For(won, used, ordered, health);

        Assert.Equal(stars, award.Count);
        Assert.Equal(reasons, award.Reasons);
        Assert.Equal(stars, Enumerable.Range(0, 3).Count(award.Lit));
    }
}
