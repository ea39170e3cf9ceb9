using ForgeArena.Desktop.Hosting;

namespace ForgeArena.Tests.Desktop.Hosting;

public sealed class PauseMenuTests
{
    [Theory]
    // window, interface scale, quit question
    [InlineData(540, 960, 1f, false)]
    [InlineData(540, 960, 2f, false)]
    [InlineData(540, 960, 0.75f, true)]
    [InlineData(1280, 720, 1f, false)]
    [InlineData(1280, 720, 2f, false)]
    [InlineData(400, 600, 1.5f, false)]
    [InlineData(2560, 1440, 2f, true)]
    public void EveryButtonSitsOnTheCardBelowTheTitleAndInsideTheWindow(int width, int height, float scale, bool quitting)
    {
        var menu = new PauseMenu { InterfaceScale = scale, ConfirmingQuit = quitting };
        var count = menu.CurrentChoices.Length;
        var (cx, cy, cw, ch) = menu.CardRect(width, height);
        var (titleY, titleSize) = menu.TitleLine(width, height);

        Assert.True(cx >= 0 && cy >= 0 && cx + cw <= width && cy + ch <= height, "the card leaves the window");
        Assert.True(titleY - titleSize * 0.5f >= cy, "the title leaves the card");
        var below = titleY + titleSize * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var (x, y, w, h) = menu.ButtonRect(i, count, width, height);
            Assert.True(y >= below, $"button {i} overlaps what is above it");
            Assert.True(x >= cx && x + w <= cx + cw && y + h <= cy + ch, $"button {i} leaves the card");
            below = y + h;
        }
    }
}
