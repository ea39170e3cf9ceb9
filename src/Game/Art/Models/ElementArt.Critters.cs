/*
 * Assembles two toy animals from simple shapes, a piñata donkey and a leaping fish. Each method
 * chains parts onto its own ModelBuilder and ends with Build, so the two share no state and can be
 * changed separately. Both animals face +X, stand on or rise from about y 0, and are nearly
 * mirrored across z, so a part moved on one side usually needs its twin moved too.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

// The creature-shaped elements: pinata and fish.
public static partial class ElementArt
{
    private static Model Pinata()
    {
        var stripes = new[] { Palette.HotPink, Palette.Sunny, Palette.Mint, Palette.SkyBlue, Palette.Tangerine };
        var b = new ModelBuilder("Pinata");
        // A donkey seen side-on: a barrel body of frilled stripes, striped neck, boxy head and pointy ears.
        for (var i = 0; i < 5; i++)
            b.Cylinder(new Vector3(-0.2f + i * 0.09f, 0.36f, 0f), 0.14f, 0.088f, stripes[i], new Vector3(0f, 0f, 90f));
        // Legs are 0.24 tall and centred at 0.12, so they run from the ground to 0.24 and sink
        // 0.02 into the barrel, whose underside is at 0.22.
        float[] legX = [-0.16f, 0.14f];
        foreach (var x in legX)
        {
            b.Cylinder(new Vector3(x, 0.12f, -0.07f), 0.045f, 0.24f, Palette.Sunny)
                .Cylinder(new Vector3(x, 0.12f, 0.07f), 0.045f, 0.24f, Palette.HotPink)
                .Cylinder(new Vector3(x, 0.02f, -0.07f), 0.05f, 0.04f, Palette.Grape)
                .Cylinder(new Vector3(x, 0.02f, 0.07f), 0.05f, 0.04f, Palette.Grape);
        }
        // Each neck ring steps 0.02 forward and 0.07 up, a lean of about 16 degrees that the −15
        // degree tilt follows. Colours start one stripe along: Sunny, Mint, SkyBlue.
        for (var i = 0; i < 3; i++)
            b.Cylinder(new Vector3(0.2f + i * 0.02f, 0.48f + i * 0.07f, 0f), 0.075f, 0.07f, stripes[(i + 1) % 5], new Vector3(0f, 0f, -15f));
        // The head is 0.15 deep, so eyes at z ±0.075 sit right on its side faces.
        b.RoundBox(new Vector3(0.28f, 0.68f, 0f), new Vector3(0.22f, 0.14f, 0.15f), Palette.HotPink, new Vector3(0f, 0f, -12f))
            .RoundBox(new Vector3(0.38f, 0.65f, 0f), new Vector3(0.08f, 0.1f, 0.13f), Palette.Blush, new Vector3(0f, 0f, -12f))
            .Cone(new Vector3(0.22f, 0.8f, -0.045f), 0.035f, 0.14f, Palette.Sunny, new Vector3(0f, 0f, 12f))
            .Cone(new Vector3(0.22f, 0.8f, 0.045f), 0.035f, 0.14f, Palette.Mint, new Vector3(0f, 0f, 12f))
            .Sphere(new Vector3(0.31f, 0.71f, -0.075f), 0.022f, Palette.Ink)
            .Sphere(new Vector3(0.31f, 0.71f, 0.075f), 0.022f, Palette.Ink)
            // Tail tassels.
            .Box(new Vector3(-0.28f, 0.33f, 0f), new Vector3(0.03f, 0.14f, 0.03f), Palette.Grape, new Vector3(0f, 0f, -25f))
            .Box(new Vector3(-0.29f, 0.31f, 0.03f), new Vector3(0.03f, 0.14f, 0.03f), Palette.Sunny, new Vector3(0f, 0f, -40f))
            .Box(new Vector3(-0.27f, 0.31f, -0.03f), new Vector3(0.03f, 0.14f, 0.03f), Palette.HotPink, new Vector3(0f, 0f, -10f));
        return b.Build();
    }

    private static Model Fish()
    {
        // Height of the fish's middle. Body, fins and eyes are placed from it, while the splash
        // and drops use fixed heights, so changing it moves only the fish.
        const float y = 0.42f;
        var b = new ModelBuilder("Fish")
            // The splash it leaps from.
            .Ellipsoid(new Vector3(0f, 0.03f, 0f), new Vector3(0.56f, 0.06f, 0.4f), Palette.Clear(Palette.SkyBlue, 0.85f))
            .Torus(new Vector3(0f, 0.04f, 0f), 0.22f, 0.03f, Palette.Aqua)
            .Sphere(new Vector3(0.2f, 0.14f, -0.12f), 0.035f, Palette.Aqua)
            .Sphere(new Vector3(-0.22f, 0.18f, -0.06f), 0.028f, Palette.Aqua)
            // Body, belly and white stripes.
            .Ellipsoid(new Vector3(0.02f, y, 0f), new Vector3(0.56f, 0.38f, 0.24f), Palette.Tangerine, new Vector3(0f, 0f, 8f))
            .Ellipsoid(new Vector3(0.06f, y - 0.08f, 0f), new Vector3(0.38f, 0.2f, 0.2f), Palette.Sunny, new Vector3(0f, 0f, 8f))
            .Ellipsoid(new Vector3(-0.05f, y - 0.01f, 0f), new Vector3(0.05f, 0.36f, 0.245f), Palette.White, new Vector3(0f, 0f, 8f))
            .Ellipsoid(new Vector3(-0.15f, y - 0.025f, 0f), new Vector3(0.04f, 0.27f, 0.2f), Palette.White, new Vector3(0f, 0f, 8f))
            // Tail, dorsal fin and side fins.
            .Mesh(ArtMeshes.Fin, new Vector3(-0.22f, y - 0.03f, 0f), 0.3f, Palette.Coral, new Vector3(0f, 180f, 8f))
            .Ellipsoid(new Vector3(-0.02f, y + 0.19f, 0f), new Vector3(0.26f, 0.14f, 0.05f), Palette.Coral, new Vector3(0f, 0f, 20f))
            .Ellipsoid(new Vector3(0.04f, y - 0.08f, -0.13f), new Vector3(0.14f, 0.05f, 0.08f), Palette.Coral, new Vector3(0f, 20f, -30f))
            .Ellipsoid(new Vector3(0.04f, y - 0.08f, 0.13f), new Vector3(0.14f, 0.05f, 0.08f), Palette.Coral, new Vector3(0f, -20f, -30f))
            // Lips.
            .Torus(new Vector3(0.3f, y + 0.02f, 0f), 0.04f, 0.025f, Palette.HotPink, new Vector3(0f, 0f, 90f));
        // Runs for −1 and 1 only, giving one eye on each side.
        for (var side = -1; side <= 1; side += 2)
        {
            // White, pupil and glint have centres at 0.085, 0.12 and 0.145 from the middle, each
            // further out so that the larger ball behind does not hide it.
            b.Sphere(new Vector3(0.16f, y + 0.07f, 0.085f * side), 0.065f, Palette.White)
                .Sphere(new Vector3(0.18f, y + 0.07f, 0.12f * side), 0.036f, Palette.Ink)
                .Sphere(new Vector3(0.17f, y + 0.085f, 0.145f * side), 0.012f, Palette.White, glow: 1f);
        }
        return b.Build();
    }
}
