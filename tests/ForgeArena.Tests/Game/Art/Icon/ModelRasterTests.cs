/*
 * Draws models of one or two parts into a 64-pixel picture and reads single pixels to check depth
 * order, the up direction and see-through parts. The tests share one helper, which scales a model
 * unit to 20 pixels and puts the model's origin in the middle, so the pixel offsets follow from
 * the part positions.
 */
using System.Numerics;
using ForgeArena.Game.Art.Icon;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Art.Icon;

public class ModelRasterTests
{
    private const int Side = 64;
    private static readonly Color4 Red = new(0.9f, 0.1f, 0.1f);
    private static readonly Color4 Blue = new(0.1f, 0.1f, 0.9f);

    private static IconImage Draw(Model model)
    {
        var canvas = new IconCanvas(Side);
        new ModelRaster(canvas).Draw(model, Matrix4x4.CreateScale(20f), new Vector2(Side / 2f));
        return canvas.Shrink(Side);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNearerPartHidesTheFartherWhicheverIsDrawnFirst(bool nearFirst)
    {
        // Lower Z is nearer the viewer. The red box reaches 0.5 × 20 = 10 pixels from the middle
        // and the blue one 20, so the pixel 15 to the right can only be blue.
        var near = new ModelPart(ShapeKind.Box, new Vector3(0f, 0f, -1f), Quaternion.Identity, Vector3.One, Red);
        var far = new ModelPart(ShapeKind.Box, new Vector3(0f, 0f, 1f), Quaternion.Identity, new Vector3(2f), Blue);
        var picture = Draw(new Model("pair", nearFirst ? [near, far] : [far, near]));

        var (r, _, b, a) = picture.Pixel(Side / 2, Side / 2);
        Assert.Equal(255, a);
        Assert.True(r > 3 * b, $"the middle shows the nearer, red box: ({r}, {b})");
        // Outside the small red box the larger blue one shows; outside both, nothing is drawn.
        var (r2, _, b2, _) = picture.Pixel(Side / 2 + 15, Side / 2);
        Assert.True(b2 > 3 * r2, $"beside it the blue box shows: ({r2}, {b2})");
        Assert.Equal(0, picture.Pixel(1, 1).A);
    }

    [Fact]
    public void UpInTheModelIsUpInThePicture()
    {
        // One unit up is 20 pixels, and rows count downwards, so the sphere's centre lands on row
        // 32 - 20 = 12.
        var above = new ModelPart(ShapeKind.Sphere, new Vector3(0f, 1f, 0f), Quaternion.Identity, Vector3.One, Red);
        var picture = Draw(new Model("above", [above]));

        Assert.Equal(255, picture.Pixel(Side / 2, Side / 2 - 20).A);
        Assert.Equal(0, picture.Pixel(Side / 2, Side / 2 + 20).A);
    }

    [Fact]
    public void ASeeThroughPartLetsWhatIsBehindShowThrough()
    {
        var behind = new ModelPart(ShapeKind.Box, new Vector3(0f, 0f, 1f), Quaternion.Identity, Vector3.One, Blue);
        var glass = new ModelPart(ShapeKind.Box, new Vector3(0f, 0f, -1f), Quaternion.Identity, Vector3.One, Red.WithAlpha(0.5f));
        // The nearer glass is listed first, so it must not block the box that comes after it.
        var picture = Draw(new Model("glass", [glass, behind]));

        var (r, _, b, a) = picture.Pixel(Side / 2, Side / 2);
        Assert.Equal(255, a);
        Assert.True(r > 60 && b > 60, $"both the glass and the box behind it show: ({r}, {b})");
    }
}
