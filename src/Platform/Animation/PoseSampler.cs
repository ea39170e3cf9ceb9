using System.Numerics;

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
        public ITintable? Tintable;
        public AnimatedProperty Property;
        public Vector4 Rest;
        public Vector4 Written;
        public bool HasWritten;
        public Vector4 From;
        public Vector4 To;
    }

    private readonly Channel[] _channels;
    private readonly Pose?[] _poses;
    private readonly int[][] _trackChannels;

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
            _channels[i].Rest = Read(ref _channels[i]);
    }

    public int PoseCount => _poses.Length;
    public int ChannelCount => _channels.Length;

    /// <summary>Writes pose <paramref name="pose"/> at <paramref name="localTime"/> seconds into it.</summary>
    public void Apply(int pose, float localTime)
    {
        for (var i = 0; i < _channels.Length; i++)
            _channels[i].To = _channels[i].Rest;
        Sample(pose, localTime, to: true);
        for (var i = 0; i < _channels.Length; i++)
            Write(ref _channels[i], _channels[i].To);
    }

    /// <summary>Writes a cross-fade: <paramref name="weight"/> 0 is all <paramref name="from"/>, 1 all <paramref name="to"/>.</summary>
    public void Blend(int from, float fromTime, int to, float toTime, float weight)
    {
        for (var i = 0; i < _channels.Length; i++)
        {
            _channels[i].From = _channels[i].Rest;
            _channels[i].To = _channels[i].Rest;
        }
        Sample(from, fromTime, to: false);
        Sample(to, toTime, to: true);
        for (var i = 0; i < _channels.Length; i++)
        {
            ref var c = ref _channels[i];
            Write(ref c, Channels.Mix(c.Property, c.From, c.To, weight));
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

    private void Sample(int pose, float time, bool to)
    {
        if ((uint)pose >= (uint)_poses.Length || _poses[pose] is not { } p)
            return;
        var tracks = p.TrackArray;
        var map = _trackChannels[pose];
        for (var i = 0; i < tracks.Length; i++)
        {
            var index = map[i];
            if (index < 0)
                continue;
            ref var c = ref _channels[index];
            var value = tracks[i].Sample(time, c.Rest);
            if (to)
                c.To = value;
            else
                c.From = value;
        }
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
        channels.Add(new Channel { Object = obj, Tintable = tintable, Property = track.Property });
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
        AnimatedProperty.LocalPosition => new Vector4(c.Object!.Transform.LocalPosition, 0f),
        AnimatedProperty.LocalRotation => Channels.From(c.Object!.Transform.LocalRotation),
        AnimatedProperty.LocalScale => new Vector4(c.Object!.Transform.LocalScale, 0f),
        AnimatedProperty.Tint => c.Tintable!.Tint.ToVector4(),
        _ => c.Object!.ActiveSelf ? Vector4.UnitX : Vector4.Zero,
    };

    private static void Write(ref Channel c, Vector4 value)
    {
        if (IsGone(ref c))
            return;
        // Leave untouched what already shows the value, so transforms keep their version when nothing moves.
        if (c.HasWritten && value == c.Written && Read(ref c) == c.Written)
            return;
        switch (c.Property)
        {
            case AnimatedProperty.LocalPosition: c.Object!.Transform.LocalPosition = Channels.ToVector3(value); break;
            case AnimatedProperty.LocalRotation: c.Object!.Transform.LocalRotation = Channels.ToQuaternion(value); break;
            case AnimatedProperty.LocalScale: c.Object!.Transform.LocalScale = Channels.ToVector3(value); break;
            case AnimatedProperty.Tint: c.Tintable!.Tint = Channels.ToColor(value); break;
            default: c.Object!.SetActive(value.X > 0.5f); break;
        }
        // What the target shows now (rotations come back normalised), so a later comparison is exact.
        c.Written = Read(ref c);
        c.HasWritten = true;
    }
}
