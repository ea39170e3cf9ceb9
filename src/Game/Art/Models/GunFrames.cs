using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

/// <summary>The colours of one gun's frame.</summary>
internal readonly record struct GunColors(Color4 Body, Color4 Barrel, Color4 Stock, Color4 Grip, Color4 Trim);

/// <summary>
/// The three gun silhouettes, shared by the plain guns and the weapons forged from them so that a forged weapon
/// keeps its gun's shape. Barrel along +Z, grip down, origin at the top of the grip.
/// </summary>
internal static class GunFrames
{
    /// <summary>Height of the rifle's bore line.</summary>
    public const float RifleBore = 0.15f;
    public const float RifleMuzzle = 1.12f;
    public const float PistolBore = 0.17f;
    public const float PistolMuzzle = 0.62f;
    public const float ShotgunBore = 0.17f;
    public const float ShotgunMuzzle = 0.95f;

    /// <summary>How much each gun's frame is scaled when finished, so that every weapon comes out 1.0 to 1.6 m long
    /// while the frames are drawn at one common toy scale.</summary>
    private static readonly float[] FinishScales = [0.78f, 1.2f, 0.9f];

    /// <summary>The finished model of a weapon built on gun <paramref name="gun"/>'s frame, scaled to size.</summary>
    public static Model Finish(ModelBuilder b, int gun)
    {
        var drawn = b.Build();
        return new ModelBuilder(drawn.Name).Include(drawn, Vector3.Zero, FinishScales[gun]).Build();
    }

    /// <summary>A long rifle from stock (z -0.64) to muzzle (z 1.12). Without <paramref name="barrel"/> the barrel is
    /// left to the caller.</summary>
    public static ModelBuilder Rifle(ModelBuilder b, GunColors c, bool magazine = true, bool barrel = true)
    {
        b.RoundBox(new Vector3(0f, 0.13f, 0.08f), new Vector3(0.17f, 0.2f, 0.56f), c.Body)
            .RoundBox(new Vector3(0f, 0.1f, 0.55f), new Vector3(0.15f, 0.14f, 0.42f), c.Stock)
            .RoundBox(new Vector3(0f, 0.08f, -0.38f), new Vector3(0.13f, 0.19f, 0.46f), c.Stock, new Vector3(-6f, 0f, 0f))
            .RoundBox(new Vector3(0f, 0.05f, -0.62f), new Vector3(0.15f, 0.27f, 0.07f), c.Grip, new Vector3(-6f, 0f, 0f))
            .RoundBox(new Vector3(0f, -0.1f, -0.03f), new Vector3(0.11f, 0.26f, 0.13f), c.Grip, new Vector3(16f, 0f, 0f))
            .Torus(new Vector3(0f, -0.01f, 0.1f), 0.06f, 0.017f, c.Barrel, new Vector3(0f, 0f, 90f))
            .Box(new Vector3(0f, 0.135f, 0.08f), new Vector3(0.18f, 0.04f, 0.5f), c.Trim);
        if (magazine)
            b.RoundBox(new Vector3(0f, -0.09f, 0.24f), new Vector3(0.1f, 0.24f, 0.13f), c.Grip, new Vector3(-10f, 0f, 0f));
        if (barrel)
        {
            b.TubeZ(new Vector3(0f, RifleBore, 0.84f), 0.045f, 0.58f, c.Barrel)
                .TubeZ(new Vector3(0f, RifleBore, 1.07f), 0.068f, 0.1f, c.Body)
                .Cylinder(new Vector3(0f, RifleBore, RifleMuzzle), 0.032f, 0.02f, Palette.Ink, new Vector3(90f, 0f, 0f));
        }
        return b;
    }

