/*
 * Checks LevelStars.For against a table of fights, comparing the star count, the reasons in their
 * order and the number of lit positions of one award.
 */
using ForgeArena.Game.Arena.Hud;
using Xunit;

namespace ForgeArena.Tests.Game.Arena.Hud;

public class LevelStarsTests
{
    /// <summary>
    /// Two hits keep the clean fight and three lose it, and a lost fight earns nothing even with
    /// the order met and no hits taken.
    /// </summary>
    [Theory]
    [InlineData(true, 6, 6, 0, 3, new[] { LevelStars.ForWin, LevelStars.ForOrder, LevelStars.ForCleanFight })]
    [InlineData(true, 6, 6, 2, 3, new[] { LevelStars.ForWin, LevelStars.ForOrder, LevelStars.ForCleanFight })]
    [InlineData(true, 6, 5, 1, 2, new[] { LevelStars.ForWin, LevelStars.ForCleanFight })]
    [InlineData(true, 6, 6, 3, 2, new[] { LevelStars.ForWin, LevelStars.ForOrder })]
    [InlineData(true, 2, 6, 9, 1, new[] { LevelStars.ForWin })]
    [InlineData(false, 6, 6, 0, 0, new string[0])]
    public void StarsAreEarnedForTheWinTheOrderAndACleanFight(bool won, int used, int ordered, int hits, int stars, string[] reasons)
    {
        var award = LevelStars.For(won, used, ordered, hits);

        Assert.Equal(stars, award.Count);
        Assert.Equal(reasons, award.Reasons);
        Assert.Equal(stars, Enumerable.Range(0, 3).Count(award.Lit));
    }
}
