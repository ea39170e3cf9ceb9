using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

/// <summary>
/// The forge in the middle of the forge screen, seen from the front (-Z): an anvil on a stump between two stands
/// (the gun's on the left, the element's on the right) and a glowing furnace behind; the laser emitters and their
/// beam; and the hammer and spark star of the title card. Origins on the floor unless said otherwise.
/// </summary>
public static class ForgePropsArt
{
    /// <summary>Where the stands and the anvil top out, in the <see cref="Workshop"/> model's space: put the gun,
    /// the element and the forged weapon there.</summary>
    public static readonly Vector3 LeftStandTop = new(-1.15f, 0.86f, 0f);
    public static readonly Vector3 RightStandTop = new(1.15f, 0.86f, 0f);
    public static readonly Vector3 AnvilTop = new(0f, 0.98f, 0f);

    /// <summary>Where a laser emitter's beam leaves it, in the emitter's space; the beam runs along +Z.</summary>
    public static readonly Vector3 LaserMuzzle = new(0f, 0.22f, 0.2f);

    public static readonly Model Anvil = BuildAnvil();
    public static readonly Model GunStand = BuildStand("Gun_Stand", Palette.SkyBlue);
    public static readonly Model ElementStand = BuildStand("Element_Stand", Palette.CandyPink);
    public static readonly Model Furnace = BuildFurnace();

    /// <summary>Anvil, both stands and the furnace together, laid out as <see cref="LeftStandTop"/> and the others say.</summary>
    public static readonly Model Workshop = new ModelBuilder("Forge")
        .Include(Furnace, new Vector3(0f, 0f, 1.25f))
        .Include(Anvil, Vector3.Zero)
        .Include(GunStand, LeftStandTop with { Y = 0f })
        .Include(ElementStand, RightStandTop with { Y = 0f })
        .Build();

    public static readonly Model LaserEmitter = BuildLaserEmitter();

    /// <summary>Height of the mast an emitter stands on, from the floor to the emitter's foot.</summary>
    public const float LaserMastHeight = 2.3f;

    /// <summary>The striped mast that holds a laser emitter up beside the forge.</summary>
    public static readonly Model LaserMast = BuildLaserMast();

    /// <summary>A beam one metre long from the origin along +Z: scale it along Z to the length wanted.</summary>
    public static readonly Model LaserBeam = new ModelBuilder("Laser_Beam")
        .TubeZ(new Vector3(0f, 0f, 0.5f), 0.022f, 1f, Palette.White, glow: 1f)
        .TubeZ(new Vector3(0f, 0f, 0.5f), 0.05f, 1f, Palette.Clear(Palette.LaserRed, 0.55f), glow: 1f)
        .TubeZ(new Vector3(0f, 0f, 0.5f), 0.09f, 1f, Palette.Clear(Palette.CandyPink, 0.2f), glow: 1f)
        .Build();

    /// <summary>The title card's hammer, its origin at the end of the handle (the pivot of a strike); the head is up
    /// +Y and strikes toward -X.</summary>
    public static readonly Model Hammer = new ModelBuilder("Hammer")
        .Cylinder(new Vector3(0f, 0.45f, 0f), 0.055f, 0.9f, Palette.Wood)
        .Cylinder(new Vector3(0f, 0.08f, 0f), 0.065f, 0.16f, Palette.HotPink)
        .Cylinder(new Vector3(0f, 0.22f, 0f), 0.062f, 0.04f, Palette.HotPink)
        .RoundBox(new Vector3(0f, 0.98f, 0f), new Vector3(0.52f, 0.24f, 0.24f), Palette.Iron)
        .TubeX(new Vector3(-0.29f, 0.98f, 0f), 0.13f, 0.08f, Palette.SteelLight)
        .Mesh(ArtMeshes.Wedge, new Vector3(0.33f, 0.98f, 0f), new Vector3(0.24f, 0.2f, 0.16f), Palette.Iron, new Vector3(0f, -90f, 0f))
        .Box(new Vector3(0f, 0.98f, 0f), new Vector3(0.12f, 0.26f, 0.26f), Palette.Gold)
        .Build();

