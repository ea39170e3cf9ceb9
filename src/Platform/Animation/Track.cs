using System.Numerics;

namespace ForgeArena.Platform.Animation;

/// <summary>
/// Keys for one property of one target over the time of a pose. The target is found from the animated object by
/// <see cref="Path"/>, child names joined by '/' ("" is the animated object itself), or given with
/// <see cref="For(SceneObject)"/>. A track is scene data: build it once and share it between poses and clones
/// (a track with a direct target belongs to that target's scene only).
/// </summary>
public abstract class Track
{
    private protected Track(AnimatedProperty property, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Property = property;
        Path = path;
    }

    public AnimatedProperty Property { get; }
    public string Path { get; }

    /// <summary>A target given directly; it wins over <see cref="Path"/>.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>A colour target given directly, for tint tracks whose tintable is not found on an object.</summary>
    public ITintable? TintTarget { get; private set; }

    /// <summary>
    /// Keys are offsets from the value the target had when the animation started: added to a position, turned on
    /// top of a rotation, multiplying a scale or a colour. Lets one bob or spin serve objects placed anywhere.
    /// </summary>
    public bool IsRelative { get; private set; }

    /// <summary>Time of the last key (or range end); a pose's duration defaults to the longest of its tracks.</summary>
    public abstract float EndTime { get; }

    public Track For(SceneObject target)
    {
        Target = target ?? throw new ArgumentNullException(nameof(target));
        return this;
    }

    public Track For(ITintable target)
    {
        if (Property != AnimatedProperty.Tint)
            throw new InvalidOperationException("Only a tint track takes a tintable target.");
        TintTarget = target ?? throw new ArgumentNullException(nameof(target));
        return this;
    }

    public Track Relative()
    {
        if (Property == AnimatedProperty.Active)
            throw new InvalidOperationException("An activation track cannot be relative.");
        IsRelative = true;
        return this;
    }

    /// <summary>The value at <paramref name="time"/> seconds, packed as the channel stores it (see <see cref="PoseSampler"/>).</summary>
    internal Vector4 Sample(float time, Vector4 rest)
    {
        var key = 0;
        return Sample(time, rest, ref key);
    }

    /// <param name="key">Where the search for the keys around the time starts (the key found last time), and ends.</param>
    internal abstract Vector4 Sample(float time, Vector4 rest, ref int key);

    public static Track Position(string path, params Keyframe<Vector3>[] keys) =>
        new Vector3Track(AnimatedProperty.LocalPosition, path, Keyframe.Checked(keys, nameof(keys)), euler: false);

    public static Track Scale(string path, params Keyframe<Vector3>[] keys) =>
        new Vector3Track(AnimatedProperty.LocalScale, path, Keyframe.Checked(keys, nameof(keys)), euler: false);

    /// <summary>Local rotation keyed as Euler degrees, blended angle by angle, so 0 to 720 turns twice.</summary>
    public static Track EulerAngles(string path, params Keyframe<Vector3>[] keys) =>
        new Vector3Track(AnimatedProperty.LocalRotation, path, Keyframe.Checked(keys, nameof(keys)), euler: true);

    /// <summary>Local rotation keyed as rotations, blended along the shortest arc.</summary>
    public static Track Rotation(string path, params Keyframe<Quaternion>[] keys) =>
        new RotationTrack(path, Keyframe.Checked(keys, nameof(keys)));

    public static Track Tint(string path, params Keyframe<Color4>[] keys) =>
        new TintTrack(path, Keyframe.Checked(keys, nameof(keys)));

    /// <summary>The target is active inside the ranges (from Start up to, not including, End) and inactive outside.</summary>
    public static Track Active(string path, params ActiveRange[] ranges) => new ActivationTrack(path, ranges);
}

/// <summary>A span of seconds in which an activation track keeps its target on.</summary>
public readonly record struct ActiveRange(float Start, float End);
