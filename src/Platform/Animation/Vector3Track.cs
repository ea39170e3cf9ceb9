/*
 * Blends keyed vectors linearly, then turns the result into a channel value: Euler angles become a
 * quaternion, while positions and scales stay as numbers with W at 0.
 */
using System.Numerics;

namespace ForgeArena.Platform.Animation;

/// <summary>Position, scale, or rotation keyed as Euler degrees.</summary>
internal sealed class Vector3Track : Track
{
    private readonly Keyframe<Vector3>[] _keys;
    private readonly bool _euler;
    private readonly EulerTurn _turn;

    public Vector3Track(AnimatedProperty property, string path, Keyframe<Vector3>[] keys, bool euler) : base(property, path)
    {
        _keys = keys;
        _euler = euler;
        // Without Euler keys this stays at its default, and sampling never reads it.
        if (euler)
            _turn = EulerTurn.For(keys);
    }

    public override float EndTime => _keys[^1].Time;

    internal override Vector4 Sample(float time, Vector4 rest)
    {
        Keyframe.Locate(_keys, time, out var from, out var to, out var amount);
        var a = _keys[from].Value;
        var v = from == to ? a : a + (_keys[to].Value - a) * amount;

        if (_euler)
        {
            // Conversion comes after blending, so whole turns survive: halfway from 0 to 720 is
            // 360 degrees.
            var turn = _turn.ToRotation(v);
            var q = IsRelative ? Channels.ToQuaternion(rest) * turn : turn;
            return Channels.From(q);
        }
        if (!IsRelative)
            return new Vector4(v, 0f);
        var restValue = new Vector3(rest.X, rest.Y, rest.Z);
        // With rest 2 and key 1.5, a scale gives 3 and a position 3.5.
        return new Vector4(Property == AnimatedProperty.LocalScale ? restValue * v : restValue + v, 0f);
    }
}
