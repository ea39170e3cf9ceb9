using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Hud;
using ForgeArena.Platform.Rendering;
using ForgeArena.Tests.Game.Arena.Enemies;

namespace ForgeArena.Tests.Game.Arena.Hud;

/// <summary>A charger's tell reaches the player wherever the charger is: drawn over the picture when it is in it,
/// warned with an edge arrow and a sound when it is not.</summary>
public class ChargeWarningsTests
{
    private static readonly Vector3 Open = new(0f, 0f, 4f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChargerAimingFromOutOfThePictureIsWarnedAndItsLaneDrawnOverEverything(bool outOfPicture)
    {
        using var f = new WaveFixture(8);
        // A tall window, as on a phone: ten metres to the side is out of the picture, seven ahead is in it.
        f.Harness.Engine.Input.ScreenWidth = 540;
        f.Harness.Engine.Input.ScreenHeight = 960;
        var charger = f.Keep<ChargeDash>()[0];
        f.Hero.Transform.Position = Open;
        WaveFixture.Put(charger, Open + (outOfPicture ? new Vector3(10f, 0f, 0f) : new Vector3(0f, 0f, 7f)));
        var warnings = f.Harness.Engine.Scenes.FindFirst<ChargeWarnings>()!;
        var lanes = f.Harness.Engine.Scenes.FindFirst<LaneOverlay>()!;
        f.Harness.RunUntil(() => charger.Current == ChargeDash.Phase.Telling, maxFrames: 60 * 5);
        f.Harness.Run(2);

        var camera = Camera.Primary(f.Harness.Engine)!;
        Assert.Equal(!outOfPicture, warnings.IsInPicture(camera, charger));
        Assert.Equal(outOfPicture ? 1 : 0, warnings.WarningsSounded);
        Assert.Equal(outOfPicture ? 1 : 0, warnings.ArrowsShown);
        Assert.Equal(1, lanes.LanesShown);

        f.Harness.RunUntil(() => charger.Current == ChargeDash.Phase.Winded, maxFrames: 60 * 3);
        f.Harness.Run(1);
        Assert.Equal(0, warnings.ArrowsShown);
        Assert.Equal(0, lanes.LanesShown);
    }
}
