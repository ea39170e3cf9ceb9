using System.Numerics;

namespace ForgeArena.Platform.Animation;

/// <summary>
/// Euler keys turned into rotations as <see cref="Rotations.FromEuler(Vector3)"/> does, bit for bit, with the sine and
/// cosine of an angle that every key holds worked out once: a leg swinging about one axis keeps the other two still,
/// and a blend between equal angles gives that angle back exactly.
/// </summary>
internal readonly struct EulerTurn
{
    private readonly Axis _x, _y, _z;

    private EulerTurn(Axis x, Axis y, Axis z) => (_x, _y, _z) = (x, y, z);

    public static EulerTurn For(Keyframe<Vector3>[] keys) =>
        new(Axis.For(keys, k => k.X), Axis.For(keys, k => k.Y), Axis.For(keys, k => k.Z));

    public Quaternion ToRotation(Vector3 degrees)
    {
        var (sx, cx) = _x.SinCos(degrees.X);
        var (sy, cy) = _y.SinCos(degrees.Y);
        var (sz, cz) = _z.SinCos(degrees.Z);

        // Ry(y) * Rx(x) * Rz(z), expanded in the same order as the rotation helpers do it.
        return new Quaternion(
            (float)(cy * sx * cz + sy * cx * sz),
            (float)(sy * cx * cz - cy * sx * sz),
            (float)(cy * cx * sz - sy * sx * cz),
            (float)(cy * cx * cz + sy * sx * sz));
    }

    private readonly struct Axis
    {
        private readonly bool _fixed;
        private readonly double _sin, _cos;

        private Axis(double sin, double cos) => (_fixed, _sin, _cos) = (true, sin, cos);

        /// <summary>
        /// Fixed when every key holds the same angle and the blend between two keys always gives it back: any finite
        /// angle but minus zero (minus zero plus zero is plus zero, whose sine has the other sign).
        /// </summary>
        public static Axis For(Keyframe<Vector3>[] keys, Func<Vector3, float> angle)
        {
            var first = angle(keys[0].Value);
            if (!float.IsFinite(first) || (first == 0f && float.IsNegative(first)))
                return default;
            for (var i = 1; i < keys.Length; i++)
            {
                if (BitConverter.SingleToUInt32Bits(angle(keys[i].Value)) != BitConverter.SingleToUInt32Bits(first))
                    return default;
            }
            var (sin, cos) = Math.SinCos(first * (Math.PI / 360.0));
            return new Axis(sin, cos);
        }

        public (double Sin, double Cos) SinCos(float degrees) =>
            _fixed ? (_sin, _cos) : Math.SinCos(degrees * (Math.PI / 360.0));
    }
}
