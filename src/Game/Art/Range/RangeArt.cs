using System.Numerics;
using ForgeArena.Game.Art.Models;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Range;

/// <summary>
/// The test range's own props: bullseye targets on wooden stands, the laser pistol, spawn pads, the lane track of
/// the runner and its coins, and the pieces of the drag board with the spots they belong on. Sizes in metres; targets face -Z, toward the shooter.
/// </summary>
public static class RangeArt
{
    /// <summary>Height of a target board's centre above the ground.</summary>
    public const float BoardHeight = 1.45f;

    /// <summary>Radius of a target board.</summary>
    public const float BoardRadius = 0.62f;

    private static readonly Lazy<Model> StandModel = new(BuildStand);
    private static readonly Lazy<Model> BoardModel = new(BuildBoard);
    private static readonly Lazy<Model> LaserModel = new(BuildLaser);
    private static readonly Lazy<Model> PadModel = new(BuildPad);
    private static readonly Lazy<Model> LaneModel = new(BuildLane);
    private static readonly Lazy<Model> BackdropModel = new(BuildBackdrop);
    private static readonly Lazy<Model> LaneCoinModel = new(BuildLaneCoin);
    private static readonly Lazy<Model> BenchModel = new(BuildBench);
    private static readonly Lazy<Model> ShootableBoxModel = new(BuildShootableBox);

    public static readonly Color4 BoxBlue = Color4.FromHex("#4DA6FF");

    public static readonly Color4 Bullseye = RangePalette.Bullseye;
    public static readonly Color4 BoardWhite = RangePalette.BoardWhite;
    public static readonly Color4 LaserBeam = RangePalette.LaserBeam;
    public static readonly Color4 LaserGlow = RangePalette.LaserGlow;
    public static readonly Color4 PadGlow = RangePalette.PadGlow;

    /// <summary>The wooden stand a target board sits on: two legs, a cross bar and a post.</summary>
    public static Model Stand => StandModel.Value;

    /// <summary>A round bullseye board, its face toward -Z, centred on its origin.</summary>
    public static Model Board => BoardModel.Value;

    /// <summary>A chunky pistol with a glowing emitter, its muzzle toward +Z at <see cref="LaserMuzzle"/>.</summary>
    public static Model LaserPistol => LaserModel.Value;

    public static readonly Vector3 LaserMuzzle = new(0f, 0.1f, 0.5f);

    /// <summary>A flat glowing disc marking where enemies are called in.</summary>
    public static Model SpawnPad => PadModel.Value;

    /// <summary>One metre of a three-lane track, lanes one metre apart, running along +Z.</summary>
    public static Model LaneSection => LaneModel.Value;

    /// <summary>The drag board's chalkboard, 6 by 10 metres in the XY plane, its face toward -Z.</summary>
    public static Model BoardBackdrop => BackdropModel.Value;

    /// <summary>A big gold coin standing on its rim, its face toward -Z, for the runner to pick up on the lanes.</summary>
    public static Model LaneCoin => LaneCoinModel.Value;

    /// <summary>
    /// Where a drag-board piece belongs, in the XY plane and one metre across before scaling like the piece: a tinted
    /// patch in the piece's colour with a bold rim of it, lying flat on the board so the piece covers it when home.
    /// </summary>
    public static Model BoardSpot(Color4 color, bool round)
    {
        var patch = Color4.Lerp(Palette.BoardGreen, color, 0.4f);
        var rim = Color4.Lerp(color, Color4.White, 0.2f);
        var face = new Vector3(90f, 0f, 0f);
        var builder = new ModelBuilder("BoardSpot");
        if (round)
        {
            return builder.Cylinder(new Vector3(0f, 0f, 0.03f), 0.5f, 0.02f, patch, face)
                .Torus(new Vector3(0f, 0f, 0.02f), 0.55f, 0.06f, rim, face, glow: 0.3f)
                .Build();
        }
        builder.Box(new Vector3(0f, 0f, 0.03f), new Vector3(1f, 1f, 0.02f), patch);
        foreach (var (at, size) in (ReadOnlySpan<(Vector3, Vector3)>)[
                     (new(0f, 0.56f, 0.02f), new(1.24f, 0.12f, 0.04f)), (new(0f, -0.56f, 0.02f), new(1.24f, 0.12f, 0.04f)),
                     (new(0.56f, 0f, 0.02f), new(0.12f, 1.24f, 0.04f)), (new(-0.56f, 0f, 0.02f), new(0.12f, 1.24f, 0.04f))])
            builder.Box(at, size, rim, glow: 0.3f);
        return builder.Build();
    }

    /// <summary>A toy-blue box, one metre across and centred on its origin, with a bullseye on every side.</summary>
    public static Model ShootableBox => ShootableBoxModel.Value;

