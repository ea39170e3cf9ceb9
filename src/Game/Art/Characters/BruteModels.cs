/*
 * Models the Brute as separate body parts and returns them with their joint pivots as a RigLayout,
 * which CharacterRig.Build turns into scene objects. Each part is drawn relative to its own joint,
 * so turning a joint swings the part about that point. A pivot and the shapes hung on it therefore
 * have to be changed together.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Characters;

/// <summary>The Brute's body parts: a hulking red-orange bruiser with steel plates, a small helmeted head, long arms.</summary>
internal static class BruteModels
{
    public static RigLayout Layout()
    {
        // Both meshes are made once: the plate serves chest and back, and the boot is captured by
        // the Leg function below.
        var plate = Meshes.RoundedBox(new Vector3(0.9f, 0.62f, 0.22f), 0.09f);
        var boot = Meshes.RoundedBox(new Vector3(0.48f, 0.26f, 0.6f), 0.1f);

        // Every piece is centred on x = 0, so left and right legs come out alike. The boot reaches
        // down to -0.63, which from a hip at 0.62 puts the sole at floor level.
        Model Leg(float side) => new ModelBuilder("BruteLeg")
            .Capsule(new Vector3(0f, -0.24f, 0f), 0.22f, 0.56f, P.BruteDark)
            .Ellipsoid(new Vector3(0f, -0.22f, 0.16f), new Vector3(0.3f, 0.26f, 0.16f), P.BruteArmour)
            .Mesh(boot, new Vector3(0f, -0.5f, 0.08f), P.BruteArmour)
            .Box(new Vector3(0f, -0.44f, 0.36f), new Vector3(0.42f, 0.06f, 0.06f), P.BruteArmourLight)
            .Build();

        var hips = new ModelBuilder("BruteHips")
            .Ellipsoid(new Vector3(0f, 0.06f, 0f), new Vector3(0.98f, 0.54f, 0.78f), P.BruteDark)
            .Cylinder(new Vector3(0f, 0.12f, 0f), 0.5f, 0.18f, P.BruteArmour)
            .Box(new Vector3(0f, 0.12f, 0.5f), new Vector3(0.22f, 0.16f, 0.06f), P.Gold, glow: 0.15f)
            .Build();

        // The shoulder pads and spikes belong to the torso, so they stay still while the arms
        // swing beneath them. The opposite tilts of 8 degrees lean the two plates towards each
        // other at the top.
        var torso = new ModelBuilder("BruteTorso")
            .Ellipsoid(new Vector3(0f, 0.5f, 0f), new Vector3(1.5f, 1.12f, 1.02f), P.BruteBody)
            .Mesh(plate, new Vector3(0f, 0.56f, 0.44f), P.BruteArmour, euler: new Vector3(-8f, 0f, 0f))
            .Box(new Vector3(0f, 0.56f, 0.56f), new Vector3(0.66f, 0.08f, 0.04f), P.BruteArmourLight, new Vector3(-8f, 0f, 0f))
            .Sphere(new Vector3(-0.36f, 0.8f, 0.52f), 0.05f, P.BruteArmourLight)
            .Sphere(new Vector3(0.36f, 0.8f, 0.52f), 0.05f, P.BruteArmourLight)
            .Sphere(new Vector3(-0.36f, 0.32f, 0.56f), 0.05f, P.BruteArmourLight)
            .Sphere(new Vector3(0.36f, 0.32f, 0.56f), 0.05f, P.BruteArmourLight)
            .Ellipsoid(new Vector3(-0.72f, 0.88f, 0f), new Vector3(0.64f, 0.4f, 0.66f), P.BruteArmour)
            .Ellipsoid(new Vector3(0.72f, 0.88f, 0f), new Vector3(0.64f, 0.4f, 0.66f), P.BruteArmour)
            .Cone(new Vector3(-0.8f, 1.12f, 0f), 0.1f, 0.26f, P.BruteArmourLight, new Vector3(0f, 0f, 20f))
            .Cone(new Vector3(0.8f, 1.12f, 0f), 0.1f, 0.26f, P.BruteArmourLight, new Vector3(0f, 0f, -20f))
            .Mesh(plate, new Vector3(0f, 0.62f, -0.42f), P.BruteArmour, euler: new Vector3(8f, 0f, 0f))
            .Build();

        // The helmet is wider than the head and sits higher and further back, which leaves eyes,
        // jaw and tusks uncovered.
        var head = new ModelBuilder("BruteHead")
            .Ellipsoid(new Vector3(0f, 0.2f, 0.08f), new Vector3(0.64f, 0.56f, 0.62f), P.BruteBody)
            .Ellipsoid(new Vector3(0f, 0.34f, 0.02f), new Vector3(0.72f, 0.4f, 0.7f), P.BruteArmour)
            .Box(new Vector3(0f, 0.28f, 0.36f), new Vector3(0.5f, 0.1f, 0.08f), P.BruteArmourLight)
            .Cone(new Vector3(0f, 0.6f, 0f), 0.08f, 0.22f, P.BruteArmourLight)
            .Sphere(new Vector3(-0.13f, 0.18f, 0.36f), 0.07f, P.AngryEye, glow: 0.7f)
            .Sphere(new Vector3(0.13f, 0.18f, 0.36f), 0.07f, P.AngryEye, glow: 0.7f)
            .Ellipsoid(new Vector3(0f, 0.0f, 0.32f), new Vector3(0.4f, 0.16f, 0.16f), P.BruteDark)
            .Cone(new Vector3(-0.15f, 0.06f, 0.38f), 0.05f, 0.16f, P.BruteTusk)
            .Cone(new Vector3(0.15f, 0.06f, 0.38f), 0.05f, 0.16f, P.BruteTusk)
            .Build();

        // Multiplying x and roll by side mirrors the arm. The pieces follow its outward lean of 8
        // degrees, from 0.05 at the upper arm to 0.11 at the fist.
        Model Arm(float side) => new ModelBuilder("BruteArm")
            .Capsule(new Vector3(side * 0.05f, -0.3f, 0f), 0.2f, 0.66f, P.BruteBody, new Vector3(0f, 0f, side * 8f))
            .Cylinder(new Vector3(side * 0.09f, -0.56f, 0f), 0.23f, 0.26f, P.BruteArmour)
            .Torus(new Vector3(side * 0.09f, -0.46f, 0f), 0.22f, 0.04f, P.BruteArmourLight)
            .Sphere(new Vector3(side * 0.11f, -0.8f, 0.02f), 0.28f, P.BruteDark)
            .Box(new Vector3(side * 0.11f, -0.78f, 0.28f), new Vector3(0.34f, 0.08f, 0.06f), P.BruteArmourLight)
            .Build();

        // Torso and head pivots add up from the hips: 0.62 + 0.2 + 1.0 puts the neck at 1.82. Legs
        // hang from the root, so their pivot repeats 0.62. The hand matches the fist's x and y for
        // side = 1 and has no model, being a bare mount.
        return RigLayout.Mirrored(
            hips: new RigJoint(new Vector3(0f, 0.62f, 0f), hips),
            torso: new RigJoint(new Vector3(0f, 0.2f, 0f), torso),
            head: new RigJoint(new Vector3(0f, 1.0f, 0.14f), head),
            rightShoulder: new Vector3(0.86f, 0.8f, 0f), arm: Arm,
            hand: new RigJoint(new Vector3(0.11f, -0.8f, 0f), null),
            rightHip: new Vector3(0.34f, 0.62f, 0f), leg: Leg,
            height: 2.4f,
            shadowSize: 2.2f);
    }
}
