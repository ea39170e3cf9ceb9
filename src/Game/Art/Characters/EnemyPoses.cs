using ForgeArena.Platform;
using ForgeArena.Platform.Animation;
using static ForgeArena.Game.Art.Characters.PoseKeys;
using J = ForgeArena.Game.Art.Characters.CharacterRig.Paths;

namespace ForgeArena.Game.Art.Characters;

/// <summary>The enemies' poses, shaped per kind by an <see cref="EnemyMotion"/>.</summary>
internal static class EnemyPoses
{
    public const float HitSeconds = 0.3f;

    /// <summary>
    /// Joints that receive the hit flash. The hand is left out, being a mount without a model in
    /// the Grunt, Runner and Charger layouts.
    /// </summary>
    private static readonly string[] Renderers = [J.Hips, J.Torso, J.Head, J.ArmL, J.ArmR, J.LegL, J.LegR];

    /// <summary>A waddle: legs and arms swinging against each other, the hips rolling onto the planted foot.</summary>
    public static Pose Walk(EnemyMotion m)
    {
        var d = m.WalkSeconds;
        var carry = m.ArmCarry;
        // Hips are lowest at 0 and half time, when the legs are furthest apart, and lift twice per
        // loop as the legs pass: for the Grunt 0.07 m at 0.175 s and 0.525 s. The head rolls back
        // by 0.6 of the hips' roll, so 9° there becomes 5.4° the other way.
        return new Pose(d, true,
            Swing(J.LegL, d, -m.Stride, m.Stride),
            Swing(J.LegR, d, m.Stride, -m.Stride),
            Turn(J.Hips, K(0f, 0f, -4f, -m.Roll), K(d * 0.5f, 0f, 4f, m.Roll), K(d, 0f, -4f, -m.Roll)),
            Move(J.Hips, K(0f, 0f, 0f, 0f), K(d * 0.25f, 0f, m.Bob, 0f, Ease.QuadOut), K(d * 0.5f, 0f, 0f, 0f, Ease.QuadIn),
                K(d * 0.75f, 0f, m.Bob, 0f, Ease.QuadOut), K(d, 0f, 0f, 0f, Ease.QuadIn)),
            Turn(J.Head, K(0f, 0f, 0f, m.Roll * 0.6f), K(d * 0.5f, 0f, 0f, -m.Roll * 0.6f), K(d, 0f, 0f, m.Roll * 0.6f)),
            Swing(J.ArmL, d, carry + m.ArmSwing, carry - m.ArmSwing, 0f, -6f),
            Swing(J.ArmR, d, carry - m.ArmSwing, carry + m.ArmSwing, 0f, 6f));
    }

