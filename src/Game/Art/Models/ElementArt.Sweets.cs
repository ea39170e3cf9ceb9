/*
 * Assembles the heart, gum and candy models from primitive shapes in a ModelBuilder. The Models
 * array of this class calls these builders while the type initialises and files the results under
 * element numbers 0, 1 and 7, so an exception in a builder surfaces as a failure to initialise the
 * whole class. Parts keep to the class's frame, with the floor at y = 0 and the best side toward
 * -Z, which is why highlights have a negative z.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

// The soft and sweet elements: heart, gum and candy.
public static partial class ElementArt
{
    private static Model Heart()
    {
        // The pink heart is smaller and sits 0.12 nearer the viewer, so the red one shows round it
        // as a border. The white glints lie further forward still.
        var b = new ModelBuilder("Heart")
            .Mesh(ArtMeshes.Heart, new Vector3(0f, 0.37f, 0f), 0.74f, Palette.HeartRed)
            .Mesh(ArtMeshes.Heart, new Vector3(-0.02f, 0.4f, -0.12f), 0.42f, Palette.CandyPink)
            .Ellipsoid(new Vector3(-0.17f, 0.52f, -0.15f), new Vector3(0.13f, 0.08f, 0.05f), Palette.White, new Vector3(0f, 0f, 35f), glow: 0.4f)
            .Sphere(new Vector3(-0.08f, 0.57f, -0.17f), 0.025f, Palette.White, glow: 0.4f);
        // Sparkles adds to the same builder and returns it, so Build comes last. Height 0.62 puts
        // the stars at y 0.68 and 0.5.
        return Sparkles(b, 0.62f).Build();
    }

    private static Model Gum()
    {
        // The white and yellow bands are slightly taller and deeper than the blue stick (0.14 and
        // 0.135 against 0.13), so they stand proud of it instead of sharing its surface. The
        // bubble's bottom is at 0.43 - 0.25 = 0.18, inside the lump, and the ring at y 0.2 covers
        // that join.
        var b = new ModelBuilder("Gum")
            // The wrapped stick lying at the bottom.
            .Pillow(new Vector3(0f, 0.07f, 0f), new Vector3(0.56f, 0.13f, 0.26f), Palette.SkyBlue)
            .Box(new Vector3(0f, 0.07f, 0f), new Vector3(0.2f, 0.14f, 0.27f), Palette.White)
            .Box(new Vector3(-0.23f, 0.07f, 0f), new Vector3(0.05f, 0.135f, 0.265f), Palette.Sunny)
            .Box(new Vector3(0.23f, 0.07f, 0f), new Vector3(0.05f, 0.135f, 0.265f), Palette.Sunny)
            // The chewed lump and the big bubble blown out of it.
            .Pillow(new Vector3(0.02f, 0.17f, -0.02f), new Vector3(0.2f, 0.1f, 0.16f), Palette.HotPink)
            .Sphere(new Vector3(0.02f, 0.43f, -0.02f), 0.25f, Palette.CandyPink)
            .Torus(new Vector3(0.02f, 0.2f, -0.02f), 0.07f, 0.03f, Palette.HotPink)
            .Ellipsoid(new Vector3(-0.1f, 0.55f, -0.16f), new Vector3(0.1f, 0.06f, 0.05f), Palette.White, new Vector3(0f, 0f, 40f), glow: 0.5f)
            .Sphere(new Vector3(-0.03f, 0.6f, -0.17f), 0.022f, Palette.White, glow: 0.5f)
            .Sphere(new Vector3(0.22f, 0.62f, -0.05f), 0.06f, Palette.CandyPink)
            .Sphere(new Vector3(0.28f, 0.72f, -0.04f), 0.035f, Palette.Blush);
        return b.Build();
    }

    private static Model Candy()
    {
        // The stick reaches y 0.4 and the disc starts at 0.25, so they overlap. The 90 degree
        // pitch turns the disc's axis from Y to Z, to face the viewer.
        var b = new ModelBuilder("Candy")
            .Cylinder(new Vector3(0f, 0.2f, 0.02f), 0.022f, 0.4f, Palette.White)
            .Cylinder(new Vector3(0f, 0.5f, 0f), 0.25f, 0.08f, Palette.HotPink, new Vector3(90f, 0f, 0f));
        // The swirl: rings half sunk into both faces of the disc.
        float[] radii = [0.06f, 0.12f, 0.18f];
        for (var i = 0; i < radii.Length; i++)
        {
            // Colours alternate outward: white at 0.06, yellow at 0.12, white at 0.18.
            var color = i % 2 == 0 ? Palette.White : Palette.Sunny;
            // The disc is 0.08 thick, so its faces are at z -0.04 and 0.04. Change the thickness
            // and these two offsets together.
            b.Torus(new Vector3(0f, 0.5f, -0.04f), radii[i], 0.026f, color, new Vector3(90f, 0f, 0f))
                .Torus(new Vector3(0f, 0.5f, 0.04f), radii[i], 0.026f, color, new Vector3(90f, 0f, 0f));
        }
        b.Torus(new Vector3(0f, 0.5f, 0f), 0.24f, 0.03f, Palette.Lilac, new Vector3(90f, 0f, 0f))
            .Sphere(new Vector3(0f, 0.5f, -0.035f), 0.03f, Palette.White)
            .Ellipsoid(new Vector3(-0.12f, 0.63f, -0.06f), new Vector3(0.09f, 0.045f, 0.02f), Palette.White, new Vector3(0f, 0f, 30f), glow: 0.6f)
            // A bow on the stick.
            .Ellipsoid(new Vector3(-0.05f, 0.27f, 0f), new Vector3(0.09f, 0.06f, 0.04f), Palette.Mint, new Vector3(0f, 0f, -20f))
            .Ellipsoid(new Vector3(0.05f, 0.27f, 0f), new Vector3(0.09f, 0.06f, 0.04f), Palette.Mint, new Vector3(0f, 0f, 20f))
            .Sphere(new Vector3(0f, 0.27f, 0f), 0.03f, Palette.LeafDark);
        // A wrapped sweet at its foot.
        b.Ellipsoid(new Vector3(0.05f, 0.07f, -0.12f), new Vector3(0.2f, 0.13f, 0.13f), Palette.Sunny)
            .Cone(new Vector3(-0.1f, 0.07f, -0.12f), 0.06f, 0.1f, Palette.Tangerine, new Vector3(0f, 0f, -90f))
            .Cone(new Vector3(0.2f, 0.07f, -0.12f), 0.06f, 0.1f, Palette.Tangerine, new Vector3(0f, 0f, 90f))
            .Box(new Vector3(0.05f, 0.07f, -0.12f), new Vector3(0.04f, 0.135f, 0.135f), Palette.HeartRed);
        return b.Build();
    }

    /// <summary>Two little glinting stars above an element.</summary>
    private static ModelBuilder Sparkles(ModelBuilder b, float height) =>
        b.Mesh(ArtMeshes.Star, new Vector3(0.3f, height + 0.06f, -0.05f), 0.12f, Palette.Lemon, glow: 0.8f)
            .Mesh(ArtMeshes.Star, new Vector3(-0.33f, height - 0.12f, -0.05f), 0.08f, Palette.Lemon, glow: 0.8f);
}
