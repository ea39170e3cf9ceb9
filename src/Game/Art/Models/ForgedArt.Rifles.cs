/*
 * Builds the three rifles on a common frame. GunFrames.Rifle lays the basic gun into a new
 * ModelBuilder, with flags to leave out parts that a theme replaces; the method then adds its own
 * barrel, a top piece in place of the scope and other decorations, and GunFrames.Finish produces
 * the model. Pair adds the parts that belong on both flanks, and its lambda multiplies sideways
 * offsets and some angles by x to mirror them. Barrel parts take their height from
 * GunFrames.RifleBore, so they stay in line with the frame.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

// The rifles: Cupid, Gummy and Shock.
public static partial class ForgedArt
{
    /// <summary>
    /// In the Pair block the blush wing is smaller and lies 0.015 further out than the white one,
    /// so it shows as an inner layer. For x of 1 and -1 the wings' yaw is 112 and 68 degrees,
    /// sweeping them symmetrically. The feathers stay on the centre line and differ only in roll,
    /// 25 and -25, so they cross.
    /// </summary>
    private static Model CupidRifle()
    {
        var colors = new GunColors(Palette.White, Palette.Blush, Palette.CandyPink, Palette.HotPink, Palette.HeartRed);
        // The shaft replaces the frame's barrel. It runs from z 0.54 to 1.14 and the gold cone
        // from 1.04 to 1.18, so the pieces overlap and leave no gap before the heart at 1.2.
        var b = GunFrames.Rifle(new ModelBuilder("Cupid_Rifle"), colors, barrel: false);
        // The barrel is an arrow with a heart for its head.
        b.TubeZ(new Vector3(0f, GunFrames.RifleBore, 0.84f), 0.04f, 0.6f, Palette.White)
            .RingZ(new Vector3(0f, GunFrames.RifleBore, 0.98f), 0.045f, 0.015f, Palette.Gold)
            .ConeZ(new Vector3(0f, GunFrames.RifleBore, 1.11f), 0.07f, 0.14f, Palette.Gold)
            .Mesh(ArtMeshes.Heart, new Vector3(0f, GunFrames.RifleBore, 1.2f), 0.3f, Palette.HeartRed, new Vector3(0f, -90f, 90f))
            // A heart sight where the scope would be.
            .Box(new Vector3(0f, 0.25f, 0.1f), new Vector3(0.05f, 0.08f, 0.06f), Palette.Gold)
            .Mesh(ArtMeshes.Heart, new Vector3(0f, 0.37f, 0.1f), 0.24f, Palette.HeartRed, new Vector3(0f, 90f, 0f))
            .Mesh(ArtMeshes.Heart, new Vector3(0f, 0.38f, 0.1f), 0.12f, Palette.Blush, new Vector3(0f, 90f, 0f), glow: 0.3f);
        // Wings on both flanks, hearts on the stock and feathers at its end.
        b.Pair((s, x) => s
            .Mesh(ArtMeshes.Wing, new Vector3(0.1f * x, 0.2f, 0.06f), new Vector3(0.55f, 0.55f, 0.6f), Palette.White, new Vector3(0f, 90f + 22f * x, 12f))
            .Mesh(ArtMeshes.Wing, new Vector3(0.115f * x, 0.21f, 0.04f), new Vector3(0.34f, 0.34f, 0.7f), Palette.Blush, new Vector3(0f, 90f + 22f * x, 12f))
            .HeartSide(new Vector3(0.075f * x, 0.1f, -0.38f), 0.17f, Palette.HeartRed)
            .HeartSide(new Vector3(0.072f * x, 0.13f, -0.22f), 0.08f, Palette.White)
            .Mesh(ArtMeshes.Feather, new Vector3(0f, 0.12f, -0.52f), new Vector3(0.28f, 0.3f, 0.5f), Palette.HotPink, new Vector3(0f, 90f, 25f * x)));
        return GunFrames.Finish(b, 0);
    }

    private static Model GummyRifle()
    {
        // Jelly reads as self-lit bright colour with glossy glints; true see-through would vanish in the forge glow.
        const float jelly = 0.3f;
        var colors = new GunColors(Palette.Lime, Palette.Tangerine, Palette.Cherry, Palette.Grape, Palette.Lemon);
        // Both the magazine and the barrel are replaced below. The worm's segments cover z 0.58 to
        // 0.78, 0.76 to 0.96 and 0.95 to 1.11, and the bubble starts at 1.09, so each joint
        // overlaps slightly. Keep that overlap when changing a length.
        var b = GunFrames.Rifle(new ModelBuilder("Gummy_Rifle"), colors, magazine: false, barrel: false);
        // A gummy-worm barrel in three flavours, with a gum bubble at the muzzle.
        b.TubeZ(new Vector3(0f, GunFrames.RifleBore, 0.68f), 0.055f, 0.2f, Palette.Cherry, glow: jelly)
            .TubeZ(new Vector3(0f, GunFrames.RifleBore, 0.86f), 0.055f, 0.2f, Palette.Lemon, glow: jelly)
            .TubeZ(new Vector3(0f, GunFrames.RifleBore, 1.03f), 0.055f, 0.16f, Palette.Lime, glow: jelly)
            .Sphere(new Vector3(0f, GunFrames.RifleBore, 1.2f), 0.11f, Palette.CandyPink, glow: 0.15f)
            .Sphere(new Vector3(-0.05f, GunFrames.RifleBore + 0.05f, 1.16f), 0.025f, Palette.White, glow: 0.8f)
            .Box(new Vector3(0.086f, 0.17f, 0.08f), new Vector3(0.01f, 0.03f, 0.4f), Palette.White, glow: 0.6f)
            .Box(new Vector3(-0.086f, 0.17f, 0.08f), new Vector3(0.01f, 0.03f, 0.4f), Palette.White, glow: 0.6f);
        // The magazine is a gumball globe on a red stand.
        b.Cylinder(new Vector3(0f, 0.0f, 0.24f), 0.07f, 0.06f, Palette.Cherry)
            .Sphere(new Vector3(0f, -0.14f, 0.24f), 0.14f, Palette.Clear(Palette.Aqua, 0.3f), glow: 0.3f)
            .Sphere(new Vector3(-0.06f, -0.08f, 0.17f), 0.025f, Palette.White, glow: 0.9f)
            .Cylinder(new Vector3(0f, -0.29f, 0.24f), 0.09f, 0.06f, Palette.Cherry);
        // Five balls form a ring and the sixth sits above its middle. The ring's divisor and the i
        // == 5 case below depend on this count; a seventh colour would land at the same angle as
        // ball 1.
        var balls = new[] { Palette.HotPink, Palette.Sunny, Palette.SkyBlue, Palette.Mint, Palette.Tangerine, Palette.Lilac };
        for (var i = 0; i < balls.Length; i++)
        {
            // Steps of 72 degrees. Ball 5 would come round to ball 0's angle, which is why it gets
            // its own position.
            var angle = i * MathF.PI * 2f / 5f;
            // Odd balls sit 0.04 higher, so the ring looks tumbled. The furthest ball reaches
            // about 0.117 from the globe's centre, within its radius of 0.14; a wider ring or
            // bigger balls could poke through.
            var at = i == 5 ? new Vector3(0f, -0.09f, 0.24f) : new Vector3(MathF.Cos(angle) * 0.065f, -0.17f + (i % 2) * 0.04f, 0.24f + MathF.Sin(angle) * 0.065f);
            b.Sphere(at, 0.045f, balls[i]);
        }
        // A gummy bear sits where the scope would be.
        var bear = Palette.Tangerine;
        // The bear looks along +Z, toward the muzzle. Its eyes are centred about 0.074 from the
        // middle of a head of radius 0.07, so they stand out of the surface; a larger head would
        // swallow them.
        b.Ellipsoid(new Vector3(0f, 0.32f, 0.08f), new Vector3(0.13f, 0.16f, 0.12f), bear, glow: jelly)
            .Sphere(new Vector3(0f, 0.44f, 0.1f), 0.07f, bear, glow: jelly)
            .Sphere(new Vector3(0.05f, 0.5f, 0.1f), 0.028f, bear, glow: jelly)
            .Sphere(new Vector3(-0.05f, 0.5f, 0.1f), 0.028f, bear, glow: jelly)
            .Sphere(new Vector3(0.07f, 0.34f, 0.15f), 0.035f, bear, glow: jelly)
            .Sphere(new Vector3(-0.07f, 0.34f, 0.15f), 0.035f, bear, glow: jelly)
            .Sphere(new Vector3(0.045f, 0.25f, 0.14f), 0.04f, bear, glow: jelly)
            .Sphere(new Vector3(-0.045f, 0.25f, 0.14f), 0.04f, bear, glow: jelly)
            .Sphere(new Vector3(0.03f, 0.46f, 0.165f), 0.012f, Palette.Ink)
            .Sphere(new Vector3(-0.03f, 0.46f, 0.165f), 0.012f, Palette.Ink);
        return GunFrames.Finish(b, 0);
    }

    private static Model ShockRifle()
    {
        var colors = new GunColors(Palette.BoardGreen, Palette.Gunmetal, Palette.BoardDark, Palette.Ink, Palette.Gold);
        // The new barrel ends at z 1.1, inside the orb, which starts at 1.075.
        var b = GunFrames.Rifle(new ModelBuilder("Shock_Rifle"), colors, barrel: false);
        // Barrel wound with glowing coils, ending in a tesla orb between two prongs.
        b.TubeZ(new Vector3(0f, GunFrames.RifleBore, 0.82f), 0.04f, 0.56f, Palette.Gunmetal);
        // Coils sit at z 0.6 to 0.94 in steps of 0.085, all within the barrel's span of 0.54 to
        // 1.1.
        for (var i = 0; i < 5; i++)
            b.RingZ(new Vector3(0f, GunFrames.RifleBore, 0.6f + i * 0.085f), 0.058f, 0.02f, Palette.ElectricBlue, glow: 0.85f);
        // Parts inside the lambda are repeated for the two sides, while those chained after its
        // closing bracket, from the orb on, are added once on the centre line. On the top chip,
        // the gold plate is 0.2 wide against the package's 0.16, so 0.02 shows on either side as
        // pins, and the cyan window rises 0.008 above the package.
        b.Pair((s, x) => s
                .Box(new Vector3(0.05f * x, GunFrames.RifleBore, 1.12f), new Vector3(0.025f, 0.025f, 0.14f), Palette.Gold, new Vector3(0f, -12f * x, 0f))
                .Mesh(ArtMeshes.Bolt, new Vector3(0.09f * x, 0.15f, -0.36f), 0.2f, Palette.Sunny, new Vector3(0f, 90f, 0f), glow: 0.6f)
                // Circuit traces with pads on the flanks.
                .Box(new Vector3(0.088f * x, 0.07f, 0.1f), new Vector3(0.012f, 0.018f, 0.36f), Palette.Gold)
                .Box(new Vector3(0.088f * x, 0.1f, 0.3f), new Vector3(0.012f, 0.08f, 0.018f), Palette.Gold)
                .Cylinder(new Vector3(0.09f * x, 0.19f, -0.06f), 0.022f, 0.014f, Palette.Gold, new Vector3(0f, 0f, 90f))
                .Cylinder(new Vector3(0.09f * x, 0.07f, 0.3f), 0.022f, 0.014f, Palette.CyanGlow, new Vector3(0f, 0f, 90f), glow: 1f))
            .Sphere(new Vector3(0f, GunFrames.RifleBore, 1.14f), 0.065f, Palette.CyanGlow, glow: 1f)
            .Mesh(ArtMeshes.Star, new Vector3(0f, GunFrames.RifleBore + 0.1f, 1.18f), 0.12f, Palette.White, new Vector3(0f, 90f, 0f), glow: 1f)
            // A chip on top in place of the scope.
            .Box(new Vector3(0f, 0.26f, 0.08f), new Vector3(0.06f, 0.07f, 0.2f), Palette.Gunmetal)
            .RoundBox(new Vector3(0f, 0.31f, 0.08f), new Vector3(0.16f, 0.05f, 0.26f), Palette.Ink)
            .Box(new Vector3(0f, 0.337f, 0.08f), new Vector3(0.08f, 0.012f, 0.1f), Palette.CyanGlow, glow: 1f)
            .Box(new Vector3(0f, 0.31f, 0.08f), new Vector3(0.2f, 0.02f, 0.2f), Palette.Gold);
        return GunFrames.Finish(b, 0);
    }
}
