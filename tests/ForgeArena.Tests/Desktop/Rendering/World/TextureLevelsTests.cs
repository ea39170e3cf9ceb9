using ForgeArena.Desktop.Rendering.World;

namespace ForgeArena.Tests.Desktop.Rendering.World;

public class TextureLevelsTests
{
    // A 2 × 2 texture whose four pixels carry these values in every channel: top-left, top-right, bottom-left,
    // bottom-right. The pixel below is each row's pair halved and rounded up, then the two rows the same way.
    [Theory]
    [InlineData(1, 2, 4, 5, 4)]
    [InlineData(0, 0, 0, 1, 1)]
    [InlineData(0, 1, 1, 2, 2)]
    [InlineData(7, 9, 12, 13, 11)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 255, 255)]
    [InlineData(255, 0, 0, 0, 64)]
    public void TheSmallerPixelRoundsAsTheGraphicsDriverDid(int topLeft, int topRight, int bottomLeft, int bottomRight, int expected)
    {
        var pixels = new byte[16];
        int[] values = [topLeft, topRight, bottomLeft, bottomRight];
        for (var i = 0; i < 16; i++)
            pixels[i] = (byte)values[i / 4];

        var levels = TextureLevels.WithSmallerLevels(pixels, 2);

        Assert.Equal(pixels, levels[..16]);
        Assert.Equal([(byte)expected, (byte)expected, (byte)expected, (byte)expected], levels[16..]);
    }

    [Fact]
    public void EveryLevelDownToOnePixelFollowsTheOneAbove()
    {
        const int side = 8;
        var pixels = new byte[side * side * 4];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i * 37 % 256);

        var levels = TextureLevels.WithSmallerLevels(pixels, side);

        Assert.Equal(4, TextureLevels.Count(side));
        Assert.Equal((64 + 16 + 4 + 1) * 4, levels.Length);
        // The last pixel is made from the 2 × 2 level just above it.
        var twoByTwo = levels[((64 + 16) * 4)..((64 + 16 + 4) * 4)];
        Assert.Equal(TextureLevels.WithSmallerLevels(twoByTwo, 2)[16..], levels[^4..]);
    }

    [Theory]
    [InlineData(3, 36)]
    [InlineData(4, 60)]
    public void ASideThatIsNoPowerOfTwoOrTheWrongLengthIsRefused(int side, int length)
    {
        Assert.Throws<ArgumentException>(() => TextureLevels.WithSmallerLevels(new byte[length], side));
    }
}
