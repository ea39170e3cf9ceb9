/*
 * Blends the two rotation keys around a time along the arc between them and packs the result for
 * its channel.
 */
using System.Numerics;

namespace ForgeArena.Platform.Animation;

internal sealed class RotationTrack : Track
{
    private readonly Keyframe<Quaternion>[] _keys;

    public RotationTrack(string path, Keyframe<Quaternion>[] keys) : base(AnimatedProperty.LocalRotation, path) => _keys = keys;

    public override float EndTime => _keys[^1].Time;

    internal override Vector4 Sample(float time, Vector4 rest, ref int key)
    {
        Keyframe.Locate(_keys, time, ref key, out var from, out var to, out var amount);
        var q = from == to ? _keys[from].Value : Quaternion.Slerp(_keys[from].Value, _keys[to].Value, amount);
        // Rest goes on the left, so the key turns within the rest rotation's own axes; swapping
        // the factors would change the result.
        return Channels.From(IsRelative ? Channels.ToQuaternion(rest) * q : q);
    }
}
