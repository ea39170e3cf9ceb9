/*
 * Builds the models of the arena's fixed obstacles and of its loose crate and barrel out of simple
 * shapes. Every method chains coloured parts onto a ModelBuilder and ends in Build, so no state is
 * kept between calls; ArenaArt wraps the methods in Lazy fields, and that is what makes each model
 * built once and shared. The fixed props stand on y = 0 and grow upward, while the crate and the
 * barrel are laid out around their own centre. Some dimensions are read from ArenaSizes and others
 * are written out here, so a change of size has to be checked in both places.
 */
using System.Numerics;
using ForgeArena.Game.Art.Models;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Arena;

/// <summary>Walls, obstacles and the loose crates and barrels; sizes in <see cref="ArenaSizes"/>.</summary>
internal static class ArenaProps
{
    public static Model Wall()
    {
        // A brick is 0.04 narrower than the 1 metre step between columns, which leaves a visible
        // joint. The rows span 0.01 to 0.57 and 0.59 to 1.15 in height.
        var brick = Meshes.RoundedBox(new Vector3(0.96f, 0.56f, 0.62f), 0.1f, 3);
        var builder = new ModelBuilder("Wall");
        for (var i = 0; i < 4; i++)
        {
            // Columns centre on -1.5, -0.5, 0.5 and 1.5, so the four fill the 4 metre length
            // evenly about the origin. The two rows swap colours on odd columns, giving a
            // checkered wall.
            var x = -1.5f + i;
            builder.Mesh(brick, new Vector3(x, 0.29f, 0f), i % 2 == 0 ? P.BrickA : P.BrickB)
                .Mesh(brick, new Vector3(x, 0.87f, 0f), i % 2 == 0 ? P.BrickB : P.BrickA);
        }
        // The cap runs from 1.14 to 1.30: it sinks 0.01 into the upper bricks, so no gap shows,
        // and its top meets the 1.3 height of ArenaSizes.Wall.
        return builder
            .Mesh(Meshes.RoundedBox(new Vector3(4f, 0.16f, 0.72f), 0.07f, 3), new Vector3(0f, 1.22f, 0f), P.WallCap)
            .Build();
    }

    public static Model WallPost()
    {
        // Only X and Z are taken from the size. The heights below are plain numbers and do not
        // follow a change to its Y.
        var s = ArenaSizes.WallPost;
        return new ModelBuilder("WallPost")
            .Mesh(Meshes.RoundedBox(new Vector3(s.X, 1.45f, s.Z), 0.14f, 3), new Vector3(0f, 0.725f, 0f), P.WallPost)
            .Mesh(Meshes.RoundedBox(new Vector3(s.X + 0.12f, 0.16f, s.Z + 0.12f), 0.07f, 3), new Vector3(0f, 1.45f, 0f), P.WallCap)
            .Sphere(new Vector3(0f, 1.66f, 0f), 0.26f, P.WallPostCap, glow: 0.1f)
            .Build();
    }

    public static Model RockPillar()
    {
        var hex = Meshes.Prism(6);
        // Each column is centred at half its height so that it starts at the ground, as with 2.1
        // tall at y = 1.05. The thin lighter slab on a column repeats that column's yaw (10 or 35
        // degrees), because the six-sided edges would not line up otherwise.
        return new ModelBuilder("RockPillar")
            .Mesh(hex, new Vector3(0f, 1.05f, 0f), new Vector3(1.35f, 2.1f, 1.35f), P.Rock, new Vector3(0f, 10f, 0f))
            .Mesh(hex, new Vector3(0f, 2.12f, 0f), new Vector3(1.2f, 0.12f, 1.2f), P.RockLight, new Vector3(0f, 10f, 0f))
            .Ellipsoid(new Vector3(-0.1f, 2.2f, 0.05f), new Vector3(0.8f, 0.22f, 0.7f), P.Moss)
            .Mesh(hex, new Vector3(0.62f, 0.6f, 0.35f), new Vector3(0.8f, 1.2f, 0.8f), P.RockDark, new Vector3(0f, 35f, 0f))
            .Mesh(hex, new Vector3(0.62f, 1.22f, 0.35f), new Vector3(0.7f, 0.08f, 0.7f), P.RockLight, new Vector3(0f, 35f, 0f))
            .Mesh(hex, new Vector3(-0.55f, 0.35f, -0.5f), new Vector3(0.6f, 0.7f, 0.6f), P.RockLight, new Vector3(0f, 5f, 0f))
            .Sphere(new Vector3(0.5f, 0.1f, -0.75f), 0.16f, P.RockDark)
            .Sphere(new Vector3(-0.85f, 0.08f, 0.4f), 0.12f, P.Rock)
            .Ellipsoid(new Vector3(0.55f, 0.05f, 0.75f), new Vector3(0.5f, 0.14f, 0.35f), P.Moss)
            .Build();
    }