    /// <summary>The shooter's bench at the firing line, its top at 1 metre.</summary>
    public static Model FiringBench => BenchModel.Value;

    /// <summary>A rounded tile for the drag board, in the XY plane, one metre across before scaling.</summary>
    public static Model BoardPiece(Color4 color) => new ModelBuilder("BoardPiece")
        .Mesh(Meshes.RoundedBox(new Vector3(1f, 1f, 0.3f), 0.12f, 3), Vector3.Zero, color)
        .Mesh(Meshes.RoundedBox(new Vector3(0.7f, 0.7f, 0.1f), 0.08f, 3), new Vector3(0f, 0f, -0.17f), Color4.Lerp(color, Color4.White, 0.35f))
        .Build();

    /// <summary>A round counter for the drag board, in the XY plane, one metre across before scaling.</summary>
    public static Model BoardCounter(Color4 color) => new ModelBuilder("BoardCounter")
        .Cylinder(Vector3.Zero, 0.5f, 0.3f, color, new Vector3(90f, 0f, 0f))
        .Cylinder(new Vector3(0f, 0f, -0.12f), 0.34f, 0.1f, Color4.Lerp(color, Color4.White, 0.35f), new Vector3(90f, 0f, 0f))
        .Build();

    private static Model BuildShootableBox()
    {
        var builder = new ModelBuilder("ShootableBox")
            .Mesh(Meshes.RoundedBox(Vector3.One, 0.1f, 3), Vector3.Zero, BoxBlue)
            .Mesh(Meshes.RoundedBox(new Vector3(0.84f, 0.84f, 1.02f), 0.06f, 2), Vector3.Zero, Color4.Lerp(BoxBlue, Color4.White, 0.3f))
            .Mesh(Meshes.RoundedBox(new Vector3(1.02f, 0.84f, 0.84f), 0.06f, 2), Vector3.Zero, Color4.Lerp(BoxBlue, Color4.White, 0.3f));
        foreach (var (at, euler) in (ReadOnlySpan<(Vector3, Vector3)>)[
                     (new(0f, 0f, -0.52f), new(90f, 0f, 0f)), (new(0f, 0f, 0.52f), new(90f, 0f, 0f)),
                     (new(-0.52f, 0f, 0f), new(0f, 0f, 90f)), (new(0.52f, 0f, 0f), new(0f, 0f, 90f))])
        {
            builder.Cylinder(at, 0.26f, 0.02f, BoardWhite, euler)
                .Cylinder(at * 1.01f, 0.14f, 0.02f, Bullseye, euler, glow: 0.2f);
        }
        return builder.Build();
    }

    private static Model BuildStand()
    {
        var leg = Meshes.RoundedBox(new Vector3(0.1f, 0.1f, 0.9f), 0.03f, 2);
        return new ModelBuilder("TargetStand")
            .Mesh(leg, new Vector3(-0.35f, 0.05f, 0f), P.WoodDark)
            .Mesh(leg, new Vector3(0.35f, 0.05f, 0f), P.WoodDark)
            .Box(new Vector3(0f, 0.08f, 0f), new Vector3(0.9f, 0.08f, 0.12f), P.Wood)
            .Mesh(Meshes.RoundedBox(new Vector3(0.12f, BoardHeight, 0.12f), 0.04f, 2), new Vector3(0f, BoardHeight * 0.5f, 0.06f), P.Wood)
            .Sphere(new Vector3(0f, BoardHeight - BoardRadius - 0.02f, 0.06f), 0.08f, P.WoodLight)
            .Build();
    }

    private static Model BuildBoard()
    {
        var face = new Vector3(90f, 0f, 0f);
        return new ModelBuilder("TargetBoard")
            .Cylinder(new Vector3(0f, 0f, 0.02f), BoardRadius, 0.1f, P.WoodDark, face)
            .Cylinder(new Vector3(0f, 0f, -0.01f), BoardRadius - 0.05f, 0.1f, BoardWhite, face)
            .Cylinder(new Vector3(0f, 0f, -0.02f), 0.45f, 0.1f, Bullseye, face)
            .Cylinder(new Vector3(0f, 0f, -0.03f), 0.31f, 0.1f, BoardWhite, face)
            .Cylinder(new Vector3(0f, 0f, -0.04f), 0.16f, 0.1f, Bullseye, face, glow: 0.25f)
            .Build();
    }

