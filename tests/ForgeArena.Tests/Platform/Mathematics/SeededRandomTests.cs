/*
 * Checks that the random generator can be replayed from a seed and keeps its draws inside the
 * promised ranges and shapes. Replay is tested by running two generators side by side and by
 * comparing with pinned sequences. The ranges and shapes are tested by drawing thousands of values
 * from fixed seeds, so a failure repeats in the same way on each run.
 */
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Mathematics;

public class SeededRandomTests
{
    [Fact]
    public void TheSameSeedReplaysTheSameDraws()
    {
        var first = new SeededRandom(42);
        var second = new SeededRandom(7);
        // Reseeding must leave the generator exactly as if it had been built with 42, with nothing
        // kept from seed 7.
        second.Reseed(42);

        for (int draw = 0; draw < 1000; draw++)
        {
            // Whole numbers, fractions and points are drawn in turn, so both generators must also
            // consume the same amount of state for each kind.
            Assert.Equal(first.Range(0, 1000), second.Range(0, 1000));
            Assert.Equal(first.Range(-2f, 2f), second.Range(-2f, 2f));
            Assert.Equal(first.OnSphere(), second.OnSphere());
        }
    }

    // Pinned so that a change to the generator, which would change every seeded run, shows up here.
    [Theory]
    [InlineData(12345, new[] { 538, 581, 478, 941, 295, 117, 336, 802 })]
    [InlineData(-7, new[] { 393, 353, 118, 380, 392, 493, 886, 598 })]
    public void ASeedGivesTheSameNumbersOnEveryMachine(int seed, int[] expected)
    {
        var random = new SeededRandom(seed);

        // The expected values just set how many draws to make; ToArray runs them once each, in
        // order.
        int[] drawn = expected.Select(_ => random.Range(0, 1000)).ToArray();

        Assert.Equal(expected, drawn);
    }

    /// <summary>
    /// The spans at both ends of the int range would expose overflow in the arithmetic that maps a
    /// draw onto the range.
    /// </summary>
    [Theory]
    [InlineData(5, 11)]
    [InlineData(-3, 2)]
    [InlineData(0, 1)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    public void RangeDrawsEveryWholeNumberBelowTheTopAndNothingElse(int min, int maxExclusive)
    {
        var random = new SeededRandom(1);
        var seen = new HashSet<int>();

        for (int draw = 0; draw < 10_000; draw++)
        {
            int value = random.Range(min, maxExclusive);
            Assert.InRange(value, min, maxExclusive - 1);
            seen.Add(value);
        }

        // All values were in range, so as many distinct ones as the span is wide means none was
        // missed: 5 to 11 must give 6.
        Assert.Equal(maxExclusive - min, seen.Count);
    }

    /// <summary>
    /// A top equal to or below the bottom is accepted and returns the bottom instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(3, 1)]
    public void RangeOfAnEmptySpanIsItsBottom(int min, int maxExclusive)
    {
        Assert.Equal(min, new SeededRandom(9).Range(min, maxExclusive));
    }

    [Fact]
    public void ShapeDrawsStayOnOrInsideTheirShapes()
    {
        var random = new SeededRandom(3);

        for (int draw = 0; draw < 10_000; draw++)
        {
            // The upper bound is the largest float below 1, so 1 itself is never an allowed value.
            Assert.InRange(random.Value, 0f, 0.99999994f);
            Assert.InRange(random.Range(-2f, 5f), -2f, 5f);
            // The shapes have radius 1; the small excess allows for rounding in the length.
            Assert.InRange(random.InDisc().Length(), 0f, 1.0001f);
            Assert.InRange(random.OnSphere().Length(), 0.9999f, 1.0001f);
            Assert.InRange(random.InBall().Length(), 0f, 1.0001f);
        }
    }
}
