/*
 * Assembles the joint table for the widest body among these models, where hips, torso and head are
 * overlapping ellipsoids that read as a single mass. Layout builds the three central models, then
 * hands the Foot and Arm functions to RigLayout.Mirrored, which calls each with -1 and 1 and
 * negates the pivot's X for the left side. Only right-hand pivots are therefore given. EnemyArt
 * holds the result in a Lazy and shares it between enemies.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Characters;

/// <summary>The Grunt's body parts: one big round purple blob on stubby feet, with horns and a toothy frown.</summary>
internal static class GruntModels
{
    public static RigLayout Layout()
    {
        // Toes sit at equal distances either side of x = 0, so the same foot fits both legs. With
        // the hip at 0.28, the sole's lowest point is 0.28 - 0.2 - 0.09 = -0.01, just in the
        // ground; change the pivot and the foot offsets together.
        Model Foot(float side) => new ModelBuilder("GruntFoot")
            .Capsule(new Vector3(0f, -0.08f, 0f), 0.13f, 0.28f, P.GruntDark)
            .Ellipsoid(new Vector3(0f, -0.2f, 0.07f), new Vector3(0.32f, 0.18f, 0.4f), P.GruntDark)
            .Cone(new Vector3(-0.08f, -0.22f, 0.28f), 0.04f, 0.1f, P.GruntHorn, new Vector3(90f, 0f, 0f))
            .Cone(new Vector3(0.08f, -0.22f, 0.28f), 0.04f, 0.1f, P.GruntHorn, new Vector3(90f, 0f, 0f))
            .Build();

        var hips = new ModelBuilder("GruntHips")
            .Ellipsoid(new Vector3(0f, 0.12f, 0f), new Vector3(0.98f, 0.56f, 0.88f), P.GruntBody)
            .Ellipsoid(new Vector3(0f, 0.14f, 0.25f), new Vector3(0.6f, 0.42f, 0.4f), P.GruntBelly)
            .Build();

        // The belly shows only where it pokes through the body: its front is at z 0.49 against
        // 0.47. A flatter belly or a deeper body would swallow it.
        var torso = new ModelBuilder("GruntTorso")
            .Ellipsoid(new Vector3(0f, 0.32f, 0f), new Vector3(1.06f, 0.86f, 0.94f), P.GruntBody)
            .Ellipsoid(new Vector3(0f, 0.24f, 0.3f), new Vector3(0.64f, 0.56f, 0.38f), P.GruntBelly)
            .Sphere(new Vector3(-0.22f, 0.5f, -0.36f), 0.09f, P.GruntDark)
            .Sphere(new Vector3(0.2f, 0.36f, -0.42f), 0.07f, P.GruntDark)
            .Sphere(new Vector3(0.02f, 0.62f, -0.3f), 0.06f, P.GruntDark)
            .Build();

        // The brow capsules roll 70° and -70°, which puts their inner ends lower than the outer
        // ones and makes the frown; swapping the signs would make it look worried. Each ring
        // shares its horn's 28° roll so that it stays square to the horn.
        var head = new ModelBuilder("GruntHead")
            .Ellipsoid(new Vector3(0f, 0.08f, 0f), new Vector3(0.84f, 0.56f, 0.78f), P.GruntBody)
            .Sphere(new Vector3(-0.17f, 0.14f, 0.3f), 0.14f, P.EyeWhite)
            .Sphere(new Vector3(0.17f, 0.14f, 0.3f), 0.14f, P.EyeWhite)
            .Sphere(new Vector3(-0.15f, 0.12f, 0.42f), 0.065f, P.Ink)
            .Sphere(new Vector3(0.15f, 0.12f, 0.42f), 0.065f, P.Ink)
            .Capsule(new Vector3(-0.16f, 0.275f, 0.3f), 0.035f, 0.22f, P.GruntDark, new Vector3(0f, 0f, 70f))
            .Capsule(new Vector3(0.16f, 0.275f, 0.3f), 0.035f, 0.22f, P.GruntDark, new Vector3(0f, 0f, -70f))
            .Ellipsoid(new Vector3(0f, -0.1f, 0.36f), new Vector3(0.36f, 0.12f, 0.12f), P.Mouth)
            .Cone(new Vector3(-0.1f, -0.1f, 0.41f), 0.04f, 0.1f, P.Tooth, new Vector3(180f, 0f, 0f))
            .Cone(new Vector3(0.1f, -0.1f, 0.41f), 0.04f, 0.1f, P.Tooth, new Vector3(180f, 0f, 0f))
            .Cone(new Vector3(-0.3f, 0.38f, 0f), 0.1f, 0.36f, P.GruntHorn, new Vector3(0f, 0f, 28f))
            .Cone(new Vector3(0.3f, 0.38f, 0f), 0.1f, 0.36f, P.GruntHorn, new Vector3(0f, 0f, -28f))
            .Torus(new Vector3(-0.25f, 0.25f, 0f), 0.1f, 0.03f, P.GruntDark, new Vector3(0f, 0f, 28f))
            .Torus(new Vector3(0.25f, 0.25f, 0f), 0.1f, 0.03f, P.GruntDark, new Vector3(0f, 0f, -28f))
            .Build();

        // The outer claw also yaws by 30° times the side, fanning away from the body on both arms.
        Model Arm(float side) => new ModelBuilder("GruntArm")
            .Capsule(new Vector3(side * 0.04f, -0.15f, 0f), 0.12f, 0.36f, P.GruntBody, new Vector3(0f, 0f, side * 12f))
            .Sphere(new Vector3(side * 0.08f, -0.33f, 0.02f), 0.16f, P.GruntDark)
            .Cone(new Vector3(side * 0.08f, -0.38f, 0.16f), 0.04f, 0.1f, P.GruntHorn, new Vector3(90f, 0f, 0f))
            .Cone(new Vector3(side * 0.16f, -0.38f, 0.12f), 0.04f, 0.1f, P.GruntHorn, new Vector3(90f, side * 30f, 0f))
            .Build();

        // The hand's positive X matches the right fist at 0.08, so the mount belongs to that arm.
        return RigLayout.Mirrored(
            hips: new RigJoint(new Vector3(0f, 0.3f, 0f), hips),
            torso: new RigJoint(new Vector3(0f, 0.18f, 0f), torso),
            head: new RigJoint(new Vector3(0f, 0.66f, 0.04f), head),
            rightShoulder: new Vector3(0.5f, 0.4f, 0.05f), arm: Arm,
            hand: new RigJoint(new Vector3(0.08f, -0.35f, 0f), null),
            rightHip: new Vector3(0.24f, 0.28f, 0f), leg: Foot,
            height: 1.6f,
            shadowSize: 1.5f);
    }
}