    /// <summary>A compact pistol from hammer (z -0.24) to muzzle (z 0.62).</summary>
    public static ModelBuilder Pistol(ModelBuilder b, GunColors c, bool muzzle = true)
    {
        b.RoundBox(new Vector3(0f, PistolBore, 0.2f), new Vector3(0.18f, 0.18f, 0.78f), c.Body)
            .RoundBox(new Vector3(0f, 0.05f, 0.18f), new Vector3(0.15f, 0.1f, 0.62f), c.Barrel)
            .RoundBox(new Vector3(0f, -0.13f, -0.07f), new Vector3(0.16f, 0.36f, 0.2f), c.Grip, new Vector3(18f, 0f, 0f))
            .RoundBox(new Vector3(0f, -0.14f, -0.075f), new Vector3(0.175f, 0.24f, 0.13f), c.Trim, new Vector3(18f, 0f, 0f))
            .Torus(new Vector3(0f, -0.01f, 0.09f), 0.065f, 0.018f, c.Barrel, new Vector3(0f, 0f, 90f))
            .Box(new Vector3(0f, 0.24f, -0.17f), new Vector3(0.07f, 0.09f, 0.07f), c.Barrel, new Vector3(-25f, 0f, 0f))
            .Box(new Vector3(0f, 0.27f, 0.53f), new Vector3(0.04f, 0.05f, 0.05f), c.Barrel);
        if (muzzle)
        {
            b.TubeZ(new Vector3(0f, PistolBore, PistolMuzzle - 0.02f), 0.055f, 0.06f, c.Barrel)
                .Cylinder(new Vector3(0f, PistolBore, PistolMuzzle + 0.01f), 0.032f, 0.02f, Palette.Ink, new Vector3(90f, 0f, 0f));
        }
        return b;
    }

    /// <summary>A pump shotgun with a wide double barrel, from stock (z -0.66) to muzzle (z 0.95). Without
    /// <paramref name="barrels"/> the barrels are left to the caller.</summary>
    public static ModelBuilder Shotgun(ModelBuilder b, GunColors c, bool barrels = true, bool pump = true)
    {
        b.RoundBox(new Vector3(0f, 0.13f, 0.0f), new Vector3(0.21f, 0.22f, 0.34f), c.Body)
            .RoundBox(new Vector3(0f, 0.07f, -0.4f), new Vector3(0.16f, 0.21f, 0.5f), c.Stock, new Vector3(-7f, 0f, 0f))
            .RoundBox(new Vector3(0f, 0.04f, -0.65f), new Vector3(0.17f, 0.28f, 0.07f), c.Grip, new Vector3(-7f, 0f, 0f))
            .RoundBox(new Vector3(0f, -0.09f, -0.13f), new Vector3(0.12f, 0.24f, 0.13f), c.Stock, new Vector3(20f, 0f, 0f))
            .Torus(new Vector3(0f, -0.01f, -0.01f), 0.06f, 0.017f, c.Barrel, new Vector3(0f, 0f, 90f))
            .Box(new Vector3(0f, 0.245f, 0.0f), new Vector3(0.12f, 0.03f, 0.3f), c.Trim);
        if (barrels)
        {
            b.Pair((s, x) => s
                .TubeZ(new Vector3(0.058f * x, ShotgunBore, 0.5f), 0.058f, 0.86f, c.Barrel)
                .RingZ(new Vector3(0.058f * x, ShotgunBore, ShotgunMuzzle - 0.04f), 0.058f, 0.016f, c.Trim)
                .Cylinder(new Vector3(0.058f * x, ShotgunBore, ShotgunMuzzle - 0.02f), 0.038f, 0.02f, Palette.Ink, new Vector3(90f, 0f, 0f)));
        }
        if (pump)
        {
            b.RoundBox(new Vector3(0f, 0.08f, 0.46f), new Vector3(0.2f, 0.12f, 0.3f), c.Stock);
            for (var i = 0; i < 3; i++)
                b.Box(new Vector3(0f, 0.08f, 0.37f + i * 0.09f), new Vector3(0.21f, 0.1f, 0.025f), c.Grip);
        }
        return b;
    }
}
