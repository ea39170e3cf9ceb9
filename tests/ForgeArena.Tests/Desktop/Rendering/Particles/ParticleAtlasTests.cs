/*
 * Checks the bytes of the particle atlas and of the smaller levels made from it. Particle kinds go
 * into a ParticleKinds, Paint turns that set into one array of four bytes a pixel, and Centre
 * reads the middle of the cell whose number IndexOf gives. The level test needs no kinds and feeds
 * WithSmallerLevels a hand-made atlas.
 */
using ForgeArena.Desktop.Rendering.Particles;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Tests.Desktop.Rendering.Particles;

public class ParticleAtlasTests
{
    private const int Size = 512, CellPixels = 128, Columns = 4;

    [Fact]
    public void AKindAGameMakesIsPaintedFromItsOwnPictureInItsOwnCell()
    {
        var kinds = new ParticleKinds();
        var grey = new ParticleKind("Half Grey", (_, _) => (1f, 0.5f));
        kinds.Add(grey);
        ToyParticles.AddTo(kinds);

        var pixels = ParticleAtlas.Paint(kinds);

        // The pair is grey, then alpha: the painter's 0.5 has to arrive as grey 128 (127.5 rounded
        // up) and its 1 as alpha 255.
        Assert.Equal((128, 255), Centre(pixels, kinds.IndexOf(grey)));
        // The game's own hearts land in a cell of their own next to the engine's kinds.
        Assert.NotEqual(kinds.IndexOf(ParticleKind.Disc), kinds.IndexOf(ToyParticles.Heart));
        Assert.Equal(255, Centre(pixels, kinds.IndexOf(ToyParticles.Heart)).Alpha);
    }

    [Fact]
    public void TheAtlasSmallerLevelsAreTheMeanOfTheFourPixelsAboveThem()
    {
        var atlas = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
                atlas[(y * Size + x) * 4 + 3] = (byte)((x + y) % 2 == 0 ? 200 : 100);
        }

        var levels = TextureLevels.WithSmallerLevels(atlas, Size);

        // Sides 512, 256 and so on down to 1 hold 349,525 pixels, so 1,398,100 bytes.
        var expectedLength = 0;
        for (var side = Size; side >= 1; side /= 2)
            expectedLength += side * side * 4;
        Assert.Equal(expectedLength, levels.Length);
        Assert.Equal(atlas, levels[..atlas.Length]);
        // A checkerboard of 200 and 100 averages to 150 on every smaller level, down to the last pixel.
        Assert.Equal(150, levels[atlas.Length + 3]);
        Assert.Equal(150, levels[^1]);
    }

    private static (int Grey, int Alpha) Centre(byte[] pixels, int index)
    {
        // Cells run row by row: index 5 is column 1, row 1, so its centre is pixel (192, 192), at
        // byte 393,984.
        var x = index % Columns * CellPixels + CellPixels / 2;
        var y = index / Columns * CellPixels + CellPixels / 2;
        var o = (y * Size + x) * 4;
        return (pixels[o], pixels[o + 3]);
    }
}
