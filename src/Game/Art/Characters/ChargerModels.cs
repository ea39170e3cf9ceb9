/*
 * Builds the joint table for one enemy out of primitive shapes, with +Y up and the face looking
 * along +Z. Layout makes the hips, torso and head models first, then creates each limb through a
 * local function while it fills in the RigLayout. Shapes are placed relative to their own joint's
 * pivot, so moving a pivot carries its shapes along. EnemyArt reads the result through a Lazy, so
 * one set of models serves every enemy of the kind.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Characters;

/// <summary>The Charger's body parts: a stocky teal bull, head low behind a pale armoured brow and one golden horn.</summary>
internal static class ChargerModels
{
    public static RigLayout Layout()
    {
        Model Leg(float side) => new ModelBuilder("ChargerLeg")
            .Capsule(new Vector3(0f, -0.12f, 0f), 0.1f, 0.3f, P.ChargerDark)
            .Ellipsoid(new Vector3(0f, -0.25f, 0.05f), new Vector3(0.2f, 0.12f, 0.3f), P.ChargerPlate)
            .Build();

        // The tail cone is turned about its centre: at -70° its tip lands near y 0.17, z -0.44,
        // where the ball sits. A change to its length or angle means moving the ball as well.
        var hips = new ModelBuilder("ChargerHips")
            .Ellipsoid(new Vector3(0f, 0.05f, -0.02f), new Vector3(0.56f, 0.4f, 0.5f), P.ChargerBody)
            .Cone(new Vector3(0f, 0.12f, -0.3f), 0.05f, 0.3f, P.ChargerDark, new Vector3(-70f, 0f, 0f))
            .Sphere(new Vector3(0f, 0.2f, -0.45f), 0.07f, P.ChargerHorn)
            .Build();

        var torso = new ModelBuilder("ChargerTorso")
            .Ellipsoid(new Vector3(0f, 0.2f, 0.02f), new Vector3(0.66f, 0.56f, 0.6f), P.ChargerBody)
            .Ellipsoid(new Vector3(0f, 0.12f, 0.2f), new Vector3(0.42f, 0.34f, 0.26f), P.ChargerPlate)
            .Ellipsoid(new Vector3(0f, 0.42f, -0.08f), new Vector3(0.5f, 0.14f, 0.44f), P.ChargerDark)
            .Build();

        // The pupils reach z 0.38 and the eyeballs 0.375, so a pupil set back by a centimetre
        // would vanish inside the eye.
        var head = new ModelBuilder("ChargerHead")
            .Ellipsoid(new Vector3(0f, 0.08f, 0.08f), new Vector3(0.5f, 0.38f, 0.5f), P.ChargerBody)
            .Ellipsoid(new Vector3(0f, 0.2f, 0.16f), new Vector3(0.52f, 0.16f, 0.34f), P.ChargerPlate)
            .Ellipsoid(new Vector3(0f, -0.02f, 0.3f), new Vector3(0.34f, 0.2f, 0.18f), P.ChargerDark)
            .Sphere(new Vector3(-0.08f, -0.02f, 0.39f), 0.035f, P.Ink)
            .Sphere(new Vector3(0.08f, -0.02f, 0.39f), 0.035f, P.Ink)
            .Sphere(new Vector3(-0.13f, 0.1f, 0.3f), 0.075f, P.AngryEye, glow: 0.4f)
            .Sphere(new Vector3(0.13f, 0.1f, 0.3f), 0.075f, P.AngryEye, glow: 0.4f)
            .Ellipsoid(new Vector3(-0.12f, 0.1f, 0.365f), new Vector3(0.04f, 0.08f, 0.03f), P.Ink)
            .Ellipsoid(new Vector3(0.12f, 0.1f, 0.365f), new Vector3(0.04f, 0.08f, 0.03f), P.Ink)
            .Cone(new Vector3(0f, 0.14f, 0.44f), 0.07f, 0.34f, P.ChargerHorn, new Vector3(60f, 0f, 0f), glow: 0.2f)
            .Cone(new Vector3(-0.27f, 0.22f, 0.08f), 0.05f, 0.2f, P.ChargerHorn, new Vector3(0f, 0f, 70f))
            .Cone(new Vector3(0.27f, 0.22f, 0.08f), 0.05f, 0.2f, P.ChargerHorn, new Vector3(0f, 0f, -70f))
            .Build();

        // The side, -1 or 1, flips the X offsets and the roll together, so both arms flare
        // outwards.
        Model Arm(float side) => new ModelBuilder("ChargerArm")
            .Capsule(new Vector3(side * 0.03f, -0.1f, 0f), 0.08f, 0.24f, P.ChargerDark, new Vector3(0f, 0f, side * 12f))
            .Sphere(new Vector3(side * 0.05f, -0.22f, 0.02f), 0.1f, P.ChargerPlate)
            .Build();

        // Left and right pivots are written out separately here, so a change to one limb must be
        // repeated with X negated on the other. The rest pitches add up: 28° of torso and -8° of
        // head leave the face 20° down, which brings the 60° horn to 80° from vertical, almost
        // level.
        return new RigLayout(
            Hips: new RigJoint(new Vector3(0f, 0.4f, 0f), hips),
            Torso: new RigJoint(new Vector3(0f, 0.1f, 0f), torso, new Vector3(28f, 0f, 0f)),
            Head: new RigJoint(new Vector3(0f, 0.42f, 0.2f), head, new Vector3(-8f, 0f, 0f)),
            ArmL: new RigJoint(new Vector3(-0.32f, 0.3f, 0.08f), Arm(-1f)),
            ArmR: new RigJoint(new Vector3(0.32f, 0.3f, 0.08f), Arm(1f)),
            Hand: new RigJoint(new Vector3(0.05f, -0.22f, 0f), null),
            LegL: new RigJoint(new Vector3(-0.16f, 0.38f, 0f), Leg(-1f)),
            LegR: new RigJoint(new Vector3(0.16f, 0.38f, 0f), Leg(1f)),
            Height: 1.4f,
            ShadowSize: 1.1f);
    }
}
