/*
 * Builds the three plain gun models once, when the class is first used, and hands out the shared
 * instances by gun number. Each builder method picks a five-colour set, lets GunFrames lay down
 * the silhouette, adds its own details to the same ModelBuilder, and ends with GunFrames.Finish,
 * which scales frame and details together. Detail positions are therefore in unscaled frame units.
 */
using System.Numerics;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Art.Models;

/// <summary>The three plain guns, by gun number: 0 rifle, 1 pistol, 2 shotgun.</summary>
public static class GunArt
{
    public const int Count = Arsenal.GunCount;

    /// <summary>
    /// Position is the gun number, and it must match the index each builder passes to Finish and
    /// the order of Icons.
    /// </summary>
    private static readonly Model[] Models = [Rifle(), Pistol(), Shotgun()];
    private static readonly Color4[] Icons = [Palette.SkyBlue, Palette.Coral, Palette.Tangerine];

    /// <summary>The gun's model: barrel along +Z, grip down, origin at the grip.</summary>
    public static Model Model(int gunType) => Models[Checked(gunType)];

    /// <summary>The colour of the gun's button and icon.</summary>
    public static Color4 IconColor(int gunType) => Icons[Checked(gunType)];

    /// <summary>
    /// Both lookups pass through here, so -1 or 3 fails with a message naming the valid range
    /// instead of a bare array index error.
    /// </summary>
    private static int Checked(int gunType) =>
        gunType is >= 0 and < Count ? gunType : throw new ArgumentOutOfRangeException(nameof(gunType), gunType, "Guns are numbered 0 to 2.");

    private static Model Rifle()
    {
        // GunColors is positional: body, barrel, stock, grip, trim. All five share one type, so a
        // swapped pair still compiles.
        var colors = new GunColors(Palette.Steel, Palette.Gunmetal, Palette.Wood, Palette.Gunmetal, Palette.SkyBlue);
        // The body tops out at y 0.23 and the scope tube starts at 0.28; the mounts span 0.22 to
        // 0.30, overlapping both so no gap shows.
        var b = GunFrames.Rifle(new ModelBuilder("Rifle"), colors);
        // The scope on its two mounts, with a glinting lens.
        b.TubeZ(new Vector3(0f, 0.34f, 0.1f), 0.06f, 0.44f, Palette.Gunmetal)
            .TubeZ(new Vector3(0f, 0.34f, 0.33f), 0.078f, 0.07f, Palette.SteelDark)
            .TubeZ(new Vector3(0f, 0.34f, -0.13f), 0.07f, 0.06f, Palette.SteelDark)
            .Cylinder(new Vector3(0f, 0.34f, 0.37f), 0.058f, 0.012f, Palette.CyanGlow, new Vector3(90f, 0f, 0f), glow: 0.7f)
            .Box(new Vector3(0f, 0.26f, -0.02f), new Vector3(0.05f, 0.08f, 0.05f), Palette.Gunmetal)
            .Box(new Vector3(0f, 0.26f, 0.22f), new Vector3(0.05f, 0.08f, 0.05f), Palette.Gunmetal)
            .Sphere(new Vector3(0.12f, 0.15f, -0.1f), 0.035f, Palette.SteelLight)
            .Cylinder(new Vector3(0.1f, 0.15f, -0.1f), 0.014f, 0.06f, Palette.SteelLight, new Vector3(0f, 0f, 90f));
        // Index 0 selects scale 0.78, turning the 1.76 frame length into about 1.37 m.
        return GunFrames.Finish(b, 0);
    }

    private static Model Pistol()
    {
        var colors = new GunColors(Palette.SteelLight, Palette.Gunmetal, Palette.Coral, Palette.Coral, Palette.WoodDark);
        var b = GunFrames.Pistol(new ModelBuilder("Pistol"), colors);
        // Slide grooves and a sunny ejection port so the compact shape reads from above.
        for (var i = 0; i < 4; i++)
            b.Box(new Vector3(0f, 0.19f, -0.1f + i * 0.05f), new Vector3(0.19f, 0.1f, 0.018f), Palette.Steel);
        b.Box(new Vector3(0.06f, 0.24f, 0.3f), new Vector3(0.07f, 0.03f, 0.16f), Palette.Sunny)
            .Box(new Vector3(0f, 0.265f, -0.14f), new Vector3(0.08f, 0.04f, 0.04f), Palette.Gunmetal);
        return GunFrames.Finish(b, 1);
    }

    private static Model Shotgun()
    {
        var colors = new GunColors(Palette.Gunmetal, Palette.SteelDark, Palette.Wood, Palette.WoodDark, Palette.Tangerine);
        var b = GunFrames.Shotgun(new ModelBuilder("Shotgun"), colors);
        // Spare shells on the stock.
        for (var i = 0; i < 3; i++)
        {
            // Shells sit at z -0.46, -0.36 and -0.26, within the stock's length.
            var z = -0.46f + i * 0.1f;
            b.Cylinder(new Vector3(0.09f, 0.08f, z), 0.032f, 0.09f, Palette.HeartRed)
                .Cylinder(new Vector3(0.09f, 0.01f, z), 0.034f, 0.03f, Palette.Gold);
        }
        return GunFrames.Finish(b, 2);
    }
}