    private static Model BuildLaser()
    {
        var body = RangePalette.LaserBody;
        var trim = RangePalette.LaserTrim;
        return new ModelBuilder("LaserPistol")
            .Mesh(Meshes.RoundedBox(new Vector3(0.16f, 0.18f, 0.62f), 0.06f, 3), new Vector3(0f, 0.1f, 0.15f), body)
            .Mesh(Meshes.RoundedBox(new Vector3(0.13f, 0.3f, 0.16f), 0.05f, 3), new Vector3(0f, -0.12f, -0.04f), trim, euler: new Vector3(-14f, 0f, 0f))
            .Cylinder(new Vector3(0f, 0.1f, 0.47f), 0.06f, 0.08f, trim, new Vector3(90f, 0f, 0f))
            .Sphere(LaserMuzzle, 0.05f, LaserGlow, glow: 1f)
            .Torus(new Vector3(0f, 0.1f, 0.3f), 0.1f, 0.025f, LaserGlow, new Vector3(90f, 0f, 0f), glow: 0.6f)
            .Torus(new Vector3(0f, 0.1f, 0.16f), 0.1f, 0.025f, LaserGlow, new Vector3(90f, 0f, 0f), glow: 0.6f)
            .Box(new Vector3(0f, 0.21f, 0.02f), new Vector3(0.05f, 0.05f, 0.16f), trim)
            .Build();
    }

    private static Model BuildPad()
    {
        return new ModelBuilder("SpawnPad")
            .Cylinder(new Vector3(0f, 0.02f, 0f), 0.9f, 0.04f, P.GateStone)
            .Torus(new Vector3(0f, 0.05f, 0f), 0.75f, 0.05f, PadGlow, glow: 0.7f)
            .Cylinder(new Vector3(0f, 0.045f, 0f), 0.35f, 0.02f, PadGlow, glow: 0.4f)
            .Build();
    }

    private static Model BuildLane()
    {
        var builder = new ModelBuilder("LaneSection")
            .Box(new Vector3(0f, -0.05f, 0f), new Vector3(3.4f, 0.1f, 1f), P.TileLight);
        for (var lane = -1; lane <= 1; lane++)
            builder.Box(new Vector3(lane, 0.005f, 0f), new Vector3(0.82f, 0.02f, 0.92f), lane == 0 ? P.TileDark : P.Border);
        return builder
            .Box(new Vector3(-1.75f, 0.1f, 0f), new Vector3(0.12f, 0.3f, 1f), P.BrickA)
            .Box(new Vector3(1.75f, 0.1f, 0f), new Vector3(0.12f, 0.3f, 1f), P.BrickB)
            .Build();
    }

    private static Model BuildBackdrop()
    {
        return new ModelBuilder("BoardBackdrop")
            .Mesh(Meshes.RoundedBox(new Vector3(6.6f, 10.6f, 0.3f), 0.2f, 3), new Vector3(0f, 0f, 0.3f), P.WoodDark)
            .Box(new Vector3(0f, 0f, 0.1f), new Vector3(6f, 10f, 0.1f), Palette.BoardGreen)
            .Box(new Vector3(0f, -5.2f, -0.15f), new Vector3(6.4f, 0.2f, 0.4f), P.Wood)
            .Build();
    }

    private static Model BuildLaneCoin()
    {
        var face = new Vector3(90f, 0f, 0f);
        return new ModelBuilder("LaneCoin")
            .Cylinder(Vector3.Zero, 0.32f, 0.08f, P.Coin, face, glow: 0.25f)
            .Cylinder(new Vector3(0f, 0f, -0.045f), 0.24f, 0.02f, P.CoinDark, face)
            .Cylinder(new Vector3(0f, 0f, 0.045f), 0.24f, 0.02f, P.CoinDark, face)
            .Mesh(Meshes.Star(), new Vector3(0f, 0f, -0.06f), P.Coin, scale: 0.15f, glow: 0.3f)
            .Mesh(Meshes.Star(), new Vector3(0f, 0f, 0.06f), P.Coin, scale: 0.15f, glow: 0.3f)
            .Build();
    }

    private static Model BuildBench()
    {
        return new ModelBuilder("FiringBench")
            .Mesh(Meshes.RoundedBox(new Vector3(4f, 0.14f, 0.8f), 0.05f, 3), new Vector3(0f, 0.93f, 0f), P.Wood)
            .Box(new Vector3(-1.7f, 0.43f, 0f), new Vector3(0.14f, 0.86f, 0.6f), P.WoodDark)
            .Box(new Vector3(1.7f, 0.43f, 0f), new Vector3(0.14f, 0.86f, 0.6f), P.WoodDark)
            .Box(new Vector3(0f, 0.5f, 0.25f), new Vector3(3.3f, 0.5f, 0.06f), P.BrickA)
            // The pistol lies at the right end on the near side, outside the forward view, so it never fills a corner of it.
            .Include(GunArt.Model(1), new Vector3(1.8f, 1.04f, -0.2f), 0.4f)
            .Build();
    }
}
