using ForgeArena.Desktop.Rendering.Particles;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Tests.Desktop.Rendering.Particles;

public class ParticleAtlasTests
{
    private const int Size = 512, CellPixels = 128, Columns = 4;

    [Fact]
    public void AKindAGameMakesIsPaintedFromItsOwnPictureInItsOwnCell()
    {
        var grey = new ParticleKind("Half Grey", (_, _) => (1f, 0.5f));
        var pixels = ParticleAtlas.Paint();

        var (r, a) = Centre(pixels, grey.Index);
        Assert.Equal((128, 255), (r, a));
        // The game's own hearts land in a cell of their own next to the engine's kinds.
        Assert.NotEqual(ParticleKind.Disc.Index, ToyParticles.Heart.Index);
        Assert.Equal(255, Centre(ParticleAtlas.Paint(), ToyParticles.Heart.Index).Alpha);
    }

    private static (int Grey, int Alpha) Centre(byte[] pixels, int index)
    {
        var x = index % Columns * CellPixels + CellPixels / 2;
        var y = index / Columns * CellPixels + CellPixels / 2;
        var o = (y * Size + x) * 4;
        return (pixels[o], pixels[o + 3]);
    }
}