    public static Model HayBale()
    {
        var s = ArenaSizes.HayBale;
        // Half the bale's height serves as both the radius and the height of the axis, so the bale
        // rests exactly on the ground.
        var r = s.Y * 0.5f;
        // The 90 degree roll lays the cylinders and the twine along X. Each narrower cylinder is a
        // little longer than the one around it (1.5, 1.54, 1.56), so its ends stand proud and show
        // as rings; at equal lengths the end faces would coincide.
        return new ModelBuilder("HayBale")
            .Cylinder(new Vector3(0f, r, 0f), r, s.X, P.Hay, new Vector3(0f, 0f, 90f))
            .Cylinder(new Vector3(0f, r, 0f), r * 0.78f, s.X + 0.04f, P.HayDark, new Vector3(0f, 0f, 90f))
            .Cylinder(new Vector3(0f, r, 0f), r * 0.45f, s.X + 0.06f, P.Hay, new Vector3(0f, 0f, 90f))
            .Torus(new Vector3(-0.4f, r, 0f), r + 0.005f, 0.035f, P.Twine, new Vector3(0f, 0f, 90f))
            .Torus(new Vector3(0.4f, r, 0f), r + 0.005f, 0.035f, P.Twine, new Vector3(0f, 0f, 90f))
            .Cone(new Vector3(0.2f, s.Y + 0.02f, 0.1f), 0.06f, 0.2f, P.HayDark, new Vector3(0f, 0f, -30f))
            .Cone(new Vector3(-0.3f, s.Y + 0.01f, -0.15f), 0.05f, 0.18f, P.HayDark, new Vector3(20f, 0f, 25f))
            .Build();
    }

    public static Model ToyBlocks()
    {
        var cube = Meshes.RoundedBox(new Vector3(0.9f), 0.12f, 3);
        var letter = Meshes.RoundedBox(new Vector3(0.5f, 0.5f, 0.06f), 0.06f, 2);
        // The upper cube spans 0.85 to 1.75, sunk 0.05 into the lower two. A letter plate shares
        // the yaw of its cube and sits on its front face, so moving or turning a cube means moving
        // its plate too. For the yellow cube, 0.45 outward at 22 degrees is about (0.17, 0.42) in
        // X and Z; added to the cube's (0.02, -0.02) this gives the plate's (0.19, 0.40).
        return new ModelBuilder("ToyBlocks")
            .Mesh(cube, new Vector3(-0.48f, 0.45f, 0f), P.BlockRed, euler: new Vector3(0f, 6f, 0f))
            .Mesh(cube, new Vector3(0.48f, 0.45f, 0.02f), P.BlockBlue, euler: new Vector3(0f, -5f, 0f))
            .Mesh(cube, new Vector3(0.02f, 1.3f, -0.02f), P.BlockYellow, euler: new Vector3(0f, 22f, 0f))
            .Mesh(letter, new Vector3(-0.43f, 0.45f, 0.455f), P.WallCap, euler: new Vector3(0f, 6f, 0f))
            .Mesh(letter, new Vector3(0.43f, 0.45f, 0.47f), P.WallCap, euler: new Vector3(0f, -5f, 0f))
            .Mesh(letter, new Vector3(0.19f, 1.3f, 0.4f), P.WallCap, euler: new Vector3(0f, 22f, 0f))
            .Mesh(Meshes.Star(), new Vector3(-0.42f, 0.45f, 0.5f), P.BlockRed, scale: 0.34f)
            .Mesh(ToyShapes.Heart(), new Vector3(0.42f, 0.45f, 0.51f), P.BlockBlue, scale: 0.3f)
            .Sphere(new Vector3(0.2f, 1.3f, 0.44f), 0.13f, P.BlockMint)
            .Build();
    }

