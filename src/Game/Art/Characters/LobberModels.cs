using System.Numerics;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Characters;

/// <summary>
/// The Lobber's body parts: a squat, wide magenta toad with a pale belly and a wide grin, a bubbling lime goo sac on
/// its back and a glob of goo ready in its right hand.
/// </summary>
internal static class LobberModels
{
    public static RigLayout Layout()
    {
        Model Leg(float side) => new ModelBuilder("LobberLeg")
            .Ellipsoid(new Vector3(side * 0.04f, -0.08f, -0.02f), new Vector3(0.3f, 0.26f, 0.36f), P.LobberBody)
            .Ellipsoid(new Vector3(side * 0.06f, -0.22f, 0.12f), new Vector3(0.3f, 0.09f, 0.38f), P.LobberDark)
            .Sphere(new Vector3(side * 0.14f, -0.22f, 0.3f), 0.05f, P.LobberBelly)
            .Sphere(new Vector3(side * 0.0f, -0.22f, 0.32f), 0.05f, P.LobberBelly)
            .Build();

        var hips = new ModelBuilder("LobberHips")
            .Ellipsoid(new Vector3(0f, 0.08f, -0.02f), new Vector3(1.0f, 0.5f, 0.86f), P.LobberBody)
            .Ellipsoid(new Vector3(0f, 0.06f, 0.22f), new Vector3(0.66f, 0.36f, 0.42f), P.LobberBelly)
            .Build();

        var torso = new ModelBuilder("LobberTorso")
            .Ellipsoid(new Vector3(0f, 0.2f, 0f), new Vector3(0.94f, 0.6f, 0.8f), P.LobberBody)
            .Ellipsoid(new Vector3(0f, 0.16f, 0.26f), new Vector3(0.62f, 0.44f, 0.3f), P.LobberBelly)
            // The goo sac: a clear green bag on the back, with bubbles rising in it.
            .Ellipsoid(new Vector3(0f, 0.42f, -0.34f), new Vector3(0.7f, 0.62f, 0.52f), P.Goo.WithAlpha(0.85f), glow: 0.35f)
            .Sphere(new Vector3(-0.14f, 0.52f, -0.5f), 0.08f, P.GooDark)
            .Sphere(new Vector3(0.12f, 0.36f, -0.54f), 0.06f, P.GooDark)
            .Sphere(new Vector3(0.04f, 0.66f, -0.42f), 0.05f, P.Shine, glow: 0.4f)
            .Torus(new Vector3(0f, 0.16f, -0.3f), 0.3f, 0.04f, P.LobberDark, new Vector3(-20f, 0f, 0f))
            .Cylinder(new Vector3(0f, 0.74f, -0.34f), 0.07f, 0.12f, P.LobberDark)
            .Build();

        var head = new ModelBuilder("LobberHead")
            .Ellipsoid(new Vector3(0f, 0.06f, 0.06f), new Vector3(0.9f, 0.42f, 0.7f), P.LobberBody)
            // A wide grin right across the face, with a lime tongue.
            .Ellipsoid(new Vector3(0f, -0.04f, 0.33f), new Vector3(0.62f, 0.12f, 0.16f), P.Mouth)
            .Ellipsoid(new Vector3(0f, -0.06f, 0.36f), new Vector3(0.24f, 0.06f, 0.1f), P.Goo)
            // Big bulging eyes on top of the head.
            .Sphere(new Vector3(-0.24f, 0.26f, 0.16f), 0.15f, P.LobberBody)
            .Sphere(new Vector3(0.24f, 0.26f, 0.16f), 0.15f, P.LobberBody)
            .Sphere(new Vector3(-0.24f, 0.29f, 0.24f), 0.11f, P.EyeWhite)
            .Sphere(new Vector3(0.24f, 0.29f, 0.24f), 0.11f, P.EyeWhite)
            .Sphere(new Vector3(-0.23f, 0.29f, 0.33f), 0.055f, P.Ink)
            .Sphere(new Vector3(0.23f, 0.29f, 0.33f), 0.055f, P.Ink)
            .Capsule(new Vector3(-0.24f, 0.42f, 0.2f), 0.03f, 0.2f, P.LobberDark, new Vector3(0f, 0f, 80f))
            .Capsule(new Vector3(0.24f, 0.42f, 0.2f), 0.03f, 0.2f, P.LobberDark, new Vector3(0f, 0f, -80f))
            .Sphere(new Vector3(-0.36f, 0.04f, 0.26f), 0.05f, P.LobberDark)
            .Sphere(new Vector3(0.36f, 0.04f, 0.26f), 0.05f, P.LobberDark)
            .Build();

        // The right hand carries the next glob; the left is an open webbed paw.
        Model Arm(float side)
        {
            var arm = new ModelBuilder("LobberArm")
                .Capsule(new Vector3(side * 0.04f, -0.13f, 0f), 0.09f, 0.32f, P.LobberBody, new Vector3(0f, 0f, side * 14f))
                .Ellipsoid(new Vector3(side * 0.08f, -0.3f, 0.03f), new Vector3(0.24f, 0.12f, 0.24f), P.LobberDark);
            if (side > 0f)
            {
                arm.Sphere(new Vector3(side * 0.08f, -0.4f, 0.06f), 0.17f, P.Goo, glow: 0.45f)
                    .Sphere(new Vector3(side * 0.02f, -0.34f, 0.12f), 0.05f, P.Shine, glow: 0.5f);
            }
            return arm.Build();
        }

        return RigLayout.Mirrored(
            hips: new RigJoint(new Vector3(0f, 0.3f, 0f), hips),
            torso: new RigJoint(new Vector3(0f, 0.16f, 0f), torso),
            head: new RigJoint(new Vector3(0f, 0.56f, 0.08f), head),
            rightShoulder: new Vector3(0.46f, 0.3f, 0.06f), arm: Arm,
            hand: new RigJoint(new Vector3(0.08f, -0.4f, 0.06f), null),
            rightHip: new Vector3(0.3f, 0.26f, 0f), leg: Leg,
            height: 1.35f,
            shadowSize: 1.45f);
    }
}
