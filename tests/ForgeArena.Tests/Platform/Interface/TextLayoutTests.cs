/*
 * Checks how a label breaks its text into lines and shrinks it to fit, using a font whose widths
 * can be worked out by hand.
 */
using ForgeArena.Platform.Interface;

namespace ForgeArena.Tests.Platform.Interface;

public class TextLayoutTests
{
    // Every character is half the pixel size wide.
    private sealed class HalfWidthFont : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize, bool bold) => text.Length * pixelSize * 0.5f;
    }

    private static readonly HalfWidthFont Font = new();

    /// <summary>
    /// At size 20 a character is 10 pixels wide, so 120 holds exactly the 12 characters of "Create
    /// Money" and a line may fill its whole width. At 100 the 20-letter word is cut after 10.
    /// </summary>
    [Theory]
    [InlineData("Create Money Shotgun", 100f, new[] { "Create", "Money", "Shotgun" })]
    [InlineData("Create Money Shotgun", 120f, new[] { "Create Money", "Shotgun" })]
    [InlineData("Level\nComplete", 400f, new[] { "Level", "Complete" })]
    [InlineData("Supercalifragilistic", 100f, new[] { "Supercalif", "ragilistic" })]
    public void WrappedTextBreaksAtSpacesAndInsideWordsTooLongForALine(string text, float width, string[] lines)
    {
        var label = new Label { Text = text, FontSize = 20f, Wrap = true };

        var layout = label.GetLayout(Font, width, 1000f, 1f);

        var actual = new string[layout.LineCount];
        for (var i = 0; i < layout.LineCount; i++)
        {
            var line = layout.GetLine(i);
            // A line is a range of the source text, without the space or newline it broke at.
            actual[i] = text.Substring(line.Start, line.Length);
        }
        Assert.Equal(lines, actual);
    }

    [Fact]
    public void ShrinkToFitLowersTheSizeUntilTheTextFitsAndKeepsTheResult()
    {
        var label = new Label { Text = "Forge", FontSize = 40f, ShrinkToFit = true };

        // Five characters take 2.5 times the size, so 60 pixels allow at most 24.
        var layout = label.GetLayout(Font, 60f, 100f, 1f);
        Assert.True(layout.Width <= 60.5f);
        Assert.InRange(layout.PixelSize, 16f, 24f);

        var builds = layout.BuildCount;
        label.GetLayout(Font, 60f, 100f, 1f);
        // Asking again with the same arguments must not rebuild the layout.
        Assert.Equal(builds, layout.BuildCount);
    }
}
