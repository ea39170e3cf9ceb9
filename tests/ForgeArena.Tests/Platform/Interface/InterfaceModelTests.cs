/*
 * Checks how a 3D model is fitted into an interface rectangle, how its turn advances with frames,
 * and how hiding and tinting affect it. IconOnCanvas builds a fixture whose canvas holds one 100 ×
 * 60 box with the shared brick model on it, and the caller's setup adds pose, zoom or spin. The
 * fitting test then asks the icon for a fit at sizes of its own, while the turn and hiding tests
 * step the engine frame by frame. The brick is deliberately off its model's origin, so a fit that
 * ignored the bounds' centre would fail.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Tests.Platform.Interface;

public class InterfaceModelTests
{
    // A 2 × 1 × 0.5 box whose centre is away from the model's origin.
    private static readonly Model Brick =
        new ModelBuilder("brick").Box(new Vector3(3f, 1f, -2f), new Vector3(2f, 1f, 0.5f), Color4.White).Build();

    private static (InterfaceFixture Ui, InterfaceModel Icon) IconOnCanvas(Action<InterfaceModel> setup)
    {
        InterfaceModel icon = null!;
        // The fixture calls this lambda while it is being constructed, so icon is assigned by the
        // time the constructor returns.
        var ui = new InterfaceFixture(root =>
        {
            var rect = InterfaceFixture.Box(root, "icon", Vector2.Zero, new Vector2(100f, 60f));
            icon = rect.Object.Attach<InterfaceModel>(m =>
            {
                m.Model = Brick;
                setup(m);
            });
        });
        return (ui, icon);
    }

    /// <summary>
    /// The brick is 2 wide and 1 high, so a 100 × 20 rectangle allows 50 pixels per unit by width
    /// but 20 by height, and the smaller wins. Turned by 90 degrees its width is the 0.5 depth,
    /// which would allow 200, so the height's 100 decides.
    /// </summary>
    public static TheoryData<string, Vector3, float, float, float, float, float> Fits => new()
    {
        // name, pose, zoom, spin, rect width, rect height, pixels per model unit
        { "held by the height", Vector3.Zero, 1f, 0f, 100f, 20f, 20f },
        { "held by the width", Vector3.Zero, 1f, 0f, 100f, 100f, 50f },
        { "turned end-on, the depth is the width", new Vector3(0f, 90f, 0f), 1f, 0f, 100f, 100f, 100f },
        { "zoomed", Vector3.Zero, 1.5f, 0f, 100f, 20f, 30f },
        // Turning, the widest it gets is the half-diagonal of its footprint: √(1² + 0.25²).
        { "turning", Vector3.Zero, 1f, 30f, 100f, 100f, 50f / MathF.Sqrt(1.0625f) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void TheModelIsFittedToTheRectangleByItsBoundsAndCentredOnIt(string name, Vector3 pose, float zoom, float spin,
        float width, float height, float scale)
    {
        var (_, icon) = IconOnCanvas(m => { m.Euler = pose; m.Zoom = zoom; m.SpinSpeed = spin; });

        var fit = icon.Fit(new Vector2(width, height));

        Assert.True(MathF.Abs(scale - fit.Scale) < 1e-3f, $"{name}: {fit.Scale} pixels per unit, not {scale}");
        // The point transformed is the brick's centre in model space, which has to land on the
        // icon's origin.
        Assert.True(Vector3.Transform(new Vector3(3f, 1f, -2f), fit.ModelToIcon).Length() < 1e-3f, $"{name}: not centred");
        // Collects the largest distance from the centre on each axis over the eight transformed
        // corners.
        var reach = Vector3.Zero;
        for (var corner = 0; corner < 8; corner++)
        {
            // Each bit of corner picks a side on one axis: corner 5 (binary 101) is high in X, low
            // in Y and high in Z, giving (4, 0.5, -1.75).
            var local = new Vector3(3f + ((corner & 1) == 0 ? -1f : 1f), 1f + ((corner & 2) == 0 ? -0.5f : 0.5f),
                -2f + ((corner & 4) == 0 ? -0.25f : 0.25f));
            reach = Vector3.Max(reach, Vector3.Abs(Vector3.Transform(local, fit.ModelToIcon)));
        }
        Assert.True(reach.Z <= fit.Depth + 1e-3f, $"{name}: depth {reach.Z} beyond {fit.Depth}");
        // A zoom above 1 may spill out of the rectangle: at 1.5 the brick is 30 pixels tall in a
        // height of 20.
        if (zoom <= 1f)
            Assert.True(reach.X <= width * 0.5f + 1e-3f && reach.Y <= height * 0.5f + 1e-3f, $"{name}: {reach} leaves the rectangle");
    }

    [Theory]
    [InlineData(90f, 0f, 30, 45f)]
    [InlineData(90f, 0f, 300, 90f)] // five seconds: 450 degrees, once round and a quarter
    [InlineData(-60f, 0f, 60, -60f)]
    [InlineData(0f, 0f, 60, 0f)]
    [InlineData(90f, 20f, 60, 20f)] // a swing rocks ±20 degrees; a quarter of its cycle reaches the top
    [InlineData(90f, 20f, 120, 0f)]
    public void TheTurnAdvancesWithFrameTime(float speed, float sway, int frames, float turn)
    {
        var (ui, icon) = IconOnCanvas(m => { m.SpinSpeed = speed; m.SwayDegrees = sway; });
        // The fixture has already run one frame, so the phase is zeroed to make the counted frames
        // start from no turn.
        icon.SpinPhase = 0f;

        ui.Harness.Run(frames);

        // Comparing by shortest turn makes whole rounds equal, so 450 degrees matches an expected
        // 90.
        Assert.Equal(0f, GameMath.ShortestTurn(turn, icon.Turn), 2);
    }

    [Fact]
    public void AHiddenIconLeavesItsRectangleAndHoldsItsTurn()
    {
        var (ui, icon) = IconOnCanvas(m => m.SpinSpeed = 90f);
        ui.Harness.Run(30);
        Assert.Same(icon, icon.Rect.Model);

        icon.Object.Hide();
        // Read after hiding, so that whatever turn the icon has at that moment must survive the
        // next 30 frames unchanged.
        var held = icon.Turn;
        ui.Harness.Run(30);

        Assert.Null(icon.Rect.Model);
        Assert.Equal(held, icon.Turn);
    }

    [Fact]
    public void ATintTrackColoursTheIcon()
    {
        var (ui, icon) = IconOnCanvas(_ => { });
        // Halfway from white to (1, 0, 0, 0) each channel is the mean of its ends, hence (1, 0.5,
        // 0.5, 0.5), alpha included.
        var fade = new Pose(1f, false, Track.Tint("", Keyframe.At(0f, Color4.White), Keyframe.At(1f, new Color4(1f, 0f, 0f, 0f))));
        var sampler = new PoseSampler(icon.Object, [fade], ui.Engine.Log, "test");

        sampler.Apply(0, 0.5f);

        Assert.Same(icon, icon.Object.Find<ITintable>());
        Assert.Equal(new Color4(1f, 0.5f, 0.5f, 0.5f), icon.Tint);
    }
}
