/*
 * Assembles the plants from simple shapes, standing at the origin with their height along +Y.
 * Every call builds a new model; ArenaArt wraps each method in a Lazy so that the game shares one
 * of each. The trees and the bush are fixed lists of parts, while Flowers loops over a small
 * table.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Arena;

/// <summary>Decoration for outside the walls: round trees, pines, bushes and flower patches.</summary>
internal static class ArenaPlants
{
    /// <summary>
    /// A cylinder is placed by its middle, so the 1.8 trunk sits at 0.9 to touch the ground; change
    /// both together. The branch leans 45 degrees toward +X, under the lighter clump on that side.
    /// </summary>
    public static Model RoundTree() => new ModelBuilder("RoundTree")
        .Cylinder(new Vector3(0f, 0.9f, 0f), 0.2f, 1.8f, P.Trunk)
        .Cylinder(new Vector3(0.25f, 1.4f, 0f), 0.07f, 0.6f, P.Trunk, new Vector3(0f, 0f, -45f))
        .Sphere(new Vector3(0f, 2.5f, 0f), 1.15f, P.Leaf)
        .Sphere(new Vector3(0.75f, 2.05f, 0.3f), 0.75f, P.LeafLight)
        .Sphere(new Vector3(-0.7f, 2.15f, -0.2f), 0.8f, P.LeafDark)
        .Sphere(new Vector3(0.15f, 3.25f, -0.2f), 0.7f, P.LeafLight)
        .Sphere(new Vector3(-0.4f, 2.7f, 0.75f), 0.22f, P.CandyRed)
        .Sphere(new Vector3(0.65f, 2.6f, 0.85f), 0.2f, P.CandyRed)
        .Sphere(new Vector3(0.2f, 3.1f, 0.6f), 0.18f, P.CandyRed)
        .Build();

    /// <summary>
    /// With the cones placed by their middles, they span 0.8 to 2.3, 1.8 to 3.1 and 2.7 to 3.8.
    /// Each starts below the tip of the last, so no gap shows.
    /// </summary>
    public static Model PineTree() => new ModelBuilder("PineTree")
        .Cylinder(new Vector3(0f, 0.5f, 0f), 0.22f, 1f, P.Trunk)
        .Cone(new Vector3(0f, 1.55f, 0f), 1.25f, 1.5f, P.Pine)
        .Cone(new Vector3(0f, 2.45f, 0f), 1.0f, 1.3f, P.Leaf)
        .Cone(new Vector3(0f, 3.25f, 0f), 0.72f, 1.1f, P.LeafLight)
        .Sphere(new Vector3(0f, 3.85f, 0f), 0.14f, P.PetalWhite)
        .Build();

    /// <summary>
    /// Both blossoms are on the +Z side, the front of the model.
    /// </summary>
    public static Model Bush() => new ModelBuilder("Bush")
        .Sphere(new Vector3(0f, 0.45f, 0f), 0.6f, P.Leaf)
        .Sphere(new Vector3(0.55f, 0.35f, 0.1f), 0.45f, P.LeafLight)
        .Sphere(new Vector3(-0.5f, 0.32f, -0.05f), 0.45f, P.LeafDark)
        .Sphere(new Vector3(0.1f, 0.8f, 0.1f), 0.35f, P.LeafLight)
        .Sphere(new Vector3(0.3f, 0.7f, 0.45f), 0.11f, P.Petal)
        .Sphere(new Vector3(-0.35f, 0.6f, 0.4f), 0.1f, P.PetalYellow)
        .Build();

    public static Model Flowers()
    {
        var builder = new ModelBuilder("Flowers");
        (float X, float Z, float H)[] stems = [(0f, 0f, 0.45f), (0.3f, 0.15f, 0.35f), (-0.25f, 0.2f, 0.4f), (0.1f, -0.3f, 0.3f), (-0.2f, -0.2f, 0.38f)];
        // Matched to the stems by index, so a new stem needs a colour here or the loop runs past
        // the end.
        Color4[] petals = [P.Petal, P.PetalYellow, P.PetalWhite, P.Petal, P.PetalYellow];
        for (var i = 0; i < stems.Length; i++)
        {
            var (x, z, h) = stems[i];
            // The stem is centred at half its height to stand on the ground. The star is tipped
            // flat on top and turned 17 degrees more for each flower, and yellow petals get a
            // different centre so that it stands out.
            builder.Cylinder(new Vector3(x, h * 0.5f, z), 0.025f, h, P.LeafDark)
                .Mesh(Meshes.Star(5, 0.3f, 0.5f, 0.12f), new Vector3(x, h, z), petals[i], scale: 0.26f, euler: new Vector3(90f, i * 17f, 0f))
                .Sphere(new Vector3(x, h + 0.03f, z), 0.045f, petals[i] == P.PetalYellow ? P.HeroPack : P.PetalYellow);
        }
        return builder.Ellipsoid(new Vector3(0f, 0.04f, 0f), new Vector3(0.9f, 0.12f, 0.8f), P.LeafLight).Build();
    }
}
