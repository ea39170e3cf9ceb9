/*
 * Builds the two pistols by dressing a shared frame. GunFrames.Pistol puts the basic gun into a
 * new ModelBuilder in the given colours, the method adds its decorations to that builder, and
 * GunFrames.Finish turns it into the returned model, so nothing can be added after Finish. The
 * barrel runs along +Z, and parts on the slide or muzzle take their height from
 * GunFrames.PistolBore, while many others use fixed coordinates that must be matched to the frame
 * by hand.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

// The pistols: Pinata and Soap.
public static partial class ForgedArt
{
    private static Model PinataPistol()
    {
        // Five colours serve six bands, so the lookups below wrap with a modulus.
        var stripes = new[] { Palette.Sunny, Palette.Mint, Palette.SkyBlue, Palette.Tangerine, Palette.Lilac };
        var colors = new GunColors(Palette.HotPink, Palette.Grape, Palette.Sunny, Palette.Mint, Palette.HotPink);
        var b = GunFrames.Pistol(new ModelBuilder("Pinata_Pistol"), colors);
        // Crepe-paper bands round the slide, each with a darker frill along its lower edge.
        for (var i = 0; i < 6; i++)
        {
            // Bands sit at z -0.16, -0.03, 0.1, 0.23, 0.36 and 0.49. They are 0.125 long at a
            // spacing of 0.13, which leaves a thin gap between neighbours.
            var z = -0.16f + i * 0.13f;
            // The frill takes the colour two places further on, so it never matches its own band:
            // band 5 wraps to yellow and its frill to sky blue. It is 0.01 wider than the band and
            // so sticks out on both sides.
            b.RoundBox(new Vector3(0f, GunFrames.PistolBore + 0.005f, z), new Vector3(0.205f, 0.2f, 0.125f), stripes[i % stripes.Length])
                .Box(new Vector3(0f, GunFrames.PistolBore - 0.085f, z), new Vector3(0.215f, 0.03f, 0.11f), stripes[(i + 2) % stripes.Length]);
        }
        // Both grip bands are pitched 18 degrees, the angle from which the grip tassels below also
        // fan.
        b.RoundBox(new Vector3(0f, -0.05f, -0.04f), new Vector3(0.18f, 0.06f, 0.21f), Palette.SkyBlue, new Vector3(18f, 0f, 0f))
            .RoundBox(new Vector3(0f, -0.2f, -0.09f), new Vector3(0.18f, 0.06f, 0.21f), Palette.Sunny, new Vector3(18f, 0f, 0f));
        // Donkey ears at the back, paper tassels fanning down from the muzzle and the grip.
        b.Cone(new Vector3(-0.05f, 0.34f, -0.17f), 0.045f, 0.18f, Palette.HotPink, new Vector3(-20f, 0f, 15f))
            .Cone(new Vector3(0.05f, 0.34f, -0.17f), 0.045f, 0.18f, Palette.Sunny, new Vector3(-20f, 0f, -15f));
        var tassels = new[] { Palette.HotPink, Palette.Sunny, Palette.SkyBlue, Palette.Mint };
        // The muzzle tassel reads tassels[i] without wrapping, so the count must not exceed the
        // array's length.
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.03f : 0.03f;
            // Gives -15, -5, 5 and 15 degrees, a fan spread evenly about zero.
            var fan = (i - 1.5f) * 10f;
            // At the grip the fan is added to 18 degrees, giving 3, 13, 23 and 33. Colours there
            // are shifted by two, so a muzzle tassel and its grip partner differ.
            b.Box(new Vector3(x, -0.02f, 0.49f + i * 0.035f), new Vector3(0.012f, 0.22f, 0.04f), tassels[i], new Vector3(fan, 0f, 0f))
                .Box(new Vector3(x, -0.42f, -0.2f + i * 0.03f), new Vector3(0.012f, 0.2f, 0.04f), tassels[(i + 2) % 4], new Vector3(18f + fan, 0f, 0f));
        }
        // Sweets spilling from the muzzle.
        b.Sphere(new Vector3(0.02f, 0.2f, 0.72f), 0.035f, Palette.HeartRed)
            .Sphere(new Vector3(-0.04f, 0.25f, 0.78f), 0.03f, Palette.Lime)
            .Mesh(ArtMeshes.Star, new Vector3(0.04f, 0.3f, 0.75f), 0.08f, Palette.Sunny, new Vector3(0f, 90f, 0f), glow: 0.3f);
        return GunFrames.Finish(b, 1);
    }

    private static Model SoapPistol()
    {
        var colors = new GunColors(Palette.Aqua, Palette.Lilac, Palette.Lavender, Palette.Lilac, Palette.White);
        // The frame's own muzzle is turned off because the bubble wand takes its place. The hoop
        // and its film share one centre and one rotation, and the film's radius of 0.13 fits the
        // hoop's 0.14; move or turn them together.
        var b = GunFrames.Pistol(new ModelBuilder("Soap_Pistol"), colors, muzzle: false);
        // A bubble wand at the muzzle, turned a little so its soapy film shows.
        b.TubeZ(new Vector3(0f, GunFrames.PistolBore, 0.66f), 0.03f, 0.12f, Palette.Lilac)
            .Torus(new Vector3(0f, GunFrames.PistolBore + 0.02f, 0.8f), 0.14f, 0.03f, Palette.CandyPink, new Vector3(90f, 35f, 0f))
            .Cylinder(new Vector3(0f, GunFrames.PistolBore + 0.02f, 0.8f), 0.13f, 0.008f, Palette.Clear(Palette.Lavender, 0.55f), new Vector3(90f, 35f, 0f), glow: 0.6f)
            // The soap tank on top, glassy blue with a bright glint.
            .TubeZ(new Vector3(0f, 0.36f, 0.16f), 0.1f, 0.36f, Palette.SkyBlue, glow: 0.3f)
            .Box(new Vector3(0.07f, 0.41f, 0.16f), new Vector3(0.03f, 0.03f, 0.28f), Palette.White, glow: 0.8f)
            .Box(new Vector3(-0.07f, 0.41f, 0.16f), new Vector3(0.03f, 0.03f, 0.28f), Palette.White, glow: 0.8f)
            .RingZ(new Vector3(0f, 0.36f, -0.02f), 0.1f, 0.026f, Palette.Lilac)
            .RingZ(new Vector3(0f, 0.36f, 0.34f), 0.1f, 0.026f, Palette.Lilac)
            .Cylinder(new Vector3(0f, 0.48f, 0.05f), 0.045f, 0.07f, Palette.CandyPink)
            .Cylinder(new Vector3(0f, 0.26f, 0.42f), 0.025f, 0.1f, Palette.Lilac)
            .Sphere(new Vector3(0f, 0.27f, 0.05f), 0.025f, Palette.White)
            .Sphere(new Vector3(0.03f, 0.5f, 0.1f), 0.04f, Palette.White)
            .Sphere(new Vector3(-0.02f, 0.51f, 0.13f), 0.03f, Palette.White);
        // Bubbles blown off the wand.
        (Vector3 At, float Radius)[] bubbles =
        [
            (new Vector3(0.05f, 0.35f, 0.88f), 0.08f), (new Vector3(-0.08f, 0.5f, 0.8f), 0.055f), (new Vector3(0.1f, 0.56f, 0.66f), 0.04f),
        ];
        foreach (var (at, radius) in bubbles)
        {
            // The glint's centre is about 0.72 radii out and its own radius is 0.22, so it stays
            // just within the bubble at any size.
            b.Sphere(at, radius, Palette.Clear(Palette.Lavender, 0.75f), glow: 0.45f)
                .Sphere(at + new Vector3(-radius * 0.4f, radius * 0.45f, -radius * 0.4f), radius * 0.22f, Palette.White, glow: 0.8f);
        }
        // Both pistols pass 1 here, where the rifles pass 0 and the shotguns 2.
        return GunFrames.Finish(b, 1);
    }
}