    public static Model Statue()
    {
        // Pairs of radius and height, from the centre of the top down to the centre of the foot.
        // Both ends lie on the axis, at radius 0, which closes the cup above and below.
        Vector2[] cup =
        [
            new(0f, 1.3f), new(0.72f, 1.3f), new(0.68f, 0.95f), new(0.5f, 0.55f), new(0.22f, 0.3f),
            new(0.12f, 0f), new(0.14f, -0.35f), new(0.5f, -0.45f), new(0.5f, -0.6f), new(0f, -0.6f),
        ];
        // The tiers stack by height: 0 to 0.6, 0.6 to 1.1, 1.1 to 2.1, then a slab up to 2.19. The
        // cup's lowest point is -0.6, so placing it at 2.79 sets its foot on that slab; a change
        // to one tier shifts all above it. The handles are full rings whose inner side is buried
        // in the cup, and the top star is doubled at a right angle so that it reads from the sides
        // as well.
        return new ModelBuilder("Statue")
            .Cylinder(new Vector3(0f, 0.3f, 0f), 2f, 0.6f, P.MarbleShade)
            .Torus(new Vector3(0f, 0.6f, 0f), 1.95f, 0.08f, P.Gold)
            .Cylinder(new Vector3(0f, 0.85f, 0f), 1.6f, 0.5f, P.Marble)
            .Mesh(Meshes.Prism(8), new Vector3(0f, 1.6f, 0f), new Vector3(1.5f, 1.0f, 1.5f), P.MarbleShade)
            .Mesh(Meshes.Prism(8), new Vector3(0f, 2.14f, 0f), new Vector3(1.7f, 0.1f, 1.7f), P.Marble)
            .Mesh(Meshes.Lathe(cup, 28), new Vector3(0f, 2.79f, 0f), P.Gold, glow: 0.12f)
            .Torus(new Vector3(-0.72f, 3.55f, 0f), 0.26f, 0.07f, P.GoldDark, new Vector3(90f, 0f, 0f))
            .Torus(new Vector3(0.72f, 3.55f, 0f), 0.26f, 0.07f, P.GoldDark, new Vector3(90f, 0f, 0f))
            .Mesh(Meshes.Star(), new Vector3(0f, 4.35f, 0f), P.Star, scale: 0.55f, glow: 0.45f)
            .Mesh(Meshes.Star(), new Vector3(0f, 4.35f, 0f), P.Star, scale: 0.55f, euler: new Vector3(0f, 90f, 0f), glow: 0.45f)
            .Mesh(Meshes.Star(), new Vector3(0f, 1.6f, 0.72f), P.Gold, scale: 0.5f, glow: 0.2f)
            .Mesh(Meshes.Star(), new Vector3(0f, 1.6f, -0.72f), P.Gold, scale: 0.5f, glow: 0.2f)
            .Mesh(Meshes.Star(), new Vector3(0.72f, 1.6f, 0f), P.Gold, scale: 0.5f, euler: new Vector3(0f, 90f, 0f), glow: 0.2f)
            .Mesh(Meshes.Star(), new Vector3(-0.72f, 1.6f, 0f), P.Gold, scale: 0.5f, euler: new Vector3(0f, 90f, 0f), glow: 0.2f)
            .Build();
    }

