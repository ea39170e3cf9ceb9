using System.Numerics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Characters;

/// <summary>One joint of a character: where its pivot sits in its parent joint, how it rests, and what it shows.</summary>
/// <param name="Pivot">Local position of the joint in its parent (the root for Hips and the legs).</param>
/// <param name="Model">What the joint shows, modelled around its pivot; none for a bare mount point.</param>
/// <param name="RestEuler">Local rest rotation in degrees; animation keys are turned on top of it.</param>
public sealed record RigJoint(Vector3 Pivot, Model? Model, Vector3 RestEuler = default);

/// <summary>The joints of one character kind, built once and shared by every character of that kind.</summary>
/// <param name="Height">From the feet to the top of the head, in metres.</param>
/// <param name="ShadowSize">Diameter of the blob shadow under the hips.</param>
public sealed record RigLayout(
    RigJoint Hips, RigJoint Torso, RigJoint Head, RigJoint ArmL, RigJoint ArmR, RigJoint Hand, RigJoint LegL, RigJoint LegR,
    float Height, float ShadowSize)
{
    /// <summary>
    /// A layout whose left arm and leg mirror the right ones across the body's middle. The limb makers take the side:
    /// -1 for the left, 1 for the right.
    /// </summary>
    public static RigLayout Mirrored(RigJoint hips, RigJoint torso, RigJoint head, Vector3 rightShoulder,
        Func<float, Model> arm, RigJoint hand, Vector3 rightHip, Func<float, Model> leg, float height, float shadowSize) => new(
        hips, torso, head,
        ArmL: new RigJoint(rightShoulder with { X = -rightShoulder.X }, arm(-1f)),
        ArmR: new RigJoint(rightShoulder, arm(1f)),
        hand,
        LegL: new RigJoint(rightHip with { X = -rightHip.X }, leg(-1f)),
        LegR: new RigJoint(rightHip, leg(1f)),
        height, shadowSize);
}
