/*
 * Assembles the chip, soap and coin models, which the Models array of this class files under
 * element numbers 2, 4 and 6 while the type initialises. Each method fills its own ModelBuilder,
 * using loops for repeated parts, and returns the built model; the coin also passes through
 * Sparkles for its stars. Depth is layered toward -Z, the side the viewer sees, so a detail must
 * have a lower z than the surface it lies on.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

// The made things: chip, soap and coin.
public static partial class ElementArt
{
    private static Model Chip()
    {
        // Centre height of the upright board. The package, pins, traces and pads are placed
        // relative to it and move with it; the foot is not.
        const float y = 0.4f;
        // Front faces step toward the viewer: board -0.035, package -0.085, cyan window -0.094,
        // white core -0.098. Keeping them apart stops one layer from hiding or flickering against
        // the next.
        var b = new ModelBuilder("Chip")
            .RoundBox(new Vector3(0f, 0.04f, 0.02f), new Vector3(0.42f, 0.08f, 0.26f), Palette.Gunmetal)
            .RoundBox(new Vector3(0f, y, 0f), new Vector3(0.64f, 0.6f, 0.07f), Palette.BoardGreen)
            .RoundBox(new Vector3(0f, y, -0.05f), new Vector3(0.32f, 0.32f, 0.07f), Palette.Ink)
            .Box(new Vector3(0f, y, -0.088f), new Vector3(0.15f, 0.15f, 0.012f), Palette.CyanGlow, glow: 1f)
            .Box(new Vector3(0f, y, -0.092f), new Vector3(0.07f, 0.07f, 0.012f), Palette.White, glow: 1f);
        // Gold pins on all four sides of the package.
        for (var i = 0; i < 4; i++)
        {
            // Gives -0.105, -0.035, 0.035 and 0.105, four pins centred on the side.
            var along = -0.105f + i * 0.07f;
            // The package reaches 0.16 from its centre and a pin spans 0.155 to 0.225, so its
            // inner end is just buried.
            b.Box(new Vector3(along, y + 0.19f, -0.045f), new Vector3(0.032f, 0.07f, 0.03f), Palette.Gold)
                .Box(new Vector3(along, y - 0.19f, -0.045f), new Vector3(0.032f, 0.07f, 0.03f), Palette.Gold)
                .Box(new Vector3(0.19f, y + along, -0.045f), new Vector3(0.07f, 0.032f, 0.03f), Palette.Gold)
                .Box(new Vector3(-0.19f, y + along, -0.045f), new Vector3(0.07f, 0.032f, 0.03f), Palette.Gold);
        }
        // Traces to the edge of the board, ending in round pads.
        b.Box(new Vector3(-0.27f, y + 0.2f, -0.037f), new Vector3(0.02f, 0.16f, 0.01f), Palette.GoldPale)
            .Box(new Vector3(0.27f, y - 0.2f, -0.037f), new Vector3(0.02f, 0.16f, 0.01f), Palette.GoldPale)
            .Cylinder(new Vector3(-0.27f, y + 0.25f, -0.04f), 0.03f, 0.012f, Palette.Gold, new Vector3(90f, 0f, 0f))
            .Cylinder(new Vector3(0.27f, y - 0.25f, -0.04f), 0.03f, 0.012f, Palette.Gold, new Vector3(90f, 0f, 0f))
            .Cylinder(new Vector3(0.25f, y + 0.24f, -0.04f), 0.025f, 0.012f, Palette.LaserRed, new Vector3(90f, 0f, 0f), glow: 0.8f);
        return b.Build();
    }

    private static Model Soap()
    {
        var b = new ModelBuilder("Soap")
            .Pillow(new Vector3(0f, 0.12f, 0f), new Vector3(0.6f, 0.24f, 0.38f), Palette.Aqua)
            .Pillow(new Vector3(0f, 0.245f, 0f), new Vector3(0.42f, 0.03f, 0.24f), Palette.Mint)
            .Ellipsoid(new Vector3(-0.16f, 0.2f, -0.17f), new Vector3(0.16f, 0.05f, 0.02f), Palette.White, glow: 0.5f)
            // A little foam on one corner.
            .Sphere(new Vector3(0.17f, 0.27f, 0.06f), 0.07f, Palette.White)
            .Sphere(new Vector3(0.23f, 0.25f, -0.03f), 0.055f, Palette.White)
            .Sphere(new Vector3(0.1f, 0.26f, 0.11f), 0.05f, Palette.White);
        // Bubbles rising, each with a bright glint.
        (Vector3 At, float Radius)[] bubbles =
        [
            (new Vector3(-0.1f, 0.46f, 0f), 0.11f), (new Vector3(0.16f, 0.5f, 0f), 0.075f),
            (new Vector3(0f, 0.66f, 0f), 0.06f), (new Vector3(-0.24f, 0.34f, -0.06f), 0.045f),
        ];
        foreach (var (at, radius) in bubbles)
        {
            // The glint scales with the bubble. For the first, radius 0.11, it is centred at
            // (-0.144, 0.504, -0.066) with radius 0.024. Its centre lies about 0.82 radii out, so
            // it just breaks the surface on the upper front.
            b.Sphere(at, radius, Palette.Clear(Palette.Lavender, 0.55f), glow: 0.25f)
                .Sphere(at + new Vector3(-radius * 0.4f, radius * 0.4f, -radius * 0.6f), radius * 0.22f, Palette.White, glow: 0.8f);
        }
        return b.Build();
    }

    private static Model Coin()
    {
        // Odd coins shift by 0.015 and take the darker gold, so the edges of neighbouring coins
        // stay distinct. Heights run from 0.03 to 0.25 in steps of 0.055.
        var b = new ModelBuilder("Coin");
        // A leaning tower of coins, a smaller stack beside it, and one big coin standing in front.
        for (var i = 0; i < 5; i++)
            b.Mesh(ArtMeshes.Coin, new Vector3(0.14f + (i % 2) * 0.015f, 0.03f + i * 0.055f, 0.08f), 0.36f, i % 2 == 0 ? Palette.Gold : Palette.GoldDeep);
        for (var i = 0; i < 2; i++)
            b.Mesh(ArtMeshes.Coin, new Vector3(-0.2f, 0.03f + i * 0.055f, 0.12f), 0.3f, i % 2 == 0 ? Palette.Gold : Palette.GoldDeep);
        // The coin mesh lies flat and the dollar mesh stands upright, so pitches of 80 and -10
        // give both the same lean. Change them together, or the sign will no longer lie along the
        // coin's face.
        b.Mesh(ArtMeshes.Coin, new Vector3(-0.05f, 0.36f, -0.08f), 0.56f, Palette.Gold, new Vector3(80f, 0f, 0f))
            .Mesh(ArtMeshes.Dollar, new Vector3(-0.05f, 0.36f, -0.122f), 0.28f, Palette.GoldDeep, new Vector3(-10f, 0f, 0f));
        return Sparkles(b, 0.6f).Build();
    }
}
