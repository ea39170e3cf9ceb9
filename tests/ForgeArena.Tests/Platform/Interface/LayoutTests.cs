/*
 * Checks where rectangles and canvases land in screen pixels, with the origin at the bottom left.
 * Most tests build a small tree in a fixture, call the interface system's Layout with a window
 * size, and compare the resulting pixel rectangle or look for the item in the draw order or canvas
 * list. World canvases need a projection as well, which TopDownCamera supplies with numbers simple
 * enough to work out by hand. Two tests need no layout: one calls the canvas scale formula
 * directly, the other sets an image's fill amount.
 */
using System.Numerics;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Tests.Platform.Interface;

public class LayoutTests
{
    /// <summary>
    /// Names the arrangements so that they can be passed as inline test data, which must be
    /// compile-time constants; Configure turns each into a rectangle.
    /// </summary>
    public enum Setup { Centred, BottomLeft, StretchedWithInset, TopRightCorner, TopBar }

    private static void Configure(InterfaceRect rect, Setup setup)
    {
        switch (setup)
        {
            case Setup.Centred:
                rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 50f));
                break;
            case Setup.BottomLeft:
                rect.Place(Vector2.Zero, new Vector2(20f, 30f), new Vector2(100f, 40f));
                break;
            case Setup.StretchedWithInset:
                rect.Stretch(10f);
                break;
            case Setup.TopRightCorner:
                rect.Place(Vector2.One, new Vector2(-16f, -16f), new Vector2(80f, 80f));
                break;
            // The anchors span the full top edge, so SizeBeyondAnchors takes 40 off the width
            // while giving the height outright. At 540 × 960 that is 500 × 30 with its top at 940,
            // so its bottom is at 910.
            case Setup.TopBar:
                rect.AnchorBottomLeft = new Vector2(0f, 1f);
                rect.AnchorTopRight = new Vector2(1f, 1f);
                rect.Pivot = new Vector2(0.5f, 1f);
                rect.Offset = new Vector2(0f, -20f);
                rect.SizeBeyondAnchors = new Vector2(-40f, 30f);
                break;
        }
    }

    // 540 × 960 is the reference size (scale 1); a 1280 × 1024 window fits it by height (scale 1024 / 960).
    [Theory]
    [InlineData(Setup.Centred, 540, 960, 220f, 455f, 100f, 50f)]
    [InlineData(Setup.Centred, 1280, 1024, 586.667f, 485.333f, 106.667f, 53.333f)]
    [InlineData(Setup.BottomLeft, 540, 960, 20f, 30f, 100f, 40f)]
    [InlineData(Setup.BottomLeft, 1280, 1024, 21.333f, 32f, 106.667f, 42.667f)]
    [InlineData(Setup.StretchedWithInset, 540, 960, 10f, 10f, 520f, 940f)]
    [InlineData(Setup.StretchedWithInset, 1280, 1024, 10.667f, 10.667f, 1258.667f, 1002.667f)]
    [InlineData(Setup.TopRightCorner, 540, 960, 444f, 864f, 80f, 80f)]
    [InlineData(Setup.TopRightCorner, 1280, 1024, 1177.6f, 921.6f, 85.333f, 85.333f)]
    [InlineData(Setup.TopBar, 540, 960, 20f, 910f, 500f, 30f)]
    [InlineData(Setup.TopBar, 1280, 1024, 21.333f, 970.667f, 1237.333f, 32f)]
    public void RectFollowsItsAnchorsAndTheCanvasScale(Setup setup, int width, int height,
        float x, float y, float w, float h)
    {
        InterfaceRect rect = null!;
        using var ui = new InterfaceFixture(root => Configure(rect = InterfaceRect.On(root.CreateChild("panel")), setup));

        // Lays out again at the size under test, replacing the 540 × 960 layout of the fixture's
        // first frame. A window of another shape widens the canvas instead of stretching it: at
        // 1280 × 1024 it is 1200 × 960 reference pixels.
        ui.Interface.Layout(width, height);

        AssertRect(new PixelRect(x, y, w, h), rect.ScreenRect);
    }

    [Fact]
    public void ChildIsPlacedInsideItsParentAndHiddenWithIt()
    {
        InterfaceRect panel = null!, badge = null!;
        using var ui = new InterfaceFixture(root =>
        {
            panel = InterfaceRect.On(root.CreateChild("panel")).Place(Vector2.Zero, new Vector2(20f, 30f), new Vector2(200f, 100f));
            badge = InterfaceRect.On(panel.Object.CreateChild("badge"))
                .Place(new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(40f, 40f));
        });

        ui.Interface.Layout(1080, 1920);
        // The window is exactly twice the reference size. The badge's right edge sits 10 in from
        // the panel's right edge, and its 40 height is centred on the panel's middle.
        AssertRect(new PixelRect(2f * (20f + 200f - 10f - 40f), 2f * (30f + 50f - 20f), 80f, 80f), badge.ScreenRect);

        panel.Object.Hide();
        ui.Interface.Layout(1080, 1920);
        Assert.DoesNotContain(badge, ui.Interface.DrawOrder);
    }

    /// <summary>
    /// A 1080 × 960 window is 2 times the design's width and 1 times its height. Fit takes the
    /// smaller, while Blend goes from the width's ratio at 0 to the height's at 1, with the
    /// geometric mean √2 halfway.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.Fit, 0f, 1080, 960, 1f)]
    [InlineData(CanvasScaleMode.Blend, 0f, 1080, 960, 2f)]
    [InlineData(CanvasScaleMode.Blend, 1f, 1080, 960, 1f)]
    [InlineData(CanvasScaleMode.Blend, 0.5f, 1080, 960, 1.41421f)]
    public void CanvasScaleFollowsItsMode(CanvasScaleMode mode, float match, int width, int height, float expected)
    {
        var scale = Canvas.ScaleFor(new Vector2(width, height), Canvas.DefaultDesignSize, mode, match);
        Assert.Equal(expected, scale, 0.001f);
    }

    /// <summary>
    /// Looks straight down from a height of 10 at 20 pixels per world unit, with the world origin
    /// in the middle of a 1280 × 1024 window. The third component is the depth, negative for points
    /// above the camera.
    /// </summary>
    private sealed class TopDownCamera : IWorldToScreen
    {
        public Vector3 ToScreen(Vector3 world) => new(640f + 20f * world.X, 512f + 20f * world.Z, 10f - world.Y);
    }

    [Fact]
    public void WorldCanvasSitsOnItsObjectAtTheSizeItsWorldSizeLooks()
    {
        Canvas bar = null!;
        using var ui = new InterfaceFixture(_ => { });
        bar = ui.Engine.CreateObject("enemy bar").Attach<Canvas>(c =>
        {
            c.Placement = CanvasPlacement.World;
            c.DesignSize = new Vector2(200f, 20f);
            c.WorldSize = 2f;
        });
        bar.Transform.Position = new Vector3(3f, 0f, -1f);
        ui.Interface.Layout(1280, 1024);
        // With no projection set, a world canvas has no place on the screen and is not shown.
        Assert.False(bar.IsVisible);

        ui.Interface.WorldToScreen = new TopDownCamera();
        ui.Interface.Layout(1280, 1024);
        // World (3, 0, -1) projects to (700, 492). A world size of 2 is 40 pixels wide, and the
        // 200 × 20 design keeps its shape at a height of 4.
        AssertRect(new PixelRect(700f - 20f, 492f - 2f, 40f, 4f), bar.ScreenRect);

        // At height 12 the depth is -2, so the canvas is behind the camera and must drop out of
        // the list.
        bar.Transform.Position = new Vector3(3f, 12f, -1f);
        ui.Interface.Layout(1280, 1024);
        Assert.DoesNotContain(bar, ui.Interface.Canvases);
    }

    /// <summary>
    /// X = 33 puts the centre at pixel 1300, so the 40 pixel wide bar just touches the edge at
    /// 1280. X = 40 puts it at 1440, and Z = -30 puts it at -88, both too far out to matter.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, true)] // on the screen
    [InlineData(33f, 0f, true)] // just past the right edge: what hangs over the panel's edge may still show
    [InlineData(40f, 0f, false)] // well past the right edge
    [InlineData(3f, -30f, false)] // well below the bottom edge
    public void WorldCanvasWellOffTheScreenIsNotLaidOut(float x, float z, bool shown)
    {
        using var ui = new InterfaceFixture(_ => { });
        var bar = ui.Engine.CreateObject("enemy bar").Attach<Canvas>(c =>
        {
            c.Placement = CanvasPlacement.World;
            c.DesignSize = new Vector2(200f, 20f);
            c.WorldSize = 2f;
        });
        var fill = ui.Engine.CreateObject("fill").Attach<InterfaceRect>();
        // The rectangle is created on its own and then moved under the bar, so it is drawn or
        // skipped together with that canvas.
        fill.Transform.SetParent(bar.Transform, false);
        bar.Transform.Position = new Vector3(x, 0f, z);
        ui.Interface.WorldToScreen = new TopDownCamera();
        ui.Interface.Layout(1280, 1024);
        Assert.Equal(shown, bar.IsVisible);
        Assert.Equal(shown, ui.Interface.DrawOrder.Contains(fill));
    }

    /// <summary>
    /// NaN fails ordinary comparisons and could slip through a plain clamp, so it has a case of its
    /// own and must read back as 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsHeldToZeroToOne(float set, float expected)
    {
        var image = new InterfaceImage { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// Compares to a hundredth of a pixel, since the expected values are rounded to three decimals.
    /// </summary>
    internal static void AssertRect(PixelRect expected, PixelRect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }
}
