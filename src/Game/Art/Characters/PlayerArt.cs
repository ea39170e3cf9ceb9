/*
 * Builds the hero's jointed body from simple shapes and hands out a rig of it placed under a scene
 * object. The geometry is the same for each suit; only the dark, body, accent and pack colours
 * come from the suit, while helmet, visor and boots use fixed palette colours. Layouts are built
 * lazily, one per suit, and then shared by the rigs made from them, so a layout must not be
 * altered for one hero alone. A call to Build picks a layout, lets CharacterRig create the joints
 * and, when looks are given, puts the hat on the finished head joint.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Characters;

/// <summary>
/// The hero: a chunky little space cadet about 1.75 m tall, round white helmet with a glowing visor, bright blue suit,
/// orange backpack. The weapon goes on <see cref="CharacterRig.Hand"/>. The wardrobe's looks dress it in another suit
/// colour and a hat on its helmet.
/// </summary>
public static class PlayerArt
{
    /// <summary>
    /// One slot per suit, in the order of HeroLooks.Suits, so a look's colour number is also the
    /// index here. A suit's models are built on the first read of its Value and reused afterwards.
    /// </summary>
    private static readonly Lazy<RigLayout>[] Layouts = Enumerable.Range(0, HeroLooks.Suits.Count)
        .Select(i => new Lazy<RigLayout>(() => BuildLayout(HeroLooks.Suits[i]))).ToArray();

    public static RigLayout Layout => Layouts[0].Value;

    /// <summary>
    /// Uses the first suit and adds no hat.
    /// </summary>
    public static CharacterRig Build(SceneObject root) => CharacterRig.Build(root, Layout);

    /// <summary>The hero in the looks chosen: its suit's colours, and its hat on the helmet.</summary>
    public static CharacterRig Build(SceneObject root, Core.HeroLook look)
    {
        // A colour number outside the list falls back to suit 0 instead of throwing: with 4 suits,
        // -1 and 4 both give suit 0.
        var suit = look.Colour >= 0 && look.Colour < Layouts.Length ? look.Colour : 0;
        var rig = CharacterRig.Build(root, Layouts[suit].Value);
        // The hat hangs on the head joint's object, so the rig has to exist first, and the hat
        // then follows the head's animation.
        HeroLooks.PutOnHat(rig.Head.Object, look.Hat);
        return rig;
    }

    private static RigLayout BuildLayout(HeroLooks.Suit suit)
    {
        var boot = Meshes.RoundedBox(new Vector3(0.27f, 0.2f, 0.38f), 0.08f);
        var pack = Meshes.RoundedBox(new Vector3(0.46f, 0.5f, 0.26f), 0.09f);

        // A function and not a finished model, because Mirrored calls it with -1 and with 1. The
        // side only nudges boot and sole outward. The sole's centre lies 0.5 below the hip pivot,
        // which stands at 0.52, so its underside meets the ground; change leg length and pivot
        // together.
        Model Leg(float side) => new ModelBuilder("HeroLeg")
            .Capsule(new Vector3(0f, -0.2f, 0f), 0.12f, 0.44f, suit.Dark)
            .Torus(new Vector3(0f, -0.3f, 0f), 0.115f, 0.04f, suit.Accent)
            .Mesh(boot, new Vector3(side * 0.01f, -0.42f, 0.05f), P.HeroBoot)
            .Box(new Vector3(side * 0.01f, -0.5f, 0.06f), new Vector3(0.28f, 0.05f, 0.4f), P.HeroHelmet)
            .Build();

        var hips = new ModelBuilder("HeroHips")
            .Ellipsoid(new Vector3(0f, 0.03f, 0f), new Vector3(0.56f, 0.32f, 0.44f), suit.Dark)
            .Torus(new Vector3(0f, 0.12f, 0f), 0.26f, 0.05f, suit.Accent)
            .Box(new Vector3(0f, 0.12f, 0.27f), new Vector3(0.14f, 0.1f, 0.05f), P.HeroHelmet, glow: 0.2f)
            .Build();

        // Front is +Z: the chest plate and star sit there, the pack and its two tanks at -Z. The
        // plate's centre at 0.17 plus half its depth of 0.24 gives 0.29, the star's Z, so the star
        // rests on the plate's surface.
        var torso = new ModelBuilder("HeroTorso")
            .Ellipsoid(new Vector3(0f, 0.28f, 0f), new Vector3(0.7f, 0.66f, 0.54f), suit.Body)
            .Ellipsoid(new Vector3(0f, 0.32f, 0.17f), new Vector3(0.46f, 0.4f, 0.24f), P.HeroHelmet)
            .Mesh(Meshes.Star(), new Vector3(0f, 0.33f, 0.29f), suit.Accent, scale: 0.24f, glow: 0.25f)
            .Torus(new Vector3(0f, 0.56f, 0f), 0.2f, 0.06f, P.HeroHelmet)
            .Mesh(pack, new Vector3(0f, 0.32f, -0.3f), suit.Pack)
            .Cylinder(new Vector3(-0.12f, 0.34f, -0.45f), 0.08f, 0.44f, suit.Accent)
            .Cylinder(new Vector3(0.12f, 0.34f, -0.45f), 0.08f, 0.44f, suit.Accent)
            .Sphere(new Vector3(-0.12f, 0.58f, -0.45f), 0.075f, P.HeroHelmet)
            .Sphere(new Vector3(0.12f, 0.58f, -0.45f), 0.075f, P.HeroHelmet)
            .Box(new Vector3(0f, 0.14f, -0.45f), new Vector3(0.3f, 0.08f, 0.1f), P.HeroVisorGlow, glow: 0.8f)
            .Build();

        // The antenna is tilted by 20°, so its tip is not straight above its centre: half its
        // length of 0.2 leads from (0.18, 0.58) to about (0.214, 0.674), where the ball sits. Move
        // the two together.
        var head = new ModelBuilder("HeroHead")
            .Sphere(new Vector3(0f, 0.21f, 0f), 0.33f, P.HeroHelmet)
            .Ellipsoid(new Vector3(0f, 0.2f, 0.17f), new Vector3(0.52f, 0.34f, 0.34f), P.HeroVisor, glow: 0.1f)
            .Capsule(new Vector3(-0.1f, 0.21f, 0.33f), 0.045f, 0.13f, P.HeroVisorGlow, glow: 0.95f)
            .Capsule(new Vector3(0.1f, 0.21f, 0.33f), 0.045f, 0.13f, P.HeroVisorGlow, glow: 0.95f)
            .Ellipsoid(new Vector3(-0.15f, 0.3f, 0.3f), new Vector3(0.11f, 0.06f, 0.05f), P.Shine, new Vector3(0f, 0f, 25f), glow: 0.7f)
            .Cylinder(new Vector3(-0.32f, 0.2f, 0f), 0.11f, 0.09f, suit.Accent, new Vector3(0f, 0f, 90f))
            .Cylinder(new Vector3(0.32f, 0.2f, 0f), 0.11f, 0.09f, suit.Accent, new Vector3(0f, 0f, 90f))
            .Torus(new Vector3(0f, 0.21f, -0.02f), 0.31f, 0.04f, suit.Body, new Vector3(0f, 0f, 90f))
            .Cylinder(new Vector3(0.18f, 0.58f, -0.05f), 0.018f, 0.2f, P.HeroBoot, new Vector3(0f, 0f, -20f))
            .Sphere(new Vector3(0.215f, 0.69f, -0.05f), 0.06f, suit.Accent, glow: 0.45f)
            .Build();

        // The side flips the X offsets and also the sign of the 8° tilt, so that both arms lean
        // outward. The glove's centre is close to the hand joint's pivot below.
        Model Arm(float side) => new ModelBuilder("HeroArm")
            .Sphere(new Vector3(0f, 0f, 0f), 0.14f, suit.Dark)
            .Capsule(new Vector3(side * 0.03f, -0.2f, 0f), 0.1f, 0.38f, suit.Body, new Vector3(0f, 0f, side * 8f))
            .Torus(new Vector3(side * 0.05f, -0.33f, 0f), 0.1f, 0.035f, P.HeroHelmet)
            .Sphere(new Vector3(side * 0.06f, -0.42f, 0f), 0.125f, P.HeroHelmet)
            .Build();

        // The pivots stack up: 0.52 + 0.14 + 0.56 puts the neck at 1.22, and the helmet's centre
        // at 0.21 with radius 0.33 tops out near 1.76, which the height of 1.75 reflects without
        // the antenna. The hip pivots are measured from the root, so a change to the hips' height
        // has to be repeated there.
        return RigLayout.Mirrored(
            hips: new RigJoint(new Vector3(0f, 0.52f, 0f), hips),
            torso: new RigJoint(new Vector3(0f, 0.14f, 0f), torso),
            head: new RigJoint(new Vector3(0f, 0.56f, 0f), head),
            rightShoulder: new Vector3(0.41f, 0.44f, 0f), arm: Arm,
            // Turned so that the weapon lines up with the arm; an arm aimed straight ahead points it along +Z.
            hand: new RigJoint(new Vector3(0.06f, -0.43f, 0f), null, new Vector3(90f, 0f, 0f)),
            rightHip: new Vector3(0.16f, 0.52f, 0f), leg: Leg,
            height: 1.75f,
            shadowSize: 1.1f);
    }
}
