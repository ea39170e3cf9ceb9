/*
 * Blends colour keys component by component, as plain vectors, and multiplies by the rest colour
 * when relative.
 */
using System.Numerics;

namespace ForgeArena.Platform.Animation;

internal sealed class TintTrack : Track
{
    private readonly Keyframe<Color4>[] _keys;

    public TintTrack(string path, Keyframe<Color4>[] keys) : base(AnimatedProperty.Tint, path) => _keys = keys;

    public override float EndTime => _keys[^1].Time;

    internal override Vector4 Sample(float time, Vector4 rest, ref int key)
    {
        Keyframe.Locate(_keys, time, ref key, out var from, out var to, out var amount);
        var a = _keys[from].Value.ToVector4();
        // An ease may give an amount above 1: from 0.5 to 1 at 1.2 yields 1.1, cut to 1 only after
        // the rest is multiplied in.
        var v = from == to ? a : a + (_keys[to].Value.ToVector4() - a) * amount;
        if (IsRelative)
            v *= rest;
        // Overshooting eases must not leave the colour range.
        return Vector4.Clamp(v, Vector4.Zero, Vector4.One);
    }
}
