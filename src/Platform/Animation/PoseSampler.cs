using System.Numerics;
using ForgeArena.Platform.Diagnostics;

namespace ForgeArena.Platform.Animation;

/// <summary>
/// A set of poses bound to one animated object: each track's target is found once, and each (target, property)
/// becomes a channel. Applying a pose writes every channel: the pose's value where it has a track, otherwise the
/// channel's rest value, the value the target had before animation took it over. Nothing here allocates after
/// construction.
/// </summary>
public sealed class PoseSampler
{
    private struct Channel
    {
        public SceneObject? Object;
        /// <summary>The object's transform, for the transform properties.</summary>
        public Transform? Transform;
        public ITintable? Tintable;
        public AnimatedProperty Property;
        public bool HasWritten;
        /// <summary>The key its track found last, where the next search starts.</summary>
        public int Key;
        public Vector4 Rest;
        public Vector4 Written;
    }

    private readonly Channel[] _channels;
    private readonly Pose?[] _poses;
    private readonly int[][] _trackChannels;
    // For each pose and channel, the last of the pose's tracks on that channel (-1: none, the channel rests).
    private readonly int[][] _channelTracks;
    // Switching an object on or off runs its components' code, which may change anything; with such channels every
    // value is sampled before the first is written, as if the pose were put on all at once.
    private readonly bool _hasSwitches;
    private readonly Vector4[] _from;
    private readonly Vector4[] _to;

