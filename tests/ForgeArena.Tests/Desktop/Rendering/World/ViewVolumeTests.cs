using System.Numerics;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Tests.Desktop.Rendering.World;

public class ViewVolumeTests
{
    // A camera at the origin looking along +z: 60 degrees high, a view twice as wide as high, from 0.5 to 100 away.
    private static ViewVolume Volume(bool orthographic)
    {
        var list = new BuildList().Add(0, SceneData.FromAction("Main", _ => { }));
        var engine = new Engine(new EngineOptions { BuildList = list });
        engine.Start();
        var camera = engine.CreateObject("camera").Attach<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.OrthographicSize = 5f;
            c.NearClip = 0.5f;
            c.FarClip = 100f;
        });
        return ViewVolume.Of(camera.ViewMatrix * camera.ProjectionMatrix(2f));
    }

    [Theory]
    [InlineData(false, 0f, 0f, 10f, 0.5f, true)]
    // tan 30° × 10 × 2 = 11.5 across to the side edge at 10 away: beyond it by more than the radius is out.
    [InlineData(false, 13f, 0f, 10f, 0.5f, false)]
    [InlineData(false, -13f, 0f, 10f, 0.5f, false)]
    // Reaching over the edge by its radius is still in.
    [InlineData(false, 12.5f, 0f, 10f, 1.5f, true)]
    [InlineData(false, 0f, 7f, 10f, 0.5f, false)]
    [InlineData(false, 0f, 0f, -5f, 1f, false)]
    [InlineData(false, 0f, 0f, 0.2f, 0.5f, true)]
    [InlineData(false, 0f, 0f, 102f, 1f, false)]
    [InlineData(false, 0f, 0f, 100.5f, 1f, true)]
    // Orthographic: 10 across on each side, 5 up and down, at any distance.
    [InlineData(true, 9f, 4f, 50f, 0.5f, true)]
    [InlineData(true, 11f, 0f, 50f, 0.5f, false)]
    [InlineData(true, 0f, -6f, 50f, 0.5f, false)]
    public void OnlyAPartWhollyOutsideTheViewIsLeftOut(bool orthographic, float x, float y, float z, float radius, bool kept)
    {
        Assert.Equal(kept, Volume(orthographic).MayHold(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void AViewThatCannotBeReadKeepsEverything()
    {
        var volume = ViewVolume.Of(new Matrix4x4());

        Assert.True(volume.MayHold(new Vector3(1e6f, -1e6f, 3f), 0f));
    }
}