    /// <summary>The star of sparks where the hammer lands, about a metre across, facing -Z.</summary>
    public static readonly Model SparkStar = new ModelBuilder("Spark_Star")
        .Mesh(ArtMeshes.FatStar, Vector3.Zero, 1f, Palette.Sunny, glow: 0.9f)
        .Mesh(ArtMeshes.FatStar, new Vector3(0f, 0f, -0.06f), 0.6f, Palette.Lemon, new Vector3(0f, 0f, 36f), glow: 1f)
        .Mesh(ArtMeshes.Star, new Vector3(0f, 0f, -0.12f), 0.3f, Palette.White, glow: 1f)
        .Build();

    private static Model BuildAnvil()
    {
        var b = new ModelBuilder("Anvil")
            // A wooden stump with iron bands.
            .Cylinder(new Vector3(0f, 0.2f, 0f), 0.42f, 0.4f, Palette.Wood)
            .Cylinder(new Vector3(0f, 0.405f, 0f), 0.38f, 0.02f, Palette.WoodLight)
            .Torus(new Vector3(0f, 0.08f, 0f), 0.42f, 0.03f, Palette.IronDark)
            .Torus(new Vector3(0f, 0.32f, 0f), 0.42f, 0.03f, Palette.IronDark)
            // The anvil: foot, waist, face, and the horn out to the left.
            .RoundBox(new Vector3(0f, 0.5f, 0f), new Vector3(0.72f, 0.16f, 0.46f), Palette.IronDark)
            .RoundBox(new Vector3(0f, 0.66f, 0f), new Vector3(0.42f, 0.2f, 0.3f), Palette.Iron)
            .RoundBox(new Vector3(0.05f, 0.86f, 0f), new Vector3(0.86f, 0.22f, 0.42f), Palette.Iron)
            .Box(new Vector3(0.05f, 0.975f, 0f), new Vector3(0.8f, 0.02f, 0.36f), Palette.SteelLight)
            .Cone(new Vector3(-0.56f, 0.88f, 0f), 0.13f, 0.36f, Palette.Iron, new Vector3(0f, 0f, 90f))
            .RoundBox(new Vector3(0.46f, 0.9f, 0f), new Vector3(0.06f, 0.14f, 0.42f), Palette.IronDark)
            // Gold rune on the waist, so the anvil reads as the game's forge.
            .Mesh(ArtMeshes.Star, new Vector3(0f, 0.66f, -0.16f), 0.16f, Palette.Gold, glow: 0.3f);
        return b.Build();
    }

    private static Model BuildStand(string name, Color4 accent) => new ModelBuilder(name)
        .Cylinder(new Vector3(0f, 0.05f, 0f), 0.34f, 0.1f, Palette.Stone)
        .Cylinder(new Vector3(0f, 0.13f, 0f), 0.27f, 0.06f, Palette.IronDark)
        .Mesh(ArtMeshes.Hexagon, new Vector3(0f, 0.46f, 0f), new Vector3(0.3f, 0.6f, 0.3f), Palette.Stone)
        .Torus(new Vector3(0f, 0.46f, 0f), 0.16f, 0.035f, accent, glow: 0.35f)
        .Cylinder(new Vector3(0f, 0.79f, 0f), 0.3f, 0.08f, Palette.IronDark)
        .Cylinder(new Vector3(0f, 0.84f, 0f), 0.36f, 0.04f, Palette.Steel)
        .Torus(new Vector3(0f, 0.855f, 0f), 0.35f, 0.025f, accent, glow: 0.6f)
        .Build();