    /// <param name="root">The animated object; track paths start here.</param>
    /// <param name="poses">Poses by index; a missing pose plays as the rest values.</param>
    /// <param name="log">Where targets that cannot be found are reported, once each.</param>
    /// <param name="owner">Names the animation in those reports.</param>
    public PoseSampler(SceneObject root, IReadOnlyList<Pose?> poses, GameLog log, string owner)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(poses);
        ArgumentNullException.ThrowIfNull(log);
        var channels = new List<Channel>();
        var byTarget = new Dictionary<(object, AnimatedProperty), int>();
        var reported = new HashSet<(string, bool)>();
        _poses = new Pose?[poses.Count];
        _trackChannels = new int[poses.Count][];
        for (var p = 0; p < poses.Count; p++)
        {
            var pose = poses[p];
            _poses[p] = pose;
            var tracks = pose?.TrackArray ?? [];
            var map = new int[tracks.Length];
            for (var i = 0; i < tracks.Length; i++)
                map[i] = Bind(root, tracks[i], channels, byTarget, reported, log, owner);
            _trackChannels[p] = map;
        }
        _channels = channels.ToArray();
        for (var i = 0; i < _channels.Length; i++)
        {
            _channels[i].Rest = Read(ref _channels[i]);
            _hasSwitches |= _channels[i].Property == AnimatedProperty.Active;
        }
        _channelTracks = new int[poses.Count][];
        for (var p = 0; p < poses.Count; p++)
        {
            var last = new int[_channels.Length];
            Array.Fill(last, -1);
            if (_poses[p] != null)
            {
                var map = _trackChannels[p];
                for (var i = 0; i < map.Length; i++)
                {
                    if (map[i] >= 0)
                        last[map[i]] = i;
                }
            }
            _channelTracks[p] = last;
        }
        _from = new Vector4[_hasSwitches ? _channels.Length : 0];
        _to = new Vector4[_hasSwitches ? _channels.Length : 0];
    }

    public int PoseCount => _poses.Length;
    public int ChannelCount => _channels.Length;

    /// <summary>Writes pose <paramref name="pose"/> at <paramref name="localTime"/> seconds into it.</summary>
    public void Apply(int pose, float localTime)
    {
        if (_hasSwitches)
        {
            SampleAll(pose, localTime, _to);
            for (var i = 0; i < _channels.Length; i++)
                Write(ref _channels[i], _to[i]);
            return;
        }
        // Sampling reads nothing a write changes, so each channel is sampled just before it is written.
        for (var i = 0; i < _channels.Length; i++)
            Write(ref _channels[i], Sample(pose, i, localTime));
    }

    /// <summary>Writes a cross-fade: <paramref name="weight"/> 0 is all <paramref name="from"/>, 1 all <paramref name="to"/>.</summary>
    public void Blend(int from, float fromTime, int to, float toTime, float weight)
    {
        if (_hasSwitches)
        {
            SampleAll(from, fromTime, _from);
            SampleAll(to, toTime, _to);
            for (var i = 0; i < _channels.Length; i++)
                Write(ref _channels[i], Channels.Mix(_channels[i].Property, _from[i], _to[i], weight));
            return;
        }
        for (var i = 0; i < _channels.Length; i++)
        {
            var a = Sample(from, i, fromTime);
            var b = Sample(to, i, toTime);
            Write(ref _channels[i], Channels.Mix(_channels[i].Property, a, b, weight));
        }
    }

    /// <summary>
    /// Takes each target's present value as its new rest value, unless it still holds what this sampler last wrote:
    /// something else moved it, so it starts from there; a pose merely left behind does not shift the rest.
    /// Called when an animation starts over.
    /// </summary>
    public void RefreshRest()
    {
        for (var i = 0; i < _channels.Length; i++)
        {
            ref var c = ref _channels[i];
            if (IsGone(ref c))
                continue;
            var now = Read(ref c);
            if (!c.HasWritten || now != c.Written)
                c.Rest = now;
        }
    }

    /// <summary>Puts every target back to its rest value.</summary>
    public void RestoreRest()
    {
        for (var i = 0; i < _channels.Length; i++)
            Write(ref _channels[i], _channels[i].Rest);
    }

    /// <summary>Channel <paramref name="channel"/>'s value in pose <paramref name="pose"/>: its track's sample, or its rest value.</summary>
    private Vector4 Sample(int pose, int channel, float time)
    {
        ref var c = ref _channels[channel];
        if ((uint)pose >= (uint)_poses.Length)
            return c.Rest;
        var track = _channelTracks[pose][channel];
        if (track < 0)
            return c.Rest;
        return _poses[pose]!.TrackArray[track].Sample(time, c.Rest, ref c.Key);
    }

    private void SampleAll(int pose, float time, Vector4[] into)
    {
        for (var i = 0; i < _channels.Length; i++)
            into[i] = Sample(pose, i, time);
    }

    private static int Bind(SceneObject root, Track track, List<Channel> channels,
        Dictionary<(object, AnimatedProperty), int> byTarget, HashSet<(string, bool)> reported, GameLog log, string owner)
    {
        SceneObject? obj;
        ITintable? tintable = null;
        if (track.TintTarget != null)
        {
            tintable = track.TintTarget;
            obj = (tintable as Component)?.Object;
        }
        else
        {
            obj = track.Target ?? FindPath(root, track.Path);
            if (obj == null)
            {
                if (reported.Add((track.Path, false)))
                    log.Warning($"{owner}: no object at '{track.Path}' below '{root.Name}'; its tracks do nothing.");
                return -1;
            }
            if (track.Property == AnimatedProperty.Tint)
            {
                tintable = obj.Find<ITintable>();
                if (tintable == null)
                {
                    if (reported.Add((track.Path, true)))
                        log.Warning($"{owner}: '{obj.Name}' has nothing to tint; its colour track does nothing.");
                    return -1;
                }
            }
        }

        var key = (tintable ?? (object)obj!, track.Property);
        if (byTarget.TryGetValue(key, out var existing))
            return existing;
        var transform = tintable == null && track.Property != AnimatedProperty.Active ? obj!.Transform : null;
        channels.Add(new Channel { Object = obj, Transform = transform, Tintable = tintable, Property = track.Property });
        byTarget.Add(key, channels.Count - 1);
        return channels.Count - 1;
    }

    private static SceneObject? FindPath(SceneObject root, string path)
    {
        var current = root;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(name);
            if (current == null)
                return null;
        }
        return current;
    }

    private static bool IsGone(ref Channel c) => c.Object is { IsDestroyed: true };

    private static Vector4 Read(ref Channel c) => c.Property switch
    {
        AnimatedProperty.LocalPosition => new Vector4(c.Transform!.LocalPosition, 0f),
        AnimatedProperty.LocalRotation => Channels.From(c.Transform!.LocalRotation),
        AnimatedProperty.LocalScale => new Vector4(c.Transform!.LocalScale, 0f),
        AnimatedProperty.Tint => c.Tintable!.Tint.ToVector4(),
        _ => c.Object!.IsShown ? Vector4.UnitX : Vector4.Zero,
    };

    private static void Write(ref Channel c, Vector4 value)
    {
        if (IsGone(ref c))
            return;
        // Leave untouched what already shows the value, so transforms keep their version when nothing moves. What the
        // target shows after a write is kept (rotations come back normalised), so the next comparison is exact.
        var same = c.HasWritten && value == c.Written;
        switch (c.Property)
        {
            case AnimatedProperty.LocalPosition:
            {
                var t = c.Transform!;
                if (same && new Vector4(t.LocalPosition, 0f) == c.Written)
                    return;
                t.LocalPosition = Channels.ToVector3(value);
                c.Written = new Vector4(t.LocalPosition, 0f);
                break;
            }
            case AnimatedProperty.LocalRotation:
            {
                var t = c.Transform!;
                if (same && Channels.From(t.LocalRotation) == c.Written)
                    return;
                t.LocalRotation = Channels.ToQuaternion(value);
                c.Written = Channels.From(t.LocalRotation);
                break;
            }
            case AnimatedProperty.LocalScale:
            {
                var t = c.Transform!;
                if (same && new Vector4(t.LocalScale, 0f) == c.Written)
                    return;
                t.LocalScale = Channels.ToVector3(value);
                c.Written = new Vector4(t.LocalScale, 0f);
                break;
            }
            default:
                if (same && Read(ref c) == c.Written)
                    return;
                if (c.Property == AnimatedProperty.Tint)
                    c.Tintable!.Tint = Channels.ToColor(value);
                else
                    c.Object!.SetShown(value.X > 0.5f);
                c.Written = Read(ref c);
                break;
        }
        c.HasWritten = true;
    }
}
