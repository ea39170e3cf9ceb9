/*
 * Checks the camera's conversions between world, screen and viewport, its rays and the choice of
 * the main camera. `MakeCamera` starts an engine with an empty scene and a fixed 800 × 600 screen,
 * and most tests run with both projections. The expected values come from the matrices or from the
 * camera's simple geometry, so the conversions are not only checked against each other.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Tests.Platform.Rendering;

public class CameraTests
{
    private const int Width = 800;
    private const int Height = 600;

    // A camera 10 up and 10 back from the origin, looking down at it at 45 degrees.
    private static Camera MakeCamera(bool orthographic, out Engine engine)
    {
        var list = new BuildList().Add(0, SceneData.FromAction("Main", _ => { }));
        engine = new Engine(new EngineOptions { BuildList = list });
        engine.Start();
        // Pixel positions depend on the screen size, so it is set before any conversion is made.
        engine.Input.ScreenWidth = Width;
        engine.Input.ScreenHeight = Height;
        var obj = engine.CreateObject("camera");
        obj.Transform.Position = new Vector3(0f, 10f, -10f);
        obj.Transform.LookAt(Vector3.Zero);
        return obj.Attach<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.FieldOfView = 50f;
            c.OrthographicSize = 6f;
            c.NearClip = 0.5f;
            c.FarClip = 200f;
        });
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each point lies in front of the camera and between its clip planes, which the depth check in
    /// the test relies on.
    /// </summary>
    public static TheoryData<bool, float, float, float> Points => new()
    {
        { false, 0f, 0f, 0f },
        { false, 3f, 1f, 2f },
        { false, -4f, 0f, 5f },
        { false, 1f, 6f, -3f },
        { false, 0.5f, -2f, 20f },
        { true, 0f, 0f, 0f },
        { true, 3f, 1f, 2f },
        { true, -4f, 0f, 5f },
        { true, 1f, 6f, -3f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void ScreenPointsRoundTripAndAgreeWithTheProjection(bool orthographic, float x, float y, float z)
    {
        var camera = MakeCamera(orthographic, out _);
        var world = new Vector3(x, y, z);

        var screen = camera.ToScreen(world);

        // Works out the pixel by hand: world to view, view to clip, division by W, then −1..1
        // stretched over the screen with Y counted upwards. The origin gives (400, 300) with depth
        // √200 ≈ 14.142.
        var view = Vector3.Transform(world, camera.ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), camera.ProjectionMatrix((float)Width / Height));
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        Near(new Vector3((ndc.X + 1f) * 0.5f * Width, (ndc.Y + 1f) * 0.5f * Height, view.Z), screen);
        Assert.InRange(ndc.Z, -1f, 1f);
        // Screen Z is the depth along `Forward` in world units, not the straight-line distance and
        // not the −1..1 depth of the projection.
        Assert.Equal(Vector3.Dot(world - camera.Transform.Position, camera.Forward), screen.Z, 3);
        Near(world, camera.FromScreen(screen));
        Near(new Vector3(screen.X / Width, screen.Y / Height, screen.Z), camera.ToViewport(world));
        Near(world, camera.FromViewport(camera.ToViewport(world)));
    }

    /// <summary>
    /// The distances are the near and far clips set in `MakeCamera`. The point is already in view
    /// space, where positive Z lies ahead, and its X and Y must not affect the depth.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, -1f)]
    [InlineData(false, 200f, 1f)]
    [InlineData(true, 0.5f, -1f)]
    [InlineData(true, 200f, 1f)]
    public void TheProjectionPutsTheNearAndFarPlanesAtTheEndsOfTheDepthRange(bool orthographic, float distance, float clipDepth)
    {
        var camera = MakeCamera(orthographic, out _);
        var clip = Vector4.Transform(new Vector4(1f, -1f, distance, 1f), camera.ProjectionMatrix(1.5f));
        Assert.Equal(clipDepth, clip.Z / clip.W, 4);
        Assert.True(clip.W > 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRayThroughTheScreenCentreGoesAlongForwardFromTheNearPlane(bool orthographic)
    {
        var camera = MakeCamera(orthographic, out _);

        var ray = camera.RayThrough(new Vector2(Width / 2f, Height / 2f));

        Near(camera.Forward, ray.Direction, 1e-4f);
        Near(camera.Transform.Position + camera.Forward * camera.NearClip, ray.Origin, 1e-4f);
        // The camera is √200 ≈ 14.142 from the origin and the ray starts 0.5 ahead of it, so the
        // origin lies about 13.642 along the ray.
        Near(Vector3.Zero, ray.GetPoint(MathF.Sqrt(200f) - camera.NearClip));
    }

    [Theory]
    [InlineData(false, 100f, 500f)]
    [InlineData(false, 780f, 20f)]
    [InlineData(true, 100f, 500f)]
    public void ARayThroughAScreenPointPassesThroughTheWorldPointsThere(bool orthographic, float sx, float sy)
    {
        var camera = MakeCamera(orthographic, out _);
        var ray = camera.RayThrough(new Vector2(sx, sy));
        Assert.Equal(1f, ray.Direction.Length(), 4);
        for (var depth = 1f; depth < 50f; depth += 12f)
        {
            // Tries the distances 1, 13, 25, 37 and 49; each point along the ray must land on the
            // same pixel. The depth is dropped because it differs from point to point.
            var screen = camera.ToScreen(ray.GetPoint(depth));
            Near(new Vector3(sx, sy, 0f), screen with { Z = 0f }, 1e-2f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AboveLooksHigherAndRightLooksFurtherRight(bool orthographic)
    {
        var camera = MakeCamera(orthographic, out _);
        var target = camera.ToScreen(Vector3.Zero);

        Assert.Equal(Width / 2f, target.X, 2);
        Assert.Equal(Height / 2f, target.Y, 2);
        // Ten pixels is a margin that rounding can't reach, so a flipped axis fails clearly.
        Assert.True(camera.ToScreen(new Vector3(0f, 2f, 0f)).Y > target.Y + 10f);
        Assert.True(camera.ToScreen(new Vector3(2f, 0f, 0f)).X > target.X + 10f);
    }

    /// <summary>
    /// At depth zero a perspective projection would divide by zero, and the point is nearer than
    /// the near clip. `FromViewport` must still give the eye position.
    /// </summary>
    [Fact]
    public void TheViewportCentreAtDepthZeroIsTheCameraItself()
    {
        var camera = MakeCamera(orthographic: false, out _);
        Near(camera.Transform.Position, camera.FromViewport(new Vector3(0.5f, 0.5f, 0f)), 1e-4f);
    }

    [Fact]
    public void TheMainCameraIsTheFirstEnabledOneMarkedMain()
    {
        var first = MakeCamera(orthographic: false, out var engine);
        // Created between the two main cameras and left enabled, so it would be picked next if the
        // primary mark were ignored.
        var side = engine.CreateObject("side").Attach<Camera>(c => c.IsPrimary = false);
        var second = engine.CreateObject("second").Attach<Camera>();

        Assert.Same(first, Camera.Primary(engine));
        first.Enabled = false;
        Assert.Same(second, Camera.Primary(engine));
        // The second camera's own `Enabled` is untouched here: hiding its object is enough to rule
        // it out, and with no candidate left the result is null.
        second.Object.Hide();
        Assert.Null(Camera.Primary(engine));
        Assert.False(side.IsPrimary);
    }
}