    public static Model Crate()
    {
        var s = ArenaSizes.Crate;
        var h = s * 0.5f;
        // Each lighter panel is 0.02 longer than the cube along one axis, so it shows 0.01 proud
        // on two opposite sides. Together the two cover the four sides and leave the top and
        // bottom plain.
        var builder = new ModelBuilder("Crate")
            .Mesh(Meshes.RoundedBox(new Vector3(s), 0.06f, 2), Vector3.Zero, P.Wood)
            .Mesh(Meshes.RoundedBox(new Vector3(s * 0.82f, s * 0.82f, s + 0.02f), 0.03f, 1), Vector3.Zero, P.WoodLight)
            .Mesh(Meshes.RoundedBox(new Vector3(s + 0.02f, s * 0.82f, s * 0.82f), 0.03f, 1), Vector3.Zero, P.WoodLight);
        // A frame and a diagonal brace on the four sides, and a frame on top.
        for (var side = 0; side < 4; side++)
        {
            // The trim is laid out on the +Z face and turned to the others. The same yaw has to go
            // into both the position and the box's own rotation: at 90 degrees a bar at z = 0.51
            // moves out along X and must turn with it to lie flat.
            var yaw = side * 90f;
            var turn = Rotations.FromEuler(0f, yaw, 0f);
            Vector3 At(Vector3 local) => Vector3.Transform(local, turn);
            // The bars end flush with the crate's upper and lower edges. The brace sits 0.005
            // further out than they do, which keeps overlapping faces from coinciding, and at 1.1
            // long and 45 degrees it stays within the face.
            builder.Box(At(new Vector3(0f, h - 0.07f, h + 0.01f)), new Vector3(s, 0.14f, 0.05f), P.WoodDark, new Vector3(0f, yaw, 0f))
                .Box(At(new Vector3(0f, -h + 0.07f, h + 0.01f)), new Vector3(s, 0.14f, 0.05f), P.WoodDark, new Vector3(0f, yaw, 0f))
                .Box(At(new Vector3(0f, 0f, h + 0.015f)), new Vector3(s * 1.1f, 0.12f, 0.05f), P.WoodDark, new Vector3(0f, yaw, 45f));
        }
        // Two bars cross at the middle of the top, half sunk into the wood.
        return builder
            .Box(new Vector3(0f, h + 0.01f, 0f), new Vector3(s * 1.0f, 0.04f, 0.14f), P.WoodDark)
            .Box(new Vector3(0f, h + 0.01f, 0f), new Vector3(0.14f, 0.04f, s * 1.0f), P.WoodDark)
            .Build();
    }

    public static Model Barrel()
    {
        var r = ArenaSizes.BarrelRadius;
        var h = ArenaSizes.BarrelHeight * 0.5f;
        // Pairs of radius and height from top centre to bottom centre. The radius is the full 0.42
        // at mid-height and about 0.35 at the rims, so only the belly reaches
        // ArenaSizes.BarrelRadius.
        Vector2[] profile =
        [
            new(0f, h), new(r * 0.84f, h), new(r * 0.92f, h * 0.6f), new(r, 0f), new(r * 0.92f, -h * 0.6f),
            new(r * 0.84f, -h), new(0f, -h),
        ];
        // The side hoops sit at 0.62 of the half height with 0.92 of the radius, next to the
        // profile points at 0.6 that have the same width. Changing the profile means refitting
        // them, or they will float or sink.
        return new ModelBuilder("Barrel")
            .Mesh(Meshes.Lathe(profile, 20, smoothAngle: 50f), Vector3.Zero, P.BarrelRed)
            .Cylinder(new Vector3(0f, h - 0.005f, 0f), r * 0.76f, 0.02f, P.WoodLight)
            .Torus(new Vector3(0f, h * 0.62f, 0f), r * 0.92f, 0.035f, P.Steel)
            .Torus(new Vector3(0f, -h * 0.62f, 0f), r * 0.92f, 0.035f, P.Steel)
            .Torus(new Vector3(0f, h - 0.02f, 0f), r * 0.82f, 0.03f, P.Steel)
            .Mesh(Meshes.Star(), new Vector3(0f, 0f, r + 0.01f), P.WallCap, scale: 0.32f, euler: new Vector3(0f, 180f, 0f))
            .Build();
    }
}
