using ForgeArena.Game.Art.Icon;

namespace ForgeArena.Tests.Game.Art.Icon;

public class GameIconTests
{
    public static TheoryData<int> Sizes() => [.. GameIcon.Sizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EachSizeIsARoundedTileWithTheWeaponOnIt(int size)
    {
        var icon = GameIcon.Draw(size);

        Assert.Equal(size, icon.Size);
        Assert.Equal(size * size * 4, icon.Rgba.Length);
        // The tile's corners are rounded off (at most a trace of its smoothed edge); its middle is solid.
        Assert.InRange(icon.Pixel(0, 0).A, 0, 8);
        Assert.InRange(icon.Pixel(size - 1, size - 1).A, 0, 8);
        Assert.Equal(255, icon.Pixel(size / 2, size / 2).A);
        // The weapon's blues stand out on the fire's oranges: a good share of the middle is blue rather than warm.
        var blue = 0;
        var middle = 0;
        for (var y = size / 4; y < size * 3 / 4; y++)
        {
            for (var x = size / 4; x < size * 3 / 4; x++)
            {
                var (r, g, b, _) = icon.Pixel(x, y);
                middle++;
                if (b > r && g > r)
                    blue++;
            }
        }
        Assert.InRange(blue / (float)middle, 0.1f, 0.8f);
    }

    [Fact]
    public void TheSameSizeIsDrawnTheSameEveryTime()
    {
        Assert.Equal(GameIcon.Draw(48).Rgba, GameIcon.Draw(48).Rgba);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(2048)]
    public void ASizeOutsideTheRangeIsRefused(int size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameIcon.Draw(size));
    }
}
