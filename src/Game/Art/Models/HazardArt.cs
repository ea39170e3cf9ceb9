using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Models;

/// <summary>
/// What a thrown or slammed hit shows before it lands: a ring on the ground of radius 1 (scale it to the hit's
/// reach) with a disc that fills it as the moment comes, and the lobber's goo ball itself.
/// </summary>
public static class HazardArt
{
    private const int Ticks = 12;

    private static readonly Lazy<Model> LobRingModel = new(() => Ring("Lob_Ring", P.LobRing));
    private static readonly Lazy<Model> LobFillModel = new(() => Fill("Lob_Fill", P.LobRing));
    private static readonly Lazy<Model> SlamRingModel = new(() => Ring("Slam_Ring", P.SlamRing));
    private static readonly Lazy<Model> SlamFillModel = new(() => Fill("Slam_Fill", P.SlamRing));
    private static readonly Lazy<Model> GooBallModel = new(BuildGooBall);
    private static readonly Lazy<Model> BoulderModel = new(BuildBoulder);

    /// <summary>Where goo will land: a magenta ring with ticks round it and a pale disc inside.</summary>
    public static Model LobRing => LobRingModel.Value;

    /// <summary>The disc that grows inside the lob ring until the goo lands.</summary>
    public static Model LobFill => LobFillModel.Value;

    /// <summary>How far the boss's slam reaches: an orange ring with ticks round it.</summary>
    public static Model SlamRing => SlamRingModel.Value;

    public static Model SlamFill => SlamFillModel.Value;

    /// <summary>A lumpy grey boulder with moss on top, 1.3 m across, that the boss hurls.</summary>
    public static Model Boulder => BoulderModel.Value;

    /// <summary>A wobbly glowing lime ball of goo with a highlight and two drips, 0.9 m across.</summary>
    public static Model GooBall => GooBallModel.Value;

    private static Model Ring(string name, Color4 color)
    {
        var builder = new ModelBuilder(name)
            .Cylinder(new Vector3(0f, 0.03f, 0f), 1f, 0.02f, Palette.Clear(color, 0.16f), glow: 0.5f)
            .Torus(new Vector3(0f, 0.05f, 0f), 0.96f, 0.045f, Palette.Clear(color, 0.9f), glow: 1f);
        for (var i = 0; i < Ticks; i++)
        {
            var angle = i * MathF.Tau / Ticks;
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 1.1f + new Vector3(0f, 0.05f, 0f);
            builder.Box(at, new Vector3(0.06f, 0.02f, 0.16f), Palette.Clear(color, 0.9f), new Vector3(0f, angle * 57.29578f, 0f), glow: 1f);
        }
        return builder.Build();
    }

    private static Model Fill(string name, Color4 color) => new ModelBuilder(name)
        .Cylinder(new Vector3(0f, 0.04f, 0f), 1f, 0.02f, Palette.Clear(color, 0.38f), glow: 0.7f)
        .Build();

    private static Model BuildBoulder() => new ModelBuilder("Boulder")
        .Sphere(Vector3.Zero, 0.6f, P.Rock)
        .Sphere(new Vector3(0.3f, 0.2f, 0.15f), 0.38f, P.RockLight)
        .Sphere(new Vector3(-0.28f, -0.15f, 0.2f), 0.36f, P.RockDark)
        .Sphere(new Vector3(0.05f, -0.3f, -0.3f), 0.33f, P.Rock)
        .Ellipsoid(new Vector3(0f, 0.48f, 0f), new Vector3(0.6f, 0.18f, 0.5f), P.Moss)
        .Build();

    private static Model BuildGooBall() => new ModelBuilder("Goo_Ball")
        .Sphere(Vector3.Zero, 0.45f, P.Goo, glow: 0.5f)
        .Sphere(new Vector3(0.22f, 0.2f, 0.1f), 0.2f, P.Goo, glow: 0.5f)
        .Sphere(new Vector3(-0.2f, -0.18f, 0.16f), 0.17f, P.GooDark, glow: 0.3f)
        .Sphere(new Vector3(-0.14f, 0.24f, 0.3f), 0.09f, P.Shine, glow: 0.8f)
        .Ellipsoid(new Vector3(0.05f, -0.46f, 0f), new Vector3(0.12f, 0.22f, 0.12f), P.Goo, glow: 0.4f)
        .Build();
}
