/*
 * Checks the scale a screen canvas ends up with for a window size and the player's interface scale
 * percentage. Each test sets the percentage and the pointer's screen size, runs one frame so that
 * both reach the canvas, and then reads its scale. The second test also gives the canvas a content
 * size smaller than its design, which leaves room to grow.
 */
using ForgeArena.Platform.Settings;

namespace ForgeArena.Tests.Platform.Interface;

public sealed class InterfaceScaleTests
{
    [Theory]
    // window, interface scale % → screen canvas scale (the 540 × 960 layout fits 1080 × 1920 at 2, 1920 × 1080 at 1.125)
    [InlineData(1080, 1920, 100, 2f)]
    [InlineData(1080, 1920, 75, 1.5f)]
    [InlineData(1080, 1920, 200, 2f)]
    [InlineData(1920, 1080, 150, 1.125f)]
    [InlineData(1920, 1080, 75, 0.84375f)]
    public void TheScreenInterfaceShrinksWithTheSettingButNeverGrowsPastTheWindow(int width, int height, int percent, float expected)
    {
        using var ui = new InterfaceFixture(_ => { });
        PlayerSettings.For(ui.Engine).InterfaceScale.Value = percent;
        ui.Pointer.ScreenWidth = width;
        ui.Pointer.ScreenHeight = height;

        ui.Harness.Run(1);

        Assert.Equal(expected, ui.Canvas.Scale, 4);
    }

    /// <summary>
    /// At 1280 × 720 the design fits at 0.75, and 200 % asks for 1.5. The content fits up to the
    /// smaller of 1280 / 540 and 720 / 640, so the result stops at 1.125.
    /// </summary>
    [Theory]
    // window, interface scale % → scale of a canvas whose parts need only 540 × 640 of the screen
    [InlineData(540, 960, 200, 1f)]
    [InlineData(540, 960, 75, 0.75f)]
    [InlineData(1280, 720, 100, 0.75f)]
    [InlineData(1280, 720, 200, 1.125f)]
    [InlineData(1920, 1080, 200, 1.6875f)]
    [InlineData(900, 900, 150, 1.40625f)]
    [InlineData(900, 900, 200, 1.40625f)]
    [InlineData(1600, 500, 200, 0.78125f)]
    public void AScreenWhosePartsNeedLessThanItsDesignGrowsUntilTheyWouldNoLongerFit(int width, int height, int percent, float expected)
    {
        using var ui = new InterfaceFixture(_ => { });
        ui.Canvas.ContentSize = new System.Numerics.Vector2(540f, 640f);
        PlayerSettings.For(ui.Engine).InterfaceScale.Value = percent;
        ui.Pointer.ScreenWidth = width;
        ui.Pointer.ScreenHeight = height;

        ui.Harness.Run(1);

        Assert.Equal(expected, ui.Canvas.Scale, 4);
    }
}