    /// <summary>
    /// One swing, looping while the player stays in reach: a wind-up with both arms raised, a fast slam that lands at
    /// <see cref="EnemyMotion.BlowFraction"/> (where the "Attack" event fires), and a recovery.
    /// </summary>
    public static Pose Attack(EnemyMotion m)
    {
        var d = m.AttackSeconds;
        // Key times must rise in the order raised, blow, after, d, which holds while BlowFraction
        // lies above 0 and below 0.86. The Brute's 1.2 s swing gives 0.432, 0.6 and 0.768 s. Only
        // tracks are built here, so anything timed to the blow must use this same product.
        var blow = d * m.BlowFraction;
        var raised = blow * 0.72f;
        var after = blow + d * 0.14f;
        Track Arm(string path, float side) => Turn(path,
            K(0f, m.ArmCarry * 0.5f, 0f, 0f),
            K(raised, m.RaisedArms, 0f, side * 14f, Ease.QuadOut),
            K(blow, -62f, 0f, side * 4f, Ease.CubicIn),
            K(after, -50f, 0f, side * 4f, Ease.QuadOut),
            K(d, m.ArmCarry * 0.5f, 0f, 0f));
        // The hips draw back 0.3 of the lunge before driving forward, for the Grunt from -0.066 m
        // to 0.22 m. Legs hang from the root and do not follow the hips, so they get their own
        // step: left forward, right back.
        return new Pose(d, true,
            Arm(J.ArmL, -1f),
            Arm(J.ArmR, 1f),
            Turn(J.Torso, K(0f, 0f, 0f, 0f), K(raised, -16f, 0f, 0f, Ease.QuadOut), K(blow, 26f, 0f, 0f, Ease.CubicIn),
                K(after, 22f, 0f, 0f), K(d, 0f, 0f, 0f)),
            Turn(J.Head, K(0f, 0f, 0f, 0f), K(raised, 10f, 0f, 0f), K(blow, -12f, 0f, 0f, Ease.CubicIn), K(d, 0f, 0f, 0f)),
            Move(J.Hips, K(0f, 0f, 0f, 0f), K(raised, 0f, 0.05f, -m.Lunge * 0.3f, Ease.QuadOut),
                K(blow, 0f, -0.06f, m.Lunge, Ease.CubicIn), K(after, 0f, -0.04f, m.Lunge), K(d, 0f, 0f, 0f)),
            Stretch(J.Hips, K(0f, 1f, 1f, 1f), K(raised, 0.94f, 1.08f, 0.94f, Ease.QuadOut), K(blow, 1.12f, 0.88f, 1.12f, Ease.CubicIn),
                K(after, 1.04f, 0.97f, 1.04f), K(d, 1f, 1f, 1f)),
            Turn(J.LegL, K(0f, 0f, 0f, 0f), K(raised, -8f, 0f, -6f), K(blow, -26f, 0f, -8f, Ease.CubicIn), K(d, 0f, 0f, 0f)),
            Turn(J.LegR, K(0f, 0f, 0f, 0f), K(raised, 10f, 0f, 6f), K(blow, 18f, 0f, 8f, Ease.CubicIn), K(d, 0f, 0f, 0f)));
    }

    /// <summary>
    /// An overarm throw: the right arm swings back and up over <paramref name="windUp"/> seconds while the body leans
    /// back, then flings forward and the body follows through, over <paramref name="seconds"/> in all.
    /// </summary>
    public static Pose Throw(float windUp, float seconds)
    {
        var release = windUp;
        var after = MathF.Min(seconds, windUp + 0.12f);
        return new Pose(seconds, false,
            Turn(J.ArmR, K(0f, 0f, 0f, 0f), K(release * 0.8f, -200f, 0f, 20f, Ease.QuadOut), K(release, -160f, 0f, 16f),
                K(after, -40f, 0f, 6f, Ease.CubicIn), K(seconds, 0f, 0f, 0f)),
            Turn(J.ArmL, K(0f, 0f, 0f, 0f), K(release * 0.8f, -40f, 0f, -30f), K(after, 20f, 0f, -10f), K(seconds, 0f, 0f, 0f)),
            Turn(J.Torso, K(0f, 0f, 0f, 0f), K(release * 0.8f, -18f, -20f, 0f, Ease.QuadOut), K(after, 22f, 14f, 0f, Ease.CubicIn),
                K(seconds, 0f, 0f, 0f)),
            Stretch(J.Hips, K(0f, 1f, 1f, 1f), K(release * 0.8f, 0.92f, 1.1f, 0.92f), K(after, 1.1f, 0.9f, 1.1f), K(seconds, 1f, 1f, 1f)),
            Turn(J.Head, K(0f, 0f, 0f, 0f), K(release * 0.8f, -14f, 0f, 0f), K(after, 10f, 0f, 0f), K(seconds, 0f, 0f, 0f)));
    }

