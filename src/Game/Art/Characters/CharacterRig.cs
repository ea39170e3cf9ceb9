using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Characters;

/// <summary>
/// An animated character built under a scene object whose origin is at the feet, facing +Z:
/// Hips (Torso (Head, ArmL, ArmR (Hand))), LegL, LegR. Every joint but the hand shows a part of the body; the hand is
/// the mount point for a weapon (its +Z is the barrel's way and +Y up when the arm aims straight ahead).
/// </summary>
public sealed record CharacterRig(
    Transform Root, Transform Hips, Transform Torso, Transform Head, Transform ArmL, Transform ArmR, Transform Hand,
    Transform LegL, Transform LegR, float Height)
{
    /// <summary>Paths of the joints from the root, as animation tracks name them.</summary>
    public static class Paths
    {
        public const string Hips = "Hips";
        public const string Torso = "Hips/Torso";
        public const string Head = "Hips/Torso/Head";
        public const string ArmL = "Hips/Torso/ArmL";
        public const string ArmR = "Hips/Torso/ArmR";
        public const string Hand = "Hips/Torso/ArmR/Hand";
        public const string LegL = "LegL";
        public const string LegR = "LegR";
    }

    /// <summary>Joint names in building order.</summary>
    public static readonly IReadOnlyList<string> JointNames = ["Hips", "Torso", "Head", "ArmL", "ArmR", "Hand", "LegL", "LegR"];

    /// <summary>A joint by its name ("Hips", "Hand", ...).</summary>
    public Transform this[string joint] => joint switch
    {
        "Hips" => Hips,
        "Torso" => Torso,
        "Head" => Head,
        "ArmL" => ArmL,
        "ArmR" => ArmR,
        "Hand" => Hand,
        "LegL" => LegL,
        "LegR" => LegR,
        _ => throw new ArgumentException($"A character has no joint '{joint}'.", nameof(joint)),
    };

    /// <summary>Builds the joints of <paramref name="layout"/> under <paramref name="root"/>.</summary>
    public static CharacterRig Build(SceneObject root, RigLayout layout)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(layout);
        var hips = Joint(root, "Hips", layout.Hips, layout.ShadowSize);
        var torso = Joint(hips, "Torso", layout.Torso);
        var head = Joint(torso, "Head", layout.Head);
        var armL = Joint(torso, "ArmL", layout.ArmL);
        var armR = Joint(torso, "ArmR", layout.ArmR);
        var hand = Joint(armR, "Hand", layout.Hand);
        var legL = Joint(root, "LegL", layout.LegL);
        var legR = Joint(root, "LegR", layout.LegR);
        return new CharacterRig(root.Transform, hips.Transform, torso.Transform, head.Transform, armL.Transform,
            armR.Transform, hand.Transform, legL.Transform, legR.Transform, layout.Height);
    }

    private static SceneObject Joint(SceneObject parent, string name, RigJoint joint, float shadowSize = 0f)
    {
        var child = parent.CreateChild(name);
        child.Transform.LocalPosition = joint.Pivot;
        child.Transform.LocalRotation = Rotations.FromEuler(joint.RestEuler);
        if (joint.Model != null)
        {
            child.Attach<ModelRenderer>(r =>
            {
                r.Model = joint.Model;
                r.CastsBlobShadow = shadowSize > 0f;
                r.BlobShadowSize = shadowSize;
            });
        }
        return child;
    }
}
