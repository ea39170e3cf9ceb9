/*
 * Makes the joint table for the smallest of these bodies, using the same frame as the other
 * characters: +Y up, face along +Z. Layout builds hips, torso and head, then passes the Leg and
 * Arm functions to RigLayout.Mirrored, which calls them for both sides and flips the pivots' X.
 * The sprinting lean comes from the rest rotations, not from the models, so each part is shaped
 * upright around its own pivot. EnemyArt keeps the finished layout in a Lazy for all enemies of
 * the kind.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Characters;

/// <summary>The Runner's body parts: a small lean lime critter leaning into its sprint, big ears, spiky back, tail.</summary>
internal static class RunnerModels
{
    public static RigLayout Layout()
    {
        // The shape is symmetric about x = 0, so the left and right legs differ only in their
        // pivots.
        Model Leg(float side) => new ModelBuilder("RunnerLeg")
            .Capsule(new Vector3(0f, -0.13f, 0f), 0.07f, 0.3f, P.RunnerDark)
            .Ellipsoid(new Vector3(0f, -0.25f, 0.07f), new Vector3(0.15f, 0.1f, 0.32f), P.RunnerDark)
            .Cone(new Vector3(0f, -0.26f, 0.25f), 0.04f, 0.08f, P.EyeWhite, new Vector3(90f, 0f, 0f))
            .Build();

        // The tail's ball must follow its cone: turned by -65° about its centre, the 0.5 long cone
        // ends near y 0.206, z -0.587, just inside the ball.
        var hips = new ModelBuilder("RunnerHips")
            .Ellipsoid(new Vector3(0f, 0.04f, 0f), new Vector3(0.38f, 0.26f, 0.34f), P.RunnerBody)
            .Cone(new Vector3(0f, 0.1f, -0.36f), 0.09f, 0.5f, P.RunnerBody, new Vector3(-65f, 0f, 0f))
            .Sphere(new Vector3(0f, 0.21f, -0.6f), 0.06f, P.RunnerStripe)
            .Build();

        // The spikes tilt further back going down the spine, -45°, -60° and -75°, so they fan out
        // along the curve of the back.
        var torso = new ModelBuilder("RunnerTorso")
            .Ellipsoid(new Vector3(0f, 0.2f, 0f), new Vector3(0.42f, 0.46f, 0.38f), P.RunnerBody)
            .Ellipsoid(new Vector3(0f, 0.17f, 0.12f), new Vector3(0.28f, 0.32f, 0.2f), P.RunnerStripe)
            .Cone(new Vector3(0f, 0.34f, -0.17f), 0.06f, 0.18f, P.RunnerSpike, new Vector3(-45f, 0f, 0f))
            .Cone(new Vector3(0f, 0.2f, -0.2f), 0.055f, 0.16f, P.RunnerSpike, new Vector3(-60f, 0f, 0f))
            .Cone(new Vector3(0f, 0.06f, -0.18f), 0.05f, 0.14f, P.RunnerSpike, new Vector3(-75f, 0f, 0f))
            .Build();

        // Pupils stand 0.01 proud of the eyeballs, z 0.325 against 0.315, and must stay in front
        // to be seen. Each ear is two cones with equal angles, the striped one narrower and 0.02
        // further forward so that it shows on the front; turn both together.
        var head = new ModelBuilder("RunnerHead")
            .Ellipsoid(new Vector3(0f, 0.14f, 0.04f), new Vector3(0.46f, 0.38f, 0.46f), P.RunnerBody)
            .Ellipsoid(new Vector3(0f, 0.05f, 0.22f), new Vector3(0.3f, 0.16f, 0.2f), P.RunnerStripe)
            .Sphere(new Vector3(-0.11f, 0.2f, 0.22f), 0.095f, P.AngryEye, glow: 0.35f)
            .Sphere(new Vector3(0.11f, 0.2f, 0.22f), 0.095f, P.AngryEye, glow: 0.35f)
            .Ellipsoid(new Vector3(-0.1f, 0.2f, 0.305f), new Vector3(0.05f, 0.1f, 0.04f), P.Ink)
            .Ellipsoid(new Vector3(0.1f, 0.2f, 0.305f), new Vector3(0.05f, 0.1f, 0.04f), P.Ink)
            .Box(new Vector3(0f, 0.02f, 0.31f), new Vector3(0.2f, 0.035f, 0.04f), P.Mouth)
            .Cone(new Vector3(-0.06f, 0.0f, 0.32f), 0.025f, 0.06f, P.Tooth, new Vector3(180f, 0f, 0f))
            .Cone(new Vector3(0.06f, 0.0f, 0.32f), 0.025f, 0.06f, P.Tooth, new Vector3(180f, 0f, 0f))
            .Cone(new Vector3(-0.27f, 0.25f, -0.02f), 0.08f, 0.36f, P.RunnerBody, new Vector3(0f, -10f, 62f))
            .Cone(new Vector3(0.27f, 0.25f, -0.02f), 0.08f, 0.36f, P.RunnerBody, new Vector3(0f, 10f, -62f))
            .Cone(new Vector3(-0.26f, 0.25f, 0f), 0.045f, 0.26f, P.RunnerStripe, new Vector3(0f, -10f, 62f))
            .Cone(new Vector3(0.26f, 0.25f, 0f), 0.045f, 0.26f, P.RunnerStripe, new Vector3(0f, 10f, -62f))
            .Build();

        // A pitch of 150° points the claws down and 30° forward, whereas 180° would point them
        // straight down.
        Model Arm(float side) => new ModelBuilder("RunnerArm")
            .Capsule(new Vector3(side * 0.02f, -0.12f, 0f), 0.05f, 0.28f, P.RunnerDark, new Vector3(0f, 0f, side * 10f))
            .Sphere(new Vector3(side * 0.04f, -0.26f, 0f), 0.07f, P.RunnerBody)
            .Cone(new Vector3(side * 0.02f, -0.31f, 0.06f), 0.02f, 0.09f, P.EyeWhite, new Vector3(150f, 0f, 0f))
            .Cone(new Vector3(side * 0.07f, -0.31f, 0.04f), 0.02f, 0.09f, P.EyeWhite, new Vector3(150f, 0f, 0f))
            .Build();

        // The head's -18° undoes most of the torso's 22° lean, leaving the face only 4° down.
        // Changing the lean alone would tip the gaze to the floor or the sky. The same lean
        // carries the head forward: its pivot ends up about 0.18 in front of the hips.
        return RigLayout.Mirrored(
            hips: new RigJoint(new Vector3(0f, 0.33f, 0f), hips),
            torso: new RigJoint(new Vector3(0f, 0.06f, 0f), torso, new Vector3(22f, 0f, 0f)),
            head: new RigJoint(new Vector3(0f, 0.38f, 0.04f), head, new Vector3(-18f, 0f, 0f)),
            rightShoulder: new Vector3(0.2f, 0.3f, 0.03f), arm: Arm,
            hand: new RigJoint(new Vector3(0.04f, -0.27f, 0f), null),
            rightHip: new Vector3(0.12f, 0.32f, 0f), leg: Leg,
            height: 1.1f,
            shadowSize: 0.85f);
    }
}