    /// <summary>
    /// A two-fisted slam: both arms rise high over <paramref name="windUp"/> seconds as the body rears up and swells, then
    /// smash down to the ground, where they rest a moment before the body settles, over <paramref name="seconds"/>.
    /// </summary>
    public static Pose Slam(float windUp, float seconds)
    {
        var down = windUp + 0.08f;
        var hold = MathF.Min(seconds, down + 0.35f);
        Track Arm(string path, float side) => Turn(path, K(0f, 0f, 0f, 0f), K(windUp * 0.85f, -190f, 0f, side * 18f, Ease.QuadOut),
            K(windUp, -195f, 0f, side * 20f), K(down, -80f, 0f, side * 6f, Ease.CubicIn), K(hold, -75f, 0f, side * 6f), K(seconds, 0f, 0f, 0f));
        return new Pose(seconds, false,
            Arm(J.ArmL, -1f),
            Arm(J.ArmR, 1f),
            Turn(J.Torso, K(0f, 0f, 0f, 0f), K(windUp, -20f, 0f, 0f, Ease.QuadOut), K(down, 34f, 0f, 0f, Ease.CubicIn), K(hold, 30f, 0f, 0f),
                K(seconds, 0f, 0f, 0f)),
            Move(J.Hips, K(0f, 0f, 0f, 0f), K(windUp, 0f, 0.2f, -0.1f, Ease.QuadOut), K(down, 0f, -0.22f, 0.3f, Ease.CubicIn),
                K(hold, 0f, -0.2f, 0.3f), K(seconds, 0f, 0f, 0f)),
            Stretch(J.Hips, K(0f, 1f, 1f, 1f), K(windUp, 0.94f, 1.1f, 0.94f), K(down, 1.14f, 0.86f, 1.14f, Ease.CubicIn), K(seconds, 1f, 1f, 1f)));
    }

    /// <summary>A roar: arms thrown wide, chest out and head back, shaking, over <paramref name="seconds"/>.</summary>
    public static Pose Roar(float seconds)
    {
        var up = seconds * 0.2f;
        var end = seconds * 0.85f;
        return new Pose(seconds, false,
            Turn(J.ArmL, K(0f, 0f, 0f, 0f), K(up, -100f, 0f, -70f, Ease.BackOut), K(end, -110f, 0f, -75f), K(seconds, 0f, 0f, 0f)),
            Turn(J.ArmR, K(0f, 0f, 0f, 0f), K(up, -100f, 0f, 70f, Ease.BackOut), K(end, -110f, 0f, 75f), K(seconds, 0f, 0f, 0f)),
            Turn(J.Head, K(0f, 0f, 0f, 0f), K(up, -30f, 0f, 0f), K(up + (end - up) * 0.25f, -34f, 0f, 5f), K(up + (end - up) * 0.5f, -30f, 0f, -5f),
                K(up + (end - up) * 0.75f, -34f, 0f, 5f), K(end, -30f, 0f, 0f), K(seconds, 0f, 0f, 0f)),
            Turn(J.Torso, K(0f, 0f, 0f, 0f), K(up, -16f, 0f, 0f), K(end, -14f, 0f, 0f), K(seconds, 0f, 0f, 0f)),
            Stretch(J.Hips, K(0f, 1f, 1f, 1f), K(up, 1.06f, 1.06f, 1.06f), K(end, 1.05f, 1.05f, 1.05f), K(seconds, 1f, 1f, 1f)));
    }

    /// <summary>A quick squash and flinch with a white flash.</summary>
    public static Pose Hit()
    {
        const float d = HitSeconds, peak = 0.05f;
        var tracks = new List<Track>
        {
            Stretch(J.Hips, K(0f, 1f, 1f, 1f), K(peak, 1.22f, 0.74f, 1.22f, Ease.QuadOut), K(d, 1f, 1f, 1f, Ease.ElasticOut)),
            Turn(J.Torso, K(0f, 0f, 0f, 0f), K(peak, -20f, 0f, 0f, Ease.QuadOut), K(d, 0f, 0f, 0f, Ease.BackOut)),
            Turn(J.Head, K(0f, 0f, 0f, 0f), K(peak, -16f, 0f, 8f, Ease.QuadOut), K(d, 0f, 0f, 0f, Ease.BackOut)),
            Turn(J.ArmL, K(0f, 0f, 0f, 0f), K(peak, -30f, 0f, -40f, Ease.QuadOut), K(d, 0f, 0f, 0f)),
            Turn(J.ArmR, K(0f, 0f, 0f, 0f), K(peak, -30f, 0f, 40f, Ease.QuadOut), K(d, 0f, 0f, 0f)),
        };
        var flash = new Color4(3f, 3f, 3f);
        // Two equal keys hold the flash at full strength for 0.04 s; it has faded to white by 0.16
        // s, well before the pose ends.
        foreach (var path in Renderers)
            tracks.Add(Track.Tint(path, Keyframe.At(0f, flash), Keyframe.At(0.04f, flash), Keyframe.At(0.16f, Color4.White, Ease.QuadIn)));
        return new Pose(d, false, tracks.ToArray());
    }
}
