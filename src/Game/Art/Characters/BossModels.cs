/*
 * Builds the boss as separate models for hips, torso, head, arms and legs, and joins them into a
 * RigLayout. Each part is modelled around its own joint, so the numbers inside a part are offsets
 * from that joint and not heights above the ground. Layout builds the single parts directly and
 * hands the arm and the leg over as functions of a side, from which RigLayout.Mirrored makes the
 * pairs. Nothing is cached here: every call to Layout builds the meshes and models again.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Characters;

/// <summary>
/// The boss's body parts: a towering indigo king, twice a grunt's height, with a golden crown over glowing cyan eyes,
/// a royal sash, curled horns and two great stone fists it slams into the ground.
/// </summary>
internal static class BossModels
{
    public static RigLayout Layout()
    {
        // One mesh serves both arms, since the Arm function captures it.
        var fist = Meshes.RoundedBox(new Vector3(0.62f, 0.52f, 0.62f), 0.16f);

        // The leg is symmetrical about its own X = 0, with claws at ±0.14, so side changes nothing
        // in it; the parameter is there to match the shape of function the rig takes for limbs.
        Model Leg(float side) => new ModelBuilder("BossLeg")
            .Capsule(new Vector3(0f, -0.26f, 0f), 0.26f, 0.6f, P.BossDark)
            .Ellipsoid(new Vector3(0f, -0.54f, 0.12f), new Vector3(0.56f, 0.26f, 0.72f), P.BossDark)
            .Cone(new Vector3(-0.14f, -0.56f, 0.48f), 0.06f, 0.14f, P.GruntHorn, new Vector3(90f, 0f, 0f))
            .Cone(new Vector3(0.14f, -0.56f, 0.48f), 0.06f, 0.14f, P.GruntHorn, new Vector3(90f, 0f, 0f))
            .Build();

        var hips = new ModelBuilder("BossHips")
            .Ellipsoid(new Vector3(0f, 0.1f, 0f), new Vector3(1.7f, 0.9f, 1.4f), P.BossBody)
            .Ellipsoid(new Vector3(0f, 0.1f, 0.42f), new Vector3(1.0f, 0.66f, 0.6f), P.BossBelly)
            .Cylinder(new Vector3(0f, 0.36f, 0f), 0.82f, 0.2f, P.Gold)
            .Box(new Vector3(0f, 0.36f, 0.8f), new Vector3(0.32f, 0.24f, 0.08f), P.GoldDark, glow: 0.2f)
            .Build();

        // The dark pads at ±0.98 lie over the shoulder joints at ±1.12 given to the rig below,
        // hiding where the arms begin; move them together. The sash borrows the brute's body
        // colour, so changing that palette entry recolours it as well.
        var torso = new ModelBuilder("BossTorso")
            .Ellipsoid(new Vector3(0f, 0.62f, 0f), new Vector3(2.1f, 1.5f, 1.6f), P.BossBody)
            .Ellipsoid(new Vector3(0f, 0.5f, 0.5f), new Vector3(1.3f, 1.0f, 0.66f), P.BossBelly)
            // A royal sash from shoulder to hip, with a gold star.
            .Box(new Vector3(0.1f, 0.7f, 0.74f), new Vector3(0.26f, 1.5f, 0.08f), P.BruteBody, new Vector3(-12f, 0f, 38f))
            .Mesh(ToyShapesStar(), new Vector3(0.3f, 0.95f, 0.84f), P.Gold, scale: 0.26f, euler: new Vector3(-12f, 0f, 0f), glow: 0.3f)
            .Ellipsoid(new Vector3(-0.98f, 1.12f, 0f), new Vector3(0.78f, 0.5f, 0.8f), P.BossDark)
            .Ellipsoid(new Vector3(0.98f, 1.12f, 0f), new Vector3(0.78f, 0.5f, 0.8f), P.BossDark)
            .Sphere(new Vector3(-0.4f, 0.9f, -0.68f), 0.14f, P.BossDark)
            .Sphere(new Vector3(0.34f, 0.64f, -0.72f), 0.11f, P.BossDark)
            .Build();

        // The brows roll in opposite directions so that their inner ends drop into a scowl, and
        // the teeth are cones turned upside down. The horns are whole rings partly sunk in the
        // head, leaving the outer curve in view. The crown's points stand 72 degrees apart on a
        // circle of about 0.4, just inside the band's 0.44: the second is at (0.4 sin 72, 0.4 cos
        // 72), about (0.38, 0.12).
        var head = new ModelBuilder("BossHead")
            .Ellipsoid(new Vector3(0f, 0.24f, 0.06f), new Vector3(1.3f, 0.9f, 1.1f), P.BossBody)
            .Ellipsoid(new Vector3(-0.26f, 0.3f, 0.5f), new Vector3(0.32f, 0.2f, 0.1f), P.BossEye, glow: 0.9f)
            .Ellipsoid(new Vector3(0.26f, 0.3f, 0.5f), new Vector3(0.32f, 0.2f, 0.1f), P.BossEye, glow: 0.9f)
            .Box(new Vector3(-0.26f, 0.44f, 0.5f), new Vector3(0.36f, 0.07f, 0.08f), P.BossDark, new Vector3(0f, 0f, -16f))
            .Box(new Vector3(0.26f, 0.44f, 0.5f), new Vector3(0.36f, 0.07f, 0.08f), P.BossDark, new Vector3(0f, 0f, 16f))
            .Ellipsoid(new Vector3(0f, 0.0f, 0.52f), new Vector3(0.66f, 0.18f, 0.16f), P.Mouth)
            .Cone(new Vector3(-0.22f, 0.02f, 0.58f), 0.07f, 0.18f, P.Tooth, new Vector3(180f, 0f, 0f))
            .Cone(new Vector3(0.22f, 0.02f, 0.58f), 0.07f, 0.18f, P.Tooth, new Vector3(180f, 0f, 0f))
            .Torus(new Vector3(-0.58f, 0.46f, 0f), 0.2f, 0.07f, P.GruntHorn, new Vector3(0f, 0f, 60f))
            .Torus(new Vector3(0.58f, 0.46f, 0f), 0.2f, 0.07f, P.GruntHorn, new Vector3(0f, 0f, -60f))
            // The crown: a gold band with five points and a jewel in front.
            .Cylinder(new Vector3(0f, 0.74f, 0f), 0.44f, 0.2f, P.Gold, glow: 0.15f)
            .Cone(new Vector3(0f, 0.94f, 0.4f), 0.1f, 0.26f, P.Gold)
            .Cone(new Vector3(0.38f, 0.94f, 0.13f), 0.1f, 0.26f, P.Gold)
            .Cone(new Vector3(-0.38f, 0.94f, 0.13f), 0.1f, 0.26f, P.Gold)
            .Cone(new Vector3(0.24f, 0.94f, -0.33f), 0.1f, 0.26f, P.Gold)
            .Cone(new Vector3(-0.24f, 0.94f, -0.33f), 0.1f, 0.26f, P.Gold)
            .Sphere(new Vector3(0f, 0.74f, 0.45f), 0.09f, P.BossEye, glow: 0.8f)
            .Build();

        // Here side is a sign that mirrors the arm: it flips the X offsets and the roll together.
        // With +1 the 10 degree roll swings the lower end outward, and the offsets grow from 0.06
        // to 0.14 down the arm to follow it.
        Model Arm(float side) => new ModelBuilder("BossArm")
            .Capsule(new Vector3(side * 0.06f, -0.38f, 0f), 0.26f, 0.86f, P.BossBody, new Vector3(0f, 0f, side * 10f))
            .Torus(new Vector3(side * 0.12f, -0.74f, 0f), 0.28f, 0.06f, P.Gold)
            .Mesh(fist, new Vector3(side * 0.14f, -1.06f, 0.02f), P.BossStone)
            .Box(new Vector3(side * 0.14f, -1.0f, 0.34f), new Vector3(0.5f, 0.08f, 0.06f), P.RockDark)
            .Build();

        // Only right-hand joints are given. The hand has no model, because the fist is already
        // part of the arm; its joint repeats the fist's offset (0.14, -1.06) for side = +1, so the
        // two must change together. Height and shadow size are plain numbers, not measured from
        // the parts, and need updating by hand if the boss is resized.
        return RigLayout.Mirrored(
            hips: new RigJoint(new Vector3(0f, 0.8f, 0f), hips),
            torso: new RigJoint(new Vector3(0f, 0.26f, 0f), torso),
            head: new RigJoint(new Vector3(0f, 1.46f, 0.12f), head),
            rightShoulder: new Vector3(1.12f, 1.08f, 0f), arm: Arm,
            hand: new RigJoint(new Vector3(0.14f, -1.06f, 0f), null),
            rightHip: new Vector3(0.5f, 0.8f, 0f), leg: Leg,
            height: 3.4f,
            shadowSize: 3.2f);
    }

    /// <summary>A puffy five-pointed star one unit across, lying in the XY plane.</summary>
    private static MeshData ToyShapesStar()
    {
        // Five tips alternate with five notches, so the count has to stay even and agree with the
        // 36 degree step, as 10 × 36 closes the circle.
        var outline = new Vector2[10];
        for (var i = 0; i < outline.Length; i++)
        {
            // Starting at 90 degrees points the first tip straight up: i = 0 gives (0, 0.5), and i
            // = 1, at 126 degrees with radius 0.22, gives about (-0.13, 0.18).
            var angle = (90f + i * 36f) * (MathF.PI / 180f);
            var radius = i % 2 == 0 ? 0.5f : 0.22f;
            outline[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return Meshes.Puffy(outline, 0.3f, rings: 4);
    }
}
