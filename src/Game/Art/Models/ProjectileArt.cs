using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Models;

/// <summary>
/// Models of the projectiles that guns clone: small, flying along +Z, origin at their centre. A sphere collider of
/// <see cref="Radius"/> suits each.
/// </summary>
public static class ProjectileArt
{
    public const float Radius = 0.2f;

    private static readonly Lazy<Model> HeartDartModel = new(BuildHeartDart);
    private static readonly Lazy<Model> GumBallModel = new(BuildGumBall);
    private static readonly Lazy<Model> CoinModel = new(BuildCoin);
    private static readonly Lazy<Model> FishModel = new(BuildFish);
    private static readonly Lazy<Model> SweetModel = new(BuildSweet);

    /// <summary>A little arrow with a heart for its head, lying flat so it reads from above; 0.7 m long.</summary>
    public static Model HeartDart => HeartDartModel.Value;

    /// <summary>A shiny pink ball of gum, 0.36 m across.</summary>
    public static Model GumBall => GumBallModel.Value;

    /// <summary>A gold coin tilted up toward the camera, 0.42 m across.</summary>
    public static Model Coin => CoinModel.Value;

    /// <summary>A chubby orange fish swimming head first, 0.6 m long.</summary>
    public static Model Fish => FishModel.Value;

    /// <summary>A striped wrapped sweet, 0.55 m from twist to twist.</summary>
    public static Model Sweet => SweetModel.Value;

    private static Model BuildHeartDart() => new ModelBuilder("HeartDart")
        .Mesh(ToyShapes.Heart(0.5f), new Vector3(0f, 0f, 0.18f), P.HeartPink, scale: 0.36f, euler: new Vector3(-90f, 0f, 0f), glow: 0.25f)
        .Cylinder(new Vector3(0f, 0f, -0.1f), 0.03f, 0.45f, P.WallCap, new Vector3(90f, 0f, 0f))
        .Mesh(ToyShapes.Heart(0.3f), new Vector3(-0.06f, 0f, -0.3f), P.HeartLight, scale: 0.16f, euler: new Vector3(-90f, -35f, 0f))
        .Mesh(ToyShapes.Heart(0.3f), new Vector3(0.06f, 0f, -0.3f), P.HeartLight, scale: 0.16f, euler: new Vector3(-90f, 35f, 0f))
        .Build();

    private static Model BuildGumBall() => new ModelBuilder("GumBall")
        .Sphere(Vector3.Zero, 0.18f, P.GumPink, glow: 0.1f)
        .Torus(Vector3.Zero, 0.16f, 0.035f, P.GumLight, new Vector3(30f, 0f, 20f))
        .Sphere(new Vector3(-0.06f, 0.09f, 0.07f), 0.05f, P.Shine, glow: 0.6f)
        .Build();

    private static Model BuildCoin() => new ModelBuilder("Coin")
        .Mesh(ToyShapes.Coin(), Vector3.Zero, P.Coin, scale: 0.42f, glow: 0.2f)
        .Mesh(Meshes.Star(), new Vector3(0f, 0.025f, 0f), P.CoinDark, scale: 0.18f, euler: new Vector3(90f, 0f, 0f))
        .Build();

    // Flopping along on its side, so its eye and tail read from above.
    private static Model BuildFish() => new ModelBuilder("Fish")
        .Ellipsoid(new Vector3(0f, 0f, 0.04f), new Vector3(0.32f, 0.2f, 0.46f), P.HeroPack)
        .Ellipsoid(new Vector3(-0.07f, 0.02f, 0.07f), new Vector3(0.18f, 0.18f, 0.34f), P.WallCap)
        .Mesh(ToyShapes.Fin(), new Vector3(0f, 0f, -0.16f), FishFin, scale: 0.3f, euler: new Vector3(90f, 90f, 0f))
        .Mesh(ToyShapes.Fin(0.05f), new Vector3(0.13f, 0f, 0.02f), FishFin, scale: 0.16f, euler: new Vector3(90f, 160f, 0f))
        .Sphere(new Vector3(0.04f, 0.08f, 0.17f), 0.05f, P.EyeWhite)
        .Sphere(new Vector3(0.04f, 0.11f, 0.19f), 0.026f, P.Ink)
        .Ellipsoid(new Vector3(0.02f, 0f, 0.27f), new Vector3(0.08f, 0.06f, 0.03f), P.Mouth)
        .Build();

    private static readonly Color4 FishFin = new(1f, 0.48f, 0.18f);

    private static Model BuildSweet() => new ModelBuilder("Sweet")
        .Ellipsoid(Vector3.Zero, new Vector3(0.3f, 0.22f, 0.24f), P.CandyRed, glow: 0.1f)
        .Torus(Vector3.Zero, 0.1f, 0.03f, P.WallCap, new Vector3(0f, 0f, 90f))
        .Torus(new Vector3(0.08f, 0f, 0f), 0.085f, 0.025f, P.WallCap, new Vector3(0f, 0f, 90f))
        .Torus(new Vector3(-0.08f, 0f, 0f), 0.085f, 0.025f, P.WallCap, new Vector3(0f, 0f, 90f))
        .Cone(new Vector3(0.2f, 0f, 0f), 0.09f, 0.14f, P.CandyLemon, new Vector3(0f, 0f, 90f))
        .Cone(new Vector3(-0.2f, 0f, 0f), 0.09f, 0.14f, P.CandyLemon, new Vector3(0f, 0f, -90f))
        .Sphere(new Vector3(-0.05f, 0.07f, 0.06f), 0.035f, P.Shine, glow: 0.6f)
        .Build();
}
