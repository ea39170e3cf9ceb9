/*
 * Builds the hero's keyframed poses: four loops for standing, running and firing, and a fall that
 * plays once. Each method returns a new Pose made of relative tracks, so angles and offsets add to
 * the rig's rest pose. Run and RunShoot share their length and the private leg and hip tracks,
 * which keeps their steps identical at equal times. Negative pitch swings a hanging limb forward,
 * positive pitch swings it back.
 */
using ForgeArena.Platform.Animation;
using static ForgeArena.Game.Art.Characters.PoseKeys;
using J = ForgeArena.Game.Art.Characters.CharacterRig.Paths;

namespace ForgeArena.Game.Art.Characters;

/// <summary>The hero's poses. Whenever the gun is up, hips and torso keep still so the barrel stays level.</summary>
internal static class PlayerPoses
{
    public const float RunSeconds = 0.44f;
    private const float Stride = 32f;
    /// <summary>
    /// Raises an arm that hangs straight down until it points along +Z.
    /// </summary>
    private const float AimPitch = -90f;

    public static Pose Idle()
    {
        const float d = 1.6f;
        // The gun arm stays nearly raised and drifts by only 4°, while the head looks 8° to either
        // side. First and last keys match so the loop closes.
        return new Pose(d, true,
            Stretch(J.Torso, K(0f, 1f, 1f, 1f), K(d * 0.5f, 1.025f, 1.035f, 1.025f), K(d, 1f, 1f, 1f)),
            Move(J.Hips, K(0f, 0f, 0f, 0f), K(d * 0.5f, 0f, -0.015f, 0f), K(d, 0f, 0f, 0f)),
            Turn(J.ArmR, K(0f, -72f, 0f, 0f), K(d * 0.5f, -76f, 0f, 0f), K(d, -72f, 0f, 0f)),
            Turn(J.ArmL, K(0f, -8f, 0f, -5f), K(d * 0.5f, -3f, 0f, -9f), K(d, -8f, 0f, -5f)),
            Turn(J.Head, K(0f, 0f, -8f, 0f), K(d * 0.25f, -4f, 0f, 2f), K(d * 0.5f, 0f, 8f, 0f), K(d * 0.75f, -4f, 0f, -2f), K(d, 0f, -8f, 0f)));
    }

    public static Pose Run()
    {
        const float d = RunSeconds;
        // Torso yaw opposes hip yaw, 6° against -7°, so the chest stays almost square to the run.
        // The head's -8° likewise undoes most of the torso's 10° forward lean. The left arm starts
        // back while the left leg starts forward.
        return new Pose(d, true,
            Legs(d),
            LegsOpposite(d),
            HipsBob(d),
            Turn(J.Hips, K(0f, 0f, -7f, 0f), K(d * 0.5f, 0f, 7f, 0f), K(d, 0f, -7f, 0f)),
            Turn(J.Torso, K(0f, 10f, 6f, 0f), K(d * 0.5f, 10f, -6f, 0f), K(d, 10f, 6f, 0f)),
            Hold(J.Head, d, -8f),
            Swing(J.ArmL, d, 32f, -42f, 0f, -6f),
            Turn(J.ArmR, K(0f, -80f, 0f, 0f), K(d * 0.25f, -86f, 0f, 0f), K(d * 0.5f, -80f, 0f, 0f), K(d * 0.75f, -86f, 0f, 0f), K(d, -80f, 0f, 0f)));
    }

    /// <summary>Standing and firing: both hands on the gun, a kick every loop.</summary>
    public static Pose Shoot()
    {
        const float d = 0.3f;
        // The left arm's 30° yaw brings it across the chest to the gun. A turn and a move can
        // share the right arm because they drive different properties.
        return new Pose(d, true,
            Hold(J.ArmR, d, AimPitch),
            Recoil(d),
            Hold(J.ArmL, d, -76f, 30f, 0f),
            Move(J.Hips, K(0f, 0f, 0f, 0f), K(0.04f, 0f, -0.012f, 0f, Ease.QuadOut), K(d, 0f, 0f, 0f)),
            Hold(J.LegL, d, -10f, 0f, -3f),
            Hold(J.LegR, d, 10f, 0f, 3f),
            Hold(J.Head, d, -4f));
    }

    /// <summary>Running while firing: the legs of <see cref="Run"/> under the arms of <see cref="Shoot"/>.</summary>
    public static Pose RunShoot()
    {
        const float d = RunSeconds;
        // Two kicks per loop, at 0 and 0.22 s, one for each step. Hips only lift here and the
        // torso has no track, as any turn of theirs would swing the barrel.
        return new Pose(d, true,
            Legs(d),
            LegsOpposite(d),
            HipsBob(d),
            Hold(J.ArmR, d, AimPitch),
            Move(J.ArmR, K(0f, 0f, 0f, 0f), K(0.04f, 0f, 0f, -0.07f, Ease.QuadOut), K(d * 0.5f, 0f, 0f, 0f),
                K(d * 0.5f + 0.04f, 0f, 0f, -0.07f, Ease.QuadOut), K(d, 0f, 0f, 0f)),
            Hold(J.ArmL, d, -76f, 30f, 0f),
            Hold(J.Head, d, -4f));
    }

