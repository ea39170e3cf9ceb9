/*
 * Builds the three shotguns. The money and candy guns start from GunFrames.Shotgun and decorate
 * it, while the fish shapes its whole body, grip and pump from primitives in an empty
 * ModelBuilder; all of them end in GunFrames.Finish with 2. Pair adds mirrored parts for the two
 * flanks or the two barrels, using x as the factor on sideways offsets. The guns point along +Z,
 * so a part meant to be read from the side is turned to face along X.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

// The shotguns: Fish, Money and Candy.
public static partial class ForgedArt
{
    private static Model FishShotgun()
    {
        // Height of the fish's long axis. Body, mouth, barrels, eyes and fins follow it, but the
        // grip, guard and pump have fixed heights and must be moved separately.
        const float y = 0.16f;
        // The body is 1.08 long about z 0.2, so its nose is at 0.74, and the lips at 0.73 ring
        // that tip.
        var b = new ModelBuilder("Fish_Shotgun")
            // The body is the fish: belly, white bands and a tail where the stock would be.
            .Ellipsoid(new Vector3(0f, y, 0.2f), new Vector3(0.3f, 0.36f, 1.08f), Palette.Tangerine)
            .Ellipsoid(new Vector3(0f, y - 0.07f, 0.28f), new Vector3(0.26f, 0.2f, 0.8f), Palette.Sunny)
            .Ellipsoid(new Vector3(0f, y + 0.01f, 0.05f), new Vector3(0.305f, 0.33f, 0.06f), Palette.White)
            .Ellipsoid(new Vector3(0f, y + 0.01f, -0.15f), new Vector3(0.27f, 0.28f, 0.05f), Palette.White)
            .Mesh(ArtMeshes.Fin, new Vector3(0f, y + 0.02f, -0.3f), 0.5f, Palette.Coral, new Vector3(0f, 90f, 0f))
            .Ellipsoid(new Vector3(0f, y + 0.2f, 0.1f), new Vector3(0.05f, 0.18f, 0.5f), Palette.Coral, new Vector3(-8f, 0f, 0f))
            // The mouth is the muzzle, with both barrels looking out of it.
            .RingZ(new Vector3(0f, y, 0.73f), 0.1f, 0.042f, Palette.HotPink)
            .Cylinder(new Vector3(0f, y, 0.72f), 0.1f, 0.02f, Palette.Ink, new Vector3(90f, 0f, 0f));
        // The barrels end at z 0.76 and the dark discs fill 0.76 to 0.77, capping them so they
        // look hollow. Lengthening a barrel means moving its disc. The side fins get yaws of 125
        // and 55 degrees, spreading them evenly from the body.
        b.Pair((s, x) => s
            .TubeZ(new Vector3(0.045f * x, y, 0.7f), 0.042f, 0.12f, Palette.Steel)
            .Cylinder(new Vector3(0.045f * x, y, 0.765f), 0.026f, 0.01f, Palette.Ink, new Vector3(90f, 0f, 0f))
            .Mesh(ArtMeshes.Fin, new Vector3(0.13f * x, y - 0.06f, 0.3f), 0.22f, Palette.Coral, new Vector3(0f, 90f + 35f * x, 0f))
            .Sphere(new Vector3(0.1f * x, y + 0.07f, 0.52f), 0.07f, Palette.White)
            .Sphere(new Vector3(0.14f * x, y + 0.075f, 0.54f), 0.038f, Palette.Ink)
            .Sphere(new Vector3(0.165f * x, y + 0.09f, 0.55f), 0.013f, Palette.White, glow: 1f));
        // The shotgun underneath: grip, trigger guard and a ribbed pump.
        b.RoundBox(new Vector3(0f, -0.1f, -0.1f), new Vector3(0.12f, 0.26f, 0.13f), Palette.WoodDark, new Vector3(20f, 0f, 0f))
            .Torus(new Vector3(0f, -0.03f, 0.02f), 0.06f, 0.017f, Palette.Gunmetal, new Vector3(0f, 0f, 90f))
            .RoundBox(new Vector3(0f, 0.0f, 0.42f), new Vector3(0.16f, 0.1f, 0.26f), Palette.Coral);
        // Ribs at z 0.34, 0.42 and 0.5 are centred on the pump. They are 0.01 wider than it but
        // not as tall, so they show on its flanks and not on its top.
        for (var i = 0; i < 3; i++)
            b.Box(new Vector3(0f, 0.0f, 0.34f + i * 0.08f), new Vector3(0.17f, 0.08f, 0.022f), Palette.HotPink);
        return GunFrames.Finish(b, 2);
    }

    private static Model MoneyShotgun()
    {
        var colors = new GunColors(Palette.GoldDeep, Palette.Gold, Palette.BillGreen, Palette.LeafDark, Palette.GoldPale);
        // The three paper bands on the stock share a pitch of -7 degrees, and the two loose bills
        // tilt further, by -25 and -35, with opposite yaws so they fan apart. The coins stand at z
        // 0.2, 0.37, 0.54 and 0.71.
        var b = GunFrames.Shotgun(new ModelBuilder("Money_Shotgun"), colors);
        // A paper band round the banknote stock, with bills fanning out of it.
        b.Box(new Vector3(0f, 0.07f, -0.4f), new Vector3(0.17f, 0.22f, 0.08f), Palette.BillPale, new Vector3(-7f, 0f, 0f))
            .Box(new Vector3(0f, 0.07f, -0.56f), new Vector3(0.18f, 0.23f, 0.03f), Palette.BillPale, new Vector3(-7f, 0f, 0f))
            .Box(new Vector3(0f, 0.07f, -0.24f), new Vector3(0.18f, 0.23f, 0.03f), Palette.BillPale, new Vector3(-7f, 0f, 0f))
            .Box(new Vector3(0.02f, 0.2f, -0.5f), new Vector3(0.15f, 0.012f, 0.26f), Palette.BillGreen, new Vector3(-25f, 10f, 0f))
            .Box(new Vector3(-0.02f, 0.21f, -0.53f), new Vector3(0.15f, 0.012f, 0.26f), Palette.BillPale, new Vector3(-35f, -12f, 0f));
        // Coins standing along the barrels and a big dollar on each flank.
        for (var i = 0; i < 4; i++)
            b.CoinSide(new Vector3(0f, 0.29f, 0.2f + i * 0.17f), 0.13f, Palette.Gold);
        // A coin needs the same 90 degree roll on either flank, but the dollar sign has a front,
        // so its yaw changes sign with x. It sits 0.015 further out than the coin, to lie on its
        // face.
        b.Pair((s, x) => s
            .Mesh(ArtMeshes.Coin, new Vector3(0.11f * x, 0.13f, 0f), 0.22f, Palette.GoldPale, new Vector3(0f, 0f, 90f))
            .Mesh(ArtMeshes.Dollar, new Vector3(0.125f * x, 0.13f, 0f), 0.17f, Palette.LeafDark, new Vector3(0f, -90f * x, 0f)));
        b.Mesh(ArtMeshes.Star, new Vector3(0f, 0.4f, 0.6f), 0.09f, Palette.White, new Vector3(0f, 90f, 0f), glow: 1f);
        return GunFrames.Finish(b, 2);
    }

    private static Model CandyShotgun()
    {
        var colors = new GunColors(Palette.CandyPink, Palette.White, Palette.Blush, Palette.HotPink, Palette.Mint);
        // The frame's pump is left out because the wrapped sweet below stands in its place.
        var b = GunFrames.Shotgun(new ModelBuilder("Candy_Shotgun"), colors, pump: false);
        // Candy-cane stripes wound round both barrels.
        for (var i = 0; i < 5; i++)
        {
            // Rings fall at z 0.16, 0.32, 0.48, 0.64 and 0.8, the last one level with the
            // lollipop's back half.
            var z = 0.16f + i * 0.16f;
            // A pitch of 90 would set the rings square across the barrels; 72 slants them so they
            // read as a wound stripe.
            b.Pair((s, x) => s.Torus(new Vector3(0.058f * x, GunFrames.ShotgunBore, z), 0.052f, 0.02f, Palette.Cherry, new Vector3(72f, 0f, 0f)));
        }
        // A chunky lollipop round the muzzle with its swirl on both faces, a wrapped sweet for the pump and
        // gumdrops on top.
        var pop = new Vector3(0f, GunFrames.ShotgunBore + 0.04f, 0.9f);
        // The roll turns the disc's axis to X, so its round faces look sideways. At 0.22 thick
        // they lie 0.11 either side of the centre, the offset that half sinks the swirl rings
        // below.
        b.Cylinder(pop, 0.2f, 0.22f, Palette.HotPink, new Vector3(0f, 0f, 90f));
        // The swirl follows pop, but the dark muzzle discs use a fixed z of 1.09. They end at 1.1,
        // just beyond the lollipop's front edge at bore height, so moving or enlarging it can bury
        // them.
        b.Pair((s, x) => s
            .Torus(pop + new Vector3(0.11f * x, 0f, 0f), 0.15f, 0.03f, Palette.White, new Vector3(0f, 0f, 90f))
            .Torus(pop + new Vector3(0.11f * x, 0f, 0f), 0.08f, 0.03f, Palette.Sunny, new Vector3(0f, 0f, 90f))
            .Sphere(pop + new Vector3(0.1f * x, 0f, 0f), 0.035f, Palette.White)
            .Cylinder(new Vector3(0.058f * x, GunFrames.ShotgunBore, 1.09f), 0.036f, 0.02f, Palette.Ink, new Vector3(90f, 0f, 0f)));
        // The cones point inward, so their wide ends flare out like twisted wrapper. The sweet
        // reaches x 0.11 and a cone starts at 0.105, which closes the join. The stock stripes that
        // follow drop 0.012 for every 0.13 they move back, keeping to the stock's downward slope.
        b
            .Ellipsoid(new Vector3(0f, 0.07f, 0.46f), new Vector3(0.22f, 0.15f, 0.26f), Palette.Mint)
            .Cone(new Vector3(0.15f, 0.07f, 0.46f), 0.05f, 0.09f, Palette.Lemon, new Vector3(0f, 0f, 90f))
            .Cone(new Vector3(-0.15f, 0.07f, 0.46f), 0.05f, 0.09f, Palette.Lemon, new Vector3(0f, 0f, -90f))
            .Sphere(new Vector3(0f, 0.28f, 0.05f), 0.05f, Palette.Lilac)
            .Sphere(new Vector3(0f, 0.28f, -0.06f), 0.045f, Palette.Sunny);
        // White stripes on the stock.
        for (var i = 0; i < 3; i++)
            b.Box(new Vector3(0f, 0.07f - i * 0.012f, -0.26f - i * 0.13f), new Vector3(0.165f, 0.22f, 0.04f), Palette.White, new Vector3(-7f, 0f, 0f));
        return GunFrames.Finish(b, 2);
    }
}
