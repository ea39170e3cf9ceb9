namespace ForgeArena.Platform.Animation;

/// <summary>
/// Tracks played together over a duration, once or looping: what a state of an animation controller, a clip of a
/// clip animation or a timeline plays. Scene data, shared freely; <see cref="PoseSampler"/> puts it on objects.
/// </summary>
public sealed class Pose
{
    internal readonly Track[] TrackArray;

    /// <summary>A pose as long as its longest track.</summary>
    public Pose(bool loop, params Track[] tracks) : this(-1f, loop, tracks) { }

    /// <param name="duration">Seconds; past its tracks' last keys they hold. A negative value takes the tracks' length.</param>
    public Pose(float duration, bool loop, params Track[] tracks)
    {
        ArgumentNullException.ThrowIfNull(tracks);
        if (float.IsNaN(duration) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A pose lasts a finite number of seconds.");
        TrackArray = new Track[tracks.Length];
        var end = 0f;
        for (var i = 0; i < tracks.Length; i++)
        {
            TrackArray[i] = tracks[i] ?? throw new ArgumentException($"Track {i} is missing.", nameof(tracks));
            end = MathF.Max(end, tracks[i].EndTime);
        }
        Duration = duration < 0f ? end : duration;
        Loop = loop;
    }

    public float Duration { get; }
    public bool Loop { get; }
    public IReadOnlyList<Track> Tracks => TrackArray;

    /// <summary>The time within the pose for <paramref name="seconds"/> of play (wrapped when looping, held at the end otherwise).</summary>
    public float LocalTime(double seconds) => AnimationTime.Local(seconds, Duration, Loop);
}

/// <summary>Play time of animations: seconds kept in double, compared with the same tolerance as the clock.</summary>
internal static class AnimationTime
{
    /// <summary>So 60 frames of 1/60 s reach a moment at 1 s, as delayed calls do.</summary>
    public const double Epsilon = 1e-6;

    /// <summary>Key and range times this close to the play time count as reached, for the same reason.</summary>
    public const float KeyTolerance = 1e-5f;

    public static float Local(double seconds, float duration, bool loop)
    {
        if (!(duration > 0f))
            return 0f;
        var t = Math.Max(0.0, seconds);
        if (!loop)
            return (float)Math.Min(t, duration);
        // A play time a hair short of a pass boundary is already the next pass, as events count it.
        var local = t - Math.Floor((t + Epsilon) / duration) * duration;
        return (float)Math.Max(0.0, local);
    }

    /// <summary>Plays of the whole pose so far (2.5 is halfway through the third); 1 for a pose without length.</summary>
    public static float Normalized(double seconds, float duration) =>
        duration > 0f ? (float)(seconds / duration) : 1f;
}