    private static Model BuildFurnace()
    {
        var b = new ModelBuilder("Furnace")
            .RoundBox(new Vector3(0f, 0.75f, 0f), new Vector3(1.9f, 1.5f, 0.7f), Palette.Brick)
            .RoundBox(new Vector3(0f, 1.55f, 0.05f), new Vector3(1.5f, 0.2f, 0.6f), Palette.BrickDark)
            .RoundBox(new Vector3(0.45f, 2.1f, 0.1f), new Vector3(0.36f, 1f, 0.36f), Palette.BrickDark)
            .RoundBox(new Vector3(0.45f, 2.62f, 0.1f), new Vector3(0.46f, 0.1f, 0.46f), Palette.IronDark)
            // The glowing mouth: a stone arch round the fire, coals and flame.
            .Cylinder(new Vector3(0f, 0.95f, -0.3f), 0.52f, 0.14f, Palette.Stone, new Vector3(90f, 0f, 0f))
            .Box(new Vector3(0f, 0.62f, -0.3f), new Vector3(1.04f, 0.66f, 0.14f), Palette.Stone)
            .Cylinder(new Vector3(0f, 0.95f, -0.33f), 0.42f, 0.14f, Palette.Ember, new Vector3(90f, 0f, 0f), glow: 1f)
            .Box(new Vector3(0f, 0.66f, -0.33f), new Vector3(0.84f, 0.58f, 0.14f), Palette.Ember, glow: 1f)
            .Ellipsoid(new Vector3(0f, 0.72f, -0.42f), new Vector3(0.55f, 0.6f, 0.05f), Palette.Flame, glow: 1f)
            .Ellipsoid(new Vector3(0f, 0.66f, -0.44f), new Vector3(0.3f, 0.36f, 0.05f), Palette.WhiteHot, glow: 1f);
        (float X, float Y, float R)[] coals = [(-0.28f, 0.42f, 0.1f), (-0.1f, 0.4f, 0.11f), (0.1f, 0.41f, 0.1f), (0.29f, 0.42f, 0.09f)];
        foreach (var (x, y, r) in coals)
            b.Sphere(new Vector3(x, y, -0.42f), r, Palette.Tangerine, glow: 0.8f);
        // Mortar lines across the bricks.
        for (var row = 0; row < 3; row++)
        {
            var y = 0.3f + row * 0.45f;
            b.Box(new Vector3(-0.77f, y, -0.35f), new Vector3(0.3f, 0.03f, 0.02f), Palette.BrickDark)
                .Box(new Vector3(0.77f, y, -0.35f), new Vector3(0.3f, 0.03f, 0.02f), Palette.BrickDark);
        }
        return b.Build();
    }

    private static Model BuildLaserMast()
    {
        var b = new ModelBuilder("Laser_Mast")
            .Cylinder(new Vector3(0f, 0.05f, 0f), 0.3f, 0.1f, Palette.IronDark)
            .Cylinder(new Vector3(0f, 0.16f, 0f), 0.2f, 0.12f, Palette.Gunmetal)
            .Cylinder(new Vector3(0f, LaserMastHeight * 0.5f, 0f), 0.07f, LaserMastHeight, Palette.Steel)
            .Cylinder(new Vector3(0f, LaserMastHeight - 0.04f, 0f), 0.13f, 0.08f, Palette.Gunmetal);
        for (var y = 0.6f; y < LaserMastHeight - 0.3f; y += 0.5f)
            b.Cylinder(new Vector3(0f, y, 0f), 0.085f, 0.08f, Palette.LaserRed, glow: 0.3f);
        return b.Build();
    }

    private static Model BuildLaserEmitter() => new ModelBuilder("Laser_Emitter")
        .Cylinder(new Vector3(0f, 0.03f, 0f), 0.16f, 0.06f, Palette.IronDark)
        .Cylinder(new Vector3(0f, 0.1f, 0f), 0.05f, 0.1f, Palette.Steel)
        .RoundBox(new Vector3(0f, 0.22f, 0f), new Vector3(0.2f, 0.18f, 0.28f), Palette.Gunmetal)
        .Box(new Vector3(0f, 0.315f, -0.02f), new Vector3(0.1f, 0.02f, 0.16f), Palette.LaserRed, glow: 0.6f)
        .TubeZ(new Vector3(0f, 0.22f, 0.16f), 0.06f, 0.08f, Palette.SteelLight)
        .RingZ(new Vector3(0f, 0.22f, 0.19f), 0.055f, 0.015f, Palette.LaserRed, glow: 0.8f)
        .Cylinder(new Vector3(0f, 0.22f, 0.2f), 0.04f, 0.01f, Palette.LaserRed, new Vector3(90f, 0f, 0f), glow: 1f)
        .Build();
}