    /// <summary>Knocked backwards onto the backpack with a little bounce, then still.</summary>
    public static Pose Dead()
    {
        // The body lands at 0.5 s, bounces until 0.62 s and rests from 0.78 s; the remaining time
        // up to 1.1 s has no further keys.
        const float land = 0.5f, rebound = 0.62f, settle = 0.78f;
        var drop = -0.16f;
        // Legs are attached to the root, not the hips, so both repeat the hips' drop of -0.16 and
        // rebound to -0.10; without that they would stay behind in the air. The right arm starts
        // at -60° because it was holding the gun up.
        return new Pose(1.1f, false,
            Turn(J.Hips, K(0f, 0f, 0f, 0f), K(0.1f, 8f, 0f, 0f, Ease.QuadOut), K(land, -82f, 0f, 0f, Ease.QuadIn),
                K(rebound, -72f, 0f, 0f, Ease.QuadOut), K(settle, -80f, 0f, 0f, Ease.QuadIn)),
            Move(J.Hips, K(0f, 0f, 0f, 0f), K(land, 0f, drop, -0.05f, Ease.QuadIn), K(rebound, 0f, drop + 0.06f, -0.05f, Ease.QuadOut),
                K(settle, 0f, drop, -0.05f, Ease.QuadIn)),
            Stretch(J.Torso, K(0f, 1f, 1f, 1f), K(land, 1f, 1f, 1f), K(land + 0.07f, 1.1f, 0.9f, 1.1f, Ease.QuadOut), K(settle, 1f, 1f, 1f)),
            Turn(J.LegL, K(0f, 0f, 0f, 0f), K(land, -60f, 0f, -8f, Ease.QuadIn), K(rebound, -52f, 0f, -8f), K(settle, -60f, 0f, -10f)),
            Turn(J.LegR, K(0f, 0f, 0f, 0f), K(land, -60f, 0f, 8f, Ease.QuadIn), K(rebound, -52f, 0f, 8f), K(settle, -60f, 0f, 10f)),
            Move(J.LegL, K(0f, 0f, 0f, 0f), K(land, 0f, drop, 0f, Ease.QuadIn), K(rebound, 0f, drop + 0.06f, 0f), K(settle, 0f, drop, 0f)),
            Move(J.LegR, K(0f, 0f, 0f, 0f), K(land, 0f, drop, 0f, Ease.QuadIn), K(rebound, 0f, drop + 0.06f, 0f), K(settle, 0f, drop, 0f)),
            Turn(J.ArmL, K(0f, 0f, 0f, 0f), K(land, -10f, 0f, -70f), K(settle, -25f, 0f, -82f, Ease.BackOut)),
            Turn(J.ArmR, K(0f, -60f, 0f, 0f), K(land, -10f, 0f, 70f), K(settle, -25f, 0f, 82f, Ease.BackOut)),
            Turn(J.Head, K(0f, 0f, 0f, 0f), K(land, -10f, 0f, 0f), K(settle, -22f, 18f, 0f, Ease.BackOut)));
    }

    private static Track Legs(float d) => Swing(J.LegL, d, -Stride, Stride);

    private static Track LegsOpposite(float d) => Swing(J.LegR, d, Stride, -Stride);

    /// <summary>
    /// Rises 6 cm twice per loop, at a quarter and three quarters, when Swing has the legs passing
    /// each other. For a run of 0.44 s that is 0.11 s and 0.33 s.
    /// </summary>
    private static Track HipsBob(float d) =>
        Move(J.Hips, K(0f, 0f, 0f, 0f), K(d * 0.25f, 0f, 0.06f, 0f, Ease.QuadOut), K(d * 0.5f, 0f, 0f, 0f, Ease.QuadIn),
            K(d * 0.75f, 0f, 0.06f, 0f, Ease.QuadOut), K(d, 0f, 0f, 0f, Ease.QuadIn));

    /// <summary>
    /// Pulls the arm 7 cm back within 0.04 s, then lets it return over the rest of the loop; d must
    /// be longer than 0.04.
    /// </summary>
    private static Track Recoil(float d) =>
        Move(J.ArmR, K(0f, 0f, 0f, 0f), K(0.04f, 0f, 0f, -0.07f, Ease.QuadOut), K(d, 0f, 0f, 0f));
}
